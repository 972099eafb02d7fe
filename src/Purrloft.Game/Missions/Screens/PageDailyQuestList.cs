using Purrloft.Companies;
using Purrloft.Events;
using Purrloft.Hud.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Missions.Screens;

/// <summary>The day's quests, the day track with its boxes, and the week track.</summary>
[UIPath("UI/Popup/PopupDailyQuestList")]
public sealed class PageDailyQuestList : UIBase
{
    private const int DayTrack = 1;
    private const int WeekTrack = 2;

    private readonly CompositeDisposable disposables = [];
    private readonly CurrencySlot CashText = new(ProjectUtility.GetThousandCommaText) { IgnoresInput = true };
    private readonly LineBox DayBoxes = Row();
    private readonly ScrollView QuestScroll;

    public PageDailyQuestList()
    {
        var boxes = Tables.Get<DailyQuestReward>().DataList;
        DayRewards = [.. boxes.Where(box => box.type == DayTrack).Select(box => new ItemDailyReward(box, OpenBox))];
        WeeklyRewards = [.. boxes.Where(box => box.type == WeekTrack).Select(box => new ItemDailyReward(box, OpenBox))];
        MaxPoint = DayRewards.LastOrDefault()?.NeedPoint ?? 1;
        QuestItems =
        [
            .. Tables.Get<DailyQuestList>().DataList.Select(quest => new ItemDailyQuest(quest, CompleteQuest)),
        ];
        QuestScroll = Theme.Scroll(QuestItems);
        PlaceDayBoxes();
    }

    public ImmutableArray<ItemDailyReward> DayRewards { get; }
    public ImmutableArray<ItemDailyReward> WeeklyRewards { get; }
    public ImmutableArray<ItemDailyQuest> QuestItems { get; }

    /// <summary>The points that fill the day track.</summary>
    public int MaxPoint { get; }

    public IconText NextDayResetTime { get; } = Theme.Timer();
    public IconText NextWeekResetTime { get; } = Theme.Timer();
    public IconText CurDayPoint { get; } = Theme.Amount(ItemDailyReward.PointIcon);
    public IconText CurWeekPoint { get; } = Theme.Amount(ItemDailyReward.PointIcon);
    public ProgressBar DayPointProgress { get; } = Theme.Bar(Tone.Gold);

    /// <summary>The event's badge beside the gems: the currency held, which the rows' own badges fly into.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.none, withTime: false);

    /// <summary>Quests in sight at once on a phone, in rows of the huge icon's height.</summary>
    private const float PhoneRows = 3.4f;

    /// <summary>Where the week's track stands: under the quests on a phone, under the day's beside them in a wide window.</summary>
    private readonly Widget weekPhoneHome = Stack();

    private readonly Widget weekWideHome = Stack();
    private readonly LineBox starsGuide = StarsGuide();
    private Card? weekTrack;
    private LineBox? questColumn;
    private bool? laidWide;

    /// <summary>
    /// On a phone the day's track heads the quests and the week's closes them; a wide window stands both tracks in
    /// one column beside the quests, so that neither leaves a column bare below it.
    /// </summary>
    protected override Widget Layout()
    {
        var purse = Row(OneTimeComponent, Spacer().Grow(), CashText.Width(MissionLooks.ButtonWidth * 1.5f));
        var day = Track("str_quest_day_track", CurDayPoint, NextDayResetTime, DayBoxes, DayPointProgress);
        weekTrack = Track("str_quest_week_track", CurWeekPoint, NextWeekResetTime, Row(WeeklyRewards).Gap(Space.Small));
        var popup = Theme
            .Popup(
                "str_hud_quest",
                Theme.FrameColumns(
                    Theme.Part(purse, day, weekWideHome, starsGuide),
                    questColumn = Theme.Part(QuestScroll, weekPhoneHome)
                )
            )
            .Tall()
            .Spread();
        Lay();
        return popup;
    }

    /// <summary>Moves the week's track and sizes the list for the window's shape, whenever it changes.</summary>
    private void Lay()
    {
        var wide = PageFrame.IsWideWindow;
        if (laidWide == wide || weekTrack is null || questColumn is null)
            return;
        laidWide = wide;
        (wide ? weekWideHome : weekPhoneHome).AddChild(weekTrack);
        weekWideHome.Active = starsGuide.Active = wide;
        weekPhoneHome.Active = !wide;
        // A wide window's list runs down the whole of its column.
        QuestScroll.Height = wide ? null : IconSize.Huge * PhoneRows;
        QuestScroll.Grow = questColumn.Grow = wide ? 1 : 0;
    }

