namespace Quorvane.Engine.Audio;

/// <summary>One playing sound. It keeps the game's real time, so it behaves alike with and without a device.</summary>
public sealed class Voice
{
    private readonly double startedAt = Time.RealSeconds;
    private readonly SceneObject? place;
    private bool stopped;

    internal Voice(SoundClip clip, float volume, bool loops, SceneObject? place)
    {
        Clip = clip;
        Volume = volume;
        Loops = loops;
        this.place = place;
    }

    public SoundClip Clip { get; }

    public bool Loops { get; }

    public float Volume { get; set; }

    public bool Muted { get; set; }

    /// <summary>A sound placed on an object ends when that object is destroyed.</summary>
    public bool IsPlaying => !stopped && place is not { IsDestroyed: true } && (Loops || Age < Clip.Seconds);

    internal double Age => Time.RealSeconds - startedAt;

    /// <summary>A one-shot that cannot be heard in its first frame is never sent to the device.</summary>
    internal bool IsNew { get; set; } = true;

    internal Playback? Playback { get; set; }

    public void Stop()
    {
        stopped = true;
        Playback?.Stop();
    }

    /// <summary>The level in the left (X) and the right (Y) ear.</summary>
    internal Vector2 Levels(Listener listener) =>
        Muted ? Vector2.Zero : Volume * (place is null ? Vector2.One : listener.Hears(place.WorldPosition));
}
