using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Testing;

namespace Purrloft.Tools.Pace;

/// <summary>
/// Plays a new game headless on the player's calendar: an hour on the first morning, then three sittings of 15 minutes a
/// day, with the game closed in between so that the absence is paid as offline earnings.
/// </summary>
internal sealed class Playthrough(TestGame game, int lastDay, Action<string, byte[]>? keepSave, bool trace)
{
    /// <summary>
    /// The longest frame that the engine still counts whole: it cuts frames at a third of a second. This one is exact in
    /// binary, so no time is lost to rounding over weeks of play.
    /// </summary>
    public const double FrameSeconds = 0.3125;

    private const int FramesPerTurn = 3;
    private const double FirstSittingSeconds = 3600;
    private const double SittingSeconds = 900;
    private const double SampleSeconds = 30;
    private const double WatchedSeconds = 1800;
    private const int FinalStage = 12;
    private const int SecondRegionStage = 7;

    /// <summary>A day without a new level or stage, with nothing left to buy, is a dead end.</summary>
    private const double StuckDays = 2;

    private const int MissionStuckDays = 4;

    /// <summary>Hours after the morning's start at which the day's sittings begin.</summary>
    private static readonly double[] SittingHours = [0, 5, 11];

    private readonly SensiblePlayer player = new(game);
    private readonly PaceFigures figures = new();
    private readonly Dictionary<int, (int Order, BigInteger Progress, double Day)> missionSince = [];
    private readonly HashSet<(int Slot, int Order)> reported = [];
    private bool isStandingStill;
    private double playSeconds;
    private double startSeconds;
    private double lastAction;
    private double lastProgressDay;
    private (int Level, int Stage) lastProgress;

    private double Day => (game.Host.Seconds - startSeconds) / TimeSpan.SecondsPerDay;

    public PaceFigures Play()
    {
        startSeconds = game.Host.Seconds;
        game.ChooseCeo();
        for (var day = 0; day < lastDay && !IsOver; day++)
        {
            foreach (var hour in SittingHours)
            {
                var begins = startSeconds + day * TimeSpan.SecondsPerDay + hour * TimeSpan.SecondsPerHour;
                if (game.Host.Seconds < begins)
                {
                    game.CloseWindow();
                    game.StartAgain(TimeSpan.FromSeconds(begins - game.Host.Seconds));
                }
                Sit(day == 0 && hour == 0 ? FirstSittingSeconds : SittingSeconds);
                if (IsOver)
                    break;
            }
            KeepSave(day);
        }
        Sample();
        figures.DaysPlayed = Math.Ceiling(Day);
        return figures;
    }

    /// <summary>A stuck mission is noted and play goes on; a standstill of level and stage ends the game.</summary>
    private bool IsOver => figures.Stages.ContainsKey(FinalStage) || isStandingStill;

    private void Sit(double seconds)
    {
        lastAction = playSeconds;
        var nextSample = playSeconds;
        for (var frame = 0; frame * FrameSeconds < seconds && !IsOver; frame++)
        {
            game.Step(FrameSeconds);
            playSeconds += FrameSeconds;
            if (frame % FramesPerTurn == 0 || playSeconds - lastAction < FrameSeconds * 1.5)
                Turn();
            if (playSeconds >= nextSample)
            {
                Sample();
                nextSample += SampleSeconds;
            }
        }
    }

    private void Turn()
    {
        if (player.AnswerScreens())
            lastAction = playSeconds;
        else if (player.Act())
        {
            if (playSeconds <= WatchedSeconds)
                figures.LongestWaitSeconds = Math.Max(figures.LongestWaitSeconds, playSeconds - lastAction);
            lastAction = playSeconds;
        }
        Progress();
    }

    private void Progress()
    {
        var now = (game.Player.Level.Value, game.Stage.StageIdx);
        if (now.StageIdx > lastProgress.Stage)
            figures.Stages[now.StageIdx] = new StageArrival(playSeconds / 60, Day, now.Value);
        if (now != lastProgress)
            (lastProgress, lastProgressDay) = (now, Day);
        else if (Day - lastProgressDay > StuckDays)
        {
            figures.DeadEnds.Add(DeadEnd());
            isStandingStill = true;
        }
        WatchMissions();
    }

    private string DeadEnd() =>
        player.LastObstacle switch
        {
            Refusal.NotEnoughPower => "power",
            Refusal.NotEnoughMoney when game.Money >= game.Player.PhoneData.GetLimitMoneyByRegion(0) => "bank limit",
            Refusal.PlayerLevelTooLow => "level",
            var other => $"{other}".ToLowerInvariant(),
        } + $" at level {lastProgress.Level} in stage {lastProgress.Stage}";

    /// <summary>A mission that makes no headway for days asks for what the player cannot do.</summary>
    private void WatchMissions()
    {
        foreach (var chain in MissionSlot.All)
        {
            if (chain.Mission is not { } mission || chain.IsFinished || !IsWatched(mission))
            {
                missionSince.Remove(chain.Slot);
                continue;
            }
            if (
                !missionSince.TryGetValue(chain.Slot, out var since)
                || (since.Order, since.Progress) != (mission.order, Headway(chain, mission))
            )
                missionSince[chain.Slot] = (mission.order, Headway(chain, mission), Day);
            else if (Day - since.Day > MissionStuckDays && reported.Add((chain.Slot, mission.order)))
            {
                figures.DeadEnds.Add(
                    $"missions: mission {mission.order} of chain {chain.Slot} in stage {game.Stage.StageIdx}"
                );
            }
        }
    }

    /// <summary>
    /// The missions about tenants hang on the draw of candidates. Money and time carry the others, and the level and
    /// stage are watched for a standstill as such.
    /// </summary>
    private static bool IsWatched(MissionInfoData mission) =>
        mission.Kind
            is MissionSystem.MissionType.ContractCompany
                or MissionSystem.MissionType.CompanyLevelUp
                or MissionSystem.MissionType.GradeCompanyLevelUp;

    /// <summary>A mission for a grade shows no progress until a company of it has risen far enough; its experience does.</summary>
    private BigInteger Headway(MissionSlot chain, MissionInfoData mission) =>
        mission.Kind == MissionSystem.MissionType.GradeCompanyLevelUp
            ? game
                .Stage.Companies.Where(company => company.Grade >= mission.target_idx)
                .Aggregate(chain.Progress, (sum, company) => sum + company.Level + company.Exp)
            : chain.Progress;

    private void Sample()
    {
        figures.Samples.Add(new PaceSample(playSeconds / 60, Day, game.Player.Level.Value, game.Stage.StageIdx));
        if (trace)
            Console.WriteLine(
                $"{playSeconds / 60, 7:0.0} min, day {Day, 5:0.00}: level {game.Player.Level.Value, 4}, "
                    + $"stage {game.Stage.StageIdx, 2}, money {game.Money, 14:N0}, rent {game.Rent, 10:N0}, gems {game.Gems}, last did {player.LastAction}, "
                    + $"wants {player.Wanted} ({player.LastObstacle})"
            );
    }

    private void KeepSave(int day)
    {
        if (keepSave is null)
            return;
        var name =
            day == 0 ? "early"
            : game.Stage.StageIdx >= SecondRegionStage && !kept.Contains("middle") ? "middle"
            : null;
        if (IsOver)
            name = "late";
        if (name is null || !kept.Add(name))
            return;
        game.CloseWindow();
        keepSave(name, File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "Master.dat")));
        game.StartAgain();
    }

    private readonly HashSet<string> kept = [];
}
