namespace Purrloft.Interface;

/// <summary>A card for one piece of furniture that a tenant expects: its level, and whether the office has it yet.</summary>
public sealed class ItemRequireItem : Card
{
    private int? officeIdx;
    private int itemType;

    public ItemRequireItem()
        : base(Palette.White, Palette.Sand) =>
        this.With(Icon, NeedLv, Stack(EnoughObj, NeedText).Height(IconSize.Small))
            .Gap(Space.Tiny)
            .Padded(Space.Medium)
            .Centered();

    public Picture Icon { get; } = Theme.Icon(side: IconSize.Large);
    public Label NeedLv { get; } = Theme.Small();
    public Picture EnoughObj { get; } = Theme.Icon("Icon_Check", IconSize.Small).Hidden();

    /// <summary>How many are missing; shown only while some are.</summary>
    public Label NeedText { get; } = Theme.Small().Colored(Theme.Bad).Hidden();

    public void Set(int office, int type)
    {
        (officeIdx, itemType) = (office, type);
        var room = Game.UserData.CurMode.StageData.Offices[office];
        var grade = Tables.Get<CompanyInfo>().Require(room.CompanyIdx.Value).grade;
        if (Tables.Get<RequireItem>().GetData(grade, type) is not { require_lv: var level })
            return;

        var missing = CountMissing(room, type, level);
        Icon.Sprite = Tables.Get<OfficeItemInfo>().Require(type, level).icon[Game.UserData.mainData.ActiveRegion - 1];
        NeedLv.Format("str_popup_require_item_desc_4", level);
        NeedText.Format("str_popup_require_item_desc_5", missing);
        (EnoughObj.Active, NeedText.Active) = (missing == 0, missing > 0);
        Tone = missing == 0 ? Tone.Green : Tone.Cream;
    }

    public void Refresh()
    {
        if (officeIdx is { } office)
            Set(office, itemType);
    }

    /// <summary>Every desk that was bought must reach the level; of anything else, one is enough.</summary>
    private static int CountMissing(OfficeData room, int type, int level)
    {
        var items = room.Items.Where(item => item.Type == type);
        if (type == Config.DESK_IDX)
            return items.Count(desk => desk.Level > 0 && desk.Level < level);
        return items.Any(item => item.Level >= level) ? 0 : 1;
    }
}
