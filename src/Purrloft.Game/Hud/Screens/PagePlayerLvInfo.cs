/*
 * Shows a pop-up with the chosen CEO's picture, the player's level, three fixed steps and a grid
 * of features that a level opens. Layout places the widgets held in the fields, and OnShowBefore
 * fills them from the player's data and the tables before the page shows. Unlock turns each
 * feature that passes the filter there into a tile.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

/// <summary>Explains how the player level rises, and what the levels open.</summary>
[UIPath("UI/Popup/PagePlayerLvInfo")]
public sealed class PagePlayerLvInfo : UIBase
{
    /// <summary>
    /// Candidates only: one whose table row is missing or opens by another condition has level 0
    /// and gets no tile.
    /// </summary>
    private static readonly ImmutableArray<Feature> Features =
    [
        new(ContentsOpenType.phone, "Icon_Phone", "str_hud_phone"),
        new(ContentsOpenType.dailyquest, "Icon_Quest", "str_hud_quest"),
        new(ContentsOpenType.worldmap_bank_open, "Icon_Map", "str_hud_worldmap"),
        new(ContentsOpenType.invest, "Icon_Chart", "str_hud_invest"),
    ];

    private readonly Picture Ceo = Theme.Icon(side: IconSize.Huge);
    private readonly Label LevelText = Theme.Heading();
    private readonly GridBox Unlocks = Grid(Features.Length);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_playerlv_info_title",
            Theme.Card(Tone.Gold, Row(Ceo, Column(LevelText, Theme.Body("str_playerlv_info_desc")).Left().Grow())),
            Step("Icon_Desk", "str_playerlv_info_step_1"),
            Step("Common_Icon_EXP", "str_playerlv_info_step_2"),
            Step("Icon_Upgrade", "str_playerlv_info_step_3"),
            Theme.Section("str_playerlv_info_unlocks"),
            Unlocks
        );

    protected override void OnShowBefore()
    {
        var player = Game.UserData;
        // The cat stands in when the CEO has no table row or the row names no picture.
        Ceo.Sprite = Tables.Get<CeoInfo>().GetData(player.CeoData.CeoIdx)?.img ?? "Icon_Cat";
        LevelText.Format("str_playerlv_info_level", player.Level.Value);
        // Levels of 5, 0, 3 and 5 give tiles for 3, 5 and 5; equal levels keep the order of the
        // list.
        Unlocks.Refill(Features.Where(feature => feature.Level > 0).OrderBy(feature => feature.Level).Select(Unlock));
        HUDTotal.OnLevelInfoOpened();
        base.OnShowBefore();
    }

    private static Card Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon), Theme.Body(key).Left().Grow()));

    private static Widget Unlock(Feature feature)
    {
        // Asked of the system rather than worked out from the player's level; it sets both the
        // chip's tone and the mark.
        var isOpen = Game.ContentsOpenSystem.isContentsOpen(feature.Content);
        var level = Theme.Chip(tone: isOpen ? Tone.Teal : Tone.Grey);
        level.Label.Format("str_level", feature.Level);
        return Theme
            .Well(Theme.Icon(feature.Icon), Theme.Small(feature.NameKey), level)
            .Gap(Space.Tiny)
            .With(Theme.Mark(isOpen ? "Icon_Check" : "Icon_Lock"));
    }

    private sealed record Feature(ContentsOpenType Content, string Icon, string NameKey)
    {
        /// <summary>0 when it is not the level that opens it.</summary>
        public int Level =>
            Tables.Get<ContentsOpen>().GetData((int)Content)
                is { type: (int)ContentsOpenSystem.OpenConditionType.Level } row
                ? row.type_value
                : 0;
    }
}
