namespace Quorvane.Engine.Widgets;

/// <summary>A button that is on or off. In a group, switching one on switches the others off.</summary>
public class Toggle : Button
{
    private bool isOn;

    /// <summary>Hears of every change but those of <see cref="SetQuietly"/>.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>The toggles, this one among them, of which only one is on. A click never leaves them all off.</summary>
    public IReadOnlyList<Toggle> Group { get; set; } = [];

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    public void SetQuietly(bool on) => Switch(on, notify: false);

    public override void Click()
    {
        IsOn = !IsOn || Group.Count > 0;
        base.Click();
    }

    /// <summary>Where a subclass changes its look.</summary>
    protected virtual void OnSwitched() { }

    private void Switch(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        // A subclass draws itself on or off.
        DrawingChanged();
        foreach (var other in Group.Where(other => on && other != this))
            other.Switch(false, notify);
        OnSwitched();
        if (notify)
            Changed?.Invoke(on);
    }
}
