/*
 * Builds the whole scene in its constructor and keeps no state of its own. It picks a spot for the
 * centrepiece, lists the day's pieces around that spot and across the street, then passes them to
 * Place, which turns cells into world positions and adds the sprites. IsClear drops smaller pieces
 * that would crowd the stage's patches or props. The centrepiece and the hedge skip that filter,
 * so a crowded stage still gets both.
 */
using Purrloft.Events.Art;
using Purrloft.Office;

namespace Purrloft.Events.World;

/// <summary>
/// A special day's garden round one stage's building: the day's tree or cake on the lawn beside it, what gathers round
/// it, and the day's hedge in place of the usual one.
/// </summary>
public sealed class SpecialDayBackdrop : SceneObject
{
    public SpecialDayBackdrop(StagePlan stage, int day)
        : base($"BG_SpecialDay_{stage.Stage:D3}_{day}")
    {
        var area = stage.Area;
        // Beside the building, where the stage's own beds leave room.
        var spots = (Vector2[])
            [
                new(area.EndX + 2.6f, area.EndY - 7.5f),
                new(area.EndX + 3, area.EndY - 11),
                new(area.EndX + 2.6f, area.EndY - 3),
            ];
        // The first spot that keeps the centrepiece's distance wins; when none does, the first is
        // used anyway, so the later offsets have a base to count from.
        var spot = spots.FirstOrDefault(spot => IsClear(stage, spot, Centrepiece), spots[0]);
        var (side, front) = (spot.X, spot.Y);
        var across = stage.Street.FarPavementY + 2.4f;
        var gate = stage.Street.GateX;
        // The first entry must stay the centrepiece, because it is placed by index without a
        // check. A day other than TreeDay gets the cake set.
        var pieces = day switch
        {
            SpecialDayDressingArt.TreeDay => (Scenery.Prop[])
                [
                    new("SpecialDay_BigTree", new(side, front)),
                    new("SpecialDay_Presents", new(side - 0.6f, front + 1.7f)),
                    new("SpecialDay_Presents", new(side + 1.8f, front + 0.6f)),
                    new("Street_Snowcat", new(side + 0.4f, front + 3.4f)),
                    new("SpecialDay_FestivePine", new(side + 3.2f, front - 2.4f)),
                    new("SpecialDay_Drift", new(side + 2.6f, front + 2.2f)),
                    new("SpecialDay_Drift", new(gate - 3, across)),
                    new("Street_Snowcat", new(gate - 1.2f, across + 0.4f)),
                    new("SpecialDay_Drift", new(gate + 4, across + 1)),
                    new("SpecialDay_FestivePine", new(gate + 6.5f, across + 0.6f)),
                    new("SpecialDay_Presents", new(gate + 5.2f, across + 1.8f)),
                    new("SpecialDay_Drift", new(-3, area.EndY - 4)),
                ],
            _ => (Scenery.Prop[])
                [
                    new("SpecialDay_BigCake", new(side, front)),
                    new("SpecialDay_Balloons", new(side - 0.8f, front + 1.8f)),
                    new("SpecialDay_Balloons", new(side + 1.9f, front - 1.1f)),
                    new("SpecialDay_PartyTable", new(side + 1.2f, front + 3.2f)),
                    new("SpecialDay_Confetti", new(side + 2.6f, front + 1.4f)),
                    new("SpecialDay_PartyTable", new(gate - 2.4f, across + 0.4f)),
                    new("SpecialDay_Balloons", new(gate + 0.2f, across)),
                    new("SpecialDay_Confetti", new(gate + 3.4f, across + 0.8f)),
                    new("SpecialDay_PartyTable", new(gate + 6, across + 0.6f)),
                    new("SpecialDay_Balloons", new(-3, area.EndY - 4)),
                ],
        };
        var hedge = day == SpecialDayDressingArt.TreeDay ? "SpecialDay_Hedge_Tree" : "SpecialDay_Hedge_Cake";
        Place(area, pieces[0]);
        // A piece too near a patch or prop is left out, not moved, so the number shown varies by
        // stage.
        foreach (var piece in pieces.Skip(1).Where(piece => IsClear(stage, piece.At)))
            Place(area, piece);
        foreach (var cell in Surroundings.HedgeCells(stage))
            Place(area, new(hedge, cell));
    }

    /// <summary>Cells kept between what the day brings and the stage's own beds, ponds and props.</summary>
    private const float Clearance = 1.5f;

    /// <summary>The tree or the cake stands this many cells from anything.</summary>
    private const int Centrepiece = 3;

    /// <summary>
    /// Reach widens both tests: 1 grows patches by one cell and keeps props over 1.5 away, while 3
    /// grows them by three and asks for over 4.5.
    /// </summary>
    private static bool IsClear(StagePlan stage, Vector2 at, int reach = 1)
    {
        // Floor keeps negative positions in the right cell: -0.5 falls in cell -1, where a bare
        // cast would give 0.
        var cell = new Cell((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        return !stage.Scenery.Patches.Any(patch => patch.Area.Grown(reach).Contains(cell))
            && stage.Scenery.Props.All(prop => Vector2.Distance(prop.At, at) > Clearance * reach);
    }

    private void Place(CellRect area, Scenery.Prop piece)
    {
        var at = piece.At;
        var position = IsoGrid.ToWorld(at.X, at.Y);
        // Only a piece short of both far edges sorts behind the building. With EndX 10 and EndY
        // 12, (-3, 8) goes behind and (12.6, 4.5) gets 0.
        var order = at.X < area.EndX && at.Y < area.EndY ? StageOrder.BehindBuilding : 0;
        AddChild(new PropVisual(piece.Sprite) { Position = position, SortingOrder = order });
        if (Sprites.Has(piece.Sprite + StreetSprites.Lit))
            AddChild(new NightSprite(piece.Sprite + StreetSprites.Lit) { Position = position, SortingOrder = order });
    }
}
