/*
 * Sells glimpses of the coming rival and shows what has been found so far. `UpdateInfo` derives
 * the whole view from the number of stored finds: the price, the filled cells, the visible panel
 * and whether another spy is offered. A click pays, has the auction system pick a rival if there
 * is none yet and preview it, then shows the searching panel. When the wait ends, `UpdateInfo`
 * runs again and reveals the result.
 */
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

/// <summary>A look at the coming rival for gems: each spy finds one of its CEOs, the round it plays and its bid.</summary>
[UIPath("UI/Page/PageAuctionSpy")]
public sealed class PageAuctionSpy : UIBase
{
    public const string SpyFind = "SpyFind";

    private const float SearchSeconds = 3;

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// The wait before the result is revealed, kept so that a new showing or a new search can stop
    /// it.
    /// </summary>
    private Routine? spyFind;

    public PageAuctionSpy()
    {
        FindNpcs = [new ItemAuctionSpy(), new ItemAuctionSpy()];
        CashShopBtn.OnClick(AuctionScreens.OpenGemShop);
        SpyBtn.OnClick(OnClickSpyStart);
        MoreBtn.OnClick(OnClickSpyStart);
        Searching = new CatWidget(CatLooks.Secretary, CatMove.Think).Height(IconSize.Feature * 1.6f);
        // The order matters: the panels are switched by index, 0 before any spy, 1 while searching
        // and 2 for the finds.
        Roots =
        [
            Column(
                    Theme.Icon("Icon_Eye", IconSize.Feature),
                    Theme.Body("str_auctionhouse_setting_popup_spy_desc_1").Wrapping(),
                    SpyBtn
                )
                .Gap(Space.Medium),
            Column(Searching, Theme.Subheading("str_auctionhouse_setting_popup_spy_desc_2")).Gap(Space.Small),
            Column(Row(FindNpcs.Select(cell => cell.Grow())).Gap(Space.Medium), MoreBtn).Gap(Space.Medium),
        ];
    }

    public LipButton SpyBtn { get; } =
        Theme.Button("str_auctionhouse_setting_popup_spy_btn", Tone.Plum, GetCurrencyImg(CurrencyID.Cash));

    public LipButton MoreBtn { get; } =
        Theme.Button("str_auctionhouse_setting_popup_spy_more", Tone.Plum, GetCurrencyImg(CurrencyID.Cash));

    public Label SpyPriceText => SpyBtn.Caption;

    public Label SpyMorePriceText => MoreBtn.Caption;

    public IconText CashText { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));

    public LipButton CashShopBtn { get; } = Theme.SignButton("Icon_Plus", Tone.Sky, IconSize.Small);

    public ImmutableArray<ItemAuctionSpy> FindNpcs { get; }

    /// <summary>Before any spy, searching, and what was found.</summary>
    public ImmutableArray<Widget> Roots { get; }

    public CatWidget Searching { get; }

    /// <summary>The price of the next spy.</summary>
    public int Price { get; private set; }

    private static AuctionData Data => Game.UserData.AuctionData;

    protected override Widget Layout() =>
        Theme.Popup(
            "str_auctionhouse_setting_popup_spy_title",
            Row(Spacer().Grow(), CashText, CashShopBtn).Gap(Space.Tiny),
            Theme.Card(Roots)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // A wait left from an earlier showing is stopped so that it cannot redraw the page later.
        // No find is lost by it, as `UpdateInfo` below reads the stored ones at once.
        spyFind?.Stop();
        spyFind = null;
        disposables.Clear();
        disposables.Add(Game.UserData.HUDCash.Subscribe(n => CashText.Text = ProjectUtility.GetThousandCommaText(n)));
        UpdateInfo();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// With no find, the first price and panel 0 show. With one, the second price applies, the
    /// first cell is filled and `MoreBtn` offers another. With two, both cells are filled and
    /// `MoreBtn` goes away.
    /// </summary>
    public void UpdateInfo()
    {
        var k = Data.Enemys.Count;
        var auction = Game.AuctionSystem;
        Price = k > 0 ? auction.auction_house_spy_gem_count_2 : auction.auction_house_spy_gem_count_1;
        SpyPriceText.Text = SpyMorePriceText.Text = $"{Price}";
        foreach (var (i, cell) in FindNpcs.Index())
        {
            cell.Active = k > i;
            if (k > i)
                cell.Set(Data.Enemys[i]);
        }
        Roots[0].Active = k == 0;
        Roots[1].Active = false;
        Roots[2].Active = k > 0;
        MoreBtn.Active = k < FindNpcs.Length;
    }

    private void OnClickSpyStart()
    {
        // `Price` is the one last set by `UpdateInfo`, the same number that the buttons show. Too
        // few gems lead to the shop, with nothing charged or searched.
        if (!ProjectUtility.CheckCost(CurrencyID.Cash, Price))
        {
            AuctionScreens.OpenGemShop();
            return;
        }
        // The cost is taken as a negative reward: a price of 30 is passed as -30.
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, 0, -Price);
        ProjectUtility.ConsumeCashLog(Price, QvAnalyticsProp.LogCostCashType.AuctionSpy);
        // A negative index means that no rival is chosen yet. It is settled before the preview,
        // and an index already set is kept, so a second spy looks at the same rival.
        if (Data.EnemyIdx < 0)
            Game.AuctionSystem.SetEnemyIdx();
        Game.AuctionSystem.GetPreviewEnemy();
        // These two panels hold both spy buttons, so hiding them also keeps a second payment from
        // being started during the search.
        Roots[0].Active = Roots[2].Active = false;
        Roots[1].Active = true;
        Analytics.Send(
            "m_auction_spy",
            [
                .. Analytics.Context,
                new("premium", Data.AuctionPassActive ? 1 : 0),
                new("grade", Data.Level),
                new("accum", Data.AuctionScore),
            ]
        );
        spyFind?.Stop();
        // Payment and preview are already done here; the wait only delays showing the find.
        spyFind = Game.WaitTimeAndCallback(SearchSeconds, UpdateInfo);
    }
}
