namespace Purrloft.Shop.Art;

/// <summary>The pictures of the offers: each shows what its bundle holds, piled in or beside its box.</summary>
public sealed class ShopArt : SpriteFamily
{
    public const int MoveLevels = 4;
    private const float Ink = Pen.Outline + 0.5f;
    private const string Gem = "Dynamic_Icon_Goods_Gem";
    private const string Coins = "Dynamic_Icon_Goods_GameMoney";
    private const string Exp = "Common_Icon_EXP";

    public ShopArt()
    {
        Flat("Package_Starter_1", pen => Gift(pen, Palette.Coral, gems: 1, coins: 1, extra: null));
        Flat("Package_Starter_2", pen => Gift(pen, Palette.Sky, gems: 2, coins: 2, extra: null));
        Flat(
            "Package_Starter_3",
            pen => Gift(pen, Palette.Plum, gems: 3, coins: 2, extra: "Dynamic_Icon_Reward_Noads")
        );
        for (var level = 1; level <= MoveLevels; level++)
        {
            var boxes = level;
            Flat($"Package_Move_{level}", pen => Crates(pen, boxes, high: false));
            Flat($"Package_MoveHigh_{level}", pen => Crates(pen, boxes, high: true));
        }
        Flat("Package_NewRegion", NewRegion);
        Flat("Package_FactorySlot", FactorySlot);
        Flat("HUD_Icon_Package_FactorySlot", HudLoadingBay);
        Flat("HUD_Icon_Package_Starter", pen => HudGift(pen, Palette.Coral));
        Flat("HUD_Icon_Package_Move", pen => HudCrate(pen, Palette.Cardboard));
        Flat("HUD_Icon_Package_MoveHigh", pen => HudCrate(pen, Palette.Gold));
        Flat("HUD_Icon_Package_NewRegion", pen => pen.Sprite("Icon_Globe", 0, 0, 0.9f));
        Flat("Shop_Banner_NoAds", pen => Spotlight(pen, Palette.Sky, "Dynamic_Icon_Reward_Noads"));
        Flat("Shop_Banner_Special", pen => Spotlight(pen, Palette.Gold, "Icon_Gift"));
        for (var region = 1; region <= RegionCoins.Length; region++)
        {
            var (coin, suffix) = (RegionCoins[region - 1], region == 1 ? "" : $"_{region}");
            Flat($"Shop_Banner_MultiRevenue{suffix}", pen => MultiRevenue(pen, coin));
            Flat($"Shop_Banner_OfflineTime{suffix}", pen => OfflineTime(pen, coin));
            for (var size = 1; size <= WarpSizes; size++)
            {
                var hours = size;
                Flat($"DynamicShop_Money_{size}{suffix}", pen => Warp(pen, coin, hours, Palette.Green));
            }
        }
        for (var size = 1; size <= WarpSizes; size++)
        {
            var hours = size;
            Flat($"DynamicShop_Exp_{size}", pen => Warp(pen, Exp, hours, Palette.Sky));
        }
        for (var size = 1; size <= GemSizes; size++)
        {
            var pile = size;
            Flat($"DynamicShop_Gem_{size}", pen => Gems(pen, pile));
        }
    }

    public const int WarpSizes = 3;
    public const int GemSizes = 6;

    /// <summary>The money of each region, first to third, which the pictures of rent show.</summary>
    private static readonly string[] RegionCoins = [Coins, Coins + "2", Coins + "3"];

    /// <summary>
    /// A picture of money as the region shows it: the second and third regions have their own coins in the pictures
    /// that show rent, named with the region after them; every other picture stands as it is.
    /// </summary>
    public static string OfRegion(string picture, int region) =>
        region > 1 && Sprites.Has($"{picture}_{region}") ? $"{picture}_{region}" : picture;

    /// <summary>A clock that runs fast over a pile of what it brings; the pile grows with the hours.</summary>
    private static void Warp(Pen pen, string sprite, int size, SKColor ring)
    {
        pen.Dot(0, 0, 56, ring.Lighter(0.7f));
        for (var i = 0; i < size + 1; i++)
            pen.Sprite(sprite, -30 + i * 20, 30 - (i % 2) * 10, 0.55f + 0.05f * size);
        pen.Dot(12, -18, 30, Palette.White, Ink);
        pen.Line(12, -18, 12, -36, Palette.Ink, 4);
        pen.Line(12, -18, 12 + 6 * size, -10, Palette.Ink, 4);
        pen.Sprite("Icon_Arrow_Right", -30, -30, 0.45f);
    }

