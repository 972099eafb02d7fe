using System.Globalization;

namespace Quorvane.Automation.Selectors;

/// <summary>Tests scene objects against selectors.</summary>
internal sealed class SelectorConditionController(QvRunner runner)
{
    public bool MatchCondition(SelectorCondition condition, SceneObject target)
    {
        switch (condition.Type)
        {
            case SelectorType.Any:
                return true;
            case SelectorType.Name:
                return target.Name == condition.Selector;
            case SelectorType.PropertyEquals:
                var equals = PropertyEqualsCondition.Parse(condition.Text);
                return Matches(target, equals.Property, equals.PropertyValue, (text, value) => text == value);
            case SelectorType.Function:
                var call = FunctionCondition.Parse(condition.Text);
                return Matches(target, call.Property, call.PropertyValue, (text, value) => text.Contains(value));
            case SelectorType.Indexer:
                IndexerCondition.Parse(condition.Selector);
                return true;
            default:
                return false;
        }
    }

    // A thing of its own, such as a button, is a subclass of the object rather than one of its components.
    private static IEnumerable<string> ClassNames(SceneObject target) =>
        target.Components.Prepend<Behaviour>(target).Select(behaviour => behaviour.GetType().Name);

    private bool Matches(SceneObject target, PropertyType property, string value, Func<string, string, bool> test) =>
        property switch
        {
            PropertyType.name => test(target.Name, value),
            PropertyType.tag => test(target.Tag, value),
            // The engine's layers have no names of their own: a layer is named by its number.
            PropertyType.layer => test(target.Layer.ToString(CultureInfo.InvariantCulture), value),
            PropertyType.component => ClassNames(target).Any(name => test(name, value.Split('.')[^1])),
            PropertyType.text => test(QvRunner.GetText(target), value),
            _ => runner.IdOf(target) == int.Parse(value, CultureInfo.InvariantCulture),
        };
}
