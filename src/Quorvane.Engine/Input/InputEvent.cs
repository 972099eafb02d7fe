namespace Quorvane.Engine.Input;

/// <summary>Something the player did, as the host saw it. Positions are screen pixels from the bottom-left corner.</summary>
public abstract record InputEvent;

/// <summary>The pointer is now here, pressed or not.</summary>
public sealed record PointerMoved(Vector2 Position) : InputEvent;

/// <summary>The primary button went down.</summary>
public sealed record PointerPressed(Vector2 Position) : InputEvent;

/// <summary>The primary button came up.</summary>
public sealed record PointerReleased(Vector2 Position) : InputEvent;

/// <summary>The pointer left the window. A press in progress goes on.</summary>
public sealed record PointerLeft : InputEvent;

/// <summary>The release of a press will never come, as when the window is minimised: it ends without a click.</summary>
public sealed record PointerCancelled : InputEvent;

/// <summary>The wheel turned; <paramref name="Notches"/> is positive away from the player.</summary>
public sealed record WheelTurned(Vector2 Position, float Notches) : InputEvent;

/// <summary>A key went down, or repeated while held. <paramref name="Shortcut"/> is Control, or Command on a Mac.</summary>
public sealed record KeyPressed(Key Key, bool Shortcut = false, bool Repeat = false) : InputEvent;

/// <summary>Finished text from the keyboard or an input method.</summary>
public sealed record TextTyped(string Text) : InputEvent;

/// <summary>What an input method has composed so far; empty when it gives up.</summary>
public sealed record TextComposed(string Text) : InputEvent;
