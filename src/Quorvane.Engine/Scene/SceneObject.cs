using System.Buffers;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Scene;

/// <summary>A named node of a scene. Subclass it for a thing of its own; attach components for what things share.</summary>
public partial class SceneObject : Behaviour
{
    private readonly List<SceneObject> children = [];
    private List<Component>? components;

    public SceneObject(string? name = null)
    {
        Name = name ?? GetType().Name;
        AsWidget = this as Widget;
        AsVisual = this as Visual;
        IsDrawnApart = this is Canvas;
    }

    /// <summary>This object as a widget, or null: asked of every child in every walk of the interface, which a cast slows.</summary>
    internal Widget? AsWidget { get; }

    /// <summary>This object as a visual, or null: told of every move, whose place in the world's order it may change.</summary>
    internal Visual? AsVisual { get; }

    /// <summary>A canvas drawn as a layer of its own, rather than in its place among its parent's children.</summary>
    internal bool IsDrawnApart { get; private protected set; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The children as the list itself, for the walks that look at every one in every frame.</summary>
    internal List<SceneObject> ChildList => children;

    public IReadOnlyList<Component> Components => components ?? (IReadOnlyList<Component>)[];

    /// <summary>This object's own switch. See <see cref="Behaviour.IsLive"/> for whether it really runs.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NoteChanged();
            Parent?.OnChildrenChanged();
            RefreshTree();
        }
    } = true;

    /// <summary>Which cameras see this: the bit number in their mask. Inherited from the parent until set.</summary>
    public int Layer
    {
        get
        {
            if (field >= 0)
                return field;
            // Asked of every visual in every frame: what it inherits is kept until its ancestry or a layer above changes.
            if (!inheritedLayerKnown)
                (inheritedLayer, inheritedLayerKnown) = (Parent?.Layer ?? 0, true);
            return inheritedLayer;
        }
        set
        {
            if (field == value)
                return;
            field = value;
            inheritedLayerKnown = false;
            AsVisual?.KeyMayDiffer();
            foreach (var child in children)
                child.ForgetInheritedLayer();
        }
    } = -1;

    /// <summary>The layer inherited from above, while <see cref="inheritedLayerKnown"/>.</summary>
    private int inheritedLayer;

    /// <summary>
    /// Only ever true while the parent's layer is known too, set or inherited, so that forgetting it stops where it was
    /// never learnt, or where a child sets its own.
    /// </summary>
    private bool inheritedLayerKnown;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.NoteChanged();
            parent.OnChildrenChanged();
        }
    }

    public string ScenePath => Parent is null ? Name : $"{Parent.ScenePath}/{Name}";

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Takes an object as the last child, keeping its local placement.</summary>
    public T AddChild<T>(T child)
        where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>An object without a parent is outside every scene, and asleep.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        if (parent == Parent)
            return;
        var worldPosition = keepWorldPosition ? WorldPosition : default;
        LeaveParent();
        Parent = parent;
        ForgetAncestry();
        ForgetInheritedLayer();
        parent?.children.Add(this);
        parent?.NoteChanged();
        parent?.OnChildrenChanged();
        InvalidateTransform();
        if (keepWorldPosition)
            WorldPosition = worldPosition;
        RefreshTree();
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        (components ??= []).Add(component);
        component.RefreshLife();
        return component;
    }

    /// <summary>This object or its first component, whichever is a <typeparamref name="T"/>.</summary>
    public T? Find<T>()
        where T : class => this as T ?? components?.Find(static component => component is T) as T;

    /// <summary>The nearest <typeparamref name="T"/> on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var node in Tree(includeInactive))
        {
            if (node is T found)
                yield return found;
            if (node.components is not { } parts)
                continue;
            foreach (var part in parts)
            {
                if (part is T match)
                    yield return match;
            }
        }
    }

    /// <summary>This object and those below it, depth first.</summary>
    /// <remarks>
    /// One walk with a stack of the lists it is in, rather than a query for every object: effects and labels search
    /// their trees each time they are shown. A list changed while it is walked fails the walk, as a list's own would.
    /// </remarks>
    public IEnumerable<SceneObject> Tree(bool includeInactive = false)
    {
        yield return this;
        var open = new List<List<SceneObject>.Enumerator> { children.GetEnumerator() };
        while (NextInTree(open, includeInactive) is { } node)
        {
            yield return node;
            open.Add(node.children.GetEnumerator());
        }
    }

    private static SceneObject? NextInTree(List<List<SceneObject>.Enumerator> open, bool includeInactive)
    {
        while (open.Count > 0)
        {
            ref var siblings = ref CollectionsMarshal.AsSpan(open)[^1];
            if (!siblings.MoveNext())
                open.RemoveAt(open.Count - 1);
            else if (includeInactive || siblings.Current.Active)
                return siblings.Current;
        }
        return null;
    }

    /// <summary>Ends this object, its components and everything below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshTree();
        EndLife();
        while (components is [.., var component])
            component.Destroy();
        DestroyChildren();
        LeaveParent();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => ScenePath;

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Forget(Component component) => components?.Remove(component);

    internal void RefreshTree()
    {
        var wasLive = IsLive;
        RefreshLife();
        if (IsLive == wasLive)
            return;
        VisitSnapshot(components, static component => component.RefreshLife());
        VisitSnapshot(children, static child => child.RefreshTree());
    }

    private protected override bool ShouldBeLive() => Active && !IsDestroyed && Parent is { IsLive: true };

    // Life-cycle steps may add, move and destroy siblings while the list is being walked.
    private static void VisitSnapshot<T>(List<T>? items, Action<T> visit)
    {
        if (items is not { Count: > 0 and var count })
            return;
        var snapshot = ArrayPool<T>.Shared.Rent(count);
        items.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
            visit(snapshot[i]);
        ArrayPool<T>.Shared.Return(snapshot, clearArray: true);
    }

    /// <summary>
    /// Whether what this object knows of the objects above it, such as a widget's outermost canvas, still holds. It is
    /// only ever known while its parent's is, so that forgetting it stops where it was never learnt.
    /// </summary>
    internal bool AncestryKnown { get; set; }

    private void ForgetInheritedLayer()
    {
        if (!inheritedLayerKnown)
            return;
        inheritedLayerKnown = false;
        AsVisual?.KeyMayDiffer();
        foreach (var child in children)
            child.ForgetInheritedLayer();
    }

    private void ForgetAncestry()
    {
        if (!AncestryKnown)
            return;
        AncestryKnown = false;
        foreach (var child in children)
            child.ForgetAncestry();
    }

    private void LeaveParent()
    {
        var parent = Parent;
        Parent = null;
        ForgetAncestry();
        ForgetInheritedLayer();
        parent?.children.Remove(this);
        parent?.NoteChanged();
        parent?.OnChildrenChanged();
    }
}
