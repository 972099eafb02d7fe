using System.Globalization;
using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Selectors;

/// <summary>Picks one of a step's matches; a negative index counts from the last.</summary>
public sealed record IndexerCondition(string? Selector)
{
    internal int Index { get; } = Parse(Selector);

    internal static int Parse(string? selector) =>
        int.TryParse(selector, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? index
            : throw new InvalidPathException($"Expected index as a number got [{selector}]");
}
