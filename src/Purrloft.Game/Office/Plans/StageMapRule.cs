/*
 * Builds the plan of each stage in the StageSet table and reports what its map lacks. Rooms are
 * compared with the table rows, floors with the building's size, and scenery names with the
 * sprites. CheckWalks then floods each floor once from its lift and looks up the cells where cats
 * must be able to go.
 */
namespace Purrloft.Office;

/// <summary>Every stage's map holds the rooms of its table rows, and every seat and anchor can be walked to.</summary>
public sealed class StageMapRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var stage in check.Table<StageSet>().DataList.Select(row => StagePlan.Of(row.stage)))
        {
            var name = $"Stage {stage.Stage}";
            // Only rows without a room are sought here; a room without a row already fails in
            // StageReader.ReadRoom.
            var listed = check.Table<StageOffice>().DataList.Where(row => row.stage == stage.Stage);
            foreach (var office in listed.Select(row => row.office).Except(stage.Rooms.Select(room => room.Office)))
                check.That(false, $"{name}: room {office} is not on the map.");

            foreach (var floor in stage.Floors)
            {
                check.That(floor.Area == stage.Area, $"{name}: floor {floor.Number} differs in size.");
                check.That(floor.Rooms.Any(), $"{name}: floor {floor.Number} has no room, so it can never be shown.");
                CheckWalks(check, floor, name);
            }

            var scenery = stage.Scenery;
            foreach (var sprite in scenery.Props.Select(prop => prop.Sprite).Concat(scenery.Scatter))
                check.Sprite(sprite, name);
            if (scenery.Drift is { } drift)
                check.Sprite(drift, name);
        }
    }

    private static void CheckWalks(ContentCheck check, FloorPlan floor, string stage)
    {
        // The flood also records a blocked cell beside a free one but does not go on from it. A
        // seat therefore passes if a walk can end there, and fails if furniture or walls close it
        // in.
        var reached = floor.ReachableFrom(floor.Lift, floor.Extent);
        foreach (var room in floor.Rooms)
        {
            var name = $"{stage}, room {room.Office}";
            // Each piece adds its own cells, so two pieces that share one cell give, say, 8 cells
            // of which 7 are distinct.
            var taken = room.Taken.ToList();
            check.That(taken.Distinct().Count() == taken.Count, $"{name}: pieces overlap.");
            check.That(taken.All(room.Area.Contains), $"{name}: a piece sticks out.");

            // These are world positions, so they are turned back into cells of this floor before
            // the lookup.
            var goals = room.Items.SelectMany(item => item.Places).Append(room.Repair).Select(spot => spot.Position);
            foreach (var goal in goals.Append(room.WaitStart).Concat(room.WaitingLine))
                Reach(Storeys.CellAt(floor.Number, goal), name);
        }

        if (floor.Street is not { } street)
            return;
        foreach (var cell in (Cell[])[street.BusDoor, street.CeoCarDoor, street.VisitorCarDoor, street.Corner])
            Reach(cell, stage);

        void Reach(Cell cell, string name) => check.That(reached.Contains(cell), $"{name}: no way to {cell}.");
    }
}
