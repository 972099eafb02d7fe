/*
 * Lays out the buttons over the world map and keeps them in step with the player's data. Layout
 * builds the bar with the factory and mission buttons hidden; OnShowBefore then decides on each
 * show what is visible, and subscribes to the points and to the collectable revenue through
 * OwnWhileEnabled. SetFactory settles FactoryIdx and the button before the factory's badge is
 * chosen, and opening the factory's panel writes the record from which that badge is picked.
 */
using Purrloft.Badges;
using Purrloft.Companies;
using Purrloft.Hud.Screens;
using Purrloft.Tutorial;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.WorldMap.Screens;

/// <summary>The heads-up display of the world map.</summary>
[UIPath("UI/Page/HUDWorldmap", hud: true)]
public sealed partial class HUDWorldmap : HUDBase
{
    private const string WorldMissionIcon = "Icon_Trophy";

    private readonly Chip RichPointText = Theme.Chip(tone: Tone.Cream, icon: "Dynamic_Icon_Goods_Point");

    public IconButton OfficeBtn { get; } = Theme.IconButton("Icon_Desk", "str_world_office").Large();

    public IconButton RegionMoveBtn { get; } = Theme.IconButton("Icon_Globe", "str_world_regions").Large();

    public IconButton WorldMissionBtn { get; } = Theme.IconButton(WorldMissionIcon, "str_world_missions").Large();

    public IconButton OptionBtn { get; } = Theme.IconButton("Icon_Gear");

    public IconButton FactoryBtn { get; } = Theme.IconButton("Icon_Wrench", "str_factory_hud_factory").Large();

    public GameNotificationMultiRegister FactoryReddot { get; } = new();

    /// <summary>The factory's building on the world map.</summary>
    public int FactoryIdx { get; private set; } = -1;

    public GameButton RichPointInfoBtn { get; } = Theme.Tappable();

    /// <summary>The world map's super staff, whose own button collects every building's revenue at once.</summary>
    public Managers.Screens.SuperStaffStatBtn superStaffBtn { get; } = new(WorldMapStaff);

