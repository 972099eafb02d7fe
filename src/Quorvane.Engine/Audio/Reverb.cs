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

    /// <remarks>
    /// Sample by sample, each filter reading only what came before, so that the room needs its delay lines alone
    /// rather than a second buffer as long as the sound.
    /// </remarks>
    /// <param name="spread">Samples added to every delay; differing between the ears, it gives the room width.</param>
    public static void Apply(Span<float> samples, float share, int spread)
    {
        var echoes = new Line[Echoes.Length];
        for (var i = 0; i < echoes.Length; i++)
            echoes[i] = new Line(Echoes[i] + spread);
        var smears = new Line[Smears.Length];
        for (var i = 0; i < smears.Length; i++)
            smears[i] = new Line(Smears[i] + spread);
        for (var index = 0; index < samples.Length; index++)
        {
            var dry = samples[index];
            var wet = 0f;
            foreach (var echo in echoes)
                wet += echo.Echo(dry, index);
            foreach (var smear in smears)
                wet = smear.AllPass(wet, index);
            samples[index] = dry + wet * share / echoes.Length;
        }
    }

    private sealed class Line(int delay)
    {
        private readonly float[] held = new float[delay];
        private float damped;

        /// <summary>What the line brings back now, as the dry sample goes in, damped, with what came round before.</summary>
        public float Echo(float dry, int index)
        {
            ref var echo = ref held[index % held.Length];
            var back = echo;
            damped = echo + (damped - echo) * Damping;
            echo = dry + damped * Feedback;
            return back;
        }

        public float AllPass(float sample, int index)
        {
            ref var line = ref held[index % held.Length];
            var fed = sample + line * Smear;
            var passed = line - fed * Smear;
            line = fed;
            return passed;
        }
    }
}
