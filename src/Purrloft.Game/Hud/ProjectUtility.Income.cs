using Purrloft.Companies;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int RentItem = 1;
    private const int PowerBuilding = 3;

    /// <summary>The rent that a region's CEO room brings in each period.</summary>
    public static BigInteger GetCeoRoomRentalFee(int region) =>
        ItemsInFirstRoom(region, Config.OfficeType.CeoRoom).Sum(item => Math.Max(0L, item.value));

    /// <summary>The rent that an office's desks bring in each period.</summary>
    public static BigInteger GetOfficeDeskRendFee(int region, int office) =>
        StageIn(region)
            .Offices[office]
            .BoughtItemRows()
            .Where(item => item.ability_type == RentItem)
            .Sum(item => (long)item.value);

    /// <summary>The rent that a company pays each period at a level; 0 when either row is missing.</summary>
    public static int CalcCompanyRentalFee(CompanyInfoData? compInfo, CompanyLevelData? compLvInfo) =>
        compInfo is null || compLvInfo is null
            ? 0
            // Multiplied in 64 bits: a high level's rent times its multiple passes what 32 bits hold.
            : int.CreateSaturating((long)compLvInfo.value * Math.Max(Percent, compInfo.multiple_rentalfee) / Percent);

    /// <summary>All the power of the active region, spent or not: its power room, power stations and plants.</summary>
    public static int GetTotalPower()
    {
        var player = Game.UserData;
        var region = player.CurMode.ActiveRegion;
        return ItemsInFirstRoom(region, Config.OfficeType.EletricPowerRoom).Sum(item => item.get_power)
            + player.WorldmapData.BuildingData.Where(building => GetBuildingRegion(building.Idx) == region).Sum(PowerOf)
            + GetPlantPower();
    }

    /// <summary>The power that the player's plants give to every region.</summary>
    public static int GetPlantPower() => Game.UserData.PlantData.Sum(PowerOf);

    /// <summary>The rent that a region earns in a time, at a whole amount per second.</summary>
    public static BigInteger GetOfflineValue(int region, int seconds)
    {
        var rent = Game.RentalFeeSystem.GetRegionRentalFee(GetInGameRegionByRewardRegion(region));
        return rent / Define.Value("get_money_time") * seconds;
    }

    public static BigInteger GetOfflineValue(Config.RegionType region, int seconds) =>
        GetOfflineValue((int)region, seconds);

    /// <summary>The experience that a region's tenants earn in a time, before abilities and managers.</summary>
    public static BigInteger GetOfflineExpValue(int region, int seconds)
    {
        region = GetInGameRegionByRewardRegion(region);
        BigInteger rate = 0;
        foreach (var (_, company) in Game.UserData.CurMode.StageOf(region).Tenants())
        {
            if (company.IncreaseExp.Value < 1)
                company.UpdateExp(region);
            rate += company.IncreaseExp.Value;
        }
        return rate * seconds;
    }

    public static BigInteger GetOfflineExpValue(Config.RegionType region, int seconds) =>
        GetOfflineExpValue((int)region, seconds);

    /// <summary>The experience that the current stage's tenants earn in a time, with abilities and managers.</summary>
    public static BigInteger GetOfflineExpValueWithBuff(int seconds)
    {
        BigInteger rate = 0;
        foreach (var (office, company) in Game.UserData.CurMode.StageData.Tenants())
        {
            rate += Game.ManagerCardSystem.CalculateManagerCompanyExpBuff(
                company.IncreaseExp.Value,
                office.Manager.Value
            );
            rate += Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.CompanyExpUp);
        }
        return rate * seconds;
    }

    private static int PowerOf(BuildingData building) =>
        Tables.Get<InfraInfo>().Require(building.Idx) is { reward_type: PowerBuilding } infra
            ? infra.value[building.Level - 1]
            : 0;

    private static int PowerOf(PlantData plant) =>
        Tables.Get<PlantInfo>().Require(plant.Idx).ability_idx == (int)AbilitySystem.AbilityType.DirectGivePower
            ? Tables.Get<PlantLevel>().Require(plant.Idx, plant.Level).ability_value
            : 0;
}
