namespace Purrloft.WorldMap.Art;

/// <summary>
/// The sheet of each chapter: one road that winds up past its stages. A wide window gets a wider sheet, the same
/// road between fields, woods and the region's landmarks (<c>Chapter_{n}_Wide</c>).
/// </summary>
public sealed class ChapterPictures : SpriteFamily
{
    private const float Swing = 230;
    private const float Stride = 330;
    private const float Verge = 420;

    /// <summary>From the middle of a wide sheet to where its countryside begins.</summary>
    private const float Countryside = 640;

    private const float RowPitch = 170;
    private const float TreePitch = 230;

    public static readonly Vector2 Size = new(1000, 2300);
    public static readonly Vector2 WideSize = new(3200, 2300);

    public ChapterPictures()
    {
        var sheet = SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var wide = SKRect.Create(-WideSize.X / 2, -WideSize.Y / 2, WideSize.X, WideSize.Y);
        foreach (var chapter in Enumerable.Range(1, RegionMaps.Count))
        {
            Add(
                $"Chapter_{chapter}",
                () => Pen.Record(pen => Paint(pen, sheet, RegionMaps.Of(chapter))) with { Bounds = sheet }
            );
            Add(
                $"Chapter_{chapter}_Wide",
                () => Pen.Record(pen => PaintWide(pen, wide, RegionMaps.Of(chapter))) with { Bounds = wide }
            );
        }
    }

    public static string Name(int chapter, bool wide) => wide ? $"Chapter_{chapter}_Wide" : $"Chapter_{chapter}";

    /// <summary>A point of the road from the sheet's middle, y up; whole places, from 0, are the stages.</summary>
    public static Vector2 Road(float place) =>
        new(-Swing * MathF.Cos(place * MathF.PI), (place + 1) * Stride - Size.Y / 2);

    /// <summary>The narrow sheet in the middle, and the country on either side, far rows first.</summary>
    private static void PaintWide(Pen pen, SKRect sheet, RegionMap map)
    {
        Paint(pen, sheet, map);
        var dice = new Random(map.Region);
        var fields = map.Landmarks.Select(landmark => landmark.Sprite).Distinct().ToArray();
        var row = 0;
        for (var y = sheet.Top + RowPitch / 2; y < sheet.Bottom; y += RowPitch, row++)
        {
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                for (var x = Countryside + dice.Next(0, 90); x < sheet.Right - TreePitch / 3; x += TreePitch)
                {
                    var jitter = dice.Next(-30, 30);
                    var sprite =
                        (row + (int)(x / TreePitch)) % 5 == 0 && fields.Length > 0 ? fields[dice.Next(fields.Length)]
                        : dice.Next(4) == 0 ? map.Undergrowth[dice.Next(map.Undergrowth.Length)]
                        : map.Woods[dice.Next(map.Woods.Length)];
                    pen.Sprite(sprite, side * (x + jitter), y + jitter, 1 + dice.Next(0, 30) / 100f);
                }
            }
        }
    }

    private static void Paint(Pen pen, SKRect sheet, RegionMap map)
    {
        var land = map.Ground.IsWater ? map.Patches[1].Fill : map.Ground.Fill;
        pen.Rect(sheet.Left, sheet.Top, sheet.Width, sheet.Height, land, Theme.CardRadius);

        var steps = Enumerable.Range(-8, 68).Select(step => Road(step / 10f));
        var road = "M" + string.Join('L', steps.Select(point => $"{(int)point.X} {(int)-point.Y}"));
        pen.Line(road, Palette.Pavement, 96);
        pen.Line(road, Palette.Road, 66);
        for (var place = 5; place >= 0; place--)
        {
            var (side, y) = (-MathF.Sign(Road(place).X), -Road(place).Y);
            pen.Sprite(map.Woods[place % map.Woods.Length], side * (Verge - 150), y + 50, 1.1f);
            pen.Sprite(map.Woods[(place + 3) % map.Woods.Length], side * Verge, y + 120, 1.2f);
            pen.Sprite(map.Undergrowth[place % map.Undergrowth.Length], -side * Verge, y + 190, 1.6f);
        }
    }
}
