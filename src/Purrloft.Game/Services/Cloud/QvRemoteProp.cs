namespace Purrloft.Services;

/// <summary>Overwrites constants with remote values, for this run only.</summary>
internal static class QvRemoteProp
{
    public static IEnumerator<Wait> FetchRemote()
    {
        var shipped = Tables.Get<Define>().DataList.ToDictionary(row => row.index, row => (long)row.value);
        IReadOnlyDictionary<string, long>? fetched = null;
        var answered = false;
        Game.Outside.RemoteConfig.Fetch(shipped, values => (fetched, answered) = (values, true));

        // A later answer is dropped: the systems have read their constants by then.
        yield return Patience.Until(() => answered, PluginSystem.StartUpPatience);
        foreach (var (key, value) in fetched ?? shipped)
            if (shipped.TryGetValue(key, out var usual) && value != usual)
                Tables.Instance.SetDefine(key, unchecked((int)value));
    }
}
