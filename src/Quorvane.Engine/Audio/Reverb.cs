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

    /// <param name="spread">Samples added to every delay; differing between the ears, it gives the room width.</param>
    /// <param name="wet">Room for the echoes, as long as the samples: both ears of a tune take turns with one.</param>
    public static void Apply(float[] samples, float share, int spread, float[] wet)
    {
        Array.Clear(wet);
        foreach (var delay in Echoes)
            AddEchoes(samples, wet, delay + spread);
        foreach (var delay in Smears)
            AllPass(wet, delay + spread);
        for (var index = 0; index < samples.Length; index++)
            samples[index] += wet[index] * share / Echoes.Length;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var damped = 0f;
        for (var index = 0; index < dry.Length; index++)
        {
            ref var echo = ref line[index % delay];
            wet[index] += echo;
            damped = echo + (damped - echo) * Damping;
            echo = dry[index] + damped * Feedback;
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var index = 0; index < samples.Length; index++)
        {
            ref var held = ref line[index % delay];
            var fed = samples[index] + held * Smear;
            samples[index] = held - fed * Smear;
            held = fed;
        }
    }
}
