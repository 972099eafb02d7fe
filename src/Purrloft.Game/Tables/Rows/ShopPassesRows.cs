/*
 * Describes the piggy bank, its level rewards and the gem pass. CatBankInfo and CatBankReward are
 * both keyed by level, so one level number finds the limits in the first and the reward in the
 * second. The gem pass is keyed by idx and holds a basic and a premium amount on the same row.
 */
namespace Quorvane;

/// <summary>One level of the piggy bank.</summary>
public sealed record CatBankInfoData
{
    public int level { get; init; }
    public int get_gem_count { get; init; }
    public int get_gem_count_seasonal { get; init; }
    public int get_gem_count_contract { get; init; }
    public int min_gem_count { get; init; }
    public int max_gem_count { get; init; }

    [SpriteName]
    public string img_1 { get; init; } = "";

    [SpriteName]
    public string img_2 { get; init; } = "";

    [SpriteName]
    public string img_3 { get; init; } = "";

    /// <summary>
    /// The product is held by the ShopSpecial row with this key, so several levels can point at one
    /// product.
    /// </summary>
    [KeyOf<ShopSpecial>]
    public int shop_special_idx { get; init; }
    public int sale { get; init; }
}

public sealed class CatBankInfo() : Table<CatBankInfoData, int>(row => row.level);

/// <summary>The reward for reaching a piggy-bank level.</summary>
public sealed record CatBankRewardData
{
    public int level { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }

    [SpriteName]
    public string reward_icon { get; init; } = "";
    public int info { get; init; }
}

public sealed class CatBankReward() : Table<CatBankRewardData, int>(row => row.level);

/// <summary>A step of the gem pass.</summary>
public sealed record PlayerLvPassData
{
    public int idx { get; init; }
    public int group { get; init; }
    public int player_lv { get; init; }
    public int basic_gem_value { get; init; }
    public string basic_reward_icon { get; init; } = "";
    public int premium_gem_value { get; init; }
    public string premium_reward_icon { get; init; } = "";
    public int ad_basic_gem { get; init; }
}

/// <summary>
/// group and player_lv are outside the key, so the steps for a group or player level are found by
/// searching the rows.
/// </summary>
public sealed class PlayerLvPass() : Table<PlayerLvPassData, int>(row => row.idx);
