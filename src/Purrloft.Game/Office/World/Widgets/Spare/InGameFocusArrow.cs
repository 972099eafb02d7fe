/*
 * Counts the time since Show and hides itself once that passes three seconds; showing it again
 * starts the count anew.
 */
namespace Purrloft.Office;

/// <summary>An arrow that goes away by itself.</summary>
[FloatUIPath("UI/InGame/FocusArrow")]
public sealed class InGameFocusArrow : InGameArrow
{
    private const float HideTime = 3;

    private float deltaTime;

    public override void Show() => (deltaTime, Active) = (0, true);

    public override void Hide() => Active = false;

    protected override void Update()
    {
        // Tested before adding, so it hides on the update after the limit is passed.
        if (deltaTime > HideTime)
            Hide();
        else
            deltaTime += Time.Delta;
    }
}
