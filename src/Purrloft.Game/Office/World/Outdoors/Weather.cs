namespace Purrloft.Office;

/// <summary>Petals, leaves, snow or wings in the air: one repeating field of them, as a function of the time alone.</summary>
public sealed class Weather(string sprite) : Visual
{
    private const float Unit = 1 / SpriteArt.PixelsPerUnit;

    /// <summary>The field repeats after this many world units.</summary>
    private const float Field = 24;

    // Multiples of these never line up, which spreads the flakes evenly.
    private const double SpreadX = 0.7548776662;
    private const double SpreadY = 0.5698402910;

    private readonly bool flies = sprite is "Drift_Gull" or "Drift_Butterfly";

    /// <summary>How far from its place a flake's picture may reach, turned any way; found when first drawn.</summary>
    private float reach = -1;

    /// <summary>Each flake's place and its placement, as <see cref="LayOut"/> last found them, and for when and where.</summary>
    private readonly List<(float X, float Y, Matrix3x2 Placement)> flakes = [];
    private (double Now, Vector2 Min, Vector2 Max) laidOut = (double.NaN, default, default);

    private int Count => flies ? 4 : 22;

    protected override void Draw(Painter painter)
    {
        if (Camera.Main is not { } camera)
            return;

        var (min, max) = (
            camera.WorldPosition - camera.HalfExtent - Vector2.One,
            camera.WorldPosition + camera.HalfExtent + Vector2.One
        );
        if (reach < 0)
            reach = Reach(Sprites.BoundsOf(sprite));
        if (laidOut != (Time.Now, min, max))
            LayOut(min, max);
        // Redrawn in a small area, most flakes lie outside it.
        var shown = painter.Shown();
        foreach (var (x, y, placement) in flakes)
        {
            if (shown is not { } area || Touches(area, x, y))
                painter.DrawSprite(sprite, placement);
        }
    }

    /// <summary>
    /// Where each flake lies in the camera's sight at this time, once a frame: the world is redrawn in many areas, each
    /// of which draws the flakes that touch it.
    /// </summary>
    private void LayOut(Vector2 min, Vector2 max)
    {
        laidOut = (Time.Now, min, max);
        flakes.Clear();
        for (var i = 0; i < Count; i++)
        {
            var travel = Time.Now * (0.7 + i % 4 * 0.15);
            var wobble = Math.Sin(travel * 1.4 + i);
            var firstX = min.X + Wrap(i * SpreadX * Field + travel * (flies ? 1.2 : 0.5) + wobble * 0.4 - min.X);
            var firstY = min.Y + Wrap(i * SpreadY * Field + travel * (flies ? 0.25 : -0.9) - min.Y);
            var pose = flies
                ? Matrix3x2.CreateScale(Unit, Unit * (0.7f + 0.3f * (float)Math.Sin(travel * 9)))
                : Matrix3x2.CreateRotation((float)wobble + i) * Matrix3x2.CreateScale(Unit);
            for (var x = firstX; x < max.X; x += Field)
            for (var y = firstY; y < max.Y; y += Field)
                flakes.Add((x, y, pose * Matrix3x2.CreateTranslation(x, y)));
        }
    }

    private bool Touches(SKRect area, float x, float y) =>
        x + reach > area.Left && x - reach < area.Right && y + reach > area.Top && y - reach < area.Bottom;

    /// <summary>The farthest corner of the art from its pivot, in world units, scaled no larger than drawn.</summary>
    private static float Reach(SKRect art) =>
        Unit
        * MathF.Sqrt(
            MathF.Max(art.Left * art.Left, art.Right * art.Right)
                + MathF.Max(art.Top * art.Top, art.Bottom * art.Bottom)
        );

    private static float Wrap(double distance) => (float)(distance - Math.Floor(distance / Field) * Field);
}
