/*
 * Checks the bookkeeping that finds rewards paid twice, paid beyond their worth, or owed and not
 * paid. Some tests feed a GrantLedger by hand with numbered episodes; the others attach a
 * GrantWatch to a running game as it starts and read the ledger that it fills. Many game tests
 * first pay a reward properly and find no fault, then force a wrong payment by calling game code
 * directly and look for the message. Debts are judged when their call ends, so tests about the
 * event's share call CloseCalls before they read Fault.
 */
using System.Reflection;
using Purrloft.Adverts.Screens;
using Purrloft.Factory;
using Purrloft.Hud.Screens;
using Purrloft.Managers;
using Purrloft.Managers.Screens;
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
        // The same thing paid again under the same episode number counts as one go, as when one
        // post holds several rewards.
        ledger.Pay("a post", "the post 1", episode: 1);
        ledger.Pay("a post", "the post 1", episode: 1);
        ledger.Pay("a post", "the post 2", episode: 2);
        // Keep makes the payments so far lasting, and Forget drops those made since. Advert 3 is
        // paid after Keep and then forgotten, so its payment in episode 4 is a first one.
        ledger.Keep();
        ledger.Pay("an advert's reward", "advert 3", episode: 3);
        ledger.Forget();
        ledger.Pay("an advert's reward", "advert 3", episode: 4);
        Assert.Null(ledger.Fault);

        // Post 1 was kept from episode 1, so Forget did not touch it and episode 5 is a second go.
        ledger.Pay("a post", "the post 1", episode: 5);

        Assert.Equal("the post 1 was paid twice, by a post and again by a post", ledger.Fault);
    }

    [Fact]
    public void A_payment_beyond_its_worth_is_caught()
    {
        var ledger = new GrantLedger();
        // One payment is enough for this fault: the caller passes the finished wording in beyond,
        // and the ledger puts it into its message.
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
        // Read before the tap, because collecting empties the pot and its worth could not be read
        // afterwards.
        var worth = OfflinePayout.Current().Reward;
        game.TapWhenReady(earnings.GetBtn);
        game.WaitUntil(() => !earnings.Active);
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().GetBtn);
        Assert.Null(watch.Ledger.Fault);
        // Two absences fill two pots, so two payments under the same payer are right here. What
        // counts as a repeat is the thing paid for, not the name of the payer.
        Assert.Equal(2, watch.Ledger.Paid["the office's welcome back"]);

        // OfflinePayout is called directly below and takes no game as an argument, so this game is
        // made the current one first.
        game.Runtime.MakeCurrent();
        // The second tap has already emptied the pot, so paying the first pot's worth again has
        // nothing behind it.
        OfflinePayout.Collect(worth);

        Assert.Contains($"{worth} from an empty pot", watch.Ledger.Fault);
    }

    /// <summary>
    /// A single collect is entered under two payers, the advert and the welcome back. Each must
    /// count 1, and neither may be taken for a repeat of the other.
    /// </summary>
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

    /// <summary>
    /// Close(n) judges debts from episodes before n. The debt of episode 1 was paid within it; the
    /// debt of episode 2 passes Close(2), as its own call may still pay, and is reported by
    /// Close(3).
    /// </summary>
    [Fact]
    public void A_share_owed_is_caught_when_its_call_ends_unpaid_but_not_when_the_same_call_pays_it()
    {
        var ledger = new GrantLedger();
        ledger.Owe("the event's share", "the share of pot 1", episode: 1);
        ledger.Pay("the event's share", "the share of pot 1", episode: 1);
        ledger.Owe("the event's share", "the share of pot 2", episode: 2);
        ledger.Close(episode: 2);
        Assert.Null(ledger.Fault);

        ledger.Close(episode: 3);

        Assert.Equal("the share of pot 2 was owed by the event's share and never paid", ledger.Fault);
    }

    [Fact]
    public void A_payment_that_a_limit_cut_counts_as_paid_and_tells_the_share_that_its_call_still_owes()
    {
        var ledger = new GrantLedger();
        ledger.Owe("the event's share", "the share of pot 1", episode: 1);
        // A cut payment is entered in Cut as well as counted as paid. It comes from another payer
        // than the one that owes, so the share stays owed, and the cut is added to the message to
        // show that the limit did not swallow the share.
        ledger.Pay("the welcome back", "pot 1", episode: 1, cutBy: "500 of its money");
        Assert.Equal(1, ledger.Cut["the welcome back"]);

        ledger.Close(episode: 2);
        Assert.Equal(
            "the share of pot 1 was owed by the event's share and never paid; the limit kept 500 of its money, not the share",
            ledger.Fault
        );

        // A new ledger, since the first one already holds a fault. Being cut does not leave pot 1
        // open: paying it in full in episode 2 is a second payment.
        var again = new GrantLedger();
        again.Pay("the welcome back", "pot 1", episode: 1, cutBy: "500 of its money");
        again.Pay("the welcome back", "pot 1", episode: 2);
        Assert.Equal("pot 1 was paid twice, by the welcome back and again by the welcome back", again.Fault);
    }

    /// <summary>
    /// The week's event running, the welcome back after an hour away whose tripled pay runs over the money limit, or
    /// with the money at its limit already.
    /// </summary>
    private static (TestGame Game, GrantWatch Watch, PopupOfflineReward Earnings) TripledOverTheLimit(
        int belowTheLimit = 1
    )
    {
        // The caller gets the game with the advert watched and the question about the money limit
        // still to be answered by yes or no. The caller must also dispose the game.
        var watch = new GrantWatch();
        var game = TestGame.Start(Saves.Kept("event"), watch.Attach);
        PlayTheGreetingLesson(game);
        // With 1 below the limit there is room for a single unit, so the tripled pay runs over;
        // with 0 there is no room at all. It is set before the restart, so that the welcome back
        // opens on this balance.
        game.Player.CurMode.StageData.Money.Value = game.Player.PhoneData.LimitMoney - belowTheLimit;
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        var earnings = game.WaitForScreen<PopupOfflineReward>();
        // Without the event's badge on the popup no share would be owed, and the tests built on
        // this would prove nothing about it.
        Assert.True(earnings.OneTimeComponent.IsActive);
        game.TapWhenReady(earnings.Get3XBtn);
        game.WatchAdvert();
        return (game, watch, earnings);
    }

    [Fact]
    public void The_events_share_of_the_tripled_welcome_back_is_paid_once_after_the_yes_to_the_money_limit()
    {
        var (game, watch, earnings) = TripledOverTheLimit();
        using var _ = game;
        // Read after the advert but before the yes, so the difference at the end shows that the
        // share arrives with the accepted collect and not with the advert's answer.
        var currency = game.Player.OneTimeEventData.OneTimeCurrency.Value;

        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WaitUntil(() => !earnings.Active);
        game.Wait(1);
        // A share still owed turns into a fault only when its call is closed. Reading Fault
        // without this could miss a lost share.
        watch.CloseCalls();

        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(1, watch.Ledger.Paid["the event's share of the welcome back's advert"]);
        Assert.Equal(
            Define.Value("onetime_event_currency_ad"),
            game.Player.OneTimeEventData.OneTimeCurrency.Value - currency
        );
    }

    [Fact]
    public void A_tripled_collect_with_the_money_at_its_limit_pays_no_money_clears_the_pot_and_pays_the_events_share_once()
    {
        var (game, watch, earnings) = TripledOverTheLimit(belowTheLimit: 0);
        using var _ = game;
        // Both balances are taken before the yes: the money must stay as it is, while the event's
        // currency must grow by exactly one share.
        var (money, currency) = (game.Money, game.Player.OneTimeEventData.OneTimeCurrency.Value);

        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WaitUntil(() => !earnings.Active);
        game.Wait(1);
        watch.CloseCalls();

        Assert.Null(watch.Ledger.Fault);
        // An offline time of 0 shows that the pot was used up although no money came of it, so it
        // cannot be collected again later.
        Assert.Equal((money, 0), (game.Money, game.Player.CurMode.OfflineData.TotalOfflineTime));
        Assert.Equal(1, watch.Ledger.Paid["the office's welcome back"]);
        // Paid and Cut both count the same single payment, so a 1 in each does not mean two
        // payments.
        Assert.Equal(1, watch.Ledger.Cut["the office's welcome back"]);
        Assert.Equal(1, watch.Ledger.Paid["the event's share of the welcome back's advert"]);
        Assert.Equal(
            Define.Value("onetime_event_currency_ad"),
            game.Player.OneTimeEventData.OneTimeCurrency.Value - currency
        );
    }

    [Fact]
    public void A_share_lost_by_a_tripled_collect_that_the_money_limit_cut_to_nothing_is_caught()
    {
        var (game, watch, earnings) = TripledOverTheLimit(belowTheLimit: 0);
        using var _ = game;
        // Refusing leaves the pot uncollected, so the direct collect below still has something to
        // pay out.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.Runtime.MakeCurrent();

        // The collect of the multiple, with its share gone missing: it pays no money, and so grants nothing.
        typeof(PopupOfflineReward).GetProperty(nameof(earnings.IsPayingTheMultiple))!.SetValue(earnings, true);
        // The popup's flag says that the multiple is being paid, which makes the share due, but
        // calling Collect directly skips the popup's own steps that would pay it.
        OfflinePayout.Collect(OfflinePayout.Current().AdvertReward);
        game.Wait(1);
        watch.CloseCalls();

        Assert.Contains(
            "was owed by the event's share of the welcome back's advert and never paid",
            watch.Ledger.Fault
        );
        // The money stood at its limit, so the message must name the cut as well as the missing
        // share.
        Assert.Contains("the limit kept", watch.Ledger.Fault);
    }

    [Fact]
    public void Cancelling_the_money_limit_after_the_advert_leaves_no_share_for_a_plain_collect_and_a_lost_share_is_caught()
    {
        var (game, watch, earnings) = TripledOverTheLimit();
        using var _ = game;
        var currency = game.Player.OneTimeEventData.OneTimeCurrency.Value;
        // Saying no after the advert gives up the multiple. The plain collect that follows must
        // neither pay the share nor leave it owed.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);

        game.TapWhenReady(earnings.GetBtn);
        // The money is still 1 below the limit, so the plain collect asks the same question again.
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WaitUntil(() => !earnings.Active);
        game.Wait(1);
        watch.CloseCalls();
        Assert.Null(watch.Ledger.Fault);
        // An unchanged balance proves that no share was paid; the empty Fault above proves that
        // none was expected.
        Assert.Equal(currency, game.Player.OneTimeEventData.OneTimeCurrency.Value);

        // A tripled collect whose share goes missing, with room for its money below the limit.
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        earnings = game.WaitForScreen<PopupOfflineReward>();
        game.Runtime.MakeCurrent();
        game.Player.CurMode.StageData.Money.Value = 0;
        typeof(PopupOfflineReward).GetProperty(nameof(earnings.IsPayingTheMultiple))!.SetValue(earnings, true);
        OfflinePayout.Collect(OfflinePayout.Current().AdvertReward);
        game.Wait(1);
        watch.CloseCalls();

        Assert.Contains(
            "was owed by the event's share of the welcome back's advert and never paid",
            watch.Ledger.Fault
        );
    }

    /// <summary>
    /// The advert's answer must bring the share into the player's event data even when the HUD
    /// cannot be found. The cache of screens is reached by its private field name, so renaming that
    /// field breaks this test at run time and not when it is compiled.
    /// </summary>
    [Fact]
    public void The_events_share_of_the_tripled_welcome_back_is_paid_while_the_office_hud_is_away()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.Kept("event"), watch.Attach);
        PlayTheGreetingLesson(game);
        game.CloseWindowAndStartAgain(TimeSpan.FromHours(1));
        var earnings = game.WaitForScreen<PopupOfflineReward>();
        // Taken before the HUD is removed and the advert answered, so the difference covers the
        // whole answer.
        var currency = game.Player.OneTimeEventData.OneTimeCurrency.Value;
        game.TapWhenReady(earnings.Get3XBtn);
        // The office's HUD let go, as between the office's unloading and its next HUD, where the advert's answer may land.
        var screens = typeof(UISystem).GetField("cachedUIs", BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((System.Collections.IDictionary)screens.GetValue(game.Root.UISystem)!).Remove(typeof(HUDTotal));

        game.WatchAdvert();
        game.WaitUntil(() => !earnings.Active);
        watch.CloseCalls();

        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(
            Define.Value("onetime_event_currency_ad"),
            game.Player.OneTimeEventData.OneTimeCurrency.Value - currency
        );
    }

    [Fact]
    public void A_purchase_that_the_store_completes_twice_is_caught()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                // The store is wrapped before the watch is attached, so the watch meets a store
                // that already completes twice. The order matters for what it can see.
                game.Root.Outside.Store = new StoreThatCompletesTwice(game.Root.Outside.Store);
                watch.Attach(game);
            }
        );

        game.Buy("purrloft_shop_noads", itemIdx: 0, () => game.Player.SetReward(Config.CurrencyID.Cash, 10));

        Assert.Equal("The store answered purchase 1 of purrloft_shop_noads twice.", watch.Ledger.Fault);
    }

    /// <summary>
    /// The counterpart to the doubled purchase: the same product and grant through the plain store
    /// must raise no fault and count once.
    /// </summary>
    [Fact]
    public void A_purchase_completed_once_pays_once()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.FirstTenant, watch.Attach);

        game.Buy("purrloft_shop_noads", itemIdx: 0, () => game.Player.SetReward(Config.CurrencyID.Cash, 10));

        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(1, watch.Ledger.Paid["a store purchase"]);
    }

    /// <summary>
    /// Purchases whose completion grants what the store's rows sell, nothing, or it twice: a package and gems by their
    /// rows' rewards, the raised income and no adverts by their flags.
    /// </summary>
    public static TheoryData<string, string, string?> Purchases =>
        new()
        {
            { "purrloft_500_starter_01", "its rows", null },
            {
                "purrloft_500_starter_01",
                "nothing",
                "purrloft_500_starter_01 was bought and granted []: 1/2 did not arrive."
            },
            { "purrloft_500_starter_01", "its rows twice", "arrived 2 times for 1" },
            { "purrloft_7002_gem_01", "gems", null },
            { "purrloft_7002_gem_01", "money", "1/1 is none of its row's" },
            { "purrloft_2001_profit_01", "its flag", null },
            {
                "purrloft_2001_profit_01",
                "nothing",
                "purrloft_2001_profit_01 was bought and the raised income did not arrive."
            },
            {
                "purrloft_shop_noads",
                "a second time",
                "purrloft_shop_noads was bought with no adverts set already: it paid for nothing."
            },
        };

    /// <summary>
    /// Each case names a product, what its completion grants, and part of the expected message, or
    /// null where the grant matches. For the gem product, 80 of Cash alone passes, while 80 of
    /// Money on top is reported as 1/1, which is none of its row's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_that_grants_less_or_more_than_its_rows_sell_or_sets_no_flag_is_caught(
        string product,
        string grants,
        string? fault
    )
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.FirstTenant, watch.Attach);
        var starter = Tables.Get<ShopPackage>().Require(Purrloft.Shop.ShopSystem.StartPackageIdx);
        // The first purchase sets the no-adverts flag and must pass by itself, as the check below
        // confirms. The fault is then due to the second purchase, which finds the flag already
        // set.
        if (grants == "a second time")
            game.Buy(product, itemIdx: 0);
        Assert.Null(watch.Ledger.Fault);

        // The words "nothing" and "a second time" both fall through to null, so the purchase
        // completes without an extra grant from the test.
        game.Buy(
            product,
            itemIdx: 0,
            grants switch
            {
                "its rows" => () => Purrloft.Shop.ShopSystem.GrantPackageRewards(starter),
                "its rows twice" => () =>
                {
                    // Both grants happen inside one completion, so the purchase itself is not
                    // repeated. The doubling shows only when what arrived is counted against the
                    // rows, hence "arrived 2 times for 1".
                    Purrloft.Shop.ShopSystem.GrantPackageRewards(starter);
                    Purrloft.Shop.ShopSystem.GrantPackageRewards(starter);
                },
                "gems" => () => game.Player.SetReward(Config.CurrencyID.Cash, 80),
                "money" => () =>
                {
                    game.Player.SetReward(Config.CurrencyID.Cash, 80);
                    game.Player.SetReward(Config.CurrencyID.Money, 80);
                },
                "its flag" => () => game.Shop.SetMultiRevenue(true),
                _ => null,
            }
        );

        if (fault is null)
            Assert.Null(watch.Ledger.Fault);
        else
            Assert.Contains(fault, watch.Ledger.Fault);
    }

    [Fact]
    public void Every_method_that_the_watch_traces_a_grant_by_keeps_its_own_frame()
    {
        // A method folded into its caller drops out of the stack, and its grant loses its payer in a warm run alone.
        foreach (var (holder, name, payer) in GrantWatch.PayingMethods)
        {
            // Methods are looked up by name, so every overload declared on the holder needs the
            // flag, public or not, static or not. DeclaredOnly leaves inherited ones out, which
            // must be listed under the type that declares them.
            var methods = holder
                .GetMethods(
                    System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.NonPublic
                        | System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.Static
                        | System.Reflection.BindingFlags.DeclaredOnly
                )
                .Where(method => method.Name == name)
                .ToList();
            // An empty list would let the loop below pass without checking anything, so a renamed
            // or removed method has to fail here.
            Assert.True(methods.Count > 0, $"{holder.Name}.{name}, which pays {payer}, is gone.");
            foreach (var method in methods)
                Assert.True(
                    method.MethodImplementationFlags.HasFlag(System.Reflection.MethodImplAttributes.NoInlining),
                    $"{holder.Name}.{name}, which pays {payer}, may be inlined."
                );
        }
    }

    [Fact]
    public void Spans_paid_twice_are_caught_but_not_spans_end_to_end_nor_one_that_a_power_cut_lost()
    {
        var ledger = new GrantLedger();
        var noon = new DateTime(2026, 5, 1, 12, 0, 0);
        // Counting hours from noon, 0 to 1 is kept, and 1 to 2 only touches it at its end, which
        // is no overlap. Forget drops that second span, so 1 to 3 may be paid in episode 3.
        ledger.PaySpan("the factory", "time away", noon, noon.AddHours(1), episode: 1);
        ledger.Keep();
        ledger.PaySpan("the factory", "time away", noon.AddHours(1), noon.AddHours(2), episode: 2);
        ledger.Forget();
        ledger.PaySpan("the factory", "time away", noon.AddHours(1), noon.AddHours(3), episode: 3);
        Assert.Null(ledger.Fault);

        // From 2.5 to 4 shares half an hour with the span from 1 to 3. Spans clash on any overlap
        // like this one and need not be equal.
        ledger.PaySpan("the factory", "time away", noon.AddHours(2.5), noon.AddHours(4), episode: 4);

        Assert.Contains("was paid twice", ledger.Fault);
    }

    [Fact]
    public void The_factorys_time_away_is_paid_once_and_a_credit_that_counts_it_again_is_caught()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.FactoryBuilt, watch.Attach);
        game.CloseWindowAndStartAgain(TimeSpan.FromMinutes(20));
        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(1, watch.Ledger.Paid["the factory's time away"]);

        // A stamp that stayed behind: the orders have emptied the storage, and the same span is credited again.
        game.Wait(1);
        game.Runtime.MakeCurrent();
        // Emptying the stock and refreshing the full state makes room, since a full storage could
        // take no product and the second credit would then pay nothing.
        FactorySystem.Stock(Yarn).CountProperty.Value = 0;
        game.Factory.UpdateStorageFull(true);
        // Ten minutes ago lies well inside the twenty minutes just credited, as only moments have
        // passed since the restart. The new credit therefore overlaps the old one by nearly ten
        // minutes.
        var stamp = TimeSystem.GetCurTime().AddMinutes(-10);
        game.Player.CommonLastLoginTime = game.Player.mainData.RegionDatas[1].OfflineData.LastLoginTime = stamp;
        game.Factory.CaclOfflineProduct();

        Assert.Contains("the factory's time away from", watch.Ledger.Fault);
        Assert.Contains("was paid twice", watch.Ledger.Fault);
    }

    [Fact]
    public void The_money_visitors_coins_pay_his_offer_once_as_they_set_off_and_a_second_payment_is_caught()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.Kept("late"), watch.Attach);
        PlayTheGreetingLesson(game);
        // Starting from no money leaves room below the limit for the visitor's coins.
        game.Player.CurMode.StageData.Money.Value = 0;
        game.BringMoneyOffer();
        game.TapWhenReady(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        game.Tap(popup.RewardBtn);
        game.WatchAdvert();
        // Checked before waiting for the popup to go, because the payment must be entered as the
        // coins set off and not when the popup has closed.
        Assert.True(watch.Ledger.Paid.ContainsKey("the money visitor's coins"));
        game.WaitUntil(() => !popup.Active);
        Assert.Null(watch.Ledger.Fault);

        // The coins are paid again, as an offer received twice would pay them.
        game.Wait(1);
        // Receive is private and is called through reflection on the popup that has already paid.
        // The checks look for the offer in the message and not for the sum, so the 100 here need
        // not match what was offered.
        game.Runtime.MakeCurrent();
        typeof(PopupAdsSupply)
            .GetMethod("Receive", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(
                popup,
                [new Config.RewardItemData((int)Config.RewardType.Currency, (int)Config.CurrencyID.Money, 100, 0), 1]
            );

        Assert.Contains("the money visitor's offer", watch.Ledger.Fault);
        Assert.Contains("was paid twice", watch.Ledger.Fault);
    }

    [Fact]
    public void An_advert_boxs_page_pays_the_box_once_and_a_second_showing_of_it_is_caught()
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(Saves.Kept("late"), watch.Attach);
        Monkey.GoHome(game);
        game.Runtime.MakeCurrent();
        // Takes the first goods row that is both sold for an advert and a box; First throws if the
        // table has none.
        var box = Tables
            .Get<ShopGoods>()
            .DataList.First(goods => goods.cost_type == CardBoxPurchase.AdBox && CardBoxPurchase.IsBox(goods));

        CardBoxPurchase.OnClickKey(box.idx, () => { });
        game.WatchAdvert();
        var page = game.WaitForScreen<PageGacha>();
        Assert.Null(watch.Ledger.Fault);
        Assert.True(watch.Ledger.Paid.ContainsKey("an advert box"));

        game.Wait(1);
        game.Runtime.MakeCurrent();
        // Showing the page is what pays the box, so a second showing without another advert pays
        // it again. The ledger knows the box by the end of its cooldown, which the message names,
        // and no new cooldown has begun.
        page.Show(CardBoxPurchase.AdBox, CardBoxPurchase.ContentsOfOne(box, firstBox: false), 1);

        Assert.Contains("the advert box whose cooldown ends at", watch.Ledger.Fault);
    }

    private const int Yarn = 1;

    /// <summary>The late office greets the player with the managers' lesson.</summary>
    /// <summary>The night's skip offered on the save of the week's event, which stands at night.</summary>
    /// <summary>Watches the advert on screen and finds the week's event's share of it paid once, and no more.</summary>
    private static void WatchAndFindTheSharePaidOnce(
        TestGame game,
        GrantWatch watch,
        long share,
        long before,
        double wait = 1
    )
    {
        // The caller has already started the advert and read the balance before its answer. The
        // count must be exactly 1 over the watch's whole life, so each use needs a watch that has
        // not yet seen such a share paid.
        game.WatchAdvert();
        game.Wait(wait);
        watch.CloseCalls();

        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(1, watch.Ledger.Paid["the event's share of an advert"]);
        Assert.Equal(share, game.EventData.OneTimeCurrency.Value - before);
    }

    private static (TestGame Game, GrantWatch Watch, PopupAdsNightSkip Skip) TheNightsSkip()
    {
        var watch = new GrantWatch();
        var game = TestGame.Start(Saves.Kept("event"), watch.Attach);
        PlayTheGreetingLesson(game);
        // The welcome back comes in a moment after the lesson.
        game.Wait(3);
        // Going home clears the way after the late welcome back, so that the skip opens from the
        // office itself.
        Monkey.GoHome(game);
        game.Runtime.MakeCurrent();
        game.Root.UISystem.OpenUI<PopupAdsNightSkip>();
        var skip = game.WaitForScreen<PopupAdsNightSkip>();
        // The badge is what makes the share due, so both tests that use this need it to be
        // showing.
        Assert.True(skip.OneTimeComponent.IsActive);
        return (game, watch, skip);
    }

    [Fact]
    public void The_nights_skip_pays_the_events_share_in_the_adverts_answer()
    {
        var (game, watch, skip) = TheNightsSkip();
        using var _ = game;
        var currency = game.EventData.OneTimeCurrency.Value;

        game.Tap(skip.AdsSkipBtn);
        // The expected share is read from the badge before the advert is watched, so the player
        // must get what the screen promised.
        WatchAndFindTheSharePaidOnce(game, watch, skip.OneTimeComponent.CurCurrency, currency);
    }

    [Fact]
    public void An_adverts_answer_that_leaves_out_the_share_that_its_screen_shows_is_caught()
    {
        var (game, watch, _) = TheNightsSkip();
        using var __ = game;

        // The advert is shown directly with an answer that does nothing, while the skip and its
        // badge stay open. The share on show is owed, and nobody pays it.
        game.Root.PluginSystem.ADProp.ShowRewardAD(AdRewardType.SkipNight, _ => { });
        game.WatchAdvert();
        game.Wait(1);
        watch.CloseCalls();

        Assert.Contains("was owed by the event's share of an advert and never paid", watch.Ledger.Fault);
    }

    /// <summary>A game with the week's event running and greeted, watched by the ledger.</summary>
    private static (TestGame Game, GrantWatch Watch) TheWeeksEvent(StartingState save, Action<TestGame>? arrange = null)
    {
        var watch = new GrantWatch();
        var game = TestGame.Start(
            save,
            started =>
            {
                // The watch is attached before the caller's own arrangements, so it is already
                // there while they run.
                watch.Attach(started);
                arrange?.Invoke(started);
            }
        );
        // A save that already shows the event is left alone; otherwise the event is unlocked and
        // its greeting played, so both kinds come back in the same state.
        if (!game.OneTimeEvent.ShowOneTimeUI.Value)
        {
            game.UnlockOneTimeEvent();
            game.GreetOneTimeEvent();
        }
        return (game, watch);
    }

    private static Purrloft.Companies.Screens.PopupCompanyList TheCompanyList(TestGame game)
    {
        game.Root.CompanySystem.OutCompany(1);
        // The offers are replaced by companies 2 and 3 before the screen opens, so the first cell
        // is there to tap whatever the save held.
        game.Stage.CompanyList.Clear();
        game.Stage.CompanyList.AddRange([2, 3]);
        Purrloft.Companies.Screens.PopupCompanyList.Open(1);
        return game.WaitForScreen<Purrloft.Companies.Screens.PopupCompanyList>();
    }

    private static Purrloft.Companies.Screens.PopupInvest TheInvest(TestGame game)
    {
        game.Root.UISystem.OpenUI<Purrloft.Companies.Screens.PopupInvest>();
        return game.WaitForScreen<Purrloft.Companies.Screens.PopupInvest>();
    }

    /// <summary>The screens with the event's badge whose advert pays its share: what the player taps, and on what.</summary>
    public static TheoryData<string> SharingScreens => ["contract", "refresh", "invest"];

    [Theory]
    [MemberData(nameof(SharingScreens))]
    public void A_contract_a_refresh_and_an_invest_by_advert_pay_the_events_share_once(string kind)
    {
        var (game, watch) = TheWeeksEvent(
            kind == "invest" ? Saves.FullStage(2) : Saves.FirstTenant,
            g => g.Tables.SetDefine("get_money_time", 100_000)
        );
        using var _ = game;
        Purrloft.Events.OnetimeCurrencyComponent badge;
        // Each case leaves its advert started and badge set to the component on the screen that
        // the advert belongs to. The balance is read after the switch, before the advert has
        // answered.
        switch (kind)
        {
            case "contract":
                game.Tap(TheCompanyList(game).Cells.First().ContractsBtn);
                var contract = game.WaitForScreen<Purrloft.Companies.Screens.PopupCompanyInfo>();
                badge = contract.OneTimeComponent;
                game.Tap(contract.ContractAdsBtn);
                break;
            case "refresh":
                var list = TheCompanyList(game);
                game.Tap(list.RefreshBtn);
                badge = list.OneTimeComponent;
                game.TapWhenReady(list.RefreshAdBtn);
                break;
            default:
                var invest = TheInvest(game);
                badge = invest.OneTimeComponent;
                game.Tap(invest.InvestBtn);
                break;
        }
        Assert.True(badge.IsActive);
        var currency = game.EventData.OneTimeCurrency.Value;

        WatchAndFindTheSharePaidOnce(game, watch, badge.CurCurrency, currency);
    }

    [Fact]
    public void The_level_pass_s_free_reward_and_the_special_days_wheel_by_advert_pay_the_events_share_once()
    {
        var (game, watch, page, free) = ThePassPage();
        // The block disposes the first game before the second starts. The second also has its own
        // watch, because the shared check expects a count of exactly 1.
        using (game)
        {
            var currency = game.EventData.OneTimeCurrency.Value;

            game.Tap(free.NormalBtn);
            WatchAndFindTheSharePaidOnce(game, watch, Define.Value("onetime_event_currency_ad"), currency, wait: 2);
        }

        var special = new GrantWatch();
        using var day = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                special.Attach(g);
                g.Unlock(Config.ContentsOpenType.onetimeevent);
                var now = g.Host.DeviceTime.DateTime;
                // The event's row runs from one day before the device's time to six days after it,
                // so the event is under way as the game starts.
                g.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6), theme: 101));
            }
        );
        day.GreetOneTimeEvent();
        // With the free spin gone, the wheel has to be spun by advert.
        day.Player.SpecialDayRouletteData.Freespin = false;
        day.Root.UISystem.OpenUI<Purrloft.Events.Screens.PageRouletteSpecial>();
        var wheel = day.WaitForScreen<Purrloft.Events.Screens.PageRouletteSpecial>();
        Assert.True(wheel.oneTimeComponent.IsActive);
        var before = day.EventData.OneTimeCurrency.Value;

        day.TapWhenReady(wheel.AdSpinBtn);
        WatchAndFindTheSharePaidOnce(day, special, wheel.oneTimeComponent.CurCurrency, before);
    }

    /// <summary>The level pass's page over the week's event, its first free reward by advert ready to take.</summary>
    private static (
        TestGame Game,
        GrantWatch Watch,
        Purrloft.Shop.Screens.PagePlayerLvPass Page,
        Purrloft.Shop.Screens.ItemPlayerLvPass Free
    ) ThePassPage()
    {
        var (game, watch) = TheWeeksEvent(Saves.FirstTenant);
        game.Unlock(Config.ContentsOpenType.gem_pass);
        // The player is put at the level of the first step whose free reward is taken by advert,
        // so that step's row can be claimed. Popups are then closed and given time to go, since
        // one could cover the HUD button tapped below.
        var step = Tables.Get<PlayerLvPass>().DataList.First(row => row.ad_basic_gem == 1);
        game.Player.Level.Value = step.player_lv;
        game.Step();
        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.6);
        game.Hud.SetGemPass();
        game.Tap(game.Hud.GemPassBtn);
        var page = game.WaitForScreen<Purrloft.Shop.Screens.PagePlayerLvPass>();
        Assert.True(page.OneTimeLine.IsActive);
        return (game, watch, page, page.Rows.First(row => row.Order == step.idx));
    }

    /// <summary>What a player may do while the pass's advert plays, and whether the advert is then watched.</summary>
    public static TheoryData<string, bool> WhileThePassAdvertPlays =>
        new()
        {
            { "taps outside it", true },
            { "minimises the window", true },
            { "presses Escape as it ends", true },
            { "presses Escape", false },
            { "closes the window", false },
        };

    [Theory]
    [MemberData(nameof(WhileThePassAdvertPlays))]
    public void Nothing_closes_the_level_pass_behind_its_advert_so_a_watched_one_pays_the_events_share_once(
        string what,
        bool watched
    )
    {
        var (game, watch, page, free) = ThePassPage();
        using var _ = game;
        // Both balances are taken before the advert starts, because a watched one must raise the
        // gems and the event's currency, and an unwatched one neither.
        var (currency, gems) = (game.EventData.OneTimeCurrency.Value, game.Gems);
        game.Tap(free.NormalBtn);
        game.WaitUntil(() => game.Advert is not null);
        // Waits until the advert is up and has run for a second, so that the player's act falls
        // while it plays.
        game.Wait(1);

        switch (what)
        {
            case "taps outside it":
                foreach (var point in new Vector2[] { new(10, 10), new(270, 900), new(530, 480) })
                    game.TapAt(point);
                break;
            case "minimises the window":
                game.LeaveMinimised(TimeSpan.FromHours(2));
                break;
            case "presses Escape as it ends":
                // A second has already passed, so this waits until about 0.1 seconds before the
                // end: 1 + Seconds - 1.1. The Escapes that follow straddle the end, and the loop
                // stops once the advert is gone, with 20 tries at most.
                game.Wait(Purrloft.Services.Local.Screens.PageAdvertSpot.Seconds - 1.1);
                for (var frame = 0; frame < 20 && game.Advert is not null; frame++)
                    game.Escape();
                break;
            case "presses Escape":
                game.Escape();
                break;
            default:
                game.CloseWindowAndStartAgain();
                break;
        }
        // After the window is closed the game has started again, so only the other cases can
        // expect the page to be still open, even when Escape gave up the advert.
        if (what != "closes the window")
            Assert.True(page.IsShown);
        game.WaitUntil(() => game.Advert is null);
        game.Wait(2);
        watch.CloseCalls();

        Assert.Null(watch.Ledger.Fault);
        // An advert that was not watched owes nothing, so the expected gain is 0 and Fault must
        // still be null.
        var share = watched ? Define.Value("onetime_event_currency_ad") : 0;
        Assert.Equal(share, game.EventData.OneTimeCurrency.Value - currency);
        Assert.Equal(watched, game.Gems > gems);
    }

    [Fact]
    public void A_level_pass_advert_whose_answer_leaves_out_the_events_share_is_caught()
    {
        var (game, watch, _, _) = ThePassPage();
        using var __ = game;

        // The pass's page stays open with its event line showing, but this answer does nothing, so
        // the share is left owed. The kind of advert matches the page, as in the night's skip
        // case.
        game.Root.PluginSystem.ADProp.ShowRewardAD(AdRewardType.PlayerLvPass, _ => { });
        game.WatchAdvert();
        game.Wait(1);
        watch.CloseCalls();

        Assert.Contains("was owed by the event's share of an advert and never paid", watch.Ledger.Fault);
    }

    [Fact]
    public void A_refresh_past_the_days_count_owes_no_share()
    {
        var (game, watch) = TheWeeksEvent(Saves.FirstTenant);
        using var _ = game;
        // The count of refreshes is put at the defined number before the list opens, so the next
        // refresh by advert is the first one past it.
        game.EventData.OneTimeCompanyResetCount = Define.Value("onetime_event_currency_ad_company_reset");
        var list = TheCompanyList(game);
        game.Tap(list.RefreshBtn);
        var currency = game.EventData.OneTimeCurrency.Value;
        game.TapWhenReady(list.RefreshAdBtn);
        game.WatchAdvert();
        game.Wait(1);
        watch.CloseCalls();

        // No fault means that no share was held to be owed, and the equal balance below means that
        // none was paid. Either check alone would miss half of the rule.
        Assert.Null(watch.Ledger.Fault);
        Assert.Equal(currency, game.EventData.OneTimeCurrency.Value);
    }

    private static void PlayTheGreetingLesson(TestGame game)
    {
        Monkey.GoHome(game);
        // A null key, or one of 0 or less, means that no lesson is running and nothing is played.
        // Going home comes before, so that a waiting lesson can begin, and again after, to leave
        // whatever screen the lesson ended on.
        if (game.Root.TutorialSystem.ActiveTutorialKey is > 0 and var lesson)
            game.PlayTutorial(lesson);
        Monkey.GoHome(game);
    }

    /// <summary>
    /// Passes each call on to the wrapped store and changes only the completion, which runs twice
    /// in a row within one answer. Product look-ups, the sold check and refusals go through as they
    /// are.
    /// </summary>
    private sealed class StoreThatCompletesTwice(IStore store) : IStore
    {
        public StoreProduct? GetProduct(string productId) => store.GetProduct(productId);

        public void Purchase(string productId, Func<bool> isSold, Action completed, Action refused) =>
            store.Purchase(
                productId,
                isSold,
                () =>
                {
                    completed();
                    completed();
                },
                refused
            );
    }
}
