/*
 * Signs, renews and ends tenancies and staffs the rooms. ContractCompany starts the term, sets the
 * tenant and only then hires, because Hire reads the tenant from the room to choose matching
 * looks. OutCompany clears the room but leaves the company's record in Stage.Companies, where the
 * next contract finds it.
 */
using Purrloft.Office;
using Purrloft.Tutorial;

namespace Purrloft.Companies;

public sealed partial class CompanySystem
{
    private const int NoUniform = -1;

    /// <summary>Staff looks from here on are not hired by ordinary tenants.</summary>
    private const int FirstSpecialStaff = 10000;

    public void ContractCompany(int office, int company)
    {
        var player = Game.UserData;
        var room = Stage.Offices[office];
        // Only a company's first contract creates a record; a returning one continues at its old
        // level.
        if (Stage.FindCompany(company) is not { } record)
            Stage.Companies.Add(record = new CompanyData(company, level: 0, exp: 0, maxreward: false));

        // Must be read before SetRecordValue below, which would make it false. The mark is kept
        // per office, so a second company in the same room is not a first contract.
        var isFirst = player.GetRecordValue(Config.RecordKeys.FirstContractCompany, office) != 1;
        OfficeEvents.Contract(office, record, isFirst);
        player.AddRecordCount(Config.RecordCountKeys.ContactCompany, 1);
        player.SetRecordValue(Config.RecordKeys.FirstContractCompany, 1, office);

        // The term starts before CompanyIdx changes, so whoever reacts to the new tenant finds its
        // end time already set.
        StartTerm(room, company);
        room.CompanyIdx.Value = company;
        CreateOfficeEmployess(office);
        if (!room.inMaintenance.Value)
            Game.ElectricWorkSystem.SetNextMaintenanceTime(office, isFirst: true);
        Game.MoodSystem.UpdateMood(office);

        Game.MassengerSystem.CheckNewChat(Phone.MassengerSystem.OpenType.CompanyContract);
        UpdateOneSecond();
        player.Save(false);
        if (record.Grade > (int)Config.CompanyGrade.D)
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_C_GradeCompany, initCallback: true);
    }

    public void ReContractCompany(int office)
    {
        var room = Stage.Offices[office];
        // The new term counts from now; time left on the old one is not added.
        StartTerm(room, room.CompanyIdx.Value);
        UpdateOneSecond();
        Game.UserData.Save(false);
    }

    /// <summary>Ends a tenancy. The company keeps its level and experience for the next one.</summary>
    public void OutCompany(int office)
    {
        var room = Stage.Offices[office];
        // Kept before the room is cleared, as the staff dismissal and the ad check below still
        // need it.
        var company = room.CompanyIdx.Value;
        room.CompanyIdx.Value = -1;
        room.CompanyEndTime = default;
        room.Employees.Clear();

        InGameOffice.Current?.DismissStaff(office, company);
        if (company == Game.AdSupplySystem.ExpUpCompany)
            Game.AdSupplySystem.SkipExpAd();
        StartMeeting();
        Game.UserData.Save(false);
    }

    /// <summary>Seats a new employee at every bought desk.</summary>
    public void CreateOfficeEmployess(int office)
    {
        var room = Stage.Offices[office];
        room.Employees.Clear();
        foreach (var item in room.Items)
            if (item is { Type: Config.DESK_IDX, Level: > 0 })
                Hire(room, item.Idx);
        Game.UserData.Save(false);
    }

    private static void StartTerm(OfficeData room, int company)
    {
        // The length comes from the company's grade and sets both the absolute end time and the
        // countdown: 600 gives an end ten minutes from now and 600 seconds remaining.
        var seconds = Tables.Get<CompanyInfo>().Require(company).GradeRow.contract_time;
        room.CompanyEndTime = TimeSystem.GetCurTime().AddSeconds(seconds);
        room.CompanyRemainTime.Value = seconds;
    }

    private static void Hire(OfficeData room, int seat) =>
        room.Employees.Add(new EmployeeData { Idx = DrawPerson(room.CompanyIdx.Value).idx, Seat = seat });

    /// <summary>One of the company's own staff if it has any, else a local without a uniform.</summary>
    internal static EmployeeInfoData DrawPerson(int company)
    {
        // The region filter covers uniformed staff too, so a company with none in the active
        // region gets locals.
        var locals = Tables
            .Get<EmployeeInfo>()
            .DataList.Where(look => look.region_idx == Game.UserData.CurMode.ActiveRegion);
        // A vacant room has company -1, the same value as NoUniform. Without the check for a
        // positive id, that would match all looks without a uniform, including the special ones
        // from 10000 on.
        var ownStaff = locals.Where(look => company > 0 && look.company_uniform == company);
        var pool = ownStaff.Any()
            ? ownStaff
            : locals.Where(look => look is { company_uniform: NoUniform, idx: < FirstSpecialStaff });
        return pool.PickRandom();
    }
}
