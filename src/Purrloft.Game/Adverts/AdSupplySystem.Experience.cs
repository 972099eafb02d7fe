using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Adverts;

// The offer of experience for one tenant, a few times a day.
public sealed partial class AdSupplySystem
{
    private const int NoCompany = -1;

    private bool bExpAdsPossible;

    /// <summary>Not saved: after a restart the offer may come again at once.</summary>
    private DateTime NextExpAdsTime;

    public ReactiveProperty<Status> ExpSupplyProperty { get; } = new();

    public int ExpUpCompany { get; private set; } = NoCompany;

    public int exp_ad_day_count => Define.Value(nameof(exp_ad_day_count));

    public int ExpAdsLeftToday => exp_ad_day_count - Mode.ExpAdsData.Count;

    /// <summary>The window may wrap midnight; one that ends when it starts never opens.</summary>
    private static bool IsInExpWindow
    {
        get
        {
            var (start, end) = (Define.Value("exp_ad_start_time") * Hour, Define.Value("exp_ad_end_time") * Hour);
            var time = Game.DaySystem.DayTime;
            return start > end ? time >= start || time <= end : start < end && time >= start && time <= end;
        }
    }

    public void UpdateAdsExpOneSeconds()
    {
        if (!bExpAdsPossible)
            return;

        if (ExpAdsLeftToday <= 0)
            ResetExpAdsCountWhenDue();
        else if (!IsInExpWindow)
        {
            ExpSupplyProperty.Value = Status.Hide;
            NextExpAdsTime = default;
        }
        else if (ExpSupplyProperty.Value == Status.Hide && NextExpAdsTime <= Now)
            OfferExp();
    }

    /// <summary>Plays the advert and, if it is watched, gives the company its experience.</summary>
    /// <param name="failed">Hears that no advert was watched, which changes nothing.</param>
    public void ShowExpAd(int company, BigInteger exp, Action done, Action? failed = null) =>
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.ExpAdSupply,
            watched =>
            {
                if (!watched)
                {
                    failed?.Invoke();
                    return;
                }
                SkipExpAd();
                if (Mode.StageData.FindCompany(company) is { } tenant)
                {
                    tenant.ExpProperty.Value += exp;
                    // One tenant's alone, so not through the grant that shares experience out; it is a grant all the same.
                    Game.UserData.NoteGrant(
                        new Player.RewardGrant((int)RewardType.CompanyExp, company, (int)RegionType.Active, exp, false)
                    );
                }
                done();
                Mode.ExpAdsData.Count++;
                Game.UserData.Save(false);
            }
        );

    /// <summary>What the offer gives: the floor's meeting room's experience for each desk of the tenant's office.</summary>
    /// <remarks>Only bought desks count: a place where a desk could still go is a record at level 0, and pays nothing.</remarks>
    public static BigInteger ExpOfferAmount(int company)
    {
        var stage = Mode.StageData;
        var rooms = Tables.Get<StageOffice>();
        if (
            stage.Offices.FirstOrDefault(pair => pair.Value.CompanyIdx.Value == company) is not (var idx, { } office)
            || rooms.GetData(stage.StageIdx, idx) is not { } row
        )
            return 0;

        var meeting = rooms.DataList.FirstOrDefault(other =>
            other.stage == stage.StageIdx && other.floor == row.floor && other.type == (int)OfficeType.MeetingRoom
        );
        var perDesk =
            meeting is not null && stage.Offices.TryGetValue(meeting.office, out var room)
                ? room.BoughtItemRows().Sum(item => item.value)
                : 0;
        return (BigInteger)perDesk * office.DeskCount;
    }

    /// <summary>Ends the offer and starts the wait for the next.</summary>
    public void SkipExpAd()
    {
        NextExpAdsTime = Now.AddSeconds(Define.Value("exp_ad_cooltime"));
        ExpUpCompany = NoCompany;
        ExpSupplyProperty.Value = Status.Hide;
    }

    private void CheckExpAdsOpen()
    {
        bExpAdsPossible = false;
        if (InSeason)
        {
            ExpSupplyProperty.Value = Status.Hide;
            return;
        }
        if (IsOpenElseAwait(ContentsOpenType.exp_ad, OpenExpAds))
            OpenExpAds();

        // A move or a reload may have taken the chosen tenant away.
        if (!bExpAdsPossible || !GrowingTenants().Contains(ExpUpCompany))
            ExpSupplyProperty.Value = Status.Hide;
    }

    private void OpenExpAds()
    {
        bExpAdsPossible = true;
        ResetExpAdsCountWhenDue();
    }

    private static void ResetExpAdsCountWhenDue()
    {
        var today = Mode.ExpAdsData;
        if (today.ResetTime > Now)
            return;
        today.ResetTime = ProjectUtility.GetNextResetTime(Now);
        today.Count = 0;
        Game.UserData.Save(false);
    }

    private void OfferExp()
    {
        var tenants = GrowingTenants().ToList();
        if (tenants.Count == 0)
        {
            SkipExpAd();
            return;
        }

        if (!tenants.Contains(ExpUpCompany))
            ExpUpCompany = tenants.PickRandom();
        ExpSupplyProperty.Value = Status.Show;
    }

    /// <summary>The tenants under contract to whom more experience would still bring a level.</summary>
    private static IEnumerable<int> GrowingTenants() =>
        from tenant in Mode.StageData.Tenants()
        where tenant.Office.CompanyEndTime > Now && !tenant.Company.IsMaxLevel() && !tenant.Company.IsEnableMaxLevelUp()
        select tenant.Company.Idx;
}
