namespace Purrloft.Interface;

/// <summary>Plays effect sounds and the one music track by key. A key without a score is an error.</summary>
public sealed class SoundPlayer
{
    /// <summary>The music's volume while nothing dips it. Scores set their own level; this seats music under effects.</summary>
    public const float BGM_VOLUME = 0.6f;

    private const string OfficeMusic = "bgm";
    private const string StageMusicPrefix = "bgm_stage_";

    private readonly Mixer mixer = Mixer.Current;
    private Voice? music;
    private bool musicOn = true;
    private string recoveryBGMKey = "";

    public SoundPlayer() => Runtime.Current.Set(new SpaceAudioListner(mixer));

    public static SoundPlayer Instance => Runtime.Current.Require<SoundPlayer>();

    /// <summary>It never changes, so games that run side by side share it.</summary>
    public static SoundLibrary Library { get; } = new(ContentFolder.PathOf("sounds"));

    public bool EffectsOn { get; private set; } = true;

    public string CurBGMKey { get; private set; } = "";

    public Voice? BGMSource => music;

    public static bool Has(string key) => IsOfficeMusic(key) || Library.Has(key);

    /// <summary>
    /// Reads every score on another thread, so that the start's first sounds and music are ready read. A score that
    /// does not read is told as before, when its sound is first asked for.
    /// </summary>
    public static void ReadAhead() =>
        Task.Run(() =>
        {
            foreach (var name in Library.Names)
            {
                try
                {
                    Library.Find(name);
                }
                catch (Exception failure) when (failure is InvalidDataException or IOException) { }
            }
        });

    /// <summary>Synthesises ahead an effect that the world is about to make by itself, which then rings on time.</summary>
    public void Prepare(string key)
    {
        if (GetSoundData(key) is { } clip)
            mixer.Prepare(clip);
    }

    public void PlaySound(string key) => PlayEffect(key, loop: false, root: null);

    /// <summary>The caller stops the voice. There is none while effect sounds are off.</summary>
    public Voice? PlayLoopSound(string key) => PlayEffect(key, loop: true, root: null);

    /// <summary>Plays at a world object: to its side of the camera, and fainter far from it.</summary>
    public void SpacePlaySound(string key, SceneObject root) => PlayEffect(key, loop: false, root);

    /// <summary>Loops until the caller stops the voice or the object is destroyed.</summary>
    public Voice? PlayLoopSpaceSound(string key, SceneObject root) => PlayEffect(key, loop: true, root);

    /// <param name="recovery">The track is temporary: <see cref="RecoveryBGM"/> returns to the one it replaces.</param>
    public void PlayBGM(string key, bool recovery = false)
    {
        if (GetSoundData(key) is not { } clip)
            return;
        if (recovery && key != CurBGMKey)
            recoveryBGMKey = CurBGMKey;
        CurBGMKey = key;
        if (music is { IsPlaying: true } && music.Clip == clip)
            return;
        music?.Stop();
        music = mixer.Play(clip, BGM_VOLUME, loop: true);
        music.Muted = !musicOn;
    }

    /// <summary>Returns to the music that a temporary track replaced, at the volume it is heard at now.</summary>
    public void RecoveryBGM()
    {
        if (recoveryBGMKey.Length > 0)
        {
            // A pop-up still open keeps the music low: the track that comes back keeps the volume that it finds.
            var volume = music?.Volume;
            PlayBGM(recoveryBGMKey);
            if (volume is { } kept)
                music?.Volume = kept;
            return;
        }
        music?.Stop();
        CurBGMKey = "";
    }

    public void SetBGMVolume(float volume = BGM_VOLUME) => music?.Volume = volume;

    /// <summary>Muted music still changes its track and volume.</summary>
    public void BgmSwitch(bool value)
    {
        musicOn = value;
        music?.Muted = !value;
    }

    public void EffectSwitch(bool value)
    {
        EffectsOn = value;
        foreach (var voice in mixer.Playing.Where(voice => voice != music))
            voice.Muted = !value;
    }

    private static bool IsOfficeMusic(string key) =>
        key == OfficeMusic || key.StartsWith(StageMusicPrefix, StringComparison.Ordinal);

    private static SoundClip? GetSoundData(string key)
    {
        // The offices of a region share one tune, which plays on through a move between its stages.
        var clip = Library.Find(IsOfficeMusic(key) ? $"bgm_region_{Game.UserData.mainData.ActiveRegion}" : key);
        // A key without a score is a fault of the code that asks for it, which the tests must catch.
        if (clip is null)
            Log.Error($"There is no sound \"{key}\".");
        return clip;
    }

    private Voice? PlayEffect(string key, bool loop, SceneObject? root) =>
        GetSoundData(key) is { } clip && EffectsOn ? mixer.Play(clip, loop: loop, place: root) : null;
}
