namespace Purrloft.Interface;

/// <summary>The cross that closes a screen. The screen finds it and wires it.</summary>
public sealed class CloseButton : LipButton
{
    /// <summary>Canvas units across.</summary>
    public const float Across = 112;

    public CloseButton()
        : base(Tone.Coral) => this.Captioned(null, "Icon_Cross").Square(Across);

    /// <summary>It is locked for a moment at every opening, which should not make it blink.</summary>
    protected override Tone ShownTone => Tone;
}
