using Purrloft.Office;

namespace Purrloft.Managers;

/// <summary>A hired manager at the office's manager desk, who now and then says what it thinks of that desk.</summary>
public sealed class Manager : Worker
{
    /// <summary>The first remark comes up to this many seconds before the usual wait is up.</summary>
    private const int FirstRemarkSpread = 5;

    /// <summary>The lines that every manager may say.</summary>
    private const int CommonLine = 101;

    private float realtime_dtime;

    public Manager(InGameOfficeStage stage, int managerIdx)
        : base(stage, E_WorkerType.Manager, Tables.Get<ManagerInfo>().Require(managerIdx).prefab) =>
        ManagerIdx = managerIdx;

    public int ManagerIdx { get; }

    /// <summary>-1 once it has left.</summary>
    public int OfficeIdx { get; private set; } = -1;

    public InGameManagerUI? ManagerUI { get; private set; }

    public int curMessageCoolTime { get; private set; }

    public int maxMessageCoolTime { get; private set; }

    public void Init(E_AppearType appearType, int officeIdx, int order)
    {
        OfficeIdx = officeIdx;
        var desk = Stage.GetOfficeRoom(officeIdx) is OfficeRoom room ? room.ManagerDeskTrans : null;
        WorkerInit(desk ?? this, officeIdx);
        maxMessageCoolTime = Define.Value("manager_speech_cooltime");
        curMessageCoolTime = GetRandomCooltime();
        realtime_dtime = 0;
        Arrive(appearType == E_AppearType.Tuto_Start ? E_AppearType.Walk : appearType, order, SitDown);
    }

    public override void WorkOut(int order, bool outcompany)
    {
        OfficeIdx = -1;
        ReturnManagerUI();
        base.WorkOut(order, outcompany);
    }

    public override void Return()
    {
        ReturnManagerUI();
        base.Return();
    }

    protected override void Update()
    {
        base.Update();
        if (OfficeIdx < 1)
            return;
        realtime_dtime += Time.Delta;
        if (realtime_dtime < 1)
            return;
        realtime_dtime = 0;
        if (++curMessageCoolTime < maxMessageCoolTime)
            return;
        curMessageCoolTime = GetRandomCooltime();
        ShowMessage();
    }

    protected override void UpdateFloor()
    {
        base.UpdateFloor();
        if (Floor != Stage.CurFloor)
            ReturnManagerUI();
    }

    public void ShowMessage()
    {
        if (OfficeIdx < 0 || !IsState(E_State.Work))
            return;
        var good = Game.ManagerCardSystem.CheckManagerDeskLevel(ManagerIdx, OfficeIdx, false);
        var line = OwnLine(good ? "str_satisfy_text_" : "str_dissatisfy_text_");
        var manager = ManagerIdx;
        string Text() =>
            good
                ? Localize.Text(line)
                : Localize.Format(
                    line,
                    ManagerCardSystem.SearchMinManagerDeskName(manager),
                    ManagerCardSystem.SearchMinManagerDeskLevel(manager)
                );
        if (Text().Length > 0 && Active)
            UserManagerUI(bubble => bubble.ShowMessage(Text, good ? 1 : 0));
    }

    /// <summary>Each manager has a voice of its own; one without says what every manager says.</summary>
    private string OwnLine(string stem) =>
        Localize.Has($"{stem}{ManagerIdx}") ? $"{stem}{ManagerIdx}" : $"{stem}{CommonLine}";

    /// <summary>Restarts the count toward the next remark a little way in, so that managers do not speak at once.</summary>
    private static int GetRandomCooltime() => Rng.Range(0, FirstRemarkSpread);

    private void UserManagerUI(Action<InGameManagerUI> show)
    {
        if (!Game.DaySystem.isWorkTime() || Floor != Stage.CurFloor)
            return;
        ReturnManagerUI();
        Game.UISystem.LoadFloatingUI<InGameManagerUI>(
            bubble =>
            {
                if (OfficeIdx < 1 || !Game.DaySystem.isWorkTime())
                {
                    bubble.Active = false;
                    return;
                }
                ManagerUI = bubble;
                bubble.Init(ProgressTrans);
                bubble.SetFloor(Floor);
                show(bubble);
            },
            caching: true
        );
    }

    private void ReturnManagerUI()
    {
        if (ManagerUI is { IsDestroyed: false } bubble && bubble.FollowTrans == ProgressTrans)
            bubble.Active = false;
        ManagerUI = null;
    }
}
