/*
 * Shows the reward steps of the current special day together with the offer to buy the pass. Each
 * showing picks the day's rows from the table, binds one reusable step widget to each, and shows
 * either the offer or the bought mark according to the saved pass flag. Buying goes through the
 * shop system, and its success callback updates the open page in place instead of showing it
 * again. The countdown subscription lives from a showing until the page is disabled.
 */
using Purrloft.Shop;

namespace Purrloft.Events.Screens;

/// <summary>The day's auction pass: steps of points, each with a free reward and one that the pass opens.</summary>
[UIPath("UI/Page/PageAuctionPass")]
public sealed class PageAuctionPass : UIBase
{
    /// <summary>The auction pass's row of the shop's special products.</summary>
    public const int PassShopIdx = 24;

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Step widgets kept between showings. The list only grows, so those beyond the current day's
    /// rows stay inactive.
    /// </summary>
    private readonly List<ItemAuctionPass> steps = [];

    public PageAuctionPass()
    {
        BuyBtn.OnClick(OnClickPurchase);
        // Both panels are assembled here because the offer contains `BuyBtn`, an instance property
        // that another property's initializer could not refer to.
        PurchaseObj = Column(Theme.Note("str_auctionhouse_pass_desc").Wrapping(), BuyBtn).Gap(Space.Small);
        PurchaseDoneObj = Row(Theme.Icon("Icon_Check", IconSize.Small), Theme.Subheading("str_auctionhouse_pass_done"))
            .Gap(Space.Small);
    }

    public ScrollView Scroll { get; } = Theme.Scroll();

    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Gold, "HUD_Icon_Pass");

    public Label PriceText => BuyBtn.Caption;

    /// <summary>Shown until the pass is bought.</summary>
    public Widget PurchaseObj { get; }

    public Widget PurchaseDoneObj { get; }

    public IconText CurPointText { get; } = Theme.Amount(AuctionScreens.WinPointIcon);

    public IconText RemainTimeText { get; } = Theme.Timer();

    public AuctionPurse Purse { get; } = new();

    public IReadOnlyList<ItemAuctionPass> Steps => steps;

    private static AuctionData Data => Game.UserData.AuctionData;

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_auctionhouse_pass_title",
                Purse,
                Row(Theme.Small("str_auctionhouse_pass_point"), CurPointText, Spacer().Grow(), RemainTimeText)
                    .Gap(Space.Small),
                Theme.LadderHeads(() =>
                    Row(
                            Theme.Chip("str_auctionhouse_pass_free", Tone.Teal).Grow(),
                            Theme.Chip("str_auctionhouse_pass_premium", Tone.Gold).Grow()
                        )
                        .Gap(Space.Huge)
                ),
                Scroll.Grow(),
                Theme.Card(Tone.Gold, PurchaseObj, PurchaseDoneObj)
            )
            .Spread();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        CurPointText.Text = ProjectUtility.GetThousandCommaText(Data.AuctionScore);
        var day = Game.SpecialDaySystem.CurIdx;
        var rows = Tables.Get<AuctionPassInfo>().DataList.Where(row => row.special_day_idx == day).ToList();
        // A day without steps has nothing to show, so the page closes before it binds steps,
        // countdown or purse.
        if (rows.Count == 0)
        {
            Hide();
            return;
        }
        foreach (var step in steps)
            step.Active = false;
        while (steps.Count < rows.Count)
            steps.Add(new ItemAuctionPass());
        Scroll.Content.Refill(Theme.Ladder(steps));
        // Steps are numbered from 1 and the list from 0: with 3 rows, `steps[0]` is set to step 1
        // and `steps[2]` to step 3.
        for (var i = 1; i <= rows.Count; i++)
        {
            steps[i - 1].Set(day, i);
            steps[i - 1].Active = true;
        }
        PurchaseObj.Active = !Data.AuctionPassActive;
        PurchaseDoneObj.Active = Data.AuctionPassActive;
        // The price is looked up only while the pass can still be bought, and a missing product
        // row leaves the caption empty.
        if (!Data.AuctionPassActive)
            PriceText.Text = Tables.Get<ShopSpecial>().GetData(PassShopIdx) is { } product
                ? ShopSystem.GetPriceText(product.product_id)
                : "";
        // Clearing drops the countdown of an earlier showing, so two never write to the same
        // label, and unlike disposing it leaves the collection usable for the next subscription.
        disposables.Clear();
        disposables.Add(
            Game.SpecialDaySystem.RemainEndTime.Subscribe(seconds =>
                RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, seconds))
            )
        );
        Purse.Subscribe();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    private void OnClickPurchase()
    {
        if (Tables.Get<ShopSpecial>().GetData(PassShopIdx) is not { } product)
            return;
        // The pass belongs to the day that sells it: a sheet answered once that day is over would pay for a pass that
        // the next day's reset takes away, so it is refused unpaid.
        var day = Game.SpecialDaySystem.CurIdx;
        // `day` is fixed at the click, while both systems are read anew at each call. For day 3
        // this holds as long as both still report 3, and turns false once either moves to 4. A day
        // below 1 is not sold.
        bool IsSold() => day >= 1 && Game.SpecialDaySystem.CurIdx == day && Game.AuctionSystem.TargetSeasonEvent == day;
        Game.ShopSystem.InappPurchase(
            product.product_id,
            product.idx,
            () =>
            {
                // The pass is activated before the widgets and the badge are refreshed, so that
                // whatever they read from the saved data already includes it.
                Game.AuctionSystem.SetActiveAuctionPass();
                PurchaseDoneObj.Active = true;
                PurchaseObj.Active = false;
                // Inactive steps are skipped, since they are not bound to a step of this day.
                foreach (var step in steps.Where(step => step.Active))
                    step.UpdateAuctionPass(true);
                Game.GameNotification.UpdateNotification(NotificationCategory.AuctionPassReward);
            },
            () =>
            {
                // Only a sale that has ended is explained here; a purchase that fails while the
                // pass is still sold brings no message from this page.
                if (!IsSold())
                    PopupToastmessage.Open("str_onetime_purchase_over");
            },
            IsSold
        );
    }
}
