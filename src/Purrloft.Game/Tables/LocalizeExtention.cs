using System.Globalization;

namespace Quorvane;

/// <summary>Looks texts up in the player's language.</summary>
public static class LocalizeExtention
{
    private const string MissingPrefix = "empty!!";

    public static string GetString(this Localize tableData, string key)
    {
        if (tableData.GetData(key) is { } row)
            return row.In(Tables.Instance.Language());
        Log.Error($"Unknown text key '{key}'.");
        return MissingPrefix + key;
    }

    public static string GetFormat(this Localize tableData, string key, params ReadOnlySpan<object> args) =>
        string.Format(CultureInfo.InvariantCulture, tableData.GetString(key), args);
}
