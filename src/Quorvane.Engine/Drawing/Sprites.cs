namespace Quorvane.Engine.Drawing;

/// <summary>The running game's sprites, by name.</summary>
public static class Sprites
{
    private static SpriteLibrary Library => Runtime.Current.Renderer.Library;

    /// <summary>The quiet lookup, for a sprite that may be absent.</summary>
    public static bool Has(string name) => Library.Has(name);

    /// <summary>
    /// Passes a name through and logs an unknown one, so that a game that never draws still notices. A known one is
    /// found on another thread meanwhile, for its first drawing.
    /// </summary>
    public static string? Check(string? name)
    {
        if (name is null)
            return name;
        if (Has(name))
            Library.FindAhead(name);
        else
            Log.Error($"There is no sprite \"{name}\".");
        return name;
    }

    /// <summary>In art pixels, y down; empty for an unknown name.</summary>
    public static SKRect BoundsOf(string name) => Library.Find(name)?.Bounds ?? SKRect.Empty;
}
