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
