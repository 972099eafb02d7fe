namespace Quorvane.Engine.Audio;

/// <summary>Plays one-shots and loops for one runtime. Without a device it only keeps count, and synthesises nothing.</summary>
public sealed class Mixer : IFrameService
{
    private const float OneShotRampSeconds = 0.02f;
    private const float LoopRampSeconds = 0.35f;

    // Copies of one sound that start together would only add up to a bang.
    private const double TogetherSeconds = 0.04;

    private readonly List<Voice> voices = [];
    private readonly Dictionary<string, int> timesPlayed = [];
    private readonly MixBus? bus;

    public Mixer()
    {
        if (Runtime.Current.Host.Audio is not { } device)
            return;
        bus = new();
        device.Start(bus.Fill);
        Runtime.Current.PauseChanged += _ => Tick();
    }

    public static Mixer Current => Runtime.Current.Require<Mixer>();

    public FramePhase Phase => FramePhase.EndOfFrame;

    public Listener Listener { get; set; } = new(Vector2.Zero, 10);

    public IEnumerable<Voice> Playing => voices.Where(voice => voice.IsPlaying);

    public int TimesPlayed(string name) => timesPlayed.GetValueOrDefault(name);

    /// <param name="place">The world object that the sound follows; without one it is heard alike everywhere.</param>
    public Voice Play(SoundClip clip, float volume = 1, bool loop = false, SceneObject? place = null)
    {
        var voice = new Voice(clip, volume, loop, place);
        timesPlayed[clip.Name] = TimesPlayed(clip.Name) + 1;
        voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Synthesises a sound that is about to ring, on a worker thread, so that it rings on time and a game left alone
    /// makes none of its garbage later on. Nothing is synthesised without a device.
    /// </summary>
    public void Prepare(SoundClip clip)
    {
        if (bus is not null)
            clip.Prepare();
    }

    /// <summary>Hands the frame's new sounds and levels to the device, and forgets those that have ended.</summary>
    public void Tick()
    {
        for (var index = voices.Count - 1; index >= 0; index--)
        {
            var voice = voices[index];
            if (voice.IsPlaying)
            {
                Feed(voice);
                continue;
            }
            voice.Stop();
            voices.RemoveAt(index);
            if (voice.Clip.IsLong && !IsPlayed(voice.Clip))
                voice.Clip.Forget();
        }
    }

    // A walk rather than a query: a closure over the loop's voice would be made for every voice in every frame.
    private bool IsPlayed(SoundClip clip)
    {
        foreach (var voice in voices)
        {
            if (voice.Clip == clip)
                return true;
        }
        return false;
    }

    private void Feed(Voice voice)
    {
        if (bus is null)
            return;
        var levels = Runtime.Current.IsPaused ? Vector2.Zero : voice.Levels(Listener);
        if (voice.Playback is { } playback)
        {
            playback.SetLevels(levels.X, levels.Y);
            if (playback.Failure is { } failure)
            {
                Log.Exception(failure);
                voice.Stop();
            }
        }
        else if (levels != Vector2.Zero && (voice.Loops || (voice.IsNew && !IsDoubled(voice))))
        {
            voice.Playback = new(voice.Clip.Samples, voice.Loops, voice.Loops ? LoopRampSeconds : OneShotRampSeconds);
            voice.Playback.SetLevels(levels.X, levels.Y);
            bus.Add(voice.Playback);
        }
        voice.IsNew = false;
    }

    private bool IsDoubled(Voice voice) =>
        voices.Exists(other => other.Clip == voice.Clip && other.Playback is not null && other.Age < TogetherSeconds);
}
