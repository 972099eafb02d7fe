/*
 * Keeps a queue of alarms about let offices and shows it as one exclamation mark over the
 * secretary. A daily callback rebuilds the queue from the stage data, while the add and delete
 * methods change single entries between rounds. A click takes the oldest alarm and opens a
 * conversation about it. Whether the mark shows hangs on three things together: the active flag, a
 * non-empty queue and the Work state, so a change to any of them ends in RefreshMark.
 */
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Office;

/// <summary>Sits beside the CEO from the second stage on, and raises a paw about tenants that need attention.</summary>
public sealed class Secretary : Worker
{
    public const int FirstStage = 2;

    private const int SecondsPerHour = 3600;
    private const long Seen = 1;

    private readonly List<OfficeStatus> alarms = [];
    /// <summary>
    /// Gates the mark apart from the queue: alarms can pile up while this is false and stay hidden.
    /// </summary>
    private bool isActiveExclamation;

    public Secretary(InGameOfficeStage stage)
        : base(stage, E_WorkerType.Secretary, CatLooks.Secretary)
    {
        if (!IsEmployed)
            return;
        // The setting is in hours and the clock takes seconds: 9 would subscribe at 32400.
        Game.DaySystem.Subscribe(Define.Value("sec_company_option_time") * SecondsPerHour, MakeDailyRound);
        LoadUI();
    }

    /// <summary>On the first stage the secretary only appears in the tutorial.</summary>
    public static bool IsEmployed => StageData.StageIdx >= FirstStage;

    public InGameExclamationUI? ExclamationUI { get; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<OfficeStatus> Alarms => alarms;

    public void Init(E_AppearType appearType, int order)
    {
        // Must come first: it resets the cat and sets the seat that Arrive then walks to or
        // appears on.
        WorkerInit(Stage.CeoRoom.SecretaryTrans, Stage.CeoRoom.OfficeIdx);
        if (appearType != E_AppearType.Tuto_Start)
        {
            // SitDown enters Work, and that state change lets waiting alarms show.
            Arrive(appearType, order, SitDown);
            return;
        }

        if (Game.TutorialSystem.Resolve(TutorialIdent.TutoStart_SecretaryTrans) is { } spot)
            StandAt(spot, E_Direction.Front_Right);
    }

    public override void WorkOut(int order, bool outcompany)
    {
        base.WorkOut(order, outcompany);
        UpdateExclamation();
    }

    public void UpdateExclamation()
    {
        isActiveExclamation = IsEmployed && Game.DaySystem.isWorkTime();
        RefreshMark();
    }

    public void UpdateSecretaryAlarm()
    {
        if (!IsEmployed)
            return;

        // Starting afresh drops alarms whose cause has gone. One office can then add two, the
        // shortage before the top level.
        alarms.Clear();
        foreach (var (idx, office) in StageData.Offices.Where(entry => entry.Value.HasTenant))
        {
            if (!Game.RentalFeeSystem.isEnoughRequireItem(Game.UserData.CurMode.ActiveRegion, idx))
                alarms.Add(new(SecretaryConversationType.NotEnoughItem, idx));
            if (StageData.FindCompany(office.CompanyIdx.Value) is { } company && company.IsMaxLevel())
                AddMaxOffice(idx, company.Idx);
        }
        RefreshMark();
    }

    public void AddMaxOffice(int office, int company)
    {
        // Seen is stored by company, not by office, so a company once marked raises no further
        // top-level alarm wherever it sits.
        if (!IsEmployed || Game.UserData.GetRecordValue(RecordKeys.MaxCompanyView, company) == Seen)
            return;
        alarms.Add(new(SecretaryConversationType.MaxLevel, office));
        RefreshMark();
    }

    public void DelMaxOffice(int office, int company)
    {
        if (!IsEmployed)
            return;
        // Records compare by value, so a newly built status matches the queued one.
        Drop(new(SecretaryConversationType.MaxLevel, office));
        Game.UserData.SetRecordValue(RecordKeys.MaxCompanyView, Seen, company);
    }

    /// <summary>
    /// Nothing is recorded here, so the next round raises the alarm again if the items are still
    /// short.
    /// </summary>
    public void DelNotEnoughItemOffice(int office) => Drop(new(SecretaryConversationType.NotEnoughItem, office));

    public void OnClickExclamation()
    {
        if (alarms is not [var alarm, ..])
            return;

        // Dropped before the tenant check, so a stale alarm uses up one click and cannot block
        // those behind it.
        Drop(alarm);
        var office = StageData.Offices[alarm.target];
        // An office that has lost its tenant leaves nobody to talk about, whatever the alarm was.
        if (!office.HasTenant)
            return;
        if (alarm.type == SecretaryConversationType.MaxLevel)
            Game.UserData.SetRecordValue(RecordKeys.MaxCompanyView, Seen, office.CompanyIdx.Value);
        Game.UISystem.OpenUI<WorldMap.Screens.PageConversation>(page =>
            page.SetSecretaryConversation((int)alarm.type, alarm.target)
        );
    }

    protected override void OnStateChanged() => RefreshMark();

    protected override void UpdateFloor() => ExclamationUI?.SetFloor(Floor);

    private void MakeDailyRound()
    {
        // The day clock keeps its subscriptions across a reload of the same stage.
        if (IsDestroyed)
            return;
        // Set before the rebuild, whose closing refresh reads it.
        isActiveExclamation = true;
        UpdateSecretaryAlarm();
    }

    private void LoadUI() =>
        Game.UISystem.LoadFloatingUI<InGameExclamationUI>(mark =>
        {
            ExclamationUI = mark;
            mark.Init(ProgressTrans);
            mark.clickAction = OnClickExclamation;
            mark.Active = false;
            // The floor and state may have changed before the mark was loaded, so both are applied
            // now.
            UpdateFloor();
            RefreshMark();
        });

    private void Drop(OfficeStatus alarm)
    {
        // An alarm that is not queued leaves the list as it was.
        alarms.Remove(alarm);
        RefreshMark();
    }

    private void RefreshMark()
    {
        // Raised only at the desk: on the way in or out the secretary has nothing to report yet.
        if (!isActiveExclamation || alarms.Count == 0 || State != E_State.Work)
            ExclamationUI?.Hide();
        else if (ExclamationUI is { Active: false } or { IsHide: true })
            ExclamationUI.Show();
    }

    /// <summary>An alarm about one office.</summary>
    public sealed record OfficeStatus(SecretaryConversationType type, int target);
}
