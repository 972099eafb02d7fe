using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrloft.Tools.Pace;

/// <summary>What a playthrough measured. The names of the JSON fields are those the targets use.</summary>
internal sealed class PaceFigures
{
    /// <summary>Seconds, in the first half hour, with nothing to buy or claim.</summary>
    [JsonPropertyName("longest_wait_s")]
    public double LongestWaitSeconds { get; set; }

    /// <summary>The minute of play at which the longest wait ended.</summary>
    [JsonPropertyName("longest_wait_ends_minute")]
    public double LongestWaitEndsMinute { get; set; }

    /// <summary>Seconds, in the first two hours, with no mission that asks for more than a level or a stage.</summary>
    [JsonPropertyName("mission_gap_s")]
    public double LongestMissionGapSeconds { get; set; }

    [JsonPropertyName("mission_gap_ends_minute")]
    public double LongestMissionGapEndsMinute { get; set; }

    [JsonPropertyName("stage2_minutes")]
    public double? Stage2Minutes => Stages.GetValueOrDefault(2)?.Minutes;

    [JsonPropertyName("region2_days")]
    public double? Region2Days => Stages.GetValueOrDefault(7)?.Day;

    [JsonPropertyName("stage12_days")]
    public double? Stage12Days => Stages.GetValueOrDefault(12)?.Day;

    /// <summary>The day on the calendar when the factory's plot was bought.</summary>
    [JsonPropertyName("factory_day")]
    public double? FactoryDay { get; set; }

    [JsonPropertyName("factory_orders")]
    public int FactoryOrders { get; set; }

    /// <summary>What the factory's orders paid in all.</summary>
    [JsonPropertyName("factory_money")]
    public double FactoryMoney { get; set; }

    /// <summary>Each one-time event met, by its row: how far the player climbed and what it took.</summary>
    [JsonPropertyName("events")]
    public SortedDictionary<int, EventReach> Events { get; set; } = [];

    /// <summary>The daily wheel's free and lucky spins taken.</summary>
    [JsonPropertyName("roulette_spins")]
    public int RouletteSpins { get; set; }

    /// <summary>The phone's chats read to their end.</summary>
    [JsonPropertyName("chats_read")]
    public int ChatsRead { get; set; }

    /// <summary>Each season met, by its row: milestones, points, tokens and the ranking's places.</summary>
    [JsonPropertyName("seasons")]
    public SortedDictionary<int, SeasonReach> Seasons { get; set; } = [];

    /// <summary>
    /// "free", who never pays nor watches an optional advert, "gems", the same player spending its gems on warps, or
    /// "pays", who watches and pays.
    /// </summary>
    [JsonPropertyName("profile")]
    public string Profile { get; set; } = "free";

    [JsonPropertyName("bought")]
    public List<string> Bought { get; set; } = [];

    [JsonPropertyName("adverts_watched")]
    public int AdvertsWatched { get; set; }

    /// <summary>Gems spent on warps of money.</summary>
    [JsonPropertyName("warp_gems")]
    public int WarpGems { get; set; }

    /// <summary>Gems left unspent at the end of the run.</summary>
    [JsonPropertyName("gems_held")]
    public int GemsHeld { get; set; }

    [JsonPropertyName("dead_ends")]
    public List<string> DeadEnds { get; } = [];

    /// <summary>The missions met, in the order they were, with the minutes of play that each stood open.</summary>
    [JsonPropertyName("missions")]
    public List<MissionTiming> Missions { get; } = [];

    [JsonPropertyName("days_played")]
    public double DaysPlayed { get; set; }

    /// <summary>When each stage was first reached.</summary>
    [JsonPropertyName("stages")]
    public SortedDictionary<int, StageArrival> Stages { get; } = [];

    [JsonIgnore]
    public List<PaceSample> Samples { get; } = [];

    /// <summary>The level at each minute of the first hour's play, to hold against the real window's.</summary>
    [JsonPropertyName("levels_by_minute")]
    public SortedDictionary<int, int> LevelsByMinute =>
        new(
            Enumerable
                .Range(1, (int)FirstHour)
                .Select(minute => (minute, sample: Samples.LastOrDefault(sample => sample.Minutes <= minute)))
                .Where(at => at.sample is not null)
                .ToDictionary(at => at.minute, at => at.sample!.Level)
        );

