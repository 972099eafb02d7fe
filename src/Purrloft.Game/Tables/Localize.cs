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
public sealed class Localize() : Table<LocalizeData, string>(row => row.idx);
