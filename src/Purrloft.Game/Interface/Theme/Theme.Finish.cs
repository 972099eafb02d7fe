namespace Purrloft.Interface;

// The measures and brush strokes that the controls share.
public static partial class Theme
{
    public const float Outline = 6;
    public const float ThinOutline = 4.5f;
    public const float CardRadius = 38;
    public const float ButtonRadius = 33;

    /// <summary>A corner radius that rounds any shape's ends fully.</summary>
    public const float Pill = 1000;

    /// <summary>How much of a button's darker side shows below its face.</summary>
    public const float LipHeight = 13;

    public static readonly SKColor Shadow = Palette.Ink.Faded(0.27f);

    /// <summary>The empty part of a bar.</summary>
    public static readonly SKColor Trough = Palette.Rgb(0x6d5148);

    private const float ShadowDrop = 9;

    public static void DrawShadow(this Painter painter, Area area, float radius) =>
        painter.FillRound(area.Moved(new Vector2(0, -ShadowDrop)), radius, Shadow);

    /// <summary>An outlined slab: a glossy face above a darker lip.</summary>
    /// <param name="light">How far the pointer has lit it up, from 0 to 1.</param>
    public static void DrawSlab(this Painter painter, Area area, float radius, Tone tone, float lip, float light = 0)
    {
        var border = area.Height < IconSize.Medium ? ThinOutline : Outline;
        var face = area.Inset(border / 2).Inset(new Insets(0, 0, 0, lip + border / 2));
        var gloss = face.Inset(new Insets(radius / 2, area.Height * 0.085f, radius / 2, 0));
        painter.FillRound(area.Inset(border / 2), radius - border / 2, tone.Lip().Lighter(0.1f * light));
        painter.FillRound(face, radius - border / 2, tone.Face().Lighter((tone == Tone.Cream ? 0.9f : 0.18f) * light));
        painter.FillRound(
            gloss.Place(gloss.Size with { Y = area.Height * 0.19f }, Anchor.Top),
            Pill,
            Palette.White.Faded(0.3f)
        );
        painter.StrokeRound(area, radius, Palette.Ink, border);
    }

    /// <summary>A trough, filled from the left to a share of its length.</summary>
    /// <param name="origin">Where the gauge stood before a gain: the gained part above it is drawn paler.</param>
    public static void DrawGauge(this Painter painter, Area area, float share, Tone tone, float? origin = null)
    {
        painter.DrawBox(area, Pill, Trough, Palette.Ink, ThinOutline);
        if (!(share > 0))
            return;
        var inside = area.Inset(ThinOutline + 1.5f);
        Area Filled(float part) =>
            inside with
            {
                Size = inside.Size with { X = Math.Max(inside.Height, inside.Width * Math.Min(part, 1)) },
            };
        var fill = Filled(share);
        if (origin is { } before && before > 0 && before < share)
        {
            painter.FillRound(fill, Pill, tone.Face().Lighter(0.5f));
            painter.FillRound(Filled(before), Pill, tone.Face());
        }
        else
            painter.FillRound(fill, Pill, tone.Face());
        painter.FillRound(fill.Inset(new Insets(11, 3, 11, fill.Height * 0.68f)), Pill, Palette.White.Faded(0.4f));
    }
}
