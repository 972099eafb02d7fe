namespace Purrloft.Interface;

/// <summary>
/// The edges of a page's sheet: outlined and casting a soft shadow, so that the sheet reads as laid on what lies
/// beyond it. In a window wider than a phone, a full-height sheet has a deeper wash of the ground at its sides.
/// </summary>
[DrawnFromItsValues]
public sealed class PageMargins : Widget, IToned
{
    private const float WashStrength = 0.55f;
    private const int ShadowSteps = 4;
    private const float ShadowStep = 9;
    private const float ShadowStrength = 0.05f;

    public PageMargins() => IgnoresInput = true;

    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    } = Tone.Cream;

    /// <summary>The sheet, in this widget's space.</summary>
    public Area Sheet
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Whether the sheet floats over the world, rather than filling the window's height.</summary>
    public bool Floats
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>Canvas units at the top of a full-height sheet that its title band spans, margins and all.</summary>
    public float Header
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        if (Floats)
        {
            DrawFloating(painter);
            return;
        }

        var side = Sheet.Left - Rect.Left;
        if (side <= 0)
            return;
        var wash = Tone.Lip().Faded(WashStrength);
        var (left, right, height) = (Sheet.Left, Sheet.Right, Rect.Height - Header);
        painter.FillRound(new Area(Rect.Left, Rect.Bottom, side, height), 0, wash);
        painter.FillRound(new Area(right, Rect.Bottom, Rect.Right - right, height), 0, wash);
        for (var step = ShadowSteps; step > 0; step--)
        {
            var reach = step * ShadowStep;
            var shade = Palette.Ink.Faded(ShadowStrength);
            painter.FillRound(new Area(left - reach, Rect.Bottom, reach, height), 0, shade);
            painter.FillRound(new Area(right, Rect.Bottom, reach, height), 0, shade);
        }
        painter.FillRound(new Area(left - Theme.Outline, Rect.Bottom, Theme.Outline, height), 0, Palette.Ink);
        painter.FillRound(new Area(right, Rect.Bottom, Theme.Outline, height), 0, Palette.Ink);
    }

    /// <summary>The shadow lies under the sheet, since the page draws it first; this outlines the sheet on top.</summary>
    private void DrawFloating(Painter painter) =>
        painter.StrokeRound(
            Sheet.Inset(-Theme.Outline / 2),
            PageFrame.SheetRadius + Theme.Outline / 2,
            Palette.Ink,
            Theme.Outline
        );

    /// <summary>Drawn by the page, under its sheet.</summary>
    public static void DrawShadow(Painter painter, Area sheet)
    {
        for (var step = ShadowSteps; step > 0; step--)
            painter.FillRound(
                sheet.Moved(new Vector2(0, -step * ShadowStep)),
                PageFrame.SheetRadius,
                Palette.Ink.Faded(ShadowStrength)
            );
    }
}
