namespace Quorvane.Engine.Audio;

/// <summary>A host's loudspeakers. A host without any is silent, and no sound is ever synthesised for it.</summary>
public interface IAudioDevice
{
    /// <summary>Frames in a second; a frame is a left and a right sample.</summary>
    const int SampleRate = 44100;

    const int Channels = 2;

    /// <summary>From now on the device calls <paramref name="fill"/>, on any one thread, whenever it needs sound.</summary>
    void Start(AudioFill fill);
}

/// <summary>Overwrites a buffer with whole frames of interleaved samples in -1..1.</summary>
public delegate void AudioFill(Span<float> samples);
