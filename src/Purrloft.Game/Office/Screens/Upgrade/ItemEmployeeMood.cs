/*
 * Draws one employee in the mood tab's staff row. The constructor builds a fixed set of arrows
 * once, and Set only switches them, since MoodPage reuses its cards and calls Set again on each
 * redraw, perhaps for another employee.
 */
namespace Purrloft.Office.Screens;

/// <summary>One employee's face, name and mood, with an arrow for each step that the mood has dropped.</summary>
public sealed class ItemEmployeeMood : Card
{
    private const float CardWidth = 192;
    private const int MostStepsLost = 3;

    private readonly FramedPicture CharIcon = Theme.Avatar();
    private readonly Label NameText = Theme.Small();
    private readonly Picture DebuffRoot = Theme.Icon("Common_Icon_Alarm_Warning", IconSize.Tiny);

    public ItemEmployeeMood()
        : base(Palette.White, Palette.Sand)
    {
        Debuffs = [.. Enumerable.Range(0, MostStepsLost).Select(_ => Theme.Icon("Icon_Arrow_Down", IconSize.Tiny))];
        foreach (var arrow in Debuffs)
            arrow.Tint = Theme.Bad;
        var marks = Column([DebuffRoot, .. Debuffs]).Gap(-Space.Small).Top().At(Anchor.TopLeft);
        this.With(Stack(CharIcon, marks, MoodIcon.At(Anchor.BottomRight)), NameText)
            .Gap(Space.Tiny)
            .Padded(Space.Small)
            .Width(CardWidth);
    }

    public Picture MoodIcon { get; } = Theme.Icon(side: IconSize.Small + Space.Small);
    public ImmutableArray<Picture> Debuffs { get; }

    public void Set(EmployeeData employee)
    {
        var mood = employee.MoodStatus.Value;
        // A mood that falls from 4 to 2 gives 2, which lights arrows 0 and 1. A mood above its
        // origin gives a negative number and lights none; a drop past MostStepsLost lights the
        // whole set.
        var stepsLost = employee.OriginMood - mood;
        (CharIcon.Sprite, NameText.Key) = (employee.GetIconKey(), employee.GetNameKey());
        MoodIcon.Sprite = Tables.Get<MoodInfo>().Require((int)mood).icon;
        MoodIcon.Active = Game.DaySystem.isWorkTime();
        // The warning needs both a drop and the activity debuff among the buffs, so a drop from
        // another cause shows arrows alone.
        DebuffRoot.Active =
            stepsLost > 0 && employee.MoodBuffs.Exists(buff => buff.buffidx == Game.MoodSystem.activity_debuff_idx);
        // A mood back at its origin takes down the marks that its drop put up.
        for (var i = 0; i < Debuffs.Length; i++)
            Debuffs[i].Active = i < stepsLost;
    }
}
