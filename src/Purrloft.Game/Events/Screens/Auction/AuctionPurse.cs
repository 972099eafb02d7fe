/*
 * Keeps two currency figures and a countdown current by listening to the game's reactive values.
 * The constructor only lays out the row and wires the buttons; Subscribe attaches the handlers,
 * each of which writes its own text. Their handles share one composite, which OnDisable empties,
 * so Subscribe has to be called again after the widget has been disabled.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

/// <summary>The stamina and gems at the top of the auction's screens, each with its shop, and the next point's countdown.</summary>
public sealed class AuctionPurse : Widget
{
    private readonly CompositeDisposable disposables = [];

    public AuctionPurse()
    {
        StanimaShopBtn.OnClick(OnClickStaminaShop);
        GemShopBtn.OnClick(OnClickGemShop);
        this.With(
            Row(
                    Row(StaminaText, StanimaShopBtn).Gap(Space.Tiny),
                    StaminaTimeRoot,
                    Spacer().Grow(),
                    Row(GemText, GemShopBtn).Gap(Space.Tiny)
                )
                .Gap(Space.Small)
        );
    }

    public IconText StaminaText { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.AuctionStamina));

    public IconText StaminaRemainTime { get; } = Theme.Timer();

    /// <summary>
    /// The same widget as StaminaRemainTime, so hiding it hides the countdown's icon and text
    /// together.
    /// </summary>
    public Widget StaminaTimeRoot => StaminaRemainTime;

    public LipButton StanimaShopBtn { get; } = Theme.SignButton("Icon_Plus", Tone.Green, IconSize.Small);

    public IconText GemText { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));

    public LipButton GemShopBtn { get; } = Theme.SignButton("Icon_Plus", Tone.Sky, IconSize.Small);

    public void OnClickStaminaShop() => AuctionScreens.OpenStaminaShop();

    public void OnClickGemShop() => AuctionScreens.OpenGemShop();

    /// <summary>Follows the stamina, its countdown and the gems while the screen is up.</summary>
    public void Subscribe()
    {
        var auction = Game.AuctionSystem;
        // Drops the handlers of an earlier call first, so subscribing twice does not leave two
        // sets writing the same texts.
        disposables.Clear();
        disposables.Add(
            auction.AuctionStaminaProperty.Subscribe(n => StaminaText.Text = ProjectUtility.GetThousandCommaText(n))
        );
        disposables.Add(Game.UserData.HUDCash.Subscribe(n => GemText.Text = ProjectUtility.GetThousandCommaText(n)));
        disposables.Add(
            auction.ChargeStaminaRemainTime.Subscribe(seconds =>
            {
                // A negative time hides the countdown, while 0 still shows it; the clamp below
                // keeps a negative number out of the formatter.
                StaminaTimeRoot.Active = seconds >= 0;
                StaminaRemainTime.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, seconds));
            })
        );
    }

    protected override void OnDisable()
    {
        // Clear, unlike Dispose, leaves the composite usable for the next Subscribe.
        disposables.Clear();
        base.OnDisable();
    }
}
