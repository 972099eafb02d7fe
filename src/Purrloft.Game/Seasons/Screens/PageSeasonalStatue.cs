/*
 * Sells the season's statue and shows its three abilities, its price and the time left in the
 * season. OnCreate fills what comes from the shop table once; OnShowBefore renews the bought
 * state, the statue's picture and name, and the countdown, which Update then keeps ticking. A
 * purchase runs through Game.ShopSystem, and its success callback writes to SeasonalShopData and
 * calls ShowBought. IsStatueActive in that data decides what can be bought and how the camera
 * leaves on hiding.
 */
using Purrloft.Seasons.World;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The season's statue for sale, once a season: it doubles the depot's income and the managers' experience until the
/// season ends, and for a while after the purchase the slot machine's spins also win skill books.
/// </summary>
[UIPath("UI/Seasonal/PageSeasonalStatue")]
public sealed class PageSeasonalStatue : UIBase
{
    /// <summary>
    /// Serves as the row's key in ShopSpecial, as the key of the first-view record and as the
    /// fallback index for a purchase.
    /// </summary>
    public const int StatuePackageIdx = 12000;

    /// <summary>After a purchase the camera stays on the new statue for a moment.</summary>
    private const float ViewBoughtSeconds = 1;

    private const float StatueSide = 440;

    private readonly MilestoneCountdown countdown = new();
    private readonly StruckPrice beforePrice = new();
    private readonly Chip saleChip = Theme.Chip(tone: Tone.Coral);
    /// <summary>
    /// Set once in OnCreate and read by ShowBought; it stays false when the product has no row or
    /// no price.
    /// </summary>
    private bool onSale;

    public Picture StatueImg { get; } = Theme.Icon(null, StatueSide);

    public Label TitleText { get; } = Theme.Title();

    public Picture AbilityMoneyIcon { get; } = Theme.Icon(null, IconSize.Medium);

    public Picture AbilityHeartIcon { get; } = Theme.Icon(null, IconSize.Medium);

    public Picture AbilityBookIcon { get; } = Theme.Icon(null, IconSize.Medium);

    public Label AbilityMoneyText { get; } = Theme.Body();

    public Label AbilityHeartText { get; } = Theme.Body();

    public Label AbilityBookText { get; } = Theme.Body();

    public LipButton PurchaseBtn { get; } = Theme.Button(null, Tone.Green);

    public Chip PurchaseDoneObj { get; } = Theme.Chip("str_seasonal_statue_bought", Tone.Teal, "Icon_Check");

    /// <summary>
    /// This label and the two price labels below belong to the chip, the struck price and the
    /// button, so writing to them changes those widgets directly.
    /// </summary>
    public Label SaleText => saleChip.Label;

    public Label BeforePriceText => beforePrice.Text;

    public Label AfterPriceText => PurchaseBtn.Caption;

    public Label SeasonEndRemainTimeText { get; } = Theme.Value();

    public DateTime SeasonEndDateTime => countdown.SeasonEndDateTime;

