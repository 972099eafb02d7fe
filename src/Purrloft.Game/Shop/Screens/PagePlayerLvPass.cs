/*
 * Shows one group's gem ladder and sells the pass for it. Init picks the group and fills in prices
 * and ladder cells; OnShowBefore then sets what depends on the player, such as ownership, a
 * running sale and the gems payable now, and does little until a group is set. A click goes
 * through OnClickPurchase to OnBought, which turns the open page to its owned look without another
 * OnShowBefore. The sale countdown is held in disposables, and inPurchase stops it from closing
 * the page during a purchase.
 */
using Purrloft.Events;
using Purrloft.Hud.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;
using static Purrloft.Shop.ShopSystem;
using Category = Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Shop.Screens;

/// <summary>A gem pass: a track of gem rewards by player level, a free line and a premium line behind the pass.</summary>
[UIPath("UI/Page/PagePlayerLvPass")]
public class PagePlayerLvPass : UIBase
{
    private const string BuyState = "Buy";
    private const float BuySeconds = 0.6f;

    /// <summary>
    /// Holds the sale countdown's subscription. It is emptied with Clear, which leaves it usable
    /// for the next show, where Dispose would not.
    /// </summary>
    private readonly CompositeDisposable disposables = new();
    private readonly Label TitleText = Theme.Title();
    private readonly Label TotalText = Theme.Subheading();
    private readonly Label CurPremiumText = Theme.Body();
    private readonly Label SaleText = Theme.Caption();
    private readonly StruckPrice BeforePrice = new();
    private readonly StruckPrice DoubleBeforePrice = new();
    private readonly StruckPrice DoubleBeforeBeforePrice = new();
    private readonly Label DoubleSaleText = Theme.Caption();
    private readonly Label DoubleSaleText2 = Theme.Caption();
    private readonly GridBox Content = Theme.Ladder();
    private readonly Animator purchaseAnimator;
    /// <summary>
    /// Set by a click on either buy button and reset in OnShowBefore; while it is set, the
    /// countdown's end neither shows its toast nor hides the page.
    /// </summary>
    private bool inPurchase;

    public PagePlayerLvPass()
    {
        // Kept to the left under the pass's total, which it speaks of, where a wide window's card is wider than a
        // bubble grows.
        CurPremiumFrame = Theme.Bubble(CurPremiumText.Left()).Wide();
        CurPremiumFrame.AlignX = 0;
        Decoration = Theme.Rays(Theme.Icon(PassIcon, IconSize.Feature));
        ButtonArea = Row(
                Column(Theme.Chip(null, Tone.Coral).With(SaleText).Hug(), BeforePrice).Gap(Space.Tiny),
                PurchaseBtn.OnClick(OnClickPurchase).Grow()
            )
            .Gap(Space.Medium);
        DoubleSaleArea = Column(
                Row(
                        DoubleRemainTime.Hug(),
                        Spacer(),
                        Theme.Chip(null, Tone.Sky).With(DoubleSaleText2).Hug(),
                        Theme.Chip(null, Tone.Coral).With(DoubleSaleText).Hug()
                    )
                    .Gap(Space.Small),
                Row(
                        Column(DoubleBeforeBeforePrice, DoubleBeforePrice).Gap(Space.Tiny),
                        DoubleSaleBtn.OnClick(OnClickPurchase).Grow()
                    )
                    .Gap(Space.Medium)
            )
            .Gap(Space.Small);
        purchaseAnimator = Decoration.Attach(new Animator());
        // The scale is 1 + 0.25 times the arc, so an arc value of 0 keeps the normal size and 1
        // gives 1.25.
        purchaseAnimator.State(
            BuyState,
            BuySeconds,
            time => Decoration.Scale = new Vector2(1 + 0.25f * Easing.Arc(time))
        );
    }

    /// <summary>The group shown; -1 until one is given.</summary>
    public int GroupIdx { get; private set; } = -1;

    public LipButton PurchaseBtn { get; } = Theme.Button(null, Tone.Green);

    public LipButton DoubleSaleBtn { get; } = Theme.Button(null, Tone.Coral);

    public IconText DoubleRemainTime { get; } = Theme.Timer();

    public Chip PurchasedMark { get; } = Theme.Chip("str_shop_purchased", Tone.Teal, "Icon_Check");

    public Widget Decoration { get; }

    public Widget ButtonArea { get; }

    public Widget DoubleSaleArea { get; }

    public Widget CurPremiumFrame { get; }

    /// <summary>
    /// Includes cells hidden because the group has fewer rows than there are cells, so callers
    /// filter by Active.
    /// </summary>
    public IEnumerable<ItemPlayerLvPass> Rows => Content.Children.OfType<ItemPlayerLvPass>();

