namespace Quorvane.Engine.Hosting;

/// <summary>The stages of a frame, in order.</summary>
public enum FramePhase
{
    Loads,
    Input,
    Update,
    Routines,
    Animation,
    LateUpdate,
    Layout,
    EndOfFrame,
}

/// <summary>A per-game object that the runtime visits once a frame, from the moment it holds it.</summary>
public interface IFrameService
{
    FramePhase Phase { get; }

    void Tick();
}
