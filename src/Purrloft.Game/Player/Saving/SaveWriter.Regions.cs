/*
 * Writes the player's regions, each with its stage, companies, offices, missions and investments,
 * into the record. WriteRegions builds one RegionStageDataT per region; region 1 reaches the
 * record through FirstRegion, the others through Regionstagedata. Below a region, Vector calls the
 * Write overloads for companies, offices, items and employees, which take their rows from the
 * SaveRows passed down, while the region, mission and investment tables are made anew. The rows
 * must have been restarted before, as the main Write does.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveWriter
{
    private static void WriteRegions(UserDataMain main, UserDataT record, SaveRows rows)
    {
        // Region 1 is looked up without a check, so the player must have it. It is put into the
        // record here, which is why the loop below passes over it.
        FirstRegion.Put(Write(1, main.RegionDatas[1], rows), record);
        // Stays null when region 1 is the sole one; with regions 1, 2 and 4 it ends up holding 2
        // and 4.
        List<RegionStageDataT>? others = null;
        foreach (var (number, region) in main.RegionDatas)
        {
            if (number != 1)
                (others ??= []).Add(Write(number, region, rows));
        }
        record.Regionstagedata = others;
        record.Activeregion = main.ActiveRegion;
        record.Companyrefreshtime = main.CompanyRefreshTime.Ticks;
        record.Adsupplytime = main.NextAdsupplyTime.Ticks;
        record.Expadresettime = main.ExpAdsData.ResetTime.Ticks;
        record.Expadviewcount = main.ExpAdsData.Count;
        record.Buffobjects = Stacks(main.BuffObjects);
    }

    /// <summary>
    /// The rows travel through Vector as an argument, so the office lambda can be static and
    /// captures nothing, which spares a closure for each region. The company lists are spread into
    /// new ones, so the record does not change when the stage's lists do.
    /// </summary>
    private static RegionStageDataT Write(int number, RegionData region, SaveRows rows)
    {
        var (stage, offline) = (region.StageData, region.OfflineData);
        return new RegionStageDataT
        {
            Region = number,
            Stageidx = stage.StageIdx,
            Money = Text(stage.Money.Value),
            Power = stage.Power.Value,
            Point = stage.Point.Value,
            Equipcar = region.EquipCar,
            Companylist = [.. stage.CompanyList],
            Unlockcompany = [.. stage.UnLockCompanyList],
            Companies = Vector(stage.Companies, rows.CompanyLists, rows, Write),
            Offices = Vector(
                stage.Offices,
                rows.OfficeLists,
                rows,
                static (office, rows) => Write(office.Key, office.Value, rows)
            ),
            // A mission's slot is its position, so nothing after an empty slot can be stored.
            Missions = Vector(stage.Missions.TakeWhile(mission => mission != null).OfType<MissionData>(), Write),
            Moneysafedata = new() { Count = stage.MoneySafeData.Count, Money = Text(stage.MoneySafeData.Money) },
            Investdata = Write(stage.InvestData),
            Abilityinvestdata = Vector(stage.AbilityInvestData, Write),
            Lastlogintime = offline.LastLoginTime.Ticks,
            Offlinedata = new()
            {
                Totalofflinetime = offline.TotalOfflineTime,
                Totalofflinemoney = Text(offline.TotalOfflineReward),
            },
        };
    }

    // The kept rows are written over field by field, every field of their table each time.

    private static OfficeDataT Write(int number, OfficeData office, SaveRows rows)
    {
        // The row still holds its former values, so a field left unset would keep what another
        // office had. If offices 1 and 2 were saved last time and 1 and 3 are now, the row of 2
        // becomes that of 3. A field added to the table therefore needs a line here.
        var saved = rows.Offices.Next();
        saved.Office = number;
        saved.Company = office.CompanyIdx.Value;
        saved.Isopend = office.IsOpen.Value;
        saved.Level = office.Level.Value;
        saved.Exp = office.Exp.Value;
        saved.Manager = office.Manager.Value;
        saved.Inmaintenance = office.inMaintenance.Value;
        saved.Inrepair = office.inRepair.Value;
        saved.Opencompletetime = office.OpenCompleteTime.Ticks;
        saved.Companyendtime = office.CompanyEndTime.Ticks;
        saved.Maintenancetime = office.MaintenanceTime.Ticks;
        saved.Lastrepairtime = office.LastRepairTime.Ticks;
        saved.Items = Vector(office.Items, rows.ItemLists, rows, Write);
        saved.Employees = Vector(office.Employees, rows.EmployeeLists, rows, Write);
        return saved;
    }

    /// <summary>
    /// Items have a supply of rows apart from the offices', so taking one while an office's row is
    /// half written does not disturb it.
    /// </summary>
    private static OfficeItemDataT Write(OfficeItemData item, SaveRows rows)
    {
        var saved = rows.Items.Next();
        saved.Idx = item.Idx;
        saved.Type = item.Type;
        saved.Level = item.Level;
        return saved;
    }

    private static EmployeeDataT Write(EmployeeData employee, SaveRows rows)
    {
        var saved = rows.Employees.Next();
        saved.Seat = employee.Seat;
        saved.Idx = employee.Idx;
        saved.Viewidx = employee.ViewIdx;
        return saved;
    }

    /// <summary>
    /// Exp passes through Text here, unlike an office's, which is stored as it stands.
    /// </summary>
    private static CompanyDataT Write(CompanyData company, SaveRows rows)
    {
        var saved = rows.Companies.Next();
        saved.Idx = company.Idx;
        saved.Level = company.Level;
        saved.Exp = Text(company.Exp);
        saved.Maxreward = company.MaxReward;
        return saved;
    }

    /// <summary>
    /// Receives the missions up to the first empty slot: of A, empty, C it gets A alone. The
    /// mission's Idx is stored as Order, beside its slot.
    /// </summary>
    private static MissionDataT Write(MissionData mission) =>
        new()
        {
            Slot = mission.Slot,
            Order = mission.Idx,
            Value = Text(mission.Value.Value),
        };

    private static InvestDataT Write(InvestData investment) =>
        new()
        {
            Selectcompany = investment.CompanyIdx,
            Rewardmoney = Text(investment.originRewradMoney),
            Investmoney = Text(investment.InvestMoney),
            Multiplevalue = investment.MultipleValue,
            Refreshtime = investment.NextResetTime.Ticks,
            Startttime = investment.StartTime.Ticks,
            Startinvesttime = investment.InvestStartTime.Ticks,
        };
}
