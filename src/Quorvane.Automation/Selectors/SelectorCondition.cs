using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Selectors;

/// <summary>How a selector's text is read.</summary>
public enum SelectorType
{
    Any,
    Name,
    Function,
    PropertyEquals,
    Indexer,
}

/// <summary>What a selector can ask about an object, spelled as clients write it.</summary>
public enum PropertyType
{
    name,
    tag,
    layer,
    component,
    text,
    id,
}

/// <summary>The functions that a selector can call, spelled as clients write them.</summary>
public enum FunctionType
{
    contains,
}

/// <summary>A test of one object, as the client sent it. Its text is parsed only when an object is tested.</summary>
public sealed record SelectorCondition(string? Selector, SelectorType Type)
{
    internal string Text => Selector ?? throw new MissingValueException(nameof(Selector));

    public static PropertyType GetPropertyType(string text) => ParseName<PropertyType>(text, "property type");

    public static FunctionType GetFunctionType(string text) => ParseName<FunctionType>(text, "function");

    private static T ParseName<T>(string text, string kind)
        where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        return names.Contains(text)
            ? Enum.Parse<T>(text)
            : throw new InvalidPathException($"Invalid {kind} '{text}'. Expected one of: {string.Join(',', names)}");
    }
}
