/*
 * Defines what each kind of mission measures and what prompts a new measurement. Progress reads
 * the present total from the stage or the user's records, while Changes only signals that it may
 * have moved. SubscribeMission joins the two, calling Progress once at the start and again after
 * each signal, so a new kind needs a case in both switches.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Missions;

// What each kind of mission counts, and when it counts again.
public sealed partial class MissionSystem
{
    /// <summary>
    /// The numbers are the type values of the mission table, which MissionLookups casts to this
    /// enum.
    /// </summary>
    public enum MissionType
    {
        BuildOffice = 1,
        ContractCompany = 2,
        UserLevelUp = 3,

        /// <summary>Items of one room.</summary>
        UpgradeOfficeItem = 4,

        /// <summary>Items of the whole stage.</summary>
        UpgradeItem = 5,
        AdsupplyView = 6,
        MoveStage = 7,
        CompanyLevelUp = 8,
        GradeCompanyLevelUp = 9,
    }

    /// <summary>
    /// Gives a total, not the gain since the mission began, so earlier contracts or adverts in the
    /// record count too. With target_value 10, companies at levels 12, 10 and 9 give 2.
    /// </summary>
    private static int Progress(MissionInfoData mission, StageData stage) =>
        mission.Kind switch
        {
            MissionType.BuildOffice => stage.Offices[mission.target_idx].IsOpen.Value ? 1 : 0,
            MissionType.ContractCompany => Game.UserData.GetRecordCount(RecordCountKeys.ContactCompany),
            MissionType.UserLevelUp => Game.UserData.Level.Value,
            MissionType.UpgradeOfficeItem => ItemsDone(mission, stage.Offices[mission.target_office]),
            MissionType.UpgradeItem => stage.Offices.Values.Sum(office => ItemsDone(mission, office)),
            MissionType.AdsupplyView => Game.UserData.GetRecordCount(RecordCountKeys.AdsupplyAdWatch),
            MissionType.MoveStage => stage.StageIdx,
            MissionType.CompanyLevelUp => stage.Companies.Count(company => company.Level >= mission.target_value),
            MissionType.GradeCompanyLevelUp => stage.Companies.Count(company =>
                company.Level >= mission.target_value && company.Grade >= mission.target_idx
            ),
            _ => 0,
        };

    /// <summary>
    /// Counts items that have reached the level, not levels gained: with target_value 5, levels 5,
    /// 7 and 4 give 2. A closed room gives 0 whatever its items.
    /// </summary>
    private static int ItemsDone(MissionInfoData mission, OfficeData office) =>
        office.IsOpen.Value
            ? office.Items.Count(item => item.Type == mission.target_idx && item.Level >= mission.target_value)
            : 0;

    /// <summary>
    /// For contracts the offices signal but the record is what gets read, so a record raised after
    /// CompanyIdx changes is not seen until the next signal. AdsupplyView and MoveStage have no
    /// signal here: they are read on subscribing, and again only through SubscribeMission or
    /// UpdateMission.
    /// </summary>
    private static Observable<Unit> Changes(MissionInfoData mission, StageData stage) =>
        mission.Kind switch
        {
            MissionType.BuildOffice => stage.Offices[mission.target_idx].IsOpen.AsUnitObservable(),
            MissionType.ContractCompany => stage
                .Offices.Values.Select(office => office.CompanyIdx.AsUnitObservable())
                .Merge(),
            MissionType.UserLevelUp => Game.UserData.Level.AsUnitObservable(),
            MissionType.UpgradeOfficeItem => ItemChanges(stage.Offices[mission.target_office]),
            MissionType.UpgradeItem => stage.Offices.Values.Select(ItemChanges).Merge(),
            MissionType.CompanyLevelUp or MissionType.GradeCompanyLevelUp => stage
                .Companies.ObserveEach()
                .SelectMany(company => company.LevelProperty.AsUnitObservable()),
            _ => Observable.Empty<Unit>(),
        };

    /// <summary>The items that a room comes with begin to count when it opens.</summary>
    private static Observable<Unit> ItemChanges(OfficeData office) =>
        office.ObserveItemLevels().Merge(office.IsOpen.AsUnitObservable());
}
