using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Testing;

namespace Purrloft.Tools.Pace;

/// <summary>
/// Plays a new game headless on the player's calendar: an hour on the first morning, then three sittings of 15 minutes a
/// day, with the game closed in between so that the absence is paid as offline earnings.
/// </summary>
internal sealed class Playthrough(
    TestGame game,
    int lastDay,
    Action<string, byte[]>? keepSave,
    bool trace,
    bool pays = false,
    bool spendsGems = false
)
{
    /// <summary>
    /// The longest frame that the engine still counts whole: it cuts frames at a third of a second. This one is exact in
    /// binary, so no time is lost to rounding over weeks of play.
    /// </summary>
    public const double FrameSeconds = 0.3125;

    private const int FramesPerTurn = 3;
    private const double FirstSittingSeconds = 3600;
    public const double SittingSeconds = 900;
    private const double SampleSeconds = 30;
    private const double WatchedSeconds = 1800;

    /// <summary>The first two hours of play, in which the missions should never all stand done for long.</summary>
    private const double MissionsWatchedSeconds = 7200;
    private const int FinalStage = 12;
    private const int SecondRegionStage = 7;

    /// <summary>A day without a new level or stage, with nothing left to buy, is a dead end.</summary>
    private const double StuckDays = 2;

    private const int MissionStuckDays = 4;

    /// <summary>Hours after the morning's start at which the day's sittings begin.</summary>
    private static readonly double[] SittingHours = [0, 5, 11];

    private readonly SensiblePlayer player = new(game) { Pays = pays, SpendsGems = spendsGems };
    private readonly PaceFigures figures = new();
    private readonly Dictionary<int, (int Order, BigInteger Progress, double Day)> missionSince = [];
    private readonly HashSet<(int Slot, int Order)> reported = [];
    private readonly HashSet<string> reach = [];
    private readonly Dictionary<(int Slot, int Order), MissionTiming> timed = [];
    private readonly Dictionary<int, (MissionInfoData Mission, int Region)> openMissions = [];
    private bool isStandingStill;
    private double playSeconds;
    private double startSeconds;
    private double lastAction;
    private double? noMissionSince;
    private double nextLookAround = PersonPace.LookAroundEverySeconds;

    /// <summary>Until then the player is still finding, tapping or reading what the last turn began.</summary>
    private double busyUntil;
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
                SitWithSeason(day == 0 && hour == 0 ? FirstSittingSeconds : SittingSeconds);
                if (IsOver)
                    break;
            }
            KeepSave(day);
        }
        Sample();
        if (!figures.Stages.ContainsKey(FinalStage) && !isStandingStill)
            figures.DeadEnds.Add($"stage {FinalStage} not reached in {lastDay} days: {DeadEnd()}");
        figures.DaysPlayed = Math.Ceiling(Day);
        figures.FactoryOrders = player.FactoryOrders;
        figures.FactoryMoney = (double)player.FactoryMoney;
        figures.Events = player.EventsMet;
        figures.Seasons = player.SeasonsMet;
        figures.RouletteSpins = player.RouletteSpins;
        figures.ChatsRead = player.ChatsRead;
        figures.WarpGems = player.WarpGems;
        figures.Profile =
            pays ? "pays"
            : spendsGems ? "gems"
            : "free";
        figures.GemsHeld = game.Gems;
        figures.Bought = player.Bought;
        figures.AdvertsWatched = player.AdvertsWatched;
        return figures;
    }

    /// <summary>
    /// While a season runs, the first part of each sitting is spent in its town and the rest in the office: the time
    /// is the player's, and what is spent in one is not spent in the other.
    /// </summary>
    private void SitWithSeason(double seconds)
    {
        var town = SensiblePlayer.IsSeasonOn ? seconds * TownShare : 0;
        player.WantsTown = town > 0;
        Sit(town);
        player.WantsTown = false;
        Sit(seconds - town);
    }

    /// <summary>The share of a sitting that the player gives the season's town while one runs.</summary>
    public const double TownShare = 1.0 / 3;

    /// <summary>
    /// A stuck mission is noted and play goes on; a standstill of level and stage ends the game. Past the last stage
    /// the player plays on until it has met a season of every theme and the one it is in has ended, and then until the
    /// week's event that it is climbing has ended too, so that every event it met is measured whole.
    /// </summary>
    private bool IsOver => isStandingStill || IsCampaignOver && !IsSeasonLeft && !IsEventLeft;

    /// <summary>The week's event that the player climbs once the seasons are done, if any; null until then.</summary>
    private int? lastEvent;

    private bool IsEventLeft
    {
        get
        {
            var running = Game.OneTimeEventSystem.CurIdx;
            lastEvent ??= player.EventsMet.ContainsKey(running) ? running : 0;
            return lastEvent > 0 && running == lastEvent;
        }
    }

    private bool IsCampaignOver => figures.Stages.ContainsKey(FinalStage);

    /// <summary>
    /// Once the seasons are done they stay done: a season that begins during the last event is not waited for.
    /// </summary>
    private bool IsSeasonLeft =>
        lastEvent is null
        && (
            SensiblePlayer.IsSeasonOn
            || player.SeasonsMet.Values.Select(season => season.Theme).Distinct().Count() < SeasonThemes.All.Length
        );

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

    /// <summary>
    /// The wait is the time since the last purchase or claim, whether the player was looking at a lesson, a pop-up or
    /// an office with nothing in reach; one that runs past the watched half hour counts up to its end.
    /// </summary>
    private void Turn()
    {
        if (playSeconds < busyUntil)
            return;
        var gave = player.AnswerScreens() ?? (player.Act() && player.WasBuyOrClaim);
        busyUntil = playSeconds + player.Seconds;
        // A lesson leads the eye from step to step: the looking around comes once it has let go.
        if (Game.TutorialSystem.IsTuto)
            nextLookAround = Math.Max(nextLookAround, playSeconds + PersonPace.LookAroundEverySeconds);
        else if (playSeconds >= nextLookAround)
        {
            busyUntil += PersonPace.LookAroundSeconds;
            nextLookAround = playSeconds + PersonPace.LookAroundEverySeconds;
        }
        if (lastAction < WatchedSeconds)
        {
            var waited = Math.Min(playSeconds, WatchedSeconds) - lastAction;
            figures.LongestWaitSeconds = Math.Max(figures.LongestWaitSeconds, waited);
            if (waited >= figures.LongestWaitSeconds)
                figures.LongestWaitEndsMinute = Math.Min(playSeconds, WatchedSeconds) / 60;
        }
        if (gave)
            lastAction = playSeconds;
        Progress();
    }

    private void Progress()
    {
        var now = (game.Player.Level.Value, game.Stage.StageIdx);
        if (now.StageIdx > lastProgress.Stage && !figures.Stages.ContainsKey(now.StageIdx))
            figures.Stages[now.StageIdx] = new StageArrival(playSeconds / 60, Day, now.Value);
        if (figures.FactoryDay is null && Game.FactorySystem.isFactoryOpen)
            figures.FactoryDay = Day;
        if (IsCampaignOver)
            return;
        if (now != lastProgress)
            (lastProgress, lastProgressDay) = (now, Day);
        else if (Day - lastProgressDay > StuckDays)
        {
            figures.DeadEnds.Add(DeadEnd());
            isStandingStill = true;
        }
        WatchMissions();
        WatchMissionGap();
    }

    /// <summary>
    /// Times each spell, in the first two hours, in which no chain asks for anything to do: each is done and waits for a
    /// later stage, or asks only for a level or stage that the player's whole play moves on alike. Before the missions'
    /// button shows there is no mission in sight at all.
    /// </summary>
    private void WatchMissionGap()
    {
        var now = Math.Min(playSeconds, MissionsWatchedSeconds);
        var isIdle =
            (!SensiblePlayer.AreMissionsShown || MissionSlot.All.All(IsWaiting))
            && playSeconds < MissionsWatchedSeconds;
        if (isIdle)
            noMissionSince ??= now;
        if (noMissionSince is not { } since)
            return;
        if (now - since > figures.LongestMissionGapSeconds)
            (figures.LongestMissionGapSeconds, figures.LongestMissionGapEndsMinute) = (now - since, now / 60);
        if (!isIdle)
            noMissionSince = null;
    }

    /// <summary>
    /// A chain waits when it is done for the stage, or asks for a level or stage, or for a room, or furniture in a room,
    /// whose level gate is still ahead: none of these is anything to do now.
    /// </summary>
    private static bool IsWaiting(MissionSlot chain) =>
        chain.Mission is not { } mission
        || !chain.IsFinished
            && (
                mission.Kind is MissionSystem.MissionType.MoveStage or MissionSystem.MissionType.UserLevelUp
                || mission.Kind == MissionSystem.MissionType.BuildOffice && IsRoomGated(mission.target_idx)
                || mission.Kind == MissionSystem.MissionType.UpgradeOfficeItem && IsRoomGated(mission.target_office)
            );

    private static bool IsRoomGated(int office) =>
        Tables.Get<StageOffice>().GetData((Game.UserData.CurMode.StageData.StageIdx, office)) is { } room
        && Game.UserData.Level.Value < room.buildlevel
        && Game.UserData.CurMode.StageData.Offices.GetValueOrDefault(office) is not { IsOpen.Value: true };

    private string DeadEnd() =>
        player.LastObstacle switch
        {
            Refusal.NotEnoughPower => "power",
            Refusal.NotEnoughMoney when game.Money >= game.Player.PhoneData.GetLimitMoneyByRegion(0) => "bank limit",
            Refusal.PlayerLevelTooLow => "level",
            var other => $"{other}".ToLowerInvariant(),
        } + $" at level {lastProgress.Level} in stage {lastProgress.Stage}";

    /// <summary>
    /// A mission that makes no headway for days asks for what the player cannot do, and one still open when its
    /// region is left can never pay. Only the advert, which this player declines, may wait for ever.
    /// </summary>
    private void WatchMissions()
    {
        var region = game.Player.CurMode.ActiveRegion;
        foreach (var chain in MissionSlot.All)
        {
            Time(chain);
            if (chain.Mission is not { } mission || chain.IsFinished || !IsWatched(mission))
            {
                missionSince.Remove(chain.Slot);
                continue;
            }
            var headway = Headway(chain, mission);
            if (
                !missionSince.TryGetValue(chain.Slot, out var since)
                || (since.Order, since.Progress) != (mission.order, headway)
            )
                missionSince[chain.Slot] = (mission.order, headway, Day);
            else if (Day - since.Day > MissionStuckDays)
                ReportMission(chain, mission, "makes no headway");
            openMissions[chain.Slot] = (mission, region);
        }
        foreach (var (slot, (mission, of)) in openMissions.Where(open => open.Value.Region != region).ToList())
        {
            ReportMission(new MissionSlot(slot), mission, $"was left open in region {of}");
            openMissions.Remove(slot);
        }
        foreach (
            var slot in openMissions
                .Keys.Where(slot => MissionSlot.All[slot - 1].Mission?.order != openMissions[slot].Mission.order)
                .ToList()
        )
            openMissions.Remove(slot);
    }

    /// <summary>Notes when each mission shows and when it is met, with the player's level at both.</summary>
    private void Time(MissionSlot chain)
    {
        if (chain.Mission is not { } mission)
            return;
        var key = (chain.Slot, mission.order);
        if (!timed.TryGetValue(key, out var timing))
            timed[key] = timing = new MissionTiming(
                chain.Slot,
                mission.order,
                $"{mission.Kind}",
                playSeconds / 60,
                game.Player.Level.Value
            );
        if (chain.IsFinished && timing.MetMinute is null)
        {
            timing.MetMinute = playSeconds / 60;
            timing.MetLevel = game.Player.Level.Value;
            figures.Missions.Add(timing);
        }
    }

    private void ReportMission(MissionSlot chain, MissionInfoData mission, string fault)
    {
        if (reported.Add((chain.Slot, mission.order)))
            figures.DeadEnds.Add(
                $"missions: mission {mission.order} of chain {chain.Slot} ({mission.Kind}) {fault}, in stage {game.Stage.StageIdx}"
            );
    }

    private static bool IsWatched(MissionInfoData mission) => mission.Kind != MissionSystem.MissionType.AdsupplyView;

    /// <summary>
    /// What moves a mission on before its count does: the levels of the items it asks for, the level and experience
    /// of the grade's companies, or the player's level, on which rooms and stages wait.
    /// </summary>
    private BigInteger Headway(MissionSlot chain, MissionInfoData mission) =>
        chain.Progress
        + mission.Kind switch
        {
            MissionSystem.MissionType.GradeCompanyLevelUp => game
                .Stage.Companies.Where(company => company.Grade >= mission.target_idx)
                .Aggregate(BigInteger.Zero, (sum, company) => sum + company.Level + company.Exp),
            MissionSystem.MissionType.UpgradeItem or MissionSystem.MissionType.UpgradeOfficeItem => game
                .Stage.Offices.Where(office =>
                    mission.Kind == MissionSystem.MissionType.UpgradeItem || office.Key == mission.target_office
                )
                .SelectMany(office => office.Value.Items)
                .Where(item => item.Type == mission.target_idx)
                .Sum(item => item.Level),
            MissionSystem.MissionType.BuildOffice
            or MissionSystem.MissionType.MoveStage
            or MissionSystem.MissionType.UserLevelUp => game.Player.Level.Value,
            _ => 0,
        };

    /// <summary>The first sitting's minutes, noted for holding against the window's.</summary>
    private readonly PaceLedger ledger = new(
        Path.Combine(ContentFolder.Root, "..", "artifacts", pays ? "pace-pays-ledger.txt" : "pace-ledger.txt")
    );

    private double nextLedger;

    private void Sample()
    {
        if (playSeconds >= nextLedger && playSeconds <= FirstSittingSeconds)
        {
            nextLedger += 60;
            ledger.Note(playSeconds / 60, Purrloft.Player.Saving.SaveWriter.Write(game.Player), $"{game.Rent:N0}");
        }
        foreach (var fault in IsCampaignOver ? [] : player.OutOfReach())
        {
            if (reach.Add(fault))
                figures.DeadEnds.Add($"{fault}, in stage {game.Stage.StageIdx}");
        }
        figures.Samples.Add(
            new PaceSample(
                playSeconds / 60,
                Day,
                game.Player.Level.Value,
                game.Stage.StageIdx,
                player.ManagersAtWork,
                (double)player.FactoryMoney,
                SensiblePlayer.SeasonPoints
            )
        );
        if (trace)
            Console.WriteLine(
                $"{playSeconds / 60, 7:0.0} min, day {Day, 5:0.00}: level {game.Player.Level.Value, 4}, "
                    + $"stage {game.Stage.StageIdx, 2}, money {game.Money, 14:N0}, rent {game.Rent, 10:N0}, gems {game.Gems}, last did {player.LastAction}, "
                    + $"wants {player.Wanted} ({player.LastObstacle})"
                    + $", on screen {Game.UISystem.GetOpenPopupLastUI()?.GetType().Name ?? "nothing"}, lesson {game.Tutorial?.curEntity?.Name ?? "none"}"
                    + (SensiblePlayer.IsSeasonOn ? $", in town {SensiblePlayer.IsInTown}" : "")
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
