/*
 * Mends a loaded save in place, through Game.UserData. Convert runs the repairs in order: passes,
 * the CEO, then the desks and employees of each office in the current mode, and saves once at the
 * end. GiveBackHouseAddPoint is a separate entry, guarded by a record so that it pays a single
 * time. The staffing repairs share Pick, which draws a random fitting row of the employee table
 * and gives null when none fits, so each caller decides what to fall back on.
 */
using Purrloft.Shop;
using static Purrloft.Core.Config;

namespace Purrloft.Core;

/// <summary>Mends states that older versions could save. Running a repair again changes nothing.</summary>
internal static class SaveRepairs
{
    private const int NoUniform = -1;
    private const int FirstSpecialEmployee = 10000;
    private const int FourthRegionChat = 11000;
    private const int FirstCeo = 1;

    private static UserDataSystem Player => Game.UserData;

    public static void Convert()
    {
        RepairPasses(Player.BuyInappIds);
        ReplaceUnknownCeo();
        foreach (var (region, data) in Player.CurMode.RegionDatas)
        {
            foreach (var office in data.StageData.Offices.Values)
            {
                // New staff are drawn from the table itself, so the replacement that follows can
                // only touch employees who were there before.
                StaffEmptyDesks(region, office);
                ReplaceRetiredEmployees(region, office);
            }
        }

        if (Player.CurMode.MaxRegion <= 3)
            Player.PhoneData.ChatDatas.Remove(FourthRegionChat);
        Player.Save(false);
    }

    /// <summary>Pays, once, the rich points of the houses that a player moved out of before they gave any.</summary>
    public static void GiveBackHouseAddPoint()
    {
        // Any record from 0 up counts as paid, and the 1 written at the end closes the way for
        // later calls.
        if (Player.GetRecordValue(RecordKeys.GiveBackHouseAddPoint) >= 0)
            return;

        var lastHouse = ProjectUtility.GetLastHouse();
        foreach (var house in Tables.Get<HouseInfo>().DataList)
        {
            if (house.building_idx >= lastHouse || house.add_point < 1)
                continue;
            var region = ProjectUtility.GetBuildingRegion(house.building_idx);
            Player.CurMode.RegionDatas[region].StageData.Point.Value += house.add_point;
        }

        Player.SetRecordValue(RecordKeys.GiveBackHouseAddPoint, 1);
        Player.Save(false);
    }

    /// <summary>A CEO that the tables lack, as only a damaged save names, gives way to the first one.</summary>
    private static void ReplaceUnknownCeo()
    {
        // An index of 0 or less is left as it is; only a positive one that has no row is replaced.
        var ceo = Player.CeoData;
        if (ceo.CeoIdx > 0 && Tables.Get<CeoInfo>().GetData(ceo.CeoIdx) is null)
            ceo.CeoIdx = FirstCeo;
    }

    private static void RepairPasses(ObservableList<string> bought)
    {
        var ownsPass =
            bought.Contains(ShopSystem.GemPass_productID) || bought.Contains(ShopSystem.GemPassSale_productID);
        // Remove stands last in the condition, so no-ads is taken away only when premium rewards
        // were claimed without a pass, and is then exchanged for the pass.
        if (!ownsPass && Player.GemPassData.PremiumReward.Count > 0 && bought.Remove(ShopSystem.NoAds_productID))
            bought.Add(ShopSystem.GemPass_productID);

        // Owning both the pass and its sale version turns the sale one into the second pass. With
        // the second pass already owned, the sale entry is just dropped.
        var boughtTwice =
            bought.Contains(ShopSystem.GemPass_productID) && bought.Remove(ShopSystem.GemPassSale_productID);
        if (boughtTwice && !bought.Contains(ShopSystem.GemPass2_productID))
            bought.Add(ShopSystem.GemPass2_productID);
    }

    private static void StaffEmptyDesks(int region, OfficeData office)
    {
        var desks = office.Items.Where(item => item.Type == DESK_IDX).ToList();
        if (desks.Count == office.Employees.Count)
            return;

        // The filter runs afresh for each desk, so it sees employees added for earlier desks and
        // never seats two at one index.
        foreach (
            var desk in desks.Where(desk => desk.Level > 0 && office.Employees.All(staff => staff.Seat != desk.Idx))
        )
        {
            // With no row for either pick the desk stays empty.
            if ((PickUniformed(region, office.CompanyIdx.Value) ?? PickOrdinary(region)) is { } row)
                office.Employees.Add(new EmployeeData { Idx = row, Seat = desk.Idx });
        }
    }

    private static void ReplaceRetiredEmployees(int region, OfficeData office)
    {
        var known = Tables.Get<EmployeeInfo>();
        // Only the index changes, so seat and list order stay. When the region has no ordinary
        // row, the old index is kept.
        foreach (var employee in office.Employees.Where(employee => known.GetData(employee.Idx) == null))
            employee.Idx = PickOrdinary(region) ?? employee.Idx;
    }

    private static int? PickUniformed(int region, int company) =>
        company >= 1 ? Pick(region, row => row.company_uniform == company) : null;

    private static int? PickOrdinary(int region) =>
        Pick(region, row => row.company_uniform == NoUniform && row.idx < FirstSpecialEmployee);

    private static int? Pick(int region, Func<EmployeeInfoData, bool> fits)
    {
        var rows = Tables.Get<EmployeeInfo>().DataList.Where(row => row.region_idx == region && fits(row)).ToList();
        return rows.Count > 0 ? rows[Rng.Range(0, rows.Count)].idx : null;
    }
}
