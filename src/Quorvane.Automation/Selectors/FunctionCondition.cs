using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Selectors;

/// <summary>A selector of the form <c>function(@property,value)</c>.</summary>
internal sealed record FunctionCondition(FunctionType Function, PropertyType Property, string PropertyValue)
{
    public static FunctionCondition Parse(string selector)
    {
        var open = selector.IndexOf('(');
        // The first closing bracket must be the last character, so a value cannot hold one.
        if (open < 0 || selector.IndexOf(')') != selector.Length - 1)
            throw Malformed(selector);

        var function = SelectorCondition.GetFunctionType(selector[..open]);
        var arguments = selector[(open + 1)..^1];
        var comma = arguments.IndexOf(',');
        if (comma < 1)
            throw Malformed(selector);
        return new FunctionCondition(
            function,
            SelectorCondition.GetPropertyType(arguments[1..comma]),
            arguments[(comma + 1)..]
        );
    }

    private static InvalidPathException Malformed(string selector) =>
        new($"Expected property selector format `function(@propertyName,propertyvalue)` Got {selector}");
}
