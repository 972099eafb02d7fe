/*
 * Covers furniture that is shown in use in place of another piece, both in a running game and in
 * the content check. The first test rewrites the item table before the game starts, leaves the
 * sofa as the only seat to choose, sends one cat to the lounge and watches the InUse flags of both
 * pieces. The second feeds faulty rows to ContentCheck and compares the problems it reports.
 */
using Purrloft.Companies;
using Purrloft.Office;

namespace Purrloft.Tests.Office;

/// <summary>A piece of furniture may stand in for another at the same place, once bought: it is the one seen in use.</summary>
public sealed class ReplacementFurnitureTests
{
    private const int Lounge = 700;
    private const int Sofa = 701;
    private const int CatTower = 702;
    /// <summary>
    /// The longest a wait may last while a cat walks to the lounge or back to its desk.
    /// </summary>
    private const double LongWalk = 40;

    [Fact]
    public void A_cat_on_the_sofa_is_seen_on_the_cat_tower_that_replaces_it()
    {
        using var game = TestGame.Start(
            Saves.FullStage(2),
            arrange: game =>
            {
                game.Tables.SetDefine("office_maintenance_probability", 0);
                game.Tables.SetDefine("activity_probability", 0);
                var items = game.Tables.GetTable<OfficeItemInfo>();
                // The replacement is held per row, so the sofa's rows are all changed. The cat
                // tower gets get_seat 0, so that it is seen in use only on the sofa's behalf.
                game.Tables.SetRows([
                    .. items
                        .DataList.Where(row => row.idx == Sofa)
                        .Select(row => row with { replaceani_item_idx = CatTower }),
                    items.Require(CatTower, 1) with
                    {
                        get_seat = 0,
                    },
                ]);
            }
        );
        var room = (WaitingRoom)game.Room(Lounge);
        // Dropping the other seat groups to level 0 leaves the cat nowhere to sit but the sofa.
        foreach (var other in room.ItemGroups.Where(group => group.UseSeat && group.Type != Sofa))
            other.Items.ToList().ForEach(item => item.Data.LevelProperty.Value = 0);
        var (sofa, tower) = (room.GetItemTrans(Sofa, 1), room.GetItemTrans(CatTower, 1));

        var cat = SendOne(game, room);
        game.WaitUntil(() => cat.IsState(Worker.E_State.InWaitingRoom), LongWalk);
        Assert.Equal((false, true), (sofa.Furniture.InUse, tower.Furniture.InUse));

        game.WaitUntil(() => cat.IsState(Worker.E_State.Work), LongWalk);
        // Once the cat is back at work the tower must be released too, or it would go on looking
        // occupied.
        Assert.Equal((false, false), (sofa.Furniture.InUse, tower.Furniture.InUse));
    }

    [Fact]
    public void A_replacement_must_be_furniture_of_the_same_room_that_a_cat_can_use()
    {
        const int Television = 704;
        const int Desk = 101;
        var tables = new Tables();
        var items = tables.GetTable<OfficeItemInfo>();
        tables.SetRows(
            items.Require(Sofa, 1) with
            {
                replaceani_item_idx = Television,
            },
            items.Require(CatTower, 1) with
            {
                replaceani_item_idx = Desk,
            },
            items.Require(Sofa, 2) with
            {
                replaceani_item_idx = CatTower,
            }
        );

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        // Three replacements give two problems: the sofa's second level points at the cat tower,
        // which is in the same room and usable, and so is not reported.
        Assert.Equal(
            [
                "Item 701 is replaced in use by 704, at which no cat can be posed.",
                "Item 702 is replaced in use by 101, which stands in another room.",
            ],
            problems.Where(problem => problem.Contains("replaced in use", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Waits until a cat of office 1 is at work before sending it off, and returns it while it is
    /// still on its way; the caller waits for the arrival.
    /// </summary>
    private static Employee SendOne(TestGame game, WaitingRoom room)
    {
        game.WaitUntil(() => Staff().Any(cat => cat.IsState(Worker.E_State.Work)), timeout: 90);
        var cat = Staff().First(cat => cat.IsState(Worker.E_State.Work));
        cat.GotoWaitingRoom(room.OfficeIdx);
        return cat;

        // Looks up the current office on each call, so the wait can begin before there is one: a
        // missing office counts as no staff.
        static IEnumerable<Employee> Staff() => InGameOffice.Current?.GetEmployees(1) ?? [];
    }
}
