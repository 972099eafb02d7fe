namespace Purrloft.Testing.Gallery;

/// <summary>One picture of the gallery: a save to start from, and the steps that lead from it to what is shown.</summary>
public abstract class GalleryEntry(string name)
{
    /// <summary>Long enough for a show animation and for the lock on a close button.</summary>
    private const double UsualSettleSeconds = 1;

    private const double SettleFrameSeconds = 0.05;

    public string Name => name;

    /// <summary>The class of the screen or widget that is shown; null for a scene.</summary>
    public abstract Type? Subject { get; }

    private protected StartingState? Save { get; set; }

    /// <summary>Starts in developer mode.</summary>
    private protected bool Developer { get; set; }

    private protected double SettleSeconds { get; set; } = UsualSettleSeconds;

    private protected List<Action<TestGame>> Steps { get; } = [];

    private protected List<string> AllowedFaults { get; } = [];

    /// <summary>Starts a game and plays it up to the moment of the picture. The caller disposes it.</summary>
    public TestGame Reach(Config.Language language, Vector2 size)
    {
        var game = TestGame.Start(
            Save,
            arrange: starting => starting.Host.ScreenSize = size,
            options: Developer ? TestGame.DeveloperMode : null
        );
        try
        {
            game.Root.SetLanguage(language);
            Steps.ForEach(step => step(game));
            WaitForSubject(game);
            for (var left = SettleSeconds; left > 0; left -= SettleFrameSeconds)
                game.Step(SettleFrameSeconds);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>What is wrong with the layout as the game now shows it.</summary>
    public IEnumerable<string> Faults(TestGame game) =>
        Inspect(game).Concat(CoverCheck.Faults(game)).Where(fault => !AllowedFaults.Any(fault.Contains));

    /// <summary>The English words that a game in another language shows, whether opened in it or changed to it.</summary>
    public IEnumerable<string> LanguageFaults(TestGame game, Config.Language? openedIn = null) =>
        LanguageCheck.Faults(game, openedIn).Where(fault => !AllowedFaults.Any(fault.Contains));

    /// <summary>The texts that stand too faint on the ground that the picture shows behind them.</summary>
    public IEnumerable<string> ContrastFaults(TestGame game, SKBitmap picture) =>
        Fronts(game)
            .SelectMany(front => new LayoutCheck(game, front).ContrastFaults(picture))
            .Where(fault => !AllowedFaults.Any(fault.Contains));

    public override string ToString() => name;

    /// <summary>What is drawn in front, with nothing dimmed over it.</summary>
    private protected abstract IEnumerable<SceneObject> Fronts(TestGame game);

    private protected abstract void WaitForSubject(TestGame game);

    private protected abstract IEnumerable<string> Inspect(TestGame game);
}
