/*
 * Checks how the game moves between modes and scenes: reloading the current mode, adding a scene
 * over it, handing the camera to a view and back, and unloading a mode. Scene changes finish in
 * later frames, so tests step or wait before they look. The camera test enters bare modes of its
 * own through Enter, which keeps a real stage's content out of it.
 */
using Purrloft.Office;

namespace Purrloft.Tests.Core;

public sealed class ModeTests
{
    [Fact]
    public void Switching_to_the_current_mode_reloads_it_only_when_forced()
    {
        using var game = TestGame.Start();
        var scene = game.Root.SceneSystem.CurLoadInstance;
        var loads = 0;

        game.Root.ChangeGameType(GameType.Main, callBackAction: () => loads++);
        game.Wait(0.2);
        Assert.Equal(0, loads);

        // Both calls raise the same counter, so 1 also shows that the ignored call's callback was
        // dropped, not kept for this reload.
        game.Root.ChangeGameType(GameType.Main, callBackAction: () => loads++, isForce: true);
        game.Wait(0.2);
        Assert.Equal(1, loads);
        Assert.True(scene?.IsDestroyed);
    }

    [Fact]
    public void An_added_scene_is_active_until_it_is_unloaded()
    {
        using var game = TestGame.Start();
        var scenes = game.Root.SceneSystem;
        List<string> calls = [];

        scenes.AddScene(GameType.None, () => calls.Add("added"));
        Assert.Empty(calls);
        game.Step();
        Assert.Same(scenes.GetLastOutScene(), game.Runtime.Scenes.Active);

        // House was never added, so this unload does nothing and its callback must stay out of the
        // list.
        scenes.UnLoadScene(GameType.House, () => calls.Add("never loaded"));
        scenes.UnLoadScene(GameType.None, () => calls.Add("unloaded"));
        game.Step();
        Assert.Equal(["added", "unloaded"], calls);
        Assert.Equal(0, scenes.GetAddSceneCount());
        Assert.Same(scenes.CurLoadInstance, game.Runtime.Scenes.Active);
    }

    [Fact]
    public void A_view_takes_the_camera_from_the_stage_and_gives_it_back()
    {
        using var game = TestGame.Start();
        var stage = Enter(game, new BareStage());
        var view = new BareView();
        view.MainCamera.Position = new Vector2(10, 20);

        Enter(game, view).SetCameraBound(-1, -2, 1, 2);
        Assert.Same(view.MainCamera, Camera.Main);
        Assert.False(stage.IngameCamera.Enabled);
        // The bounds are shifted by the camera's position: -1 from x 10 gives 9, and 2 from y 20
        // gives 22.
        Assert.Equal((9, 22), (view.IngameCamera.boundMinX, view.IngameCamera.boundMaxY));

        view.Destroy();
        // No frame is stepped here, so the update is called by hand to let go of the destroyed
        // view and give the stage its camera back.
        game.Root.InGameSystem.UpdateOutGame();
        Assert.Null(game.Root.InGameSystem.CurOutGame);
        Assert.True(stage.IngameCamera.Enabled);
    }

    [Fact]
    public void Unloading_a_mode_saves_and_cancels_its_waits()
    {
        using var game = TestGame.Start();
        var fired = false;
        game.Root.WaitTimeAndCallback(0.1f, () => fired = true);
        game.Player.Cash.Value = 5;

        // Called before the 0.1 s wait is due; the 0.5 s that follow would have fired it.
        game.Root.InGameSystem.UnLoadCurGameMode();
        game.Wait(0.5);

        Assert.False(fired);
        Assert.Null(game.Root.InGameSystem.GetInGame<InGameMode>());
        game.StartAgain();
        Assert.Equal(5, game.Gems);
    }

    private static T Enter<T>(TestGame game, T mode)
        where T : GameMode
    {
        mode.PlaceIn(game.Runtime.Scenes.Persistent);
        mode.Enter();
        return mode;
    }

    private sealed class BareStage : InGameMode;

    private sealed class BareView() : OutGameMode(GameType.House);
}
