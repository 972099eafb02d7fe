/*
 * Builds a mission's text from a key ending in its type number, filled with a count, a machine's
 * name or both.
 */
namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int MachineCountMission = 2;
    private const int CountMission = 3;

    /// <summary>What a mission of an event stage asks for.</summary>
    public static string GetEventMissionText(int stage, int type, int target, int count)
    {
        var key = $"str_name_mission_type{type}";
        if (type == CountMission)
            return Localize.Format(key, count);
        // Count missions have returned by now, so their target needs no machine row.
        var name = Localize.Text(Tables.Get<StageMachine>().Require(stage, target).name);
        return type == MachineCountMission ? Localize.Format(key, name, count) : Localize.Format(key, name);
    }
}
