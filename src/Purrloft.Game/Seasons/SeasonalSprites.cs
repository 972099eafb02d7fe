namespace Purrloft.Seasons;

/// <summary>Pictures named by the seasonal tables, where a row may name none.</summary>
public static class SeasonalSprites
{
    /// <summary>The sprite, or no picture at all for an empty name.</summary>
    public static string? Named(string? sprite) => string.IsNullOrEmpty(sprite) ? null : sprite;
}