    /// <summary>Gems in ever larger keeping: a handful, a pouch, a bag, a box, a chest, a vault.</summary>
    private static void Gems(Pen pen, int size)
    {
        pen.Oval(0, 46, 48, 9, Palette.Shade.WithAlpha(40));
        switch (size)
        {
            case 1:
                pen.Sprite("Icon_Paw", 0, 16, 1.1f);
                break;
            case 2 or 3:
                pen.Path("M-34 44Q-48 6-14-8L-20-20H20L14-8Q48 6 34 44Z", size == 2 ? Palette.Pink : Palette.Plum, Ink);
                pen.Line(-15, -9, 15, -9, Palette.Gold, 6);
                pen.Paw(0, 22, 10, (size == 2 ? Palette.Pink : Palette.Plum).Darker(0.2f));
                break;
            case 4:
                pen.Rect(-38, 0, 76, 44, Palette.Sky, 6, Ink);
                break;
            case 5:
                pen.Sprite("Icon_Chest_Open", 0, 14, 1.3f);
                break;
            default:
                pen.Rect(-44, -20, 88, 66, Palette.Steel, 10, Ink);
                pen.Dot(0, 14, 16, Palette.Slate, Ink);
                break;
        }
        for (var i = 0; i < size; i++)
            pen.Sprite(Gem, -26 + (i % 3) * 26, -26 - (i / 3) * 20 + (size == 1 ? 22 : 0), 0.62f + 0.04f * size);
        if (size >= 5)
            pen.Sparkle(40, -46, 8, Palette.White);
    }

    /// <summary>A ribboned box with its gems and coins spilling over the lid.</summary>
    private static void Gift(Pen pen, SKColor colour, int gems, int coins, string? extra)
    {
        pen.Oval(0, 50, 52, 10, Palette.Shade.WithAlpha(40));
        pen.Rect(-40, -4, 80, 54, colour, 8, Ink);
        pen.Rect(-46, -20, 92, 20, colour.Lighter(0.25f), 6, Ink);
        pen.Rect(-8, -20, 16, 70, Palette.Gold, 0, Ink);
        pen.Path("M0-21Q-28-26-21-42Q-8-48 0-21Q8-48 21-42Q28-26 0-21Z", Palette.Gold, Ink);
        for (var i = 0; i < coins; i++)
            pen.Sprite(Coins, 34 - i * 12, 22 - i * 14, 0.55f);
        for (var i = 0; i < gems; i++)
            pen.Sprite(Gem, -38 + i * 16, -40 - i * 8, 0.6f + i * 0.06f);
        if (extra is not null)
            pen.Sprite(extra, 38, -38, 0.55f);
        pen.Sparkle(46, -56, 7, Palette.White);
    }

    /// <summary>Moving crates, more for a later stage; the high ladder's are gilded and carry more gems.</summary>
    private static void Crates(Pen pen, int boxes, bool high)
    {
        var wood = high ? Palette.Gold : Palette.Cardboard;
        pen.Oval(0, 50, 58, 10, Palette.Shade.WithAlpha(40));
        for (var i = 0; i < Math.Min(boxes, 3); i++)
        {
            var (x, y) = (
                i switch
                {
                    0 => -22f,
                    1 => 22f,
                    _ => 0f,
                },
                i < 2 ? 14f : -26f
            );
            pen.Rect(x - 24, y - 20, 48, 40, wood, 5, Ink);
            pen.Line(x - 24, y - 6, x + 24, y - 6, Palette.Tape, 5);
            pen.Paw(x, y + 6, 8, wood.Darker(0.2f));
        }
        pen.Sprite(Coins, 40, 30, 0.55f);
        pen.Sprite(Exp, -44, 32, 0.5f);
        pen.Sprite(Gem, boxes > 3 ? 30 : 0, boxes > 2 ? -58 : -18, high ? 0.8f : 0.6f);
        if (boxes > 3)
            pen.Sprite(Gem, -30, -52, 0.6f);
        if (high)
            pen.Star(-40, -44, 10, Palette.Gold, Ink);
    }

