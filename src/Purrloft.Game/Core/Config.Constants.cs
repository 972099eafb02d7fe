namespace Purrloft.Core;

public sealed partial class Config
{
    public const int DESK_IDX = 101;
    public const int MANAGERDESK_IDX = 107;
    public const int ENGINEER_SEAT_IDX = 401;
    public const int ENGINEER_ITEM_IDX = 404;
    public const int BIG_POWER_IDX = 601;
    public const int SMALL_POWER_IDX = 602;
    public const int MUSICROOM_GUITAR_IDX = 1405;
    public const int MUSICROOM_BASE_IDX = 1406;
    public const int MaxLvSuperStaff = 10;

    // Preference keys.
    public const string ParkingRemoveKeys = "ParkingRemoveList";
    public const string CarRemoveKeys = "CarRemoveList";
    public const string LastVersion = "LastVersion";

    // Define keys that may have no row, which means no update is asked for.
    public const string ReplaceForceUpdateVersion = "version_aos";
    public const string ReplaceHardForceUpdateVersion = "hard_version_aos";
}
