/*
 * Joins the four tables of CarModels and, for each car and facing, wraps the model in a Coachwork
 * of its own to paint it, then adds six makers' badges.
 */
namespace Purrloft.WorldMap.Art;

/// <summary>Every car in four facings (<c>Car_001_NW</c>; <c>Car_001</c> faces south-east), and the makers' badges.</summary>
public sealed class CarSprites : SpriteFamily
{
    public CarSprites()
    {
        foreach (
            var (car, model) in CarModels
                .Valley()
                .Concat(CarModels.Coast())
                .Concat(CarModels.Peaks())
                .Concat(CarModels.Tarot())
        )
        {
            // The name without a suffix repeats the south-east view, so each car has one picture
            // more than there are facings.
            Solid($"Car_{car:D3}", iso => new Coachwork(iso, model).Paint(), Facing.SouthEast);
            foreach (var facing in Enum.GetValues<Facing>())
                Solid(Of(car, facing), iso => new Coachwork(iso, model).Paint(), facing);
        }

        Brand(1, Palette.Green, p => p.Paw(0, 0, 15, Palette.White));
        Brand(2, Palette.Red, p => p.CatHead(0, 2, 13, Palette.Gold));
        Brand(3, Palette.Teal, p => p.Fish(0, 0, 16, Palette.White));
        Brand(4, Palette.Navy, p => p.Heart(0, 0, 14, Palette.Pink));
        Brand(5, Palette.Sky, p => p.Sparkle(0, 0, 17, Palette.White));
        Brand(6, Palette.Plum, p => p.Bolt(0, 0, 16, Palette.Gold));
    }

    /// <summary>
    /// D3 pads to at least three digits: car 1 becomes 001, while 1901 keeps its four.
    /// </summary>
    public static string Of(int car, Facing facing) => $"Car_{car:D3}_{facing.Suffix()}";

    private void Brand(int number, SKColor enamel, Action<Pen> emblem) =>
        Flat(
            $"Car_Brand_{number}",
            pen =>
            {
                // The larger steel disc goes first, so that the enamel leaves a rim of it showing
                // and the emblem lies on top.
                pen.Dot(0, 0, 28, Palette.Steel, Pen.Outline);
                pen.Dot(0, 0, 22, enamel);
                emblem(pen);
            }
        );
}
