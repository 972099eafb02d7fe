namespace Quorvane;

/// <summary>The auction scores that make a tier.</summary>
public sealed record AuctionTierData
{
    public int tier { get; init; }
    public int min_score { get; init; }
    public int max_score { get; init; }
}

public sealed class AuctionTier() : Table<AuctionTierData, int>(row => row.tier);

/// <summary>The weight of an auction level within a tier.</summary>
public sealed record AuctionLevelInfoData
{
    [KeyOf<AuctionTier>]
    public int tier { get; init; }
    public int idx { get; init; }
    public int level_rate { get; init; }
    public int use_coin { get; init; }
}

public sealed class AuctionLevelInfo() : Table<AuctionLevelInfoData, (int, int)>(row => (row.tier, row.idx));

/// <summary>A rival bidder.</summary>
public sealed record AuctionNpcData
{
    public int idx { get; init; }
    public int level { get; init; }
    public ImmutableArray<int> ceo_idx { get; init; } = [];
    public ImmutableArray<int> ceo_lv { get; init; } = [];
    public ImmutableArray<int> use_coin { get; init; } = [];

    [TextKey]
    public string npc_name { get; init; } = "";
    public string npc_img { get; init; } = "";
}

public sealed class AuctionNpc() : Table<AuctionNpcData, int>(row => row.idx);

/// <summary>The lots of an auction round.</summary>
public sealed record AuctionRoundInfoData
{
    public int round_idx { get; init; }

    /// <summary>A format: "{0}" takes each number from 1 to <see cref="random_max"/> (checked by the auction's rule).</summary>
    public string auction_item_icon { get; init; } = "";
    public int random_max { get; init; }
}

public sealed class AuctionRoundInfo() : Table<AuctionRoundInfoData, int>(row => row.round_idx);

/// <summary>A step of a special day's auction pass.</summary>
public sealed record AuctionPassInfoData
{
    [KeyOf<SpecialDayInfo>]
    public int special_day_idx { get; init; }
    public int idx { get; init; }
    public int win_point { get; init; }
    public int basic_reward_type { get; init; }
    public int basic_reward_idx { get; init; }
    public int basic_reward_value { get; init; }
    public int premium_reward_type { get; init; }
    public int premium_reward_idx { get; init; }
    public int premium_reward_value { get; init; }
}

public sealed class AuctionPassInfo() : Table<AuctionPassInfoData, (int, int)>(row => (row.special_day_idx, row.idx));
