namespace Purrloft.Player;

/// <summary>An owned car and where it is parked.</summary>
public sealed class CarData
{
    public int Idx { get; set; }
    public int ParkingIdx { get; set; }
}
