/*
 * Drives one balloon with two faces, a mood line and a meal sign, of which one is active at a
 * time. SetAttachEmployee ties it to a worker and follows that worker's mood; UpdateMood then
 * loads text, icon, frame and timings from the mood table without opening the balloon.
 * ShowMoodNotice opens it for a set time, ShowMealNotice until something hides it. The cool time
 * is only stored and zeroed here: the worker's own update adds to it and decides when a mood line
 * is due.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// The balloon over a worker: now and then a line about its mood, with the mood's face, and the meal sign while it
/// is on its way to eat.
/// </summary>
[FloatUIPath("UI/InGame/Seasonal/SeasonalEmployeeUI")]
[FloatingDepth(14)]
public sealed class InGameSeasonalEmployeeUI : InGameFloatingUI
{
    public const string MoodLinePrefix = "str_seasonal_mood_text_";
    private const float WidestLine = 420;

    private static readonly SKColor GoodFrame = Palette.Green.Lighter(0.85f);
    private static readonly SKColor BadFrame = Palette.Coral.Lighter(0.85f);

    private readonly CompositeDisposable Disposables = [];
    private Routine? hideTimer;

    public InGameSeasonalEmployeeUI() => Own(Disposables);

    /// <summary>A line about the mood is read once and goes; the meal sign stays while the cat walks to eat.</summary>
    public override int BubbleRank => MealObj is { Active: true } ? UISystem.MarkBubble : UISystem.RemarkBubble;

    public Label MoodMessageText { get; } = Theme.Body();

    public Picture MoodIconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Bubble MoodBgImage { get; } = Theme.Bubble();

    /// <summary>
    /// Null until Layout has built it, which is why BubbleRank tests it with a pattern that accepts
    /// null.
    /// </summary>
    public Widget MealObj { get; private set; } = null!;

    public int WorkerIdx { get; private set; }

    public E_EmployeeMoodState WorkerMoodState { get; private set; }

    public float ShowDuration { get; private set; }

    /// <summary>
    /// The chance of a line each time the cool time has run out, weighed against a roll below
    /// 10000: 2500 shows one about one time in four.
    /// </summary>
    public float ShowRatio { get; private set; }

    public float ShowCoolTime { get; private set; }

    public float ElapsedShowCoolTime { get; set; }

    public void SetAttachEmployee(WorkshopEmployee? employee)
    {
        // Dropped before the null check, so a null employee detaches the balloon and a new one
        // does not leave it listening to the last worker's mood.
        Disposables.Clear();
        (MoodBgImage.Active, MealObj.Active) = (true, false);
        if (employee is null)
            return;
        WorkerIdx = employee.WorkerIdx;
        Init(employee.ProgressTrans, GameType.Main);
        if (SeasonalHelper.SeasonalStageData?.WorkerDataMap.GetValueOrDefault(WorkerIdx) is not { } worker)
            return;
        worker.MoodState.Subscribe(UpdateMood).AddTo(Disposables);
        // ShowCoolTime is filled by UpdateMood, so the subscription has to come first. The random
        // start keeps workers attached together from all speaking at the same moment.
        ElapsedShowCoolTime = Rng.Range(0f, ShowCoolTime);
    }

    public void UpdateMood(E_EmployeeMoodState moodState)
    {
        // A mood without a row leaves the balloon and its timings as they were.
        if (Tables.Get<SeasonalMood>().GetData((int)moodState) is not { } row)
            return;
        (MoodBgImage.Active, MealObj.Active) = (true, false);
        (ShowDuration, ShowRatio, ShowCoolTime) = (row.text_duration, row.text_ratio, row.text_cooltime);
        SetMessageIcon(row.icon);
        SetMoodBgImage(moodState);
        if (row.text.Length > 0)
            SetMoodMessageText(MoodLinePrefix + row.text[Rng.Range(0, row.text.Length)]);
    }

    public void SetMessageIcon(string iconKey) => MoodIconImage.Sprite = iconKey == "" ? null : iconKey;

    public void SetMoodBgImage(E_EmployeeMoodState moodState) =>
        MoodBgImage.Fill = moodState == E_EmployeeMoodState.Good ? GoodFrame : BadFrame;

    public void SetMoodMessageText(string localizeKey) => MoodMessageText.Key = localizeKey;

    public void ShowMoodNotice()
    {
        (MoodBgImage.Active, MealObj.Active) = (true, false);
        StopTimer();
        ElapsedShowCoolTime = 0;
        TrackingPos = true;
        Show();
        UpdatePos();
        hideTimer = After(ShowDuration, Hide);
    }

    public void ShowMealNotice()
    {
        (MoodBgImage.Active, MealObj.Active) = (false, true);
        // Stops the hide that a mood line may still have pending, which would otherwise close the
        // meal sign early.
        StopTimer();
        TrackingPos = true;
        ElapsedShowCoolTime = 0;
        Show();
        UpdatePos();
    }

    public override void Hide()
    {
        TrackingPos = false;
        // Zeroed here as well as on showing, so the next wait is counted from the moment the
        // balloon goes.
        ElapsedShowCoolTime = 0;
        base.Hide();
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        MoodMessageText.Wrapping();
        MoodBgImage.MaxWidth = WidestLine;
        MoodBgImage.With([Row(MoodIconImage, MoodMessageText).Gap(Space.Tiny)]);
        MealObj = Theme.Bubble(Theme.Icon("Seasonal_Icon_Activity_Food", IconSize.Small));
        MealObj.Active = false;
        return Stack(MoodBgImage, MealObj);
    }

    private void StopTimer()
    {
        if (WorkerIdx > 0)
            hideTimer?.Stop();
        hideTimer = null;
    }
}
