/*
 * Sets a mood picture in a bubble; UpdateMood chooses the picture, which has no sprite until then.
 */
namespace Purrloft.Interface;

/// <summary>An employee's new mood, over its head.</summary>
[EffectPath("Effect/MoodEffect", worldUI: true)]
public sealed class MoodEffect : RisingEffect
{
    private const float Seconds = 1.6f;
    private const float HeadHeight = 170;
    private const float IconSize = 68;
    private const float Rim = 10;

    public MoodEffect()
        : base("Show", Seconds, HeadHeight) => Caption.With(EffectText.Bubble(), Mood.Margin(Rim));

    public Picture Mood { get; } = new Picture().Sized(IconSize);

    /// <summary>
    /// The mood's number is its key in MoodInfo, so a mood shown here needs an entry there.
    /// </summary>
    public void UpdateMood(Companies.EmployeeMoodSystem.Mood mood) =>
        Mood.Sprite = Tables.Get<MoodInfo>().Require((int)mood).icon;
}
