using Purrloft.Badges;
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

    public GameButton RichPointInfoBtn { get; } = Theme.Tappable();

    protected override Widget Layout()
    {
        RichPointText.Icon.Attach(new CurrencyIconConvert(Config.CurrencyID.Point));
        RichPointInfoBtn.With(RichPointText.With(Theme.Icon("Icon_Info", IconSize.Tiny)));
        OfficeBtn.Anchored(TutorialIdent.TutoWorldmap_HudBackBtn);
        return Theme.Hud(
            Column(
                TopBar(RichPointInfoBtn.OnClick(OnClickRichPointInfo)),
                OptionBtn.OnClick(OnClickOption).At(Anchor.Left),
                Spacer(),
                // TODO(managers): superStaffBtn, whose "str_earn_profit_all" runs InfraSystem.GetBuildingRevenueAll while IsCollectPossible
                // TODO(factory): FactoryBtn with its red dot, in region 1 once its zone's stage building is owned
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
        OwnWhileEnabled(Game.UserData.CurMode.StageData.Point.Subscribe(points => RichPointText.Text = $"{points}"));
        RegionMoveBtn.Active = !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_WorldmapBank);
        SetRichAchieve();
    }

    private static void OnClickOffice()
    {
        if (!Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_WorldmapBank))
            Game.InGameSystem.CloseWorldmap();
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
