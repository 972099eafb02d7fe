/*
 * Holds the coupons, the rewards for inviting friends and the games promoted in the options.
 * Coupons are found by their code as a string, the other rows by a number. CouponInfo and Coupon
 * have the same columns but are separate tables, so a code entered in one is not in the other.
 */
namespace Quorvane;

/// <summary>A coupon.</summary>
public sealed record CouponInfoData
{
    public string coupon_code { get; init; } = "";
    /// <summary>
    /// Plain text without a TextKey mark, unlike the names in most other tables.
    /// </summary>
    public string name { get; init; } = "";
    public string desc { get; init; } = "";
    public string start_date { get; init; } = "";
    public string end_date { get; init; } = "";
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

/// <summary>
/// The code starts as an empty string, so two rows that leave it out would have the same key.
/// </summary>
public sealed class CouponInfo() : Table<CouponInfoData, string>(row => row.coupon_code);

/// <summary>A coupon of the older list, which no rule reads.</summary>
public sealed record CouponData
{
    public string coupon_code { get; init; } = "";
    public string name { get; init; } = "";
    public string desc { get; init; } = "";
    public string start_date { get; init; } = "";
    public string end_date { get; init; } = "";
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

public sealed class Coupon() : Table<CouponData, string>(row => row.coupon_code);

/// <summary>The reward for a number of invited friends.</summary>
public sealed record InviteFriendInfoData
{
    public int idx { get; init; }
    /// <summary>
    /// Kept apart from idx, so the number of friends needed can change while the row keeps its key.
    /// </summary>
    public int invite_count { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }

    [SpriteName]
    public string reward_icon { get; init; } = "";
}

public sealed class InviteFriendInfo() : Table<InviteFriendInfoData, int>(row => row.idx);

/// <summary>A game that the options promote.</summary>
public sealed record InhouseReservationData
{
    public int idx { get; init; }
    public int active { get; init; }
    public int content_open { get; init; }
    public string promo_link { get; init; } = "";
    public string after_preservation_define { get; init; } = "";
    public string share_title_local { get; init; } = "";
    public string share_text_local { get; init; } = "";
}

public sealed class InhouseReservation() : Table<InhouseReservationData, int>(row => row.idx);
