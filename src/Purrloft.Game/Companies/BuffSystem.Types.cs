/*
 * Defines what a buff is made of, for BuffSystem to store and query. A BuffInfo joins an index, a
 * type, a target kind and a target index, all fixed at construction. Its value, end time and
 * remaining seconds can change while it is registered. The type also decides how values combine,
 * through IsMultiple and Combine.
 */
namespace Purrloft.Companies;

public sealed partial class BuffSystem
{
    /// <summary>The buffs that can be registered.</summary>
    public enum BuffIdx
    {
        Boost = 20000,
        AbilityCustomerSpeed = 20001,
        Treat = 20002,
    }

    /// <summary>What a buff changes.</summary>
    public enum BuffType
    {
        None = 0,
        FacilityObjectValue = 1,
        /// <summary>
        /// Added up from 1 instead of 0 in Combine, so 0.2 and 0.3 give 1.5.
        /// </summary>
        StaffObjectValue = 2,
        Boost = 3,
        CasierProductSpeed = 301,
        CasierMoveSpeed = 302,
        StageUpgradePrice = 303,
        ManagerFacilityValue = 1001,
        ManagerProductSpeed = 1002,
        ManagerUpgradeValue = 1003,
        ManagerSpeedValue = 1004,
        ManagerImmediateTreatment = 1005,
    }

    /// <summary>What a buff applies to.</summary>
    public enum BuffTarget
    {
        None = 0,
        InternalClinic = 1,
        DentalClinic = 2,
        EyeClinic = 3,
        RaditionClinic = 4,
        OperationClinic = 5,
        AllUpgrade = 101,
        AllCustomer = 102,
        AllDoctor = 103,
        AllSlot = 104,
        SlotGroup = 105,
        SlotGroupAll = 106,
        Cashier = 107,
        AllStaff = 108,
        RareManager = 1001,
    }

    /// <summary>One registered buff.</summary>
    public sealed class BuffInfo(
        int buffIdx,
        BuffType type,
        BuffTarget target,
        int targetIdx,
        float value,
        bool infinity,
        DateTime endTime
    )
    {
        public int BuffIdx => buffIdx;
        public BuffType BuffType => type;
        public BuffTarget TargetType => target;
        public int TargetIdx => targetIdx;
        /// <summary>
        /// The tick skips such a buff, so its RemainTime stays at the initial 0 and never meets the
        /// below-zero test for removal.
        /// </summary>
        public bool Infinity => infinity;

        /// <summary>A factor or an amount, by its type.</summary>
        public float Value { get; set; } = value;
        /// <summary>
        /// Moved by AddBuff when the same buff is registered again; RemainTime follows at the next
        /// tick.
        /// </summary>
        public DateTime EndTime { get; set; } = endTime;

        /// <summary>Whole seconds left, as of the last tick.</summary>
        public ReactiveProperty<int> RemainTime { get; } = new();

        /// <summary>
        /// Ignores type and target kind, so several registered buffs can match; AddBuff compares
        /// those two as well.
        /// </summary>
        internal bool Is(int buff, int onTarget) => buffIdx == buff && targetIdx == onTarget;
    }
}
