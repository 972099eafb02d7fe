namespace Purrloft.Office;

// The views that open in front of the office, which runs on behind them.
public sealed partial class InGameSystem
{
    /// <summary>How long the loading screen stays while the office's screens come back.</summary>
    private const float ReturnSeconds = 2;

    /// <summary>Opens a view in place of any that is open. The view hides the loading screen itself.</summary>
    /// <param name="Cb">Runs when its scene has been added.</param>
    /// <param name="place">Where the player came from, for the factory's analytics event.</param>
    public void GotoOutGame(GameType gameType, Action? Cb = null, string place = "")
    {
        if (gameType == GameType.Factory)
            Services.Analytics.Send("m_factory_enter", [.. Services.Analytics.Context, new("place", place)]);
        if (gameType is not (GameType.Main or GameType.Event))
            Game.StartRoutine(OpenView(gameType, Cb));
    }

    /// <summary>Closes whichever view is open, with all screens. The callback runs once the office is in sight.</summary>
    public void CloseOutGame(Action? cb = null) => Game.StartRoutine(CloseViews(cb));

    /// <summary>Like <see cref="CloseOutGame"/>, but leaves the screens to the world map and its caller.</summary>
    public void CloseWorldmap(Action? cb = null)
    {
        Game.Loading.Show();
        Game.EffectSystem.Clear();
        Game.StartRoutine(ReturnToOffice(cb));
    }

    private IEnumerator<Wait> OpenView(GameType gameType, Action? opened)
    {
        DropStartPopups(forView: true);
        CoverAndReleaseScreens();
        yield return Wait.For(RemoveView());
        Game.SceneSystem.AddScene(
            gameType,
            () =>
            {
                opened?.Invoke();
                SoundPlayer.Instance.PlayBGM(MusicOf(gameType), recovery: true);
            }
        );
    }

    private IEnumerator<Wait> CloseViews(Action? closed)
    {
        CoverAndReleaseScreens();
        yield return Wait.For(ReturnToOffice(closed));
    }

    private static void CoverAndReleaseScreens()
    {
        Game.Loading.Show();
        Game.UISystem.UnLoadUIAll(keepWorld: true);
    }

    private IEnumerator<Wait> RemoveView()
    {
        if (CurOutGame is not { } view)
            yield break;
        view.UnLoad();
        Game.SceneSystem.UnLoadScene(view.Type, UpdateOutGame);
        yield return Wait.Until(() => CurOutGame is null);
    }

    private IEnumerator<Wait> ReturnToOffice(Action? arrived)
    {
        yield return Wait.For(RemoveView());
        Game.SceneSystem.UnLoadScene();
        UpdateOutGame();
        CurInGame?.LoadUI();
        Game.UISystem.SetFloatingUIActiveAll(true);
        // A special day without an office tune of its own brings the stage's tune back rather than keep the view's.
        PlayModeMusic(GameType.Main);

        yield return Wait.Seconds(ReturnSeconds);
        Game.Loading.Hide();
        arrived?.Invoke();
        ResumeGreetings();
    }

    private static string MusicOf(GameType view) =>
        view switch
        {
            GameType.House => "bgm_house",
            GameType.Factory => "bgm_factory",
            _ => Game.SpecialDaySystem.MapMusic ?? "bgm_map",
        };
}
