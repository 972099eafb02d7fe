namespace Quorvane.Engine.Drawing;

/// <summary>The running game's sprites, by name.</summary>
public static class Sprites
{
    private static SpriteLibrary Library => Runtime.Current.Renderer.Library;

    /// <summary>The quiet lookup, for a sprite that may be absent.</summary>
    public static bool Has(string name) => Library.Has(name);

    /// <summary>Passes a name through and logs an unknown one, so that a game that never draws still notices.</summary>
    public static string? Check(string? name)
    {
        if (name is not null && !Has(name))
            Log.Error($"There is no sprite \"{name}\".");
        return name;
    }

    /// <summary>In art pixels, y down; empty for an unknown name.</summary>
    public static SKRect BoundsOf(string name) => Library.Find(name)?.Bounds ?? SKRect.Empty;
}
