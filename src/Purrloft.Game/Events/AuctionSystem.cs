using Purrloft.Events.Screens;

namespace Purrloft.Events;

/// <summary>
/// The auction of a special day: the player fields manager cards against a rival over a few rounds, bids coins up to
/// each card's cap, and earns points that climb the day's pass. A game costs stamina, which comes back over time.
/// </summary>
public sealed partial class AuctionSystem
{
    /// <summary>The stamina now held; screens show it.</summary>
    public ReactiveProperty<int> AuctionStaminaProperty { get; } = new(0);

    /// <summary>Seconds to the next point of stamina; -1 while not charging.</summary>
    public ReactiveProperty<int> ChargeStaminaRemainTime { get; } = new(-1);

    /// <summary>Seconds left of the stamina shop's free item's cooldown.</summary>
    public ReactiveProperty<int> FreeStaminaRemainTime { get; } = new(-1);

    /// <summary>Seconds left of the stamina shop's advert period; -1 while none runs.</summary>
    public ReactiveProperty<int> AdStaminaRemainTime { get; } = new(-1);

    public int MaxStamina { get; private set; }

    /// <summary>The special day whose auction this state belongs to; 0 none, -1 before <see cref="Init"/>.</summary>
    public int TargetSeasonEvent { get; private set; } = -1;

    public bool IsInitDefine { get; private set; }

    public int auction_house_stamina_max_count { get; private set; }
    public int auction_house_stamina_countup_cooltime { get; private set; }
    public int auction_house_stamina_max_add_count { get; private set; }
    public int auction_house_start_stamina_count { get; private set; }
    public int auction_house_spy_gem_count_1 { get; private set; }
    public int auction_house_spy_gem_count_2 { get; private set; }
    public int auction_house_random_coin_max_count { get; private set; }
    public int auction_house_random_coin_min_count { get; private set; }
    public int auction_house_random_use_coin { get; private set; }
    public int auction_house_win_point { get; private set; }
    public int auction_house_min_use_coin { get; private set; }

    /// <summary>The rival of the running game; above 0 while a game runs.</summary>
    public int AuctionNpcIdx { get; private set; } = -1;

    public int AuctionLevel { get; private set; } = -1;

    public int AuctionTier { get; private set; } = -1;

    /// <summary>Round to manager of the running game.</summary>
    public OrderedDictionary<int, int> AuctionOrganizeManager { get; } = [];

    /// <summary>Round to the coins bid in the running game.</summary>
    public OrderedDictionary<int, int> AuctionOrganizeCoin { get; } = [];

    /// <summary>Round to its result: 1 won, 0 drawn, -1 lost.</summary>
    public OrderedDictionary<int, int> AuctionOrganizeResult { get; } = [];

    /// <summary>The coin budget of the running game.</summary>
    public int EnableUseCoin { get; private set; }

    private static UserDataSystem Player => Game.UserData;

    private static AuctionData Data => Player.AuctionData;

    /// <summary>The rounds of every game.</summary>
    public static int RoundCount => Tables.Get<AuctionRoundInfo>().DataList.Length;

    public void Init()
    {
        AuctionOrganizeManager.Clear();
        TargetSeasonEvent = Game.SpecialDaySystem.CurIdx;
        if (!IsInitDefine)
            InitDefine();
        UpdateTime();
    }

    public void InitDefine()
    {
        auction_house_stamina_max_count = Define.Value("auction_house_stamina_max_count");
        auction_house_stamina_countup_cooltime = Define.Value("auction_house_stamina_countup_cooltime");
        auction_house_stamina_max_add_count = Define.Value("auction_house_stamina_max_add_count");
        auction_house_start_stamina_count = Define.Value("auction_house_start_stamina_count");
        auction_house_spy_gem_count_1 = Define.Value("auction_house_spy_gem_count_1");
        auction_house_spy_gem_count_2 = Define.Value("auction_house_spy_gem_count_2");
        auction_house_random_coin_max_count = Define.Value("auction_house_random_coin_max_count");
        auction_house_random_coin_min_count = Define.Value("auction_house_random_coin_min_count");
        auction_house_random_use_coin = Define.Value("auction_house_random_use_coin");
        auction_house_win_point = Define.Value("auction_house_win_point");
        auction_house_min_use_coin = Define.Value("auction_house_min_use_coin");
        IsInitDefine = true;
    }

