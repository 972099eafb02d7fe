/*
 * Builds the button lists of the cheat window's main, seasonal and event panels. Each entry hands
 * a method to Handler, sometimes with a text of its own and, for the three season entries of the
 * main list, a tone. The buttons carry no amounts: handlers that need a number or text, such as
 * SetMoney or SetOneTimeLevel, read it from the shared inputField when they run. The order of a
 * list is the order in which its buttons are handed over.
 */
namespace Purrloft.Cheats;

// The panels' buttons, each named after its handler.
public sealed partial class CheatWindow
{
    /// <summary>
    /// A collection expression is evaluated at once, so each call runs Handler for the whole list
    /// again instead of yielding lazily. An entry without a text depends on its method's name, so
    /// renaming such a method also renames its button.
    /// </summary>
    private IEnumerable<Widget> MainButtons() =>
        [
            Handler(SetMoney),
            Handler(SetCash),
            Handler(SetPermission),
            Handler(GetPiggyValue),
            Handler(GetLevel),
            Handler(GetExp),
            Handler(GetPower),
            Handler(GetPoint),
            Handler(GetItem),
            Handler(AddReward),
            Handler(GameSpeed),
            Handler(GotoStage),
            Handler(AllItemLevelUp),
            Handler(ChangeLang),
            Handler(SetInGameTime),
            Handler(StartTutorial),
            Handler(SetMission),
            Handler(SetBankLevel),
            Handler(SetDailyQuestResetTime, "SetQuestReset"),
            Handler(SetDailyQuestPoint),
            Handler(SetInvestResetTime),
            Handler(ShowOfferwall),
            Handler(TestAdMediationProp, "TestAdProp"),
            Handler(HideAllScreens),
            Handler(ShowAllScreens),
            Handler(GetPlant),
            Handler(GetPlantExp),
            Handler(GetManager),
            Handler(SuperStaffLevelClear, "ClearSuperStaff"),
            Handler(GetFactoryProduct),
            Handler(SetLuckyDraw),
            Handler(OpenEventPanel),
            Handler(ToggleSeasonalMode, "SeasonMode", Tone.Plum),
            Handler(ResetCurSeasonalData, "ResetSeason", Tone.Plum),
            Handler(ChangeSeasonalCheat, "SeasonCheats", Tone.Plum),
        ];

    /// <summary>
    /// Each entry here gives its own text, so the handlers can be renamed without changing what the
    /// buttons say.
    /// </summary>
    private IEnumerable<Widget> SeasonalButtons() =>
        [
            Handler(OnClickedGetSeasonalCurrency, "GetCurrency"),
            Handler(OnClickedResetSeasonalCurrency, "ResetCurrency"),
            Handler(OnClickedPrintManagerExpProductionFormula, "PrintManagerExp"),
            Handler(OnClickedPrintBuildingUpgradeCostFormula, "PrintBuildingCost"),
            Handler(OnClickedPrintBonusRevenueMoney, "PrintBonusMoney"),
            Handler(OnClickedPrintBonusRevenueManagerExp, "PrintBonusExp"),
            Handler(OnClickedPrintOfflineRevenueTotal, "PrintOffline"),
            Handler(OnClick_Seasonal_RouletteCount, "RouletteCount"),
            Handler(OnClick_Seasonal_CoinBank, "CoinBank"),
            Handler(OnClickSeasonalFacilityLevel, "FacilityLevel"),
        ];

    /// <summary>
    /// The first three read the main panel's field through ReadEventNumber, while SetOneTimeReset
    /// takes no input.
    /// </summary>
    private IEnumerable<Widget> EventButtons() =>
        [
            Handler(SetOneTimeCurrency, "EventCurrency"),
            Handler(SetOneTimeLevel, "EventLevel"),
            Handler(SetOneTimeReceiveLevel, "ReceiveLevel"),
            Handler(SetOneTimeReset, "EventReset"),
        ];
}
