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

    [JsonPropertyName("stage2_minutes")]
    public double? Stage2Minutes => Stages.GetValueOrDefault(2)?.Minutes;

    [JsonPropertyName("region2_days")]
    public double? Region2Days => Stages.GetValueOrDefault(7)?.Day;

    [JsonPropertyName("stage12_days")]
    public double? Stage12Days => Stages.GetValueOrDefault(12)?.Day;

    [JsonPropertyName("dead_ends")]
    public List<string> DeadEnds { get; } = [];

    [JsonPropertyName("days_played")]
    public double DaysPlayed { get; set; }

    /// <summary>When each stage was first reached.</summary>
    [JsonPropertyName("stages")]
    public SortedDictionary<int, StageArrival> Stages { get; } = [];

    [JsonIgnore]
    public List<PaceSample> Samples { get; } = [];

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true });

    public void Print()
    {
        Console.WriteLine($"longest_wait_s  {LongestWaitSeconds:0} (ending at minute {LongestWaitEndsMinute:0.0})");
        Console.WriteLine($"stage2_minutes  {Stage2Minutes?.ToString("0.0") ?? "never"}");
        Console.WriteLine($"region2_days    {Region2Days?.ToString("0.0") ?? "never"}");
        Console.WriteLine($"stage12_days    {Stage12Days?.ToString("0.0") ?? "never"}");
        Console.WriteLine($"dead ends       {(DeadEnds.Count == 0 ? "none" : string.Join("; ", DeadEnds))}");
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

internal sealed record PaceSample(double Minutes, double Day, int Level, int Stage);
