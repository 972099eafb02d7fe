using Purrloft.Companies;
using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.Screens;

/// <summary>One region in the list: what it is, and the way there or what still bars it.</summary>
public sealed class ItemRegionMove : Widget
{
    private readonly RegionInfoData? region;
    private readonly Picture Icon = Theme.Icon(side: IconSize.Feature);
    private readonly Picture LockRoot = Theme.Icon("Icon_Lock", IconSize.Large);
    private readonly Chip NewObj = Theme.Chip("str_region_new", Tone.Coral);
    private readonly Chip HereObj = Theme.Chip("str_region_here", Tone.Teal, "Icon_Pin");
    private readonly Chip LevelRoot = Theme.Chip(tone: Tone.Cream, icon: "Icon_Lock");
    private readonly Chip FactoryObj = Theme.Chip("str_region_factory", Tone.Sky, "Icon_Wrench");
    private readonly Label CommingText = Theme.Note().Colored(Theme.Bad);

    public ItemRegionMove(RegionInfoData region)
        : this(region.icon, region.name, region.description)
    {
        this.region = region;
        InfoBtn.OnClick(() => Game.UISystem.OpenUI<PopupRegionInfo>(popup => popup.SetRegion(region.idx)));
    }

    private ItemRegionMove(string icon, string name, string description)
    {
        Icon.Sprite = icon;
        var details = Column(
            Row(Theme.Heading(name).Left().Grow(), InfoBtn),
            Theme.Note(description),
            CommingText,
            LevelRoot.Hug(),
            Column(HereObj.Hug(), FactoryObj.Hug()).Gap(Space.Tiny).Left(),
            GoBtn.OnClick(() => WorldRequests.MoveToRegion(curIdx))
        );
        var emblem = Stack(Icon, LockRoot, NewObj.At(Anchor.TopLeft));
        // Hung from the top, so that the names of cards side by side stand level whatever each card holds below.
        this.With(Theme.Card(Row(emblem, details.Left().Grow().AlongTop()).Gap(Space.Large).Padded(Space.Small)));
    }

    /// <summary>The card that closes the list: more of the world is on its way, but not yet here.</summary>
    public static ItemRegionMove Coming() =>
        new(RegionPictures.ComingIcon, "str_region_name_soon", "str_region_desc_soon");

    /// <summary>The region the card stands for; none for the card of lands still to come.</summary>
    public int curIdx => region?.idx ?? -1;

    /// <summary>The card stands for lands not yet released rather than for a region of the table.</summary>
    public bool commingRegion => region is null;

    public LipButton GoBtn { get; } = Theme.Button("str_region_go", Tone.Green);

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public void Refresh()
    {
        if (region is null)
        {
            ShowComing();
            return;
        }
        var refusal = WorldRequests.CheckRegion(region.idx);
        GoBtn.Active = refusal == Refusal.None;
        NewObj.Active = GoBtn.Active && !region.IsVisited;
        HereObj.Active = region.idx == Game.UserData.mainData.ActiveRegion;
        // The factory is entered only from its own region's map: the list says which region that is.
        FactoryObj.Active = region.idx == Factory.FactorySystem.Region && Factory.FactorySystem.Plot.IsReached;
        Icon.Grey = LockRoot.Active = refusal is Refusal.OutOfReach or Refusal.PlayerLevelTooLow;
        // Once the region before has come to its end, the level is what the region asks: met or still to reach.
        LevelRoot.Active = region.IsReached;
        LevelRoot.Sprite = refusal == Refusal.PlayerLevelTooLow ? "Icon_Lock" : "Icon_Check";
        LevelRoot.Label.Format("str_world_need_level", region.need_lv);
        CommingText.Active = refusal == Refusal.OutOfReach;
        if (region.Previous is { } previous)
            CommingText.Format(
                "str_desc_region_open_condition",
                new TextKey(previous.name),
                new TextKey(previous.Zones.Last().name)
            );
    }

    private void ShowComing()
    {
        foreach (var part in new Widget[] { GoBtn, NewObj, HereObj, FactoryObj, InfoBtn, LevelRoot })
            part.Active = false;
        (LockRoot.Active, CommingText.Active) = (true, true);
        CommingText.Key = "str_toast_popup_lock_update";
    }
}
