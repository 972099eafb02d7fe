using System.Collections.Frozen;

namespace Purrloft.Core;

public sealed partial class Config
{
    private const string CurrencyIconPrefix = "Dynamic_Icon_Goods_";

    private static readonly FrozenDictionary<string, SKColor> TextColors = new Dictionary<string, SKColor>
    {
        ["Default_Beige"] = Palette.Panel,
        ["Default_Black"] = Palette.Ink,
        ["Default_Desc"] = Palette.SoftInk,
        ["Default_Dim"] = Palette.Grey,
        ["Default_Gray"] = Palette.SoftInk,
        ["Default_Green"] = Palette.GoodInk,
        ["Default_LightGreen"] = Palette.Green.Lighter(),
        ["Default_Orange"] = Palette.Orange,
        ["Default_Point"] = Palette.TealInk,
        ["Default_Red"] = Palette.BadInk,
        ["Default_White"] = Palette.White,
        ["Default_Yellow"] = Palette.Gold,
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<string, SKColor> ImageColors = new Dictionary<string, SKColor>
    {
        ["Manager_Grade_Normal"] = Palette.Sky,
        ["Manager_Grade_Premium"] = Palette.Gold,
        ["Mood_Blue"] = Palette.Sky,
        ["Mood_Green"] = Palette.Green,
        ["Mood_Red"] = Palette.Coral,
        ["Mood_Yellow"] = Palette.Gold,
        ["ShopNavi_Default_Inner"] = Palette.Sand,
        ["ShopNavi_Default_Outer"] = Palette.SoftInk,
        ["ShopNavi_Now_Inner"] = Palette.Teal,
        ["ShopNavi_Now_Outer"] = Palette.Ink,
        ["Company_Grade_D"] = Palette.SoftInk,
        ["Company_Grade_C"] = Palette.Green,
        ["Company_Grade_B"] = Palette.Teal,
        ["Company_Grade_A"] = Palette.Sky,
        ["Company_Grade_S"] = Palette.Plum,
        ["Company_Grade_SS"] = Palette.Coral,
        ["Company_Grade_SSS"] = Palette.Gold,
        ["SpecialDay_Tree"] = Palette.Rgb(0x2f8f6a),
        ["SpecialDay_Cake"] = Palette.Rgb(0xf08aa8),
        ["Seasonal_10001"] = Palette.Rgb(0xffe2a8),
        ["Seasonal_10002"] = Palette.Rgb(0xc9e8ff),
        ["Seasonal_10003"] = Palette.Rgb(0xffd0c8),
    }.ToFrozenDictionary();

    /// <summary>A named text colour; white when the name is unknown.</summary>
    public static SKColor GetTextColor(string key) => TextColors.GetValueOrDefault(key, Palette.White);

    /// <summary>A named image colour; white when the name is unknown.</summary>
    public static SKColor GetImageColor(string key) => ImageColors.GetValueOrDefault(key, Palette.White);

    /// <summary>A portrait or picture named by a save or a table, such as a rival's; null when no such sprite exists.</summary>
    public static string? GetDynamicImg(string name) => name.Length > 0 && Sprites.Has(name) ? name : null;

    /// <summary>Whether a sprite is the plain icon of a currency rather than a picture of its own.</summary>
    public static bool IsCurrencyImg(string sprite) => sprite.StartsWith(CurrencyIconPrefix, StringComparison.Ordinal);

    /// <summary>A currency's sprite, or null when it has no fixed one.</summary>
    public static string? GetCurrencyImg(CurrencyID id, bool isEvent = false) =>
        id switch
        {
            CurrencyID.Money when isEvent => CurrencyIconPrefix + "GameMoney_Event",
            CurrencyID.Money => CurrencyIconPrefix + "GameMoney",
            CurrencyID.Cash => CurrencyIconPrefix + "Gem",
            CurrencyID.Power => CurrencyIconPrefix + "Power1",
            CurrencyID.Point => CurrencyIconPrefix + "Point",
            CurrencyID.Permission => CurrencyIconPrefix + "permission",
            CurrencyID.Zone2Money => CurrencyIconPrefix + "GameMoney2",
            CurrencyID.Zone2Power => CurrencyIconPrefix + "Power2",
            CurrencyID.Zone2Point => CurrencyIconPrefix + "Point2",
            CurrencyID.Zone3Money => CurrencyIconPrefix + "GameMoney3",
            CurrencyID.Zone3Power => CurrencyIconPrefix + "Power3",
            CurrencyID.Zone3Point => CurrencyIconPrefix + "Point3",
            CurrencyID.BasicTarotTicket => CurrencyIconPrefix + "TarotTicket_Basic",
            CurrencyID.SpecialTarotTicket => CurrencyIconPrefix + "TarotTicket_Special",
            CurrencyID.AuctionStamina => CurrencyIconPrefix + "Stamina",
            _ => null,
        };

    /// <summary>A card's kind, which the number of digits in its index tells.</summary>
    public static StaffType GetStaffType(int manageridx) =>
        manageridx switch
        {
            >= 1000 and < 10000 => StaffType.StaffLegend,
            >= 100 and < 1000 => StaffType.StaffRobot,
            _ => StaffType.Manager,
        };
}
