namespace Purrloft.Interface;

/// <summary>A screen: it builds its layout once, and shows and hides as often as it is opened.</summary>
public abstract partial class UIBase : Canvas
{
    protected const float UsualShade = 0.55f;

    /// <summary>Seconds in which a new screen cannot be closed, so that a double click does not open and close it.</summary>
    protected const float TouchLockTime = 0.5f;

    private readonly Widget content = new();
    private Dimmer? dimmer;
    private Routine? closeLock;
    private int originSortingOrder;
    private bool isSheet;

    /// <summary>Whether the layout fills the screen, so that it may stay in sight under a pop-up.</summary>
    private bool isPage;
    private Tween? coverFade;

    /// <summary>Where the cover's fade is headed, or null before the screen was first sorted.</summary>
    private float? coverTarget;

    /// <summary>Seconds in which a pop-up that another has covered fades out, or back in when it is uncovered.</summary>
    private const float CoverSeconds = 0.12f;

    protected UIBase()
    {
        this.Cover();
        Active = false;
        activeAnimator = Attach(new Animator { DefaultState = InitState, RealTime = true });
    }

    public virtual UIBaseType UIType => UIBaseType.Popup;

    /// <summary>While set, neither the back key nor <see cref="UISystem.ClosePopupAll"/> closes this.</summary>
    public bool DontCloseInteraction { get; set; }

    /// <summary>The frame's close button, unless <see cref="Layout"/> names another.</summary>
    public Button? CloseBtn { get; protected set; }

    /// <summary>Runs once, when the screen starts to close. The other three slots also run once for each filling.</summary>
    public Action? OnUIHide { get; set; }

    public Action? OnUIHideAfter { get; set; }

    public Action? OnUIShowBefore { get; set; }

    public Action? OnUIShowAfter { get; set; }

    /// <summary>How dark the game behind a pop-up gets: 0 leaves it clear, null also lets the pointer reach it.</summary>
    protected virtual float? Shade => UIType == UIBaseType.Popup ? UsualShade : null;

    /// <summary>Whether the screen dims the game behind it, and so stands on the dimmed world.</summary>
    public bool DimsWorld => dimmer is not null;

    /// <summary>A built screen, closed and in no scene yet. Most come from <see cref="UISystem.OpenUI"/> instead.</summary>
    public static T Create<T>()
        where T : UIBase, new()
    {
        var screen = new T();
        screen.Build();
        return screen;
    }

    /// <summary>Readies a closed screen. Its content stays asleep for a frame, until the caller has filled it.</summary>
    public virtual void Show()
    {
        if (!Active)
            content.Active = false;
    }

    /// <summary>Closes the screen. It takes no input from here on.</summary>
    public virtual void Hide()
    {
        NoteHudCover(open: false);
        RunOnUIHide();

        // The slot is full again only if the handler has opened this screen anew.
        if (OnUIHide is null)
            PlayHide();
    }

    /// <summary>Starts the show again on a screen that is open or on its way out.</summary>
    public void ShowImediately() => activeAnimator.Reset();

    /// <summary>Called after the manager has sorted the screen, for one that wants another order.</summary>
    public virtual void CustomSortingOrder() { }

    public virtual void SaveOringSortingData() => originSortingOrder = SortingOrder;

    public virtual void RecoverySortingData() => SortingOrder = originSortingOrder;

    protected abstract Widget Layout();

    /// <summary>The content wakes: the frame after each opening.</summary>
    protected virtual void OnShowBefore()
    {
        content.Active = true;
        NoteHudCover(open: true);
        (var once, OnUIShowBefore) = (OnUIShowBefore, null);
        once?.Invoke();
    }

    /// <summary>The show animation has ended.</summary>
    protected virtual void OnShowAfter()
    {
        (var once, OnUIShowAfter) = (OnUIShowAfter, null);
        once?.Invoke();
    }

    protected virtual void OnHideBefore() { }

    /// <summary>The hide animation has ended. One that a new opening interrupts never gets here.</summary>
    protected virtual void OnHideAfter()
    {
        Active = false;
        (var once, OnUIHideAfter) = (OnUIHideAfter, null);
        once?.Invoke();
    }

    protected virtual void OnClickClose() => Hide();

    /// <summary>
    /// A pop-up under another steps out of sight, so that only the top one's header and close button show; a page
    /// stays, dimmed by the pop-up over it, and only its title band with its close button steps out of sight.
    /// </summary>
    /// <param name="justOpened">Shown at once, for a pop-up that has its own show to play.</param>
    internal void SetCovered(bool covered, bool justOpened)
    {
        var alpha = covered ? 0 : 1;
        var page = isPage ? content.FindAll<PageFrame>(includeInactive: true).First() : null;
        Func<float> read = page is { } frame ? () => frame.HeaderAlpha : () => Alpha;
        Action<float> write = page is { } covering ? value => HeaderShown(covering, value) : value => Alpha = value;
        // Weighed against where a running fade is headed, not where it stands: a pop-up covered again a frame after it
        // was uncovered still stands at nought, and would otherwise be left fading back in under the one on top.
        if (!justOpened && (coverTarget ?? read()) == alpha)
            return;
        coverFade?.Kill();
        coverFade = null;
        coverTarget = alpha;
        if (justOpened)
            write(alpha);
        else
            coverFade = this.TweenValue(read, write, alpha, CoverSeconds).RealTime();
    }

    /// <summary>A close button of the page's own beside its title band goes with the band.</summary>
    private void HeaderShown(PageFrame frame, float shown)
    {
        frame.HeaderAlpha = shown;
        if (CloseBtn is { } close && close != frame.Close)
            close.Alpha = shown;
    }

    protected internal void RunOnUIHide()
    {
        (var once, OnUIHide) = (OnUIHide, null);
        once?.Invoke();
    }

    private void Build()
    {
        if (Shade is { } shade)
            dimmer = AddChild(new Dimmer(shade, OnClickOutside));
        AddChild(content).AddChild(Layout());
        isSheet = content.FindAll<PopupFrame>().Any(frame => frame.IsSheet);
        isPage = content.FindAll<PageFrame>(includeInactive: true).Any();
        CloseBtn ??= content.FindAll<CloseButton>(includeInactive: true).FirstOrDefault();
        CloseBtn?.OnClick(OnClickClose);
        IgnoresInput |= UIType == UIBaseType.Top;
        DefineStates();
        FieldNames.Apply(this);
        if (this is ILocalizeRefresh refresher)
            Game.UISystem.AddLocalizeRefresh(refresher);
    }

    private void OnClickOutside()
    {
        if (!DontCloseInteraction && CloseBtn is { TakesInput: true } button)
            button.Click();
    }

    private void LockCloseButton()
    {
        if (CloseBtn is not { } button)
            return;
        button.Interactable = false;
        closeLock?.Stop();
        closeLock = After(Wait.RealSeconds(TouchLockTime), () => button.Interactable = true);
    }
}
