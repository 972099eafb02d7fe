namespace Purrloft.Art;

/// <summary>Everything that tells one cat from another.</summary>
/// <param name="Cloth">The outfit's main colour.</param>
/// <param name="Trim">The colour of its tie or pattern, and of most hats.</param>
public sealed record CatLook(
    Fur Fur,
    Outfit Outfit,
    SKColor Cloth,
    SKColor Trim,
    Hat Hat = Hat.None,
    Eyewear Eyewear = Eyewear.None
);

public enum Outfit
{
    Suit,
    Waistcoat,
    Hoodie,
    Jumper,
    Blouse,
    Overalls,
    Aloha,
    Sailor,
    Apron,
    Gown,
    Parka,
    Scarf,
}

public enum Hat
{
    None,
    Bow,
    Flower,
    Cap,
    Beret,
    Beanie,
    Headphones,
    Headset,
    Straw,
    Fedora,
    TopHat,
    Crown,
    HardHat,
    Chef,
    Earmuffs,
    Bobble,
    Antlers,
    PartyHat,
}

public enum Eyewear
{
    None,
    Round,
    Square,
    Shades,
    Monocle,
}

public enum Expression
{
    Calm,
    Blink,
    Happy,
    Joy,
    Talk,
    Focused,
    Angry,
    Sad,
    Surprised,
    Asleep,
    Wink,
}
