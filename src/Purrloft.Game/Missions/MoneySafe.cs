namespace Purrloft.Missions;

/// <summary>The active region's safe: it keeps a copy of the third slot's money, and pays a multiple of it.</summary>
public static class MoneySafe
{
    public const int Slot = 3;

    public static MoneySafeData Data => Stage.MoneySafeData;

    public static int DepositsNeeded => Define.Value("mission_safe_min_count");

    public static int Multiple => Define.Value("mission_slot_3_reward_multiple");

    public static BigInteger Payout => Data.Money * Multiple;

    /// <summary>Whether more deposits can still come in this region.</summary>
    public static bool IsInPlay
    {
        get
        {
            var zones = Tables.Get<ZoneInfo>();
            return zones.GetData(Stage.StageIdx + 1)?.region == zones.Require(Stage.StageIdx).region
                || new MissionSlot(Slot).Mission is not null;
        }
    }

    public static bool CanOpen => Data.Count >= (IsInPlay ? DepositsNeeded : 1);

    private static StageData Stage => Game.UserData.CurMode.StageData;

    internal static void Deposit(BigInteger amount)
    {
        Data.Count++;
        Data.Money += amount;
    }
}
