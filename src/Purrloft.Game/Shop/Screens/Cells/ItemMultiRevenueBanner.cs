namespace Purrloft.Shop.Screens.Cells;

/// <summary>Multi revenue: the hourly rent now, and twice as much once it is bought.</summary>
public class ItemMultiRevenueBanner : ItemShopSpecialBanner
{
    private const int TicksPerHour = 360;
    private const string Picture = "Shop_Banner_MultiRevenue";

    public ItemMultiRevenueBanner(bool inShop)
        : this(inShop, Theme.Amount("Icon_Coins"), Theme.BrightAmount("Icon_Coins")) { }

    private ItemMultiRevenueBanner(bool inShop, IconText before, IconText after)
        : base(Picture, Tone.Gold, BeforeAfter(before, after))
    {
        InShop = inShop;
        (BeforeRentalFee, AfterRentalFee) = (before.Label, after.Label);
        coins = [before, after];
    }

    /// <summary>The rent before and after, each beside the money of the region that pays it.</summary>
    private readonly IconText[] coins;

    public Label BeforeRentalFee { get; }
    public Label AfterRentalFee { get; }

    /// <summary>The copy in the shop hides during the multi-revenue sale, which has its own button.</summary>
    public bool InShop { get; }

    public override void Init(int idx)
    {
        base.Init(idx);
        var hourly = Game.RentalFeeSystem.RentalFeeValue.Value * TicksPerHour;
        BeforeRentalFee.Text = $"{ProjectUtility.GetThousandCommaText(hourly)}/1h";
        AfterRentalFee.Text = $"{ProjectUtility.GetThousandCommaText(2 * hourly)}/1h";
        foreach (var amount in coins)
            amount.Sprite = Companies.Screens.CompanyLooks.Coin;
        Art.Sprite = Shop.Art.ShopArt.OfRegion(Picture, Game.UserData.CurMode.ActiveRegion);
        var shop = Game.ShopSystem;
        Active = InShop ? !shop.InMultiRevenue && !shop.InMultiRevenueSale : !shop.InMultiRevenue;
    }

    /// <summary>A figure now, an arrow, and the figure it becomes; where the card is too narrow for the three in a
    /// line, the arrow and the figure it becomes go under the first at their full size rather than shrinking beside
    /// it, so that the arrow always leads what it points at and never ends a line alone.</summary>
    public static WrapBox BeforeAfter(Widget before, Widget after) =>
        new WrapBox { Gap = Space.Small }
            .With(
                before.Hug(),
                Row(Theme.Icon("Icon_Arrow_Right", IconSize.Small), Theme.Tag(after).Hug()).Gap(Space.Small).Hug()
            )
            .Hug()
            .Left();
}
