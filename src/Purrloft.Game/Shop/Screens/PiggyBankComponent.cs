/*
 * Shows the player's piggy bank and sells the purchase that breaks it. The constructor lays the
 * parts out once, and Init fills them from the bank's saved level and gem count and the
 * CatBankInfo row of that level, so a host has to call it before the figures mean anything. A
 * press on the buy button goes through ShopSystem to OnBroken, which hands over the gems, raises
 * the level, empties the bank and saves. The figure then plays its break, and BuyEnded leads back
 * to Init, which draws the emptied bank.
 */
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The piggy bank: its gems, the minimum to break it, and the purchase that breaks it.</summary>
public sealed class PiggyBankComponent : LineBox
{
    private const int Percent = 100;
    private const float MarkerWidth = 6;

    /// <summary>
    /// These two spacers share the bar's width in the ratio that Init gives them, which is what
    /// puts the marker between them at the minimum.
    /// </summary>
    private readonly Widget minimumShare = Spacer();
    private readonly Widget restShare = Spacer();

    /// <param name="figureSide">The pig's height, smaller where a list must fit beneath it.</param>
    public PiggyBankComponent(float figureSide = PiggyFigure.FullSide)
        : base(vertical: true)
    {
        Figure = new PiggyFigure(figureSide);
        // As tall as the bar; a box sized by its width alone stood zero high and never showed.
        MinMarker = new Box(Palette.Ink) { CornerRadius = 3 }.Sized(MarkerWidth, Bar.Height ?? 0);
        var sale = Stack(SaleObj).At(Anchor.TopLeft);
        this.With(
                Row(LevelText.Left().Grow(), InfoBtn.OnClick(OnClickInfo)),
                Stack(Theme.Rays(Figure), sale),
                FullObj,
                Row(Theme.Icon("Dynamic_Icon_Goods_Gem", IconSize.Small), BankText).Gap(Space.Small).Hug(),
                Stack(Bar, Row(minimumShare, MinMarker, restShare).Cover()),
                Row(MinText.Left(), Spacer(), MaxText.Right()),
                NotFullObj,
                BuyBtn.OnClick(OnClickBuyPiggyBank)
            )
            .Gap(Space.Medium);
        // The break changes the saved bank at once, but the display waits for the figure to finish
        // before it is drawn again from the new values.
        Figure.BuyEnded += () => Init(bShop);
    }

    public PiggyFigure Figure { get; }

    public Label LevelText { get; } = Theme.Heading();

    public Label BankText { get; } = Theme.Display();

    public ProgressBar Bar { get; } = Theme.Bar(Tone.Sky);

    /// <summary>Marks on the bar the gems from which the bank can be broken.</summary>
    public Box MinMarker { get; }

    public Label MinText { get; } = Theme.Small();

