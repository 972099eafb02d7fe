/*
 * Turns a game type into a scene address and a GameMode, loads it, and keeps track of what is
 * loaded. ChangeScene replaces everything and sets CurLoadInstance; AddScene puts a view beside it
 * and records it by type in addLoadInstances. Both go through Load, whose completion step records
 * the scene, makes it active, enters its mode and only then runs the caller's callback. Tracking
 * therefore changes when a load ends, not when it is asked for.
 */
using Purrloft.Office;

namespace Purrloft.Core;

/// <summary>Loads a mode's scene as the only one, or an out-game view beside it. Every load ends on a later frame.</summary>
public sealed class SceneSystem
{
    private const float EffectLingerSeconds = 0.5f;

    /// <summary>
    /// Kept in the order in which the loads ended, which is what GetLastOutScene relies on. A type
    /// can stand here once; adding it again throws.
    /// </summary>
    private readonly OrderedDictionary<GameType, SceneRoot> addLoadInstances = [];

    /// <summary>The scene that <see cref="ChangeScene"/> loaded last.</summary>
    public SceneRoot? CurLoadInstance { get; private set; }

    private static Scenes Scenes => Runtime.Current.Scenes;

    public static void ApplySoundSettings()
    {
        SoundPlayer.Instance.BgmSwitch(Game.UserData.Bgm);
        SoundPlayer.Instance.EffectSwitch(Game.UserData.Effect);
    }

    public void ChangeScene(GameType type, Action? callback = null)
    {
        ApplySoundSettings();
        Load(
            type,
            additive: false,
            scene =>
            {
                // A load that is not additive leaves no other scene, so the added ones are
                // forgotten without being unloaded one by one.
                addLoadInstances.Clear();
                CurLoadInstance = scene;
            },
            () =>
            {
                callback?.Invoke();
                Game.WaitTimeAndCallback(EffectLingerSeconds, Game.EffectSystem.Clear);
            }
        );
    }

    /// <summary>The type must not be loaded already.</summary>
    public void AddScene(GameType type, Action? callback = null) =>
        Load(type, additive: true, scene => addLoadInstances.Add(type, scene), callback);

    /// <summary>Forgets every added scene at once; they are gone on a later frame.</summary>
    public void UnLoadScene()
    {
        foreach (var scene in addLoadInstances.Values)
            Scenes.Unload(scene);
        addLoadInstances.Clear();
    }

    /// <summary>When no scene of the type was added, the callback is never run.</summary>
    public void UnLoadScene(GameType type, Action? callback = null)
    {
        if (!addLoadInstances.TryGetValue(type, out var scene))
            return;

        Scenes.Unload(
            scene,
            () =>
            {
                // Removed only once the unload is done; until then the scene still counts in
                // GetAddSceneCount.
                addLoadInstances.Remove(type);
                callback?.Invoke();
            }
        );
    }

    public int GetAddSceneCount() => addLoadInstances.Count;

    /// <summary>
    /// Passes over scenes that are destroyed but still listed, and gives null when none is left.
    /// </summary>
    public SceneRoot? GetLastOutScene() => addLoadInstances.Values.LastOrDefault(scene => !scene.IsDestroyed);

    private static void Load(GameType type, bool additive, Action<SceneRoot> track, Action? callback)
    {
        Scenes.Load(
            AddressOf(type),
            scene => CreateMode(type)?.PlaceIn(scene),
            additive,
            scene =>
            {
                // Recorded and made active before Enter, so that the mode and the callback already
                // find the new scene in place.
                track(scene);
                Scenes.Active = scene;
                GameMode.Of(scene)?.Enter();
                callback?.Invoke();
            }
        );
    }

    private static string AddressOf(GameType type) =>
        type switch
        {
            GameType.Main or GameType.Event => "InGameOffice",
            GameType.WorldMap => "InGameWorldmap",
            GameType.Factory => "InGameFactory",
            GameType.House => "InGameHouse",
            GameType.Seasonal => "InGameSeasonal",
            _ => "EmptyScene",
        };

    /// <summary>
    /// Has to agree with AddressOf about each type. Types without a mode get null here and the
    /// empty scene there, and Load then places and enters nothing.
    /// </summary>
    private static GameMode? CreateMode(GameType type) =>
        type switch
        {
            GameType.Main or GameType.Event => new InGameOffice(),

            GameType.WorldMap => new WorldMap.World.InGameWorldmap(),
            GameType.House => new WorldMap.World.InGameHouse(),

            GameType.Factory => new Factory.World.InGameFactory(),

            GameType.Seasonal => new Seasons.World.InGameSeasonal(),
            _ => null,
        };
}
