namespace Quorvane.Automation;

/// <summary>All that the automation server knows of the game. It is called on the main thread only.</summary>
public interface IAutomatedGame
{
    /// <summary>What the attribution service calls this device, if anything.</summary>
    string? AttributionId { get; }

    /// <summary>Starts to rebuild the game from a save record. Throws, with nothing changed, when it cannot.</summary>
    void ReloadUserData(byte[] record);

    /// <summary>Does what a tap does to an object of the world, if it answers taps.</summary>
    void ClickWorldObject(SceneObject target, Vector2 screenPoint);
}