    private const double FirstHour = 60;
    private const int ShownMissions = 6;

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true });

    public void Print()
    {
        Console.WriteLine(
            $"profile         {Profile}{(Bought.Count > 0 ? $", bought {string.Join(", ", Bought)}" : "")}, {AdvertsWatched} adverts watched"
        );
        Console.WriteLine($"longest_wait_s  {LongestWaitSeconds:0} (ending at minute {LongestWaitEndsMinute:0.0})");
        Console.WriteLine(
            $"mission_gap_s   {LongestMissionGapSeconds:0} (ending at minute {LongestMissionGapEndsMinute:0.0})"
        );
        Console.WriteLine($"stage2_minutes  {Stage2Minutes?.ToString("0.0") ?? "never"}");
        Console.WriteLine(
            "level by minute "
                + string.Join(", ", LevelsByMinute.Where(at => at.Key % 5 == 0).Select(at => $"{at.Key}: {at.Value}"))
        );
        Console.WriteLine($"region2_days    {Region2Days?.ToString("0.0") ?? "never"}");
        Console.WriteLine($"stage12_days    {Stage12Days?.ToString("0.0") ?? "never"}");
        Console.WriteLine(
            $"factory         opened on day {FactoryDay?.ToString("0.0") ?? "never"}, {FactoryOrders} orders paid {FactoryMoney:N0}"
        );
        Console.WriteLine(
            $"events          {Events.Count} met, the main reward taken in {Events.Values.Count(met => met.MainReward)}: "
                + string.Join(
                    ", ",
                    Events.Select(met =>
                        $"{met.Key} (theme {met.Value.Theme}) level {met.Value.Level}, took {met.Value.Taken}"
                    )
                )
        );
        foreach (var (idx, season) in Seasons)
            Console.WriteLine(
                $"season {idx}    theme {season.Theme}: {season.Milestones} of {season.Steps} milestones, {season.SeasonPoints} season points, "
                    + $"tokens {season.TokensEarned} earned and {season.TokensSpent} spent, {season.Workshops} workshops, {season.Earned:N0} earned, "
                    + $"{season.MoneyHeld:N0} held at the end (at most {season.MostMoneyHeld:N0}), "
                    + $"tokens by day {string.Join("/", season.TokensByDay)}, ranking {(season.Places.Count == 0 ? "never finished" : string.Join(" then ", season.Places.Select((place, k) => $"{place} of 6 (score {season.Scores[k]}, from day {season.RankingDays[k]})")))}"
            );
        Console.WriteLine($"roulette        {RouletteSpins} free and lucky spins");
        Console.WriteLine($"chats           {ChatsRead} read to their end");
        Console.WriteLine($"warps           {WarpGems} gems spent on money, {GemsHeld} held at the end");
        Console.WriteLine(
            $"managers        at most {Samples.Select(sample => sample.Managers).DefaultIfEmpty(0).Max()} at work at once"
        );
        Console.WriteLine($"dead ends       {(DeadEnds.Count == 0 ? "none" : string.Join("; ", DeadEnds))}");
        Console.WriteLine("missions of the first hour that stood open longest:");
        foreach (
            var mission in Missions
                .Where(mission => mission.ShownMinute < FirstHour)
                .OrderByDescending(mission => mission.OpenMinutes)
                .Take(ShownMissions)
        )
            Console.WriteLine(
                $"  {mission.Order, 5} of chain {mission.Slot} ({mission.Kind}): shown at minute {mission.ShownMinute:0.0} and level {mission.ShownLevel}, met after {mission.OpenMinutes:0.0} min at level {mission.MetLevel}"
            );
        Console.WriteLine($"{"stage", 5} {"minutes played", 15} {"day", 6} {"level", 6}");
        foreach (var (stage, arrival) in Stages)
            Console.WriteLine($"{stage, 5} {arrival.Minutes, 15:0.0} {arrival.Day, 6:0.0} {arrival.Level, 6}");
    }
}

/// <param name="Minutes">Minutes of play before it.</param>
/// <param name="Day">Days on the calendar since the first start.</param>
internal sealed record StageArrival(
    [property: JsonPropertyName("minutes")] double Minutes,
    [property: JsonPropertyName("day")] double Day,
    [property: JsonPropertyName("level")] int Level
);

/// <summary>When a mission showed and when it was met; minutes are of play.</summary>
internal sealed class MissionTiming(int slot, int order, string kind, double shownMinute, int shownLevel)
{
    [JsonPropertyName("slot")]
    public int Slot => slot;

    [JsonPropertyName("order")]
    public int Order => order;

    [JsonPropertyName("kind")]
    public string Kind => kind;

    [JsonPropertyName("shown_minute")]
    public double ShownMinute => shownMinute;

    [JsonPropertyName("shown_level")]
    public int ShownLevel => shownLevel;

    [JsonPropertyName("met_minute")]
    public double? MetMinute { get; set; }

    [JsonPropertyName("met_level")]
    public int MetLevel { get; set; }

    [JsonIgnore]
    public double OpenMinutes => (MetMinute ?? ShownMinute) - ShownMinute;
}

/// <param name="Managers">Managers at work in the active region.</param>
/// <param name="FactoryMoney">What the factory's orders have paid so far.</param>
/// <param name="SeasonPoints">The season points of the season that runs, or 0 between seasons.</param>
internal sealed record PaceSample(
    double Minutes,
    double Day,
    int Level,
    int Stage,
    int Managers,
    double FactoryMoney,
    int SeasonPoints
);
