/*
 * Follows a store purchase from the request, through the store sheet, to the owned products, the
 * counters, the event and the save that come after it. InappPurchase only starts the purchase, so
 * a test waits for the sheet, then confirms or cancels it, and then looks at the callbacks and the
 * player's data. Several tests close the window and start again, to show that ownership is rebuilt
 * from the saved product ids. CountingDocuments wraps the document store to make uploads visible.
 */
using Purrloft.Services;
using Purrloft.Services.Screens;
using Purrloft.Shop;
using Purrloft.Tests.Services;

namespace Purrloft.Tests.Shop;

public sealed class PurchaseTests
{
    [Fact]
    public void A_purchase_waits_for_the_sheet_then_records_the_product_and_grants_once_before_the_save_prompt()
    {
        using var game = TestGame.Start();
        // Success notes whether NoAds is already on at that moment, failure notes false. A final
        // list of exactly [true] therefore proves that the product was recorded before the
        // callback, that the callback ran once, and that failure did not run.
        var seenOwned = new List<bool>();
        game.Shop.curLocation = ShopSystem.InAppPurchaseLocation.popup;

        game.Shop.InappPurchase(
            ShopSystem.NoadsSale_productID,
            ShopSystem.NoAdsSale_PackageIdx,
            () => seenOwned.Add(game.Shop.NoAds),
            () => seenOwned.Add(false)
        );
        game.WaitUntil(() => game.StoreSheet is not null);

        Assert.True(game.Root.IsLoadingShown);
        Assert.Equal(ShopSystem.ShopState.Purchasing, game.Shop.state);
        Assert.Equal(
            "$2.49",
            game.StoreSheet!.FindAll<Label>().Select(label => label.Text).First(text => text.StartsWith('$'))
        );
        // With the sheet open neither callback may have run yet.
        Assert.Empty(seenOwned);

        game.ConfirmPurchase();
        game.Wait(1);

        Assert.Equal([true], seenOwned);
        Assert.False(game.Root.IsLoadingShown);
        Assert.Contains(ShopSystem.NoadsSale_productID, game.Player.BuyInappIds);
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        Assert.Equal(["idx:10 stage:1 main_stage:1 lv:0 place:popup"], game.Events("m_purchase_popup"));

        // Yes to the question that follows the purchase must lead to the data save popup.
        game.AnswerYes();
        game.ServicePopup<PopupDataSave>();
        // Starting again must keep the ownership without counting the purchase a second time.
        game.CloseWindowAndStartAgain();
        Assert.True(game.Shop.NoAds);
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_of_the_sheet_buys_nothing_and_leaves_the_screen_under_it_open(bool byBackKey)
    {
        using var game = TestGame.Start();
        game.Root.UISystem.OpenUI<PopupMessageTwoButton>(popup => popup.Show("str_store_title", "str_store_free"));
        var under = game.WaitForScreen<PopupMessageTwoButton>();
        var (granted, failed) = (0, 0);

        game.Shop.InappPurchase(
            ShopSystem.NoAds_productID,
            ShopSystem.NoAds_PackageIdx,
            () => granted++,
            () => failed++
        );
        game.WaitUntil(() => game.StoreSheet is not null);
        if (byBackKey)
            game.Escape();
        else
            game.Tap(game.StoreSheet!.CancelBtn);
        // Both conditions are needed: the shop must be idle again and the sheet gone before the
        // outcome is read.
        game.WaitUntil(() => game.Shop.state == ShopSystem.ShopState.None && game.StoreSheet is null);
        game.Wait(0.5);

        // Failure is reported exactly once and success not at all, whichever way the sheet was
        // left.
        Assert.Equal((0, 1), (granted, failed));
        Assert.False(game.Root.IsLoadingShown);
        Assert.False(game.Shop.NoAds);
        Assert.Empty(game.Player.BuyInappIds);
        Assert.True(under.IsShown);
    }

    [Fact]
    public void The_spinner_keeps_taps_from_the_game_while_the_sheet_takes_them()
    {
        using var game = TestGame.Start();
        var hud = game.WaitForScreen<Purrloft.Hud.Screens.HUDTotal>();
        // Picks a button that can be tapped now, so that the refusal further down is due to the
        // purchase under way.
        var button = hud.FindAll<Button>().First(game.CanTap);

        game.Shop.InappPurchase(ShopSystem.NoAds_productID, ShopSystem.NoAds_PackageIdx, null, null);
        game.WaitUntil(() => game.StoreSheet is not null);

        Assert.False(game.CanTap(button));
        Assert.True(game.CanTap(game.StoreSheet!.BuyBtn));
    }

    [Fact]
    public void A_product_unlocks_every_tenant_that_needs_it_on_the_current_stage_only_once()
    {
        using var game = TestGame.Start();
        // Two tenants are made to depend on the same purchase. The query runs anew each time it is
        // read, but yields rows with the same values, and the ids are fixed in a list below.
        var tenants = Tables.Get<CompanyInfo>().DataList.Take(2).Select(row => row with { need_purchase = 3002 });
        game.Tables.SetRows(tenants);
        var ids = tenants.Select(row => row.idx).ToList();

        game.Buy(ShopSystem.OfflineTimeAdd_productID, ShopSystem.OfflineTimeAdd_PackageIdx);
        game.Buy(ShopSystem.OfflineTimeAdd_productID, ShopSystem.OfflineTimeAdd_PackageIdx);

        // The filter keeps repeats and order, so a tenant unlocked again by the second purchase
        // would make the sequences differ.
        Assert.Equal(ids, game.Stage.UnLockCompanyList.Where(ids.Contains));
        Assert.Single(game.Player.BuyInappIds, ShopSystem.OfflineTimeAdd_productID);
        // Ownership is stored once, but the purchase counter rises with every purchase: one
        // product id, a count of two.
        Assert.Equal(2, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
    }

    [Fact]
    public void A_signed_in_player_is_uploaded_a_frame_later_and_asked_nothing()
    {
        var documents = new CountingDocuments();
        // The wrapper goes around the store the game already has, so reads and writes still work
        // while writes are counted.
        using var game = TestGame.Start(arrange: g =>
            g.Root.Outside.Documents = documents.Around(g.Root.Outside.Documents)
        );
        game.SignIn();
        game.Escape();
        game.Wait(0.5);
        // Taken after signing in, so that writes made by the sign-in itself are not mistaken for
        // the upload after the purchase.
        var before = documents.Writes;

        game.Buy(ShopSystem.GemPass_productID, ShopSystem.GemPass1_PackageIdx);
        game.Wait(1);

        Assert.True(documents.Writes > before);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupMessageTwoButton>());
        Assert.Equal([1], game.Shop.InGemPass);
    }

    [Theory]
    [InlineData(new[] { ShopSystem.NoAds_productID, ShopSystem.NoadsSale_productID }, true, new int[0])]
    [InlineData(new[] { ShopSystem.GemPassSale_productID }, false, new[] { 1 })]
    [InlineData(new[] { ShopSystem.GemPass_productID, ShopSystem.GemPass3_productID }, false, new[] { 1, 3 })]
    public void Owned_flags_follow_the_saved_products(string[] owned, bool noAds, int[] passes)
    {
        using var game = TestGame.Start();
        // Only the product ids are written; the flags must come from them after the restart. A
        // sale id counts like the regular one, so GemPassSale alone gives pass 1.
        game.Player.BuyInappIds.AddRange(owned);
        game.CloseWindowAndStartAgain();

        Assert.Equal(noAds, game.Shop.NoAds);
        Assert.Equal(passes, game.Shop.InGemPass);
    }

    /// <summary>
    /// Hands out a store that passes each call on to the real one and reports writes back to this
    /// counter.
    /// </summary>
    private sealed class CountingDocuments
    {
        public int Writes { get; private set; }

        public IDocumentStore Around(IDocumentStore real) => new Store(real, this);

        private sealed class Store(IDocumentStore real, CountingDocuments count) : IDocumentStore
        {
            public void Get(string path, Action<DocumentRead> answer) => real.Get(path, answer);

            public void Set(string path, string json, Action<bool> answer)
            {
                // Counted before the call is passed on, so a write counts even if the store then
                // answers that it failed. Reads and deletes are not counted.
                count.Writes++;
                real.Set(path, json, answer);
            }

            public void Delete(string path, Action<bool> answer) => real.Delete(path, answer);
        }
    }
}
