/*
 * Builds and sends the analytics events for levels, contracts, purchases and investments. Most go
 * through SendWithStage, which puts the stage and main stage in front of the event's own
 * parameters; Tenancy and Investment build the lists that several events share. Values are read
 * from the live game data at the moment of the call, so where a caller places the call decides
 * whether an event reports the state before or after a change.
 */
using Purrloft.Services;

namespace Purrloft.Companies;

/// <summary>The analytics events of the office economy.</summary>
internal static class OfficeEvents
{
    private const int ThirdOffice = 3;
    private const int LastStageWithItemEvents = 2;
    private static readonly ImmutableArray<int> MilestoneLevels = [10, 40, 60, 140];

    private static IUserDataMode Mode => Game.UserData.CurMode;

    /// <summary>A level that play raised; its rich points are those of the furthest region, wherever the player is.</summary>
    public static void PlayerLevel() =>
        PlayerLevel(
            Game.UserData.Level.Value,
            Analytics.Stage,
            Analytics.MainStage,
            new("rich", Mode.MaxRegionData.StageData.Point.Value)
        );

    /// <summary>
    /// Milestones match exactly: level 40 sends both m_lv and m_lv_40, level 41 only m_lv. A caller
    /// that raises several levels must report each one, or a milestone can be skipped.
    /// </summary>
    public static void PlayerLevel(int level, QvParameter stage, QvParameter mainStage, QvParameter rich)
    {
        Analytics.Send("m_lv", [stage, mainStage, new("lv", level), rich]);
        if (MilestoneLevels.Contains(level))
            Analytics.Send($"m_lv_{level}", []);
    }

    public static void CompanyLevel(int office, CompanyData company) =>
        SendWithStage("m_comany_lv", Tenancy(office, company));

    public static void Contract(int office, CompanyData company, bool isFirst) =>
        SendWithStage("m_contract", [.. Tenancy(office, company), new("con_renew", isFirst)]);

    /// <summary>
    /// Office 3 sends two events, the general one and m_room103.
    /// </summary>
    public static void RoomBought(int office)
    {
        SendWithStage("m_room_buy", [new("idx", office), Analytics.Level]);
        if (office == ThirdOffice)
            Analytics.Send("m_room103", []);
    }

    /// <summary>
    /// Sends nothing from stage 3 on. BuyItem passes the level the item has after the purchase.
    /// </summary>
    public static void ItemBought(int office, int type, int slot, int level)
    {
        if (Mode.StageData.StageIdx <= LastStageWithItemEvents)
            SendWithStage(
                "m_supply_buy",
                [new("idx", office), Analytics.Level, new("prod_id", type), new("prod_lv", level), new("order", slot)]
            );
    }

    public static void Invested(int slot) => SendWithStage("m_invest", Investment(slot));

    public static void InvestmentCollected(int slot) => SendWithStage("m_invest_reward", Investment(slot));

    public static void MaxRewardCollected(CompanyData company)
    {
        // Counts the stage's companies of this grade at top level, without filtering out the given
        // company itself.
        var peers = Mode.StageData.Companies.Count(other => other.Grade == company.Grade && other.IsMaxLevel());
        SendWithStage("m_company_collect", [new("idx", company.Idx), Analytics.Level, new("accum", peers)]);
    }

    private static List<QvParameter> Tenancy(int office, CompanyData company) =>
        [
            new("idx", office),
            Analytics.Level,
            new("grade", company.Grade),
            new("company", company.Idx),
            new("company_lv", company.Level),
        ];

    /// <summary>
    /// GetReward sends its event before raising the Invest record, so cnt leaves out the reward
    /// being collected: the first one reports 0 if the record began at 0.
    /// </summary>
    private static List<QvParameter> Investment(int slot) =>
        [Analytics.Level, new("cnt", Game.UserData.GetRecordCount(Config.RecordCountKeys.Invest)), new("idx", slot)];

    private static void SendWithStage(string name, List<QvParameter> parameters) =>
        Analytics.Send(name, [Analytics.Stage, Analytics.MainStage, .. parameters]);
}
