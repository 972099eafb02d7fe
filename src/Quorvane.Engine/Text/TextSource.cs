using R3;

namespace Quorvane.Engine.Text;

/// <summary>Turns the keys of labels into texts of the player's language.</summary>
public sealed class TextSource
{
    private readonly Subject<Unit> changed = new();
    private Func<string, string> lookup = key => key;

    /// <summary>Fires when texts must be looked up again.</summary>
    public Observable<Unit> Changed => changed;

    public static TextSource Current => Runtime.Current.Get<TextSource>();

    /// <summary>The two-letter code that orders the fallback fonts.</summary>
    public string Language { get; private set; } = "en";

    public FontStack Fonts => FontStack.For(Language);

    /// <summary>How the numbers put into texts are written, asked at each text; none for the invariant forms.</summary>
    public Func<IFormatProvider?> Numbers { get; set; } = () => null;

    public void Use(Func<string, string> lookup)
    {
        this.lookup = lookup;
        changed.OnNext(Unit.Default);
    }

    /// <summary>Call once the lookup answers in the new language: every label reads its text again.</summary>
    public void SetLanguage(string language)
    {
        Language = language;
        changed.OnNext(Unit.Default);
    }

    public string Resolve(string key, object?[] arguments) =>
        arguments.Length == 0
            ? lookup(key)
            : KoreanParticles.Settle(InSentence.Fill(Numbers(), lookup(key), [.. arguments.Select(Looked)]));

    private object? Looked(object? argument) =>
        argument is TextKey inner ? ShapedText.KeepWhole(lookup(inner.Key)) : argument;
}
