namespace Purrloft.Core;

public sealed partial class Config
{
    /// <summary>One reward on its way from its source to the grant path.</summary>
    public sealed class RewardItemData(int type, int idx, BigInteger value, int region)
    {
        public RewardItemData()
            : this(0, 0, BigInteger.Zero, 0) { }

        public int rewardRegion { get; set; } = region;
        public int rewardType { get; set; } = type;
        public int rewardIdx { get; set; } = idx;
        public BigInteger rewardValue { get; set; } = value;
    }
}
