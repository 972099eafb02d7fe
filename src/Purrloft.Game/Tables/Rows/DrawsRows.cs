/*
 * Describes what the daily roulette, the lucky draw and the tarot cards can give. A RouletteReward
 * row serves both draws and carries a second, replacement reward with its own icon and text. Tarot
 * rewards have a table of their own.
 */
namespace Quorvane;

/// <summary>A slot of the daily roulette and the lucky draw.</summary>
public sealed record RouletteRewardData
{
    public int order { get; init; }
    /// <summary>
    /// Type, idx and value are lists read by the same position, while reward_region is one number
    /// for the whole slot.
    /// </summary>
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public int reward_region { get; init; }
    public ImmutableArray<int> reward_value { get; init; } = [];
    /// <summary>
    /// Each draw has its own ratio, so tuning one leaves the other alone.
    /// </summary>
    public int roulette_ratio { get; init; }
    public int lucky_draw_ratio { get; init; }

    [SpriteName]
    public ImmutableArray<string> icon { get; init; } = [];

    [TextKey]
    public string ratio_info_name { get; init; } = "";
    public int replace_reward_type { get; init; }
    public int replace_reward_idx { get; init; }
    public int replace_reward_region { get; init; }
    public int replace_reward_value { get; init; }

    [SpriteName]
    public string replace_reward_icon { get; init; } = "";

    [TextKey]
    public string replace_ratio_info_name { get; init; } = "";
}

public sealed class RouletteReward() : Table<RouletteRewardData, int>(row => row.order);

/// <summary>A tarot card's reward; from 1000 on, of the special deck.</summary>
public sealed record TarotRewardInfoData
{
    /// <summary>
    /// The number also decides the deck: 999 is an ordinary card and 1000 a special one, so
    /// renumbering can move a card.
    /// </summary>
    public int idx { get; init; }
    public int open_stage { get; init; }

    [KeyOf<ShopPackage>]
    public int shop_package_idx { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }

    [TextKey]
    public string info_reward_name { get; init; } = "";
}

public sealed class TarotRewardInfo() : Table<TarotRewardInfoData, int>(row => row.idx);
