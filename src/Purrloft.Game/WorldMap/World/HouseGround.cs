using Purrloft.Office;

namespace Purrloft.WorldMap.World;

/// <summary>
/// The lawn of a house, strewn as the office's ground is, its path and the paved drive with one marked bay for each
/// parking spot.
/// </summary>
public sealed class HouseGround : Visual
{
    public const int Order = -20;

    /// <summary>Cells from one bay to the next.</summary>
    public const float BayPitch = 2.4f;

    /// <summary>The cell line, in front of the house, along which the bays stand.</summary>
    public const float BayRow = 4.2f;

    private const float LawnReach = 30;
    private const float BayDepth = 3.4f;
    private const float RowGap = 0.8f;
    private const int BaysAbreast = 4;
    private const int Mottles = 140;
    private const int Tufts = 1500;

    /// <summary>The house is seen from further off than an office, so its tufts stand larger.</summary>
    private const float TuftScale = 1.4f;

    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);

    private readonly TiledArt art;

    public HouseGround(int bays, SKColor lawn, int region)
        : base(nameof(HouseGround))
    {
        SortingOrder = Order;
        art = new TiledArt(
            Pen.Record(pen =>
            {
                var iso = new Iso(pen);
                iso.OnTop(0, 0, 0, top => top.At(0, 0, cells => Paint(cells, bays, lawn), scale: Iso.Cell));
                var reach = SKRect.Create(-LawnReach + 1, -LawnReach + 1, 2 * LawnReach - 2, 2 * LawnReach - 2);
                GroundTrinkets.Strew(
                    iso,
                    new(TuftsOf(region), lawn, reach, region * 100 + bays, Mottles, Tufts, TuftScale),
                    (x, y) => IsLawn(x, y, bays)
                );
            })
        );
    }

    /// <summary>A house by the sea stands on grass, as the first region's do; the snowy region's lawn is frosted.</summary>
    private static int TuftsOf(int region) => region == 2 ? 1 : region;

    /// <summary>Whether a point, in cells, lies on the lawn rather than the path, the drive, the pavement or the street.</summary>
    private static bool IsLawn(float x, float y, int bays)
    {
        const float Edge = 0.5f;
        var half = Abreast(bays) * BayPitch / 2 + Edge;
        var onPath = x > 1.6f - Edge && x < BayRow && Math.Abs(y) < 0.9f + Edge;
        var onDrive = x > BayRow - Edge && x < DriveEnd(bays) + Edge && Math.Abs(y) < half;
        return !onPath && !onDrive && x < DriveEnd(bays) - Edge;
    }

    /// <summary>The middle of bay n, from 1, in cells. Bays stand four abreast, row behind row.</summary>
    public static Vector2 BayCell(int bay, int bays)
    {
        var (row, column) = Math.DivRem(bay - 1, BaysAbreast);
        return new(RowStart(row) + BayDepth / 2, (column - (Abreast(bays) - 1) / 2f) * BayPitch);
    }

    public const string SpecialBaySprite = Art.SpecialBaySprites.Bay;
    public const string SpecialBayLockSprite = Art.SpecialBaySprites.Lock;

    /// <summary>Cells from the drive's side to the first special bay, and from one special bay to the next.</summary>
    private const float SpecialBayGap = 2;

    private const float SpecialBayPitch = 2.8f;

    /// <summary>The middle of a special bay, counted from 0, on the lawn beside the drive's first row, in cells.</summary>
    public static Vector2 SpecialBayCell(int place, int bays) =>
        new(BayRow + BayDepth / 2, Abreast(bays) * BayPitch / 2 + SpecialBayGap + place * SpecialBayPitch);

    /// <summary>Where the drive ends and the street begins, in cells.</summary>
    public static float DriveEnd(int bays) => RowStart(Rows(bays) - 1) + BayDepth;

    private static int Abreast(int bays) => Math.Clamp(bays, 1, BaysAbreast);

    private static int Rows(int bays) => Math.Max(1, (bays + BaysAbreast - 1) / BaysAbreast);

    private static float RowStart(int row) => BayRow + row * (BayDepth + RowGap);

    protected override void Draw(Painter painter) => art.Draw(painter, Placement);

    private static void Paint(Pen cells, int bays, SKColor lawn)
    {
        cells.Rect(-LawnReach, -LawnReach, 2 * LawnReach, 2 * LawnReach, lawn.Darker(0.06f), radius: 3);
        cells.Rect(-LawnReach + 0.5f, -LawnReach + 0.5f, 2 * LawnReach - 1, 2 * LawnReach - 1, lawn, radius: 3);

        // The garden path from the door to the drive.
        cells.Rect(1.6f, -0.9f, BayRow - 1.6f, 1.8f, Palette.Pavement, radius: 0.4f);

        var half = Abreast(bays) * BayPitch / 2 + 0.3f;
        var depth = DriveEnd(bays) - BayRow;
        cells.Rect(BayRow - 0.3f, -half - 0.3f, depth + 0.6f, 2 * half + 0.6f, Palette.Pavement.Darker(), radius: 0.6f);
        cells.Rect(BayRow, -half, depth, 2 * half, Palette.Road, radius: 0.5f);
        for (var row = 0; row < Rows(bays); row++)
        for (var line = 0; line <= Abreast(bays); line++)
        {
            var y = (line - Abreast(bays) / 2f) * BayPitch;
            cells.Line(RowStart(row) + 0.3f, y, RowStart(row) + BayDepth - 0.3f, y, Palette.Panel, 0.14f);
        }

        // The pavement and the street beyond the drive.
        var kerb = DriveEnd(bays) + 0.3f;
        cells.Rect(kerb, -LawnReach, 1.2f, 2 * LawnReach, Palette.Pavement);
        cells.Rect(kerb + 1.2f, -LawnReach, 4, 2 * LawnReach, Palette.Road);
        for (var y = -LawnReach + 1; y < LawnReach; y += 2.2f)
            cells.Line(kerb + 3.2f, y, kerb + 3.2f, y + 1.1f, Palette.Panel, 0.1f);
    }
}
