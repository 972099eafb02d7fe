namespace Quorvane.Engine.Audio;

/// <summary>Renders a score to interleaved 16-bit stereo. It touches no shared state, so any thread may call it.</summary>
public static class Synthesiser
{
    private const int Rate = IAudioDevice.SampleRate;
    private const float RoomTailSeconds = 0.5f;
    private const float FadeOutSeconds = 0.15f;
    private const int StereoSpread = 23;

    /// <summary>How long the rendered sound is, known without rendering it.</summary>
    public static float SecondsOf(Score score) => score.Loops ? score.Seconds : RingsUntil(score);

    public static short[] Render(Score score)
    {
        var frames = (int)(MathF.Max(score.Seconds, RingsUntil(score)) * Rate) + 1;
        float[][] ears = [new float[frames], new float[frames]];
        AddNotes(score, ears[0], ears[1]);
        for (var ear = 0; ear < ears.Length; ear++)
        {
            if (score.Room > 0)
                Reverb.Apply(ears[ear], score.Room, ear * StereoSpread);
            FadeOut(ears[ear], score.Room > 0 ? FadeOutSeconds : 0);
            ears[ear] = Wrap(ears[ear], (int)(SecondsOf(score) * Rate));
        }
        return Interleave(ears[0], ears[1], score.Peak);
    }

    private static float RingsUntil(Score score) =>
        score.Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release)
        + (score.Room > 0 ? RoomTailSeconds : 0);

    private static void AddNotes(Score score, float[] left, float[] right)
    {
        // A tune repeats a few dozen different notes many times over.
        foreach (var alike in score.Notes.GroupBy(note => note with { Start = 0, Gain = 1, Pan = 0 }))
        {
            var samples = NoteRenderer.Render(alike.Key);
            foreach (var note in alike)
            {
                var start = (int)(note.Start * Rate);
                var (toRight, toLeft) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var count = Math.Min(samples.Length, left.Length - start);
                for (var index = 0; index < count; index++)
                {
                    left[start + index] += samples[index] * note.Gain * toLeft;
                    right[start + index] += samples[index] * note.Gain * toRight;
                }
            }
        }
    }

    private static void FadeOut(float[] samples, float seconds)
    {
        var count = Math.Min(samples.Length, (int)(seconds * Rate));
        for (var fromEnd = 0; fromEnd < count; fromEnd++)
            samples[^(fromEnd + 1)] *= (float)fromEnd / count;
    }

    /// <summary>Lays what rings past the end over the start, so that a loop has no seam.</summary>
    private static float[] Wrap(float[] samples, int frames)
    {
        var wrapped = new float[frames];
        for (var index = 0; index < samples.Length; index++)
            wrapped[index % frames] += samples[index];
        return wrapped;
    }

    private static short[] Interleave(float[] left, float[] right, float peak)
    {
        var loudest = MathF.Max(MathF.Max(left.Max(), -left.Min()), MathF.Max(right.Max(), -right.Min()));
        var scale = loudest > 0 ? Math.Clamp(peak, 0, 1) * short.MaxValue / loudest : 0;
        var samples = new short[left.Length * IAudioDevice.Channels];
        for (var frame = 0; frame < left.Length; frame++)
        {
            samples[2 * frame] = (short)(left[frame] * scale);
            samples[2 * frame + 1] = (short)(right[frame] * scale);
        }
        return samples;
    }
}
