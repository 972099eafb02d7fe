using System.Reflection;

namespace Purrloft.Testing.Gallery;

/// <summary>A picture of the world. Its widgets move with the camera, so only their texts are checked, and the HUD over them.</summary>
public sealed class SceneEntry(string name) : GalleryEntry(name)
{
    public override Type? Subject => null;

    /// <summary>Starts from this save instead of <see cref="Saves.EmptyOffice"/>.</summary>
    public SceneEntry From(StartingState save)
    {
        Save = save;
        return this;
    }

    /// <summary>Plays until the scene is as it should be shown. The picture is taken a second later.</summary>
    public SceneEntry Do(Action<TestGame> step)
    {
        Steps.Add(step);
        return this;
    }

    /// <summary>Accepts the faults whose text holds this, for what the scene shows on purpose.</summary>
    public SceneEntry Allow(string fragment)
    {
        AllowedFaults.Add(fragment);
        return this;
    }

    private protected override void WaitForSubject(TestGame game) { }

    /// <summary>The texts of everything, and the heads-up displays in sight over the world in full.</summary>
    private protected override IEnumerable<string> Inspect(TestGame game) =>
        game
            .Runtime.Scenes.All.SelectMany(scene => new LayoutCheck(game, scene).TextFaults())
            .Concat(Huds(game).SelectMany(hud => new LayoutCheck(game, hud).HudFaults()));

    private protected override IEnumerable<SceneObject> Fronts(TestGame game) => Huds(game);

    private static IEnumerable<UIBase> Huds(TestGame game) =>
        game
            .Runtime.Scenes.All.SelectMany(scene => scene.FindAll<UIBase>())
            .Where(screen => screen.IsLive && screen.GetType().GetCustomAttribute<UIPathAttribute>() is { Hud: true });
}
