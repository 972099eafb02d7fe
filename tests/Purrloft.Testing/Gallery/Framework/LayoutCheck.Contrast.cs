using System.Text.RegularExpressions;

namespace Purrloft.Testing.Gallery;

public sealed partial class LayoutCheck
{
    /// <summary>The contrast that small text keeps with the ground it is drawn on.</summary>
    private const double SmallTextContrast = 4.5;

    /// <summary>The contrast that large text keeps: its strokes are wide enough to read at less.</summary>
    private const double LargeTextContrast = 3;

    /// <summary>Canvas units from which a bold text counts as large, as 14-point bold text does.</summary>
    private const float LargeTextUnits = 37;

    /// <summary>What the letters keep from their outline, so that their shapes stand out of it.</summary>
    private const double LeastAgainstOutline = 2.5;

    /// <summary>Letters so faint that they are fading in or out, not meant to be read yet.</summary>
    private const float FadingAlpha = 0.95f;

    /// <summary>Per channel, how far a pixel may lie from the letters' colour and still count as a letter's.</summary>
    private const int LetterTolerance = 40;

    /// <summary>The colour bits kept per channel when the ground's colour is voted for.</summary>
    private const int GroundBits = 4;

    /// <summary>
    /// The texts without an outline whose letters stand too faint against the ground that the picture shows behind
    /// them, where small text reaches 4.5:1 and large text 3:1, and the texts whose letters sink into their outline.
    /// </summary>
    public IEnumerable<string> ContrastFaults(SKBitmap picture)
    {
        foreach (var label in Labels)
        {
            if (label.Style.Outline > 0)
            {
                if (Contrast(label.Color, label.Style.OutlineColor) < LeastAgainstOutline)
                    yield return $"{Describe(label)} sinks into its outline at {label.Color}";
                // A part coloured with an ink meant for light grounds sinks as a whole text would.
                foreach (var run in ColouredRuns(label.Text))
                {
                    if (Contrast(run, label.Style.OutlineColor) < LeastAgainstOutline)
                        yield return $"{Describe(label)} sinks a coloured part into its outline at {run}";
                }
                continue;
            }
            if (LiesInWorld(label) || label.Text.Contains('<'))
                continue;
            var above = SelfAndAbove(label).ToList();
            if (above.Any(node => node.Grey || node.Tint != SKColors.White))
                continue;
            var alpha = label.Color.Alpha / 255f * above.Aggregate(1f, (product, node) => product * node.Alpha);
            if (alpha < FadingAlpha)
                continue;
            if (!IsInPlainSight(label) || IsUnderAnother(label) || GroundBehind(label, picture) is not { } ground)
                continue;
            var letters = Blend(ground, label.Color, alpha);
            var needed = label.FontSize >= LargeTextUnits ? LargeTextContrast : SmallTextContrast;
            var contrast = Contrast(letters, ground);
            if (contrast < needed - 0.05)
                yield return $"{Describe(label)} stands at {contrast:0.0}:1 on {ground}, under {needed}:1";
        }
    }

    /// <summary>
    /// Whether the label lies whole within the screen and within what clips it, clear of the fading edges of a list:
    /// a row scrolled away, or fading out there, is not meant to be read where it stands.
    /// </summary>
    private bool IsInPlainSight(Label label)
    {
        var letters = label.ToScreen(label.TextRect);
        if (!Encloses(screen, letters))
            return false;
        foreach (var above in SelfAndAbove(label).Skip(1))
        {
            if (!above.Clips)
                continue;
            var fade = above is ScrollView list
                ? list.ToScreen(new Area(0, 0, list.FadeLength, list.FadeLength))
                : default;
            if (!Encloses(above.ScreenRect.Inset(Math.Max(fade.Width, fade.Height)), letters))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether something of another screen, as the dimmed ground of a pop-up or a lesson, takes the taps over the
    /// label: the picture then shows it darkened on purpose.
    /// </summary>
    private bool IsUnderAnother(Label label)
    {
        var centre = label.ToScreen(label.TextRect).Center;
        return game.Runtime.Input.HitTest(centre) is { } hit && hit.FindAbove<UIBase>() != label.FindAbove<UIBase>();
    }

    /// <summary>The colour that most pixels behind the label's letters have, leaving out the letters' own.</summary>
    private SKColor? GroundBehind(Label label, SKBitmap picture)
    {
        var area = Common(label.ToScreen(label.TextRect), screen);
        if (area.Width < 1 || area.Height < 1)
            return null;
        var votes = new Dictionary<int, (int Count, int R, int G, int B)>();
        var letters = label.Color;
        var top = picture.Height;
        for (var x = (int)area.Left; x < (int)area.Right; x++)
        {
            for (var y = (int)area.Bottom; y < (int)area.Top; y++)
            {
                var pixel = picture.GetPixel(x, top - 1 - y);
                if (
                    Math.Abs(pixel.Red - letters.Red) < LetterTolerance
                    && Math.Abs(pixel.Green - letters.Green) < LetterTolerance
                    && Math.Abs(pixel.Blue - letters.Blue) < LetterTolerance
                )
                    continue;
                var shift = 8 - GroundBits;
                var key =
                    (pixel.Red >> shift) << (2 * GroundBits)
                    | (pixel.Green >> shift) << GroundBits
                    | pixel.Blue >> shift;
                var vote = votes.GetValueOrDefault(key);
                votes[key] = (vote.Count + 1, vote.R + pixel.Red, vote.G + pixel.Green, vote.B + pixel.Blue);
            }
        }
        if (votes.Count == 0)
            return null;
        var best = votes.Values.MaxBy(vote => vote.Count);
        return new SKColor((byte)(best.R / best.Count), (byte)(best.G / best.Count), (byte)(best.B / best.Count));
    }

    private static SKColor Blend(SKColor ground, SKColor colour, float alpha) =>
        new(
            (byte)(ground.Red + (colour.Red - ground.Red) * alpha),
            (byte)(ground.Green + (colour.Green - ground.Green) * alpha),
            (byte)(ground.Blue + (colour.Blue - ground.Blue) * alpha)
        );

    /// <summary>The ratio of the lighter colour's relative luminance to the darker's, each plus 0.05.</summary>
    public static double Contrast(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(SKColor colour) =>
        0.2126 * Linear(colour.Red) + 0.7152 * Linear(colour.Green) + 0.0722 * Linear(colour.Blue);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    /// <summary>The colours that a text's colour tags give its parts.</summary>
    private static IEnumerable<SKColor> ColouredRuns(string text) =>
        ColourTag().Matches(text).Select(tag => SKColor.Parse(tag.Groups[1].Value));

    [GeneratedRegex("<color=\"?(#[0-9a-fA-F]{6})")]
    private static partial Regex ColourTag();
}
