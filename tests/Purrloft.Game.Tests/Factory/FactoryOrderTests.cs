/*
 * Follows the factory's order slots from opening and drawing an order through delivery, payment
 * and rest to the next order, along with the daily steps that deliveries earn and the package that
 * sells a slot. A slot's state lies in the player's factory data, where a product of -1 means no
 * order and a refresh time marks a rest. Tests set stock, money or counters directly, then act
 * through the order popup or the factory system. Two of them close the window in the middle of a
 * payment and check the books after the restart.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tests.Factory;

public class FactoryOrderTests
{
    [Fact]
    public void A_drawn_count_of_one_still_asks_for_a_unit()
    {
        // Every order row is made to draw a count of 1. Halving that in whole numbers, as is done
        // for a product that cannot be made yet, would give 0, an order for nothing.
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game =>
                game.Tables.SetRows(
                    game.Tables.GetTable<Quorvane.FactoryOrder>().DataList.Select(row => row with { order_count = [1] })
                )
        );

        game.Factory.OpenSlot(2);

        Assert.Equal(1, FactorySystem.Slot(2).OrderCount);
    }

    [Fact]
    public void Every_slot_that_opens_with_the_factory_holds_an_order()
    {
        // Slot 2 is given open type 0, so a game started without a prepared save opens it together
        // with the factory. It must not stand open and empty.
        using var game = TestGame.Start(arrange: game =>
            game.Tables.SetRows(game.Tables.GetTable<FactoryOrderSlotInfo>().Require(2) with { open_type = 0 })
        );

        Assert.All(
            game.Player.FactoryData.OrderSlots.Where(slot => slot.IsOpen),
            slot => Assert.True(slot.OrderProduct >= 1 && slot.OrderCount >= 1)
        );
    }

    [Fact]
    public void A_delivered_order_pays_money_and_permits_and_rests_its_slot()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var slot = FactorySystem.Slot(1);
        // The stock is set to exactly what the order asks for, the least that allows a delivery.
        FactorySystem.Stock(slot.OrderProduct).CountProperty.Value = slot.OrderCount;
        // The price is widened to BigInteger before it is multiplied, so the product cannot
        // overflow.
        var price = (BigInteger)Tables.Get<FactoryProductInfo>().Require(slot.OrderProduct).price * slot.OrderCount;
        var (money, permits) = (game.Money, game.Player.Permission.Value);
        game.EnterFactory();

        game.TapInWorld(game.FactoryScene.OrderBuilding!);
        var popup = game.WaitForScreen<PopupFactoryOrder>();
        game.TapWhenReady(popup.OrderCompBtn);
        game.WaitForScreen<PageReward>();
        game.Wait(1);

        Assert.Equal(money + price, game.Money);
        Assert.Equal(permits + game.Factory.factory_order_reward_permission.Value, game.Player.Permission.Value);
        // An emptied slot holds -1 until its rest is over, and a refresh time other than the
        // default shows that the rest has begun.
        Assert.Equal(-1, slot.OrderProduct);
        Assert.NotEqual(default, slot.RefreshTime);
        // Trucks count from zero, so truck 0 serves slot 1. Having left its starting place shows
        // that the delivery is played out in the scene too.
        var truck = game.FactoryScene.OrderBuilding!.Trucks[0];
        game.Wait(3);
        Assert.NotEqual(game.FactoryScene.OrderBuilding.TruckOriginPos[0], truck.Position);
    }

    [Fact]
    public void An_order_delivered_as_the_window_closes_keeps_its_goods_or_its_pay()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var slot = FactorySystem.Slot(1);
        // Product and count are copied out because the slot is looked up again after the restart
        // and may hold something else by then.
        var (product, count) = (slot.OrderProduct, slot.OrderCount);
        FactorySystem.Stock(product).CountProperty.Value = count;
        var price = (BigInteger)Tables.Get<FactoryProductInfo>().Require(product).price * count;
        var money = game.Money;
        game.EnterFactory();
        game.TapInWorld(game.FactoryScene.OrderBuilding!);
        var popup = game.WaitForScreen<PopupFactoryOrder>();

        game.TapWhenReady(popup.OrderCompBtn);
        game.CloseWindowAndStartAgain();

        // The window may close before or after the delivery is booked, and either is accepted as
        // long as goods and money agree: the full stock and no loss, or no stock and the price
        // paid. Money is compared with at least, so other income does not upset the test.
        var delivered = FactorySystem.Slot(1).OrderProduct != product;
        Assert.Equal(delivered ? 0 : count, game.StockOf(product));
        Assert.True(game.Money >= money + (delivered ? price : 0), $"{game.Money - money} paid for {price}");
    }

    [Fact]
    public void An_order_near_the_bank_limit_shows_the_money_that_it_grants()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var slot = FactorySystem.Slot(1);
        var price = (BigInteger)Tables.Get<FactoryProductInfo>().Require(slot.OrderProduct).price * slot.OrderCount;
        // The price must exceed the 7 that still fit under the limit, or nothing would be cut off
        // and the test would prove nothing.
        Assert.True(price > 7);
        var limit = game.Player.PhoneData.LimitMoney;
        game.Stage.Money.Value = limit - 7;

        // The reward page is opened directly for slot 1, without the popup, whose question about
        // the limit would come first.
        game.Root.UISystem.OpenUI<PageReward>(page => page.ShowFactoryOrderReward(1));
        var page = game.WaitForScreen<PageReward>();
        game.Wait(1.5);

        // The page must show 7, the part that was granted, and not the order's full price.
        Assert.Equal(("7", limit), (page.Stand.Count.Text, game.Money));
    }

    [Fact]
    public void A_slot_whose_rest_ends_across_a_long_frame_gets_its_order_without_end_of_redrawing()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        game.EnterFactory();
        // Completing the order here puts the slot to rest without stock or popup being involved.
        game.Factory.CompOrder(1);
        game.Root.UISystem.OpenUI<PopupFactoryOrder>();
        var popup = game.WaitForScreen<PopupFactoryOrder>();
        game.Wait(0.5);
        var cell = popup.Slots.First(cell => cell.SlotIdx == 1);
        Assert.True(cell.SkipRoot.Active);

        // The one-second tick finds the rest three seconds past its end.
        var slot = FactorySystem.Slot(1);
        // A negative remainder by itself must leave the cell resting, because the refresh time is
        // still ahead. The assignment also has to return, which it would not if the cell kept
        // redrawing itself.
        slot.RemainRefreshTime.Value = -3;
        Assert.True(cell.SkipRoot.Active);

        // With the refresh time now past as well, the next ticks end the rest and draw an order.
        slot.RefreshTime = TimeSystem.GetCurTime().AddSeconds(-3);
        game.Wait(2);
        Assert.True(slot.OrderProduct >= 1);
        Assert.True(cell.OrderRoot.Active);
    }

    [Fact]
    public void A_step_of_the_day_pays_only_once_reached()
    {
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game => game.Unlock(Config.ContentsOpenType.manager)
        );
        // One delivery is below the first step, which is reached at two, so its button must refuse
        // the tap.
        game.Player.ManagerKeyAddData.FactoryOrder = 1;
        game.EnterFactory();
        game.Root.UISystem.OpenUI<PopupFactoryOrder>();
        var popup = game.WaitForScreen<PopupFactoryOrder>();
        game.Wait(0.5);
        var first = popup.ItemFactoryDailyRewards[0];
        game.Wait(1);
        Assert.False(game.CanTap(first.RewardBtn));

        game.Player.ManagerKeyAddData.FactoryOrder = 2;
        // The counter was changed behind the open popup's back, so the popup is told to read it
        // again.
        popup.UpdateDailyRewards();
        var keys = game.Keys(Config.ItemIdx.Manager_Key1);
        game.Tap(first.RewardBtn);
        game.WaitForScreen<PageReward>();
        game.Wait(1);

        Assert.Contains(first.CurOrder, game.Player.ManagerKeyAddData.FactoryRewards);
        Assert.True(game.Keys(Config.ItemIdx.Manager_Key1) > keys);
        // Once claimed, the step cannot be taken a second time.
        Assert.False(first.RewardBtn.Interactable);
    }

    [Fact]
    public void A_step_of_the_day_taken_as_the_window_closes_is_paid_exactly_once()
    {
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game => game.Unlock(Config.ContentsOpenType.manager)
        );
        game.Player.ManagerKeyAddData.FactoryOrder = 2;
        game.EnterFactory();
        var popup = OpenOrders(game);
        var first = popup.ItemFactoryDailyRewards[0];
        var row = Tables.Get<FactoryDailyOrder>().Require(first.CurOrder);
        // The test measures the pay by counting keys, which works only while this step's reward is
        // an item.
        Assert.Equal((int)Config.RewardType.Item, row.reward_type);
        var keys = game.Keys((Config.ItemIdx)row.reward_idx);

        // The reward page is still loading when the window closes.
        game.Tap(first.RewardBtn);
        game.CloseWindowAndStartAgain();

        Assert.Contains(first.CurOrder, game.Player.ManagerKeyAddData.FactoryRewards);
        // The claim is recorded and the keys rise by exactly one reward. A lost payment would
        // leave them unchanged, and one repeated after the restart would add the value twice.
        Assert.Equal(keys + row.reward_value, game.Keys((Config.ItemIdx)row.reward_idx));
    }

    [Fact]
    public void The_order_buttons_dot_pictures_the_best_key_that_the_day_has_reached()
    {
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game => game.Unlock(Config.ContentsOpenType.manager)
        );
        game.EnterFactory();
        var dot = game.Root.UISystem.GetUI<HUDFactory>()!.OrderRewardReddot;
        Assert.False(dot.IsLit);

        (string?, bool) After(int orders, params int[] claimed)
        {
            // The calls share one player, so the claimed steps are cleared and written anew each
            // time. The badge is then updated by hand, as these direct writes pass by the normal
            // delivery.
            game.Player.ManagerKeyAddData.FactoryOrder = orders;
            game.Player.ManagerKeyAddData.FactoryRewards.Clear();
            game.Player.ManagerKeyAddData.FactoryRewards.AddRange(claimed);
            game.Root.GameNotification.UpdateNotification(
                Purrloft.Badges.GameNotificationSystem.NotificationCategory.FactoryRewardKey
            );
            return (dot.Icon, dot.IsLit);
        }

        // Of the steps reached and not yet claimed, the best key gives the picture. At 8
        // deliveries with step 1 claimed a premium key is waiting; at 12 with steps 1 to 3 claimed
        // only the normal key of step 4 remains. With all four claimed the dot goes out, and its
        // picture no longer matters.
        Assert.Equal(("Icon_Key_Normal", true), After(5));
        Assert.Equal(("Icon_Key_Premium", true), After(8, 1));
        Assert.Equal(("Icon_Key_Normal", true), After(12, 1, 2, 3));
        Assert.False(After(12, 1, 2, 3, 4).Item2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_days_bar_runs_through_the_steps_counts_clear_of_their_bubbles(int width, int height)
    {
        using var game = TestGame.Start(
            Saves.FactoryBuilt,
            arrange: game => game.Unlock(Config.ContentsOpenType.manager)
        );
        game.Host.ScreenSize = new Vector2(width, height);
        // Six deliveries put the day partway along its steps.
        game.Player.ManagerKeyAddData.FactoryOrder = 6;
        game.EnterFactory();
        game.Root.UISystem.OpenUI<PopupFactoryOrder>();
        var popup = game.WaitForScreen<PopupFactoryOrder>();
        game.Wait(1);

        var bar = popup.ManagerKeyProgressSlider.ScreenRect;
        Assert.All(
            popup.ItemFactoryDailyRewards.Where(step => step.Active),
            step =>
            {
                Assert.False(step.RewardBtn.ScreenRect.Overlaps(bar), "A bubble hides the day's progress.");
                var (count, line) = (step.ScreenRect, bar.Center.Y);
                // The bar's middle line must lie within the height of the step's count, so the bar
                // runs through the numbers and not above or below them. Heights grow upwards here,
                // hence bottom before top.
                Assert.InRange(line, count.Bottom, count.Top);
            }
        );
    }

    [Fact]
    public void A_slot_opened_for_gems_asks_on_a_gem_button_and_one_sold_in_the_store_strikes_its_old_price_as_the_store_writes()
    {
        using var game = TestGame.Start(Saves.FactoryBusy);
        game.EnterFactory();

        game.TapInWorld(game.FactoryScene.OrderBuilding!);
        var popup = game.WaitForScreen<PopupFactoryOrder>();
        game.Wait(1);

        // The cells are picked by which button is live, and the list must not be empty, since
        // Assert.All would accept an empty one.
        var forGems = popup.Slots.Where(cell => cell.OpenBtn.IsLive).ToList();
        Assert.NotEmpty(forGems);
        Assert.All(forGems, cell => Assert.Equal(Tone.Sky, cell.OpenBtn.Tone));
        // Single also demands that exactly one slot is sold for real money.
        var sold = popup.Slots.Single(cell => cell.OpenPurchaseBtn.IsLive);
        Assert.StartsWith("$", sold.OpenPurchaseBeforePriceText.Text.Text);
        Assert.True(sold.OpenPurchaseBeforePriceText.IsLive);
    }

    [Fact]
    public void With_nothing_to_make_the_first_slot_asks_for_one_yarn_and_the_others_for_half_a_count()
    {
        using var game = TestGame.Start(Saves.FactoryOpen);
        var first = FactorySystem.Slot(1);
        // In this save no product can be made yet, so the first slot falls back on one unit of
        // product 1.
        Assert.Equal((1, 1), (first.OrderProduct, first.OrderCount));

        game.Factory.OpenSlot(2);
        // Whole-number division rounds down, so a listed count of 5 would be asked for as 2.
        var halves = Tables.Get<Quorvane.FactoryOrder>().Require(1).order_count.Select(count => count / 2);
        Assert.Equal(1, FactorySystem.Slot(2).OrderProduct);
        Assert.Contains(FactorySystem.Slot(2).OrderCount, halves);

        // A slot that holds an order keeps it.
        game.Factory.RefreshOrder(2);
        Assert.Equal(1, FactorySystem.Slot(2).OrderProduct);
    }

    [Fact]
    public void A_closed_slot_waits_for_the_one_before_it_in_its_group_and_the_package_slot_for_its_offer()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        // The package has to be gone before the popup opens, or slot 6 would show from the start.
        DropSlotPackage(game);
        game.EnterFactory();
        var popup = OpenOrders(game);
        ItemFactoryOrder Cell(int slot) => popup.Slots.Single(cell => cell.SlotIdx == slot);

        // Slots 2 and 4 come next in their groups and can be opened, while 3 and 5 wait behind
        // them. Slot 6 is sold in a package and stays hidden while there is no offer.
        Assert.All([Cell(2), Cell(4)], cell => Assert.True(cell.NotOpenObj.Active && !cell.LockObj.Active));
        Assert.All([Cell(3), Cell(5)], cell => Assert.True(cell.LockObj.Active && !cell.NotOpenObj.Active));
        Assert.False(Cell(6).Active);

        game.Root.ShopSystem.AllocFactorySlotPackage();
        game.Wait(1);
        // The popup was already open when the offer came, so its slots are refreshed by hand.
        popup.RefreshSlot();
        Assert.True(Cell(6).Active && Cell(6).OpenPurchaseBtn.Active);
    }

    [Fact]
    public void Opening_a_slot_for_money_charges_it_fills_it_and_lets_the_next_one_open()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var price = Tables.Get<FactoryOrderSlotInfo>().Require(2).cost_value;
        // The player has exactly the price, which must be enough and leaves nothing over.
        game.Stage.Money.Value = price;
        game.EnterFactory();
        var popup = OpenOrders(game);
        var cell = popup.Slots.Single(cell => cell.SlotIdx == 2);

        game.Tap(cell.OpenBtn);
        game.Wait(1);

        Assert.Equal(0, game.Money);
        Assert.True(FactorySystem.Slot(2).IsOpen && FactorySystem.Slot(2).OrderProduct >= 1);
        Assert.True(cell.OrderRoot.Active);
        // Slot 3 was locked behind slot 2 and changes to openable in the same popup, without
        // reopening it.
        Assert.True(popup.Slots.Single(cell => cell.SlotIdx == 3).NotOpenObj.Active);
    }

    /// <summary>
    /// The cost is the whole minutes left plus one: 59 seconds give 0 + 1 = 1, and 60 give 1 + 1 =
    /// 2. Even with 0 seconds left, one gem is asked.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    public void Skipping_a_rest_costs_a_gem_for_every_minute_begun(int secondsLeft, int gems)
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        game.EnterFactory();
        game.Factory.CompOrder(1);
        var popup = OpenOrders(game);

        // Writing the remaining time is enough for the cell to reprice itself; no wait is needed
        // before reading the cost.
        FactorySystem.Slot(1).RemainRefreshTime.Value = secondsLeft;

        Assert.Equal(gems, popup.Slots.Single(cell => cell.SlotIdx == 1).SlotResetCost);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_delivery_that_would_pass_the_bank_limit_asks_first(int pastLimit, bool asks)
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        var slot = FactorySystem.Slot(1);
        FactorySystem.Stock(slot.OrderProduct).CountProperty.Value = slot.OrderCount;
        var price = (BigInteger)Tables.Get<FactoryProductInfo>().Require(slot.OrderProduct).price * slot.OrderCount;
        game.EnterFactory();
        // With pastLimit 0 the payment lands exactly on the limit and goes through unasked; with 1
        // it would pass the limit by one.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney - price + pastLimit;
        var popup = OpenOrders(game);

        game.Tap(popup.OrderCompBtn);
        game.Wait(1);

        Assert.Equal(asks, game.Root.UISystem.GetUI<PopupMessageTwoButton>() is { Active: true });
        // While the question is open the order must still be in its slot. Without a question it is
        // already delivered and the product is -1.
        Assert.Equal(asks, slot.OrderProduct >= 1);
    }

    [Fact]
    public void The_loading_bay_is_offered_once_the_second_delivery_has_been_taken()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        DropSlotPackage(game);
        game.EnterFactory();

        // The two rounds are the first and the second delivery; the offer must be missing after
        // one and present after the other.
        foreach (var offered in (bool[])[false, true])
        {
            var slot = FactorySystem.Slot(1);
            (slot.RefreshTime, slot.OrderProduct) = (default, -1);
            // A slot that holds an order keeps it, and one at rest waits, so product and refresh
            // time are cleared first to have a new order drawn at once.
            game.Factory.RefreshOrder(1);
            FactorySystem.Stock(slot.OrderProduct).CountProperty.Value = slot.OrderCount;
            var popup = OpenOrders(game);
            game.Tap(popup.OrderCompBtn);
            // The offer is looked for only after the reward has been taken.
            game.TapThroughRewards<PageReward>();
            game.Wait(2);

            Assert.Equal(
                offered,
                Purrloft.Shop.ShopSystem.GetHeld(Purrloft.Shop.ShopSystem.ShopPackageFactorySlotIdx) is not null
            );
            // The popup is closed so that the next round opens it afresh with the new order.
            popup.Hide();
            game.Wait(1);
        }
    }

    private static PopupFactoryOrder OpenOrders(TestGame game)
    {
        game.Root.UISystem.OpenUI<PopupFactoryOrder>();
        var popup = game.WaitForScreen<PopupFactoryOrder>();
        // The second lets the popup settle before a test taps it or reads its cells.
        game.Wait(1);
        return popup;
    }

    /// <summary>The bought save has been offered the order-slot package already; it starts without the offer.</summary>
    private static void DropSlotPackage(TestGame game)
    {
        var shop = game.Player.ShopData;
        // Both the held offer and its entry in ExpirePackage are removed, so neither list still
        // knows the package when the deliveries begin.
        shop.Packages.RemoveAll(held => held.PackageIdx == Purrloft.Shop.ShopSystem.ShopPackageFactorySlotIdx);
        shop.ExpirePackage.Remove(Purrloft.Shop.ShopSystem.ShopPackageFactorySlotIdx);
    }
}
