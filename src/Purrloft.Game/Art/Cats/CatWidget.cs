namespace Purrloft.Art;

/// <summary>
/// An animated cat on a screen, as large as fits, standing on the bottom edge. Its animator poses it from frame to
/// frame, so it is noted in every frame.
/// </summary>
public sealed class CatWidget : Widget
{
    private const float NaturalScale = 3;
    private const float ShadowDepth = 9;

    private static readonly Vector2 ArtSize = new(84, 112);

    public CatWidget(string look, CatMove move = CatMove.Idle, Facing facing = Facing.SouthWest)
    {
        Actor = new CatActor(look);
        Attach(Actor.Animator);
        Actor.Play(move, facing);
    }

    public CatActor Actor { get; }

    public Animator Animator => Actor.Animator;

    protected override Extent MeasureContentWidth() =>
        Flexible(Height * ArtSize.X / ArtSize.Y ?? ArtSize.X * NaturalScale);

    protected override Extent MeasureContentHeight(float width) =>
        Flexible(Width * ArtSize.Y / ArtSize.X ?? ArtSize.Y * NaturalScale);

    protected override void Draw(Painter painter)
    {
        var area = InnerRect;
        var scale = Math.Min(area.Width / ArtSize.X, area.Height / ArtSize.Y);
        var feet = new Vector2(area.Center.X, area.Min.Y + ShadowDepth * scale);
        Actor.Draw(painter, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(feet));
    }

    private static Extent Flexible(float natural) => new(natural / 2, natural);
}
