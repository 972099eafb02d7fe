namespace Purrloft.Interface;

public sealed partial class TweenScriptComponent
{
    /// <summary>What a step animates. Kinds without "Local" in their name move and turn in world space.</summary>
    public enum Type
    {
        Position,
        LocalPosition,
        Alpha,
        MoveY,
        MoveX,
        DelayCallback,
        LocalMoveY,
        LocalMoveX,
        Scale,
        ScaleY,
        ScaleX,
        Rotation,
        LocalRotation,
    }

    public enum Loop
    {
        Once,
        Restart,
        Yoyo,
    }

    /// <summary>One step: its delay, its tween, then its callback.</summary>
    public sealed record TweenInfo(Type TweenType, float Duration)
    {
        /// <summary>The end of a step that has one number: an axis, an alpha or an angle.</summary>
        public float Value { get; init; }

        /// <summary>The end of a position or a scale.</summary>
        public Vector2 To { get; init; }

        public float Delay { get; init; }

        public Ease EaseType { get; init; } = Ease.InOutSine;

        /// <summary>When set, eases in place of <see cref="EaseType"/>.</summary>
        public Curve? CustomCurve { get; init; }

        public Action? Callback { get; init; }
    }

    private float ParentRotation => Owner.Parent is { WorldMatrix: var m } ? float.Atan2Pi(m.M12, m.M11) * 180 : 0;

    private void Append(Sequence sequence, TweenInfo step)
    {
        if (step.TweenType == Type.DelayCallback)
            sequence.Wait(step.Delay).Call(() => step.Callback?.Invoke()).Wait(step.Duration);
        else if (TweenOf(step) is { } tween)
            sequence.Wait(step.Delay).Then(tween.OnComplete(step.Callback));
    }

    private Tween? TweenOf(TweenInfo step)
    {
        var (node, value, seconds) = (Owner, step.Value, step.Duration);
        return step.TweenType switch
        {
            Type.Position => Eased(node.TweenWorldPosition(step.To, seconds)),
            Type.LocalPosition => Eased(node.TweenPosition(step.To, seconds)),
            Type.Alpha when Graphic is { } graphic => Along(() => graphic.Alpha, alpha => graphic.Alpha = alpha),
            Type.MoveY => Eased(node.TweenWorldY(value, seconds)),
            Type.MoveX => Eased(node.TweenWorldX(value, seconds)),
            Type.LocalMoveY => Eased(node.TweenY(value, seconds)),
            Type.LocalMoveX => Eased(node.TweenX(value, seconds)),
            Type.Scale => Eased(node.TweenScale(step.To, seconds)),
            Type.ScaleY => Along(() => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }),
            Type.ScaleX => Along(() => node.Scale.X, x => node.Scale = node.Scale with { X = x }),
            Type.Rotation => TurnTo(value - ParentRotation),
            Type.LocalRotation => TurnTo(value),
            _ => null,
        };

        Tween Along(Func<float> read, Action<float> write) => Eased(node.TweenValue(read, write, value, seconds));

        // Starting from the same heading within half a turn of the end is taking the shortest way.
        Tween TurnTo(float angle) =>
            Eased(node.TweenRotation(angle, seconds))
                .OnStart(() => node.Rotation = angle + MathF.IEEERemainder(node.Rotation - angle, 360));

        Tween Eased<T>(ValueTween<T> tween)
            where T : struct => step.CustomCurve is { } curve ? tween.Ease(curve.At) : tween.Ease(step.EaseType);
    }
}
