namespace Quorvane.Engine.Scene;

/// <summary>The loaded scenes of one game.</summary>
public sealed class Scenes
{
    private readonly List<SceneRoot> loaded = [];

    /// <summary>Home of the objects that outlive every scene.</summary>
    public SceneRoot Persistent { get; } = new(nameof(Persistent));

    public IReadOnlyList<SceneRoot> Loaded => loaded;

    /// <summary>The scene that new objects belong in.</summary>
    public SceneRoot Active
    {
        get => field is { IsDestroyed: false } ? field : loaded.LastOrDefault() ?? Persistent;
        set;
    }

    public IEnumerable<SceneRoot> All => loaded.Append(Persistent);

    /// <summary>Raised once a scene has gone, when what it alone used may be let go.</summary>
    public event Action? Closed;

    /// <summary>On a later frame builds a scene, beside the loaded ones or in place of them all.</summary>
    public void Load(string address, Action<SceneRoot> build, bool additive, Action<SceneRoot> done) =>
        Loader.Load(address, () => Open(address, build, additive), done);

    public void Unload(SceneRoot scene, Action? done = null) =>
        Loader.Later(() =>
        {
            Close(scene);
            NativeHeap.Trim();
            Closed?.Invoke();
            done?.Invoke();
        });

    private SceneRoot Open(string address, Action<SceneRoot> build, bool additive)
    {
        var replaced = !additive && loaded.Count > 0;
        while (!additive && loaded is [.., var last])
            Close(last);
        if (replaced)
        {
            NativeHeap.Trim();
            Closed?.Invoke();
        }

        // Asleep while it is built, so that every object finds the others when it wakes.
        var scene = new SceneRoot(address) { Active = false };
        loaded.Add(scene);
        build(scene);
        scene.Active = true;
        return scene;
    }

    private void Close(SceneRoot scene)
    {
        loaded.Remove(scene);
        scene.Destroy();
    }
}
