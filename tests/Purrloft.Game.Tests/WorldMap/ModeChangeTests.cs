/*
 * Checks that a map can be collected once the player has left it. Four trips note weak references
 * to whatever the loaded scenes hold, and after a full collection only objects still loaded may be
 * alive. The two helpers stay out of line so that their temporaries end with them.
 */
using System.Runtime.CompilerServices;
using Purrloft.Hud.Screens;

namespace Purrloft.Tests.WorldMap;

public class ModeChangeTests
{
    [Fact]
    public void Trips_to_the_map_and_back_let_every_map_go()
    {
        using var game = TestGame.Start(Saves.FullStage(1).Then(g => g.Player.Level.Value = 30));
        var maps = new List<WeakReference>();
        for (var trip = 0; trip < 4; trip++)
        {
            game.OpenWorldMap();
            maps.AddRange(Loaded(game));
            game.TapWhenReady(game.MapHud.OfficeBtn);
            game.WaitUntil(() => game.Root.UISystem.GetUI<HUDTotal>() is not null && !game.Root.IsLoadingShown);
        }

        // The first pass queues finalizers, the wait lets them run, and the second pass frees what
        // they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(0, maps.Count(map => map.IsAlive && !IsLoaded(game, map)));
    }

    // Apart, so that no local of the test holds a scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IEnumerable<WeakReference> Loaded(TestGame game) =>
        [.. game.Runtime.Scenes.Loaded.SelectMany(scene => scene.Children).Select(mode => new WeakReference(mode))];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsLoaded(TestGame game, WeakReference mode) =>
        game.Runtime.Scenes.Loaded.SelectMany(scene => scene.Children).Any(loaded => loaded == mode.Target);
}
