using Purrloft.Events.Screens;

namespace Purrloft.Events;

/// <summary>
/// The one-time event: a dated window in which ordinary play earns the event's own currency, which the player spends to
/// climb a track of levels whose rewards are taken one after another. Special rows (a theme above 100) have a taller
/// building and a roulette of their own.
/// </summary>
public sealed partial class OneTimeEventSystem
{
    /// <summary>Themes above this one are of the special kind.</summary>
    public const int LastNormalTheme = 100;

    /// <summary>The top level while no event is current.</summary>
    private const int NoEventMaxLevel = 999;

    private int defineCount;
    private bool isSystemInit;

    /// <summary>The top level of the current event's track.</summary>
    public int MaxLevel { get; private set; } = NoEventMaxLevel;

    /// <summary>A level's free rewards wait to be taken.</summary>
    public bool IsRewardReddot { get; private set; }

    /// <summary>The unspent currency reaches the next level.</summary>
    public bool IsCurrencyReddot { get; private set; }

    /// <summary>The current row's idx; -1 while none is current.</summary>
    public int CurIdx { get; private set; } = -1;

    public bool IsSpecialOneTime { get; private set; }

    /// <summary>Whether the event's HUD entry and its badges on the currency sources show.</summary>
    public ReactiveProperty<bool> ShowOneTimeUI { get; } = new(false);

    /// <summary>Whole seconds to the current event's end; -1 while unknown.</summary>
    public ReactiveProperty<int> RemainEndTime { get; } = new(-1);

    public int RemainCompanyResetTime { get; private set; } = -1;

    /// <summary>A start pop-up waits for the office's start-up queue.</summary>
    public bool IsEnqueueOpenPopup { get; set; }

    /// <summary>An end pop-up waits for the office's start-up queue.</summary>
    public bool IsEnqueueDonePopup { get; set; }

    private DateTime curEndTime;

    private static OneTimeEventData Data => Game.UserData.OneTimeEventData;

    private static UserDataSystem Player => Game.UserData;

    /// <summary>The current event's row, if any.</summary>
    public OneTimeEventInfoData? CurRow => Tables.Get<OneTimeEventInfo>().GetData(CurIdx);

    private static bool IsInHighestRegion => Player.CurMode.ActiveRegion >= Player.CurMode.MaxRegion;

