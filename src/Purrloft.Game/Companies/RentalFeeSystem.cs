using Purrloft.Hud.Screens;
using Purrloft.Tutorial;
using static Purrloft.Companies.AbilitySystem;

namespace Purrloft.Companies;

/// <summary>Keeps the rent of every office and stage up to date, and pays the active stage's once a period.</summary>
public sealed partial class RentalFeeSystem
{
    private const int Percent = 100;
    private const string TillSound = "effect_cash_register";

    private readonly CompositeDisposable disposables = [];
    private readonly Dictionary<int, BigInteger> OtherRegionRentalFee = [];

    /// <summary>Seconds since the last payout; a change of stage does not restart the period.</summary>
    private int DeltaTime;

    /// <summary>The active stage's rent per period.</summary>
    public ReactiveProperty<BigInteger> RentalFeeValue { get; } = new();

    /// <summary>Seconds in a period.</summary>
    public int get_money_time => Define.Value(nameof(get_money_time));

    /// <summary>Percent of a tenant's rent that is lost while it misses a required item.</summary>
    public int require_item_decrement => Define.Value(nameof(require_item_decrement));

    private static IUserDataMode Mode => Game.UserData.CurMode;

    public void Init()
    {
        disposables.Clear();
        foreach (var office in Mode.StageData.Offices.Values)
        {
            RecalculateOn(office.CompanyIdx.Skip(1));
            RecalculateOn(office.Manager.Skip(1));
            RecalculateOn(office.Items.ObserveAdd());
            RecalculateOn(office.Items.ObserveEach().SelectMany(item => item.LevelProperty.Skip(1)));
        }
        RecalculateOn(Mode.StageData.Companies.ObserveEach().SelectMany(company => company.LevelProperty.Skip(1)));

        CalculateRentalFeeAll();
        CalculateRentalFee();
    }

    public void CalculateRentalFee() => RentalFeeValue.Value = CalculateStageRentalFee(Mode.ActiveRegion);

    /// <summary>Computes the rent of the regions that the player is not in.</summary>
    public void CalculateRentalFeeAll()
    {
        OtherRegionRentalFee.Clear();
        foreach (var region in Mode.RegionDatas.Keys.Where(region => region != Mode.ActiveRegion))
            OtherRegionRentalFee[region] = CalculateStageRentalFee(region);
    }

    public BigInteger GetRegionRentalFee(int region) =>
        region == Mode.ActiveRegion ? RentalFeeValue.Value : OtherRegionRentalFee.GetValueOrDefault(region);

    /// <summary>A region's rent with the stage-wide bonuses. Also stores each office's share.</summary>
    public BigInteger CalculateStageRentalFee(int region)
    {
        if (!Mode.RegionDatas.TryGetValue(region, out var data))
            return 0;

        BigInteger sum = 0;
        foreach (var (number, office) in data.StageData.Offices)
        {
            office.RentalFee = GetOfficeRentalFee(region, number, office);
            sum += office.RentalFee;
        }

        var abilities = Game.AbilitySystem;
        return sum
            + sum * abilities.GetAbilityBuffValue(AbilityType.AddReward) / BasisPoints
            + abilities.GetAbilityBuffValue(AbilityType.AddRewardPer10sec);
    }

    public BigInteger GetOfficeRentalFee(int region, int officeKey, OfficeData officeData) =>
        GetOfficeRentalFee(region, officeKey, officeData, out _);

    public BigInteger GetOfficeRentalFee(
        int region,
        int officeKey,
        OfficeData officeData,
        out BigInteger exceptManagerBuff
    )
    {
        exceptManagerBuff = 0;
        var type = ProjectUtility.GetRoomType(region, officeKey);
        if (type != Config.OfficeType.Office)
            return type == Config.OfficeType.CeoRoom ? ProjectUtility.GetCeoRoomRentalFee(region) : 0;

        exceptManagerBuff =
            TenantRent(region, officeKey, officeData) + ProjectUtility.GetOfficeDeskRendFee(region, officeKey);
        return Game.ManagerCardSystem.CalculateManagerAddRewardBuff(exceptManagerBuff, officeData.Manager.Value);
    }

    public void UpdateOneSeconds()
    {
        if (++DeltaTime < get_money_time)
        {
            // The till rings at the end of the period; its sound is made at the start, well ahead.
            if (DeltaTime == 1)
                SoundPlayer.Instance.Prepare(TillSound);
            return;
        }

        DeltaTime = 0;
        if (RentalFeeValue.Value <= 0)
            return;

        Game.UserData.SetReward(Config.CurrencyID.Money, RentalFeeValue.Value);
        if (
            !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start1)
            && !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start2)
        )
            SoundPlayer.Instance.PlaySound(TillSound);
        if (Game.SceneSystem.GetAddSceneCount() == 0)
            ShowPayout();
    }

    private static void ShowPayout()
    {
        Game.UISystem.GetUI<HUDTotal>()?.ShowEarnToast();
        if (Mode.StageData.Money.Value < Game.UserData.PhoneData.LimitMoney)
            Office.InGameOffice.Current?.Stage?.ShowRent();
    }

    /// <summary>A tenant's own part of its office's rent at a level, less the cut while a required item is missing.</summary>
    public long TenantRentAt(CompanyInfoData tenant, int level, bool lacksItems)
    {
        long rent = tenant.RentAt(level);
        return lacksItems ? rent - rent * require_item_decrement / Percent : rent;
    }

    private long TenantRent(int region, int officeKey, OfficeData office) =>
        Tables.Get<CompanyInfo>().GetData(office.CompanyIdx.Value) is { } tenant
            ? TenantRentAt(tenant, Mode.StageOf(region).LevelOf(tenant.idx), !isEnoughRequireItem(region, officeKey))
            : 0;

    private void RecalculateOn<T>(Observable<T> change) => disposables.Add(change.Subscribe(_ => CalculateRentalFee()));
}
