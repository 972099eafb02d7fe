/*
 * Holds the player's auction progress as plain values, with no checks or change notices, so
 * whoever writes them keeps them consistent. The collections have no setter and are filled or
 * cleared in place.
 */
namespace Purrloft.Player;

/// <summary>The special day's auction: stamina, pass, line-up and opponents.</summary>
public sealed class AuctionData
{
    public int Stamina { get; set; }
    public DateTime StaminaChargingTime { get; set; }
    public DateTime FreeStaminaTime { get; set; }
    public DateTime AdStaminaTime { get; set; }
    public int StaminaAdViewCount { get; set; }
    public bool AuctionPassActive { get; set; }
    public int AuctionScore { get; set; }
    public List<int> ReceivePassReward { get; } = [];
    public List<int> ReceivePremiumPassReward { get; } = [];
    public OrderedDictionary<int, int> OrganizeManager { get; } = [];
    public OrderedDictionary<int, int> OrganizeCoin { get; } = [];
    /// <summary>
    /// Starts at -1, as do Level, Tier and UseCoin, so an untouched record differs from one holding
    /// 0.
    /// </summary>
    public int EnemyIdx { get; set; } = -1;
    public List<int> Enemys { get; } = [];
    public int Level { get; set; } = -1;
    public int Tier { get; set; } = -1;
    public int UseCoin { get; set; } = -1;
    public bool FirstGuideView { get; set; }
    public bool FirstGuideView2 { get; set; }
}
