using Purrloft.Events.Screens;
using Purrloft.Hud.Screens;

namespace Purrloft.Events;

/// <summary>
/// The yearly special days: windows given by month and day that come back every year. While one runs, its button
/// counts down on the HUD and its page collects the day's decorations, a full set of which pays the day's reward.
/// </summary>
public sealed partial class SpecialDaySystem
{
    private const string DayFormat = "{0}-{1}";

    /// <summary>The running day's idx; 0 while none runs.</summary>
    public int CurIdx { get; private set; }

    /// <summary>The day whose pictures are ready; the start pop-up waits for it.</summary>
    public int CurAtlasIdx { get; private set; }

    /// <summary>Whole seconds to the running day's end; -1 at first.</summary>
    public ReactiveProperty<int> RemainEndTime { get; } = new(-1);

    private DateTime curEndTime;
    private DateTime nextStartTime;
    private int remainNextTime;

    /// <summary>Set at the end of the frame in which <see cref="Init"/> ran; until then pop-ups wait for the start-up queue.</summary>
    public bool IsSystemInit { get; private set; }

    public bool IsEnqueueOpenPopup { get; set; }

    public bool IsEnqueueDonePopup { get; set; }

    /// <summary>The tile of the loading screens while the entered day is dressed; none otherwise.</summary>
    public string? BgTile { get; private set; }

    public SKColor BgColor { get; private set; } = Palette.White;

    /// <summary>The decorations of the running day, in table order.</summary>
    public List<int> SpecialDayDecoIdxList { get; private set; } = [];

    /// <summary>The first costume of the running day; 0 for none.</summary>
    private int employeeMinIdx;

    /// <summary>One past the last costume of the running day.</summary>
    private int employeeMaxIdx;

    private static UserDataSystem Player => Game.UserData;

    private static SpecialDayData Data => Player.SpecialDayData;

    public SpecialDayInfoData? CurRow => Tables.Get<SpecialDayInfo>().GetData(CurIdx);

    private static DateTime Now => TimeSystem.GetCurTime();

    private static DateTime DateOf(int year, string monthDay) =>
        TimeSystem.GetConvertInvariantTimeFromString(string.Format(DayFormat, year, monthDay));

    /// <summary>This year's window of a row, moved back a year while last year's is still open.</summary>
    private static (DateTime Start, DateTime End) WindowOf(SpecialDayInfoData row, bool moveStart = true)
    {
        var year = Now.Year;
        var (start, end) = (DateOf(year, row.start_time), DateOf(year, row.end_time));
        if (start > end)
            end = end.AddYears(1);
        if (Now < start && Now < end.AddYears(-1))
            (start, end) = (moveStart ? start.AddYears(-1) : start, end.AddYears(-1));
        return (start, end);
    }

    public void SetCurSpecialDayIdx()
    {
        CurIdx = 0;
        foreach (var row in Tables.Get<SpecialDayInfo>().DataList)
        {
            var (start, end) = WindowOf(row);
            if (start != default && start <= Now && Now < end)
            {
                CurIdx = row.idx;
                break;
            }
        }
        // The day's pictures are painted on demand, so they are ready at once.
        if (CurIdx >= 1 && CurIdx != CurAtlasIdx)
            CurAtlasIdx = CurIdx;
    }

    public DateTime GetEndTime() => CurRow is { } row ? WindowOf(row, moveStart: false).End : default;

    public int GetStartTimeYear() =>
        CurRow is { } row && Now < DateOf(Now.Year, row.start_time) ? Now.Year - 1 : Now.Year;

    /// <summary>The first start still ahead this year; the years beyond are looked at by a later start-up.</summary>
    public void SetNextSpecialDay()
    {
        nextStartTime = DateTime.MaxValue;
        foreach (var row in Tables.Get<SpecialDayInfo>().DataList)
        {
            var start = DateOf(Now.Year, row.start_time);
            if (Now < start && start < nextStartTime)
                nextStartTime = start;
        }
        remainNextTime = SecondsUntil(nextStartTime);
    }

