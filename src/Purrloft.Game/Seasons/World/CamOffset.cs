namespace Purrloft.Seasons.World;

/// <summary>A building's own camera focus: where from its position the camera stands, and how much more it zooms.</summary>
public readonly record struct CamOffset(float xOffset, float yOffset, float zoomSize)
{
    public Vector2 ToVector() => new(xOffset, yOffset);
}
