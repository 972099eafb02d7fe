namespace Purrloft.Tools.Pace;

/// <summary>What an item is for, which decides its levels and the meaning of its value.</summary>
internal enum ItemRole
{
    Rent,
    GemRent,
    ManagerDesk,
    Generator,
    MeetingSeat,
    MeetingAid,
    Seat,
    Convenience,
    Workbench,
    Engineer,
}

/// <summary>One kind of item. Weight scales its price and yield against a desk's; larger stages hold more copies.</summary>
internal sealed record ItemPlan(int Idx, ItemRole Role, double Weight, int FewestCopies = 1, int MostCopies = 1)
{
    public const int PerRoomType = 100;

    private const int ShortLadder = 6;

    public Config.OfficeType Room => (Config.OfficeType)(Idx / PerRoomType);

    public int Levels => Role is ItemRole.Rent or ItemRole.Generator ? Economy.TopTier : ShortLadder;
}
