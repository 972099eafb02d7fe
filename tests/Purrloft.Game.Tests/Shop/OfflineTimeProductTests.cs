/*
 * Shuts the game for two days and checks how much of the absence is credited as offline time with
 * one product, the other, or neither. Owning puts the product ids into the player's data before
 * the restart, which is when the credit is worked out.
 */
using Purrloft.Core;
using Purrloft.Shop;

namespace Purrloft.Tests.Shop;

public sealed class OfflineTimeProductTests
{
    private static int PlainCap => Define.Value("offline_reward_max_time");

    private static TestGame Owning(params string[] products)
    {
        var game = TestGame.Start(Saves.FirstTenant);
        foreach (var product in products)
            game.Player.BuyInappIds.Add(product);
        return game;
    }

    [Fact]
    public void The_second_product_doubles_the_offline_cap()
    {
        using var game = Owning(ShopSystem.NewOfflineTimeAdd_productID);

        game.CloseWindowAndStartAgain(TimeSpan.FromDays(2));

        // An exact match holds only while two days outlast the doubled cap.
        Assert.Equal(2 * PlainCap, game.Player.CurMode.OfflineData.TotalOfflineTime);
    }

    [Fact]
    public void The_first_product_credits_the_whole_absence()
    {
        using var game = Owning(ShopSystem.OfflineTimeAdd_productID);

        game.CloseWindowAndStartAgain(TimeSpan.FromDays(2));

        // Two days are 172800 seconds; the tolerance covers the time the restart itself takes.
        Assert.Equal(2 * 86400, game.Player.CurMode.OfflineData.TotalOfflineTime, tolerance: 5);
    }

    [Fact]
    public void Without_either_the_plain_cap_holds()
    {
        using var game = Owning();

        game.CloseWindowAndStartAgain(TimeSpan.FromDays(2));

        Assert.Equal(PlainCap, game.Player.CurMode.OfflineData.TotalOfflineTime);
    }
}
