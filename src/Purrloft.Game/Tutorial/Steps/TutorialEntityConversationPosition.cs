using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>The secretary remarks on an anchored object in a balloon beside it, until the player taps.</summary>
public sealed class TutorialEntityConversationPosition : TutorialEntity
{
    private const float SecondsPerLetter = 0.05f;

    private bool isNext;
    private SceneObject? subject;

    public TutorialEntityConversationPosition() => activeList = Prop.Balloon;

    public TutorialIdent positionId { get; set; }

    /// <summary>Goes on by itself once the text has stood for <see cref="AutoNextTime"/>.</summary>
    public bool IsAutoNext { get; set; }

    /// <summary>
    /// Real seconds: how long a text shown whole at once stands before a tap goes on, and how long a complete text
    /// stands before a step that goes on by itself does.
    /// </summary>
    public float AutoNextTime { get; set; } = 2;

    /// <summary>In canvas units.</summary>
    public Vector2 Padding { get; set; }

    public TutorialBalloon.arrayDir balloonDir { get; set; }

    /// <summary>Types the text out.</summary>
    public bool bTextAni { get; set; } = true;

    public string TitleKey { get; set; } = "";

    public string TextKey { get; set; } = "";

    public override Area? ClickAble => Map.ScreenRect;

    public override IEnumerable<string> TextKeys => [TitleKey, TextKey];

    private TutorialBalloon Balloon => Props.Balloon;

    public override void StartEntity()
    {
        Balloon.Say(TextKey, TitleKey);
        var target = subject = Resolve(positionId);
        Balloon.PointAt(target is null ? null : new Spotlight(target), balloonDir, Padding);
        if (bTextAni)
        {
            var letters = Balloon.context.LetterCount;
            Balloon.context.VisibleLetters = 0;
            this.Sequence()
                // By share of the text, so that a change of language on the way types the new one on.
                .Then(this.TweenValue(0, 1, letters * SecondsPerLetter, Reveal))
                .Call(ShowAll);
        }
        else
        {
            // The whole text stands at once, but a tap goes on only once it has stood for a while; one before that
            // only readies the step, so that a remark is not tapped away unread.
            Balloon.context.VisibleLetters = int.MaxValue;
            StartRoutine(ReadyAfter());
        }
    }

    private IEnumerator<Wait> ReadyAfter()
    {
        yield return Wait.RealSeconds(AutoNextTime);
        ShowAll();
    }

    /// <summary>
    /// A tap goes on. One on the button spoken of presses it too, so that "buy it here" buys; a remark on the whole
    /// screen in front, with nothing pointed at, passes the tap to the button under it, so that a first "Claim" claims.
    /// </summary>
    public override void OnTap(Vector2 point)
    {
        if (!isNext)
        {
            ShowAll();
            return;
        }
        var onBalloon = Balloon.IsLive && Balloon.ScreenRect.Contains(point);
        Finish();
        if (ButtonUnder(point, onBalloon) is { } button)
            button.Click();
    }

    private Button? ButtonUnder(Vector2 point, bool onBalloon)
    {
        if (subject is Widget { IsLive: true } widget)
            return widget.ScreenRect.Contains(point) && widget.FindAbove<Button>() is { TakesInput: true } pointed
                ? pointed
                : null;
        if (positionId != TutorialIdent.None || onBalloon)
            return null;
        return
            Runtime.Current.Input.HitTest(point, except: Map) is { RootCanvas.IsWorldSpace: false } hit
            && hit.FindAbove<Button>() is { TakesInput: true } under
            ? under
            : null;
    }

    private void Reveal(float share)
    {
        if (!isNext)
            Balloon.context.VisibleLetters = (int)(share * Balloon.context.LetterCount);
    }

    private void ShowAll()
    {
        if (isNext)
            return;
        (Balloon.context.VisibleLetters, Balloon.IsPrompting, isNext) = (int.MaxValue, true, true);
        if (IsAutoNext)
            StartRoutine(FinishAfter());
    }

    private IEnumerator<Wait> FinishAfter()
    {
        yield return Wait.RealSeconds(AutoNextTime);
        Finish();
    }

    private void Finish()
    {
        if (Complete)
            return;
        Balloon.Active = false;
        Done();
    }
}
