/*
 * Tests the mixer by standing in for the audio device. Once a test sets itself as the host's
 * audio, the engine hands over its fill callback, and Listen pulls samples through it on demand,
 * so sound is measured without hardware or real time. A test that sets no device checks the silent
 * host instead.
 */
namespace Quorvane.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable, IAudioDevice
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// The peak of 0.5 is what the loudness checks below rely on.
    /// </summary>
    private readonly SoundClip hum = new("hum", ScoreReader.Read("hum", "step 1\nroom 0\npeak 0.5\ntrack pad\nA3"));
    private AudioFill fill = _ => { };

    public void Dispose() => engine.Dispose();

    void IAudioDevice.Start(AudioFill source) => fill = source;

    [Fact]
    public void A_silent_host_keeps_time_and_count_but_synthesises_nothing()
    {
        Mixer.Current.Prepare(hum);
        var once = Mixer.Current.Play(hum);
        var loop = Mixer.Current.Play(hum, loop: true);

        engine.Wait(hum.Seconds - 0.1);
        Assert.True(once.IsPlaying);
        engine.Wait(0.2);

        Assert.Equal([loop], Mixer.Current.Playing);
        Assert.Equal((2, false), (Mixer.Current.TimesPlayed("hum"), hum.WasRequested));
    }

    [Fact]
    public void A_placed_loop_is_heard_on_its_side_and_fades_out_with_its_object()
    {
        engine.Host.Audio = this;
        var bus = engine.Root.AddChild(new SceneObject { Position = new(10, 0) });
        Mixer.Current.Play(hum, loop: true, place: bus);

        var (left, right) = Listen(2);
        // The bus stands to the right, so the left ear hears it at 0.4 of the right.
        Assert.Equal(0.4f, left.Max() / right.Max(), 0.01f);
        bus.Destroy();
        var fading = Listen(1).Right;

        Assert.Equal(0, fading[^1]);
        // Joins both recordings and compares neighbouring samples, so that a click at the moment
        // of destruction would show as a jump.
        Assert.True(right.Concat(fading).Zip(right.Concat(fading).Skip(1), (a, b) => MathF.Abs(a - b)).Max() < 0.03f);
    }

    [Fact]
    public async Task A_sound_prepared_ahead_rings_from_the_first_sample_the_device_asks_for()
    {
        engine.Host.Audio = this;
        Mixer.Current.Prepare(hum);
        await hum.Samples.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        // The test may resume on another thread after the await, so the runtime is made current
        // again before the mixer is reached.
        engine.Runtime.MakeCurrent();
        Mixer.Current.Play(hum);
        engine.Step();
        var heard = new float[IAudioDevice.SampleRate / 10 * IAudioDevice.Channels];
        // Calls fill directly, since Listen would wait for the samples and hide a late start.
        fill(heard);

        Assert.InRange(heard.Max(MathF.Abs), 0.01f, 0.5f);
    }

    [Fact]
    public void Copies_do_not_pile_up_loudness_never_clips_and_a_pause_is_silent()
    {
        engine.Host.Audio = this;
        for (var copy = 0; copy < 5; copy++)
            Mixer.Current.Play(hum);
        // Five copies added up would peak at 2.5, yet they are as loud as one.
        Assert.Equal(0.5f, Listen(2).Left.Max(MathF.Abs), 0.01f);

        Mixer.Current.Play(hum, volume: 3, loop: true);
        Assert.InRange(Listen(1).Left.Max(MathF.Abs), 0.7f, 1);
        engine.Runtime.Pause();
        // Looks at the end of the recording, which leaves the sound time to fade.
        Assert.Equal(0, Listen(2).Left[^1000..].Max(MathF.Abs));
    }

    [Fact]
    public void A_long_tune_that_has_stopped_lets_go_of_its_samples_and_is_heard_again_when_played_anew()
    {
        engine.Host.Audio = this;
        var tune = new SoundClip("tune", ScoreReader.Read("tune", "step 12\nroom 0\npeak 0.5\ntrack pad\nA3"));
        var first = Mixer.Current.Play(tune, loop: true);
        Listen(tune, 1);
        var effect = Mixer.Current.Play(hum);
        engine.Step();

        first.Stop();
        engine.Wait(hum.Seconds + 0.1);
        // The stopped tune has dropped its samples, while the short effect keeps its own even
        // after it has ended.
        Assert.Equal((false, true), (tune.WasRequested, hum.WasRequested));
        Assert.False(effect.IsPlaying);
        Listen(1);

        Mixer.Current.Play(tune, loop: true);
        Assert.InRange(Listen(tune, 1).Left.Max(MathF.Abs), 0.3f, 0.5f);
    }

    [Fact]
    public void Sounds_that_play_on_are_handed_to_the_device_frame_after_frame_without_garbage()
    {
        engine.Host.Audio = this;
        var bus = engine.Root.AddChild(new SceneObject { Position = new(5, 0) });
        Mixer.Current.Play(hum, loop: true);
        Mixer.Current.Play(hum, loop: true, place: bus);
        Listen(1);

        Assert.Equal(
            0,
            Garbage.LeastOf(() =>
            {
                // Ticks the mixer alone, so that nothing else in a frame is measured.
                for (var frame = 0; frame < 30; frame++)
                    Mixer.Current.Tick();
            })
        );
    }

    private (float[] Left, float[] Right) Listen(int seconds) => Listen(hum, seconds);

    private (float[] Left, float[] Right) Listen(SoundClip clip, int seconds)
    {
        // The step lets the mixer pass new sounds to the device, and the wait ensures they are
        // synthesised before fill asks for them. Game time moves by one step, however many seconds
        // are pulled.
        engine.Step();
        clip.Samples.Wait();
        var samples = new float[seconds * IAudioDevice.SampleRate * IAudioDevice.Channels];
        fill(samples);
        // Samples are interleaved, left then right in each frame.
        var frames = samples.Chunk(IAudioDevice.Channels).ToArray();
        return ([.. frames.Select(frame => frame[0])], [.. frames.Select(frame => frame[1])]);
    }
}
