namespace Purrloft.Player;

/// <summary>Which set of regions the features see.</summary>
public enum DataState
{
    None,
    Main,
    Event,
    Travel,
}
