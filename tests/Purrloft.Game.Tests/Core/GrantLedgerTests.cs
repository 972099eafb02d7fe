using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using Purrloft.Services;

namespace Purrloft.Tests.Core;

/// <summary>The monkey's ledger of payments: what it takes for a reward paid twice, and what it lets pass.</summary>
public sealed class GrantLedgerTests
{
    [Fact]
    public void One_thing_paid_in_two_goes_is_caught_but_not_its_many_rewards_in_one_nor_a_payment_that_a_power_cut_lost()
    {
        var ledger = new GrantLedger();
        ledger.Pay("a post", "the post 1", episode: 1);
        ledger.Pay("a post", "the post 1", episode: 1);
        ledger.Pay("a post", "the post 2", episode: 2);
        ledger.Keep();
        ledger.Pay("an advert's reward", "advert 3", episode: 3);
        ledger.Forget();
        ledger.Pay("an advert's reward", "advert 3", episode: 4);
        Assert.Null(ledger.Fault);

        ledger.Pay("a post", "the post 1", episode: 5);

        Assert.Equal("the post 1 was paid twice, by a post and again by a post", ledger.Fault);
    }

    [Fact]
    public void A_payment_beyond_its_worth_is_caught()
    {
        var ledger = new GrantLedger();
        ledger.Pay("the office's welcome back", "the pot", episode: 1, beyond: "500 where the pot is worth 300");

        Assert.Contains("beyond its worth: 500 where the pot is worth 300", ledger.Fault);
    }

    [Fact]
    public void The_welcome_back_pays_its_pot_once_and_a_pop_up_that_pays_it_again_is_caught()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.FirstTenant, watch.Attach);
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        var earnings = game.WaitForScreen<PopupOfflineReward>();
        var worth = OfflinePayout.Current().Reward;
        game.TapWhenReady(earnings.GetBtn);
        game.WaitUntil(() => !earnings.Active);
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().GetBtn);
        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(2, watch.Ledger.Paid["the office's welcome back"]);

        game.Runtime.MakeCurrent();
        OfflinePayout.Collect(worth);

        Assert.Contains($"{worth} from an empty pot", watch.Ledger.Fault);
    }

    [Fact]
    public void The_welcome_back_tripled_by_an_advert_is_one_payment_of_the_advert_and_of_the_pot()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.FirstTenant, watch.Attach);
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));

        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().Get3XBtn);
        game.WatchAdvert();

        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(1, watch.Ledger.Paid["an advert's reward"]);
        Assert.Equal(1, watch.Ledger.Paid["the office's welcome back"]);
    }

    [Fact]
    public void A_purchase_that_the_store_completes_twice_is_caught()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Root.Outside.Store = new StoreThatCompletesTwice(game.Root.Outside.Store);
                watch.Attach(game);
            }
        );

        game.Buy("purrloft_shop_noads", itemIdx: 0, () => game.Player.SetReward(Config.CurrencyID.Cash, 10));

        Assert.Equal("The store completed purchase 1 of purrloft_shop_noads twice.", watch.Ledger.Fault);
    }

    [Fact]
    public void A_purchase_completed_once_pays_once()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.FirstTenant, watch.Attach);

        game.Buy("purrloft_shop_noads", itemIdx: 0, () => game.Player.SetReward(Config.CurrencyID.Cash, 10));

        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(1, watch.Ledger.Paid["a store purchase"]);
    }

    private sealed class StoreThatCompletesTwice(IStore store) : IStore
    {
        public StoreProduct? GetProduct(string productId) => store.GetProduct(productId);

        public void Purchase(string productId, Action completed) =>
            store.Purchase(
                productId,
                () =>
                {
                    completed();
                    completed();
                }
            );
    }
}
