using Quorvane.Automation;

namespace Purrloft.Core;

/// <summary>What the automation server may do to the game beyond looking at it and pressing its buttons.</summary>
public sealed class AutomatedGame : IAutomatedGame
{
    public string? AttributionId => Game.Outside.Attribution.DeviceId;

    public void ReloadUserData(byte[] record)
    {
        if (!Game.LoadComplete)
            throw new InvalidOperationException("The game is still loading.");
        UserDataSystem.Prove(record);
        if (!Game.UserData.WriteImport(record))
            throw new IOException("The import file could not be written.");
        ProjectUtility.ReLoadGame(changeQuality: false, converUserData: true);
    }

    public void ClickWorldObject(SceneObject target, Vector2 screenPoint)
    {
        if (target.Find<ClickCallback>() is { } tappable)
            tappable.Click(tappable.targetTagName, screenPoint);
    }
}
