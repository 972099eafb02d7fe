namespace Purrloft.Tutorial;

/// <summary>
/// Tells a lesson that holds a screen's element in front when the player has done with it: a slider set as far as
/// the lesson asks. A screen gives the element one where a lesson may lift it.
/// </summary>
public sealed class TutorialFinishChecker(TutorialFinishChecker.CheckerType type, Widget targetUI, float targetValue)
    : Component
{
    public enum CheckerType
    {
        Slider,
    }

    public CheckerType type { get; } = type;

    /// <summary>The slider itself, or the element that holds it.</summary>
    public Widget targetUI { get; } = targetUI;

    public float targetValue { get; } = targetValue;

    /// <summary>Once the slider has reached the value, it is held there and takes the pointer no more.</summary>
    public bool IsFinish()
    {
        if (type != CheckerType.Slider || SliderOf(targetUI) is not { } slider || slider.Value < targetValue)
            return false;
        slider.Interactable = false;
        slider.Value = targetValue;
        return true;
    }

    private static Slider? SliderOf(Widget element) =>
        element as Slider ?? element.FindAll<Slider>().FirstOrDefault(static slider => slider.IsLive);
}
