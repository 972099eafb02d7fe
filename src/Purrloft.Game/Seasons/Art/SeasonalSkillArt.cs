using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// The season's skills: an open skill book for the way to them, and one picture a skill, each with the arrow of what
/// it does, cheaper workshops, more manager experience, more income from sales.
/// </summary>
public sealed class SeasonalSkillArt : SpriteFamily
{
    private const float O = Pen.Outline;

    public SeasonalSkillArt()
    {
        Flat("Seasonal_Icon_Skill", OpenBook);
        Flat("Seasonal_Icon_Skill_1001", CheaperWorkshop);
        Flat("Seasonal_Icon_Skill_1002", MoreExperience);
        Flat("Seasonal_Icon_Skill_1003", MoreIncome);
    }

    private static void OpenBook(Pen p)
    {
        p.Path("M-26 18V-14Q-14-20 0-14Q14-20 26-14V18Q14 12 0 18Q-14 12-26 18Z", Plum.Darker(0.2f), O);
        p.Path("M-22 12V-16Q-11-21 0-15V14Q-11 8-22 12Z", Panel, O);
        p.Path("M22 12V-16Q11-21 0-15V14Q11 8 22 12Z", White, O);
        p.Line(-17, -8, -5, -6, Sand.Darker(0.1f), 2.5f);
        p.Line(-17, -1, -5, 1, Sand.Darker(0.1f), 2.5f);
        p.Star(11, -3, 8, Gold, 2.5f);
        p.Sparkle(-12, -26, 5, Gold);
        p.Sparkle(18, -24, 4, Gold);
    }

    private static void CheaperWorkshop(Pen p)
    {
        p.Rect(-24, -4, 34, 26, Oak.Lighter(0.2f), 3, O);
        p.Path("M-28-2L-7-22L14-2Z", Coral, O);
        p.Rect(-12, 6, 10, 16, Walnut, 2, 2.5f);
        p.Rect(0, 4, 7, 7, Glass, 1, 2.5f);
        Arrow(p, 16, 4, down: true, Green);
    }

    private static void MoreExperience(Pen p)
    {
        p.Path("M-24-20H12V10L-6 22L-24 10Z", Sky, O);
        p.Star(-6, -3, 11, Gold, O);
        Arrow(p, 16, 2, down: false, Green);
    }

    private static void MoreIncome(Pen p)
    {
        foreach (var y in (ReadOnlySpan<float>)[16, 8, 0])
        {
            p.Oval(-6, y, 20, 7, Gold.Darker(0.2f), O);
            p.Oval(-6, y - 3, 20, 7, Gold, O);
        }
        p.Dot(-6, -14, 16, Gold, O);
        p.Ring(-6, -14, 11, Gold.Lighter(0.45f), 2.5f);
        p.Paw(-6, -13, 7, Orange.Darker(0.1f));
        Arrow(p, 18, 2, down: false, Green);
    }

    /// <summary>A fat arrow in a round badge at the lower right, pointing up for more and down for less.</summary>
    private static void Arrow(Pen p, float x, float y, bool down, SKColor colour)
    {
        p.Dot(x, y, 13, White, O);
        var turn = down ? 180 : 0;
        p.At(x, y, pen => pen.Path("M0-9L8 0H3V8H-3V0H-8Z", colour, 2.5f), turn: turn);
    }
}
