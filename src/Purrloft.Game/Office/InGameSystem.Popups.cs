namespace Purrloft.Office;

public sealed partial class InGameSystem
{
    /// <summary>The latest queue of greetings; an older one still running no longer speaks for the flag.</summary>
    private StartPopups? startPopups;

    /// <summary>The greetings that a view cut short, to be taken up again once the office is back in sight.</summary>
    private StartPopups? cutGreetings;

    /// <summary>Greets the player on a stage that has just been built, with one screen after another.</summary>
    public void InitPopups()
    {
        cutGreetings = null;
        Greet(afterStageMove: firstInit, cut: null);
        nextStage = false;
        firstInit = true;
    }

    private void Greet(bool afterStageMove, StartPopups? cut)
    {
        inInitPopups = true;
        var queue = startPopups = new StartPopups();
        queue.Run(
            afterStageMove,
            onDone: () =>
            {
                if (startPopups == queue)
                    (startPopups, inInitPopups) = (null, false);
            },
            cut
        );
    }

    /// <summary>
    /// Leaving the office, for another mode or for a view over it, destroys the greetings' screens, so that their queue
    /// can never move on; it must not hold back what waits for the greetings to end. What it had still to show is
    /// decided again when the player is back in the office from the view (<see cref="ResumeGreetings"/>), or at the
    /// next arrival in another mode, and earnings left unclaimed wait behind their button.
    /// </summary>
    /// <param name="forView">Whether the office stays, behind a view, to be back in sight later.</param>
    private void DropStartPopups(bool forView = false)
    {
        if (startPopups is { } cut)
            cutGreetings = forView ? cutGreetings ?? cut : null;
        else if (!forView)
            cutGreetings = null;
        startPopups?.Abandon();
        (startPopups, inInitPopups) = (null, false);
    }

    /// <summary>
    /// Back in the office from a view, the greetings that the view cut short go on: what is still due shows, once no
    /// lesson runs, as a lesson that led into the view may still be running when the player is back.
    /// </summary>
    private void ResumeGreetings()
    {
        if (cutGreetings is null)
            return;
        Game.WaitCustomYieldInstruction(
            Wait.While(() => Game.TutorialSystem.IsWaitTutorial()),
            () =>
            {
                if (cutGreetings is not { } cut || startPopups is not null || CurOutGame is not null)
                    return;
                cutGreetings = null;
                Greet(cut.AfterStageMove, cut);
            }
        );
    }
}
