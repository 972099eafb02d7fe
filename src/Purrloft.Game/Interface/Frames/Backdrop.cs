namespace Purrloft.Interface;

/// <summary>A pale ground scattered with paw prints. It stops the pointer.</summary>
[DrawnFromItsValues]
public sealed class Backdrop : Widget, IToned
{
    private const string Paws = "Theme_Pattern_Paws";

    private readonly Picture pattern = new(Paws) { Mode = PictureMode.Tiled };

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
            DrawingChanged(ref field, value);
            pattern.Tint = value == Tone.Cream ? Palette.Sand.Faded(0.45f) : value.Face().Faded(0.16f);
        }
    }

    /// <summary>Another pattern and ground, such as a special day's; none brings back the paw prints on the tone.</summary>
    public void Dress(string? tile, SKColor ground)
    {
        pattern.Sprite = tile ?? Paws;
        Ground = tile is null ? null : ground;
        Tone = Tone;
        if (tile is not null)
            pattern.Tint = Palette.White;
    }

    private SKColor? Ground
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Sets the pattern moving.</summary>
    public Backdrop Drifting()
    {
        pattern.Attach(new TileComponent());
        return this;
    }

    protected override void Draw(Painter painter) => painter.FillRound(Rect, 0, Ground ?? Tone.Pale());
}