    public void Init(bool reset)
    {
        if (reset)
            IsSystemInit = false;
        SetCurSpecialDayIdx();
        var (saved, year) = (Data.SpecialDayIdx, Data.SpecialDayYear);
        if (CurIdx < 1)
        {
            if (saved > 0)
                DoneSpecialDay();
            SetNextSpecialDay();
        }
        else if (saved < 1)
            SubscribeContentOpen();
        else if (saved == CurIdx && year == GetStartTimeYear())
        {
            curEndTime = GetEndTime();
            RemainEndTime.Value = SecondsUntil(curEndTime);
        }
        else
            DoneSpecialDay();

        var continues = CurIdx >= 1 && saved == CurIdx && year == GetStartTimeYear();
        Game.WaitEndFrameCallback(() =>
        {
            if (continues)
                LoadSpecialTheme(UpdateLoadingThemeAfter, UpdateStageTheme);
            else
                LoadSpecialTheme();
            IsSystemInit = true;
        });
    }

    public void UpdateOneSeconds()
    {
        if (!IsSystemInit)
            return;
        if (CurIdx < 1)
        {
            if (nextStartTime == default)
                return;
            remainNextTime = SecondsUntil(nextStartTime) + 1;
            if (remainNextTime > 0)
                return;
            (nextStartTime, remainNextTime) = (default, 0);
            SetCurSpecialDayIdx();
            // A day that starts in play waits for its feature as one found at start-up does.
            LoadSpecialTheme(() =>
            {
                UpdateLoadingTheme();
                SubscribeContentOpen();
            });
            return;
        }
        if (curEndTime == default)
            return;
        var remain = SecondsUntil(curEndTime) + 1;
        var ended = CurIdx;
        if (remain <= 0)
            DoneSpecialDay();
        // A day that followed at once has set its own time left.
        if (CurIdx < 1 || CurIdx == ended)
            RemainEndTime.Value = remain;
    }

