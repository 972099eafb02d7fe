namespace Purrloft.Core.Screens;

/// <summary>Keeps the player out during a load: as a cover over everything, or as a small spinner for a short wait.</summary>
public abstract class Loading : UIBase
{
    /// <summary>Above every other screen, but for one that sorts itself at <see cref="InFrontOrder"/>.</summary>
    public const int Order = 32000;

    public const int InFrontOrder = Order + 1;

    /// <summary>Seconds for which a fading screen stays fully seen.</summary>
    private const float hideHoldTime = 0.5f;

    /// <summary>Seconds at which the fade ends; after the hold the screen's opacity is 1 - t / this.</summary>
    private const float hideTime = 1;

    private readonly Widget FullScreen = new();
    private readonly LoadingSpinner Spinner = new LoadingSpinner().Hidden();
    private Action? hideCallback;
    private Routine? fade;

    protected Loading() => (SortingOrder, BlocksInput) = (Order, true);

    public override UIBaseType UIType => UIBaseType.Page;

    public bool IsSpinning => Spinner.Active;

    public override void CustomSortingOrder() => SortingOrder = Order;

    public override void Show() => Show(worldTranslate: true);

    /// <param name="worldTranslate">True covers the screen; false shows only the spinner.</param>
    public void Show(bool worldTranslate)
    {
        fade?.Stop();
        RunHideCallback();
        FullScreen.Active = worldTranslate;
        Spinner.Active = !worldTranslate;
        Alpha = 1;
        Active = true;
    }

    /// <summary>Blocks all input without being seen.</summary>
    public void LockScreen()
    {
        Show(worldTranslate: true);
        Alpha = 0;
    }

    public override void Hide() => Hide(Immediately: true);

    /// <summary>Hides at once or with a fade. The action runs once, when this showing is over.</summary>
    public virtual void Hide(bool Immediately, Action? action = null)
    {
        hideCallback += action;
        if (Immediately || !IsLive)
            EndShowing();
        else if (fade is not { IsRunning: true })
            fade = StartRoutine(FadeOut());
    }

    protected sealed override Widget Layout() => Stack(FullScreen.With(Cover()).Cover(), Spinner.Cover()).Cover();

    /// <summary>What fills the screen during a load.</summary>
    protected abstract Widget Cover();

    // No way in: the cover has to be there in the very frame in which the old scene goes.
    protected override void Pose(float shown) { }

    private IEnumerator<Wait> FadeOut()
    {
        for (var deletaTime = 0f; deletaTime < hideTime; deletaTime += Time.UnscaledDelta)
        {
            if (deletaTime > hideHoldTime)
                Alpha = 1 - deletaTime / hideTime;
            yield return Wait.NextFrame;
        }
        EndShowing();
    }

    private void EndShowing()
    {
        OnHideAfter();
        RunHideCallback();
    }

    private void RunHideCallback()
    {
        (var once, hideCallback) = (hideCallback, null);
        once?.Invoke();
    }
}
