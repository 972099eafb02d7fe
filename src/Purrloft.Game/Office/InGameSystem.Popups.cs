namespace Purrloft.Office;

public sealed partial class InGameSystem
{
    /// <summary>The latest queue of greetings; an older one still running no longer speaks for the flag.</summary>
    private StartPopups? startPopups;

    /// <summary>Greets the player on a stage that has just been built, with one screen after another.</summary>
    public void InitPopups()
    {
        inInitPopups = true;
        var queue = startPopups = new StartPopups();
        queue.Run(
            afterStageMove: firstInit,
            onDone: () =>
            {
                if (startPopups == queue)
                    (startPopups, inInitPopups) = (null, false);
            }
        );
        nextStage = false;
        firstInit = true;
    }

    /// <summary>
    /// Leaving the office, for another mode or for a view over it, destroys the greetings' screens, so that their queue
    /// can never move on; it must not hold back what waits for the greetings to end. What it had still to show is
    /// decided again at the next arrival, and earnings left unclaimed wait behind their button.
    /// </summary>
    private void DropStartPopups()
    {
        startPopups?.Abandon();
        (startPopups, inInitPopups) = (null, false);
    }
}
