/*
 * Checks how the badge registry saves, rebuilds and lists its notifications, against a game
 * started afresh for each test and disposed after it. The tests change entries through the
 * registry, then look at the keys saved with the player, at entries held since before a rebuild,
 * or at what GetData finds.
 */
using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Tests.Badges;

public sealed class BadgeRegistryTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    private GameNotificationSystem Registry => game.Root.GameNotification;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Removing_a_saved_key_spares_those_that_merely_begin_alike()
    {
        // A key is the category's name, then an underscore and the index, which is left out when
        // it is 0. PlantFullZero_1 thus begins PlantFullZero_12, so a removal by prefix would take
        // both.
        Registry.AddNotification(PlantFullZero, 1);
        Registry.AddNotification(PlantFullZero, 12);
        Registry.AddNotification(FirstBankReward, 0);

        Registry.DelNotifiaction(PlantFullZero, 1);
        Assert.Equal(["PlantFullZero_12", "FirstBankReward"], game.Player.GameNotifications);

        Registry.DelNotifiaction(PlantFullZero);
        Assert.Equal(["FirstBankReward"], game.Player.GameNotifications);
    }

    [Fact]
    public void A_rebuild_keeps_waiting_mail_the_super_staffs_arrival_and_saved_badges_and_puts_out_the_rest()
    {
        // The entries are held from before the rebuild, so what is checked is the state of these
        // very objects, not of ones looked up later.
        NotificationData[] bound =
        [
            Registry.Entry(HavePost),
            Registry.Entry(FirstBankReward),
            Registry.Entry(OpenSuperStaff),
            Registry.Entry(SeasonalMissionReward),
        ];
        Registry.ChangeOnceNotification(HavePost, true);
        Registry.AddNotification(FirstBankReward);
        Registry.ChangeOnceNotification(OpenSuperStaff, true);
        Registry.ChangeOnceNotification(SeasonalMissionReward, true);

        Registry.Create();
        Assert.Equal([true, true, true, false], bound.Select(entry => entry.on.Value));

        game.CloseWindowAndStartAgain();
        Assert.True(Registry.Entry(FirstBankReward).on.Value);
    }

    [Fact]
    public void Only_what_the_active_region_has_is_listed()
    {
        game.Tables.SetRows(
            new CompanyInfoData { idx = 901, region = 1 },
            new CompanyInfoData { idx = 902, region = 2 }
        );

        Registry.Create();

        Assert.NotNull(Registry.GetData(CompanyMaxReward, 901));
        Assert.Null(Registry.GetData(CompanyMaxReward, 902));
        // No target and target 0 are different entries here.
        Assert.Null(Registry.GetData(ReservationReward));
        Assert.NotNull(Registry.GetData(ReservationReward, 0));
    }
}
