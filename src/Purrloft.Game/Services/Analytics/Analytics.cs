namespace Purrloft.Services;

/// <summary>The short way to report what the player did, and the parameters that most events carry.</summary>
public static class Analytics
{
    /// <summary>The office stage; in the seasonal stage, the season's milestone stage.</summary>
    public static QvParameter Stage =>
        InSeason
            ? new("stage", Seasons.SeasonalLogHelper.GetParameter_Stage())
            : new("stage", Game.UserData.CurMode.StageData.StageIdx);

    /// <summary>The running season, which events made in the seasonal stage end with; nothing elsewhere.</summary>
    public static QvParameter[] SeasonId => InSeason ? [new("s_id", Game.SeasonalSystem.NowSeasonInfoIdx.Value)] : [];

    private static bool InSeason => Game.CurGameType == Core.GameType.Seasonal;

    public static QvParameter MainStage => new("main_stage", Game.UserData.CurMode.MaxRegionData.StageData.StageIdx);

    public static QvParameter Level => new("lv", Game.UserData.Level.Value);

    public static QvParameter Rich => new("rich", Game.UserData.CurMode.StageData.Point.Value);

    public static QvParameter Device => new("device_name", QuorvaneNative.getDeviceName());

    /// <summary>The stage, the main stage and the level, in that order.</summary>
    public static QvParameter[] Context => [Stage, MainStage, Level];

    public static void Send(string name, params IReadOnlyList<QvParameter> parameters) =>
        Game.PluginSystem.AnalyticsProp.AllEvent(name, parameters);
}
