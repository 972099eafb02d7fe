using System.Runtime.CompilerServices;
using Quorvane.Automation.Protocol;
using Quorvane.Automation.Selectors;
using Quorvane.Automation.Server;
using Quorvane.Automation.Stats;

namespace Quorvane.Automation;

/// <summary>The server's main-thread side: runs one command each frame, and knows scene objects by id.</summary>
internal sealed class QvRunner(Runtime runtime, IAutomatedGame game) : SceneObject
{
    private const int NoCamera = -1;
    private const int NoParent = 0;

    // An object gets its id when a client first hears of it; the table does not keep it alive.
    private readonly ConditionalWeakTable<SceneObject, StrongBox<int>> ids = [];
    private int lastId;

    public IAutomatedGame Game => game;

    public QvResponseQueue ResponseQueue { get; } = new();

    public QvGameStats GameStats { get; } = new(runtime.Host);

    /// <summary>The top objects of every loaded scene, then of the persistent one.</summary>
    public IEnumerable<SceneObject> RootObjects => runtime.Scenes.All.SelectMany(scene => scene.Children);

    /// <summary>A scene is not an object to a client, so its top objects have no parent.</summary>
    public static SceneObject? ParentOf(SceneObject target) => target.Parent is SceneRoot ? null : target.Parent;

    public int IdOf(SceneObject target) => ids.GetValue(target, _ => new StrongBox<int>(++lastId)).Value;

    public SceneObject GetSceneObject(int id) =>
        ids.FirstOrDefault(entry => entry.Value.Value == id).Key is { IsDestroyed: false } found
            ? found
            : throw new NotFoundException();

    /// <param name="camera">Null takes the camera that sees the object.</param>
    public QvObject SceneObjectToQvObject(SceneObject target, Camera? camera = null)
    {
        camera ??= QvFindObjectViaRayCast.FindCameraThatSeesObject(target);
        var screen = QvFindObjectViaRayCast.GetObjectScreenPosition(target, camera);
        return new QvObject
        {
            Name = target.Name,
            Text = GetText(target),
            Id = IdOf(target),
            X = Round(screen.X),
            Y = Round(screen.Y),
            Z = Round(screen.Z),
            MobileY = Round(runtime.Host.ScreenSize.Y - screen.Y),
            Enabled = target.Active,
            WorldX = target.WorldPosition.X,
            WorldY = target.WorldPosition.Y,
            IdCamera = camera is null ? NoCamera : IdOf(camera),
            TransformParentId = ParentOf(target) is { } parent ? IdOf(parent) : NoParent,
            TransformId = IdOf(target),
        };
    }

    protected override void Update()
    {
        ResponseQueue.Cycle();
        GameStats.Cycle();
    }

    /// <summary>What a label or a text field shows; empty for anything else.</summary>
    internal static string GetText(SceneObject target) =>
        target switch
        {
            Label label => label.Text,
            TextField field => field.Text,
            _ => "",
        };

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
