/*
 * Wraps the current runtime's one PreferenceFile, which Require makes, and so reads from disk, at
 * the first access. Values are stored as strings, and null stands for a missing key.
 */
using System.Globalization;

namespace Quorvane.Engine.Hosting;

/// <summary>The running game's small settings, kept apart from its save and written as they change.</summary>
public static class Prefs
{
    private static PreferenceFile File => Runtime.Current.Require<PreferenceFile>();

    public static bool Has(string key) => File[key] is not null;

    public static string GetString(string key, string fallback = "") => File[key] ?? fallback;

    /// <summary>
    /// A missing key or unreadable text gives the fallback: "12" yields 12, "abc" does not.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(File[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => File[key] = value;

    public static void SetInt(string key, int value) => File[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Delete(string key) => File[key] = null;
}
