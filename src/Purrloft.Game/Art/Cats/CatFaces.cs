/*
 * Paints a cat's face in layers, with the centre of the head as origin and y running downwards.
 * Paint sets the order: cheeks, eyes, mouth, nose, then glasses over them. One Expression picks
 * the shapes of eyes and mouth separately, and the fur decides which line colours are used.
 * Nothing is kept between calls.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>Paints eyes, nose, mouth and glasses around the centre of a head.</summary>
internal static class CatFaces
{
    /// <summary>
    /// Half the distance between the eyes. A round lens of radius 9 then begins at 12 - 9 = 3,
    /// where the bridge ends; the bridges, square lenses and shades have numbers of their own and
    /// do not follow a change here.
    /// </summary>
    private const float EyeX = 12;
    private const string Smile = "M-7 10q3.5 4.5 7-.5q3.5 5 7 .5";

    private static readonly SKColor Pupil = Rgb(0x33211f);
    private static readonly SKColor Nose = Rgb(0xe8736d);
    private static readonly SKColor Blush = Rgb(0xff8f8a).Faded(0.6f);
    private static readonly SKColor Iris = Rgb(0xffe27a);

    public static void Paint(Pen pen, CatLook look, Expression expression)
    {
        pen.Twice(p => p.Oval(21, 9, 5, 3, Blush));
        pen.At(-EyeX, -1, p => Eye(p, look.Fur, expression, inward: 1));
        // Only this eye closes for a wink. The other gets Wink itself, which has no case in Eye
        // and so stays open.
        pen.At(
            EyeX,
            -1,
            p => Eye(p, look.Fur, expression == Expression.Wink ? Expression.Happy : expression, inward: -1)
        );
        // Dark fur takes the pupil's colour for the mouth, except with a Bib, which keeps the ink
        // of light fur.
        Mouth(pen, expression, look.Fur is { IsDark: true, Pattern: not FurPattern.Bib } ? Pupil : Ink);
        // Follows the mouth so as to cover the top of its lines: the stroke of a sad mouth starts
        // at y 8, above the nose's lower end at 8.6.
        pen.Path("M-3.2 4.6Q0 3.4 3.2 4.6Q2 8.4 0 8.6Q-2 8.4-3.2 4.6Z", Nose);
        Glasses(pen, look.Eyewear);
    }

    /// <summary>
    /// Paints one eye around its own centre. The sign inward points to the nose, 1 for the left eye
    /// and -1 for the right, so that one set of numbers gives mirrored brows.
    /// </summary>
    private static void Eye(Pen pen, Fur fur, Expression expression, int inward)
    {
        // Closed eyes and brows are lines straight on the fur, so dark fur needs the pale colour.
        var lash = fur.IsDark ? Panel : Pupil;
        switch (expression)
        {
            case Expression.Blink or Expression.Asleep:
                pen.Line("M-5 0Q0 5 5 0", lash, 2.6f);
                return;
            case Expression.Happy or Expression.Joy:
                pen.Line("M-5 2Q0-6 5 2", lash, 2.8f);
                return;
            case Expression.Surprised:
                pen.Oval(0, 0, 6, 6.8f, White, 1.8f);
                pen.Dot(0, 0, 2.8f, Pupil);
                return;
        }

        // A dark pupil would be lost on dark fur. The iris is 5.8 wide to each side and the pupil
        // 3.5, which leaves a yellow rim of 2.3.
        if (fur.IsDark)
            pen.Oval(0, 0, 5.8f, 6.4f, Iris);
        pen.Oval(0, 0, fur.IsDark ? 3.5f : 4.2f, 5.4f, Pupil);
        // The highlights ignore inward, so the light falls from the same side in both eyes.
        pen.Dot(1.3f, -2, 1.7f, White);
        pen.Dot(-1.4f, 2.4f, 0.8f, White.Faded(0.7f));
        // An angry brow drops towards the nose, for the left eye from (-6, -9) to (6, -4); a sad
        // one rises towards it, with a tear at the outer side.
        if (expression == Expression.Angry)
            pen.Line(-6 * inward, -9, 6 * inward, -4, lash, 3);
        else if (expression == Expression.Focused)
            pen.Line(-4 * inward, -9.5f, 4 * inward, -7.5f, lash, 2);
        else if (expression == Expression.Sad)
        {
            pen.Line(-5 * inward, -7, 4 * inward, -10.5f, lash, 2);
            pen.Oval(-4 * inward, 6, 2.4f, 3, Water);
        }
    }

    private static void Mouth(Pen pen, Expression expression, SKColor line)
    {
        switch (expression)
        {
            case Expression.Joy or Expression.Wink:
                pen.Path("M-5 11.5Q-5 20 0 20Q5 20 5 11.5L0 10Z", Nose, 1.8f);
                // Drawn after the open mouth, whose upper edge it covers.
                pen.Line(Smile, line, 2);
                break;
            case Expression.Talk:
                pen.Path("M-3.5 12Q-3.5 17 0 17Q3.5 17 3.5 12L0 10Z", Nose, 1.8f);
                pen.Line(Smile, line, 2);
                break;
            case Expression.Surprised:
                pen.Oval(0, 14.5f, 3.2f, 4, Nose, 1.8f);
                break;
            case Expression.Angry or Expression.Sad:
                pen.Line("M0 8v3M-5 15Q0 8 5 15", line, 2);
                break;
            default:
                pen.Line(Smile, line, 2);
                break;
        }
    }

    private static void Glasses(Pen pen, Eyewear eyewear)
    {
        var lens = White.Faded(0.22f);
        switch (eyewear)
        {
            case Eyewear.Round:
                pen.Twice(p => p.Dot(EyeX, -1, 9, lens, 2));
                pen.Line("M-3-2Q0-4 3-2", Ink, 2);
                break;
            case Eyewear.Square:
                pen.Twice(p => p.Rect(3, -8.5f, 19, 14.5f, lens, 4, 2.2f));
                pen.Line("M-3-3H3", Ink, 2.2f);
                break;
            case Eyewear.Shades:
                // Unlike the faint lenses of the other glasses, these hide the eyes. The glints
                // are kept out of Twice, which would mirror them; both slant the same way.
                pen.Twice(p => p.Path("M2-8H23Q24 7 13 7Q3 7 2-8Z", Charcoal, 2));
                pen.Line("M-3-7H3", Ink, 2.5f);
                pen.Line("M-17 0l5-5M8 0l5-5", White.Faded(0.6f), 2);
                break;
            case Eyewear.Monocle:
                pen.Dot(EyeX, -1, 9, lens, 3.6f);
                pen.Ring(EyeX, -1, 9, Gold, 1.8f);
                pen.Line("M20 4Q27 12 23 21", Gold, 1.5f);
                break;
        }
    }
}
