using System.Globalization;

namespace Purrloft.Tutorial;

/// <summary>Runs the tutorials, one at a time. Each counts as cleared from the moment it starts, so none runs twice.</summary>
public sealed partial class TutorialSystem
{
    private const int None = -1;

    private readonly Queue<WaitTuto> WaitTutorials = [];

    /// <summary>The running tutorial, from its loading to its last step. It may still be waiting out of sight.</summary>
    public TutorialMap? Active_ScenarioMap
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>Runs when the running tutorial ends, and stays set afterwards.</summary>
    public Action? OnActiveTutoEnd { get; set; }

    public int ActiveTutorialKey { get; private set; } = None;

    /// <summary>From the start of a tutorial, before it has loaded, to its end, after its reward.</summary>
    public bool IsTuto => ActiveTutorialKey != None;

    // Beyond the start-up pop-ups and any open pop-up, a waiting lesson also waits for the office to be in front and
    // for the loading screen to go: it points at the office's own things, which another view hides.
    private static bool IsStageFree =>
        !Game.InGameSystem.inInitPopups
        && Game.UISystem.GetOpenPopupCount() == 0
        && Game.InGameSystem.CurOutGame is null
        && !Game.IsLoadingShown;

    /// <summary>Whether this tutorial is running, or by default any.</summary>
    public bool IsActive(int compareKey = None) =>
        Active_ScenarioMap is not null && (compareKey < 0 || compareKey == ActiveTutorialKey);

    public bool IsWaitTutorial() => IsTuto || WaitTutorials.Count > 0;

    public bool IsClearTuto(int key) => Game.UserData.Tutorial.Contains(Recorded(key));

    /// <summary>Records a tutorial as cleared, without running it.</summary>
    public void TutoClear(int key)
    {
        if (IsClearTuto(key))
            return;
        Game.UserData.Tutorial.Add(Recorded(key));
        Game.UserData.Save(false);
    }

    /// <summary>Starts a tutorial, or queues it behind the running one. For a cleared one only the callback runs.</summary>
    public void StartTutorial(int key, Action? cb)
    {
        if (IsTuto)
        {
            WaitTutorials.Enqueue(new(key, cb));
        }
        else if (IsClearTuto(key))
        {
            cb?.Invoke();
            StartNext();
        }
        else
        {
            OnActiveTutoEnd = cb;
            Begin(key);
        }
    }

    /// <summary>Starts or queues a tutorial that ends with whatever <see cref="OnActiveTutoEnd"/> holds.</summary>
    /// <param name="initCallback">Empties that first, unless the request has to wait.</param>
    public void StartTutorial(int key, bool initCallback)
    {
        if (IsTuto)
        {
            WaitTutorials.Enqueue(new(key, null));
            return;
        }

        if (initCallback)
            OnActiveTutoEnd = null;
        if (IsClearTuto(key))
            OnActiveTutoEnd?.Invoke();
        else
            Begin(key);
    }

    public void EndTuto()
    {
        Release();
        OnActiveTutoEnd?.Invoke();
        StartNext();
    }

    /// <summary>Drops the running tutorial and those in line, with their callbacks: their mode is being unloaded.</summary>
    public void Interrupt()
    {
        WaitTutorials.Clear();
        OnActiveTutoEnd = null;
        Release();
    }

    private static string Recorded(int key) => key.ToString(CultureInfo.InvariantCulture);

    private void Begin(int key)
    {
        TutoClear(key);
        ActiveTutorialKey = key;

        // An id with nothing to show ends at once, or every later tutorial would queue behind it for ever.
        if (Tables.Get<Quorvane.Tutorial>().GetData(key) is { } row && LoadMapData.TryGetValue(key, out var name))
            Loader.Later(() => Load(row, name));
        else
            EndTuto();
    }

    private void Load(TutorialData row, string name)
    {
        if (ActiveTutorialKey != row.idx)
            return;

        var map = Game.UISystem.UIRootT.AddChild(new TutorialMap(row, TutorialTemplate.Read(name)));
        Active_ScenarioMap = map;
        if (row.wait < 0)
            map.StartMap();
        else
            Game.StartRoutine(StartWhenFree(map));
    }

    private static IEnumerator<Wait> StartWhenFree(TutorialMap map)
    {
        // A pop-up opened in the same breath as the tutorial needs this frame to load.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => IsStageFree || map.IsDestroyed);
        if (!map.IsDestroyed)
            map.StartMap();
    }

    private void Release()
    {
        Active_ScenarioMap?.Destroy();
        (Active_ScenarioMap, ActiveTutorialKey) = (null, None);
    }

    private void StartNext()
    {
        if (WaitTutorials.TryDequeue(out var next))
            StartTutorial(next.id, next.EndCb);
    }

    private sealed record WaitTuto(int id, Action? EndCb);
}
