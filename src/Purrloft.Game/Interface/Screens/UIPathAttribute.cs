namespace Purrloft.Interface;

/// <summary>Declares a screen and its address. The gallery finds every screen by it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIPathAttribute(string path, bool hud = false, bool world = false) : Attribute
{
    public string Path => path;

    /// <summary>Placed with the heads-up displays.</summary>
    public bool Hud => hud;

    /// <summary>Placed in the world.</summary>
    public bool World => world;
}

/// <summary>The address of a screen that is opened for an event stage, whose number fills "{0}".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIEventPathAttribute(string path) : Attribute
{
    public string Path => path;
}
