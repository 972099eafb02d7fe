using static Purrloft.Core.Config;

namespace Purrloft.Tarot;

/// <summary>
/// The tarot's rules: when its button shows, the cooldown that brings it back, the deck, the prices and odds of a pick,
/// and the grant of a card. The page holds the game in progress.
/// </summary>
public sealed partial class TarotSystem
{
    public enum Status
    {
        Hide = 0,
        Show = 1,
    }

    /// <summary>Odds are in ten-thousandths.</summary>
    public const int RateScale = 10000;

    /// <summary>From here on a card is of the special deck.</summary>
    public const int FirstSpecialIdx = 1000;

    /// <summary>Both unlocks are reached.</summary>
    public bool IsTarotOpen { get; private set; }

    public ReactiveProperty<Status> TarotStatusProperty { get; } = new(Status.Hide);

    /// <summary>True while the tarot page is open; the cooldown waits meanwhile.</summary>
    public bool TarotShowPopup { get; set; }

    public List<int> NormalRewardList { get; } = [];

    public List<int> SpecialRewardList { get; } = [];

    /// <summary>Seconds until the tarot shows again in the active region: -1 while shown, 0 after a direct show.</summary>
    public ReactiveProperty<int> RemainTarotResetTimeProperty { get; } = new(-1);

    public int TarotStartFirstGemCount { get; private set; }
    public int TarotStartSecondGemCount { get; private set; }
    public int TarotStartThirdGemCount { get; private set; }
    public int TarotChageGemCount { get; private set; }
    public int TarotFirstDrawRate { get; private set; }
    public int TarotSecondDrawRate { get; private set; }
    public int TarotThirdDrawRate { get; private set; }

    /// <summary>The gems that stand in for an owned card's reward; read from the table on first use.</summary>
    public int TarotReplaceGemCount
    {
        get
        {
            if (TarotStartFirstGemCount < 1)
                InitDefineValue();
            return field;
        }
        private set;
    }

    /// <summary>The cooldown in seconds, read once a run.</summary>
    private int tarotResetTime;

    private static TarotData Data => Game.UserData.TarotData;

    /// <summary>The active region's spread and reset time.</summary>
    public static TarotRegionData ActiveRegion => Data.TarotRegionDataList[Game.UserData.CurMode.ActiveRegion];

    public void Init()
    {
        if (tarotResetTime < 1)
            tarotResetTime = Define.Value("tarot_appear_cooltime");

        var regions = Tables.Get<RegionInfo>().DataList.Count();
        for (var region = 1; region <= regions; region++)
            Data.TarotRegionDataList.TryAdd(region, new TarotRegionData());
        UpdateTarotOpen();
    }

    /// <summary>Recomputes whether the tarot is open, and whether it shows in the active region.</summary>
    public void UpdateTarotOpen()
    {
        var unlocks = Game.ContentsOpenSystem;
        if (!unlocks.isContentsOpen(ContentsOpenType.tarot_open_1))
            unlocks.Subscribe(ContentsOpenType.tarot_open_1, UpdateTarotOpen);
        if (!unlocks.isContentsOpen(ContentsOpenType.tarot_open_2))
        {
            unlocks.Subscribe(ContentsOpenType.tarot_open_2, UpdateTarotOpen);
            IsTarotOpen = false;
            return;
        }

        IsTarotOpen = unlocks.isContentsOpen(ContentsOpenType.tarot_open_1);
        if (!IsTarotOpen)
            return;

        InitDefineValue();
        var left = ActiveRegion.TarotResetTime - TimeSystem.GetCurTime();
        if (left > TimeSpan.Zero)
        {
            RemainTarotResetTimeProperty.Value = (int)left.TotalSeconds;
            TarotStatusProperty.Value = Status.Hide;
        }
        else
        {
            RemainTarotResetTimeProperty.Value = -1;
            TarotStatusProperty.Value = Status.Show;
        }
    }

    public void InitDefineValue()
    {
        TarotStartFirstGemCount = Define.Value("tarot_gamestart_need_gem_count");
        TarotStartSecondGemCount = Define.Value("tarot_second_gameplay_need_gem_count");
        TarotStartThirdGemCount = Define.Value("tarot_third_gameplay_need_gem_count");
        TarotChageGemCount = Define.Value("tarot_rewardchange_need_gem_count");
        TarotFirstDrawRate = Define.Value("tarot_specialreward_first_draw_rate");
        TarotSecondDrawRate = Define.Value("tarot_specialreward_second_draw_rate");
        TarotThirdDrawRate = Define.Value("tarot_specialreward_third_draw_rate");
        TarotReplaceGemCount = Define.Value("tarot_reward_replace_gem_count");
    }

    /// <summary>Brings the deck up to the player's highest stage and bought packages. Cards are never dealt twice.</summary>
    public void SetRewardList()
    {
        var highest = Game.UserData.CurMode.MaxRegionData.StageData.StageIdx;
        foreach (var row in Tables.Get<TarotRewardInfo>().DataList)
        {
            if (row.open_stage > highest)
                continue;

            var deck = row.idx < FirstSpecialIdx ? NormalRewardList : SpecialRewardList;
            if (row.shop_package_idx >= 1 && !HasPackage(row.shop_package_idx))
                deck.Remove(row.idx);
            else if (!deck.Contains(row.idx))
                deck.Add(row.idx);
        }
    }

    /// <summary>Starts the active region's cooldown.</summary>
    public void SetTarotResetTime()
    {
        ActiveRegion.TarotResetTime = TimeSystem.GetCurTime().AddSeconds(tarotResetTime);
        RemainTarotResetTimeProperty.Value = tarotResetTime;
        TarotStatusProperty.Value = Status.Hide;
        Game.UserData.Save(false);
    }

    /// <summary>Shows the tarot at once, leaving the saved reset time as it is.</summary>
    public void ShowTarotDirect()
    {
        RemainTarotResetTimeProperty.Value = 0;
        TarotStatusProperty.Value = Status.Show;
    }

    /// <summary>The gem price of the pick after <paramref name="getCount"/> picks.</summary>
    public int GetGemCount(int getCount)
    {
        if (TarotStartFirstGemCount < 1)
            InitDefineValue();
        return getCount switch
        {
            < 1 => TarotStartFirstGemCount,
            1 => TarotStartSecondGemCount,
            _ => TarotStartThirdGemCount,
        };
    }

    /// <summary>Whether the pick after <paramref name="getCount"/> picks is the special card; a special ticket doubles the odds.</summary>
    public bool GetRandomReward(int getCount, bool isSpecialTicket)
    {
        var rate = getCount switch
        {
            < 1 => TarotFirstDrawRate,
            1 => TarotSecondDrawRate,
            _ => TarotThirdDrawRate,
        };
        if (isSpecialTicket)
            rate <<= 1;
        return Rng.Range(0, RateScale) <= rate;
    }

    public void UpdateOneSeconds()
    {
        if (!IsTarotOpen || TarotShowPopup || TarotStatusProperty.Value != Status.Hide)
            return;

        RemainTarotResetTimeProperty.Value--;
        if (RemainTarotResetTimeProperty.Value < 1)
            TarotStatusProperty.Value = Status.Show;
    }

    private static bool HasPackage(int packageIdx)
    {
        var shop = Game.UserData.ShopData;
        return shop.ExpirePackage.Contains(packageIdx)
            || shop.Packages.Exists(package => package.PackageIdx == packageIdx && package.BuyCount > 0);
    }
}
