namespace Quorvane.Engine.Audio;

/// <summary>Turns one note into mono samples that start and end at silence.</summary>
internal static class NoteRenderer
{
    private const float Rate = IAudioDevice.SampleRate;
    private const float ConcertPitch = 69;
    private const float ConcertHertz = 440;
    private const float HighestHertz = 12000;
    private const float VibratoHertz = 5.5f;
    private const float VibratoOnsetSeconds = 0.25f;
    private const float FlutterHertz = 22;
    private const float DropDecay = 45;
    private const float NoiseBandwidth = 0.7f;

    /// <summary>How many samples the note takes, its release included.</summary>
    public static int Length(Note note) => (int)((note.Seconds + note.Instrument.Release) * Rate);

    /// <param name="samples">As long as the note, and silent.</param>
    /// <param name="speeds">As long as the note: room for the fundamental's speed at each sample.</param>
    public static void Render(Note note, Span<float> samples, Span<float> speeds)
    {
        Speeds(note, speeds);
        foreach (var overtone in note.Instrument.Overtones)
        {
            if (Hertz(MathF.Max(note.Pitch, note.EndPitch)) * overtone.Ratio < HighestHertz)
                AddOvertone(samples, speeds, overtone, note.Instrument.Mouths);
        }
        if (note.Instrument.Noise > 0)
            AddNoise(samples, speeds, note.Instrument);
        for (var index = 0; index < samples.Length; index++)
            samples[index] *= Envelope(note, index / Rate);
    }

    private static float Hertz(float pitch) => ConcertHertz * MathF.Pow(2, (pitch - ConcertPitch) / 12);

    /// <summary>The fundamental's radians per sample, at every sample.</summary>
    private static void Speeds(Note note, Span<float> speeds)
    {
        for (var index = 0; index < speeds.Length; index++)
        {
            var time = index / Rate;
            var vibrato = Easing.Wave(time, VibratoHertz) * MathF.Min(1, time / VibratoOnsetSeconds);
            var pitch =
                float.Lerp(note.Pitch, note.EndPitch, Ease.InOutSine.At(time / note.Seconds))
                + note.Instrument.Vibrato * vibrato
                + note.Instrument.Drop * MathF.Exp(-DropDecay * time);
            speeds[index] = Hertz(pitch) * MathF.Tau / Rate;
        }
    }

    private static void AddOvertone(Span<float> samples, ReadOnlySpan<float> speeds, Overtone overtone, bool mouths)
    {
        var angle = 0f;
        var level = overtone.Level;
        var fade = MathF.Exp(-overtone.Decay / Rate);
        for (var index = 0; index < samples.Length; index++)
        {
            var opening = mouths ? Formant(overtone.Ratio, (float)index / samples.Length) : 1;
            samples[index] += MathF.Sin(angle) * level * opening;
            angle = (angle + speeds[index] * overtone.Ratio) % MathF.Tau;
            level *= fade;
        }
    }

    // The stressed harmonic climbs from the first to the fourth and sinks back: "m-ee-ow".
    private static float Formant(float harmonic, float progress)
    {
        var distance = harmonic - (1 + 3 * Easing.Arc(MathF.Sqrt(progress)));
        return 1 / (1 + distance * distance * 0.6f);
    }

    private static void AddNoise(Span<float> samples, ReadOnlySpan<float> speeds, Instrument instrument)
    {
        // A fixed seed keeps a sound the same on every run, and the game's own random source untouched.
        var random = new Random(samples.Length);
        var level = instrument.Noise;
        var fade = MathF.Exp(-instrument.NoiseDecay / Rate);
        var (low, band) = (0f, 0f);
        for (var index = 0; index < samples.Length; index++)
        {
            // A state-variable filter, stable for a cut-off of up to one radian per sample.
            var cutoff = MathF.Min(1, speeds[index]);
            low += cutoff * band;
            band += cutoff * (random.NextSingle() * 2 - 1 - low - NoiseBandwidth * band);
            samples[index] += band * level * 0.6f / MathF.Sqrt(cutoff);
            level *= fade;
        }
    }

    private static float Envelope(Note note, float time)
    {
        var instrument = note.Instrument;
        var attack = Ease.InOutSine.At(time / instrument.Attack);
        var release = 1 - Ease.InOutSine.At((time - note.Seconds) / instrument.Release);
        return attack * release * (1 - instrument.Flutter * (1 + Easing.Wave(time, FlutterHertz)) / 2);
    }
}
