namespace Quorvane.Engine.Audio;

/// <summary>
/// Renders a score to interleaved 16-bit stereo. Any thread may call it: the one set of buffers kept between effects is
/// taken whole by one rendering at a time, and another makes its own meanwhile.
/// </summary>
public static class Synthesiser
{
    private const int Rate = IAudioDevice.SampleRate;
    private const float RoomTailSeconds = 0.5f;
    private const float FadeOutSeconds = 0.15f;
    private const int StereoSpread = 23;

    /// <summary>
    /// Effects are rendered in buffers kept from one effect to the next; a tune's, tens of megabytes, are made for it
    /// and given back with it.
    /// </summary>
    private const int KeptFrames = 5 * Rate;

    /// <summary>
    /// The buffers of the last effect rendered, taken by the next. Effects are first heard one at a time, seconds or
    /// minutes apart, so a pool that the runtime empties as it collects would hand out new ones nearly every time.
    /// </summary>
    private static Scratch? spare;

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
        var longest = score.Notes.Max(NoteRenderer.Length);
        // A tune's buffers are its own; an effect takes the spare ones, or makes them if another is rendering.
        var scratch = frames > KeptFrames ? new Scratch() : Interlocked.Exchange(ref spare, null) ?? new Scratch();
        var (left, right) = (scratch.Left.Take(frames), scratch.Right.Take(frames));
        AddNotes(score, left, right, scratch.Note.Take(longest), scratch.Speeds.Take(longest));
        foreach (var (samples, spread) in (ReadOnlySpan<(Memory<float>, int)>)[(left, 0), (right, StereoSpread)])
        {
            if (score.Room > 0)
                Reverb.Apply(samples.Span, score.Room, spread, scratch.Room.Take(Reverb.DelayLength(spread)).Span);
            FadeOut(samples.Span, score.Room > 0 ? FadeOutSeconds : 0);
            Wrap(samples.Span, length);
        }
        var rendered = Interleave(left.Span[..length], right.Span[..length], score.Peak);
        if (frames <= KeptFrames)
            spare = scratch;
        return rendered;
    }

    private static float RingsUntil(Score score) =>
        score.Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release)
        + (score.Room > 0 ? RoomTailSeconds : 0);

    private static void AddNotes(
        Score score,
        Memory<float> left,
        Memory<float> right,
        Memory<float> rendered,
        Memory<float> speeds
    )
    {
        // A tune repeats a few dozen different notes many times over.
        foreach (var alike in score.Notes.GroupBy(note => note with { Start = 0, Gain = 1, Pan = 0 }))
            AddAlike(alike, rendered.Span, speeds.Span, left.Span, right.Span);
    }

    /// <summary>Renders one kind of note once, and lays it down wherever the score plays it.</summary>
    private static void AddAlike(
        IGrouping<Note, Note> alike,
        Span<float> rendered,
        Span<float> speeds,
        Span<float> left,
        Span<float> right
    )
    {
        var samples = rendered[..NoteRenderer.Length(alike.Key)];
        samples.Clear();
        NoteRenderer.Render(alike.Key, samples, speeds[..samples.Length]);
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

    /// <summary>What one rendering works in, each buffer grown to the longest sound that has needed it.</summary>
    private sealed class Scratch
    {
        public Buffer Left { get; } = new();

        public Buffer Right { get; } = new();

        public Buffer Note { get; } = new();

        public Buffer Speeds { get; } = new();

        public Buffer Room { get; } = new();
    }

    private sealed class Buffer
    {
        /// <summary>A quarter of a second: a buffer grows by whole steps, so that it is not made anew for every effect.</summary>
        private const int Step = Rate / 4;

        private float[] samples = [];

        /// <summary>The first samples, silent.</summary>
        public Memory<float> Take(int length)
        {
            if (samples.Length < length)
                samples = new float[(length + Step - 1) / Step * Step];
            var taken = samples.AsMemory(0, length);
            taken.Span.Clear();
            return taken;
        }
    }
}
