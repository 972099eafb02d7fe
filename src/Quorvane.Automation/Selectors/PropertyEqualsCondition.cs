using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Selectors;

/// <summary>A selector of the form <c>@property=value</c>.</summary>
internal sealed record PropertyEqualsCondition(PropertyType Property, string PropertyValue)
{
    public static PropertyEqualsCondition Parse(string selector)
    {
        var equals = selector.IndexOf('=');
        if (equals < 1)
            throw new InvalidPathException(
                $"Expected property selector format `@propertyName=propertyvalue` Got {selector}"
            );
        return new PropertyEqualsCondition(
            SelectorCondition.GetPropertyType(selector[1..equals]),
            selector[(equals + 1)..]
        );
    }
}
