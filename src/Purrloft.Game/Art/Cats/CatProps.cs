/*
 * Registers a small sprite for each thing a cat can hold, each sign and the shadow, under names
 * that CatPose carries in Prop and Sign. The constructor ties each name to its painter, with the
 * longer drawings in methods of their own. The origin of a prop is where it is held, so PropTurn
 * swings it around the paw. Y grows downwards here, unlike in CatPose.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>What a cat holds, around the paw that grips it, and the little signs that float over its head.</summary>
public sealed class CatProps : SpriteFamily
{
    public const string Mug = "CatProp_Mug";
    public const string Milk = "CatProp_Milk";
    public const string Fish = "CatProp_Fish";
    public const string Hammer = "CatProp_Hammer";
    public const string Phone = "CatProp_Phone";
    public const string Paper = "CatProp_Paper";
    public const string Barbell = "CatProp_Barbell";
    public const string Cue = "CatProp_Cue";
    public const string Stick = "CatProp_Stick";
    public const string Snore = "CatSign_Snore";
    public const string Note = "CatSign_Note";
    public const string Temper = "CatSign_Temper";
    public const string Sweat = "CatSign_Sweat";
    public const string Love = "CatSign_Love";
    public const string Idea = "CatSign_Idea";
    public const string Spark = "CatSign_Spark";
    public const string Shadow = "CatPart_Shadow";

    /// <summary>
    /// The outline of the bulkier props; thin ones and signs use 1.6 to 1.8 so that the line does
    /// not swamp them.
    /// </summary>
    private const float Edge = 2.2f;

    public CatProps()
    {
        Flat(Mug, p => Cup(p, Coral, Walnut));
        Flat(Milk, p => Cup(p, Glass, White));
        Flat(Fish, p => p.Fish(-4, -6, 13, Sky, Edge));
        Flat(Hammer, PaintHammer);
        Flat(Phone, p => p.Line("M-2-13Q5-13 5-3Q5 7-2 7", Coral, 6, Edge));
        Flat(Paper, PaintPaper);
        Flat(Barbell, PaintBarbell);
        // Reaches 38 ahead of the paw and 26 behind it, forward being negative x as the cat faces
        // left.
        Flat(Cue, p => p.Line("M-38 0H26", Oak, 2.5f, 1.6f));
        Flat(Stick, p => p.Line("M0 2V-20", Tape, 2.5f, 1.6f));
        Flat(Snore, p => p.Line("M-5-5H5L-5 5H5", Glass, 2.6f, 1.8f));
        Flat(Note, p => p.Path("M0 2V-11Q9-9 9-2Q6-5 3-5V5A5 4 0 1 1 0 2Z", Plum, 1.8f));
        Flat(Temper, p => p.Line("M-7-2Q-2-2-2-7M7-2Q2-2 2-7M-7 2Q-2 2-2 7M7 2Q2 2 2 7", Red, 2.8f));
        Flat(Sweat, p => p.Path("M0-7Q9 6 0 6Q-9 6 0-7Z", Water, 1.6f));
        Flat(Love, p => p.Heart(0, 0, 8, Coral, 1.8f));
        // Borrows the Icon_Bulb sprite, so a change to that icon shows here as well.
        Flat(Idea, p => p.Sprite("Icon_Bulb", scale: 0.42f));
        Flat(Spark, p => p.Star(0, 0, 7, Gold, 1.6f));
        Flat(Shadow, p => p.Oval(0, 0, 23, 9, Shade.Faded(0.17f)));
    }

    private static void Cup(Pen pen, SKColor china, SKColor drink)
    {
        pen.Path("M-11-11H3V-1Q3 3-1 3H-7Q-11 3-11-1Z", china, Edge);
        // Goes on after the cup, centred on its rim: -4 give or take 7 spans the same -11 to 3 as
        // the china.
        pen.Oval(-4, -11, 7, 2.4f, drink, 1.8f);
    }

    private static void PaintHammer(Pen pen)
    {
        pen.Line("M0 5V-20", Oak, 3.5f, Edge);
        // Painted second to cover the top of the handle, which ends at -20, inside a head that
        // spans -29 to -18.
        pen.Rect(-10, -29, 20, 11, Steel, 3, Edge);
    }

    private static void PaintPaper(Pen pen)
    {
        // Centred on x 0, since Reading holds the sheet between both paws.
        pen.Rect(-9, -15, 18, 21, White, 2, Edge);
        pen.Line("M-4-10h8M-4-5h8M-4 0h5", Sky, 1.6f);
    }

    private static void PaintBarbell(Pen pen)
    {
        // Even on both sides because the grip is midway between the paws. The plates go over the
        // bar and end at 36, which leaves 2 of it showing.
        pen.Line("M-38 0H38", Steel, 2.5f, 1.8f);
        pen.Twice(p => p.Rect(28, -10, 8, 20, Slate, 3, Edge));
    }
}
