/*
 * Checks the path from score text through ScoreReader to the interleaved stereo samples that
 * Synthesiser renders, first on small scores written in place and then on the shipped sounds. The
 * tests share one sound library, and each shipped name becomes a case of its own. Opening shortens
 * long tunes before they are rendered, and the last test renders two scores in turn to see that
 * nothing carries over between them.
 */
namespace Quorvane.Engine.Tests.Audio;

public sealed class ScoreTests
{
    private const int Rate = IAudioDevice.SampleRate;
    private const float OpeningSeconds = 2;

    /// <summary>What a rendering may make beside its samples: its notes sorted by kind, not buffers of samples.</summary>
    private const long BookkeepingBytes = 16 * 1024;

    private const int Attempts = 3;

    private static readonly SoundLibrary Shipped = new(ContentFolder.PathOf("sounds"));

    public static TheoryData<string> ShippedNames => [.. Shipped.Names];

    [Fact]
    public void Notes_holds_and_chord_degrees_are_read()
    {
        // Two steps of 0.5 s make a bar of 1 s and each chord takes one bar, so both tracks play
        // twice. Degree 1 is the chord's root at or above E2 (40): 48 for C, 45 for Am. The hold
        // stretches it over two steps.
        var score = ScoreReader.Read(
            "tune",
            "step 0.5\nbar 2\nloop\nchords C Am\ntrack bass low=E2\n1 -\ntrack bell\n. F#4>Bb4"
        );

        Assert.Equal(
            [(0, 1, 48, 48), (1, 1, 45, 45), (0.5f, 0.5f, 66, 70), (1.5f, 0.5f, 66, 70)],
            score.Notes.Select(note => (note.Start, note.Seconds, note.Pitch, note.EndPitch))
        );
    }

    [Theory]
    [InlineData("track kazoo", "line 1")]
    [InlineData("track bell\nC4\nH4", "line 3")]
    [InlineData("bar 4\ntrack bell\nC4 . . |", "line 3")]
    [InlineData("track bell\n*", "line 2")]
    [InlineData("loop\ntrack bell\nC4 . .\ntrack bell\nC4 .", "line 4")]
    public void A_bad_score_names_its_line(string text, string place) =>
        Assert.Contains(
            $"tune, {place}:",
            Assert.Throws<InvalidDataException>(() => ScoreReader.Read("tune", text)).Message
        );

    [Fact]
    public void A_note_is_in_tune()
    {
        var samples = Synthesiser.Render(ScoreReader.Read("a", "step 1\nroom 0\ntrack bass\nA4"));

        // Each upward crossing of zero in the left channel is one cycle, 440 a second for A4. The
        // last frame reads index 2 * Rate, so the rendering must run past one second.
        var rises = Enumerable.Range(0, Rate).Count(frame => samples[2 * frame] < 0 && samples[2 * frame + 2] >= 0);
        Assert.InRange(rises, 439, 441);
    }

    [Theory]
    [MemberData(nameof(ShippedNames))]
    public void A_shipped_sound_is_soft_and_has_no_click_at_its_ends(string name)
    {
        var clip = Shipped.Find(name)!;
        var left = Synthesiser
            .Render(Opening(clip.Score))
            .Where((_, index) => index % 2 == 0)
            .Select(s => s / 32768f)
            .ToArray();
        var steepest = left.Zip(left.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

        Assert.InRange(left.Max(MathF.Abs), 0.05f, 0.45f);
        Assert.Equal(0, left.Average(), 0.002f);
        // A loop may jump from its last sample to its first no further than its steepest step
        // within.
        if (clip.Score.Loops)
            Assert.True(MathF.Abs(left[0] - left[^1]) <= steepest, "The loop has a seam.");
        else
            Assert.True(MathF.Abs(left[0]) < 0.001f && MathF.Abs(left[^1]) < 0.001f && clip.Seconds < 2.5f);
    }

    [Fact]
    public void Effects_rendered_one_after_another_come_out_alike_and_make_little_garbage_beside_their_samples()
    {
        // A long one with a room, then a short one in the buffers that the first left, then the first again.
        var (loud, soft) = (Shipped.Find("effect_stage_open")!.Score, Shipped.Find("ui_button")!.Score);
        var first = Synthesiser.Render(loud);
        Synthesiser.Render(soft);
        var soft1 = Synthesiser.Render(soft);

        // The least of a few: a sound synthesised meanwhile for another test may hold the kept buffers.
        var garbage = long.MaxValue;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var again = Synthesiser.Render(loud);
            // The comparison below allocates outside the measured span.
            garbage = Math.Min(garbage, GC.GetAllocatedBytesForCurrentThread() - before - again.Length * sizeof(short));
            Assert.Equal(first, again);
        }

        Assert.Equal(soft1, Synthesiser.Render(soft));
        Assert.True(garbage < BookkeepingBytes, $"Rendering made {garbage} bytes beside its samples.");
    }

    // A whole tune takes seconds to render without optimisation; its first notes, looped, have the same seam.
    private static Score Opening(Score score) =>
        score.Seconds <= OpeningSeconds
            ? score
            : score with
            {
                Notes = [.. score.Notes.Where(note => note.Start < OpeningSeconds)],
                Seconds = OpeningSeconds,
            };
}
