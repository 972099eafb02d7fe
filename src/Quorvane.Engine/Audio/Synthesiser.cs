using System.Buffers;

namespace Quorvane.Engine.Audio;

/// <summary>Renders a score to interleaved 16-bit stereo. It touches no shared state, so any thread may call it.</summary>
public static class Synthesiser
{
    private const int Rate = IAudioDevice.SampleRate;
    private const float RoomTailSeconds = 0.5f;
    private const float FadeOutSeconds = 0.15f;
    private const int StereoSpread = 23;

    /// <summary>
    /// Effects are rendered in buffers lent by the runtime's shared pool, which are kept for the next effect; a tune's,
    /// tens of megabytes, are made for it and given back with it.
    /// </summary>
    private const int PooledFrames = 5 * Rate;

    /// <summary>How long the rendered sound is, known without rendering it.</summary>
    public static float SecondsOf(Score score) => score.Loops ? score.Seconds : RingsUntil(score);

    /// <remarks>
    /// A tune of a minute takes some thirty megabytes to render: the ears are wrapped in place, and each note is
    /// rendered into one room that every note of the score takes in turn.
    /// </remarks>
    public static short[] Render(Score score)
    {
        var frames = (int)(MathF.Max(score.Seconds, RingsUntil(score)) * Rate) + 1;
        var length = (int)(SecondsOf(score) * Rate);
        var (left, right) = (Borrow(frames), Borrow(frames));
        try
        {
            AddNotes(score, left.AsSpan(0, frames), right.AsSpan(0, frames));
            foreach (var (ear, spread) in (ReadOnlySpan<(float[], int)>)[(left, 0), (right, StereoSpread)])
            {
                var samples = ear.AsSpan(0, frames);
                if (score.Room > 0)
                    Reverb.Apply(samples, score.Room, spread);
                FadeOut(samples, score.Room > 0 ? FadeOutSeconds : 0);
                Wrap(samples, length);
            }
            return Interleave(left.AsSpan(0, length), right.AsSpan(0, length), score.Peak);
        }
        finally
        {
            GiveBack(left, frames);
            GiveBack(right, frames);
        }
    }

    /// <summary>A silent buffer of at least this many samples.</summary>
    private static float[] Borrow(int length)
    {
        if (length > PooledFrames)
            return new float[length];
        var lent = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(lent, 0, length);
        return lent;
    }

    private static void GiveBack(float[] buffer, int length)
    {
        if (length <= PooledFrames)
            ArrayPool<float>.Shared.Return(buffer);
    }

    private static float RingsUntil(Score score) =>
        score.Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release)
        + (score.Room > 0 ? RoomTailSeconds : 0);

    private static void AddNotes(Score score, Span<float> left, Span<float> right)
    {
        // A tune repeats a few dozen different notes many times over.
        var kinds = score.Notes.GroupBy(note => note with { Start = 0, Gain = 1, Pan = 0 }).ToArray();
        var longest = kinds.Max(alike => NoteRenderer.Length(alike.Key));
        var (rendered, speeds) = (Borrow(longest), Borrow(longest));
        try
        {
            foreach (var alike in kinds)
                AddAlike(alike, rendered, speeds, left, right);
        }
        finally
        {
            GiveBack(rendered, longest);
            GiveBack(speeds, longest);
        }
    }

    /// <summary>Renders one kind of note once, and lays it down wherever the score plays it.</summary>
    private static void AddAlike(
        IGrouping<Note, Note> alike,
        float[] rendered,
        float[] speeds,
        Span<float> left,
        Span<float> right
    )
    {
        var samples = rendered.AsSpan(0, NoteRenderer.Length(alike.Key));
        samples.Clear();
        NoteRenderer.Render(alike.Key, samples, speeds.AsSpan(0, samples.Length));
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

    private static void FadeOut(Span<float> samples, float seconds)
    {
        var count = Math.Min(samples.Length, (int)(seconds * Rate));
        for (var fromEnd = 0; fromEnd < count; fromEnd++)
            samples[^(fromEnd + 1)] *= (float)fromEnd / count;
    }

    /// <summary>Lays what rings past the first frames over them, so that a loop has no seam.</summary>
    private static void Wrap(Span<float> samples, int frames)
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
