namespace Purrloft.Player;

/// <summary>The callbacks that wait on one kind of unlock condition, by the threshold or target they wait for.</summary>
internal sealed class ContentsOpenGroup
{
    private readonly OrderedDictionary<int, Action?> SubscribeFuncs = [];

    /// <summary>A callback that is added again is held once, in the later place.</summary>
    public void Add(int key, Action callback) =>
        SubscribeFuncs[key] = SubscribeFuncs.GetValueOrDefault(key) - callback + callback;

    public void Remove(int key, Action callback)
    {
        if (SubscribeFuncs.TryGetValue(key, out var callbacks))
            SubscribeFuncs[key] = callbacks - callback;
    }

    public void Fire(int key) => SubscribeFuncs.GetValueOrDefault(key)?.Invoke();

    public void FireOnce(int key)
    {
        Fire(key);
        SubscribeFuncs.Remove(key);
    }

    /// <summary>A copy of the keys that a value has reached, oldest first.</summary>
    public List<int> KeysUpTo(int value) => [.. SubscribeFuncs.Keys.Where(key => key <= value)];
}
