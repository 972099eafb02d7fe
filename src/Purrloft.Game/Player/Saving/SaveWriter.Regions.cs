using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveWriter
{
    private static void WriteRegions(UserDataMain main, UserDataT record)
    {
        FirstRegion.Put(Write(1, main.RegionDatas[1]), record);
        record.Regionstagedata = Vector(
            main.RegionDatas.Where(region => region.Key != 1),
            region => Write(region.Key, region.Value)
        );
        record.Activeregion = main.ActiveRegion;
        record.Companyrefreshtime = main.CompanyRefreshTime.Ticks;
        record.Adsupplytime = main.NextAdsupplyTime.Ticks;
        record.Expadresettime = main.ExpAdsData.ResetTime.Ticks;
        record.Expadviewcount = main.ExpAdsData.Count;
        record.Buffobjects = Stacks(main.BuffObjects);
    }

    private static RegionStageDataT Write(int number, RegionData region)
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
            Companies = Vector(stage.Companies, Write),
            Offices = Vector(stage.Offices, office => Write(office.Key, office.Value)),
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

    private static OfficeDataT Write(int number, OfficeData office) =>
        new()
        {
            Office = number,
            Company = office.CompanyIdx.Value,
            Isopend = office.IsOpen.Value,
            Level = office.Level.Value,
            Exp = office.Exp.Value,
            Manager = office.Manager.Value,
            Inmaintenance = office.inMaintenance.Value,
            Inrepair = office.inRepair.Value,
            Opencompletetime = office.OpenCompleteTime.Ticks,
            Companyendtime = office.CompanyEndTime.Ticks,
            Maintenancetime = office.MaintenanceTime.Ticks,
            Lastrepairtime = office.LastRepairTime.Ticks,
            Items = Vector(office.Items, Write),
            Employees = Vector(office.Employees, Write),
        };

    private static OfficeItemDataT Write(OfficeItemData item) =>
        new()
        {
            Idx = item.Idx,
            Type = item.Type,
            Level = item.Level,
        };

    private static EmployeeDataT Write(EmployeeData employee) =>
        new()
        {
            Seat = employee.Seat,
            Idx = employee.Idx,
            Viewidx = employee.ViewIdx,
        };

    private static CompanyDataT Write(CompanyData company) =>
        new()
        {
            Idx = company.Idx,
            Level = company.Level,
            Exp = Text(company.Exp),
            Maxreward = company.MaxReward,
        };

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
