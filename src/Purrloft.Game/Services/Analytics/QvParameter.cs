using System.Globalization;

namespace Purrloft.Services;

/// <summary>One parameter of an analytics event: a whole number, a real number or a text.</summary>
public sealed record QvParameter
{
    private const int Unset = -1;

    public QvParameter(string key, long value) => (Key, Value) = (key, value >= 0 ? value : "");

    public QvParameter(string key, double value) => (Key, Value) = (key, value > Unset ? value : "");

    public QvParameter(string key, string value) => (Key, Value) = (key, value);

    public QvParameter(string key, bool value)
        : this(key, value ? 1 : 0) { }

    public string Key { get; }

    /// <summary>A long, a double or a string. Negative numbers count as unset and travel as the empty text.</summary>
    public object Value { get; }

    public string Text => string.Create(CultureInfo.InvariantCulture, $"{Value}");

    public override string ToString() => $"{Key}:{Text}";
}
