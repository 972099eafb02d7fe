/*
 * Keeps the state that the parts of SeasonalSystem share and brings it up in a fixed order. Init
 * reads the settings and the test group, builds the schedule, subscribes to the gem count and then
 * works out whether seasons are closed, announced or open. Where an unlock is still to come it
 * subscribes a handler, which moves the state on, derives the schedule again and unsubscribes.
 * OnChangeScene repeats that decision after a scene change. SeasonalContentsOpenState has to be
 * written before SetSeasonalScheduleInfo is called, since that method reads it.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// The seasons' one object: which season runs, comes next and was played before, its opening and end, and, in its
/// other parts, the stage's entry and exit, its economy and the player's requests there.
/// </summary>
public sealed partial class SeasonalSystem
{
    public const int SeasonalStartThemeIdx = 10000;
    public const int SeasonalSlotCoinBuffItemIdx = 115;
    public const int SeasonalMissionCoinBuffItemIdx = 116;

    public const string ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    public readonly List<string> countryCodeList = ["GB", "US", "IT", "KR", "JP", "FR", "CN", "DE"];

    public ReactiveProperty<E_SeasonalContentsOpenState> SeasonalContentsOpenState { get; } = new();
    /// <summary>
    /// The running season's index, 0 while none runs. While the popup of an ended season is open it
    /// still names that season.
    /// </summary>
    public ReactiveProperty<int> NowSeasonInfoIdx { get; } = new();

    /// <summary>The season played before still has milestone rewards to claim.</summary>
    public ReactiveProperty<bool> IsExistPrevSeasonReward { get; } = new();

    /// <summary>No season runs, but one is on the schedule.</summary>
    public ReactiveProperty<bool> IsExistNextSeasonInfo { get; } = new();

    /// <summary>The player is in the stage of a season that runs.</summary>
    public ReactiveProperty<bool> bPlaySeasonalGame { get; } = new();
    public ReactiveProperty<bool> SlotCoinBuff { get; } = new();
    public ReactiveProperty<bool> MissionCoinBuff { get; } = new();
    public ReactiveProperty<int> SlotCoinBuffRemainTime { get; } = new(-1);
    public ReactiveProperty<int> MissionCoinBuffRemainTime { get; } = new(-1);

    /// <summary>One entry a row of the calendar, by start.</summary>
    public List<SeasonScheduleInfo> SeasonScheduleList { get; } = [];
    /// <summary>
    /// SetSeasonalScheduleInfo fills this and the next season so that at most one of the two is
    /// set: the next is searched for only when none runs.
    /// </summary>
    public SeasonScheduleInfo? NowSeasonScheduleInfo { get; private set; }
    public SeasonScheduleInfo? NextSeasonScheduleInfo { get; private set; }
    /// <summary>
    /// Also set straight from OnSeasonEnded, so that the popup and reward checks can judge the
    /// season that has just ended.
    /// </summary>
    public SeasonScheduleInfo? PrevPlayedSeasonScheduleInfo { get; private set; }

    private bool bInitSystem;
    /// <summary>
    /// Lets the one-second tick compare the schedule with the clock. It is off when no season runs
    /// or comes next, and while the popup of an ended season is open.
    /// </summary>
    private bool bNeedCheckSeasonalSchedule;
    /// <summary>
    /// This flag and the next keep the results of the popup checks made at start-up or on a scene
    /// change, where no popup is opened directly.
    /// </summary>
    public bool bNeedEnqueueSeasonDonePopup { get; set; }
    public bool bNeedEnqueueSeasonStartPopup { get; set; }

    /// <summary>While a resume catches the stage up after a long pause: the workers jump to their places.</summary>
    public bool bNeedForceUpdate { get; set; }
    private bool OnApplicationPausedPlayGameFlag;
    private DateTime OnApplicationPauseTime;
    public bool bUseAbTest { get; private set; }
    /// <summary>
    /// Init sets it only while the test is on. BuildScheduleList takes end_date_b when both flags
    /// are true and end_date_a otherwise.
    /// </summary>
    public bool ABTestType { get; private set; }
    public DateTime rankUpdateTime;

    /// <summary>
    /// This and the settings below are 0 until Init reads them from Define.
    /// </summary>
    public int seasonal_step_gem_point;
    public int seasonal_step_mission_point;
    public int seasonal_rank_loading_period;
    public int seasonal_rank_refresh_period;
    public int seasonal_rank_period_buffer;
    public int seasonal_rank_period;
    private int seasonal_office_buildcost_skip_time;
    private int seasonal_office_buildcost_skip_cash;
    private int seasonal_statue_buff_slot_count;
    private int seasonal_statue_buff_reward_skill_book;
    private int seasonal_statue_buff_duration;

    /// <summary>Seconds of construction that one skip price buys.</summary>
    public int Seasonal_Office_BuildCost_Skip_Time => seasonal_office_buildcost_skip_time;

    /// <summary>Gems per skip price.</summary>
    public int Seasonal_Office_BuildCost_Skip_Cash => seasonal_office_buildcost_skip_cash;
    public int Seasonal_statue_buff_slot_count => seasonal_statue_buff_slot_count;
    public int Seasonal_statue_buff_reward_skill_book => seasonal_statue_buff_reward_skill_book;
    public int Seasonal_statue_buff_duration => seasonal_statue_buff_duration;

    /// <summary>Held by the system's whole life: the gem subscription.</summary>
    private readonly CompositeDisposable compositeDisposables = new();

    /// <summary>What entering the stage subscribed to; released on leaving it.</summary>
    public CompositeDisposable GameEventDisposables { get; } = new();

    /// <summary>
    /// Held while an unlock is awaited, so that the handler can give the delegate to UnScribe; null
    /// means that nothing is left to release.
    /// </summary>
    private Action? ContentPreOpenSubscribeAction;
    private Action? ContentOpenSubscribeAction;

    private static DateTime Now => TimeSystem.GetCurTime();

    public bool IsPlayingSeasonal() => bPlaySeasonalGame.Value;

    public void Init()
    {
        seasonal_step_gem_point = Define.Value("seasonal_step_gem_point");
        seasonal_step_mission_point = Define.Value("seasonal_step_mission_point");
        seasonal_rank_loading_period = Define.Value("seasonal_rank_loading_period");
        seasonal_rank_refresh_period = Define.Value("seasonal_rank_refresh_period");
        seasonal_rank_period_buffer = Define.Value("seasonal_rank_period_buffer");
        seasonal_rank_period = Define.Value("seasonal_rank_period");
        seasonal_office_buildcost_skip_time = Define.Value("seasonal_office_buildcost_skip_time");
        seasonal_office_buildcost_skip_cash = Define.Value("seasonal_office_buildcost_skip_cash");
        seasonal_statue_buff_slot_count = Define.Value("seasonal_statue_buff_slot_count");
        seasonal_statue_buff_reward_skill_book = Define.Value("seasonal_statue_buff_reward_skill_book");
        seasonal_statue_buff_duration = Define.Value("seasonal_statue_buff_duration");
        SeasonalTableHelper.InitStaticData();
        var abTests = Game.ABTestSystem;
        bUseAbTest = abTests.CheckABTestOn(ABTestSystem.E_ABTestType.SeasonalPeriod);
        // Has to precede BuildScheduleList, which chooses the end date column by it.
        if (bUseAbTest)
            ABTestType = abTests.CheckABTest(ABTestSystem.E_ABTestType.SeasonalPeriod);
        BuildScheduleList();
        // Drops the subscriptions of an earlier Init; otherwise a second gem subscription would
        // award each spent gem twice.
        compositeDisposables.Clear();
        GameEventDisposables.Clear();
        FollowGemsSpent();
        // Follows BuildScheduleList because it may derive the running season at once and needs the
        // finished list for that.
        InitContentsOpenState();
        bInitSystem = true;
    }

    // Gems spent inside the stage earn season points; the count follows the gems everywhere, so none count twice.
    private void FollowGemsSpent()
    {
        // Starts from the present count, so the value that a ReactiveProperty sends on subscribing
        // is no drop and earns nothing.
        var remembered = Game.UserData.Cash.Value;
        Game.UserData.Cash.Subscribe(gems =>
            {
                // A drop from 100 to 70 with a step of 2 adds 60 points; a rise adds nothing.
                if (gems < remembered && bPlaySeasonalGame.Value && SeasonalHelper.SeasonalStageData is { } stage)
                    stage.SeasonPoint.Value += (remembered - gems) * seasonal_step_gem_point;
                // Moves on outside the stage too: if gems fall from 100 to 70 there and then to 60
                // inside, only the last 10 count.
                remembered = gems;
            })
            .AddTo(compositeDisposables);
    }

    /// <summary>
    /// An open state needs no subscription, an announced one waits for the opening alone, and a
    /// closed one waits for both unlocks.
    /// </summary>
    private void InitContentsOpenState()
    {
        var unlocks = Game.ContentsOpenSystem;
        SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.NotOpen;
        if (unlocks.isContentsOpen(Config.ContentsOpenType.seasonal_open))
        {
            // Written before the schedule is derived; with NotOpen still in place the tick's check
            // would be left switched off.
            SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.Open;
            SetSeasonalScheduleInfo();
            rankUpdateTime = Now;
            // Both checks read the seasons that SetSeasonalScheduleInfo has just set, so they
            // cannot move above it.
            bNeedEnqueueSeasonDonePopup = CheckNeedOpenSeasonDonePopup();
            bNeedEnqueueSeasonStartPopup = CheckNeedOpenSeasonStartPopup();
            return;
        }
        if (unlocks.isContentsOpen(Config.ContentsOpenType.seasonal_pre_open))
        {
            SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.PreOpen;
            SetSeasonalScheduleInfo();
        }
        else
        {
            ContentPreOpenSubscribeAction = OnPreOpenUnlocked;
            unlocks.Subscribe(Config.ContentsOpenType.seasonal_pre_open, ContentPreOpenSubscribeAction);
        }
        ContentOpenSubscribeAction = OnOpenUnlocked;
        unlocks.Subscribe(Config.ContentsOpenType.seasonal_open, ContentOpenSubscribeAction);
    }

    /// <summary>
    /// Serves a single unlock: once the schedule is derived it unsubscribes and drops its delegate.
    /// </summary>
    private void OnPreOpenUnlocked()
    {
        SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.PreOpen;
        SetSeasonalScheduleInfo();
        if (ContentPreOpenSubscribeAction is { } action)
            Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.seasonal_pre_open, action);
        ContentPreOpenSubscribeAction = null;
    }

    private void OnOpenUnlocked()
    {
        SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.Open;
        SetSeasonalScheduleInfo();
        if (ContentOpenSubscribeAction is { } action)
            Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.seasonal_open, action);
        ContentOpenSubscribeAction = null;
    }

    /// <summary>After a region or stage change has been set up.</summary>
    public void OnChangeScene()
    {
        // Decides again from the unlocks but, unlike the start-up path, leaves rankUpdateTime as
        // it is.
        var unlocks = Game.ContentsOpenSystem;
        if (unlocks.isContentsOpen(Config.ContentsOpenType.seasonal_open))
        {
            SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.Open;
            SetSeasonalScheduleInfo();
            bNeedEnqueueSeasonDonePopup = CheckNeedOpenSeasonDonePopup();
            bNeedEnqueueSeasonStartPopup = CheckNeedOpenSeasonStartPopup();
            return;
        }
        if (unlocks.isContentsOpen(Config.ContentsOpenType.seasonal_pre_open))
        {
            SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.PreOpen;
            SetSeasonalScheduleInfo();
        }
        else
        {
            SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.NotOpen;
            // Keeps a delegate that is still waiting and makes one only if the field is null. The
            // field has to be filled, because the handler unsubscribes only what it holds.
            ContentPreOpenSubscribeAction ??= OnPreOpenUnlocked;
            unlocks.Subscribe(Config.ContentsOpenType.seasonal_pre_open, ContentPreOpenSubscribeAction);
        }
        ContentOpenSubscribeAction ??= OnOpenUnlocked;
        unlocks.Subscribe(Config.ContentsOpenType.seasonal_open, ContentOpenSubscribeAction);
    }

    /// <summary>Forgets every season; a cheat.</summary>
    public void ResetAllSeasonalInfo()
    {
        SeasonalHelper.SeasonalData?.ResetAllSeasonalInfo();
        // Going through 0 makes the index change again when the schedule finds a running season
        // below, so subscribers hear of it even if it is the same season.
        NowSeasonInfoIdx.Value = 0;
        if (bPlaySeasonalGame.Value)
            ReqExitSeasonalStage();
        else
            Game.UserData.Save(true);
        // Comes after the wipe, so that a running season is added to the emptied data again.
        SetSeasonalScheduleInfo();
    }
}
