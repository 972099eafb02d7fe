namespace Purrloft.Interface;

/// <summary>A list of steps that animates its object and can be played, stopped and played again.</summary>
public sealed partial class TweenScriptComponent(params IEnumerable<TweenScriptComponent.TweenInfo> steps) : Component
{
    private readonly List<TweenInfo> tweens = [.. steps];
    private Sequence? seq;
    private (SKColor Tint, float Alpha) originColor;
    private Vector2 originPosition;
    private float originRotation;
    private Vector2 originScale;

    public Loop LoopType { get; init; }

    /// <summary>Plays each time it is enabled.</summary>
    public bool AutoPlay { get; init; } = true;

    /// <summary>
    /// Holds a widget where it was drawn while it plays, until it has moved by a visible part of a pixel
    /// (<see cref="Widget.Steady"/>): for a slow motion, which would otherwise draw the screen again in every frame.
    /// </summary>
    public bool Steady { get; init; }

    public bool IsPlaying => seq is { IsPlaying: true };

    public Vector2 LastValue => tweens[^1].To;

    private ITintable? Graphic => Owner.Find<ITintable>();

    /// <summary>Swells and shrinks while it plays: "look here".</summary>
    public static TweenScriptComponent Breathe(bool autoPlay = false) =>
        new(new TweenInfo(Type.Scale, 0.5f) { To = new(1.12f) })
        {
            LoopType = Loop.Yoyo,
            AutoPlay = autoPlay,
            Steady = true,
        };

    /// <summary>Rattles like a ringing telephone, with rests between, while it plays.</summary>
    public static TweenScriptComponent Rattle(bool autoPlay = false)
    {
        float[] angles = [12, -12, 10, -8, 5, 0];
        var swings = angles.Select(angle => new TweenInfo(Type.LocalRotation, 0.08f) { Value = angle });
        return new([.. swings, new(Type.DelayCallback, 1.1f)]) { LoopType = Loop.Restart, AutoPlay = autoPlay };
    }

    public void Play() => GetSequence().Play();

    public void Play(object id) => GetSequence().WithId(id).Play();

    public void PlayWithCallback(Action callback) => GetSequence().Call(callback).Play();

    /// <summary>Calls back at the end of the held sequence; without one, at the last step's end in every later play.</summary>
    public void AddCallback(Action callback)
    {
        if (seq is not null)
            seq.Call(callback);
        else if (tweens is [.., var last])
            tweens[^1] = last with { Callback = last.Callback + callback };
    }

    public void SetId(string id) => seq?.WithId(id);

    /// <summary>Takes back what the held sequence did and builds a fresh one, which waits to be played.</summary>
    public Sequence GetSequence()
    {
        Pause();
        var sequence = this.Sequence().Paused();
        tweens.ForEach(step => Append(sequence, step));
        if (LoopType != Loop.Once)
            sequence.Loop(LoopType == Loop.Yoyo ? LoopMode.Yoyo : LoopMode.Restart);
        if (Steady && Owner is Widget widget)
            widget.Steady = true;
        return seq = sequence;
    }

    /// <summary>Stops, and puts the object back as it was before an unfinished play.</summary>
    public void Pause()
    {
        seq?.Rewind();
        seq?.Kill();
        seq = null;
        // Put back where it rests, it is drawn there at once.
        if (Steady && Owner is Widget widget)
            widget.Steady = false;
    }

    public void Reset()
    {
        if (seq is null)
            GetSequence();
        else
            OnDisable();
    }

    public void ResetOriginTransform() =>
        (Owner.Position, Owner.Rotation, Owner.Scale) = (originPosition, originRotation, originScale);

    public float GetTweensMaxDuration() => tweens.Select(step => step.Duration).Append(0).Max();

    protected override void OnCreate()
    {
        if (Graphic is { } graphic)
            originColor = (graphic.Tint, graphic.Alpha);
        (originPosition, originRotation, originScale) = (Owner.Position, Owner.Rotation, Owner.Scale);
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnDisable()
    {
        Pause();
        if (Graphic is { } graphic)
            (graphic.Tint, graphic.Alpha) = originColor;
        Owner.Scale = originScale;
    }
}
