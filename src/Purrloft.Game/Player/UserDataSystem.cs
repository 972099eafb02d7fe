namespace Purrloft.Player;

/// <summary>The one owner of all player state.</summary>
public sealed partial class UserDataSystem
{
    public bool Bgm { get; set; } = true;
    public bool Effect { get; set; } = true;
    public bool Vib { get; set; } = true;
    public bool SlowGraphic { get; set; }
    public Config.Language Language { get; set; } = Config.Language.ko;

    /// <summary>Gems.</summary>
    public ReactiveProperty<int> Cash { get; } = new();
    public ReactiveProperty<int> Permission { get; } = new();
    public ReactiveProperty<int> Level { get; } = new();
    public ObservableList<string> BuyInappIds { get; } = [];

    /// <summary>The ids of the finished tutorials.</summary>
    public List<string> Tutorial { get; } = [];

    /// <summary>The keys of the badges that stay lit across a restart.</summary>
    public ObservableList<string> GameNotifications { get; } = [];
    public OrderedDictionary<string, int> RecordCount { get; } = [];
    public OrderedDictionary<string, long> RecordValue { get; } = [];
    public Queue<int> RandomSeeds { get; } = [];
    public List<string> CouponList { get; } = [];
    public ObservableList<ItemData> ItemData { get; } = [];
    public ObservableList<SuperStaffCardData> SuperStaffData { get; } = [];
    public ObservableList<ManagerCardData> ManagerData { get; } = [];
    public List<PlantData> PlantData { get; } = [];
    public List<FeedPostData> FeedPostData { get; } = [];
    public List<OneTimeEventHistoryData> OneTimeEventHistoryData { get; } = [];
    public RouletteData SpecialDayRouletteData { get; set; } = new();
    public RouletteData RouletteData { get; set; } = new();
    public ShopData ShopData { get; set; } = new();
    public PhoneData PhoneData { get; set; } = new();
    public CeoData CeoData { get; set; } = new();
    public GemPassData GemPassData { get; set; } = new();
    public FactoryData FactoryData { get; set; } = new();
    public DailyQuestData DailyQuestData { get; set; } = new();
    public WorldmapData WorldmapData { get; set; } = new();
    public OneTimeEventData OneTimeEventData { get; set; } = new();
    public TarotData TarotData { get; set; } = new();
    public AuctionData AuctionData { get; set; } = new();
    public SpecialDayData SpecialDayData { get; set; } = new();
    public InviteData InviteData { get; set; } = new();
    public ManagerKeyAddData ManagerKeyAddData { get; set; } = new();
    public AdsSupplyBankData AdsSupplyBankData { get; set; } = new();
    public RichAchieveData RichAchieveData { get; set; } = new();
    public BigInteger HeartBeatCount { get; set; } = 1;
    public DateTime FirstStartTime { get; set; }

    /// <summary>When the game was last left, in any mode.</summary>
    public DateTime CommonLastLoginTime { get; set; }

    /// <summary>The A/B test group; -1 until one is assigned.</summary>
    public int ABTestValue { get; set; } = -1;

    /// <summary>Whether a company has been pointed out in this run as the first to reach its top level.</summary>
    public bool MaxLevelCompany { get; set; }
}
