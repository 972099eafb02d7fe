namespace Purrloft.Shop.Screens;

/// <summary>One reward of a pass track: its picture and amount, and whether it is taken or can be.</summary>
public sealed class ItemPassReward : Card
{
    private const float Side = 190;

    public ItemPassReward()
        : base(Palette.White, Palette.Sand)
    {
        // The glow lies under the picture, which stays bright, and a red dot says it can be taken, as elsewhere.
        EnableGetObj.With(Theme.Badge());
        this.With(
                EnableGetObj.Cover(),
                Icon,
                CountText,
                GetObj.Pin(Anchor.Center),
                AdsObj.Pin(Anchor.TopLeft, new(Space.Large, -Space.Large))
            )
            .Sized(Side)
            .Padded(Space.Tiny);
    }

    public int Order { get; private set; }

    /// <summary>The special day of an auction track; 0 on the level pass.</summary>
    public int Event { get; private set; }

    /// <summary>The level, or on the auction track the score, that the reward needs.</summary>
    public int NeedLv { get; private set; }

    public bool bPremium { get; private set; }

    public bool isAds { get; private set; }

    public Picture Icon { get; } = Theme.Icon(null, IconSize.Large);

    public Label CountText { get; } = Theme.Value();

    /// <summary>Laid over a reward that has been taken.</summary>
    public Picture GetObj { get; } = Theme.Icon("Icon_Check", IconSize.Large);

    /// <summary>Glows round a reward that can be taken now.</summary>
    public Box EnableGetObj { get; } =
        new(Palette.Gold.Faded(0.25f))
        {
            BorderColor = Palette.Gold,
            BorderWidth = Theme.Outline,
            CornerRadius = 36,
        };

    public Picture AdsObj { get; } = Theme.Icon("HUD_Icon_Ads", IconSize.Small);

    private static UserDataSystem Player => Game.UserData;

    public void SetPassReward(int order, bool isPremium)
    {
        (Order, bPremium, Event) = (order, isPremium, 0);
        var row = Tables.Get<PlayerLvPass>().Require(order);
        NeedLv = row.player_lv;
        isAds = row.ad_basic_gem == 1;
        Icon.Sprite = isPremium ? row.premium_reward_icon : row.basic_reward_icon;
        CountText.Text = $"{(isPremium ? row.premium_gem_value : row.basic_gem_value)}";
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        var row = Tables.Get<PlayerLvPass>().Require(Order);
        var taken = bPremium ? Player.GemPassData.PremiumReward : Player.GemPassData.NormalReward;
        var claimed = taken.Contains(Order);
        var owned = Game.ShopSystem.InGemPass.Contains(row.group);
        var reached = Player.Level.Value >= NeedLv;
        EnableGetObj.Active = reached && !claimed && (!bPremium || owned);
        GetObj.Active = claimed && reached;
        AdsObj.Active = !bPremium && !claimed && row.ad_basic_gem == 1;
        Icon.Alpha = GetObj.Active ? 0.45f : 1;
    }

    public void SetAuctionPassReward(int @event, int order, bool isPremium)
    {
        (Order, bPremium, Event) = (order, isPremium, @event);
        var row = Tables.Get<AuctionPassInfo>().Require((@event, order));
        NeedLv = row.win_point;
        var (type, idx, value) = isPremium
            ? (row.premium_reward_type, row.premium_reward_idx, row.premium_reward_value)
            : (row.basic_reward_type, row.basic_reward_idx, row.basic_reward_value);
        Icon.Sprite = ProjectUtility.GetRewardIconImg(type, idx, 0);
        CountText.Text = ProjectUtility.GetThousandCommaText(value);
        AdsObj.Active = false;
        UpdateAuctionStatus();
    }

    public void UpdateAuctionStatus()
    {
        var auction = Player.AuctionData;
        var claimed = (bPremium ? auction.ReceivePremiumPassReward : auction.ReceivePassReward).Contains(Order);
        var reached = auction.AuctionScore >= NeedLv;
        EnableGetObj.Active = reached && !claimed && (!bPremium || auction.AuctionPassActive);
        GetObj.Active = claimed && reached;
        Icon.Alpha = GetObj.Active ? 0.45f : 1;
    }
}
