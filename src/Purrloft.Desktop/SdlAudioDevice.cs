/*
 * Plays sound through an SDL stream that pulls its samples. When the stream runs short, SDL calls
 * OnSoundNeeded, which finds the device through a handle, has the current fill write one chunk at
 * a time and queues it. Start swaps in the real fill and resumes the stream, which SDL opens
 * paused. Dispose must take things down in order.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Purrloft.Desktop.Windowing;
using Quorvane.Engine.Audio;

namespace Purrloft.Desktop;

/// <summary>The system's default loudspeakers, fed from SDL's audio thread.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private const int ChunkFrames = 512;

    private readonly float[] chunk = new float[ChunkFrames * IAudioDevice.Channels];
    private readonly SDL_AudioStream* stream;
    private GCHandle<SdlAudioDevice> self;
    /// <summary>
    /// Writes silence until Start supplies a source.
    /// </summary>
    private AudioFill fill = static samples => samples.Clear();

    /// <exception cref="SdlException">The machine has no audio device.</exception>
    public SdlAudioDevice()
    {
        QuietenAlsa();
        Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = IAudioDevice.Channels,
            freq = IAudioDevice.SampleRate,
        };
        stream = Sdl.Check(SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0));
        // Native code cannot hold a managed reference, so it gets this handle, which also keeps
        // the device from being collected while SDL may call back.
        self = new GCHandle<SdlAudioDevice>(this);
        SDL_SetAudioStreamGetCallback(stream, &OnSoundNeeded, GCHandle<SdlAudioDevice>.ToIntPtr(self));
    }

    public void Start(AudioFill fill)
    {
        this.fill = fill;
        SetPaused(false);
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first: once it is destroyed no callback can come, and only then may the
        // handle be freed.
        SDL_DestroyAudioStream(stream);
        self.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Without a sound card it prints a screenful to the terminal, which adds nothing to the failure that SDL reports.
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&OnAlsaComplaint);
    }

    [UnmanagedCallersOnly]
    private static void OnAlsaComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSoundNeeded(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        var device = GCHandle<SdlAudioDevice>.FromIntPtr(handle).Target;
        var chunkBytes = device.chunk.Length * sizeof(float);
        // Whole chunks are queued, so the last may overshoot, and the surplus waits in the stream.
        // With two channels a chunk is 512 * 2 * 4 = 4096 bytes, and a need of 5000 takes two.
        for (; bytesNeeded > 0; bytesNeeded -= chunkBytes)
        {
            device.fill(device.chunk);
            // Pinned only for the call, since SDL copies the samples into the stream.
            fixed (float* samples = device.chunk)
                SDL_PutAudioStreamData(stream, (nint)samples, chunkBytes);
        }
    }
}