    /// <summary>
    /// The constructor reads this for the decoration, so an override runs before its own class's
    /// constructor body and must not rely on anything set there.
    /// </summary>
    protected virtual string PassIcon => "HUD_Icon_Pass";

    protected virtual Tone PassTone => Tone.Gold;

    protected override Widget Layout() =>
        Theme
            .Popup(
                TitleText,
                Row(Spacer(), OneTimeLine),
                Theme.Card(
                    PassTone,
                    Row(Decoration, Column(TotalText.Left(), CurPremiumFrame).Gap(Space.Small).Grow()).Gap(Space.Medium)
                ),
                Theme.LadderHeads(() =>
                    Row(
                            Theme.Chip("str_playerlv_pass_free", Tone.Teal).Hug(),
                            Spacer(),
                            Theme.Chip("str_playerlv_pass_premium", Tone.Plum, PassIcon).Hug()
                        )
                        .Padded(new Insets(Space.Large, 0))
                ),
                Theme.Scroll(Content).Grow(),
                ButtonArea,
                DoubleSaleArea,
                PurchasedMark.Hidden()
            )
            .Tall()
            .Spread();

    public void Init(int groupIdx, Action? endCb)
    {
        // A negative index keeps the group already set, refreshes its state and calls endCb at
        // once.
        if (groupIdx < 0)
        {
            OnShowBefore();
            endCb?.Invoke();
            return;
        }
        // Must be set before PassRow is read, since PassRow looks up its product by GroupIdx.
        GroupIdx = groupIdx;
        var pass = PassRow;
        TitleText.Format("str_playerlv_pass_title", groupIdx);
        SaleText.Text = $"{pass.Sale}%";
        // An empty price text leaves the button without a caption and hides the struck price, so
        // no discount stands beside a missing price.
        if (GetPriceText(pass.product_id).Length > 0)
        {
            PurchaseBtn.Caption.Text = GetPriceText(pass.product_id);
            BeforePrice.SetBefore(pass.product_id, pass.Sale);
            if (
                Tables.Get<ShopSpecial>().GetData(GemPassSale_PackageIdx) is { } sale
                && GetPriceText(sale.product_id).Length > 0
            )
            {
                DoubleSaleText.Text = $"{sale.Double_Sale}%";
                DoubleSaleText2.Text = $"{sale.Sale}%";
                DoubleSaleBtn.Caption.Text = GetPriceText(sale.product_id);
                // The pass's own selling price becomes the struck price beside the sale button,
                // and the price before the pass's discount is struck as well, so the offer shows
                // two earlier prices.
                DoubleBeforePrice.Text.Text = PurchaseBtn.Caption.Text;
                DoubleBeforePrice.Active = true;
                DoubleBeforeBeforePrice.SetBefore(pass.product_id, pass.Sale);
            }
        }
        else
        {
            PurchaseBtn.Caption.Text = "";
            BeforePrice.Active = false;
        }
        var rows = Tables.Get<PlayerLvPass>().DataList.Where(row => row.group == groupIdx).ToList();
        var cells = Content.Children.OfType<ItemPlayerLvPass>().ToList();
        // Cells are kept between groups and only added when short. With 40 cells and a group of 30
        // rows, the last 10 stay hidden.
        cells.ForEach(cell => cell.Active = false);
        while (cells.Count < rows.Count)
        {
            var cell = new ItemPlayerLvPass { Active = false };
            Content.With(cell);
            cells.Add(cell);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            cells[i].Active = true;
            cells[i].Set(rows[i].idx);
        }
        // An open page gets its state refreshed here; otherwise that is left to the OnShowBefore
        // of the next show.
        if (Active)
            OnShowBefore();
    }

    /// <summary>
    /// Groups count from 1 and the list from 0: group 1 reads entry 0.
    /// </summary>
    private ShopSpecialData PassRow => Tables.Get<ShopSpecial>().Require(GemPass_PackageIdxs[GroupIdx - 1]);

    private bool Owned => Game.ShopSystem.InGemPass.Contains(GroupIdx);

    /// <summary>
    /// Only group 1 has the sale offer. Ownership rules it out, so the sale area and the purchased
    /// mark are not both turned on in OnShowBefore.
    /// </summary>
    private bool ShowsDoubleSale => GroupIdx == 1 && !Owned && Game.ShopSystem.InPlayerLvPassSale;