    protected override Widget Layout()
    {
        RichPointText.Icon.Attach(new CurrencyIconConvert(Config.CurrencyID.Point));
        RichPointInfoBtn.With(RichPointText.With(Theme.Icon("Icon_Info", IconSize.Tiny)));
        OfficeBtn.Anchored(TutorialIdent.TutoWorldmap_HudBackBtn);
        // The regions' button wears the emblem of the region the player stands in.
        RegionMoveBtn.Icon.Attach(
            new RegionImageChanger(
                Tables.Get<RegionInfo>().DataList.ToDictionary(region => region.idx, region => region.icon)
            )
            {
                allEnableCheck = true,
            }
        );
        return Theme.Hud(
            Column(
                TopBar(RichPointInfoBtn.OnClick(OnClickRichPointInfo)),
                OptionBtn.OnClick(OnClickOption).At(Anchor.Left),
                Spacer(),
                Row(Spacer(), FactoryBtn.OnClick(OnClickFactory).With(FactoryReddot).Hidden()),
                superStaffBtn.At(Anchor.Left),
                Row(
                        RegionMoveBtn.OnClick(OnClickRegionMove).Badged(EnableNextRegion),
                        WorldMissionBtn.OnClick(OnClickWorldMission).Badged(WorldMapMissionRichAchieve).Hidden(),
                        Spacer(),
                        OfficeBtn.OnClick(OnClickOffice)
                    )
                    .Gap(Space.Large)
            )
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        OwnWhileEnabled(
            Game.UserData.CurMode.StageData.Point.Subscribe(points =>
                RichPointText.Text = ProjectUtility.GetThousandCommaText(points)
            )
        );
        // Hidden during the bank lesson, in which OnClickOffice does nothing either, so neither
        // button leads off the map.
        RegionMoveBtn.Active = !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_WorldmapBank);
        SetFactory();
        // UpdateSuperStaff reads an ability value that nothing here observes, so it runs again
        // when the staff's popup closes, besides each change of IsCollectPossible.
        superStaffBtn.OnClosePopup = UpdateSuperStaff;
        superStaffBtn.OnClickBtn = () => Game.InfraSystem.GetBuildingRevenueAll();
        superStaffBtn.SetNextTimeTextVisible(false);
        superStaffBtn.SetGetBtnKey("str_earn_profit_all");
        superStaffBtn.SetGetBtnVisible(true);
        OwnWhileEnabled(Game.InfraSystem.IsCollectPossible.Subscribe(_ => UpdateSuperStaff()));
        superStaffBtn.Active = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.seasonal_open);
        // Decides on the mission button, hidden since Layout, and may schedule the mission guide,
        // which waits until the map is quiet.
        SetRichAchieve();
    }

    private const int WorldMapStaff = 3;

    private void UpdateSuperStaff()
    {
        // The ability counts as held only at a buff value of exactly 1. The button can be pressed
        // when it is held and there is revenue to collect; either one alone leaves it disabled.
        var collects = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.WorldMapRewardCollect) == 1;
        superStaffBtn.SetGetBtnInteractable(collects && Game.InfraSystem.IsCollectPossible.Value);
        ProjectUtility.SetSuperStaffLock(superStaffBtn, (int)AbilitySystem.AbilityType.WorldMapRewardCollect, 0);
    }

    private static void OnClickOffice()
    {
        if (!Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_WorldmapBank))
            Game.InGameSystem.CloseWorldmap();
    }

    /// <summary>The factory's button shows in the first region once the stage of the factory's zone is owned.</summary>
    public void SetFactory()
    {
        var factory = Factory.FactorySystem.Plot;
        FactoryIdx = factory.idx;
        // First throws when no stage building shares the factory's zone, so the table has to hold
        // one.
        var stage = Tables
            .Get<BuildingInfo>()
            .DataList.First(row => row.Kind == Config.BuildingType.Stage && row.zone == factory.zone);
        // With the stage's building owned, the button shows in region 1 and is hidden in region 2.
        FactoryBtn.Active =
            Game.UserData.WorldmapData.BuildingList.Contains(stage.idx) && Game.UserData.CurMode.ActiveRegion < 2;
        if (FactoryBtn.Active)
            SetFactoryReddot();
    }

    public void SetFactoryReddot()
    {
        // This can be called before SetFactory has run: FactoryIdx is then still -1 and is looked
        // up here.
        if (FactoryIdx < 0)
            FactoryIdx = Factory.FactorySystem.Plot.idx;
        // Cleared first, so that the factory is registered under one of the two categories at a
        // time.
        FactoryReddot.Clear();
        // A negative record picks EnableBuildingNeedLevel; once OnClickFactory has written 1,
        // EnableBuildingOpen takes its place.
        var isNew = Game.UserData.GetRecordValue(Config.RecordKeys.BuildingUIOpen, FactoryIdx) < 0;
        FactoryReddot.Add(isNew ? EnableBuildingNeedLevel : EnableBuildingOpen, FactoryIdx);
    }

    private void OnClickFactory()
    {
        var factory = Factory.FactorySystem.Plot;
        // An owned factory is entered straight away and leaves the record alone; what follows
        // serves a factory that is not owned yet.
        if (factory.IsOwned)
        {
            Factory.World.InGameFactory.Enter("hud");
            return;
        }
        // With no map or region at hand there is nothing to focus, so the tap ends here and the
        // record stays unwritten.
        if (World.InGameWorldmap.Current?.Region is not { } region)
            return;
        region.FocusBuilding(factory.idx);
        // The panel opens as a tap on the sign opens it: the sign makes way for it.
        region.GetBuilding(factory.idx)?.ShowBuildingInfo();
        // The record has to be written before SetFactoryReddot, which reads it back to pick the
        // badge's category; the other way round the badge would keep its old one.
        Game.UserData.SetRecordValue(Config.RecordKeys.BuildingUIOpen, 1, factory.idx);
        Game.GameNotification.UpdateNotification(EnableBuildingNeedLevel);
        SetFactoryReddot();
    }

    private static void OnClickRegionMove() => Game.UISystem.OpenUI<PageRegionMove>();

    private static void OnClickOption()
    {
        Game.UISystem.OpenUI<Options.Screens.PopupOption>();
    }

    private static void OnClickWorldMission()
    {
        Game.UISystem.OpenUI<Missions.Screens.PageRichAchieve>();
    }

    private static void OnClickRichPointInfo()
    {
        Game.UISystem.OpenUI<Missions.Screens.PageRichPointInfo>();
    }
}
