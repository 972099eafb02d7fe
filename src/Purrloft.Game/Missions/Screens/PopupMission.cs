using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Events;
using Purrloft.Hud.Screens;
using Purrloft.Office.Screens;
using Purrloft.Services;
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

    // TODO(shop): OpenNowBanner, the offer of the next stage's building on stages 2 to 5
    protected override Widget Layout() =>
        Theme.Popup(
            "str_hud_mission",
            Row(MoneyRoot.Grow(3), CashRoot.Grow(2)).Gap(Space.Large),
            OneTimeComponent,
            Column(MissionItems),
            MoneySafeObj,
            NextRegionBanner
        );

    protected override void OnShowBefore()
    {
        disposables.Clear();
        MoneyRoot.Counter.Sprite = CompanyLooks.Coin;
        CashRoot.Counter.Sprite = GetCurrencyImg(CurrencyID.Cash);
        disposables.Add(MoneyRoot.Follow(Stage.Money));
        disposables.Add(CashRoot.Follow(Game.UserData.Cash));
        foreach (var mission in Stage.Missions.OfType<MissionData>())
            disposables.Add(mission.Value.Subscribe(_ => MissionItems[mission.Slot - 1].Set()));
        MoneySafeObj.UpdateMoneySafe();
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
        Game.UserData.SyncHUDCurrency();
    }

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
        var (mission, amount, fillsSafe) = (slot.Mission, slot.Reward(advertWatched), slot.FillsSafe);
        if (mission is null || MissionRequests.Claim(slot.Slot, advertWatched, hudRefresh: false) != Refusal.None)
            return;

        if (Game.OwnsNoAds && OneTimeComponent.IsActive)
            OneTimeComponent.ShowOneTimeGetEffectTarget(
                MissionItems[slot.Slot - 1].WorldPosition,
                OneTimeComponent.OneTimeCurrencyIcon.WorldPosition
            );
        Fly(mission.reward_idx, amount, (mission.PaysMoney ? MoneyRoot : CashRoot).Counter.Icon);
        if (fillsSafe)
            Fly(mission.reward_idx, amount, MoneySafeObj.MoneySafeEffectTrans);
        MissionItems[slot.Slot - 1].ShowNext();
        MoneySafeObj.UpdateMoneySafe();
    }

    private void OnClickGetMoneySafe() =>
        CompanyLooks.ConfirmOverLimit(
            MoneySafe.Payout,
            () => Game.PluginSystem.ADProp.ShowRewardAD(AdRewardType.Money_Safe, OpenSafe)
        );

    private void OpenSafe(bool advertWatched)
    {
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

    private void UpdateNextRegionBanner()
    {
        var zones = Tables.Get<ZoneInfo>();
        var furthest = zones.Require(Game.UserData.CurMode.MaxRegionData.StageData.StageIdx).region;
        NextRegionBanner.Active = false;
        if (
            Stage.StageIdx != zones.DataList.Last(zone => zone.region == furthest).idx
            || zones.GetData(Stage.StageIdx + 1) is not { } next
        )
            return;

        NextRegionBanner.Active =
            Game.UserData.Level.Value >= next.need_lv - Define.Value("next_region_banner_show_minus_lv");
        NextRegionBanner.Init(next.need_lv);
    }

    private void GotoNavi(MissionSlot slot)
    {
        if (slot.Mission is not { } mission)
            return;

        Hide();
        if (mission.Room(Stage) is { } office)
            ProjectUtility.GotoRoom(office, () => GuideToItem(mission));
        else if (mission.Kind == MissionSystem.MissionType.MoveStage)
            GotoZone(mission.require_value);
    }

    private static void GuideToItem(MissionInfoData mission)
    {
        if (
            mission.Kind != MissionSystem.MissionType.BuildOffice
            && Game.UISystem.GetUI<PopupOfficeUpgrade>() is { Active: true } room
        )
            room.SetGuide(mission.target_idx, mission.target_value);
    }

    private static void GotoZone(int zone)
    {
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.worldmap_bank_open))
            ProjectUtility.GotoWorldmap(zone);
    }
}
