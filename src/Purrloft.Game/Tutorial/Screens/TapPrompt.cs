namespace Purrloft.Tutorial.Screens;

/// <summary>The nodding arrow that says a text waits for a tap. It keeps its room while it is not shown.</summary>
internal sealed class TapPrompt : Widget
{
    private const string Nod = nameof(Nod);
    private const float NodSeconds = 0.7f;

    public TapPrompt()
    {
        var arrow = AddChild(Theme.Icon("Icon_Chevron_Down", IconSize.Tiny));
        Attach(new Animator { DefaultState = Nod })
            .State(Nod, NodSeconds, time => arrow.Position = new(0, Space.Small * Easing.Arc(time)))
            .Loop();
        IsShown = false;
    }

    public bool IsShown
    {
        get => Alpha > 0;
        set => Alpha = value ? 1 : 0;
    }
}
