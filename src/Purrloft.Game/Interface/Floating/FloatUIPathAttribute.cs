namespace Purrloft.Interface;

/// <summary>Declares a floating widget and its address.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FloatUIPathAttribute(string path, bool world = true) : Attribute
{
    public string Path => path;

    /// <summary>Whether it zooms with the world, or keeps its size on the screen.</summary>
    public bool World => world;
}

/// <summary>Layers one class of floating widgets against the others: higher is in front.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FloatingDepthAttribute(int depth = 0) : Attribute
{
    public int Depth => depth;
}
