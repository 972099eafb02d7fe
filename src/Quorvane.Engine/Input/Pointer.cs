namespace Quorvane.Engine.Input;

/// <summary>The pointer in this frame, for code that polls. Positions are screen pixels from the bottom-left corner.</summary>
public static class Pointer
{
    public static Vector2 Position => Input.PointerPosition;

    /// <summary>How far it moved since the last frame.</summary>
    public static Vector2 Delta => Input.PointerDelta;

    public static bool IsHeld => Input.IsHeld;

    /// <summary>A press and its release never fall in the same frame.</summary>
    public static bool WasPressed => Input.WasPressed;

    public static bool WasReleased => Input.WasReleased;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel => Input.Wheel;

    /// <summary>Whether a widget lay under the pointer before this frame's click, which may have removed it.</summary>
    public static bool IsOverInterface => Input.IsOverInterface;

    /// <summary>Whether the current press, or else the last one, began on a widget.</summary>
    public static bool PressBeganOnInterface => Input.PressBeganOnInterface;

    private static InputSystem Input => Runtime.Current.Input;
}
