/*
 * Restores the opened regions of a save, with their stages, offices, companies and investments,
 * and settles which region is active. ReadRegions joins region 1, which FirstRegion lifts from the
 * record's root, to the other saved ones; Read and ReadStage then build each as a new RegionData.
 * Companies, offices, furniture and seats that the tables do not know throw InvalidDataException.
 * Some checks run only once main has been filled, so a main whose reading threw is left half
 * changed and must not be played on.
 */
using Purrloft.Companies;
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveReader
{
    /// <summary>One-time events with a theme above this are played in the newest region.</summary>
    public const int LastRegionlessTheme = 100;

    private static void ReadRegions(UserDataT record, UserDataMain main)
    {
        // A region never set up (stage 0) has no state to hold; the game keeps none for it, so it is left out.
        var opened = record.Regionstagedata.Where(region => region.Stageidx != 0).Prepend(FirstRegion.Of(record));
        // Region 1 was prepended after the filter, so it is read even at stage 0. The checks below
        // look at the filled RegionDatas and therefore have to follow this step.
        main.RegionDatas.Refill(opened.Select(region => (region.Region, Read(region))));
        if (main.RegionDatas.Keys.Any(region => region < 1 || region > main.MaxRegion))
            throw new InvalidDataException("The regions are not numbered from 1 without gaps.");

        main.ActiveRegion = ActiveRegion(record, main.MaxRegion);
        // With region 1 saved, region 3 newest and an event of theme 101, the active region
        // becomes 3 and this is true. With theme 100, region 1 stays active and this is false.
        main.OpenedInEventRegion = main.ActiveRegion != record.Activeregion;
        // This catches, for instance, a saved active region that was left out above because its
        // stage is 0.
        if (!main.RegionDatas.ContainsKey(main.ActiveRegion))
            throw new InvalidDataException($"The active region {main.ActiveRegion} has not been opened.");

        main.CompanyRefreshTime = Date(record.Companyrefreshtime);
        main.NextAdsupplyTime = Date(record.Adsupplytime);
        main.ExpAdsData.ResetTime = Date(record.Expadresettime);
        main.ExpAdsData.Count = record.Expadviewcount;
        main.BuffObjects.Refill(record.Buffobjects.Select(stack => new BuffObjectData(stack.Idx, stack.Count)));
    }

    private static int ActiveRegion(UserDataT record, int newest)
    {
        if (record.Activeregion == newest)
            return newest;
        // The event matters only when an older region was active; a record whose active region is
        // the newest has already returned and may lack event data.
        var running = record.Onetimeeventdata ?? throw new InvalidDataException("The one-time event is missing.");
        var theme = Tables.Get<OneTimeEventInfo>().GetData(running.Idx)?.theme_index;
        // An event without a table row has a null theme, and a comparison with null is false, so
        // the saved region stays.
        return theme > LastRegionlessTheme ? newest : record.Activeregion;
    }

    private static RegionData Read(RegionStageDataT saved)
    {
        var region = new RegionData { EquipCar = saved.Equipcar };
        ReadStage(saved, region.StageData);
        region.OfflineData.LastLoginTime = Date(saved.Lastlogintime);
        // Without offline data the totals keep the values that a new RegionData starts with; the
        // last login time is set either way.
        if (saved.Offlinedata is { } offline)
        {
            region.OfflineData.TotalOfflineTime = offline.Totalofflinetime;
            region.OfflineData.TotalOfflineReward = Big(offline.Totalofflinemoney);
        }
        return region;
    }

    private static void ReadStage(RegionStageDataT saved, StageData stage)
    {
        // The stage has a fixed number of mission slots, so one mission too many would run past
        // the end of the array below. With fewer, the remaining slots stay as they are.
        if (saved.Missions.Count > stage.Missions.Length)
            throw new InvalidDataException($"Region {saved.Region} has more missions than slots.");

        stage.StageIdx = saved.Stageidx;
        stage.Money.Value = Big(saved.Money);
        stage.Power.Value = saved.Power;
        stage.Point.Value = saved.Point;
        // These lists are appended to, so the stage has to be a new one, as Read passes it;
        // filling the same stage twice would double them.
        stage.CompanyList.AddRange(saved.Companylist);
        stage.UnLockCompanyList.AddRange(saved.Unlockcompany);
        stage.Companies.AddRange(saved.Companies.Select(Read));
        // The table finds a room by stage and office number together, so the saved stage goes
        // along with each office.
        stage.Offices.Refill(saved.Offices.Select(office => (office.Office, Read(office, saved.Stageidx))));
        stage.AbilityInvestData.AddRange(saved.Abilityinvestdata.Select(Read));
        foreach (var (place, mission) in saved.Missions.Index())
            stage.Missions[place] = new MissionData(mission.Slot, mission.Order, Big(mission.Value));
        if (saved.Moneysafedata is { } safe)
            stage.MoneySafeData = new MoneySafeData { Count = safe.Count, Money = Big(safe.Money) };
        if (saved.Investdata is { } investment)
            stage.InvestData = Read(investment);
    }

    private static CompanyData Read(CompanyDataT company)
    {
        if (!Tables.Get<CompanyInfo>().HasKey(company.Idx))
            throw new InvalidDataException($"There is no company {company.Idx}.");
        return new CompanyData(company.Idx, company.Level, Big(company.Exp), company.Maxreward);
    }

    private static OfficeData Read(OfficeDataT saved, int stageIdx)
    {
        // LoadRepairs requires the same StageOffice row when it grants levels, so an office
        // without one is refused here. Level 0 passes.
        if (Tables.Get<StageOffice>().GetData(stageIdx, saved.Office) is not { } room || saved.Level < 0)
            throw new InvalidDataException($"Stage {stageIdx} has no office {saved.Office} of level {saved.Level}.");
        CheckFurniture(saved, room);

        var office = new OfficeData
        {
            CompanyIdx = { Value = saved.Company },
            IsOpen = { Value = saved.Isopend },
            Level = { Value = saved.Level },
            Exp = { Value = saved.Exp },
            Manager = { Value = saved.Manager },
            inMaintenance = { Value = saved.Inmaintenance },
            inRepair = { Value = saved.Inrepair },
            OpenCompleteTime = Date(saved.Opencompletetime),
            CompanyEndTime = Date(saved.Companyendtime),
            MaintenanceTime = Date(saved.Maintenancetime),
            LastRepairTime = Date(saved.Lastrepairtime),
        };
        office.Items.AddRange(saved.Items.Select(item => new OfficeItemData(item.Type, item.Idx, item.Level)));
        office.Employees.AddRange(saved.Employees.Select(Read));
        return office;
    }

    /// <summary>The room builds a piece and seats a cat for each of these, so each must be one that it holds.</summary>
    private static void CheckFurniture(OfficeDataT saved, StageOfficeData room)
    {
        // Gathered once as a set, because each item and each employee is looked up in it.
        var slots = room.Slots().ToHashSet();
        var levels = Tables.Get<OfficeItemInfo>();
        foreach (var item in saved.Items)
        {
            // The slot goes by type and number, the table row by type and level. An item of type 5
            // and number 2 needs the slot (5, 2); at level 3 it also needs the row (5, 3), while
            // at level 0 it needs no row.
            if (
                !slots.Contains((item.Type, item.Idx))
                || item.Level < 0
                || item.Level > 0 && !levels.HasKey((item.Type, item.Level))
            )
                throw new InvalidDataException(
                    $"Office {saved.Office} has no item {item.Type} number {item.Idx} of level {item.Level}."
                );
        }
        foreach (var employee in saved.Employees)
        {
            // A seat is the number of a desk: an employee in seat 2 needs the slot (DESK_IDX, 2).
            if (!slots.Contains((Config.DESK_IDX, employee.Seat)))
                throw new InvalidDataException($"Office {saved.Office} has no desk {employee.Seat}.");
        }
    }

    private static EmployeeData Read(EmployeeDataT employee) =>
        new()
        {
            Seat = employee.Seat,
            Idx = employee.Idx,
            ViewIdx = employee.Viewidx,
        };

    /// <summary>
    /// A missing Investmoney is read as -1, which keeps it apart from a saved 0; Rewardmoney has no
    /// such substitute.
    /// </summary>
    private static InvestData Read(InvestDataT investment) =>
        new()
        {
            CompanyIdx = investment.Selectcompany,
            originRewradMoney = Big(investment.Rewardmoney),
            InvestMoney = Big(investment.Investmoney ?? "-1"),
            MultipleValue = investment.Multiplevalue,
            NextResetTime = Date(investment.Refreshtime),
            StartTime = Date(investment.Startttime),
            InvestStartTime = Date(investment.Startinvesttime),
        };
}
