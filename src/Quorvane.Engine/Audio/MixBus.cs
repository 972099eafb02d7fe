using System.Collections.Concurrent;

namespace Quorvane.Engine.Audio;

/// <summary>Sums the playing sounds on the device's thread, which never waits for the game's.</summary>
internal sealed class MixBus
{
    private const float LimiterKnee = 0.7f;

    private readonly ConcurrentQueue<Playback> arrivals = new();
    private readonly List<Playback> playing = [];

    public void Add(Playback playback) => arrivals.Enqueue(playback);

    public void Fill(Span<float> samples)
    {
        while (arrivals.TryDequeue(out var playback))
            playing.Add(playback);

        samples.Clear();
        for (var index = playing.Count - 1; index >= 0; index--)
        {
            if (!playing[index].AddTo(samples))
                playing.RemoveAt(index);
        }
        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    // Many sounds at once bend smoothly towards full scale in place of clipping.
    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
