using System.Collections.Concurrent;
using System.Text;

namespace Quorvane.Engine.Text;

/// <summary>One character's shape. <paramref name="Advance"/> is in ems; id 0 is a character that no font has.</summary>
public readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>The system's fonts in the order that one language prefers them.</summary>
public sealed class FontStack
{
    private const string MainFamily = "Quicksand";
    private const float MeasuringSize = 256;

    // Asking the system for a font is slow and always gives the same answer, so the whole process shares them.
    private static readonly ConcurrentDictionary<string, FontStack> Stacks = new();

    private readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    private readonly string[] languages;
    private readonly SKTypeface[] preferred;

    private FontStack(string language)
    {
        Language = language;
        // Japanese and Korean draw the same Han characters differently.
        var korean = language == "ko";
        languages = [korean ? "ko" : "ja"];
        string[] families = [MainFamily, korean ? "Noto Sans CJK KR" : "Noto Sans CJK JP"];
        preferred = [.. families.Select(Bold)];
    }

    /// <summary>The two-letter code of the language whose fonts these are.</summary>
    public string Language { get; }

    public static FontStack For(string language) => Stacks.GetOrAdd(language, static code => new FontStack(code));

    public Glyph Find(Rune rune) => glyphs.GetOrAdd(rune, static (rune, stack) => stack.Search(rune), this);

    /// <summary>A font whose advances scale exactly with its size, so that text measures the same in any window.</summary>
    public static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private static SKTypeface Bold(string family) =>
        SKTypeface.FromFamilyName(family, SKFontStyle.Bold) ?? SKTypeface.Default;

    private Glyph Search(Rune rune)
    {
        foreach (var typeface in preferred)
        {
            if (Measure(typeface, rune) is { Id: not 0 } glyph)
                return glyph;
        }
        var fallback = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, languages, rune.Value);
        return Measure(fallback ?? preferred[0], rune);
    }

    private static Glyph Measure(SKTypeface typeface, Rune rune)
    {
        using var font = Sized(typeface, MeasuringSize);
        var id = font.GetGlyph(rune.Value);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
