namespace Purrloft.Interface;

/// <summary>Keeps the listener of placed sounds over the camera, so that whatever is on screen is heard in full.</summary>
internal sealed class SpaceAudioListner(Mixer mixer) : IFrameService
{
    public FramePhase Phase => FramePhase.LateUpdate;

    public void Tick()
    {
        if (Camera.Main is { } camera)
            mixer.Listener = new(camera.WorldPosition, camera.HalfExtent.Length());
    }
}