    protected override void Update() => Lay();

    /// <summary>What the stars of the quests are for, under both tracks in a wide window.</summary>
    private static LineBox StarsGuide() =>
        Theme.Remark(Theme.Body("str_quest_stars_guide").Wrapping().Left(), CatMove.Wave);

    private static Card Track(string key, IconText points, IconText timer, params IEnumerable<Widget> rest) =>
        Theme.Card(
            Row(Theme.Subheading(key).Left().Grow(), points, timer).Gap(Space.Medium),
            Column(rest).Gap(Space.Tiny)
        );

    /// <summary>Each box stands where its points fall along the bar.</summary>
    private void PlaceDayBoxes()
    {
        var previous = 0;
        foreach (var box in DayRewards)
        {
            DayBoxes.With(Spacer(Math.Max(1, box.NeedPoint - previous)), box);
            previous = box.NeedPoint;
        }
    }

    protected override void OnShowBefore()
    {
        disposables.Clear();
        CashText.Counter.Sprite = Config.GetCurrencyImg(Config.CurrencyID.Cash);
        disposables.Add(CashText.Follow(Game.UserData.Cash));
        var quests = Game.DailyQuestSystem;
        disposables.Add(quests.RemainDailyResetTime.Subscribe(seconds => ShowCountdown(NextDayResetTime, seconds)));
        disposables.Add(quests.RemainWeekResetTime.Subscribe(seconds => ShowCountdown(NextWeekResetTime, seconds)));

        // Either reset makes what is on the page stale, boxes included.
        disposables.Add(quests.Resets.Subscribe(_ => Redraw()));
        Redraw();
        base.OnShowBefore();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// The resets count their hours past a day ("104:16:18"), so the countdown says what it counts down to: a bare
    /// clock of a hundred hours reads as no time of day.
    /// </summary>
    private static void ShowCountdown(IconText timer, int seconds) =>
        timer.Label.Format(
            "str_quest_reset_in",
            ProjectUtility.GetAddDayTimeStringFormattingLong(Math.Max(0, seconds))
        );

    private void Redraw()
    {
        SetList();
        UpdateProgress();
        QuestScroll.Offset = 0;
    }

    public void SetList()
    {
        foreach (var quest in QuestItems)
            quest.Set(SortList);
        SortList();
    }

    private void SortList()
    {
        foreach (var quest in QuestItems.OrderBy(quest => quest.SortRank))
            quest.MoveToLast();
    }

    public void UpdateProgress()
    {
        var data = Game.UserData.DailyQuestData;
        DayPointProgress.Set(data.DayPoint, MaxPoint);
        CurDayPoint.Text = ProjectUtility.GetThousandCommaText(data.DayPoint);
        CurWeekPoint.Text = ProjectUtility.GetThousandCommaText(data.WeekPoint);
        foreach (var box in DayRewards.Concat(WeeklyRewards))
            box.UpdateStatus();
    }

    public void CompleteQuest(int order)
    {
        // A claimed quest sorts down among the claimed ones at once, out of sight in a long list: the currency leaves
        // from the button that was tapped, where the row stood.
        var done = QuestItems.FirstOrDefault(item => item.Order == order);
        var tapped = done?.GetBtn.WorldPosition ?? Vector2.Zero;
        if (Game.DailyQuestSystem.CompleteQuest(order) != Refusal.None)
            return;
        SoundPlayer.Instance.PlaySound("effect_get_reward");
        if (done is { oneTimeComponent.IsActive: true })
            done.oneTimeComponent.ShowOneTimeGetEffectTarget(
                tapped,
                OneTimeComponent.OneTimeCurrencyIcon.WorldPosition,
                OneTimeComponent.UpdateCurrencyCount
            );
        SetList();
        UpdateProgress();
    }

    /// <summary>Lights the week boxes that would bring a plant the player lacks.</summary>
    public void ShowPlantFocusing()
    {
        foreach (var box in WeeklyRewards.Where(box => box.Info.Plant is not null && !box.Info.OwnsPlant))
            box.Focus();
    }

    private void OpenBox(ItemDailyReward box)
    {
        if (Game.DailyQuestSystem.GetDailyReward(box.Idx) != Refusal.None)
            return;
        var replaced = box.Info.IsReplaced;
        Game.UISystem.OpenUI<PageReward>(page => page.SetQuestReward(box.Idx, replaced));
        box.Claimed();
        UpdateProgress();
    }
}
