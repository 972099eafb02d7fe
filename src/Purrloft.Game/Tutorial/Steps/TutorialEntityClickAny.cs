namespace Purrloft.Tutorial.Steps;

/// <summary>Waits for a tap anywhere, once the player has had a moment to look.</summary>
public sealed class TutorialEntityClickAny : TutorialEntity
{
    private float dTime;

    /// <summary>Game seconds in which taps are ignored.</summary>
    public float TouchLockTime { get; set; } = 1;

    public override Area? ClickAble => dTime >= TouchLockTime ? Map.ScreenRect : null;

    public override void StartEntity() => dTime = 0;

    public override void OnTap(Vector2 point)
    {
        if (ClickAble is { } area && area.Contains(point))
            Click();
    }

    public void Click() => Done();

    protected override void Update() => dTime += Time.Delta;
}
