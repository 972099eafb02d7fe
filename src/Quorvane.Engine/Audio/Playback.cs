namespace Quorvane.Engine.Audio;

/// <summary>The device thread's side of a <see cref="Voice"/>. Every change of level is a short ramp, so nothing clicks.</summary>
internal sealed class Playback(Task<short[]> rendering, bool loops, float rampSeconds)
{
    private const float SampleScale = 1f / short.MaxValue;

    private readonly float rampStep = 1 / (rampSeconds * IAudioDevice.SampleRate);
    private volatile float wantedLeft;
    private volatile float wantedRight;
    private volatile bool stopping;
    private float left;
    private float right;
    private int cursor;
    private bool begun;

    /// <summary>Why the samples could not be synthesised, if they could not.</summary>
    public AggregateException? Failure => rendering.Exception;

    public void SetLevels(float toLeft, float toRight) => (wantedLeft, wantedRight) = (toLeft, toRight);

    public void Stop() => stopping = true;

    /// <returns>False once there is nothing more to play.</returns>
    public bool AddTo(Span<float> output)
    {
        if (!rendering.IsCompletedSuccessfully)
            return !stopping && !rendering.IsCompleted;

        var samples = rendering.Result;
        var (toLeft, toRight) = stopping ? (0, 0) : (wantedLeft, wantedRight);

        // A one-shot starts from silence by itself; a loop starts in the midst of its own tail.
        if (!begun && !loops)
            (left, right) = (toLeft, toRight);
        begun = true;

        for (var index = 0; index + 1 < output.Length; index += IAudioDevice.Channels)
        {
            left += Math.Clamp(toLeft - left, -rampStep, rampStep);
            right += Math.Clamp(toRight - right, -rampStep, rampStep);
            output[index] += samples[cursor] * SampleScale * left;
            output[index + 1] += samples[cursor + 1] * SampleScale * right;
            cursor = (cursor + IAudioDevice.Channels) % samples.Length;
            if (cursor == 0 && !loops)
                return false;
        }
        return !stopping || left > 0 || right > 0;
    }
}
