namespace Quorvane.Engine.Audio;

/// <summary>A named sound. Its samples are synthesised on a worker thread, the first time a device needs them.</summary>
public sealed class SoundClip(string name, Score score)
{
    private const float LongSeconds = 10;

    private Lazy<Task<short[]>> rendering = Render(score);

    public string Name => name;

    public Score Score => score;

    public float Seconds { get; } = Synthesiser.SecondsOf(score);

    /// <summary>A mode's tune rather than an effect: its samples, some ten megabytes, are let go when it stops.</summary>
    public bool IsLong => Seconds >= LongSeconds;

    /// <summary>Whether anything has asked for the samples yet.</summary>
    public bool WasRequested => rendering.IsValueCreated;

    /// <summary>Interleaved stereo at the device's rate.</summary>
    public Task<short[]> Samples => rendering.Value;

    /// <summary>Starts the synthesis now, ahead of the first time the sound rings.</summary>
    public void Prepare() => _ = rendering.Value;

    /// <summary>
    /// Lets go of the samples, which are synthesised again when next needed: a tune of a minute holds ten megabytes.
    /// What still plays them keeps them until it ends.
    /// </summary>
    public void Forget()
    {
        if (rendering.IsValueCreated)
            rendering = Render(score);
    }

    private static Lazy<Task<short[]>> Render(Score score) =>
        new(() =>
            Task.Run(() =>
            {
                var samples = Synthesiser.Render(score);
                // A tune leaves some thirty megabytes of large buffers behind, which the runtime would otherwise keep
                // until its next full collection, long after; this one gives them back to the system, at once unless
                // the game is still starting.
                if (Synthesiser.SecondsOf(score) >= LongSeconds)
                    StartHeap.Compact();
                return samples;
            })
        );
}
