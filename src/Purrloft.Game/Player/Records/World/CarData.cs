namespace Purrloft.Player;

/// <summary>An owned car and where it is parked.</summary>
public sealed class CarData
{
    public int Idx { get; set; }
    public int ParkingIdx { get; set; }

    private int BuildingIdx => Tables.Get<CarInfo>().Require(Idx).building_idx;

    /// <summary>A special car is sold by no dealer, and follows the player from region to region.</summary>
    public bool IsSpecial() => BuildingIdx < 0;

    public int GetRegion() =>
        IsSpecial() ? Game.UserData.CurMode.ActiveRegion : ProjectUtility.GetBuildingRegion(BuildingIdx);
}
