namespace Purrloft.Core;

/// <summary>Compares the running build with the oldest one that the <see cref="Define"/> table still welcomes.</summary>
public static class VersionCheck
{
    /// <summary>The preference that holds the build number last seen by the player.</summary>
    public const string LastVersionKey = "LastVersion";

    public enum Update
    {
        None,
        Suggested,
        Required,
    }

    /// <summary>Decides on an update, and remembers the build so that a newer one can greet the player.</summary>
    public static Update Run()
    {
        if (Game.Outside.BuildNumber is not { } build)
            return Update.None;

        var firstRun = !Prefs.Has(LastVersionKey);
        var update =
            firstRun ? Update.None
            : IsBelow(build, "hard_version_aos") ? Update.Required
            : IsBelow(build, "version_aos") ? Update.Suggested
            : Update.None;
        if (firstRun || update != Update.None)
            Prefs.SetInt(LastVersionKey, build);
        return update;
    }

    /// <summary>
    /// True once for each accepted build that is newer than the last one seen. A build is accepted when it reaches
    /// the oldest ones welcomed; with neither of them in the table, none is greeted.
    /// </summary>
    public static bool TakeNewBuild()
    {
        if (Game.Outside.BuildNumber is not { } build || !Prefs.Has(LastVersionKey))
            return false;
        var welcomed = new[] { "hard_version_aos", "version_aos" }
            .Select(row => Tables.Get<Define>().GetData(row)?.value)
            .OfType<int>()
            .ToList();
        if (welcomed.Count == 0 || build < welcomed.Max() || Prefs.GetInt(LastVersionKey) >= build)
            return false;
        Prefs.SetInt(LastVersionKey, build);
        return true;
    }

    private static bool IsBelow(int build, string row) => build < Tables.Get<Define>().GetData(row)?.value;
}
