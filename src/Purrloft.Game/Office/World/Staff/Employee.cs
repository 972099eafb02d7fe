using Purrloft.Companies;
using static Purrloft.Companies.EmployeeMoodSystem;
using static Purrloft.Core.Config;

namespace Purrloft.Office;

/// <summary>A tenant's cat. It belongs to one desk for as long as its company stays.</summary>
public sealed partial class Employee : Worker
{
    // The pauses from typing: how many there are, and the seconds between two.
    private const int WorkAniCount = 4;
    private const int MinWorkAniPause = 10;
    private const int MaxWorkAniPause = 30;

    private static readonly string[] WorkPauses = [.. Enumerable.Range(2, WorkAniCount).Select(n => $"Work_{n:D2}")];

    private readonly EmployeeData record;

    /// <summary>Subscriptions that end with the work day.</summary>
    private readonly CompositeDisposable today = [];

    private float untilWorkAni = DrawWorkAniPause();

    public Employee(InGameOfficeStage stage, int officeIdx, EmployeeData record)
        : base(stage, E_WorkerType.Employee, PersonOf(record).prefab)
    {
        (OfficeIdx, SeatIdx, this.record) = (officeIdx, record.Seat, record);
        Lane = SeatIdx % 2 == 0 ? 1 : -1;
        Own(today);
    }

    /// <summary>-1 once the company has moved out.</summary>
    public int OfficeIdx { get; private set; }

    /// <summary>The desk, counted from 1; -1 once the company has moved out.</summary>
    public int SeatIdx { get; private set; }

    /// <summary>Has reached its desk, or need not be waited for.</summary>
    public bool isWorkOnComp { get; private set; }

    public Mood CurMood { get; private set; }

    /// <summary>Working, and not about to get up and go home.</summary>
    public bool IsAtDesk => State == E_State.Work && !IsLeaving;

    private bool HasOffice => OfficeIdx > 0;

    private static int Region => Game.UserData.CurMode.ActiveRegion;

    private CompanyData? Company =>
        HasOffice ? StageData.FindCompany(StageData.Offices[OfficeIdx].CompanyIdx.Value) : null;

    public void Init(E_AppearType appearType, int order)
    {
        WorkerInit(Stage.Offices.First(room => room.OfficeIdx == OfficeIdx).GetSeat(SeatIdx), OfficeIdx);
        WearDayLook();
        IsDoneMeeting = true;
        isWorkOnComp = appearType != E_AppearType.Bus;
        SubscribeMood();
        if (appearType == E_AppearType.Seat)
            AlignCriticalCountdown();
        Arrive(appearType, order, isWorkOnComp ? WorkStart : WorkWait);
    }

    public void WorkStart()
    {
        SitDown();
        StartCriticalCountdown();
    }

    public override void WorkOut(int order, bool outcompany)
    {
        ReturnEmployeeUI();
        EndCritical();
        if (!outcompany)
            Game.MoodSystem.RemoveMoodbuff(OfficeIdx, SeatIdx, -1);
        else if (State == E_State.Work && ActivityStartTime != default)
            PassTurnOn();

        // The cats of a company that moves out may finish what they are using.
        if (outcompany && State == E_State.InWaitingRoom)
            return;
        var inLine = State == E_State.WaitLine;
        base.WorkOut(order, outcompany);
        // One whose company moves out walks from the line to the end of its way there, on foot, and out from there.
        if (outcompany && inLine)
            WalkBackInto(E_State.WalkToWorkOn);
        EndVisit();
    }

    public override void Return()
    {
        base.Return();
        EndVisit();
        ReturnEmployeeUI();
        StopCriticalCountdown();
        today.Clear();
    }

    /// <summary>Parts the cat from its desk, once its company has left.</summary>
    public void RemoveOffice()
    {
        StopCriticalCountdown();
        OfficeIdx = SeatIdx = TargetOffice = -1;
        today.Clear();
    }

