namespace Purrloft.Office;

/// <summary>A tree, a boat or a house. It moves only in the drawing, so it costs nothing while the game is not drawn.</summary>
public sealed class PropVisual : Visual
{
    private const float Unit = 1 / SpriteArt.PixelsPerUnit;
    private const float SwaySlant = 0.03f;
    private const float SailTurnsPerSecond = 0.08f;

    private const string Sails = "Street_Sails";

    /// <summary>A sway moves a tree by less than a pixel in most frames, which need not draw it again.</summary>
    private readonly SteadyParts steady = new(2);
    private readonly string sprite;
    private readonly Motion motion;
    private (Vector2 Least, Vector2 Most)? extent;

    /// <summary>Art pixels beyond a quarter of its size that a floating boat may drift.</summary>
    private const float MotionRoom = 40;

    public PropVisual(string sprite)
        : base(sprite)
    {
        this.sprite = sprite;
        motion =
            Is("Tree_") || Is("Street_Sunflowers") || Is("Street_SnowPine") ? Motion.Sways
            : Is("Street_Boat") || Is("Street_Duck") ? Motion.Floats
            : Is("Street_Windmill") ? Motion.TurnsSails
            : Motion.Still;

        bool Is(string family) => sprite.StartsWith(family, StringComparison.Ordinal);
    }

    private enum Motion
    {
        Still,
        Sways,
        Floats,
        TurnsSails,
    }

    /// <summary>
    /// Round its sprite, with room for a sway or a float of a quarter of its size and more: a windmill's sails turn
    /// beyond its sprite, so it has none.
    /// </summary>
    protected override (Vector2 Least, Vector2 Most)? Extent
    {
        get
        {
            if (motion == Motion.TurnsSails)
                return null;
            if (extent is null)
            {
                // Art pixels with Y down, drawn with Y up.
                var bounds = Sprites.BoundsOf(sprite);
                var room = Math.Max(bounds.Width, bounds.Height) / 4 + MotionRoom;
                extent = (
                    new Vector2(bounds.Left - room, -bounds.Bottom - room) * Unit,
                    new Vector2(bounds.Right + room, -bounds.Top + room) * Unit
                );
            }
            return extent;
        }
    }

    /// <summary>A still prop draws the same until it is moved.</summary>
    protected override int? DrawingVersion => motion == Motion.Still ? 0 : null;

    protected override void Draw(Painter painter)
    {
        var pose = motion switch
        {
            Motion.Sways => Matrix3x2.CreateSkew(SwaySlant * Wave(1.3), 0),
            Motion.Floats => Matrix3x2.CreateRotation(0.03f * Wave(1.5))
                * Matrix3x2.CreateTranslation(24 * Wave(0.23), 2.5f * Wave(1.9)),
            _ => Matrix3x2.Identity,
        };
        var turns = motion == Motion.TurnsSails;
        steady.Begin(turns ? 2 : 1);
        painter.DrawSprite(sprite, steady.Place(painter, 0, sprite, pose * Matrix3x2.CreateScale(Unit)));
        if (!turns)
            return;

        var turn = Matrix3x2.CreateRotation((float)(Time.Now * SailTurnsPerSecond % 1) * -MathF.Tau);
        painter.DrawSprite(
            Sails,
            steady.Place(
                painter,
                1,
                Sails,
                turn * Matrix3x2.CreateTranslation(Landmarks.WindmillHub) * Matrix3x2.CreateScale(Unit)
            )
        );
    }

    /// <summary>The phase depends on the place, so that a gust travels through the trees.</summary>
    private float Wave(double speed) => (float)Math.Sin(Time.Now * speed + Position.X * 0.35 + Position.Y * 0.8);
}
