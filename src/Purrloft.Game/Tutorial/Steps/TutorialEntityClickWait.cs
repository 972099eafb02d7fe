using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>
/// Points at an anchored object and waits until the player taps it, then presses it for the player. A tap beside it,
/// or on another button, does nothing. With no anchor, any tap goes on.
/// </summary>
public class TutorialEntityClickWait : TutorialEntity
{
    private Spotlight? spot;
    private bool isReady;

    public TutorialEntityClickWait() => activeList = Prop.Hand;

    public TutorialIdent id { get; set; }

    /// <summary>Darkens all but the target.</summary>
    public bool mask { get; set; }

    /// <summary>How many times the target's own size a tap may land in.</summary>
    public float paddingValue { get; set; } = 1.5f;

    /// <summary>Added to <see cref="paddingValue"/> up and down.</summary>
    public float paddingAddYValue { get; set; }

    /// <summary>The secretary's remark beside the target; empty for none.</summary>
    public string TextKey { get; set; } = "";

    public TutorialBalloon.arrayDir balloonDir { get; set; }

    /// <summary>The remark speaks of the target alone, and stands beside it rather than clear of its whole card.</summary>
    public bool balloonNear { get; set; }

    /// <summary>An anchor whose card the remark leaves in sight as well, such as the row just above the target.</summary>
    public TutorialIdent balloonClearOf { get; set; }

    /// <summary>The balloon's offset from where it would stand, in canvas units.</summary>
    public Vector2 Padding { get; set; }

    public SceneObject? target { get; private set; }

    public override Area? ClickAble =>
        !isReady ? null
        : spot is { Target.IsDestroyed: false } lit ? lit.Area
        : target is null ? Map.ScreenRect
        : null;

    public override IEnumerable<string> TextKeys => [TextKey];

    public override void StartEntity()
    {
        Props.Mask.Hole = null;
        if (id == TutorialIdent.None)
        {
            // With nothing to point at, the whole screen waits for the tap under the darkening.
            Props.Mask.Active = true;
            isReady = true;
            return;
        }
        AwaitAnchor(id, Point);
    }

    public override void OnTap(Vector2 point)
    {
        if (ClickAble is { } area && area.Contains(point) && !IsOnAnotherButton(point))
            Click();
    }

    /// <summary>
    /// Whether a tap inside the area lands on a button of the interface other than the target, such as the one beside
    /// it whose edge the padding takes in: that tap is meant for the other button, and pressing the target for it would
    /// do what the player did not ask, such as paying where they chose the free way. The lesson holds the game, so
    /// neither is pressed.
    /// </summary>
    private bool IsOnAnotherButton(Vector2 point) =>
        target is { } pointed
        && Runtime.Current.Input.HitTest(point, except: Map) is { RootCanvas.IsWorldSpace: false } hit
        && hit.FindAbove<Button>() is { } button
        && !TutorialHand.Holds(button, pointed)
        && !TutorialHand.Holds(pointed, button);

    /// <summary>Finishes the step and presses the target.</summary>
    public void Click()
    {
        Props.Mask.Active = false;
        Done();
        if (target is { IsDestroyed: false } pressed)
            Press(pressed);
    }

    protected virtual void Point(SceneObject found)
    {
        target = found;
        found.Active = true;
        spot = new Spotlight(found, new Vector2(paddingValue, paddingValue + paddingAddYValue));
        if (mask)
        {
            Props.Mask.Active = true;
            Props.Mask.Hole = spot;
        }
        Props.Hand.Target = found;
        if (TextKey.Length > 0)
        {
            Props.Balloon.Active = true;
            Props.Balloon.Say(TextKey);
            var beside = balloonClearOf == TutorialIdent.None ? null : Resolve(balloonClearOf) as Widget;
            Props.Balloon.PointAt(spot.Value with { Alone = balloonNear, Beside = beside }, balloonDir, Padding);
        }
        isReady = true;
    }

    /// <summary>What a tap on the target itself would have done.</summary>
    private static void Press(SceneObject pressed)
    {
        if (pressed.FindAbove<Button>() is { } button)
            button.Click();
        // A figure takes its taps on the body it is drawn with.
        else if (pressed.FindAll<ClickCallback>().FirstOrDefault() is { } callback)
            callback.TutorialClick();
    }
}

/// <summary>A click wait whose remark always stands above the target, its tail pointing down at it.</summary>
public sealed class TutorialEntityEventClickWait : TutorialEntityClickWait
{
    protected override void Point(SceneObject found)
    {
        balloonDir = TutorialBalloon.arrayDir.Bottom;
        base.Point(found);
    }
}
