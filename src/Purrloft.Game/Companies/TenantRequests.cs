using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;
using static Purrloft.Services.QvAnalyticsProp.LogCostCashType;

namespace Purrloft.Companies;

/// <summary>What the player can ask about tenants. Each request checks, charges and acts, or says why not.</summary>
public static class TenantRequests
{
    private const int StarterCompanies = 5;
    private const int LastStarterOffice = 3;

    /// <summary>While the first mission slot holds this one, the candidates are drawn for the one office.</summary>
    private const int GradeMission = 20;

    public static bool IsRefreshFree =>
        Game.CompanySystem.RemainRefreshTime.Value < 1
        || Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_RefreshCompanyList);

    private static UserDataSystem Player => Game.UserData;
    private static StageData Stage => Player.CurMode.StageData;

    /// <summary>The first two lessons on contracts count on finding the starter companies on offer.</summary>
    public static void OfferStartersInLessons()
    {
        if (
            !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start2)
            && !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Office2Contact)
        )
            return;

        var starters = Tables.Get<CompanyInfo>().DataList.Where(info => info.region == 1).Take(StarterCompanies);
        Stage.CompanyList.Clear();
        Stage.CompanyList.AddRange(starters.Select(info => info.idx));
        Player.Save(false);
    }

    /// <summary>Whether a company could move into an office, the price aside.</summary>
    public static Refusal CanMoveIn(int office, int company)
    {
        var room = Stage.Offices[office];
        var isVacant = Stage.Room(office).Kind == OfficeType.Office && room.IsOpen.Value && !room.HasTenant;
        return Stage.FindOfficeOf(company) != null ? Refusal.AlreadyRenting
            : room.DeskCount < Info(company).GradeRow.need_desk ? Refusal.NotEnoughDesks
            : isVacant && Stage.CompanyList.Contains(company) ? Refusal.None
            : Refusal.Unavailable;
    }

    /// <param name="byAdvert">The player has watched an advert instead of paying.</param>
    public static Refusal Sign(int office, int company, bool byAdvert = false)
    {
        var refusal = CanMoveIn(office, company);
        if (refusal == Refusal.None && !byAdvert)
            refusal = PayContract(company);
        if (refusal != Refusal.None)
            return refusal;

        Game.CompanySystem.ContractCompany(office, company);
        if (
            Game.DaySystem.isWorkTime()
            && !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start2)
            && InGameOffice.Current?.Stage is { } building
        )
            building.CallManagerToWorkOn(office, building.CallEmployeeToWorkOn(Worker.E_AppearType.Walk));
        OfficeRequests.SavePiggyCoins(Config.E_PiggyGetType.ContactCompany);
        return Refusal.None;
    }

    public static Refusal Renew(int office)
    {
        var room = Stage.Offices[office];
        var refusal = room.HasTenant ? PayContract(room.CompanyIdx.Value) : Refusal.Unavailable;
        if (refusal != Refusal.None)
            return refusal;

        Game.CompanySystem.ReContractCompany(office);
        if (Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.piggybank))
            OfficeRequests.FlyPiggyCoins(Player.AddPiggyCash(Config.E_PiggyGetType.ContactCompany));
        return Refusal.None;
    }

    /// <summary>The gems it takes to send a tenant away: none at its top level or once its contract has run out.</summary>
    public static int DismissalPrice(int office) =>
        Stage.Offices[office].CompanyRemainTime.Value > 0 && Stage.TenantOf(office)?.IsMaxLevel() == false
            ? Game.CompanySystem.company_cancel_cost_cash_value
            : 0;

    public static Refusal Dismiss(int office)
    {
        var price = DismissalPrice(office);
        var refusal = Stage.Offices[office].HasTenant ? Payment.Check(CurrencyID.Cash, price) : Refusal.Unavailable;
        if (refusal != Refusal.None)
            return refusal;

        if (price > 0)
        {
            ProjectUtility.ConsumeCashLog(price, EndCompany);
            Player.SetReward(CurrencyID.Cash, -price);
        }
        Game.CompanySystem.OutCompany(office);
        return Refusal.None;
    }

    /// <summary>Draws new candidates for an office. A free draw starts the cooldown; one by advert ignores it.</summary>
    public static Refusal RefreshList(int office, bool byAdvert = false)
    {
        if (!byAdvert && !IsRefreshFree)
            return Refusal.CoolingDown;

        if (!byAdvert)
        {
            Player.CurMode.CompanyRefreshTime = TimeSystem.GetCurTime();
            Game.CompanySystem.UpdateOneSecond();
        }
        DrawCandidates(
            office,
            inOrder: !byAdvert && Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_RefreshCompanyList)
        );
        Player.Save(false);
        return Refusal.None;
    }

    public static Refusal LevelUp(int office)
    {
        if (Stage.TenantOf(office) is not { } tenant || !tenant.IsEnableLevelUp())
            return Refusal.Unavailable;

        Game.CompanySystem.CompanyLevelUp(tenant.Idx);
        return Refusal.None;
    }

    /// <summary>Pays the one reward for a company's top level.</summary>
    /// <param name="hudRefresh">False leaves the HUD's counter to a flying reward.</param>
    public static Refusal CollectMaxReward(int company, bool hudRefresh = true)
    {
        if (Stage.FindCompany(company) is not { HasRewardWaiting: true } record)
            return Refusal.Unavailable;

        var grade = Info(company).GradeRow;
        record.MaxReward = true;
        Player.SetReward(grade.reward_type, grade.reward_idx, RegionType.Active, grade.reward_value, hudRefresh);
        Game.GameNotification.UpdateNotification(NotificationCategory.CompanyMaxReward);
        OfficeEvents.MaxRewardCollected(record);
        Player.Save(false);
        return Refusal.None;
    }

    private static void DrawCandidates(int office, bool inOrder)
    {
        var desks = Stage.Room(office).items[0];
        var isStarterOffice = Stage.StageIdx == 1 && office <= LastStarterOffice;
        if (Stage.Missions[0]?.Idx == GradeMission)
            Game.CompanySystem.RefreshCompanyList(office, desks);
        else
            Game.CompanySystem.RefreshCompanyList(desks, isGradeFix: isStarterOffice || inOrder, inOrder);
    }

    private static Refusal PayContract(int company)
    {
        var price = Info(company).ContractPrice;
        var refusal = Payment.Check(CurrencyID.Money, price);
        if (refusal == Refusal.None)
            Player.SetReward(CurrencyID.Money, -price);
        return refusal;
    }

    private static CompanyInfoData Info(int company) => Tables.Get<CompanyInfo>().Require(company);
}
