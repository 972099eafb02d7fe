using System.Reflection;

namespace Purrloft.Interface;

public sealed partial class UISystem
{
    /// <summary>For each class of floating widgets, the group that holds its instances.</summary>
    private readonly Dictionary<Type, Widget> cachedIngameUITrans = [];

    private int floatingGeneration;

    /// <summary>The office floor in view, set by the stage; the floating widgets of other floors are out of sight.</summary>
    public int ShownFloor
    {
        get;
        set
        {
            field = value;
            foreach (var widget in AllFloating())
                widget.UpdatePos();
        }
    } = 1;

    /// <summary>Makes a floating widget a frame later; with <paramref name="caching"/>, a hidden one is reused at once.</summary>
    public void LoadFloatingUI<T>(Action<T>? onSuccess, bool caching = false, float scale = 1)
        where T : InGameFloatingUI, new()
    {
        if (caching && GetUnActiveFloatingUI<T>() is { } spare)
        {
            // Shown, not only switched on: a reused widget that was hidden must hide again on the next Hide.
            spare.Show();
            FloatingUILastDepth<T>();
            onSuccess?.Invoke(spare);
            return;
        }

        var declared =
            typeof(T).GetCustomAttribute<FloatUIPathAttribute>()
            ?? throw new InvalidOperationException($"{typeof(T).Name} declares no floating path.");
        var generation = floatingGeneration;
        Loader.Load(
            declared.Path,
            InGameFloatingUI.Create<T>,
            widget =>
            {
                if (generation != floatingGeneration)
                {
                    widget.Destroy();
                    return;
                }
                (Group<T>() ?? CreateGroup(typeof(T), declared.World, scale)).AddChild(widget);
                onSuccess?.Invoke(widget);
            }
        );
    }

    public T? GetFloatingUI<T>()
        where T : InGameFloatingUI => Floating<T>().FirstOrDefault();

    public int GetFloatingUICount<T>()
        where T : InGameFloatingUI => Group<T>()?.Children.Count ?? 0;

    public T? GetActiveFloatingUI<T>()
        where T : InGameFloatingUI => Floating<T>().FirstOrDefault(widget => widget.Active);

    public T? GetUnActiveFloatingUI<T>()
        where T : InGameFloatingUI => Floating<T>().FirstOrDefault(widget => !widget.Active);

    public List<T> GetAllActiveFloatingUIs<T>()
        where T : InGameFloatingUI => [.. Floating<T>().Where(widget => widget.Active)];

    public void SetFloatingUIActive<T>(bool value)
        where T : InGameFloatingUI => Group<T>()?.Active = value;

    public void SetFloatingUIActiveAll(bool value)
    {
        foreach (var group in cachedIngameUITrans.Values.ToArray())
            group.Active = value;
    }

    public void SetFloatingUITargetActive<T>(bool value, int exceptChild = -1)
        where T : InGameFloatingUI => FloatingExcept<T>(exceptChild).ForEach(widget => widget.Active = value);

    public void SetFloatingUITargetAniHide<T>(int exceptChild = -1)
        where T : InGameFloatingUI => FloatingExcept<T>(exceptChild).ForEach(widget => widget.Hide());

    /// <summary>Hides the shown widgets of class T, and tells whether there were any.</summary>
    public bool HideShownFloating<T>()
        where T : InGameFloatingUI
    {
        var shown = Floating<T>().Where(widget => widget is { IsLive: true, IsHide: false }).ToList();
        shown.ForEach(widget => widget.Hide());
        return shown.Count > 0;
    }

    public void FloatingUIFirstDepth<T>()
        where T : InGameFloatingUI => Group<T>()?.MoveToFirst();

    public void FloatingUILastDepth<T>()
        where T : InGameFloatingUI => Group<T>()?.MoveToLast();

    /// <summary>
    /// Draws the groups of a depth above 0 after the others, the deeper later; the unordered groups keep their
    /// places among the canvas's other children, under every ordered group.
    /// </summary>
    public void UpdateFloatingUIDepth()
    {
        var byDepth = cachedIngameUITrans
            .Select(entry => (Depth: entry.Key.GetCustomAttribute<FloatingDepthAttribute>()?.Depth ?? 0, entry.Value))
            .Where(entry => entry.Depth > 0)
            .OrderBy(entry => entry.Depth);
        foreach (var (_, group) in byDepth)
            group.MoveToLast();
    }

    /// <summary>Releases the widgets of one mode, and no others.</summary>
    public void UnLoadFloatingUI(GameType type)
    {
        // Every widget of the mode goes, wherever it stands in its group, and no widget of another mode goes with it:
        // a group is dropped only once its last widget has gone.
        foreach (var (widgetClass, group) in cachedIngameUITrans.ToArray())
        {
            var leaving = group.Children.OfType<InGameFloatingUI>().Where(widget => widget.GetGameType() == type);
            var released = leaving.ToList();
            released.ForEach(widget => widget.Destroy());
            if (released.Count == 0 || group.Children.Count > 0)
                continue;
            cachedIngameUITrans.Remove(widgetClass);
            group.Destroy();
        }
    }

    private void UnLoadAllFloatingUI()
    {
        floatingGeneration++;
        foreach (var group in cachedIngameUITrans.Values.ToArray())
            group.Destroy();
        cachedIngameUITrans.Clear();
    }

    private Widget CreateGroup(Type widgetClass, bool world, float scale)
    {
        var group = new Widget { Name = widgetClass.FullName ?? widgetClass.Name, Scale = new Vector2(scale) }.Pin(
            Anchor.Center
        );
        cachedIngameUITrans[widgetClass] = (world ? WorldCanvas : UIRootT).AddChild(group);
        UpdateFloatingUIDepth();
        return group;
    }

    private Widget? Group<T>() => cachedIngameUITrans.GetValueOrDefault(typeof(T));

    private IEnumerable<T> Floating<T>() => Group<T>()?.Children.OfType<T>() ?? [];

    private List<T> FloatingExcept<T>(int child) => [.. Floating<T>().Where((_, index) => index != child)];

    /// <summary>The screen areas, in pixels, of the labels of the world in sight over a thing or over a part of it.</summary>
    public IEnumerable<Area> LabelsOver(SceneObject target)
    {
        foreach (var widget in AllFloating())
        {
            if (widget.ShownArea.Width > 0 && widget.FollowTrans is { } over && IsWithin(over, target))
                yield return widget.ShownArea;
        }
    }

    private static bool IsWithin(SceneObject node, SceneObject outer)
    {
        for (SceneObject? step = node; step is not null; step = step.Parent)
        {
            if (step == outer)
                return true;
        }
        return false;
    }

    private List<InGameFloatingUI> AllFloating() =>
        [.. cachedIngameUITrans.Values.SelectMany(group => group.Children.OfType<InGameFloatingUI>())];
}
