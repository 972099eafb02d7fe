/*
 * Composes the offer pictures mostly out of other sprites, which it looks up by name. The
 * constructor hands Flat one callback for each picture, and Suitcases, Desk and LevelUp do the
 * painting, shadow first. The box names match the flat pictures that CardBoxes makes, so a change
 * of prefix there has to be repeated here.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The pictures of the manager offers: suitcases and cards, a desk and its gems, a deluxe manager's boost.</summary>
public sealed class ManagerPackages : SpriteFamily
{
    private const string Gem = "Dynamic_Icon_Goods_Gem";
    private const int FirstDeskPackage = 2;
    private const int LastDeskPackage = 6;

    public ManagerPackages()
    {
        Flat("Package_Manager_Open", pen => Suitcases(pen, "Box_Nor", "Dynamic_Icon_Card_Normal"));
        Flat("Package_Manager_Deluxe", pen => Suitcases(pen, "Box_Pre", "Dynamic_Icon_Card_Premium"));
        for (var level = FirstDeskPackage; level <= LastDeskPackage; level++)
        {
            // The callbacks need a copy made in each round. They would otherwise share the one
            // loop variable, and any callback run after the loop would see 7.
            var desk = level;
            Flat($"Package_Desk_{desk}", pen => Desk(pen, desk));
        }
        Flat("Package_Manager_LevelUp", LevelUp);
        Flat("HUD_Icon_Package_Manager", pen => pen.Sprite("Box_Pre", 0, 0, 0.5f));
    }

    private static void Suitcases(Pen pen, string box, string card)
    {
        pen.Oval(0, 52, 60, 10, Shade.WithAlpha(40));
        pen.Sprite(box, -14, 6, 0.9f);
        // The cards come after the suitcase so that they lie over it, turned in opposite
        // directions to look like a fan.
        pen.At(40, -30, p => p.Sprite(card, 0, 0, 0.7f), turn: 14);
        pen.At(30, -44, p => p.Sprite(card, 0, 0, 0.7f), turn: -9);
        pen.Sprite(Gem, -50, -40, 0.55f);
        pen.Sparkle(50, -64, 7, White);
    }

    /// <summary>A finer desk for each level, with gems heaped beside it.</summary>
    private static void Desk(Pen pen, int level)
    {
        pen.Oval(0, 50, 58, 10, Shade.WithAlpha(40));
        pen.Sprite($"Item_1_107_{Math.Min(level, 6)}", -8, 0, 0.95f);
        // Gems go up in two columns, 14 apart: (36, 30), (50, 16), (36, 2), (50, -12). Package 2
        // shows two gems and package 3 three, while 4 to 6 all show four.
        for (var i = 0; i < Math.Min(level, 4); i++)
            pen.Sprite(Gem, 36 + i % 2 * 14, 30 - i * 14, 0.5f);
        pen.Sprite("Icon_Key_Normal", -44, -40, 0.5f);
    }

    private static void LevelUp(Pen pen)
    {
        pen.Oval(0, 50, 52, 10, Shade.WithAlpha(40));
        pen.At(-18, 4, p => p.Sprite("Dynamic_Icon_Card_Premium", 0, 0, 1.05f), turn: -8);
        pen.At(18, 0, p => p.Sprite("Dynamic_Icon_Card_Premium", 0, 0, 1.05f), turn: 10);
        pen.Sprite("Icon_Arrow_Up", 40, -40, 0.6f);
        pen.Star(-44, -44, 10, Gold, Pen.Outline);
    }
}
