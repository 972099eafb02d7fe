using Quorvane.Automation.Selectors;

namespace Quorvane.Automation.Commands;

/// <summary>Sends the events of a click straight to one object, whatever lies over it.</summary>
internal sealed class QvInput(SceneObject target, IAutomatedGame game)
{
    /// <summary>None once the target has been destroyed, or while the receiver takes no input.</summary>
    private IPointerTarget? Receiver =>
        !target.IsDestroyed && target.FindAbove<IPointerTarget>() is Widget { TakesInput: true } widget
            ? (IPointerTarget)widget
            : null;

    /// <param name="interval">Real seconds from the start of one click to the start of the next.</param>
    public IEnumerator<Wait> TapClickElementLifeCycle(int count, float interval)
    {
        var camera = QvFindObjectViaRayCast.FindCameraThatSeesObject(target);
        var point = QvFindObjectViaRayCast.GetObjectScreenPosition(target, camera).AsVector2();
        for (var i = 0; i < count; i++)
        {
            var next = Time.RealSeconds + interval;
            var pressed = Receiver;
            pressed?.OnPointerDown(point);
            yield return Wait.NextFrame;

            Release(pressed, point);
            yield return Wait.NextFrame;

            while (i + 1 < count && Time.RealSeconds < next)
                yield return Wait.NextFrame;
        }
        Receiver?.OnPointerExit();
    }

    private void Release(IPointerTarget? pressed, Vector2 point)
    {
        if (!target.IsDestroyed)
            pressed?.OnPointerUp(point);
        Receiver?.OnPointerClick(point);
        if (!target.IsDestroyed)
            game.ClickWorldObject(target, point);
    }
}
