namespace Quorvane.Engine.Input;

/// <summary>The keys that mean something beyond the text they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,

    /// <summary>Opens and closes the developers' tools.</summary>
    F12,
}
