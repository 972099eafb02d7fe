/*
 * Shows the main missions, the money safe and two banners, and carries out what their buttons ask.
 * OnShowBefore ties the purse counters and mission rows to the current stage's data; the safe and
 * banners are computed once per showing, and the safe again after each claim. Claims and safe
 * openings go through MissionRequests, and only an accepted request starts the flying currency,
 * whose arrival syncs the HUD. Shortcuts and the building banner close the popup before they lead
 * the player elsewhere.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Events;
using Purrloft.Hud.Screens;
using Purrloft.Office.Screens;
using Purrloft.Services;
using Purrloft.Shop.Screens.Cells;
using Purrloft.WorldMap;
using static Purrloft.Core.Config;

namespace Purrloft.Missions.Screens;

/// <summary>The three main missions and the money safe.</summary>
[UIPath("UI/Popup/PopupMission")]
public sealed class PopupMission : UIBase
{
    private readonly CompositeDisposable disposables = [];
    private readonly CurrencySlot MoneyRoot = new(ProjectUtility.GetThousandCommaText) { IgnoresInput = true };
    private readonly CurrencySlot CashRoot = new(ProjectUtility.GetThousandCommaText) { IgnoresInput = true };

    public PopupMission()
    {
        // The rows are later looked up as slot number minus one, so MissionSlot.All must list the
        // slots in order, starting from 1.
        MissionItems = [.. MissionSlot.All.Select(slot => new ItemMission(slot, GotoNavi, GetMissionReward))];
        MoneySafeObj = new MoneySafeCard(OnClickGetMoneySafe);
    }

    /// <summary>The rows of slots 1 to 3.</summary>
    /// <summary>The event's badge, where the currency that missions pay lands.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad, withTime: false);

    public ImmutableArray<ItemMission> MissionItems { get; }
    public MoneySafeCard MoneySafeObj { get; }
    public ItemBannerNextRegion NextRegionBanner { get; } = new();

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>The next stage's building, sold through the store on stages 2 to 5.</summary>
    public ItemShopSpecialBanner OpenNowBanner { get; } = new("Shop_Banner_Special", Tone.Teal);

    /// <summary>In a wide window the missions stand beside the safe and the banners.</summary>
    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_hud_mission",
                Row(MoneyRoot.Grow(3), CashRoot.Grow(2)).Gap(Space.Large),
                OneTimeComponent,
                Theme.FramePair(Column(MissionItems), MoneySafeObj, OpenNowBanner, NextRegionBanner)
            )
            .Spread();

    protected override void OnShowBefore()
    {
        disposables.Clear();
        MoneyRoot.Counter.Sprite = CompanyLooks.Coin;
        CashRoot.Counter.Sprite = GetCurrencyImg(CurrencyID.Cash);
        disposables.Add(MoneyRoot.Follow(Stage.Money));
        disposables.Add(CashRoot.Follow(Game.UserData.Cash));
        // OfType passes over empty slots, which are null. Slot 1 redraws MissionItems[0], and so
        // on; Set rereads the row whenever that mission's value changes.
        foreach (var mission in Stage.Missions.OfType<MissionData>())
            disposables.Add(mission.Value.Subscribe(_ => MissionItems[mission.Slot - 1].Set()));
        MoneySafeObj.UpdateMoneySafe();
        UpdateOpenNowBanner();
        UpdateNextRegionBanner();
        base.OnShowBefore();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    public override void Hide()
    {
        base.Hide();
        // Claims here ask for no HUD refresh and leave it to the end of each flight. Syncing all
        // currencies on closing covers flights that have not landed yet.
        Game.UserData.SyncHUDCurrency();
    }

    /// <summary>
    /// Plays a flight from the screen's centre to the target and syncs just that currency in the
    /// HUD when it ends. It grants nothing: the request made beforehand has already done so.
    /// </summary>
    private static void Fly(int currency, BigInteger amount, Widget target) =>
        ProjectUtility.PlayGoodsEffect(
            default,
            (int)RewardType.Currency,
            currency,
            (int)RegionType.Active,
            amount,
            isCenterStart: true,
            onEnd: () => Game.UserData.SyncHUDCurrency(currency),
            endPos: target.WorldPosition
        );

    private void GetMissionReward(MissionSlot slot, bool advertWatched)
    {
        // Mission, amount and safe flag are read before the claim, so that the effects below
        // describe the mission just claimed even if the claim changes the slot.
        var (mission, amount, fillsSafe) = (slot.Mission, slot.Reward(advertWatched), slot.FillsSafe);
        if (mission is null || MissionRequests.Claim(slot.Slot, advertWatched, hudRefresh: false) != Refusal.None)
            return;

        // The event currency flies from the mission's row to the badge only for owners of the
        // no-ads purchase, and only while the badge is showing.
        if (Game.OwnsNoAds && OneTimeComponent.IsActive)
            OneTimeComponent.ShowOneTimeGetEffectTarget(
                MissionItems[slot.Slot - 1].WorldPosition,
                OneTimeComponent.OneTimeCurrencyIcon.WorldPosition
            );
        Fly(mission.reward_idx, amount, (mission.PaysMoney ? MoneyRoot : CashRoot).Counter.Icon);
        // The same amount flies a second time, to the safe, as a picture of the deposit; the purse
        // flight above is separate.
        if (fillsSafe)
            Fly(mission.reward_idx, amount, MoneySafeObj.MoneySafeEffectTrans);
        // The row moves on only after its position has served as the starting point of the badge
        // effect.
        MissionItems[slot.Slot - 1].ShowNext();
        MoneySafeObj.UpdateMoneySafe();
    }

    /// <summary>
    /// The payout is handed to the over-limit check first, and the advert is requested only from
    /// its callback. OpenSafe then receives whether the advert was watched.
    /// </summary>
    private void OnClickGetMoneySafe() =>
        CompanyLooks.ConfirmOverLimit(
            MoneySafe.Payout,
            () => Game.PluginSystem.ADProp.ShowRewardAD(AdRewardType.Money_Safe, OpenSafe)
        );

    private void OpenSafe(bool advertWatched)
    {
        // Read before the request, since opening the safe can change what MoneySafe.Payout
        // returns. An unwatched advert or a refusal leaves the safe and the card as they were.
        var payout = MoneySafe.Payout;
        if (!advertWatched || MissionRequests.OpenSafe(hudRefresh: false) != Refusal.None)
            return;

        if (OneTimeComponent.IsActive)
            OneTimeComponent.ShowOneTimeGetEffectTarget(
                MoneySafeObj.MoneySafeBtn.WorldPosition,
                OneTimeComponent.OneTimeCurrencyIcon.WorldPosition
            );
        Fly((int)CurrencyID.Money, payout, MoneyRoot.Counter.Icon);
        MoneySafeObj.UpdateMoneySafe();
    }

    /// <summary>From stage 2 to 5, once the player's level opens the next zone, its stage building is offered.</summary>
    private void UpdateOpenNowBanner()
    {
        var next = Stage.StageIdx + 1;
        var zone = Tables.Get<ZoneInfo>().GetData(next);
        // An offer is requested only when every condition holds; otherwise -1 stands for none. On
        // stage 3, for example, zone 4 must exist, the player's level must reach its need_lv, and
        // its stage building must not be owned yet.
        var offer =
            Stage.StageIdx is >= 2 and <= 5
            && zone is not null
            && Game.UserData.Level.Value >= zone.need_lv
            && !zone.StageBuilding.IsOwned
                ? WorldRequests.OpenNowPackage(next)
                : -1;
        // The offer must also have a row in the shop table, so an index without one hides the
        // banner.
        OpenNowBanner.Active = zone is not null && Tables.Get<ShopSpecial>().GetData(offer) is not null;
        if (zone is null || !OpenNowBanner.Active)
            return;
        var building = zone.StageBuilding;
        OpenNowBanner.Init(offer);
        OpenNowBanner.Art.Sprite = building.icon;
        OpenNowBanner.DescText.Format("str_open_now_banner_desc", new TextKey(building.name));
        OpenNowBanner.ClickCb = OnClickOpenNowBanner;
    }

    /// <summary>To the world map, where the zone of the offer opens and its building's panel sells it.</summary>
    private void OnClickOpenNowBanner(int offer)
    {
        // Translates the offer back into its zone; a negative answer means there is nowhere to go,
        // and the popup stays open.
        var target = WorldRequests.OpenNowZone(offer);
        if (target < 0)
            return;
        Hide();
        // The rest runs in stages: the world map loads, the region reports itself ready, and only
        // then are the guide and the zone reached. If there is no current world map by then,
        // nothing further happens.
        Game.InGameSystem.GotoOutGame(
            GameType.WorldMap,
            () =>
                WorldMap.World.InGameWorldmap.Current?.WaitRegionCb(region =>
                {
                    region.ShowGuide(target);
                    if (region.GetZone(target) is not { } zone)
                        return;
                    // Read once, so that the delay and the later branch agree. A zone still closed
                    // gets the longer wait, 2 instead of 1, and is opened just before its
                    // building's panel is shown.
                    var opened = Game.UserData.WorldmapData.ZoneList.Contains(target);
                    region.After(
                        opened ? 1 : 2,
                        () =>
                        {
                            if (!opened)
                                zone.OpenZone();
                            region.GetBuilding(zone.Row.StageBuilding.idx)?.ShowBuildingInfo();
                        }
                    );
                }),
            "popup"
        );
    }

    private void UpdateNextRegionBanner()
    {
        var zones = Tables.Get<ZoneInfo>();
        // The region of the furthest stage reached, which need not be the region being played.
        var furthest = zones.Require(Game.UserData.CurMode.MaxRegionData.StageData.StageIdx).region;
        // Hidden first, so that the early return below leaves no banner from an earlier showing.
        NextRegionBanner.Active = false;
        // Only the last zone of the furthest region qualifies, and only if another zone follows.
        // If that region ends with zone 5, stage 4 shows nothing and stage 5 looks at zone 6. Last
        // relies on the table listing zones in order.
        if (
            Stage.StageIdx != zones.DataList.Last(zone => zone.region == furthest).idx
            || zones.GetData(Stage.StageIdx + 1) is not { } next
        )
            return;

        // The banner appears some levels early: with need_lv 30 and a margin of 5, it shows from
        // level 25.
        NextRegionBanner.Active =
            Game.UserData.Level.Value >= next.need_lv - Define.Value("next_region_banner_show_minus_lv");
        NextRegionBanner.Init(next.need_lv);
    }

    private void GotoNavi(MissionSlot slot)
    {
        if (slot.Mission is not { } mission)
            return;

        // The popup closes for any mission, even one of a kind that has neither a room nor a stage
        // to go to.
        Hide();
        // The guide waits for the callback, because the upgrade popup it points into has to be
        // open first.
        if (mission.Room(Stage) is { } office)
            ProjectUtility.GotoRoom(office, () => GuideToItem(mission));
        else if (mission.Kind == MissionSystem.MissionType.MoveStage)
            GotoZone(mission.require_value);
    }

    private static void GuideToItem(MissionInfoData mission)
    {
        // Building an office has no item to point at. For other kinds, the guide is skipped when
        // the upgrade popup is not active on arrival.
        if (
            mission.Kind != MissionSystem.MissionType.BuildOffice
            && Game.UISystem.GetUI<PopupOfficeUpgrade>() is { Active: true } room
        )
            room.SetGuide(mission.target_idx, mission.target_value);
    }

    private static void GotoZone(int zone)
    {
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.worldmap_bank_open))
        {
            ProjectUtility.GotoWorldmap(zone);
            return;
        }
        // The way to a bigger building is the world map: until it opens, the shortcut says when it does, as a
        // locked room names its level, rather than closing the list on nothing.
        var level = Tables.Get<ContentsOpen>().GetData((int)ContentsOpenType.worldmap_bank_open)?.type_value ?? 0;
        // The level comes from the table row that opens the world map, or 0 if that row is
        // missing.
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            toast.Show(
                Localize.Format("str_office_need_level", level),
                Localize.Text("str_toast_mission_move_worldmap")
            )
        );
    }
}
