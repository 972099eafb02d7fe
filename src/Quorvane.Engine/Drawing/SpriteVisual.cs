namespace Quorvane.Engine.Drawing;

/// <summary>One sprite in the world, its pivot on the object's origin.</summary>
public class SpriteVisual : Visual
{
    public SpriteVisual(string? sprite = null)
        : base(sprite) => Sprite = sprite;

    public string? Sprite
    {
        get;
        set => field = value == field ? value : Sprites.Check(value);
    }

    public bool FlipX { get; set; }

    protected internal override void Draw(Painter painter)
    {
        const float Unit = 1 / SpriteArt.PixelsPerUnit;
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Matrix3x2.CreateScale(FlipX ? -Unit : Unit, Unit));
    }
}
