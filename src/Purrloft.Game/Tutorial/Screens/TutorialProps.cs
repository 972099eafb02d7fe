namespace Purrloft.Tutorial.Screens;

/// <summary>What every tutorial has to show with, which its steps share.</summary>
public sealed class TutorialProps : Widget
{
    /// <summary>Keeps the skip button clear of the HUD's top bar.</summary>
    private const float BelowTopBar = 230;

    /// <param name="catcher">Lies behind the rest, and takes the taps that they leave.</param>
    public TutorialProps(Widget catcher)
    {
        Lock = catcher.Cover();
        var skipCorner = Theme.Hud(skipBtn.At(Anchor.TopRight).Margin(new Insets(0, BelowTopBar, 0, 0)));
        this.With(Lock, Mask.Cover(), Dialogue.At(Anchor.Bottom), Balloon, Hand, skipCorner);
        // A tap on what the tutorial shows is a tap on the tutorial.
        Mask.IgnoresInput = Dialogue.IgnoresInput = Balloon.IgnoresInput = Hand.IgnoresInput = true;
        FieldNames.Apply(this);
    }

    /// <summary>While it is shown, no tap reaches the game.</summary>
    public Widget Lock { get; }

    public TutorialMask Mask { get; } = new();

    public TutorialHand Hand { get; } = new();

    public TutorialBalloon Balloon { get; } = new();

    public TutorialConversation Dialogue { get; } = new();

    public LipButton skipBtn { get; } = Theme.Button("str_tuto_skip", Tone.Cream).Compact();

    public void Show(Prop props)
    {
        Mask.Active = props.HasFlag(Prop.Mask);
        Hand.Active = props.HasFlag(Prop.Hand);
        Balloon.Active = props.HasFlag(Prop.Balloon);
        Dialogue.Active = props.HasFlag(Prop.Dialogue);
    }
}
