/*
 * Checks how super staff spend coins to level up and how the button, the pop-up and its ability
 * rows follow. Coins are an ordinary item in the player's data, given through GiveCoins and
 * counted by SuperStaffRules. The first two tests run against a live game and its clock, while the
 * third calls the text rule directly with levels of its own.
 */
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Tests.Managers;

public sealed class SuperStaffTests
{
    // The first super staff: its first level costs 10 coins, its second 20, and 10 is the highest.
    private const int Staff = 1;

    [Fact]
    public void The_stat_button_follows_coins_and_a_card_that_arrive_while_it_shows()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The button must be built before any coin item exists, so that it has to notice the item
        // being added and not just its count changing.
        Assert.DoesNotContain(game.Player.ItemData, item => item.ItemIdx == SuperStaffRules.CoinIdx);
        var button = game.Root.UISystem.UIRootT.AddChild(new SuperStaffStatBtn(Staff));
        game.Wait(0.1);
        Assert.False(button.Reddot.Active);

        GiveCoins(game, 100);
        Assert.True(button.Reddot.Active);
        // This leaves 5 coins, below the 10 the first level costs, so the dot goes out.
        game.Player.ItemData.First(item => item.ItemIdx == SuperStaffRules.CoinIdx).AddCount(-95);
        Assert.False(button.Reddot.Active);

        GiveCoins(game, 95);
        Assert.True(SuperStaffRules.Upgrade(Staff, 10));
        // From 100 coins the first level takes 10. The 90 left still cover the 20 for the second,
        // so the dot stays until the highest level ends it, whatever coins remain.
        Assert.Equal(90, SuperStaffRules.Coins);
        Assert.True(button.Reddot.Active);
        SuperStaffRules.CardOf(Staff)!.StaffLevel.Value = Config.MaxLvSuperStaff;
        Assert.False(button.Reddot.Active);
    }

    [Fact]
    public void The_level_up_effect_lasts_its_time_after_the_last_level_up()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        GiveCoins(game, 100);
        game.Root.UISystem.OpenUI<PopupSpecialManagerInfo>(popup => popup.SetSuper(Staff));
        var popup = game.WaitForScreen<PopupSpecialManagerInfo>();

        game.Tap(popup.UpgradeBtn);
        game.Wait(2);
        game.Tap(popup.UpgradeBtn);
        Assert.Equal(2, SuperStaffRules.LevelOf(Staff));
        Assert.Equal(70, SuperStaffRules.Coins);
        // One second after the second tap is three after the first. The effect is gone 2.7 seconds
        // after a tap, so it can be alive here only if the second tap started its time anew.
        game.Wait(1);
        Assert.True(popup.LvUpEffect.Active);
        game.Wait(1.7);
        Assert.False(popup.LvUpEffect.Active);

        game.Tap(popup.UpgradeBtn);
        popup.Hide();
        game.Wait(1);
        // The pop-up returns little more than a second after the tap, within the effect's time.
        // Hiding must therefore have ended it.
        game.Root.UISystem.OpenUI<PopupSpecialManagerInfo>(popup => popup.SetSuper(Staff));
        game.WaitForScreen<PopupSpecialManagerInfo>();
        game.Wait(0.2);
        Assert.False(popup.LvUpEffect.Active);
    }

    [Fact]
    public void An_ability_row_shows_a_next_value_only_where_the_next_level_changes_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The first card's free spins are worth 1 from level 1 and 2 from level 4; its cheaper roulette starts at
        // level 3 and its cheaper lucky draw at level 5.
        (int Ability, int Level, string Cur, string Next, int? From)[] cases =
        [
            (10001, 0, "0", "+1", null),
            (10001, 1, "+1", "", null),
            (10001, 3, "+1", "+2", null),
            (10002, 0, "", "", 3),
            (10002, 1, "", "", 3),
            (10002, 2, "0", "-1", null),
            (10002, 3, "-1", "", null),
            (10003, 10, "-2", "", null),
        ];
        foreach (var (ability, level, cur, next, from) in cases)
            Assert.Equal(
                (cur, next, from),
                PopupSpecialManagerInfo.StatTexts(ability, level, level >= Config.MaxLvSuperStaff)
            );
    }

    private static void GiveCoins(TestGame game, int count) =>
        game.Player.SetReward((int)Config.RewardType.Item, SuperStaffRules.CoinIdx, Config.RegionType.Active, count);
}