    private IEnumerable<PlayerLvPassData> GroupRows =>
        Tables.Get<PlayerLvPass>().DataList.Where(row => row.group == GroupIdx);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        if (GroupIdx < 0)
            return;
        inPurchase = false;
        // Init can run this again on an open page; without the clear, a second countdown would run
        // beside the first.
        disposables.Clear();
        Game.ShopSystem.curLocation = InAppPurchaseLocation.hud;
        PurchasedMark.Active = Owned;
        PurchaseBtn.Active = !Owned;
        var sale = ShowsDoubleSale;
        Decoration.Active = !sale;
        // An owned pass shows neither buying area, a running sale shows only the double sale area,
        // and otherwise only this one shows.
        ButtonArea.Active = !sale && !Owned;
        DoubleSaleArea.Active = sale;
        SetTotalRewardGem();
        SetCurRewardGem(Owned);
        foreach (var cell in Rows.Where(cell => cell.Active))
        {
            cell.UpdateGemPass(false);
            cell.UpdateStatus();
        }
        if (sale)
            FollowSale();
        SetOneTime();
    }

    private void FollowSale()
    {
        // The record limits the event to the first time the sale is shown, for as long as the
        // record stays set.
        if (Game.UserData.GetRecordValue(RecordKeys.PackagePopupFirstView, GemPassSale_PackageIdx) < 1)
        {
            Game.UserData.SetRecordValue(RecordKeys.PackagePopupFirstView, 1, GemPassSale_PackageIdx);
            Analytics.Send(
                "m_timelimit",
                [.. Analytics.Context, new("idx", GemPassSale_PackageIdx), .. Analytics.SeasonId]
            );
        }
        disposables.Add(
            Game.ShopSystem.RemainPlayerLvPassSaleTime.Subscribe(seconds =>
            {
                // A negative remainder is shown as zero.
                DoubleRemainTime.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(0, seconds), ':');
                if (seconds >= 1 || inPurchase)
                    return;
                // Ends the subscription before the toast and Hide, so a further tick cannot repeat
                // them.
                disposables.Clear();
                Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_playerlvpass_sale_toast"));
                Hide();
            })
        );
    }

    /// <summary>The one-time event's currency, shown while the event runs and its top floor is not reached.</summary>
    public OnetimeCurrencyComponent OneTimeLine { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.none, withButton: false, withTime: false);

    public void SetOneTime() => OneTimeLine.Init();

    public void UpdateOneTimeCurrencyIcon() => OneTimeLine.UpdateCurrencyIcon();

    public void UpdateOneTimeCurrencyCount() => OneTimeLine.UpdateCurrencyCount();

    /// <summary>
    /// Adds the free and premium gems of the whole group, whatever the player's level.
    /// </summary>
    public void SetTotalRewardGem() =>
        TotalText.Format(
            "str_playerlv_pass_subtitle_1",
            ProjectUtility.GetThousandCommaText(GroupRows.Sum(row => row.basic_gem_value + row.premium_gem_value))
        );

    /// <summary>The premium gems that the pass would pay at once.</summary>
    public void SetCurRewardGem(bool isPass)
    {
        CurPremiumFrame.Active = !isPass;
        if (isPass)
            return;
        var level = Game.UserData.Level.Value;
        // Relies on the group's rows being in rising player_lv order, as it stops at the first one
        // above the level. With rows at 5, 10 and 15 and a player at level 12, the first two are
        // summed.
        var now = GroupRows.TakeWhile(row => row.player_lv <= level).Sum(row => row.premium_gem_value);
        CurPremiumText.Format("str_playerlv_pass_subtitle_2", ProjectUtility.GetThousandCommaText(now));

        // Nothing to take at once yet: the offer would read as an empty promise.
        CurPremiumFrame.Active = now > 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this the countdown would go on behind a hidden page and could still show its
        // toast.
        disposables.Clear();
        OneTimeLine.Unscribe();
    }

    private void OnClickPurchase()
    {
        inPurchase = true;
        // Copied so that the completion grants the group that was clicked, even if Init has since
        // moved the page to another.
        var group = GroupIdx;
        // Chosen at the click: once the sale is over, the regular product is bought. Both lead to
        // the same grant in OnBought.
        var product = ShowsDoubleSale ? Tables.Get<ShopSpecial>().Require(GemPassSale_PackageIdx) : PassRow;
        Game.ShopSystem.InappPurchase(product.product_id, product.idx, () => OnBought(group), null);
    }

    private void OnBought(int group)
    {
        disposables.Clear();
        Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_playerlv_pass_purchase"));
        ProjectUtility.SetLvPass(group);
        PurchasedMark.Active = true;
        // OnShowBefore hides the decoration during a sale, and the animation played at the end
        // scales it, so it has to be visible again.
        Decoration.Active = true;
        ButtonArea.Active = false;
        PurchaseBtn.Active = false;
        DoubleSaleArea.Active = false;
        foreach (var cell in Rows.Where(cell => cell.Active))
            cell.UpdateGemPass(true);
        CurPremiumFrame.Active = false;
        Game.UISystem.GetUI<HUDTotal>()?.SetGemPass();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.SetGemPass();
        Game.GameNotification.UpdateNotification(Category.PlayerLvPassReward);
        purchaseAnimator.Play(BuyState);
    }
}
