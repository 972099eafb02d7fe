using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine.Widgets;

/// <summary>
/// Says of a widget class that paints itself that its drawing follows only from the widget's placement, its size, the
/// style and the clip that it is drawn under and values of its own, each of which calls <see cref="Widget.DrawingChanged()"/>
/// when it changes: so the layers can be measured without it while none of them changes. A class that paints and does
/// not say so is noted in every frame, and so is one that overrides <see cref="Widget.DrawsFromItsValues"/> to answer
/// false, as a button does while it glides.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DrawnFromItsValuesAttribute : Attribute
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    /// <summary>Whether every class from this one down to the widget that paints itself says so.</summary>
    internal static bool Holds(Type type) => Known.GetOrAdd(type, Ask);

    private static bool Ask(Type type)
    {
        for (var kind = type; kind is not null && kind != typeof(Widget); kind = kind.BaseType)
        {
            if (Paints(kind) && !kind.IsDefined(typeof(DrawnFromItsValuesAttribute), inherit: false))
                return false;
        }
        return true;
    }

    private static bool Paints(Type kind)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return kind.GetMethod("Draw", Own, [typeof(Painter)]) is not null
            || kind.GetMethod("DrawWithChildren", Own, [typeof(Painter)]) is not null;
    }
}
