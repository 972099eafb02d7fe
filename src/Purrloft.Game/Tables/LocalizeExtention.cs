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

    /// <summary>
    /// A placeholder given as a <see cref="TextKey"/> is filled with that key's text, a name kept whole on its line;
    /// one written "{0:lower}" takes its name with a small first letter (<see cref="InSentence"/>).
    /// </summary>
    public static string GetFormat(this Localize tableData, string key, params ReadOnlySpan<object> args)
    {
        var filled = new object[args.Length];
        for (var i = 0; i < args.Length; i++)
            filled[i] = args[i] is TextKey inner ? ShapedText.KeepWhole(tableData.GetString(inner.Key)) : args[i];
        return KoreanParticles.Settle(InSentence.Fill(NumberForms.Current, tableData.GetString(key), filled));
    }
}
