namespace Purrloft.Interface;

/// <summary>A pale ground scattered with paw prints. It stops the pointer.</summary>
public sealed class Backdrop : Widget, IToned
{
    private readonly Picture pattern = new("Theme_Pattern_Paws") { Mode = PictureMode.Tiled };

    public Backdrop(Tone tone)
    {
        (Tone, BlocksInput) = (tone, true);
        AddChild(pattern);
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            pattern.Tint = value == Tone.Cream ? Palette.Sand.Faded(0.45f) : value.Face().Faded(0.16f);
        }
    }

    /// <summary>Sets the pattern moving.</summary>
    public Backdrop Drifting()
    {
        pattern.Attach(new TileComponent());
        return this;
    }

    protected override void Draw(Painter painter) => painter.FillRound(Rect, 0, Tone.Pale());
}