    /// <summary>Hands the cat an instrument of the music room; any other item leaves its paws empty.</summary>
    public void UpdateEmployeeItem(int itemIdx, int itemLevel) =>
        Figure.Actor.Carried = (itemIdx, itemLevel) switch
        {
            (MUSICROOM_GUITAR_IDX, > 0) => $"BG_Office_Guitar{itemLevel}",
            (MUSICROOM_BASE_IDX, > 0) => $"BG_Office_Bass{itemLevel}",
            _ => null,
        };

    protected override void OnStateChanged()
    {
        if (State != E_State.Work)
            EndCritical();
    }

    protected override void Update()
    {
        CountTowardsCritical();
        switch (State)
        {
            case E_State.Work:
                PauseNowAndThen();
                TakeActivityTurn();
                break;
            case E_State.WaitLine:
                StandInLine();
                break;
            case E_State.InWaitingRoom:
                UseItem();
                break;
            default:
                base.Update();
                break;
        }
    }

    protected override void OnDestroy()
    {
        EndCritical();
        DropVisitDebuff();
    }

    /// <summary>Whether the cat may wear a special day's costume: its company gives it no uniform.</summary>
    public static bool WearsCostumes(EmployeeData record) =>
        Tables.Get<EmployeeInfo>().GetData(record.Idx) is { company_uniform: <= 0 };

    /// <summary>Puts on a special day's costume, or the cat's own look for 0.</summary>
    public void LoadChar(int viewIdx) =>
        Figure.Actor.Look =
            viewIdx > 0 && Tables.Get<SpecialDayEmployee>().GetData(viewIdx) is { } costume
                ? costume.prefab
                : PersonOf(record).prefab;

    /// <summary>While a special day is entered a cat without a uniform keeps one costume; afterwards it loses it.</summary>
    private void WearDayLook()
    {
        if (!WearsCostumes(record))
        {
            LoadChar(0);
            return;
        }
        if (Game.UserData.SpecialDayData.SpecialDayIdx < 1)
            record.ViewIdx = 0;
        else if (record.ViewIdx < 1)
            record.ViewIdx = Game.SpecialDaySystem.GetSpecialEmployeeViewIdx();
        // Also for a cat called in again, whose costume may be that of a day that ended while it was at home.
        LoadChar(record.ViewIdx);
    }

    /// <summary>A saved person who is no longer in the table is replaced for good.</summary>
    private static EmployeeInfoData PersonOf(EmployeeData record)
    {
        var person = Tables.Get<EmployeeInfo>().GetData(record.Idx) ?? CompanySystem.DrawPerson(company: -1);
        record.Idx = person.idx;
        return person;
    }

    private static int DrawWorkAniPause() => Rng.Range(MinWorkAniPause, MaxWorkAniPause + 1);

    /// <summary>Those who came by bus start together, once the last of the office is in.</summary>
    private void WorkWait()
    {
        isWorkOnComp = true;
        ChangeState(E_State.Idle);
        SetAni("Seated", WorkDir);
        Stage.Office.WorkStartEmployee(OfficeIdx);
    }

    private void PauseNowAndThen()
    {
        // A pause is playing; it returns to typing by itself.
        if (Figure.Animator.StateName != LastAni)
            return;
        untilWorkAni -= Time.Delta;
        if (untilWorkAni > 0)
            return;
        untilWorkAni = DrawWorkAniPause();
        Figure.Animator.Play(AniName(WorkPauses[Rng.Range(1, WorkAniCount + 1) - 1], WorkDir));
    }

    private void SubscribeMood()
    {
        WearMood(record.MoodStatus.Value);
        today.Add(record.MoodStatus.Where(mood => mood != CurMood).Subscribe(ShowNewMood));
    }

    private void WearMood(Mood mood)
    {
        CurMood = mood;
        Figure.Actor.Mood = mood switch
        {
            Mood.Bad => Expression.Sad,
            Mood.VeryGood => Expression.Happy,
            _ => Expression.Calm,
        };
    }

    private void ShowNewMood(Mood mood)
    {
        WearMood(mood);
        if (Game.InGameSystem.CurOutGame is null && Floor == Stage.CurFloor)
            Game.EffectSystem.MultiPlay<MoodEffect>(WorldPosition, effect => effect.UpdateMood(mood), this);
    }
}
