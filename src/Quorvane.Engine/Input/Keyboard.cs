namespace Quorvane.Engine.Input;

/// <summary>The keys of this frame, for code that polls.</summary>
public static class Keyboard
{
    /// <summary>Repeats of a held key do not count, nor do keys that a text field took.</summary>
    public static bool WasPressed(Key key) => Runtime.Current.Input.WasKeyPressed(key);
}