    public void SubscribeContentOpen()
    {
        if (Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.specialday_open))
            OpenSpecialDay();
        else
        {
            Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.specialday_open, OpenDay);
            Game.ContentsOpenSystem.Subscribe(Config.ContentsOpenType.specialday_open, OpenDay);
        }
    }

    private void OpenDay() => OpenSpecialDay();

    /// <summary>Starts the day of now afresh; false when none runs.</summary>
    public bool OpenSpecialDay()
    {
        SetCurSpecialDayIdx();
        if (CurIdx <= 0)
            return false;
        Player.SpecialDayData = new SpecialDayData();
        Game.AuctionSystem.Reset();
        curEndTime = GetEndTime();
        RemainEndTime.Value = SecondsUntil(curEndTime);
        Game.UISystem.GetUI<HUDTotal>()?.UpdateSpecialDay();
        ShowOpenPopup();
        return true;
    }

    /// <summary>Ends the entered day: its state is cleared, its screens close, and the end pop-up says so.</summary>
    public void DoneSpecialDay()
    {
        CurIdx = 0;
        if (OpenSpecialDay())
        {
            // A day that follows at once wears its own theme, not the ended one's.
            if (IsSystemInit)
                LoadSpecialTheme(UpdateLoadingTheme);
        }
        else
            Game.UISystem.GetUI<HUDTotal>()?.UpdateSpecialDay();
        Player.SpecialDayData = new SpecialDayData();
        Game.AuctionSystem.Reset();
        Player.Save(false);
        // A game under way outlives its day: the auction page ends it and says so itself.
        if (Game.AuctionSystem.IsInAuction())
            return;
        CloseDayScreens();
        ShowDonePopup();
    }

    /// <summary>The end that a day put off for an auction game under way: its screens close and it says so.</summary>
    public void EndAfterAuction()
    {
        CloseDayScreens();
        ShowDonePopup();
    }

    private static void CloseDayScreens()
    {
        if (Game.UISystem.IsOpenUI<PageSpecialEvent2Tree>())
            Game.UISystem.GetUI<PageSpecialEvent2Tree>()?.Hide();
        if (Game.UISystem.IsOpenUI<PageSpecialEvent3Cake>())
            Game.UISystem.GetUI<PageSpecialEvent3Cake>()?.Hide();
        if (Game.UISystem.IsOpenUI<PageGuideSpecialDay2Tree>())
            Game.UISystem.GetUI<PageGuideSpecialDay2Tree>()?.Hide();
        AuctionScreens.CloseAll();
    }

    /// <summary>
    /// The day's decorations and the range of its costumes. The tile's callback runs once the loading tile is in hand,
    /// the stage's once the day's pictures are; neither runs without a day.
    /// </summary>
    public void LoadSpecialTheme(Action? tileLoadCb = null, Action? stageLoadCb = null)
    {
        if (CurRow is not { } row)
        {
            (SpecialDayDecoIdxList, employeeMinIdx, employeeMaxIdx) = ([], 0, 0);
            (BgTile, BgColor) = (null, Palette.White);
            return;
        }
        // The loading screens, the start pop-up and the reward pages wear the running day; the office, its staff and
        // the map wait until the player has entered it.
        if (Sprites.Has(row.loding_tile))
        {
            (BgTile, BgColor) = (row.loding_tile, Config.GetImageColor(row.loading_color));
            tileLoadCb?.Invoke();
        }
        else
            (BgTile, BgColor) = (null, Palette.White);
        var day = CurIdx;
        if (stageLoadCb is not null)
            Game.WaitCustomYieldInstruction(Wait.Until(() => CurAtlasIdx == day || CurIdx != day), stageLoadCb);
        SpecialDayDecoIdxList =
        [
            .. Tables.Get<SpecialDayDeco>().DataList.Select(deco => deco.deco_idx).Where(idx => idx / 100 == CurIdx),
        ];
        (employeeMinIdx, employeeMaxIdx) = row.employee.IsEmpty ? (0, 0) : (row.employee[0], row.employee[^1] + 1);
    }

    /// <summary>A costume of the running day for a cat without a uniform; 0 for none.</summary>
    public int GetSpecialEmployeeViewIdx() =>
        employeeMinIdx <= 0 || employeeMaxIdx <= 1 ? 0 : Rng.Range(employeeMinIdx, employeeMaxIdx);

    /// <summary>The loading screen and the office take the entered day's dressing, or lose it.</summary>
    public void UpdateSpecialTheme()
    {
        UpdateLoadingTheme();
        UpdateStageTheme();
    }

    public void UpdateLoadingTheme()
    {
        Game.Loading.UpdateSpecialTheme();
        Game.Loading.OnUIHideAfter -= UpdateLoadingTheme;
    }

    /// <summary>The loading screen changes once it has gone.</summary>
    public void UpdateLoadingThemeAfter() => Game.Loading.OnUIHideAfter += UpdateLoadingTheme;

    public void UpdateStageTheme()
    {
        if (Office.InGameOffice.Current?.Stage is { } stage)
            Game.StartRoutine(stage.UpdateSpecialTheme());
    }

    /// <summary>The entered day's music for the office, if it has one.</summary>
    public string? StageMusic =>
        CurRow is { stage_all_bgm.Length: > 0 } row && Data.SpecialDayIdx == CurIdx ? row.stage_all_bgm : null;

    /// <summary>The entered day's music for the map, if it has one.</summary>
    public string? MapMusic =>
        CurRow is { map_bgm.Length: > 0 } row && Data.SpecialDayIdx == CurIdx ? row.map_bgm : null;

    public string GetSpecialDayHUDIconString() => CurRow?.hud_icon ?? "";

    public string GetSpecialDayHUDIcon() => GetSpecialDayHUDIconString();

    /// <summary>Whether every decoration of the day is held; true for a day without decorations.</summary>
    public bool CheckSpecialDayDecoReward() =>
        SpecialDayDecoIdxList.All(idx => Data.SpecialDayDeco.Any(item => item.ItemIdx == idx && item.ItemCount > 0));

    /// <summary>Uses one of each decoration and pays the day's reward.</summary>
    public void SetSpecialDayDecoReward(Action? cb)
    {
        if (CurIdx < 1 || !CheckSpecialDayDecoReward())
            return;
        var day = CurIdx;
        // The decorations are used up in the step that pays for them, once the page that pays is there: a window
        // closed while it loads keeps them, rather than losing them and the reward.
        Game.UISystem.OpenUI<Rewards.Screens.PageRewardSpecial>(
            page =>
            {
                foreach (var item in Data.SpecialDayDeco)
                    item.AddCount(-1);
                Player.Save(false);
                page.ShowSpecialDayDecoReward(day);
                Game.GameNotification.UpdateNotification(NotificationCategory.SpecaiDayDecoReward);
                Services.Analytics.Send("m_special_deco_reward", Services.Analytics.Context);
            },
            cb
        );
    }

    private static int SecondsUntil(DateTime moment) =>
        (int)Math.Clamp((moment - Now).TotalSeconds, int.MinValue / 2, int.MaxValue / 2);
}
