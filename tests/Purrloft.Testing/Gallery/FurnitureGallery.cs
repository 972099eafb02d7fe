/*
 * Draws the usable furniture as one picture per region, at the lowest, a middle and the top level.
 * Each scene's step calls Showroom, which hides the game's canvases, lays the pieces out on a grid
 * under a camera of its own, and seats a cat at each place of each piece.
 */
namespace Purrloft.Testing.Gallery;

/// <summary>Every piece of furniture that cats use, with a cat in each place, to check seats and layers.</summary>
public sealed class FurnitureGallery : GallerySet
{
    private const int ShowroomLayer = 30;

    private static readonly Vector2 Pitch = new(5.2f, 4.4f);

    public FurnitureGallery()
    {
        Scene("Furniture-Humble").Do(game => Showroom(game, region: 1, plan => plan, plan => 1));
        // Integer division: 10 levels give 6, a single level gives 1.
        Scene("Furniture-Decent")
            .Do(game => Showroom(game, region: 2, plan => plan.Mirrored, plan => plan.Levels / 2 + 1));
        Scene("Furniture-Luxurious").Do(game => Showroom(game, region: 3, plan => plan, plan => plan.Levels));
    }

    private static void Showroom(
        TestGame game,
        int region,
        Func<FurniturePlan, FurniturePlan> turn,
        Func<FurniturePlan, int> level
    )
    {
        // The showroom stands alone: no office signs, HUD or lesson over it.
        var screens = game.Root.UISystem;
        foreach (var canvas in (Canvas[])[screens.WorldCanvas, screens.UIRootT, screens.HUDUIRootT])
            canvas.Active = false;
        var plans = Furniture.All.Where(plan => plan.Use is not null).Select(turn).ToList();
        // As many columns as make the showroom as wide as the window, for its shape.
        var window = game.Host.ScreenSize;
        var aspect = window.X / window.Y;
        // From columns * Pitch.X / (rows * Pitch.Y) = aspect: 20 plans at aspect 0.5 give √8.46,
        // so 3 columns and 7 rows. At least 1, as it divides below.
        var columns = Math.Max(1, (int)Math.Round(Math.Sqrt(plans.Count * aspect * Pitch.Y / Pitch.X)));
        var rows = (plans.Count + columns - 1) / columns;
        // The camera's mask holds this layer alone, so the two must change together.
        var room = game.Runtime.Scenes.Persistent.AddChild(new SceneObject("Showroom") { Layer = ShowroomLayer });
        room.AddChild(
            new Camera
            {
                Priority = int.MaxValue,
                LayerMask = 1u << ShowroomLayer,
                Background = Palette.Sand,
                Size = Math.Max((rows + 1) * Pitch.Y, (columns + 0.5f) * Pitch.X / aspect) / 2,
                Position = new Vector2(columns - 1, 1.5f - rows) * Pitch / 2,
            }
        );
        foreach (var (index, plan) in plans.Index())
        {
            var piece = room.AddChild(new FurnitureVisual(plan, region) { InUse = true });
            // Rows run downwards, and taking off Centre puts the piece's middle on the grid point:
            // index 7 of 3 columns lands at (5.2, -8.8).
            piece.Position = new Vector2(index % columns, -(index / columns)) * Pitch - piece.Centre;
            piece.Show(level(plan));
            foreach (var (seat, place) in plan.Places.Index())
            {
                // Looks count from 1, and the remainder wraps them round.
                var cat = piece.AddChild(
                    new CatFigure(CatLooks.Staff(region, (index + seat) % CatLooks.StaffPerRegion + 1))
                );
                cat.Position = IsoGrid.CentreOf(place.Cell);
                cat.Actor.Play($"Use_{plan.Item}", place.Facing);
                cat.Actor.Carried = plan.Item switch
                {
                    Config.MUSICROOM_GUITAR_IDX => $"BG_Office_Guitar{level(plan)}",
                    Config.MUSICROOM_BASE_IDX => $"BG_Office_Bass{level(plan)}",
                    _ => null,
                };
            }
        }
    }
}
