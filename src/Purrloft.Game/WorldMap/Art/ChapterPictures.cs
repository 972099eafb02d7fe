namespace Purrloft.WorldMap.Art;

/// <summary>The sheet of each chapter: one road that winds up past its stages.</summary>
public sealed class ChapterPictures : SpriteFamily
{
    private const float Swing = 230;
    private const float Stride = 330;
    private const float Verge = 420;

    public static readonly Vector2 Size = new(1000, 2300);

    public ChapterPictures()
    {
        var sheet = SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        foreach (var chapter in Enumerable.Range(1, RegionMaps.Count))
            Add(
                $"Chapter_{chapter}",
                () => Pen.Record(pen => Paint(pen, sheet, RegionMaps.Of(chapter))) with { Bounds = sheet }
            );
    }

    /// <summary>A point of the road from the sheet's middle, y up; whole places, from 0, are the stages.</summary>
    public static Vector2 Road(float place) =>
        new(-Swing * MathF.Cos(place * MathF.PI), (place + 1) * Stride - Size.Y / 2);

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
