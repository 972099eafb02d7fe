namespace Purrloft.Testing.Gallery;

/// <summary>A picture of one screen, whose layout is checked in full. Steps run in the order they are written.</summary>
public sealed class ScreenEntry<T>(string name) : GalleryEntry(name)
    where T : Widget
{
    private const double AppearSeconds = 30;

    public override Type Subject => typeof(T);

    /// <summary>Starts from this save instead of <see cref="Saves.EmptyOffice"/>.</summary>
    public ScreenEntry<T> From(StartingState save) => With(() => Save = save);

    /// <summary>Starts with the developer tools.</summary>
    public ScreenEntry<T> InDeveloperMode() => With(() => Developer = true);

    /// <summary>Plays: changes the state, or does what makes the game open the screen.</summary>
    public ScreenEntry<T> Do(Action<TestGame> step) => With(() => Steps.Add(step));

    /// <summary>Waits for the screen to appear, then uses it, as by tapping a tab.</summary>
    public ScreenEntry<T> Then(Action<TestGame, T> step) =>
        Do(game =>
        {
            WaitForSubject(game);
            step(game, Shown(game));
        });

    /// <summary>Takes the picture this long after the last step, instead of one second.</summary>
    public ScreenEntry<T> After(double seconds) => With(() => SettleSeconds = seconds);

    /// <summary>Accepts the faults whose text holds this, for what overlaps or is covered on purpose.</summary>
    public ScreenEntry<T> Allow(string fragment) => With(() => AllowedFaults.Add(fragment));

    private protected override void WaitForSubject(TestGame game) =>
        game.WaitUntil(() => Find(game) is not null, AppearSeconds, $"{typeof(T).Name} to appear");

    private protected override IEnumerable<string> Inspect(TestGame game) =>
        new LayoutCheck(game, Shown(game)).AllFaults();

    private protected override IEnumerable<SceneObject> Fronts(TestGame game) => [Shown(game)];

    private static T? Find(TestGame game) =>
        game.Runtime.Scenes.All.SelectMany(scene => scene.FindAll<T>()).FirstOrDefault();

    private static T Shown(TestGame game) => Find(game) ?? throw new TestFailure($"{typeof(T).Name} has gone again.");

    private ScreenEntry<T> With(Action change)
    {
        change();
        return this;
    }
}

/// <summary>The step that only screens of the screen manager have.</summary>
public static class ScreenEntrySteps
{
    /// <summary>Opens the screen through the manager, and fills it as its callers do.</summary>
    public static ScreenEntry<T> Open<T>(this ScreenEntry<T> entry, Action<T>? fill = null)
        where T : UIBase, new() => entry.Do(game => game.Root.UISystem.OpenUI(fill));
}
