namespace Purrloft.Missions;

/// <summary>One of the active region's three chains of missions, as it stands now.</summary>
/// <param name="Slot">From 1.</param>
public readonly record struct MissionSlot(int Slot)
{
    public static readonly ImmutableArray<MissionSlot> All =
    [
        .. Enumerable.Range(1, MissionSystem.MISSION_SLOT_CNT).Select(slot => new MissionSlot(slot)),
    ];

    public static int AdMultiple => Define.Value("mission_ad_reward_multiple");

    /// <summary>Null until the region's missions have been set up.</summary>
    public MissionData? Data => Stage.Missions[Slot - 1];

    /// <summary>Null when the chain has ended, or waits for a later stage.</summary>
    public MissionInfoData? Mission =>
        Data is { } data
        && Tables.Get<MissionInfo>().GetData(Slot, data.Idx) is { } mission
        && mission.open_stage <= Stage.StageIdx
            ? mission
            : null;

    public BigInteger Progress => Data?.Value.Value ?? 0;

    public bool IsFinished => Mission is { } mission && Progress >= mission.require_value;

    /// <summary>Whether the reward is put into the safe as well as paid.</summary>
    public bool FillsSafe => Slot == MoneySafe.Slot && Mission is { PaysMoney: true };

    public bool CanDouble => Mission is { reward_double: > 0 } && !FillsSafe;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>What a claim pays. A player who is rid of adverts gets the advert's multiple without one.</summary>
    public BigInteger Reward(bool advertWatched = false) =>
        (BigInteger)(Mission?.reward_value ?? 0) * (CanDouble && (advertWatched || Game.OwnsNoAds) ? AdMultiple : 1);
}
