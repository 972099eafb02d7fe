using System.Reflection;
using Purrloft.Tarot;
using R3;

namespace Purrloft.Testing;

// The moments at which something of the game ends: seasons, events, sales, offers and cooldowns.
public sealed partial class Monkey
{
    /// <summary>How far either side of an end a jump lands.</summary>
    private const double EndSpreadSeconds = 90;

    /// <summary>An end this near is played up to rather than jumped to.</summary>
    private const double LongestPlayedJump = 600;

    /// <summary>The seconds from now to every end that the game counts down to, and to the season's end and the next one's start.</summary>
    public static List<(string What, double Seconds)> Ends(TestGame game)
    {
        game.Runtime.MakeCurrent();
        var ends = new List<(string What, double Seconds)>();
        var seasons = game.Root.SeasonalSystem;
        var now = TimeSystem.GetCurTime();
        foreach (
            var (what, at) in ((string, DateTime?)[])
                [
                    ("the season's end", seasons.NowSeasonScheduleInfo?.Endtime),
                    ("the next season's start", seasons.NextSeasonScheduleInfo?.StartTime),
                    ("the week's event's end", game.Root.OneTimeEventSystem.GetEndTime()),
                    ("the special day's end", game.Root.SpecialDaySystem.GetEndTime()),
                    (TarotEnd, game.Root.TarotSystem.IsTarotOpen ? TarotSystem.ActiveRegion.TarotResetTime : null),
                ]
        )
            if (at is { } moment && moment > now)
                ends.Add((what, (moment - now).TotalSeconds));
        foreach (var system in typeof(GameRoot).GetProperties().Select(property => property.GetValue(game.Root)))
        {
            // The tarot's countdown is named above, by the reset time it counts down to.
            if (system is null or TarotSystem)
                continue;
            foreach (var countdown in system.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (
                    countdown.PropertyType == typeof(ReactiveProperty<int>)
                    && countdown.Name.StartsWith("Remain", StringComparison.Ordinal)
                    && countdown.GetValue(system) is ReactiveProperty<int> { Value: > 0 } left
                )
                    ends.Add(($"{system.GetType().Name}.{countdown.Name}", left.Value));
        }
        // Two countdowns to one moment are one end, known by its name where it has one.
        return [.. ends.DistinctBy(end => Math.Round(end.Seconds))];
    }

    /// <summary>Leaves the game across one of the ends, as a minimised window or a restart, landing just before or after it.</summary>
    private string JumpAcrossAnEnd(TestGame game)
    {
        var ends = Ends(game);
        if (ends.Count == 0)
            return "no end to jump to";
        // Half the jumps go to the nearest end, so that a short one, such as a cooldown's, is met before time passes it
        // by; while the tarot's cooldown runs, a third go to its end, which a reading starts again.
        var tarot = ends.FindIndex(end => end.What == TarotEnd);
        var (what, seconds) =
            tarot >= 0 && random.Next(3) == 0 ? ends[tarot]
            : random.Next(2) == 0 ? ends.MinBy(end => end.Seconds)
            : ends[random.Next(ends.Count)];
        Count($"jumps across {what}");
        var away = TimeSpan.FromSeconds(Math.Max(1, seconds + (random.NextDouble() * 2 - 1) * EndSpreadSeconds));
        string how;
        switch (away.TotalSeconds < LongestPlayedJump ? random.Next(3) : random.Next(2))
        {
            case 0:
                game.LeaveMinimised(away);
                how = "minimised across";
                break;
            case 1:
                CloseAndStartAgain(game, away);
                how = "closed across";
                break;
            default:
                game.FastForward(away.TotalSeconds);
                how = "played on towards";
                break;
        }
        var done = $"{how} {what}, {away.TotalMinutes:0.0} min";
        if (what == TarotEnd)
            return done + CheckTarotEnd(game);
        // A jump that passed the tarot's end leaves it showing: half the time it is read, so that its cooldown runs again.
        return TarotShows(game) && random.Next(2) == 0 ? $"{done}, {ReadTheTarot(game)}" : done;
    }
}
