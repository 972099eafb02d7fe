namespace Quorvane.Automation.Selectors;

/// <summary>Where a step of a path looks, starting from the objects that the step before it found.</summary>
public enum BoundType
{
    DirectChildren,
    AnyChildren,
    Parent,
}

/// <summary>One step of a path: an object must satisfy all its selectors, and the indexer picks one of those that do.</summary>
/// <param name="Selector">The separator that the client wrote before the step, such as "//".</param>
public sealed record BoundCondition(
    string? Selector,
    BoundType Type,
    IndexerCondition? Indexer,
    IReadOnlyList<SelectorCondition>? Selectors
);
