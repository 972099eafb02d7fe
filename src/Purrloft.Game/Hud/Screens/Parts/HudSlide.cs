namespace Purrloft.Hud.Screens;

/// <summary>Slides the parts of a heads-up display off the edges of the screen, and back. The last request wins.</summary>
public sealed class HudSlide : Component
{
    private const float Distance = 500;
    private const float Seconds = 0.12f;

    private readonly List<(Widget Part, Vector2 Way)> parts = [];
    private float away;
    private Tween? motion;

    /// <summary>Whether the parts are in place. It changes only when a slide has ended.</summary>
    public bool IsAppear { get; private set; } = true;

    /// <summary>Whether they were last asked to be.</summary>
    public bool IsWanted { get; private set; } = true;

    public Widget Leftwards(Widget part) => Add(part, -Vector2.UnitX);

    public Widget Rightwards(Widget part) => Add(part, Vector2.UnitX);

    public Widget Upwards(Widget part) => Add(part, Vector2.UnitY);

    public Widget Downwards(Widget part) => Add(part, -Vector2.UnitY);

    public void Move(bool shown)
    {
        if (shown == IsWanted)
            return;
        IsWanted = shown;
        motion?.Kill();
        motion = this.TweenValue(away, shown ? 0 : 1, Seconds, Place).RealTime().OnComplete(() => IsAppear = shown);
    }

    /// <summary>Where a widget stands while its part is in place, wherever the slide has taken it meanwhile.</summary>
    public Vector2 RestingPosition(Widget widget)
    {
        var position = widget.WorldPosition;
        foreach (var (part, _) in parts)
            if (Holds(part, widget) && part.Parent is { } parent)
                position -= Vector2.TransformNormal(part.Position, parent.WorldMatrix);
        return position;
    }

    private static bool Holds(SceneObject part, SceneObject widget)
    {
        for (SceneObject? inside = widget; inside is not null; inside = inside.Parent)
            if (inside == part)
                return true;
        return false;
    }

    private Widget Add(Widget part, Vector2 way)
    {
        parts.Add((part, way));
        return part;
    }

    private void Place(float share)
    {
        away = share;
        foreach (var (part, way) in parts)
            (part.Position, part.Alpha) = (way * Distance * share, share < 1 ? 1 : 0);
    }
}
