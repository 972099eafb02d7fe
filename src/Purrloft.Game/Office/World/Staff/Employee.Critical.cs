using static Purrloft.Companies.EmployeeMoodSystem;
using static Purrloft.Core.Config;
using static Purrloft.Office.InGameEmployeeUI;

namespace Purrloft.Office;

// Every so often a cat at its desk says what it thinks of the office, and a happy one then works on fire for a while.
public sealed partial class Employee
{
    private const float PauseBeforeCritical = 0.5f;
    private const int Percent = 100;

    private readonly Dictionary<Mood, ParticleVisual> CriticalObjs = [];
    private bool bEnableCritical;
    private float untilCheck;
    private Tween? firstCheck;
    private Tween? ignition;

    /// <summary>The end of the running critical event; empty when there is none.</summary>
    public DateTime CriticalEndTime { get; private set; }

    private static int CriticalCooltime => Game.MoodSystem.mood_critical_cooltime;

    /// <summary>Puts the countdown back in step with the day, after the game was away.</summary>
    public void CalcCriticalCooltime()
    {
        if (IsOnDuty && HasOffice && Game.DaySystem.isWorkTime())
            AlignCriticalCountdown();
    }

    public void CheckCritical()
    {
        if (!IsAtDesk || Company is not { } company)
            return;
        if (Rng.Range(0, Percent) >= Tables.Get<MoodInfo>().Require((int)CurMood).critical_rate)
            return;

        var row = Tables.Get<MoodCritical>().Require((int)CurMood, company.Grade);
        ReviewOffice(row);
        if (row.critical_value < 1)
            return;
        ignition?.Kill();
        ignition = this.Sequence().Wait(MessageSeconds + PauseBeforeCritical).Call(() => StartCritical(row));
    }

    /// <summary>Ends a running critical event, and one that is about to begin.</summary>
    public void EndCritical()
    {
        ignition?.Kill();
        if (CriticalEndTime == default)
            return;
        CriticalEndTime = default;
        foreach (var fire in CriticalObjs.Values)
            fire.Active = false;
        SetCriticalExp(0);
    }

    /// <summary>Gives the company what a meeting has earned, while its contract runs.</summary>
    public void GetExp(int exp)
    {
        if (Company is not { } company)
            return;
        if (exp < 1 || StageData.Offices[OfficeIdx].CompanyEndTime <= TimeSystem.GetCurTime())
        {
            ReturnEmployeeUI();
            return;
        }

        company.ExpProperty.Value += exp;
        UseEmployeeUI(bubble => bubble.ShowExp(exp));
    }

    /// <summary>The cats of a stage check one second apart, in the order of their desks.</summary>
    private void AlignCriticalCountdown()
    {
        var desksBefore = StageData.Offices.Where(entry => entry.Key < OfficeIdx).Sum(entry => entry.Value.DeskCount);
        var elapsed = (long)(TimeSystem.GetCurTime() - Game.DaySystem.CurDayStartTime).TotalSeconds;
        untilCheck = CriticalCooltime - elapsed % CriticalCooltime + desksBefore + SeatIdx - 1;
        bEnableCritical = true;
    }

    private void StartCriticalCountdown()
    {
        if (bEnableCritical)
            return;
        firstCheck = this.Sequence().Wait(SeatIdx).Call(CheckCritical);
        untilCheck = CriticalCooltime + SeatIdx - 1;
        bEnableCritical = true;
    }

    private void StopCriticalCountdown()
    {
        bEnableCritical = false;
        firstCheck?.Kill();
        EndCritical();
    }

    private void CountTowardsCritical()
    {
        if (!bEnableCritical)
            return;
        untilCheck -= Time.Delta;
        if (untilCheck <= 0)
        {
            // What the frame ran past the check counts towards the next, so the turns keep to the day's seconds.
            untilCheck += CriticalCooltime;
            CheckCritical();
        }
        if (CriticalEndTime != default && TimeSystem.GetCurTime() >= CriticalEndTime)
            EndCritical();
    }

    private void ReviewOffice(MoodCriticalData row)
    {
        if (Game.RentalFeeSystem.isEnoughRequireItem(OfficeIdx, SeatIdx, out var lacking, out var ownDeskWillDo))
        {
            var praise = $"str_satisfy_text_{row.satisfy_text.PickRandom():D2}";
            Say(() => Localize.Text(praise), Remark.Pleased);
        }
        else if (Tables.Get<RequireItem>().GetData(row.company_grade, lacking) is { } required)
        {
            if (ownDeskWillDo && lacking == DESK_IDX)
            {
                Say(() => Localize.Text("str_dissatisfy_text_00"), Remark.Displeased);
                return;
            }
            var line = $"str_dissatisfy_text_{row.dissatisfy_text.PickRandom():D2}";
            Say(() => Localize.Format(line, NameOf(lacking, required.require_lv)), Remark.Displeased);
        }
    }

    private void StartCritical(MoodCriticalData row)
    {
        var mood = (Mood)row.mood;
        CriticalEndTime = TimeSystem.GetCurTime().AddSeconds(Game.MoodSystem.mood_critical_runtime);
        if (!CriticalObjs.TryGetValue(mood, out var fire))
            CriticalObjs[mood] = fire = AddChild(WorkFire.Behind(Figure, blazing: mood == Mood.VeryGood));
        fire.Active = true;
        SetCriticalExp(row.critical_value);

        var moodName = mood.ToString().ToLowerInvariant();
        var shout = $"str_critical_speachbubble_{moodName}_{row.critical_speachbubble.PickRandom():D2}";
        UseEmployeeUI(bubble => bubble.ShowMessage(() => Localize.Text(shout), mood));
    }

    private void SetCriticalExp(int perSecond)
    {
        record.CriticalExpValue.Value = perSecond;
        Company?.UpdateExp();
    }
}
