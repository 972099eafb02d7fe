using System.Reflection;

namespace Purrloft.Interface;

/// <summary>Plays effects: one shared instance of a class, or any number at once from its pool.</summary>
public sealed class EffectSystem
{
    private readonly Dictionary<Type, Effect> shared = [];
    private readonly Dictionary<Type, Action<Effect>?> awaitingShared = [];
    private readonly Dictionary<Type, Queue<Effect>> pools = [];
    private readonly HashSet<Effect> playing = [];

    /// <summary>Plays the class's one instance. While that is still loading, a second call only waits for it.</summary>
    /// <param name="worldPos">In screen pixels for an effect on the screen, else in world units.</param>
    public void Play<T>(Vector2 worldPos, Action<T>? onLoad = null, SceneObject? followTrans = null)
        where T : Effect, new()
    {
        if (Get<T>() is { } effect)
        {
            Start(effect, worldPos, followTrans);
            onLoad?.Invoke(effect);
            return;
        }

        var isLoading = awaitingShared.TryGetValue(typeof(T), out var callbacks);
        awaitingShared[typeof(T)] = callbacks + (loaded => onLoad?.Invoke((T)loaded));
        if (isLoading)
            return;
        Load<T>(loaded =>
        {
            shared[typeof(T)] = loaded;
            awaitingShared.Remove(typeof(T), out var waiting);
            Start(loaded, worldPos, followTrans);
            waiting?.Invoke(loaded);
        });
    }

    /// <summary>Plays the instance that has been idle longest, or on a later frame a new one.</summary>
    /// <param name="worldPos">In screen pixels for an effect on the screen, else in world units.</param>
    public void MultiPlay<T>(Vector2 worldPos, Action<T>? onLoad = null, SceneObject? followTrans = null)
        where T : Effect, new()
    {
        while (PoolOf(typeof(T)).TryDequeue(out var idle))
        {
            // One destroyed while idle is dropped, and the next one plays in its place: the effect is never lost.
            if (idle.IsDestroyed)
                continue;
            StartPooled((T)idle);
            return;
        }
        Load<T>(StartPooled);

        void StartPooled(T effect)
        {
            playing.Add(effect);
            Start(effect, worldPos, followTrans);
            onLoad?.Invoke(effect);
        }
    }

    public T? Get<T>()
        where T : Effect => shared.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } effect ? effect : null;

    public void Stop<T>()
        where T : Effect => Get<T>()?.Stop();

    /// <summary>Puts an effect to sleep. Only one that came from a pool goes back there, and only once.</summary>
    public void ReturnMultiEffect(Effect target)
    {
        target.Active = false;
        if (playing.Remove(target))
            PoolOf(target.GetType()).Enqueue(target);
    }

    /// <summary>Destroys every effect. One that is still loading was asked for by the new scene, and will play.</summary>
    public void Clear()
    {
        Effect[] all = [.. playing, .. shared.Values, .. pools.Values.SelectMany(pool => pool)];
        playing.Clear();
        shared.Clear();
        pools.Clear();
        foreach (var effect in all)
            effect.Destroy();
    }

    private static void Start(Effect effect, Vector2 worldPos, SceneObject? followTrans)
    {
        effect.MoveToLast();
        effect.Active = true;
        effect.Play(worldPos, followTrans);
    }

    private static SceneObject ParentFor(EffectPathAttribute declared) =>
        declared.InUI ? Game.UISystem.UIRootT
        : declared.InWorldUI ? Game.UISystem.WorldCanvas
        : Game;

    private Queue<Effect> PoolOf(Type type) => pools.TryGetValue(type, out var pool) ? pool : pools[type] = new();

    private void Load<T>(Action<T> done)
        where T : Effect, new()
    {
        if (typeof(T).GetCustomAttribute<EffectPathAttribute>() is { } declared)
            Loader.Load(declared.Path, () => new T(), effect => done(ParentFor(declared).AddChild(effect)));
    }
}