    public Label MaxText { get; } = Theme.Small();

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Green, "Icon_Hammer");

    public Chip SaleObj { get; } = Theme.Chip(null, Tone.Coral);

    /// <summary>Shown while the bank is full.</summary>
    public Widget FullObj { get; } = Theme.Ribbon("str_piggy_bank_full", Tone.Gold);

    /// <summary>Shown while it is not.</summary>
    public Label NotFullObj { get; } = Theme.Note("str_piggy_bank_filling");

    /// <summary>Runs when breaking the bank has raised its level.</summary>
    public Action? LevelUpCallback { get; set; }

    /// <summary>
    /// Kept so that the refresh after a break repeats Init with the flag its host gave.
    /// </summary>
    private bool bShop;

    private static Purrloft.Player.ShopData Bank => Game.UserData.ShopData;

    /// <summary>
    /// Redraws everything from the saved bank, so it can be called again after any change to it. A
    /// level without a row leaves the texts, bar and button as they were.
    /// </summary>
    public void Init(bool isShop)
    {
        bShop = isShop;
        InfoBtn.Active = Game.CurGameType != GameType.Seasonal;
        if (Tables.Get<CatBankInfo>().GetData(Bank.PiggyLevel) is not { } info)
            return;
        // The top level is the one with no row after it: if the rows end at 10, level 10 looks for
        // 11, finds none and shows the maximum text.
        if (Tables.Get<CatBankInfo>().GetData(Bank.PiggyLevel + 1) is not null)
            LevelText.Format("str_level", Bank.PiggyLevel);
        else
            LevelText.Key = "str_popup_company_maxlv";
        MinText.Format("str_piggy_bank_min", ProjectUtility.GetThousandCommaText(info.min_gem_count));
        MaxText.Text = ProjectUtility.GetThousandCommaText(info.max_gem_count);
        BankText.Text = ProjectUtility.GetThousandCommaText(Bank.PiggyValue);
        // The divisor is at least 1, so that a row with a maximum of zero cannot divide by zero.
        Bar.Value = (float)Bank.PiggyValue / Math.Max(1, info.max_gem_count);
        Bar.Caption.Text = ProjectUtility.GetCountOfText(Bank.PiggyValue, info.max_gem_count);
        // With a minimum of 300 and a maximum of 1000 the spacers grow as 300 to 700, and the
        // marker stands three tenths along. The rest is held at zero when the minimum exceeds the
        // maximum.
        minimumShare.Grow = info.min_gem_count;
        restShare.Grow = Math.Max(0, info.max_gem_count - info.min_gem_count);
        BuyBtn.Interactable = Bank.PiggyValue >= info.min_gem_count;

        var full = Bank.PiggyValue >= info.max_gem_count;
        FullObj.Active = full;
        NotFullObj.Active = !full;
        Figure.ShowsCoins = full;
        // The discount shows just on a full bank, though the purchase opens earlier, at the
        // minimum.
        SaleObj.Active = info.sale > 0 && full;
        SaleObj.Text = $"{info.sale}%";
        // A missing row or an empty product id leaves the caption blank instead of asking the
        // store for a price.
        BuyBtn.Caption.Text = Tables.Get<ShopSpecial>().GetData(info.shop_special_idx)
            is { product_id: { Length: > 0 } id }
            ? ShopSystem.GetPriceText(id)
            : "";

        SetPiggySkin(Bank.PiggyLevel);
        // With a minimum of 300 and a maximum of 1000, 299 gems play Idle, 300 to 999 play Idle2,
        // and 1000 or more play Full.
        Figure.Animator.Play(
            full ? PiggyFigure.Full
            : Bank.PiggyValue < info.min_gem_count ? PiggyFigure.Idle
            : PiggyFigure.Idle2
        );
    }

    /// <summary>Dresses the piggy for a bank level.</summary>
    public void SetPiggySkin(int level) => Figure.SetSkin(level);

    private static void OnClickInfo() => Game.UISystem.OpenUI<PopupPiggyBankInfo>();

    private void OnClickBuyPiggyBank()
    {
        // Checks the minimum again against the saved bank, as the button's state dates from the
        // last Init.
        if (Tables.Get<CatBankInfo>().GetData(Bank.PiggyLevel) is not { } info || Bank.PiggyValue < info.min_gem_count)
            return;
        var product = Tables.Get<ShopSpecial>().Require(info.shop_special_idx);
        Game.ShopSystem.InappPurchase(product.product_id, product.idx, OnBroken, null);
    }

    /// <summary>
    /// Runs as the purchase's callback. The order matters: the gems and level are read first,
    /// because both are overwritten further down.
    /// </summary>
    private void OnBroken()
    {
        // Blocks a second purchase while the break plays; the Init that follows sets the button
        // again from the emptied bank.
        BuyBtn.Interactable = false;
        var (gems, level) = (Bank.PiggyValue, Bank.PiggyLevel);
        ProjectUtility.PlayGoodsEffect(
            default,
            (int)RewardType.Currency,
            (int)CurrencyID.Cash,
            0,
            gems,
            isCenterStart: true,
            reward: true
        );
        Analytics.Send(
            "m_piggy_bank",
            Game.CurGameType == GameType.Seasonal
                ? new("stage", Seasons.SeasonalLogHelper.GetParameter_Stage())
                : new("stage", Game.UserData.CurMode.StageData.StageIdx + 1),
            Analytics.MainStage,
            Analytics.Level,
            new("place", Game.ShopSystem.curLocation.ToString()),
            new("gem_value", gems),
            new("piggy_lv", level)
        );
        // At the top level there is no next row, so the level stays and the callback is not run;
        // the bank is still emptied.
        if (Tables.Get<CatBankInfo>().GetData(level + 1) is not null)
        {
            Bank.PiggyLevel = level + 1;
            // The listener already finds the new level here, but the gem count is still the old
            // one.
            LevelUpCallback?.Invoke();
        }
        Bank.PiggyValue = 0;
        // Saved after both changes, so that the new level and the empty bank are stored together.
        Game.UserData.Save(false);
        ProjectUtility.HudUpdatePiggyValue();
        Figure.Animator.Play(PiggyFigure.Buy);
    }
}
