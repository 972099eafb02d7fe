using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>
/// One line of a special ability: what it is, at which level, and marks for the level in force and the one to come.
/// A newly gained ability reads in green.
/// </summary>
public sealed class ItemRapidAbility : Widget
{
    public ItemRapidAbility()
    {
        this.With(
            Row(LevelText, DescText.Left().Grow(), CurrentObj.Hidden(), NextObj.Hidden())
                .Gap(Space.Small)
                .Padded(Space.Tiny)
        );
        FieldNames.Apply(this);
        SetNewAbility(false);
    }

    public Label LevelText { get; } = Theme.Value();

    /// <summary>Outlined, so that it reads in the beige of an old ability as in the green of a new one.</summary>
    public Label DescText { get; } = Theme.Bright();
    public Chip CurrentObj { get; } = Theme.Chip("str_rapid_ability_current", Tone.Teal, "Icon_Check");
    public Chip NextObj { get; } = Theme.Chip("str_rapid_ability_next", Tone.Gold, "Icon_Arrow_Up");

    public int Level { get; private set; }
    public int Type { get; private set; }

    /// <summary>The ability at a level; its value is not told on the line.</summary>
    public void SetAbility(int level, int type, int value)
    {
        (Level, Type) = (level, type);
        DescText.Key = $"str_name_special_ability{type}";
        LevelText.Format("str_lv", level);
    }

    public void SetCurrent(bool on) => CurrentObj.Active = on;

    public void SetNext(bool on) => NextObj.Active = on;

    public void SetNewAbility(bool on) => DescText.Color = GetTextColor(on ? "Default_Green" : "Default_Beige");
}
