/*
 * Builds and sends the analytics events for install, launch, heartbeat and play time. The
 * parameter properties read the player's data anew whenever an event is built, so each event
 * carries the values of that moment. Install alone sends no parameters and so needs no player
 * data.
 */
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Core;

/// <summary>The analytics events about a run of the game as a whole.</summary>
internal static class SessionEvents
{
    private static UserDataSystem Player => Game.UserData;
    private static QvParameter Stage => new("stage", Player.mainData.StageData.StageIdx);
    private static QvParameter Level => new("lv", Player.Level.Value);
    private static QvParameter Adverts => new("ads_count", Player.GetRecordCount(RecordCountKeys.AdWatchCount));
    private static QvParameter Purchases =>
        new("inapp_count", Player.GetRecordCount(RecordCountKeys.BuyInAppCountTotal));
    private static QvParameter NoAds => new("no_ads", Game.OwnsNoAds);

    public static void Install() => Analytics.Send("install", []);

    public static void Launch() =>
        Analytics.Send(
            "launch",
            [
                Stage,
                Level,
                Adverts,
                Purchases,
                NoAds,
                Analytics.Device,
                .. SeasonalStage,
                .. Game.ABTestSystem.ABTestParameters,
            ]
        );

    /// <summary>The milestone stage of a season the player has, when there is one.</summary>
    private static QvParameter[] SeasonalStage =>
        Seasons.SeasonalLogHelper.GetParameter_Stage() is var stage and > 0 ? [new("seasonal", stage)] : [];

    /// <summary>
    /// The times are cut to whole seconds, so 59.9 is sent as 59, and the count goes as text
    /// because a BigInteger can outgrow a long. The seasonal stage is sent even when it is 0,
    /// whereas Launch then leaves the parameter out.
    /// </summary>
    public static void HeartBeat(BigInteger count, float officeSeconds, float seasonalSeconds) =>
        Analytics.Send(
            "heart_beat",
            [
                Stage,
                Level,
                new("count", count.ToString()),
                new("time", (long)officeSeconds),
                NoAds,
                Analytics.Device,
                new("seasonal", Seasons.SeasonalLogHelper.GetParameter_Stage()),
                new("event", (long)seasonalSeconds),
                .. Game.ABTestSystem.ABTestParameters,
            ]
        );

    /// <summary>
    /// The minutes are part of the event's name, so 10 sends play_10min. The stage here is that of
    /// the current mode, not the one from the main data that the shared Stage parameter reads.
    /// </summary>
    public static void PlayMinutes(int minutes) =>
        Analytics.Send(
            $"play_{minutes}min",
            [
                new("stage", Player.CurMode.StageData.StageIdx),
                new("main_stage", Player.CurMode.MaxRegionData.StageData.StageIdx),
                NoAds,
                Adverts,
                Purchases,
                Level,
                new("cnt", Player.GetRecordCount(RecordCountKeys.GameSessionCount)),
            ]
        );
}
