namespace Purrloft.Office;

public sealed partial class InGameSystem
{
    /// <summary>Greets the player on a stage that has just been built, with one screen after another.</summary>
    public void InitPopups()
    {
        inInitPopups = true;
        new StartPopups(onDone: () => inInitPopups = false).Run(afterStageMove: firstInit);
        nextStage = false;
        firstInit = true;
    }
}
