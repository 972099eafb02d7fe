using Purrloft.Player;
using static Purrloft.Core.Config;

namespace Purrloft.Seasons;

/// <summary>What opens the seasons to a player: a stage reached, or an office of a stage opened.</summary>
public static class SeasonalOpenCondition
{
    /// <summary>The unlock's row; none when the tables have no such condition.</summary>
    public static ContentsOpenData? Row => Tables.Get<ContentsOpen>().GetData((int)ContentsOpenType.seasonal_open);

    public static ContentsOpenSystem.OpenConditionType Kind => (ContentsOpenSystem.OpenConditionType)(Row?.type ?? 0);

    /// <summary>The office that the condition names, when it names one.</summary>
    public static StageOfficeData? Office =>
        Kind == ContentsOpenSystem.OpenConditionType.OfficeOpen
            ? Tables.Get<StageOffice>().DataList.FirstOrDefault(room => room.office == Row!.type_value)
            : null;

    /// <summary>The stage that must be reached; 0 when the condition names none.</summary>
    public static int RequiredStage =>
        Kind switch
        {
            ContentsOpenSystem.OpenConditionType.StageMove => Row!.type_value,
            ContentsOpenSystem.OpenConditionType.OfficeOpen => Office?.stage ?? 0,
            _ => 0,
        };

    /// <summary>The building of a stage on the world map, which the texts name.</summary>
    public static BuildingInfoData? StageBuilding(int stage) =>
        Tables
            .Get<BuildingInfo>()
            .DataList.FirstOrDefault(row => row.zone == stage && row.type == (int)BuildingType.Stage);
}
