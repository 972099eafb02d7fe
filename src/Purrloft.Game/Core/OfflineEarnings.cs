using Purrloft.Companies;

namespace Purrloft.Core;

/// <summary>
/// Turns time away into earnings that wait to be collected. The last-seen stamps follow the clock in every frame of
/// play, so whichever save survives, the time after its stamps was not played in it.
/// </summary>
public static class OfflineEarnings
{
    /// <summary>Whether enough has gathered to greet the player with.</summary>
    public static bool AreWaiting => Game.UserData.CurMode.OfflineData.TotalOfflineTime >= MinSeconds;

    /// <summary>The most seconds that can wait uncollected, unless the unlimited offline time is owned.</summary>
    public static int MaxSeconds
    {
        get
        {
            var plain = Define.Value("offline_reward_max_time");
            var seconds = plain;
            seconds += (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.OfflineTime);
            if (Game.ShopSystem.InMaxOfflineAdd || Game.ShopSystem.InMaxOfflineAddNew)
                seconds += plain;
            return seconds;
        }
    }

    /// <summary>The first offline-time product lifts the cap altogether.</summary>
    public static bool IsUnlimited => Game.ShopSystem.InMaxOfflineAdd;

    private static int MinSeconds => Define.Value("offline_reward_min_time");

    private static long SecondsAway =>
        Game.UserData.CurMode.OfflineData.LastLoginTime is { Ticks: > 0 } lastSeen
            ? Math.Max(0, (long)(TimeSystem.GetCurTime() - lastSeen).TotalSeconds)
            : 0;

    /// <summary>
    /// Credits the time away after a load or a change of region. Call it in the same frame, once the systems have been
    /// initialised: they read the stamps too, and this moves them.
    /// </summary>
    public static void CreditOnArrival()
    {
        var player = Game.UserData;
        if (player.CeoData.CeoIdx > 0 && player.CurMode.OfflineData.TotalOfflineTime + SecondsAway >= MinSeconds)
            Credit(SecondsAway);
        StampLastSeen();
    }

    /// <summary>Credits a pause, and answers whether it was long enough to count.</summary>
    public static bool CreditOnResume()
    {
        var counts = SecondsAway >= MinSeconds;
        if (counts)
            Credit(SecondsAway);
        StampLastSeen();
        return counts;
    }

    /// <summary>Marks everything up to now as played.</summary>
    public static void StampLastSeen()
    {
        var now = TimeSystem.GetCurTime();
        Game.UserData.CommonLastLoginTime = Follow(Game.UserData.CommonLastLoginTime, now);
        // The factory counts its absence from this stamp too, as the first region's stands still in the others.

        // The town is paid from its own stamp, and only for time its economy was not running.
        if (Game.CurGameType == GameType.Seasonal)
        {
            if (Game.SeasonalSystem.bPlaySeasonalGame.Value && Seasons.SeasonalHelper.SeasonalStageData is { } season)
                season.LastLoginDateTime = Follow(season.LastLoginDateTime, now);
        }
        else
        {
            var offline = Game.UserData.CurMode.OfflineData;
            offline.LastLoginTime = Follow(offline.LastLoginTime, now);
        }

        // So a save is always on its way while the game is played, even if no feature asked for one.
        Game.UserData.Save(false);
    }

    /// <summary>
    /// A stamp never moves back: after a clock set back, the time up to the stamp stays paid, so that the same days are
    /// not paid again once the clock is put forward.
    /// </summary>
    public static DateTime Follow(DateTime stamp, DateTime now) => stamp > now ? stamp : now;

    private static void Credit(long secondsAway)
    {
        var offline = Game.UserData.CurMode.OfflineData;
        var room = IsUnlimited ? int.MaxValue - offline.TotalOfflineTime : MaxSeconds - offline.TotalOfflineTime;
        var seconds = (int)Math.Min(secondsAway, room);
        if (seconds < 1)
            return;

        offline.TotalOfflineTime += seconds;
        offline.TotalOfflineReward +=
            ProjectUtility.GetOfflineValue(Config.RegionType.Active, seconds)
            / Define.Value("offline_reward_correction_value");
        Game.UserData.Save(false);
    }
}
