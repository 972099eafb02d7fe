namespace Purrloft.Tools.Pace;

/// <summary>A season's theme: its number, from which every index of its rows is made.</summary>
internal sealed record SeasonTheme(int Number)
{
    public int Idx => 10000 + Number;

    /// <summary>A currency of this theme: the theme's hundred plus the slot.</summary>
    public int Currency(int slot) => Number * 100 + slot;

    /// <summary>A building of this theme; the building's slot decides its kind.</summary>
    public int Building(int slot) => 1000 + Number * 100 + slot;
}

internal static class SeasonThemes
{
    public static readonly SeasonTheme[] All = [new(1), new(2), new(3)];
}
