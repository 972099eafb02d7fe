/*
 * Dresses a room that cannot be used. Room picks a look from its record and status and passes it
 * to Show, which clears the old scene and builds the new one from sprites, a floor patch, dust and
 * a cat. Props are placed in cells from the room's corner, then shifted to its centre.
 */
namespace Purrloft.Office;

/// <summary>What shows that a room cannot be used: stored boxes, the builders, or the gloom of a breakdown.</summary>
public sealed class RoomSite(RoomPlan plan) : SceneObject
{
    /// <summary>In cells: the gloom keeps off the walls.</summary>
    private const float WallClearance = 0.1f;

    private static readonly SKColor Gloom = Palette.Shade.Faded(0.35f);

    public enum Look
    {
        None,
        Bare,
        Building,
        OutOfOrder,
    }

    private Look Shown { get; set; }

    private Cell Size => new(plan.Area.Width, plan.Area.Depth);

    public void Show(Look look)
    {
        // Room calls this on every status change and opening tick; without the check, the builder
        // and dust would restart each time.
        if (look == Shown)
            return;
        Shown = look;
        // None has no case below, so clearing the children is all it does.
        DestroyChildren();
        switch (look)
        {
            case Look.Bare:
                Put(RoomProps.Boxes, 1, Size.Y - 1.1f);
                // Even office numbers get the cat, odd ones the bricks.
                Put(plan.Office % 2 == 0 ? RoomProps.BoxWithCat : RoomProps.Bricks, Size.X - 0.9f, 0.9f);
                break;
            case Look.Building:
                BringBuilders();
                break;
            case Look.OutOfOrder:
                AddChild(
                    new FloorPatch(Size)
                    {
                        Fill = Gloom,
                        Inset = WallClearance,
                        DepthBias = Size.X + Size.Y,
                    }
                );
                AddChild(new ParticleVisual(RoomSparks.Dust(plan.Area, Palette.Slate.Faded(0.55f))));
                // Door and Area share one grid, so subtracting the corner gives room cells: door
                // 12, area 10, cone at 2.15.
                Put(RoomProps.Cone, plan.Door.X - plan.Area.X + 0.15f, plan.Door.Y - plan.Area.Y + 0.5f);
                break;
        }
    }

    /// <summary>
    /// Offsets from Size keep props by the far edges in rooms of differing size.
    /// </summary>
    private void BringBuilders()
    {
        Put(RoomProps.Scaffold, 1.3f, 0.6f);
        Put(RoomProps.Bricks, Size.X - 0.8f, 1.5f);
        Put(RoomProps.Barrier, Size.X - 1.2f, Size.Y - 0.5f);
        Put(RoomProps.Cone, Size.X - 0.4f, Size.Y - 1.3f);
        Put(RoomProps.Sawhorse, 0.9f, Size.Y - 0.8f);
        var builder = AddChild(new CatFigure(CatLooks.Engineer) { Position = At(0.9f, Size.Y - 1.5f) });
        builder.Actor.Play("Repairing", Facing.SouthWest);
        AddChild(new ParticleVisual(RoomSparks.Dust(plan.Area, Palette.Panel.Faded(0.8f))));
    }

    /// <summary>
    /// In a 6 by 4 room, (1.3, 0.6) becomes (-1.7, -1.4) from the centre.
    /// </summary>
    private void Put(string sprite, float x, float y) => AddChild(new SpriteVisual(sprite) { Position = At(x, y) });

    /// <summary>A point in cells from the room's top corner.</summary>
    private Vector2 At(float x, float y) => IsoGrid.ToWorld(x - Size.X / 2f, y - Size.Y / 2f);
}