    /// <summary>Whether a game is being played on the auction page.</summary>
    public bool IsInAuction() => Game.UISystem.GetUI<PageAuction>() is { Active: true } && AuctionNpcIdx > 0;

    /// <summary>Clears the day's auction: full stamina, no pass, no points, no plan. Skipped while a game runs.</summary>
    public void Reset()
    {
        if (IsInAuction())
            return;
        TargetSeasonEvent = Game.SpecialDaySystem.CurIdx;
        if (!IsInitDefine)
            InitDefine();
        Data.StaminaChargingTime = default;
        Data.Stamina = auction_house_stamina_max_count;
        Data.AuctionPassActive = false;
        Data.AuctionScore = 0;
        Data.ReceivePassReward.Clear();
        Data.ReceivePremiumPassReward.Clear();
        Data.FreeStaminaTime = default;
        Data.AdStaminaTime = default;
        Data.StaminaAdViewCount = 0;
        Data.OrganizeManager.Clear();
        Data.OrganizeCoin.Clear();
        Data.EnemyIdx = -1;
        Data.Enemys.Clear();
        (Data.Level, Data.Tier, Data.UseCoin) = (-1, -1, -1);
        (Data.FirstGuideView, Data.FirstGuideView2) = (false, false);
        Game.GameNotification.UpdateNotification(NotificationCategory.AuctionPassReward);
        MaxStamina = auction_house_stamina_max_count;
        Player.Save(false);
        Init();
    }

    /// <summary>Places a manager on a round of the next game, moves it there, or takes it off its own round.</summary>
    public void OrganizeManager(int round, int manager)
    {
        var plan = Data.OrganizeManager;
        var placed = RoundOf(manager);
        if (placed > 0)
        {
            plan.Remove(placed);
            if (placed == round)
            {
                Player.Save(false);
                return;
            }
        }
        plan[round] = manager;
        Player.Save(false);
    }

    /// <summary>The round of the next game on which a manager is placed; 0 when it is on none.</summary>
    public static int RoundOf(int manager)
    {
        foreach (var (round, placed) in Data.OrganizeManager)
        {
            if (placed == manager)
                return round;
        }
        return 0;
    }

    public bool isOrganizeManager(int round) => Data.OrganizeManager.TryGetValue(round, out var manager) && manager > 0;

    public void SetOrganizeCoin(int round, int coin)
    {
        Data.OrganizeCoin[round] = coin;
        Player.Save(false);
    }

    /// <summary>A card's coin cap at a level: what it may bid on one round.</summary>
    public static int CoinCap(int manager, int level)
    {
        if (Managers.ManagerCardSystem.StatOf(manager) is not { auctionhouse_max_coin: { Length: > 0 } caps })
            return 0;
        return caps[Math.Clamp(level - 1, 0, caps.Length - 1)];
    }

    /// <summary>The cap of an owned card at its level; 0 for a card not owned.</summary>
    public static int CoinCapOf(int manager) =>
        Managers.ManagerCardSystem.CardOf(manager) is { } card ? CoinCap(manager, card.ManagerLevel.Value) : 0;

    /// <summary>The owned cards with their caps, highest first; equal caps keep the collection's order.</summary>
    private static List<(int Manager, int Cap)> CardsByCap() =>
        [
            .. Player
                .ManagerData.Select(card => (card.ManagerIdx, CoinCap(card.ManagerIdx, card.ManagerLevel.Value)))
                .OrderByDescending(pair => pair.Item2),
        ];
}