    private static bool IsOpen => Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.onetimeevent);

    /// <summary>Reconciles the saved event with the calendar. <paramref name="reset"/> queues the pop-ups again.</summary>
    public void Init(bool reset)
    {
        if (defineCount < 1)
            defineCount = Define.Value("onetime_need_currency_value");
        if (reset)
            isSystemInit = false;

        ShowOneTimeUI.Value = false;
        SetCurEventIdx();
        var saved = Data.OneTimeIdx.Value;

        if (CurIdx < 1)
        {
            if (saved > 0)
            {
                DoneOneTimeEvent();
                Data.Init(CurIdx);
            }
        }
        else if (IsInHighestRegion)
        {
            if (saved < 1)
                SubscribeContentOpen();
            else if (saved == CurIdx)
            {
                // The tick ends the event; a current row still has its end ahead, so nothing is ended twice here.
                curEndTime = GetEndTime();
                RemainEndTime.Value = SecondsUntil(curEndTime);
                UpdateShowOneTimeUI();
            }
            else
                DoneOneTimeEvent();
        }

        InitCompanyResetData();
        isSystemInit = true;
    }

    public void UpdateOneSeconds()
    {
        if (!isSystemInit || !IsOpen || CurIdx <= 0 || !IsInHighestRegion)
            return;

        var remain = SecondsUntil(curEndTime) + 1;
        if (remain <= 0)
        {
            DoneOneTimeEvent();
            ShowOneTimeUI.Value = false;
            if (CurIdx < 1)
            {
                // As at start-up: the saved event is over and nothing follows it, so no later start ends it again.
                Data.Init(CurIdx);
                Player.Save(false);
                RemainEndTime.Value = remain;
            }
            // Otherwise a successor has opened and set its own time left.
        }
        else
            RemainEndTime.Value = remain;

        var resetRemain = SecondsUntil(Data.OneTimeCompanyResetTime) + 1;
        if (resetRemain <= 0)
            ResetOneTimeOneDayData();
        RemainCompanyResetTime = resetRemain;
    }

    /// <summary>The first row whose window holds now: its start inclusive, its end exclusive.</summary>
    public int GetCurEventIdx()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var row in Tables.Get<OneTimeEventInfo>().DataList)
        {
            var (start, end) = (Parse(row.start_date), Parse(row.end_date));
            if (start != default && end != default && start <= now && now < end)
                return row.idx;
        }
        return -1;
    }

    public void SetCurEventIdx()
    {
        CurIdx = GetCurEventIdx();
        if (CurRow is { } row)
        {
            IsSpecialOneTime = row.theme_index > LastNormalTheme;
            MaxLevel = (IsSpecialOneTime ? SpecialRewardRows.Length : NormalRewardRows.Length) - 1;
            // Every road to a special event passes here, so its wheel is always ready before its page opens.
            if (IsSpecialOneTime)
                Game.RouletteSystem.InitSpecialDayRoulette();
        }
        else
        {
            IsSpecialOneTime = false;
            MaxLevel = NoEventMaxLevel;
        }
    }

    /// <summary>Selects the current row and, when the saved state is another event's, opens it.</summary>
    public void UpdateOneTimeEvent()
    {
        SetCurEventIdx();
        if (CurIdx < 1)
            return;
        curEndTime = GetEndTime();
        if (Data.OneTimeIdx.Value == CurIdx && SecondsUntil(curEndTime) + 1 > 0)
            return;
        OpenOneTimeEvent(false);
    }

    public void OpenOneTimeEvent(bool cheatInit)
    {
        if (cheatInit)
        {
            SetCurEventIdx();
            curEndTime = GetEndTime();
        }
        Data.Init(CurIdx);
        if (IsSpecialOneTime)
        {
            // The wheel of the last special event would show its plant as taken, and never pay this one's.
            Game.RouletteSystem.ResetSpecialDayRoulette();
            Game.RouletteSystem.ResetSpecialDayUseGem();
        }
        LogOpenOneTime();
        Player.Save(false);
        ResetOneTimeOneDayData();
        // The tick only starts counting after this; a start pop-up opened meanwhile must not read a stale end.
        RemainEndTime.Value = SecondsUntil(curEndTime);
        ShowOpenPopup();
    }

    /// <summary>Ends the saved event: its record goes to the history, and a following current event opens.</summary>
    public void DoneOneTimeEvent()
    {
        if (Data.OneTimeIdx.Value <= 0)
            return;

        Player.OneTimeEventHistoryData.Add(
            new OneTimeEventHistoryData
            {
                OneTimeIdx = Data.OneTimeIdx.Value,
                OneTimeCurrency = Data.OneTimeCurrency.Value,
                OneTimeLevel = Data.OneTimeLevel,
                OneTimeLevelExp = Data.OneTimeLevelExp,
                OneTimeReceiveLevel = Data.OneTimeReceiveLevel,
            }
        );

        if (Game.UISystem.IsOpenUI<PageRouletteSpecial>())
            Game.UISystem.GetUI<PageRouletteSpecial>()?.Hide();
        if (IsSpecialOneTime && Game.UISystem.IsOpenUI<PageSpecialEvent>())
            Game.UISystem.GetUI<PageSpecialEvent>()?.Hide();
        if (!IsSpecialOneTime && Game.UISystem.IsOpenUI<PageOneTimeEvent>())
            Game.UISystem.GetUI<PageOneTimeEvent>()?.Hide();

        Player.AddRecordCount(
            Config.RecordCountKeys.OneTimeEventPageCount,
            -Player.GetRecordCount(Config.RecordCountKeys.OneTimeEventPageCount)
        );
        Player.Save(false);

        if (!CheckMaxReceive())
            ShowDonePopup();
        UpdateOneTimeEvent();
    }

    /// <summary>The current row's end, or the empty date.</summary>
    public DateTime GetEndTime() => CurRow is { } row ? Parse(row.end_date) : default;

    public bool CheckMaxLevel() => Data.OneTimeLevel >= MaxLevel;

    public bool CheckMaxReceive() => Data.OneTimeReceiveLevel >= MaxLevel;

    public void UpdateShowOneTimeUI() => ShowOneTimeUI.Value = !CheckMaxReceive();

    private void SubscribeContentOpen()
    {
        if (IsOpen)
            UpdateOneTimeEvent();
        else
        {
            Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.onetimeevent, UpdateOneTimeEvent);
            Game.ContentsOpenSystem.Subscribe(Config.ContentsOpenType.onetimeevent, UpdateOneTimeEvent);
        }
    }

    private static DateTime Parse(string date) => TimeSystem.GetConvertInvariantTimeFromString(date);

    /// <summary>Whole seconds to a moment, truncated; the empty date counts as long past.</summary>
    private static int SecondsUntil(DateTime moment) =>
        moment == default
            ? int.MinValue / 2
            : (int)Math.Clamp((moment - TimeSystem.GetCurTime()).TotalSeconds, int.MinValue / 2, int.MaxValue / 2);
}
