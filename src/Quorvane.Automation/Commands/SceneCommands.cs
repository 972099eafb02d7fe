using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Commands;

/// <summary>Names the active scene.</summary>
internal sealed class QvGetCurrentSceneCommand(QvGetCurrentSceneParams request)
    : QvCommand<QvGetCurrentSceneParams, QvObject>(request)
{
    private const string SceneMarker = "Scene";

    protected override QvObject Execute() =>
        new()
        {
            Name = Runtime.Current.Scenes.Active.Name,
            Type = SceneMarker,
            Enabled = true,
        };
}

/// <summary>Says whether an object is a button that may be pressed.</summary>
internal sealed class QvIsInteractableCommand(QvIsInteractableParams request, QvRunner runner)
    : QvCommand<QvIsInteractableParams, bool>(request)
{
    // Whether a tap would reach it now, hidden or not: the clients wait on this for a button to be tappable.
    protected override bool Execute() => runner.GetSceneObject(CommandParams.TargetId) is Button { TakesInput: true };
}
