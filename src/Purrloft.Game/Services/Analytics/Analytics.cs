namespace Purrloft.Services;

/// <summary>The short way to report what the player did, and the parameters that most events carry.</summary>
public static class Analytics
{
    // TODO(seasons): in the seasonal mode, the seasonal stage
    public static QvParameter Stage => new("stage", Game.UserData.CurMode.StageData.StageIdx);

    public static QvParameter MainStage => new("main_stage", Game.UserData.CurMode.MaxRegionData.StageData.StageIdx);

    public static QvParameter Level => new("lv", Game.UserData.Level.Value);

    public static QvParameter Rich => new("rich", Game.UserData.CurMode.StageData.Point.Value);

    public static QvParameter Device => new("device_name", QuorvaneNative.getDeviceName());

    /// <summary>The stage, the main stage and the level, in that order.</summary>
    public static QvParameter[] Context => [Stage, MainStage, Level];

    public static void Send(string name, params IReadOnlyList<QvParameter> parameters) =>
        Game.PluginSystem.AnalyticsProp.AllEvent(name, parameters);
}
