namespace Purrloft.Interface;

/// <summary>The kind of a screen, which decides how it sorts and closes.</summary>
public enum UIBaseType
{
    Ingame,

    /// <summary>A heads-up display or a loading screen.</summary>
    Page,

    /// <summary>Whatever the player opens and closes.</summary>
    Popup,

    /// <summary>A toast or a guide hand: above everything, and deaf to the pointer.</summary>
    Top,
}

/// <summary>How a screen's content comes and goes.</summary>
public enum ScreenMotion
{
    Pop,

    /// <summary>Up from the bottom edge, for a sheet.</summary>
    Rise,
    Fade,
}
