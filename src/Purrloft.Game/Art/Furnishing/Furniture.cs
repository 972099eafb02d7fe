using System.Collections.Frozen;

namespace Purrloft.Art;

/// <summary>The catalogue of furniture, by item index, and the names of its sprites.</summary>
public static class Furniture
{
    /// <summary>Part of every CEO's room, though it is not for sale.</summary>
    public const int SecretaryDesk = 599;

    public static readonly ImmutableArray<FurniturePlan> All =
    [
        .. Desks.Plans,
        .. OfficeFurniture.Plans,
        .. RestRoomFurniture.Plans,
        .. MeetingFurniture.Plans,
        .. TechnicalFurniture.Plans,
        .. CeoFurniture.Plans,
        .. Generators.Plans,
        .. LoungeFurniture.Plans,
        .. RecreationFurniture.Plans,
        .. GymFurniture.Plans,
        .. SleepingFurniture.Plans,
        .. SupplyFurniture.Plans,
        .. RestaurantFurniture.Plans,
        .. PhoneFurniture.Plans,
        .. MusicFurniture.Plans,
        .. CafeteriaFurniture.Plans,
    ];

    private static readonly FrozenDictionary<int, FurniturePlan> ByItem = All.ToFrozenDictionary(plan => plan.Item);

    public static FurniturePlan? Find(int item) => ByItem.GetValueOrDefault(item);

    public static FurniturePlan Plan(int item) =>
        Find(item) ?? throw new ArgumentOutOfRangeException(nameof(item), item, "There is no such furniture.");

    /// <summary>The whole piece in one picture: its icon and its preview.</summary>
    public static string Sprite(int region, int item, int level) => $"Item_{region}_{item}_{level}";

    internal static string Sprite(int region, FurniturePlan plan, int level, FurnitureLayer layer) =>
        $"{Sprite(region, plan.Item, level)}_{layer}_{(plan.IsMirrored ? Facing.SouthEast : Facing.SouthWest).Suffix()}";
}

internal enum FurnitureLayer
{
    Whole,
    Rug,
    Back,
    Loose,
    Front,
}
