using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Commands;

/// <summary>Clicks an object over the next frames. Asked to wait, it answers again when the last click is done.</summary>
internal sealed class QvClickElementCommand(QvClickElementParams request, QvRunner runner, Action<string> send)
    : QvCommand<QvClickElementParams, QvObject>(request)
{
    private const string Finished = "Finished";

    protected override QvObject Execute()
    {
        var target = runner.GetSceneObject(CommandParams.TargetId);
        var clicks = new QvInput(target, runner.Game).TapClickElementLifeCycle(
            CommandParams.Count,
            CommandParams.Interval
        );
        runner.StartRoutine(RunToFinish(clicks));
        return runner.SceneObjectToQvObject(target);
    }

    private static bool TryStep(IEnumerator<Wait> steps, out Exception? failure)
    {
        try
        {
            failure = null;
            return steps.MoveNext();
        }
        catch (Exception thrown)
        {
            Log.Exception(thrown);
            failure = thrown;
            return false;
        }
    }

    // A click that fails still ends with a second reply, its failure's, so that a client that waits hears of it.
    private IEnumerator<Wait> RunToFinish(IEnumerator<Wait> clicks)
    {
        // The first reply goes out before anything happens, a failure included.
        yield return Wait.EndOfFrame;
        Exception? failure;
        while (TryStep(clicks, out failure))
            yield return clicks.Current;
        OnFinish(failure);
    }

    private void OnFinish(Exception? failure)
    {
        if (CommandParams.Wait)
            send(ExecuteAndSerialize(() => failure is null ? Finished : throw new QvInnerException(failure)));
    }
}
