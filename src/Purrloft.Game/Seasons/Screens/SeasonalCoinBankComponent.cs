using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The coin bank: a piggy that the slot machine fills with arcade tokens, and that is bought, once full, for all
/// it holds. Each purchase moves it to the next level, while there is one.
/// </summary>
public sealed class SeasonalCoinBankComponent : Widget
{
    private const float FigureSide = 360;

    public SeasonalCoinBankComponent()
    {
        Progress.Caption.Active = false;
        PurchaseBtn.OnClick(OnClickBuyCoinBank);
        InfoBtn.OnClick(OnClickInfo);
        PiggyAnim.BuyEnded += () => Init(bShop);
        SaleObj = Theme.Chip(tone: Tone.Coral).Hidden();
        this.With(
            Column(
                    Row(CurLevelText, Spacer(), InfoBtn),
                    Stack(PiggyAnim, SaleObj.At(Anchor.TopRight)),
                    Row(CoinIcon, CoinText, Theme.Value().Showing("/"), MaxText).Gap(Space.Tiny),
                    Progress,
                    PurchaseBtn
                )
                .Gap(Space.Small)
        );
        HUDCoin = CoinText;
    }

    public CoinBankFigure PiggyAnim { get; } = new(FigureSide);

    public Label CurLevelText { get; } = Theme.Subheading();

    private readonly Picture CoinIcon = Theme.Icon(side: IconSize.Small);

    public Label CoinText { get; } = Theme.Value();

    public ProgressBar Progress { get; } = Theme.Bar(Tone.Gold);

    public Label MaxText { get; } = Theme.Value();

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public LipButton PurchaseBtn { get; } = Theme.Button(null, Tone.Green);

    public Label PriceText => PurchaseBtn.Caption;

    public Widget SaleObj { get; }

    public Label SaleText => ((Chip)SaleObj).Label;

    /// <summary>Where the bought coins fly to; the hosting page may point it elsewhere.</summary>
    public Widget HUDCoin { get; set; }

    public bool bShop { get; private set; }

    public Action? LevelUpCallback { get; set; }

    public void Init(bool isShop)
    {
        bShop = isShop;
        if (
            SeasonalHelper.SeasonalShopData is not { } shop
            || Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel) is not { } row
        )
            return;
        var (level, value) = (shop.CoinBankLevel, shop.CoinBankValue);
        CoinIcon.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ArcadeRouletteCoin).icon;
        var full = value >= row.max_coin_count;
        if (Tables.Get<SeasonalCoinBankInfo>().GetData(level + 1) is not null)
            CurLevelText.Format("str_level", level);
        else
            CurLevelText.Key = "str_popup_company_maxlv";
        MaxText.Text = ProjectUtility.GetThousandCommaText(row.max_coin_count);
        CoinText.Text = ProjectUtility.GetThousandCommaText(value);
        Progress.Value = row.max_coin_count > 0 ? (float)value / row.max_coin_count : 0;
        PurchaseBtn.Interactable = full;
        SaleObj.Active = row.sale > 0 && full;
        SaleText.Text = $"{row.sale}%";
        PriceText.Text = Tables.Get<ShopSpecial>().GetData(row.shop_special_idx) is { product_id.Length: > 0 } product
            ? ShopSystem.GetPriceText(product.product_id)
            : "";
        SetPiggySkin(level);
        PiggyAnim.ShowsCoins = full;
        PiggyAnim.Animator.Play(full ? CoinBankFigure.Full : CoinBankFigure.Idle);
    }

    /// <summary>Each level has its own look: a colour of its own, with the trinkets that its level wears.</summary>
    public void SetPiggySkin(int level) => PiggyAnim.SetLevel(level);

    public void OnClickInfo() => Game.UISystem.OpenUI<PageCoinBankInfo>();

    public void OnClickBuyCoinBank()
    {
        if (
            SeasonalHelper.SeasonalShopData is not { } shop
            || Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel) is not { } row
        )
            return;
        if (
            shop.CoinBankValue < row.max_coin_count
            || Tables.Get<ShopSpecial>().GetData(row.shop_special_idx) is not { } product
        )
            return;
        // The coins go to the season that fills the bank: once it has ended, they would be paid for nothing.
        Game.ShopSystem.InappPurchase(
            product.product_id,
            product.idx,
            () => OnBought(shop),
            ShopSystem.SayTheSeasonIsOver,
            ShopSystem.WhileTheSeasonRuns()
        );
    }

    /// <summary>The coins are counted in thousandths as a big integer, so that no bank is too large to pay out.</summary>
    private void OnBought(SeasonalShopData shop)
    {
        PurchaseBtn.Interactable = false;
        var coin = SeasonalTableHelper.GetSeasonalCurrencyData(E_CurrencyType.ArcadeRouletteCoin)?.idx ?? 0;
        var amount = (BigInteger)shop.CoinBankValue * SeasonalHelper.MILE_FACTOR;
        SeasonalHelper.IncreaseHasCurrency_PerMile(coin, amount);
        ProjectUtility.SeasonalGetEffect(
            new Dictionary<int, BigInteger> { [coin] = amount },
            WorldPosition,
            HUDCoin.WorldPosition
        );
        if (Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel + 1) is not null)
            shop.SetPiggyBankLevel(shop.CoinBankLevel + 1);
        LevelUpCallback?.Invoke();
        shop.CoinBankValue = 0;
        Game.UserData.Save(false);
        if (Game.UISystem.GetUI<HUDSeasonal>() is { Active: true } hud)
            hud.UpdateCoinBankValue();
        PiggyAnim.Animator.Play(CoinBankFigure.Buy);
    }
}
