namespace Quorvane.Engine.Drawing;

/// <summary>One sprite in the world, its pivot on the object's origin.</summary>
public class SpriteVisual : Visual
{
    public SpriteVisual(string? sprite = null)
        : base(sprite) => Sprite = sprite;

    private int version;

    public string? Sprite
    {
        get;
        set
        {
            if (value == field)
                return;
            field = Sprites.Check(value);
            version++;
            DrawingChanged();
        }
    }

    public bool FlipX
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            version++;
            DrawingChanged();
        }
    }

    protected internal override int? DrawingVersion => version;

    // Sealed: what it draws follows from its sprite and turn alone, as its drawing version tells the kept world.
    protected internal sealed override void Draw(Painter painter)
    {
        const float Unit = 1 / SpriteArt.PixelsPerUnit;
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Matrix3x2.CreateScale(FlipX ? -Unit : Unit, Unit));
    }
}
