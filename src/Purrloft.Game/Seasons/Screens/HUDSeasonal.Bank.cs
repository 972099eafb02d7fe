using Purrloft.Seasons.Art;
using Purrloft.Shop;

namespace Purrloft.Seasons.Screens;

// The statue's offer and the coin bank, which the display keeps in sight on its right.
public sealed partial class HUDSeasonal
{
    private TweenScriptComponent? coinBankTween;

    /// <summary>Shown until the season's statue stands.</summary>
    public IconButton StatueBtn { get; } = Theme.IconButton("Seasonal_Icon_Statue", "str_seasonal_hud_statue");

    public IconButton CoinBankBtn { get; } = Theme.IconButton(SeasonalCoinBankArt.Name(1, full: false), null);

    public Picture CoinBankIcon => CoinBankBtn.Icon;

    public Label CoinBankValueText => CoinBankBtn.Caption;

    public Box CoinBankReddot { get; } = Theme.Badge();

    /// <summary>Rattles while the bank is full.</summary>
    public TweenScriptComponent CoinBankTween => coinBankTween ??= CoinBankIcon.Attach(TweenScriptComponent.Rattle());

    /// <summary>The bank's picture, its count and its dot; the slot machine page and a purchase call it too.</summary>
    public void UpdateCoinBankValue()
    {
        CoinBankReadout.Show(CoinBankIcon, CoinBankReddot, CoinBankTween, CoinBankValueText);
        // The bank fills with slot coins, which tells it apart from the piggy bank's gems above it.
        var coin = SeasonalTableHelper.GetCurrencyResourceInfo(SeasonalDef.E_CurrencyType.ArcadeRouletteCoin).icon;
        CoinBankBtn.Counting(coin is null ? null : SeasonalSprites.Named(coin));
    }

    public Vector2 GetCoinBankPos() => CoinBankBtn.WorldPosition;

    private static void OnClickStatue() =>
        Game.UISystem.OpenUI<PageSeasonalStatue>(_ =>
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.hud
        );

    private static void OnClickCoinBank() =>
        Game.UISystem.OpenUI<PageSeasonalCoinBank>(_ =>
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.hud
        );
}
