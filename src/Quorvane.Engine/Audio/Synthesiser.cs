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

    /// <remarks>A tune of a minute takes some fifty megabytes to render: the ears are wrapped in place, and share the room.</remarks>
    public static short[] Render(Score score)
    {
        var frames = (int)(MathF.Max(score.Seconds, RingsUntil(score)) * Rate) + 1;
        var length = (int)(SecondsOf(score) * Rate);
        float[][] ears = [new float[frames], new float[frames]];
        AddNotes(score, ears[0], ears[1]);
        var room = score.Room > 0 ? new float[frames] : [];
        for (var ear = 0; ear < ears.Length; ear++)
        {
            if (score.Room > 0)
                Reverb.Apply(ears[ear], score.Room, ear * StereoSpread, room);
            FadeOut(ears[ear], score.Room > 0 ? FadeOutSeconds : 0);
            Wrap(ears[ear], length);
        }
        return Interleave(ears[0].AsSpan(0, length), ears[1].AsSpan(0, length), score.Peak);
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

    /// <summary>Lays what rings past the first frames over them, so that a loop has no seam.</summary>
    private static void Wrap(float[] samples, int frames)
    {
        for (var index = frames; index < samples.Length; index++)
            samples[index % frames] += samples[index];
    }

    private static short[] Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right, float peak)
    {
        var loudest = MathF.Max(Loudest(left), Loudest(right));
        var scale = loudest > 0 ? Math.Clamp(peak, 0, 1) * short.MaxValue / loudest : 0;
        var samples = new short[left.Length * IAudioDevice.Channels];
        for (var frame = 0; frame < left.Length; frame++)
        {
            samples[2 * frame] = (short)(left[frame] * scale);
            samples[2 * frame + 1] = (short)(right[frame] * scale);
        }
        return samples;
    }

    private static float Loudest(ReadOnlySpan<float> samples)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }
}
