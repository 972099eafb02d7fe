namespace Purrloft.Interface;

/// <summary>The cross that closes a screen. The screen finds it and wires it.</summary>
public sealed class CloseButton : LipButton
{
    public CloseButton()
        : base(Tone.Coral) => this.Captioned(null, "Icon_Cross").Square(112);

    /// <summary>It is locked for a moment at every opening, which should not make it blink.</summary>
    protected override Tone ShownTone => Tone;
}
