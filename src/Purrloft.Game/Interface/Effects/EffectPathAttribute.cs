namespace Purrloft.Interface;

/// <summary>Declares an effect's address and where it is shown: on the screen, on the world canvas, else in the world.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EffectPathAttribute(string path, bool ui = false, bool worldUI = false) : Attribute
{
    public string Path => path;

    public bool InUI => ui;

    public bool InWorldUI => worldUI;
}
