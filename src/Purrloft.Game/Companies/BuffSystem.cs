/*
 * Keeps the registered buffs in one list and answers queries by filtering it and combining the
 * values. AddBuff puts a buff in or extends it, UpdateOneSeconds counts down and drops the
 * expired, and the RemoveBuff methods take buffs out early. Values are combined afresh at each
 * query, so a change to the list shows in the next answer. The Combine queries start from a
 * neutral value, while GetValueByBuffType starts from 0.
 */
namespace Purrloft.Companies;

/// <summary>Global buffs, timed or lasting, that a feature may register. They are not saved.</summary>
public sealed partial class BuffSystem
{
    private readonly ObservableList<BuffInfo> buffInfos = [];

    /// <summary>
    /// The live list and not a copy, so a caller that loops over it must not add or remove buffs
    /// meanwhile.
    /// </summary>
    public IReadOnlyList<BuffInfo> BuffList => buffInfos;

    /// <summary>Whether buffs of a type multiply; all others add up.</summary>
    public static bool IsMultiple(BuffType type) => type is BuffType.FacilityObjectValue or BuffType.Boost;

    public void Create() => buffInfos.Clear();

    public void UpdateOneSeconds()
    {
        if (buffInfos.Count == 0)
            return;

        var now = TimeSystem.GetCurTime();
        // Remaining times are refreshed before the removal, which tests them. A new buff's 0 is
        // thus replaced first, and a buff at exactly 0 stays until a tick finds it below 0.
        foreach (var buff in buffInfos)
            if (!buff.Infinity)
                buff.RemainTime.Value = now.SecondsUntil(buff.EndTime);
        buffInfos.RemoveAll(static buff => buff.RemainTime.Value < 0);
    }

    /// <summary>Registers a buff, or restarts the time of the same one. An end time of 0 seconds never comes.</summary>
    public void AddBuff(
        BuffType buffType,
        int buffIdx,
        float multiValue,
        BuffTarget buffTarget,
        int targetIdx,
        long endtime
    )
    {
        // The same buff means all four match: index, target index, type and target kind. A
        // difference in any one registers a second buff beside the first.
        var same = buffInfos.Find(buff =>
            buff.Is(buffIdx, targetIdx) && buff.BuffType == buffType && buff.TargetType == buffTarget
        );
        // The argument is a duration in seconds from now, not a point in time. For a buff already
        // present, only the end time moves and its value stays; 0 leaves it untouched.
        var end = TimeSystem.GetCurTime().AddSeconds(endtime);
        if (same == null)
            buffInfos.Add(new BuffInfo(buffIdx, buffType, buffTarget, targetIdx, multiValue, endtime == 0, end));
        else if (endtime != 0)
            same.EndTime = end;
    }

    /// <summary>
    /// Takes out the first match in the list; if others share both numbers, they remain.
    /// </summary>
    public void RemoveBuff(int buffIdx, int targetIdx) => RemoveFirst(buff => buff.Is(buffIdx, targetIdx));

    public void RemoveBuff(BuffType bufftype, int buffIdx, int targetIdx) =>
        RemoveFirst(buff => buff.BuffType == bufftype && buff.Is(buffIdx, targetIdx));

    /// <summary>Removes every match, not only the first.</summary>
    public void RemoveBuffFind(int buffIdx, int targetIdx) => buffInfos.RemoveAll(buff => buff.Is(buffIdx, targetIdx));

    public bool HasBuff(int buffIdx, int targetIdx) => buffInfos.Exists(buff => buff.Is(buffIdx, targetIdx));

    /// <summary>
    /// Matches whatever the buff's index or target index.
    /// </summary>
    public bool HasBuff(BuffType type, BuffTarget target) =>
        buffInfos.Exists(buff => buff.BuffType == type && buff.TargetType == target);

    public float GetValueTarget(BuffType bft, BuffTarget bt) => Combine(bft, buff => buff.TargetType == bt);

    public float GetValueTarget(BuffType bft, BuffTarget bt, int idx) =>
        Combine(bft, buff => buff.TargetType == bt && buff.TargetIdx == idx);

    public float GetValueIdx(BuffType bft, int bi) => Combine(bft, buff => buff.BuffIdx == bi);

    /// <summary>Unlike the other queries, this one answers 0 for every type without a buff.</summary>
    public float GetValueByBuffType(BuffType type, int targetIdx, bool allInfluence) =>
        ValuesOf(type, buff => allInfluence || buff.TargetIdx == targetIdx)
            .Aggregate(0f, (total, value) => IsMultiple(type) && total != 0 ? total * value : total + value);

    /// <summary>
    /// The product of the Boost buffs on SlotGroupAll: 1 without any, and 6 with values 2 and 3.
    /// </summary>
    public float GetValueForTip() => GetValueTarget(BuffType.Boost, BuffTarget.SlotGroupAll);

    public float GetValueForSlotIdx() => GetValueForTip();

    private float Combine(BuffType type, Predicate<BuffInfo> counts)
    {
        // The result when nothing matches: 1 for multiplying types, where 0 would wipe out the
        // product, and for StaffObjectValue, which adds onto 1; 0 for the rest.
        var neutral = IsMultiple(type) || type == BuffType.StaffObjectValue ? 1f : 0f;
        return ValuesOf(type, counts)
            .Aggregate(neutral, (total, value) => IsMultiple(type) ? total * value : total + value);
    }

    private IEnumerable<float> ValuesOf(BuffType type, Predicate<BuffInfo> counts) =>
        buffInfos.Where(buff => buff.BuffType == type && counts(buff)).Select(buff => buff.Value);

    private void RemoveFirst(Predicate<BuffInfo> match)
    {
        // Finding nothing is allowed and leaves the list as it is.
        if (buffInfos.Find(match) is { } buff)
            buffInfos.Remove(buff);
    }
}
