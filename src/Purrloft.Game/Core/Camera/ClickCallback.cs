namespace Purrloft.Core;

/// <summary>Turns a tap on its object's <see cref="Collider"/> into an event.</summary>
public sealed class ClickCallback : Component
{
    /// <summary>Raised with the tap's position in screen pixels.</summary>
    public event Action<Vector2>? OnCallback;

    /// <summary>Taps count only while the object carries this tag.</summary>
    public string targetTagName { get; set; } = "";

    public void AddCallback(Action cb) => OnCallback += _ => cb();

    public void Click(string clickedTag, Vector2 touchPosition)
    {
        if (clickedTag == targetTagName)
            OnCallback?.Invoke(touchPosition);
    }

    /// <summary>Presses the object for the player, whatever its tag.</summary>
    public void TutorialClick() => OnCallback?.Invoke(Pointer.Position);
}
