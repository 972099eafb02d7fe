using System.Globalization;

namespace Purrloft.Tools.Pace;

/// <summary>
/// The seasons' calendar: ten days of season and four of rest, the three themes in turn, from 2024 to the end of 2036.
/// Dates are local times. The longer variant of the length test adds a day. A season that has begun keeps its theme.
/// </summary>
internal static class SeasonCalendar
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    public const int FirstSeason = 20001;
    private const int SeasonDays = 10;
    private const int RestDays = 4;
    private const int LongerVariantDays = 1;

    /// <summary>Seconds of each selling batch at the distributor.</summary>
    public const int SellingSeconds = 10;

    /// <summary>Percent; the money of a reward counted in seconds is divided by this over 100.</summary>
    private const int BonusMoneyCorrection = 100;

    private static readonly DateTime First = new(2024, 1, 1, 0, 0, 0);
    private static readonly DateTime Last = new(2036, 12, 31, 23, 59, 59);

    public static IEnumerable<SeasonalInfoData> Seasons()
    {
        var begun = BegunThemes(DateTime.Now);
        var start = First;
        for (
            var n = 0;
            start.AddDays(SeasonDays) <= Last.AddSeconds(1);
            n++, start = start.AddDays(SeasonDays + RestDays)
        )
        {
            // A town saved in a season holds that theme's buildings, so a season that has begun keeps its theme.
            var theme = begun.TryGetValue(FirstSeason + n, out var kept)
                ? SeasonThemes.All.FirstOrDefault(candidate => candidate.Idx == kept)
                    ?? throw new InvalidOperationException(
                        $"Season {FirstSeason + n} has begun in theme {kept}, which is gone."
                    )
                : SeasonThemes.All[n % SeasonThemes.All.Length];
            var end = start.AddDays(SeasonDays).AddSeconds(-1);
            yield return new SeasonalInfoData
            {
                idx = FirstSeason + n,
                theme = theme.Idx,
                resources_idx = theme.Idx,
                start_date = Date(start),
                end_date_a = Date(end),
                end_date_b = Date(end.AddDays(LongerVariantDays)),
                use_currency_list = [.. SeasonEconomy.UsedCurrencies(theme)],
                default_money = SeasonEconomy.StartingMoney,
                default_coin = SeasonEconomy.StartingCoins,
                default_product = SeasonEconomy.StartingProduct,
                statue_img = $"Town_{theme.Number}_Statue",
                statue_name = $"str_seasonal_statue_{theme.Number}",
                selling_time = SellingSeconds,
                roulette_correction_value = BonusMoneyCorrection,
            };
        }
    }

    private static string Date(DateTime time) => time.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The theme of each season in the committed calendar that began before now.</summary>
    private static Dictionary<int, int> BegunThemes(DateTime now)
    {
        var path = Path.Combine(ContentFolder.Root, "tables", "SeasonalInfo.csv");
        if (!File.Exists(path))
            return [];
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split(',');
        var (idx, theme, start) = (
            Array.IndexOf(header, "idx"),
            Array.IndexOf(header, "theme"),
            Array.IndexOf(header, "start_date")
        );
        return lines
            .Skip(1)
            .Select(line => line.Split(','))
            .Where(cells => DateTime.ParseExact(cells[start], DateFormat, CultureInfo.InvariantCulture) <= now)
            .ToDictionary(
                cells => int.Parse(cells[idx], CultureInfo.InvariantCulture),
                cells => int.Parse(cells[theme], CultureInfo.InvariantCulture)
            );
    }
}
