namespace Purrloft.Core;

/// <summary>The game modes. Each has its own scene.</summary>
public enum GameType
{
    Main = 0,
    Event = 1,
    WorldMap = 2,
    Factory = 3,
    House = 4,
    Seasonal = 5,
    None = 99,
}
