namespace Purrloft.Missions;

/// <summary>What a world mission asks the player to have.</summary>
public enum E_RichAchieveMissionClearType
{
    none = -1,
    building = 1,
    car = 2,
    richPoint = 3,
}

/// <summary>The regions that have world missions.</summary>
public enum E_RichAchieveMissionActiveRegion
{
    region1 = 1,
    region2 = 2,
}
