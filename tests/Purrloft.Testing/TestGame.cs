namespace Purrloft.Testing;

/// <summary>
/// The whole game on a headless host with a data folder of its own, played in virtual time. Any logged error that was
/// not expected fails it. Features add their verbs in further parts.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private readonly LaunchOptions options;
    private readonly Action<TestGame>? arrange;

    private TestGame(SavedFiles files, Action<TestGame>? arrange, LaunchOptions? options, int seed)
    {
        this.arrange = arrange;
        this.options = options ?? new LaunchOptions();
        Host = new HeadlessHost(Directory.CreateTempSubdirectory("purrloft-").FullName) { Seed = seed };
        files.Restore(Host);
        Runtime = NewRuntime();
    }

    public HeadlessHost Host { get; }

    /// <summary>The running engine. Each restart makes a new one.</summary>
    public Runtime Runtime { get; private set; }

    public GameRoot Root => Runtime.Get<GameRoot>();

    public UserDataSystem Player => Root.UserData;

    public StageData Stage => Player.CurMode.StageData;

    public BigInteger Money => Stage.Money.Value;

    public int Gems => Player.Cash.Value;

    /// <summary>This game's own tables, whose rows a test may swap.</summary>
    public Tables Tables => Runtime.Require<Tables>();

    /// <summary>Starts the game and plays until its loading screen has gone.</summary>
    /// <param name="save">By default <see cref="Saves.EmptyOffice"/>.</param>
    /// <param name="arrange">Runs before the first frame of every start: swap rows, services or host settings here.</param>
    public static TestGame Start(
        StartingState? save = null,
        Action<TestGame>? arrange = null,
        LaunchOptions? options = null,
        int seed = 1
    ) => Launch(save, arrange, options, seed).Then(game => game.WaitUntilLoaded());

    /// <summary>Like <see cref="Start"/>, but runs no frame: for tests of start-up itself.</summary>
    public static TestGame Launch(
        StartingState? save = null,
        Action<TestGame>? arrange = null,
        LaunchOptions? options = null,
        int seed = 1
    ) => new TestGame((save ?? Saves.EmptyOffice).Files, arrange, options, seed).Then(game => arrange?.Invoke(game));

    /// <summary>Taps through the advert, on a day that has one.</summary>
    public void WaitUntilLoaded()
    {
        WaitUntil(() => Root.LoadComplete && (!Root.IsLoadingShown || CanTap(Root.Loading.TapBtn)));
        if (Root.IsLoadingShown)
            Tap(Root.Loading.TapBtn);
    }

    /// <summary>Opens a content for this run, by asking no more for it than level 0.</summary>
    public void Unlock(Config.ContentsOpenType content) =>
        Tables.SetRows(
            new ContentsOpenData { idx = (int)content, type = (int)ContentsOpenSystem.OpenConditionType.Level }
        );

    /// <summary>Minimises the window.</summary>
    public void Pause() => Checked(Runtime.Pause);

    public void Resume() => Checked(Runtime.Resume);

    /// <summary>Lets time pass with the window minimised, or the machine asleep.</summary>
    public void LeaveMinimised(TimeSpan away)
    {
        Pause();
        Host.Advance(away.TotalSeconds);
        Resume();
    }

    /// <summary>Ends the game in good order, which saves it.</summary>
    public void CloseWindow()
    {
        Runtime.Quit();
        Kill();
    }

    /// <summary>Ends the game as a power cut would: only what was already on disk remains.</summary>
    public void Kill() => Checked(Runtime.Dispose);

    /// <summary>Starts a new process on the same data folder, and runs no frame of it.</summary>
    public void LaunchAgain(TimeSpan away = default)
    {
        Kill();
        Host.Advance(away.TotalSeconds);
        Runtime = NewRuntime();
        arrange?.Invoke(this);
    }

    public void StartAgain(TimeSpan away = default)
    {
        LaunchAgain(away);
        WaitUntilLoaded();
    }

    public void CloseWindowAndStartAgain(TimeSpan away = default)
    {
        CloseWindow();
        StartAgain(away);
    }

    /// <summary>Sets the machine's calendar clock forward or back. A running game notices only at its next start.</summary>
    public void ShiftDeviceClock(TimeSpan shift) => Host.DeviceTime += shift;

    /// <summary>Writes the screen to a PNG file.</summary>
    public void Screenshot(string path)
    {
        Runtime.MakeCurrent();
        using var image = Runtime.Renderer.Screenshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, png.AsSpan());
        FailOnErrors();
    }

    /// <summary>The screen as the player sees it, drawn in full. The caller disposes it.</summary>
    public SKBitmap Picture()
    {
        Runtime.MakeCurrent();
        using var image = Runtime.Renderer.Screenshot();
        return SKBitmap.FromImage(image);
    }

    public void Dispose()
    {
        Discard();
        FailOnErrors();
        FailOnMissingErrors();
    }

    private Runtime NewRuntime()
    {
        var runtime = new Runtime(Host, ArtLibrary.Shared);
        runtime.Log.Written += Record;
        GameStart.Launch(runtime, options);
        return runtime;
    }

    /// <summary>Goes on with a game that its caller does not own yet, and so could not clean up.</summary>
    private TestGame Then(Action<TestGame> step)
    {
        try
        {
            step(this);
            return this;
        }
        catch
        {
            Discard();
            throw;
        }
    }

    private void Discard()
    {
        Runtime.Dispose();
        Directory.Delete(Host.DataFolder, recursive: true);
    }
}
