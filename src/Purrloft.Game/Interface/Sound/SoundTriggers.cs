namespace Purrloft.Interface;

/// <summary>Plays a sound whenever the button that it is attached to is clicked.</summary>
public sealed class PlaySoundButtonClick(string keySound) : Component
{
    protected override void OnCreate() => ((Button)Owner).Clicked += () => SoundPlayer.Instance.PlaySound(keySound);
}

/// <summary>Plays a sound some seconds after it is asked to.</summary>
public sealed class PlaySoundDelay(string soundKey, float delay) : Component
{
    public void PlaySound() => this.Sequence().Wait(delay).Call(() => SoundPlayer.Instance.PlaySound(soundKey));
}

/// <summary>Plays a sound each time its object is shown, or a piece of music for as long as it is.</summary>
public sealed class PlaySoundEnable(string keySound, bool bgm = false) : Component
{
    protected override void OnEnable()
    {
        // Marked temporary, so that the disable step returns to the music it replaced and not to an older one.
        if (bgm)
            SoundPlayer.Instance.PlayBGM(keySound, recovery: true);
        else
            SoundPlayer.Instance.PlaySound(keySound);
    }

    protected override void OnDisable()
    {
        if (bgm)
            SoundPlayer.Instance.RecoveryBGM();
    }
}
