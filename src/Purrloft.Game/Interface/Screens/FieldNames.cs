using System.Reflection;

namespace Purrloft.Interface;

/// <summary>Names a screen's controls after the fields that hold them, which is how tests and automation find them.</summary>
public static class FieldNames
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Covers the widgets of ours inside it too; call it again for one that is added later.</summary>
    public static void Apply(Widget root)
    {
        foreach (var owner in root.Tree(includeInactive: true).Reverse())
        {
            for (var type = owner.GetType(); type.Assembly != typeof(Widget).Assembly; type = type.BaseType!)
                NameFields(owner, type);
        }
    }

    private static void NameFields(SceneObject owner, Type type)
    {
        foreach (var field in type.GetFields(OwnMembers))
        {
            if (field.GetValue(owner) is Widget widget && IsBelow(widget, owner))
                widget.Name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        }
    }

    private static bool IsBelow(SceneObject node, SceneObject owner) =>
        node.Parent is { } parent && (parent == owner || IsBelow(parent, owner));
}
