namespace Quorvane.Engine.Animation;

/// <summary>Moves one value from what it is when the tween begins to an end value, eased out-quadratically unless told otherwise.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, T, float, T> blend;
    private readonly T end;
    private T? start;
    private Ease ease = Animation.Ease.OutQuad;
    private Func<float, float>? shape;

    internal ValueTween(
        Behaviour owner,
        Func<T> read,
        Action<T> write,
        Func<T, T, float, T> blend,
        T end,
        float seconds
    )
        : base(owner)
    {
        this.read = read;
        this.write = write;
        this.blend = blend;
        this.end = end;
        PassLength = MathF.Max(0, seconds);
    }

    private protected override float PassLength { get; }

    public ValueTween<T> Ease(Ease kind)
    {
        ease = kind;
        return this;
    }

    /// <summary>Eases by any function from time 0..1 to progress, such as <see cref="Curve.At"/> or <see cref="Easing.Arc"/>.</summary>
    public ValueTween<T> Ease(Func<float, float> progressAt)
    {
        shape = progressAt;
        return this;
    }

    /// <summary>Starts from this value, which is set at once.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    private protected override void Show(float time)
    {
        var from = start ??= read();
        var share = PassLength > 0 ? time / PassLength : 1;
        var progress = shape?.Invoke(share) ?? ease.At(share);
        write(progress == 1 ? end : blend(from, end, progress));
    }

    private protected override void Restore()
    {
        if (start is { } value)
            write(value);
    }
}
