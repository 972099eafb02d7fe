using Purrloft.Companies;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    public static bool HasAnyHouse() => Game.UserData.WorldmapData.BuildingList.Exists(IsHouse);

    /// <summary>The best house that the player owns in the active region; -1 for none.</summary>
    public static int GetLastHouse() =>
        Game
            .UserData.WorldmapData.BuildingList.Where(building =>
                IsHouse(building) && GetBuildingRegion(building) == Game.UserData.CurMode.ActiveRegion
            )
            .DefaultIfEmpty(-1)
            .Max();

    /// <summary>Finds the first free slot, from 1, in the garage of that house; -1 when there is none.</summary>
    public static bool GetEnableParking(out int slot)
    {
        var player = Game.UserData;
        var garage = Tables.Get<HouseInfo>().GetData(GetLastHouse())?.reward_garage ?? 0;
        var taken = player
            .WorldmapData.CarData.Where(car => car.GetRegion() == player.CurMode.ActiveRegion)
            .Select(car => car.ParkingIdx);
        slot = Enumerable.Range(1, Math.Max(0, garage)).Except(taken).FirstOrDefault(-1);
        return slot > 0;
    }

    /// <summary>The price of a car or a house after the player's discount.</summary>
    public static BigInteger GetWorldMapCarHouseSaleValue(BigInteger cost)
    {
        var discount = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.WorldMapCarHouseExpenseDec);
        return cost - cost * discount / Percent;
    }

    private static bool IsHouse(int building) => Tables.Get<HouseInfo>().GetData(building) is not null;
}
