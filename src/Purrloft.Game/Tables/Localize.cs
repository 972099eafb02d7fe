namespace Quorvane;

/// <summary>One text in every language.</summary>
public sealed record LocalizeData
{
    public string idx { get; init; } = "";
    public string ko { get; init; } = "";
    public string en { get; init; } = "";
    public string ja { get; init; } = "";
    public string es { get; init; } = "";

    public string In(Config.Language language) =>
        language switch
        {
            Config.Language.ko => ko,
            Config.Language.ja => ja,
            Config.Language.es => es,
            _ => en,
        };
}

/// <summary>Every text the player sees.</summary>
public sealed class Localize() : Table<LocalizeData, string>(row => row.idx)
{
    /// <summary>The running game's text of a key, in the player's language.</summary>
    public static string Text(string key) => Tables.Get<Localize>().GetString(key);

    /// <summary>The running game's text of a key with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object> args) =>
        Tables.Get<Localize>().GetFormat(key, args);

    /// <summary>The quiet lookup, for a key that may be absent.</summary>
    public static bool Has(string key) => Tables.Get<Localize>().GetData(key) is not null;
}
