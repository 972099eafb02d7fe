namespace Purrloft.Art;

/// <summary>The four diagonal directions on screen; south is towards the viewer.</summary>
public enum Facing
{
    SouthWest,
    SouthEast,
    NorthEast,
    NorthWest,
}
