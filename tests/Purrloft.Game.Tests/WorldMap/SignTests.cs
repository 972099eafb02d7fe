/*
 * Tests the signs that stand over buildings on the map: which buildings get one, when a bank's
 * clock appears and what its dot shows. The saves are arranged before the map opens, since signs
 * are chosen from the zones and buildings owned by then. A short wait gives them time to appear
 * before they are read.
 */
using Purrloft.WorldMap;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.WorldMap;

public sealed class SignTests
{
    private const int ZoneThreeBank = 10002;

    [Fact]
    public void Stage_signs_stand_on_the_current_and_next_zones_and_on_the_last_zone_of_a_region_left_behind()
    {
        using var game = TestGame.Start(
            Saves
                .FullStage(3)
                .Then(game =>
                {
                    var zones = game.Tables.GetTable<ZoneInfo>().DataList;
                    // Opens the rest of region one past zone three, and the data added for region
                    // two then makes region one a region left behind.
                    game.Player.WorldmapData.ZoneList.AddRange(
                        zones.Where(zone => zone is { region: 1, idx: > 3 }).Select(zone => zone.idx)
                    );
                    game.Player.mainData.RegionDatas[2] = game.Root.InGameSystem.InitNewRegionData(
                        zones.First(zone => zone.region == 2).idx
                    );
                })
        );
        game.OpenWorldMap();
        game.Wait(1);

        var regionOne = Tables.Get<ZoneInfo>().DataList.Where(zone => zone.region == 1).ToList();
        var signed = regionOne.Where(zone => game.Map.GetBuilding(zone.StageBuilding.idx)?.Sign is not null);
        // Zones 3 and 4 are the current and the next one. The last zone follows although the
        // office is not there, and those between have no sign.
        Assert.Equal([3, 4, regionOne[^1].idx], signed.Select(zone => zone.idx));
    }

    [Fact]
    public void A_bank_bought_before_it_was_looked_at_shows_its_clock_once_looked_at()
    {
        using var game = TestGame.Start(
            Saves
                .FullStage(3)
                .Then(game =>
                {
                    game.Player.WorldmapData.BuildingList.Add(ZoneThreeBank);
                    game.Root.InfraSystem.BuildingLevelUp(ZoneThreeBank);
                })
        );
        game.OpenWorldMap();
        game.Wait(1);
        // The bank already earns, but its clock stays hidden until the panel has been opened once.
        Assert.False(game.SignOf(ZoneThreeBank).RevenueTimeProgress.Active);

        game.TapBuilding(ZoneThreeBank).Hide();
        game.Wait(1);

        Assert.True(game.SignOf(ZoneThreeBank).RevenueTimeProgress.Active);
    }

    [Fact]
    public void A_bank_that_can_be_raised_shows_an_arrow_in_its_dot()
    {
        using var game = TestGame.Start(
            Saves
                .FullStage(3)
                .Then(game =>
                {
                    game.Player.WorldmapData.BuildingList.Add(ZoneThreeBank);
                    game.Root.InfraSystem.BuildingLevelUp(ZoneThreeBank);
                })
        );
        game.OpenWorldMap();
        game.TapBuilding(ZoneThreeBank).Hide();
        // Far more than any upgrade should cost, without coming near the limit of a long. The
        // badge is then refreshed by hand, so that the dot reflects the new sum.
        game.Stage.Money.Value = long.MaxValue / 4;
        game.Root.GameNotification.UpdateNotification(
            Purrloft.Badges.GameNotificationSystem.NotificationCategory.EnableBuildingLevelUp
        );
        game.Wait(0.5);

        var dot = game.SignOf(ZoneThreeBank).ArrowReddot;
        Assert.Equal((true, "Icon_Arrow_Up"), (dot.IsLit, dot.Icon));
    }
}
