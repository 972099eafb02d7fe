namespace Quorvane.Engine.Audio;

/// <summary>A small, soft room: damped echoes in parallel, smeared by two all-pass filters.</summary>
internal static class Reverb
{
    private const float Feedback = 0.72f;
    private const float Damping = 0.4f;
    private const float Smear = 0.5f;

    // Delays in samples, without common factors so that no pitch rings.
    private static ReadOnlySpan<int> Echoes => [1123, 1279, 1429, 1601];
    private static ReadOnlySpan<int> Smears => [557, 227];

    /// <summary>Samples that the room's delay lines take together, for an ear of this spread.</summary>
    public static int DelayLength(int spread)
    {
        var length = 0;
        foreach (var delay in Echoes)
            length += delay + spread;
        foreach (var delay in Smears)
            length += delay + spread;
        return length;
    }

    /// <remarks>
    /// Sample by sample, each filter reading only what came before, so that the room needs its delay lines alone
    /// rather than a second buffer as long as the sound.
    /// </remarks>
    /// <param name="spread">Samples added to every delay; differing between the ears, it gives the room width.</param>
    /// <param name="lines">Silent, <see cref="DelayLength"/> samples long: the delay lines, one after another.</param>
    public static void Apply(Span<float> samples, float share, int spread, Span<float> lines)
    {
        Span<float> damped = stackalloc float[Echoes.Length];
        damped.Clear();
        for (var index = 0; index < samples.Length; index++)
        {
            var dry = samples[index];
            var wet = 0f;
            var line = lines;
            for (var echo = 0; echo < Echoes.Length; echo++)
            {
                var delay = Echoes[echo] + spread;
                wet += Echo(line[..delay], ref damped[echo], dry, index);
                line = line[delay..];
            }
            foreach (var smear in Smears)
            {
                var delay = smear + spread;
                wet = AllPass(line[..delay], wet, index);
                line = line[delay..];
            }
            samples[index] = dry + wet * share / Echoes.Length;
        }
    }

    /// <summary>What the line brings back now, as the dry sample goes in, damped, with what came round before.</summary>
    private static float Echo(Span<float> held, ref float damped, float dry, int index)
    {
        ref var echo = ref held[index % held.Length];
        var back = echo;
        damped = echo + (damped - echo) * Damping;
        echo = dry + damped * Feedback;
        return back;
    }

    private static float AllPass(Span<float> held, float sample, int index)
    {
        ref var line = ref held[index % held.Length];
        var fed = sample + line * Smear;
        var passed = line - fed * Smear;
        line = fed;
        return passed;
    }
}
