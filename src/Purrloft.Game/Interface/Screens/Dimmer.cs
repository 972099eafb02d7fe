namespace Purrloft.Interface;

/// <summary>What lies behind a pop-up: it shades the game and keeps the pointer from it.</summary>
internal sealed class Dimmer : Box, IPointerTarget
{
    private readonly Action tapped;

    public Dimmer(float shade, Action tapped)
        : base(Palette.Ink.Faded(shade)) => (this.tapped, BlocksInput) = (tapped, true);

    public void OnPointerClick(Vector2 point) => tapped();
}
