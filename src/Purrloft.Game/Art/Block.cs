namespace Purrloft.Art;

/// <summary>A painted box, to draw on. On each face the pen starts at the top left corner.</summary>
public readonly record struct Block(Iso Iso, float X, float Y, float Z, float W, float D, float H)
{
    /// <summary>The face towards +y, W wide and H high; on the left unless mirrored.</summary>
    public Block Front(Action<Pen> draw)
    {
        Iso.OnFront(X, Y + D, Z + H, draw);
        return this;
    }

    /// <summary>The face towards +x, D wide and H high; on the right unless mirrored.</summary>
    public Block Side(Action<Pen> draw)
    {
        Iso.OnSide(X + W, Y + D, Z + H, draw);
        return this;
    }

    /// <summary>The upper face, W by D.</summary>
    public Block Top(Action<Pen> draw)
    {
        Iso.OnTop(X, Y, Z + H, draw);
        return this;
    }
}
