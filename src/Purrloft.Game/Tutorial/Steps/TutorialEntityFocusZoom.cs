using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>Closes the dark in onto an anchored object: the hole starts wide and shrinks around it.</summary>
public class TutorialEntityFocusZoom : TutorialEntity
{
    /// <summary>Game seconds that the hole takes to close in.</summary>
    private const float ZoomSeconds = 0.6f;

    public TutorialEntityFocusZoom() => activeList = Prop.Mask;

    public TutorialIdent id { get; set; }

    /// <summary>Times the target's size at the start, and at the end.</summary>
    public float zoomOutSize { get; set; } = 3;

    public float zoomInSize { get; set; } = 1.6f;

    public Ease zoomEaseType { get; set; } = Ease.OutQuart;

    /// <summary>Game seconds that the hole holds still before the step goes on.</summary>
    public float zoomedTime { get; set; }

    /// <summary>Added to the zoom up and down.</summary>
    public float zoomAddPaddingY { get; set; }

    public override void StartEntity()
    {
        var target = id == TutorialIdent.None ? null : Resolve(id);
        if (target is null)
        {
            Props.Mask.Active = false;
            Done();
            return;
        }
        target.Active = true;
        Place(target, zoomOutSize);
        this.Sequence()
            .Then(this.TweenValue(zoomOutSize, zoomInSize, ZoomSeconds, zoom => Place(target, zoom)).Ease(zoomEaseType))
            .Wait(zoomedTime)
            .Call(Done);
    }

    private void Place(SceneObject target, float zoom) =>
        Props.Mask.Hole = new Spotlight(target, new Vector2(zoom, zoom + zoomAddPaddingY));
}

/// <summary>The same closing in, for the events' lessons.</summary>
public sealed class TutorialEntityEventFocusZoom : TutorialEntityFocusZoom;

/// <summary>Fades an anchored picture, of the interface or of the world, in or out.</summary>
public sealed class TutorialEntityFadeInOut : TutorialEntity
{
    public enum FadeType
    {
        In,
        Out,
    }

    public TutorialIdent id { get; set; }

    public FadeType type { get; set; }

    /// <summary>Game seconds.</summary>
    public float FadeTime { get; set; } = 1;

    public override void StartEntity()
    {
        var to = type == FadeType.In ? 1 : 0;
        switch (Resolve(id))
        {
            case Widget faded:
                faded.TweenAlpha(to, FadeTime);
                break;
            case SpriteVisual faded:
                faded.TweenAlpha(to, FadeTime);
                break;
            default:
                Done();
                return;
        }
        After(FadeTime, Done);
    }
}
