/*
 * Turns item levels and timed buffs into a mood for each employee of a rented office. UpdateMood
 * does the scoring: a part shared by the room, a part for the employee's own desk, then the buffs,
 * with the sum matched to a band of the mood table. Adding, removing or ageing buffs changes an
 * employee's MoodBuffs list and then ends in UpdateMood. Item levels are read only at that moment,
 * so a change to them shows in the moods at the next call.
 */
namespace Purrloft.Companies;

/// <summary>Scores each employee's mood from its office, its desk and its buffs. None of it is saved.</summary>
public sealed partial class EmployeeMoodSystem
{
    /// <summary>The buff that a cat carries from setting off for an activity until it has had its turn.</summary>
    public int activity_debuff_idx => Define.Value(nameof(activity_debuff_idx));

    // Seconds between two chances of a critical event, and its length.
    public int mood_critical_cooltime => Define.Value(nameof(mood_critical_cooltime));
    public int mood_critical_runtime => Define.Value(nameof(mood_critical_runtime));

    private static StageData Stage => Game.UserData.CurMode.StageData;

    public void Init() => UpdateMoodCurStageOffices();

    public void UpdateMoodCurStageOffices()
    {
        foreach (var office in Stage.Offices.Keys)
            UpdateMood(office);
    }

    /// <summary>
    /// Rescores one office from scratch, so repeated calls do not add up; an office without a
    /// tenant is left as it is.
    /// </summary>
    public void UpdateMood(int office)
    {
        var room = Stage.Offices[office];
        if (Stage.TenantOf(room) is not { } tenant)
            return;

        var shared = SharedScore(room, Stage.Room(office), tenant.Grade);
        foreach (var employee in room.Employees)
            SetMood(employee, shared + DeskScore(room, employee.Seat, tenant.Grade));
        // Comes after the loop because the company's experience rate depends on the moods just
        // set.
        tenant.UpdateExp();
    }

    public void AddMoodBuff(int office, int seat, int buff)
    {
        if (EmployeeAt(office, seat) is not { } employee || Tables.Get<MoodBuffInfo>().GetData(buff) is not { } row)
            return;

        // A buff without a period counts in full at once, while a periodic one starts at 0 and
        // grows in AdvanceBuffs: value -2 with duration 60 gives 0 at first, -2 after 60 ticks and
        // -4 after 120. A second copy of the same buff is a separate entry and stacks.
        employee.MoodBuffs.Add(
            new MoodBuff
            {
                buffidx = row.idx,
                effectvalue = row.duration < 1 ? row.value : 0,
                endTime = row.time < 1 ? default : TimeSystem.GetCurTime().AddSeconds(row.time),
                duration = row.duration,
            }
        );
        UpdateMood(office);
    }

    /// <summary>Ends every copy of a buff on one employee; all its buffs for a negative index.</summary>
    public void RemoveMoodbuff(int office, int seat, int buffidx)
    {
        // With no such employee the count is null, and null > 0 is false, so rescoring happens
        // only if something was removed.
        if (EmployeeAt(office, seat)?.MoodBuffs.RemoveAll(buff => buffidx < 0 || buff.buffidx == buffidx) > 0)
            UpdateMood(office);
    }

    /// <summary>
    /// Needs one call a second, because periods are counted in calls while end times are compared
    /// with the clock.
    /// </summary>
    public void UpdateOneSeconds()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var (number, office) in Stage.Offices)
        {
            var changed = false;
            // The |= runs AdvanceBuffs for each employee; a short-circuiting || would stop the
            // buffs of those after the first change.
            foreach (var employee in office.Employees)
                changed |= AdvanceBuffs(employee.MoodBuffs, now);
            if (changed)
                UpdateMood(number);
        }
    }

    /// <summary>Answers whether the buffs now add up differently.</summary>
    private static bool AdvanceBuffs(List<MoodBuff> buffs, DateTime now)
    {
        var changed = false;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            var buff = buffs[i];
            // Expiry is tested first, so a buff that ends on the tick that would complete a period
            // goes without that last gain.
            if (buff.endTime != default && buff.endTime <= now)
            {
                buffs.RemoveAt(i);
                changed = true;
            }
            else if (buff.duration > 0 && ++buff.d_time >= buff.duration)
            {
                buff.d_time = 0;
                buff.effectvalue += Tables.Get<MoodBuffInfo>().Require(buff.buffidx).value;
                changed = true;
            }
        }
        return changed;
    }

    private static EmployeeData? EmployeeAt(int office, int seat) =>
        office < 0 ? null : Stage.Offices[office].Employees.Find(employee => employee.Seat == seat);

    /// <summary>
    /// Adds points per position, so two positions of one type both count. Desks are left out here
    /// because DeskScore judges them seat by seat.
    /// </summary>
    private static int SharedScore(OfficeData room, StageOfficeData row, int grade)
    {
        var score = (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.EmployeeMoodUp);
        for (var position = 0; position < row.items.Length; position++)
        {
            var type = row.ItemTypeAt(position);
            if (
                row.items[position] > 0
                && type != Config.DESK_IDX
                && Tables.Get<RequireItem>().GetData(grade, type) is { } need
                && room.OwnsItem(type, need.require_lv)
            )
                score += need.mood_score;
        }
        return score;
    }

    private static int DeskScore(OfficeData room, int seat, int grade) =>
        Tables.Get<RequireItem>().GetData(grade, Config.DESK_IDX) is { } need
        && room.LevelOf(Config.DESK_IDX, seat) >= need.require_lv
            ? need.mood_score
            : 0;

    /// <summary>
    /// OriginMood is the mood before buffs and MoodStatus the one after; a score that fits no band
    /// leaves the earlier mood in place.
    /// </summary>
    private static void SetMood(EmployeeData employee, int score)
    {
        employee.OriginMood = MoodOf(score) ?? employee.OriginMood;
        foreach (var buff in employee.MoodBuffs)
            score += buff.effectvalue;
        employee.MoodStatus.Value = MoodOf(score) ?? employee.MoodStatus.Value;
    }

    /// <summary>
    /// Negative sums count as 0, so a score of 30 with buffs of -50 is looked up as 0. Where bands
    /// overlap, the later row wins.
    /// </summary>
    private static Mood? MoodOf(int score)
    {
        score = Math.Max(0, score);
        Mood? mood = null;
        foreach (var band in Tables.Get<MoodInfo>().DataList)
            if (score >= band.min_score && score <= band.max_score)
                mood = (Mood)band.mood;
        return mood;
    }
}
