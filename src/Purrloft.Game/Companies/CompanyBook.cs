namespace Purrloft.Companies;

/// <summary>Whether a company is unlocked for the current stage, and what it is waiting for.</summary>
public static class CompanyBook
{
    private const int StageBuilding = 1;
    private const int LastMainTheme = 100;

    private static UserDataSystem Player => Game.UserData;
    private static StageData Stage => Player.CurMode.StageData;

    // A company won only by a tarot reading stays locked until then, as the candidate list keeps it out until then.
    public static bool IsUnlocked(CompanyInfoData info) =>
        Stage.StageIdx >= info.open_stage && (!info.NeedsUnlock || Stage.UnLockCompanyList.Contains(info.idx));

    /// <summary>Its stage, and then the one further thing that it needs.</summary>
    public static IEnumerable<Condition> Conditions(CompanyInfoData info)
    {
        if (info.open_stage > 0)
            yield return new(
                "str_encyclopedia_company_unlock_desc_2",
                BuildingOf(info),
                Stage.StageIdx >= info.open_stage
            );
        if (ExtraCondition(info, isListed: Stage.UnLockCompanyList.Contains(info.idx)) is { } extra)
            yield return extra;
    }

    private static Condition? ExtraCondition(CompanyInfoData info, bool isListed) =>
        info switch
        {
            { need_company: > 0 } => new(
                "str_encyclopedia_company_unlock_desc_1",
                Tables.Get<CompanyInfo>().Require(info.need_company).name,
                isListed
            ),
            { need_car_idx: > 0 } => new(
                "str_encyclopedia_company_unlock_desc_3",
                Tables.Get<CarInfo>().Require(info.need_car_idx).car_name,
                Player.WorldmapData.CarData.Exists(car => car.Idx == info.need_car_idx)
            ),
            { need_house_idx: > 0 } => new(
                "str_encyclopedia_company_unlock_desc_3",
                Tables.Get<BuildingInfo>().Require(info.need_house_idx).name,
                Player.WorldmapData.BuildingList.Contains(info.need_house_idx)
            ),
            { need_purchase: > 0 } => new(
                "str_encyclopedia_company_unlock_desc_4",
                info.RequiredProduct.NameKey,
                Player.BuyInappIds.Contains(info.RequiredProduct.Id)
            ),
            { need_specialevent_reward: > 0 } => new("str_encyclopedia_company_unlock_desc_5", EventOf(info), isListed),
            { need_tarot_reward: > 0 } => new("str_encyclopedia_company_unlock_desc_6", null, isListed),
            _ => null,
        };

    private static string BuildingOf(CompanyInfoData info) =>
        Tables.Get<BuildingInfo>().DataList.First(row => row.zone == info.open_stage && row.type == StageBuilding).name;

    private static string? EventOf(CompanyInfoData info) =>
        Tables.Get<OneTimeEventInfo>().GetData(info.need_specialevent_reward) switch
        {
            { theme_index: <= LastMainTheme } row => row.main_title,
            var row => row?.sub_title,
        };

    /// <summary>One thing to achieve: a sentence, the name that goes into it, and whether it is done.</summary>
    public sealed record Condition(string Key, string? NameKey, bool IsMet);
}
