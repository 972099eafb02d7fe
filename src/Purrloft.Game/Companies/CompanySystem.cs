using static Purrloft.Companies.AbilitySystem;

namespace Purrloft.Companies;

/// <summary>
/// The tenant rules of the current stage. Nothing here charges or refuses: the player's requests come through
/// <see cref="TenantRequests"/> and <see cref="OfficeRequests"/>.
/// </summary>
public sealed partial class CompanySystem
{
    /// <summary>Seconds until the next free refresh of the candidates; -1 when it is free now.</summary>
    public ReactiveProperty<int> RemainRefreshTime { get; } = new(-1);

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <param name="init">Also pays the experience of the time away.</param>
    public void Init(bool init)
    {
        if (Stage.CompanyList.Count == 0)
        {
            var desks = Stage.Rooms(Config.OfficeType.Office).First().items[0];
            RefreshCompanyList(desks, isGradeFix: false, isOrder: false);
        }

        foreach (var company in Stage.Companies)
        {
            if (company.IsMaxLevel())
                UnlockSuccessors(company.Idx);
            company.UpdateExp();
        }
        UnLockSpecialCompany();
        InitSchedule();

        if (init)
        {
            // Moods are not saved: the time away is paid at the rate that the cats' offices give them now, not at the
            // bad mood that every cat has until its mood is first worked out.
            Game.MoodSystem.UpdateMoodCurStageOffices();
            CalcOfflineExp();
        }
        UpdateOneSecond();
    }

    public void UpdateOneSecond()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var (number, office) in Stage.Offices)
        {
            CountDownBuild(number, office, now);
            CountDownContract(office, now);
        }
        CountDownRefresh(now);
    }

    private void CountDownBuild(int number, OfficeData office, DateTime now)
    {
        if (office.OpenCompleteTime == default)
            return;

        office.OpenRemainTime.Value = now.SecondsUntil(office.OpenCompleteTime);
        if (office.OpenRemainTime.Value < 1 && !office.IsOpen.Value)
            OpenCompany(number);
    }

    private static void CountDownContract(OfficeData office, DateTime now)
    {
        if (!office.HasTenant || office.CompanyEndTime == default)
            return;

        office.CompanyRemainTime.Value = now.SecondsUntil(office.CompanyEndTime);
        var works = Game.DaySystem.isWorkTime() && office.CompanyRemainTime.Value > 0 && !office.IsOutOfOrder;
        if (works && Stage.TenantOf(office) is { } company && !company.IsMaxLevel())
            company.ExpProperty.Value += ExpOver(seconds: 1, company, office);
    }

    /// <summary>
    /// The experience of some seconds: the manager's share is taken of the whole time's gain, so that a fraction
    /// of a point a second adds up over a long absence.
    /// </summary>
    private static BigInteger ExpOver(int seconds, CompanyData company, OfficeData office)
    {
        var own = Game.ManagerCardSystem.CalculateManagerCompanyExpBuff(
            (BigInteger)company.IncreaseExp.Value * seconds,
            office.Manager.Value
        );
        return own + Game.AbilitySystem.GetAbilityBuffValue(AbilityType.CompanyExpUp) * seconds;
    }

    private void CountDownRefresh(DateTime now)
    {
        var mode = Game.UserData.CurMode;
        var left =
            mode.CompanyRefreshTime == default
                ? 0
                : now.SecondsUntil(mode.CompanyRefreshTime.AddSeconds(company_list_renewal_cooltime));
        if (left < 1)
            mode.CompanyRefreshTime = default;
        RemainRefreshTime.Value = left < 1 ? -1 : left;
    }
}