    private static void NewRegion(Pen pen)
    {
        pen.Sprite("Icon_Globe", -10, -6, 1.5f);
        pen.Sprite("Icon_Briefcase", 34, 28, 0.8f);
        pen.Sprite(Gem, -42, 30, 0.55f);
        pen.Sprite("Icon_Building", 36, -34, 0.6f);
    }

    /// <summary>A sixth loading bay with its truck backing in, and the gems that come with it.</summary>
    private static void FactorySlot(Pen pen)
    {
        pen.Oval(0, 50, 60, 10, Palette.Shade.WithAlpha(40));
        pen.Rect(-52, -30, 60, 76, Palette.Steel, 6, Ink);
        for (var y = -18; y < 40; y += 12)
            pen.Line(-46, y, 2, y, Palette.Slate, 3);
        pen.Sprite("DynamicShop_Icon_Truck", 24, 22, 1.1f);
        pen.Sprite(Gem, 36, -34, 0.6f);
        pen.Sparkle(-40, -46, 8, Palette.Gold);
    }

    /// <summary>A loading bay of its own beside the orders' truck: a roller door half up, a crate before it, a gem.</summary>
    private static void HudLoadingBay(Pen pen)
    {
        pen.Oval(0, 27, 28, 5, Palette.Shade.WithAlpha(40));
        pen.Rect(-27, -26, 42, 52, Palette.Clay, 5, Ink);
        pen.Rect(-21, -18, 30, 40, Palette.Charcoal, 2);
        pen.Rect(-21, -18, 30, 22, Palette.Steel, 2);
        for (var y = -12f; y < 4; y += 6)
            pen.Line(-19, y, 7, y, Palette.Slate.WithAlpha(140), 2);
        pen.Rect(-2, 4, 26, 21, Palette.Cardboard, 4, Ink);
        pen.Line(-2, 14, 24, 14, Palette.Tape, 4);
        pen.Sprite(Gem, 18, -18, 0.42f);
        pen.Sparkle(-24, -28, 5, Palette.Gold);
    }

    private static void HudGift(Pen pen, SKColor colour)
    {
        pen.Sprite("Icon_Gift", 0, 4, 0.95f);
        pen.Sprite(Gem, 18, -18, 0.42f);
        pen.Sparkle(-22, -24, 5, Palette.Gold);
    }

    private static void HudCrate(Pen pen, SKColor wood)
    {
        pen.Rect(-24, -14, 48, 38, wood, 5, Ink);
        pen.Line(-24, -1, 24, -1, Palette.Tape, 5);
        pen.Paw(0, 12, 7, wood.Darker(0.2f));
        pen.Sprite(Coins, 18, -20, 0.42f);
    }

    /// <summary>Two piles of coins, the second twice the first, and an arrow between them.</summary>
    private static void MultiRevenue(Pen pen, string coin)
    {
        pen.Dot(0, 0, 62, Palette.Glow);
        pen.Sprite(coin, -34, 18, 0.6f);
        pen.Sprite(coin, 26, 22, 0.75f);
        pen.Sprite(coin, 40, -6, 0.75f);
        pen.Sprite("Icon_Arrow_Up", -6, -30, 0.6f);
        pen.Sprite("Icon_Building", -38, -22, 0.55f);
    }

    private static void OfflineTime(Pen pen, string coin)
    {
        pen.Dot(0, 0, 62, Palette.Plum.Lighter(0.6f));
        pen.Sprite("HUD_Icon_Moon", -20, -16, 1.1f);
        pen.Sprite("Icon_Hourglass", 28, 14, 0.85f);
        pen.Sprite(coin, -26, 34, 0.55f);
    }

    private static void Spotlight(Pen pen, SKColor colour, string sprite)
    {
        pen.Dot(0, 0, 62, colour.Lighter(0.6f));
        pen.Sprite(sprite, 0, 0, 1.5f);
        pen.Sparkle(44, -44, 8, Palette.White);
    }
}
