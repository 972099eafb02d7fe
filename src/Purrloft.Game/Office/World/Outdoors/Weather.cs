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

    private int Count => flies ? 4 : 22;

    protected override void Draw(Painter painter)
    {
        if (Camera.Main is not { } camera)
            return;

        var (min, max) = (
            camera.WorldPosition - camera.HalfExtent - Vector2.One,
            camera.WorldPosition + camera.HalfExtent + Vector2.One
        );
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
                painter.DrawSprite(sprite, pose * Matrix3x2.CreateTranslation(x, y));
        }
    }

    private static float Wrap(double distance) => (float)(distance - Math.Floor(distance / Field) * Field);
}