    public bool bEndSeasonTime => countdown.bEndSeasonTime;

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Theme.Card(Stack(Theme.Rays(StatueImg), saleChip.At(Anchor.TopRight))),
            Theme
                .Well(
                    Ability(AbilityMoneyIcon, AbilityMoneyText),
                    Ability(AbilityHeartIcon, AbilityHeartText),
                    Ability(AbilityBookIcon, AbilityBookText)
                )
                .Gap(Space.Small),
            Row(beforePrice, PurchaseBtn.OnClick(OnClickPurchase).Grow(), PurchaseDoneObj.Grow()).Gap(Space.Medium),
            Row(
                    Theme.Small("str_seasonal_statue_time_left").Colored(Theme.Muted),
                    Theme.Timer().With(SeasonEndRemainTimeText).Hug()
                )
                .Gap(Space.Small)
                .Hug()
        );

    private static Widget Ability(Picture icon, Label text) =>
        Row(icon, text.Wrapping().Left().Grow()).Gap(Space.Medium);

    protected override void OnCreate()
    {
        base.OnCreate();
        var row = Tables.Get<ShopSpecial>().GetData(StatuePackageIdx);
        var productId = row?.product_id ?? "";
        // Without a row or a price text the three sale and price texts are blanked and the
        // abilities stay unfilled. ShowBought then keeps the struck price hidden, because its text
        // is empty, and the sale chip hidden, because onSale is false.
        if (row is null || ShopSystem.GetPriceText(productId).Length == 0)
        {
            (SaleText.Text, AfterPriceText.Text, BeforePriceText.Text) = ("", "", "");
            return;
        }
        AbilityMoneyIcon.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Money).icon;
        AbilityHeartIcon.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ManagerExp).icon;
        AbilityBookIcon.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.SkillBook_Random).icon;
        AbilityMoneyText.Format("str_seasonal_2x_statue_desc_1", CurrencyName(E_CurrencyType.Money));
        AbilityHeartText.Format("str_seasonal_2x_statue_desc_1", CurrencyName(E_CurrencyType.ManagerExp));
        var season = Game.SeasonalSystem;
        var (slots, books, duration) = (
            season.Seasonal_statue_buff_slot_count,
            season.Seasonal_statue_buff_reward_skill_book,
            season.Seasonal_statue_buff_duration
        );
        // The spell's length reads as a span ("3 days"), where a count of whole minutes (4320) would have to be
        // worked out by the player; a length that is no whole number of hours or days reads as a clock.
        AbilityBookText.Compose(() =>
            Localize.Format("str_seasonal_2x_statue_desc_2", slots, books, ProjectUtility.GetSpanText(duration))
        );
        SaleText.Text = ShopPrices.SaleText(row.Sale);
        // ShowBought reads this flag and the text of the struck price, so both must be filled in
        // before it first runs.
        onSale = row.Sale > 0;
        AfterPriceText.Text = ShopSystem.GetPriceText(productId);
        beforePrice.SetBefore(productId, row.Sale);
    }

    /// <summary>The currency's name as an argument of a text, which follows the language.</summary>
    private static object CurrencyName(E_CurrencyType type) =>
        SeasonalTableHelper.GetSeasonalCurrencyData(type) is { } row ? new TextKey(row.name) : "";

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Missing shop data counts as not bought.
        ShowBought(SeasonalHelper.SeasonalShopData?.IsStatueActive.Value ?? false);
        var seasonIdx = Game.SeasonalSystem.NowSeasonInfoIdx.Value;
        // Without a row for the current season, the picture, the name and the first-view record
        // are left untouched.
        if (Tables.Get<SeasonalInfo>().GetData(seasonIdx) is { } info)
        {
            StatueImg.Sprite = info.statue_img;
            TitleText.Key = info.statue_name;
            Game.UserData.SetRecordValue(RecordKeys.PackagePopupFirstView, 1, StatuePackageIdx);
        }
        var stage = SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonIdx);
        // With no stage data the end falls back to the default DateTime, the earliest date there
        // is, so the season counts as long over.
        countdown.Init(stage?.SeasonEndDateTime ?? default);
        // Ticked once here so that the remaining time can be shown without waiting for the first
        // Update. A null result leaves the text as it is.
        if (countdown.Tick() is { } remain)
            SetSeasonRemainTimeText(remain);
    }

    protected override void Update()
    {
        // The text is rewritten only when Tick returns a number of seconds, not on each frame
        // regardless.
        if (countdown.Tick() is { } remain)
            SetSeasonRemainTimeText(remain);
    }

    public void SetSeasonRemainTimeText(int remainSec) =>
        SeasonEndRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(remainSec);

    public void OnClickPurchase()
    {
        // Stops before the shop is asked for anything if there is no shop data to record the
        // purchase in, or if the statue is already active.
        if (SeasonalHelper.SeasonalShopData is not { } shop || shop.IsStatueActive.Value)
            return;
        var row = Tables.Get<ShopSpecial>().GetData(StatuePackageIdx);
        // Held from the moment of the press, so the last check below compares against the season
        // in which the purchase began, even if the current stage is replaced meanwhile.
        var stage = SeasonalHelper.SeasonalStageData;
        // The callbacks are, in order, the one that records the purchase, the one that shows a
        // toast, and a check that the purchase still makes sense. The captured shop object is used
        // throughout, so the record goes to the data that was checked at the press.
        Game.ShopSystem.InappPurchase(
            row?.product_id ?? "",
            row?.idx ?? StatuePackageIdx,
            () =>
            {
                // From here on OnClickPurchase refuses another purchase, and OnHideAfter lets the
                // camera linger.
                shop.IsStatueActive.Value = true;
                shop.StatueBuyTime = TimeSystem.GetCurTime();
                ShowBought(true);
            },
            () => Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_seasonal_done_popup_title")),
            // The statue works only for the rest of its season: once that has ended, it would be paid for nothing.
            () => stage is not null && TimeSystem.GetCurTime() < stage.SeasonEndDateTime && !shop.IsStatueActive.Value
        );
    }

    /// <summary>
    /// The button and the bought chip exclude each other. Unbought with a sale of 30, the button,
    /// the sale chip and any struck price are shown; with a sale of 0 the sale chip is gone; once
    /// bought, only the bought chip remains.
    /// </summary>
    private void ShowBought(bool bought)
    {
        PurchaseBtn.Active = !bought;
        PurchaseDoneObj.Active = bought;
        beforePrice.Active = !bought && BeforePriceText.Text.Length > 0;
        saleChip.Active = onSale && !bought;
    }

    /// <summary>The camera leaves the square at once, or, after a purchase, once the new statue has been seen.</summary>
    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        // The test is whether the statue is active, so closing the pop-up on a statue bought
        // earlier waits as well. Current is looked up inside the callback, so nothing happens if
        // it has become null during the wait.
        if (SeasonalHelper.SeasonalShopData?.IsStatueActive.Value ?? false)
            Game.WaitTimeAndCallback(ViewBoughtSeconds, () => InGameSeasonal.Current?.FocusOut());
        else
            InGameSeasonal.Current?.FocusOut();
    }
}
