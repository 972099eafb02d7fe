using Purrloft.Companies;
using Purrloft.Office.Screens;

namespace Purrloft.Office;

/// <summary>Stands over an unbuilt room: its lock, the level it needs, its price, or the time until it is ready.</summary>
// On the world canvas, so that it zooms with what it stands on and stays under the HUD and every pop-up.
[FloatUIPath("UI/InGame/OpenRoom")]
[FloatingDepth(11)]
public sealed class InGameOpenRoom : InGameFloatingUI
{
    private const float GaugeWidth = 210;

    /// <summary>Larger than its parts are on a screen, to be read while the whole building is in view.</summary>
    private const float Enlargement = 1.25f;

    /// <summary>Below the middle of the room, where the widget covers the middle of the empty floor.</summary>
    private const float Drop = 1.1f;

    /// <summary>Kept between the ends of the widget's foot and the room's walls, in world units.</summary>
    private const float WallClearance = 0.3f;

    private readonly CompositeDisposable disposables = [];
    private readonly Label RoomName = Theme.Caption();
    private readonly Label NeedLevelText = Theme.Caption();
    private readonly ProgressBar BuildProgress = Theme.Bar(Tone.Plum);
    private RoomPlan? room;

    public InGameOpenRoom()
    {
        Own(disposables);
        Scale = new Vector2(Enlargement);
        NeedLevelObj = Column(Row(Theme.Icon("Icon_Lock"), NeedLevelText).Gap(Space.None), NeedLevelProgress);
        lockRow = Row(Theme.Icon("Icon_Lock"), LockText).Gap(Space.None);
        // A tap on a lock says what the room still waits for, rather than nothing.
        (LockBtn, NeedLevelBtn) = (Theme.Tappable(LockObj), Theme.Tappable(NeedLevelObj));
        OpenObj = Column(Theme.Icon("Icon_Lock"), OpenBtn);
        TimeObj = Column(BuildProgress, SkipTimeBtn);
    }

    /// <summary>A lock that names the level the room needs, as a level gate does.</summary>
    public Widget LockObj => lockRow;

    private readonly Label LockText = Theme.Caption();
    private readonly LineBox lockRow;

    public LineBox NeedLevelObj { get; }

    /// <summary>The player's level against the level that the room needs, as "3/5".</summary>
    public ProgressBar NeedLevelProgress { get; } = Theme.Bar(Tone.Sky);

    public GameButton LockBtn { get; }

    public GameButton NeedLevelBtn { get; }

    public LineBox OpenObj { get; }

    public LineBox TimeObj { get; }

    public PriceButton OpenBtn { get; } = Theme.PriceButton().Compact();

    public LipButton SkipTimeBtn { get; } = Theme.Button("str_build_skip", Tone.Sky, "Icon_Skip").Compact();

    /// <summary>What a tutorial points at.</summary>
    public Widget TutorialObj => OpenBtn;

    public int OfficeIdx { get; private set; } = -1;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>Keeps the widget on the floor of the room under it, however wide its present state makes it.</summary>
    public void StandOn(RoomPlan plan)
    {
        room = plan;
        Stand();
    }

    /// <summary>Shows the office's present state, and watches for whatever ends that state.</summary>
    public void SetOffice(int office)
    {
        disposables.Clear();
        OfficeIdx = office;
        var record = Stage.Offices[office];
        if (record.IsOpen.Value)
        {
            Hide();
            return;
        }

        var row = Stage.Room(office);
        RoomName.Key = row.name;
        RefreshWhen(record.IsOpen.Where(open => open));
        if (record.OpenCompleteTime != default)
        {
            ShowCountdown(record, row);
            return;
        }

        RefreshWhen(record.OpenRemainTime.Skip(1));
        if (row.need_office > 0 && Stage.Offices[row.need_office].IsOpen is { Value: false } needed)
            ShowLock(needed, row);
        else if (Game.UserData.Level.Value < row.buildlevel)
            ShowLevelGate(row.buildlevel);
        else
            ShowPrice(row.buildcost);
    }

    protected override Widget Layout()
    {
        NeedLevelProgress.Width(GaugeWidth);
        OpenBtn.OnClick(() => Game.UISystem.OpenUI<PopupOfficeOpen>(popup => popup.Set(OfficeIdx)));
        SkipTimeBtn.OnClick(() => Game.UISystem.OpenUI<PopupBuildFast>(popup => popup.Set(OfficeIdx)));
        NeedLevelObj.Gap(Space.None);
        LockBtn.OnClick(ExplainLock);
        NeedLevelBtn.OnClick(ExplainLock);
        return Column(LockBtn, NeedLevelBtn, OpenObj.Gap(Space.None), TimeObj.Gap(Space.Tiny), RoomName)
            .Gap(Space.Tiny);
    }

    protected override void LateUpdate()
    {
        Stand();
        base.LateUpdate();
    }

    private void Stand()
    {
        if (room is null || FollowTrans is not { IsDestroyed: false } anchor)
            return;
        var width = Size.X * Scale.X / Canvas.UnitsPerWorldUnit;
        var offset = room.SignStand(width, Drop, WallClearance) - anchor.WorldPosition;
        if (offset == TrackingOffset)
            return;
        TrackingOffset = offset;
        UpdatePos();
    }

    private void ExplainLock() => ProjectUtility.GotoRoom(OfficeIdx);

    private void ShowLock(Observable<bool> neededIsOpen, StageOfficeData row)
    {
        ShowOnly(LockObj);
        // A tap on the lock tells which room comes first; the level, where one is still to reach, is said at once.
        LockText.Active = Game.UserData.Level.Value < row.buildlevel;
        if (LockText.Active)
        {
            LockText.Format("str_build_need_level", row.buildlevel);
            // Once the level is reached the lock no longer names it, only the room that comes first.
            RefreshWhen(Game.UserData.Level.Where(level => level >= row.buildlevel).Take(1));
        }
        RefreshWhen(neededIsOpen.Where(open => open));
    }

    private void ShowLevelGate(int needed)
    {
        ShowOnly(NeedLevelObj);
        NeedLevelText.Format("str_build_need_level", needed);
        disposables.Add(
            Game.UserData.Level.Subscribe(level =>
            {
                NeedLevelProgress.Value = Math.Clamp((float)level / needed, 0, 1);
                NeedLevelProgress.Caption.SetValue($"{level}", $"{needed}");
            })
        );
        RefreshWhen(Game.UserData.Level.Where(level => level >= needed));
    }

    private void ShowPrice(int price)
    {
        ShowOnly(OpenObj);
        disposables.Add(Stage.Money.Subscribe(money => OpenBtn.Set(Config.CurrencyID.Money, price, money >= price)));
    }

    private void ShowCountdown(OfficeData record, StageOfficeData row)
    {
        ShowOnly(TimeObj);
        var total = CompanySystem.BuildTimeOf(row);
        disposables.Add(
            record.OpenRemainTime.Subscribe(seconds =>
            {
                var left = Math.Max(seconds, 0);
                BuildProgress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(left, ':');
                BuildProgress.Value = 1 - (float)left / total;
            })
        );
    }

    private void ShowOnly(Widget shown)
    {
        foreach (var group in (ReadOnlySpan<Widget>)[LockObj, NeedLevelObj, OpenObj, TimeObj])
            group.Active = group == shown;
        (LockBtn.Active, NeedLevelBtn.Active) = (LockObj.Active, NeedLevelObj.Active);
    }

    private void RefreshWhen<T>(Observable<T> signal) => disposables.Add(signal.Subscribe(_ => SetOffice(OfficeIdx)));
}
