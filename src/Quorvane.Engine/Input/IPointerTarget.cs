namespace Quorvane.Engine.Input;

/// <summary>A widget that answers the pointer, for itself and for whatever is hit inside it. Points are screen pixels.</summary>
public interface IPointerTarget
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    void OnPointerDown(Vector2 point) { }

    /// <summary>The press ended, wherever the pointer now is.</summary>
    void OnPointerUp(Vector2 point) { }

    /// <summary>The press became a drag of something else, or was lost. No up and no click follow.</summary>
    void OnPointerCancel() { }

    /// <summary>The press ended on the widget it began on.</summary>
    void OnPointerClick(Vector2 point) { }
}

/// <summary>A widget that can be dragged by itself or by anything inside it. Points are screen pixels.</summary>
public interface IDragTarget
{
    /// <summary>Offers a drag that has set off along <paramref name="travel"/>; a refused one is offered further up.</summary>
    bool TryBeginDrag(Vector2 point, Vector2 travel);

    void OnDrag(Vector2 point);

    void OnDragEnd();
}

/// <summary>A widget that answers the wheel.</summary>
public interface IWheelTarget
{
    /// <summary>False passes the turn further up.</summary>
    bool TryWheel(float notches);
}

/// <summary>A widget that takes the keyboard while it has the focus.</summary>
public interface IKeyboardTarget
{
    void OnKey(KeyPressed key);

    void OnText(string text);

    void OnComposition(string text);

    void OnFocusLost();
}
