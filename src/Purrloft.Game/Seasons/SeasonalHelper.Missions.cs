using System.Globalization;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// How a town mission is drawn and said: its picture and its sentence.
public static partial class SeasonalHelper
{
    public const string WorkerIcon = "Seasonal_Icon_Worker";

    /// <summary>The building, currency or facility that the mission is about; none when it has no picture.</summary>
    public static string? GetMissionMainIcon(SeasonalMissionData? missionData) =>
        missionData?.MissionType switch
        {
            E_MissionType.ConstructWorkshop or E_MissionType.UpgradeWorkshop => SeasonalTableHelper
                .GetBuildingTable(missionData.TargetIdx)
                ?.img,
            E_MissionType.ConsumeCurrency or E_MissionType.GetCurrency => SeasonalTableHelper
                .GetCurrencyResourceInfo(missionData.TargetIdx)
                .icon,
            E_MissionType.UpgradeFacility => FindWorkshopProductionFacility(missionData.TargetIdx)
                is ({ }, { } facility)
                ? SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(facility.FacilityIdx, facility.Level.Value).icon
                : null,
            E_MissionType.TotalWorkerCount => WorkerIcon,
            _ => null,
        };

    /// <summary>The mission's sentence from its kind's format; none when a row that it names is missing.</summary>
    public static string? MakeMissionDescText(SeasonalMissionData? missionData) =>
        MissionDesc(missionData) is var (key, args) ? Localize.Format(key, args) : null;

    /// <summary>
    /// The mission's sentence as its format's key and placeholders, the names among them as keys of their own, for a
    /// label that follows a change of language; none when a row that it names is missing.
    /// </summary>
    public static (string Key, object[] Args)? MissionDesc(SeasonalMissionData? missionData)
    {
        if (
            missionData is null
            || Tables.Get<MissionType>().GetData((int)missionData.MissionType) is not { } type
            || MakeMissionDescArgs(missionData) is not { } args
        )
            return null;
        return (type.desc, args);
    }

    private static object[]? MakeMissionDescArgs(SeasonalMissionData mission)
    {
        var required = mission.TargetRequireValue.ToString(CultureInfo.InvariantCulture);
        switch (mission.MissionType)
        {
            case E_MissionType.ConstructWorkshop or E_MissionType.UpgradeWorkshop:
                return SeasonalTableHelper.GetBuildingTable(mission.TargetIdx) is { } building
                    ? [new TextKey(building.name), required]
                    : null;
            case E_MissionType.ConsumeCurrency or E_MissionType.GetCurrency:
                return SeasonalTableHelper.GetSeasonalCurrencyData(mission.TargetIdx) is { } currency
                    ? [new TextKey(currency.name), QvUtility.CalculateMoneyToString_PerMile(mission.TargetRequireValue)]
                    : null;
            case E_MissionType.UpgradeFacility:
                var (workshop, facility) = FindWorkshopProductionFacility(mission.TargetIdx);
                if (
                    workshop is null
                    || facility is null
                    || SeasonalTableHelper.GetBuildingTable(workshop.BuildingIdx) is not { } row
                    || SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(facility.FacilityIdx, facility.Level.Value)
                        is not
                        ({ } name, _)
                )
                    return null;
                return [new TextKey(row.name), new TextKey(name), required];
            case E_MissionType.TotalWorkerCount:
                return [required];
            default:
                return null;
        }
    }
}
