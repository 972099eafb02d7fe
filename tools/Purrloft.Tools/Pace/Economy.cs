namespace Purrloft.Tools.Pace;

/// <summary>The two curves that everything is priced on. Rent doubles with each tier; prices grow faster.</summary>
internal static class Economy
{
    public const int Regions = 3;
    public const int TopTier = 10;
    public const int None = -1;

    /// <summary>Seconds between two payments of rent. The Define table must agree.</summary>
    public const int RentPeriod = 10;

    private const double FirstDeskRent = 10;
    private const double RentGrowth = 2;
    private const int SignificantDigits = 2;

    private static readonly ImmutableArray<(double First, double Growth)> DeskPrices =
    [
        (100, 3.95),
        (100, 4.6),
        (100, 4.6),
    ];

    /// <summary>What a desk of a tier pays each period.</summary>
    public static double Rent(double tier) => FirstDeskRent * Math.Pow(RentGrowth, tier - 1);

    /// <summary>What a desk of a tier costs.</summary>
    public static double Price(int region, double tier) =>
        DeskPrices[region - 1].First * Math.Pow(DeskPrices[region - 1].Growth, tier - 1);

    /// <summary>A figure as a player likes to read it: 1,234 becomes 1,200.</summary>
    public static long Tidy(double amount)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(amount)) + 1 - SignificantDigits));
        return (long)(Math.Round(amount / unit) * unit);
    }

    /// <summary>The same for a 32-bit column; a figure that outgrows it stops the tool.</summary>
    public static int TidyInt(double amount) => checked((int)Tidy(amount));

    /// <summary>A share of the way from one figure to another, when they grow by a constant factor.</summary>
    public static double Grown(double from, double to, double share) => from * Math.Pow(to / from, share);

    public static ImmutableArray<T> PerRegion<T>(Func<int, T> value) => [.. Enumerable.Range(1, Regions).Select(value)];
}
