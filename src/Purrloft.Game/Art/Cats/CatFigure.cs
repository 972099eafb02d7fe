namespace Purrloft.Art;

/// <summary>A cat in the world, about two units tall, standing on its origin.</summary>
public sealed class CatFigure : Visual
{
    /// <summary>World units from the floor to just above the ears of a cat that stands or sits on a chair.</summary>
    public const float HeadRoom = 2.2f;

    public CatFigure(string look)
        : base("Character")
    {
        Actor = new CatActor(look);
        Attach(Actor.Animator);
    }

    public CatActor Actor { get; }

    /// <summary>
    /// Well round all that a cat draws, whatever it does: some two units tall and one wide on its origin, moved a
    /// little off it to sit, lie or reach, and turned either way.
    /// </summary>
    protected override (Vector2 Least, Vector2 Most)? Extent => (new Vector2(-2.5f, -1.5f), new Vector2(2.5f, 4));

    public Animator Animator => Actor.Animator;

    protected override void Draw(Painter painter) =>
        Actor.Draw(painter, Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit));
}
