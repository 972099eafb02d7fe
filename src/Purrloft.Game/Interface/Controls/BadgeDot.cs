namespace Purrloft.Interface;

/// <summary>The red dot that says a button needs attention: it stands out of the button's corner.</summary>
public sealed class BadgeDot() : Box(Colour)
{
    private static readonly SKColor Colour = Palette.Rgb(0xff4545);
}
