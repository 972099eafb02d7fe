namespace Purrloft.Interface;

/// <summary>The part of the heads-up displays that a screen action concerns.</summary>
public enum HUDType
{
    None,
    All,
    OnlyBottom,
    OnlyTop,
    OnlyQuest,
    OnlyLeft,
}

/// <summary>A page that makes way for pop-ups.</summary>
public interface IScreenAction
{
    HUDType[] HudType { get; }

    /// <summary>The value last passed to <see cref="ScreenAction"/>.</summary>
    bool IsScreenAction { get; }

    /// <summary>Shows the movable parts, or slides them away.</summary>
    void ScreenAction(bool value);

    bool IsScreenTopOn();

    /// <summary>Lifts the page above the pop-ups, or puts it back.</summary>
    void ScreenTopOn(bool value);
}
