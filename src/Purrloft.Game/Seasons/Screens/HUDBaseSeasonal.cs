namespace Purrloft.Seasons.Screens;

/// <summary>
/// The base of the seasonal stage's heads-up display: its top currency bar, and button columns that slide off the
/// screen while a pop-up is open and come back when none is.
/// </summary>
public abstract class HUDBaseSeasonal : HUDAniBase, IScreenAction
{
    private const float HiddenLeftX = -500;
    private const float HiddenRightX = 500;
    private const float SlideSeconds = 0.12f;
    private const float CheckSeconds = 0.2f;

    /// <summary>Canvas units that a slid-out column keeps beyond the screen's edge, its shadow included.</summary>
    private const float BeyondTheEdge = Space.Small;

    private readonly List<float> originLeftPos = [];
    private readonly List<float> originRightPos = [];

    /// <summary>Where the first left column went at the last slide out, which the position check looks for.</summary>
    private float hiddenLeftX = HiddenLeftX;
    private Routine? ScreenActionCo;
    private bool screenAction;

    protected HUDBaseSeasonal() => WaitHUDAppear = Wait.Until(() => appear);

    public override UIBaseType UIType => UIBaseType.Page;

    /// <summary>The season's money, its manager experience and the player's gems.</summary>
    public HUDTopInfo CurrencyHud { get; } = new(slots: 3);

    /// <summary>The left-hand columns; the first one is where a slide is checked.</summary>
    protected List<Widget> LeftRoot { get; } = [];

    protected List<Widget> RightRoot { get; } = [];

    public HUDType[] HudType { get; } = [HUDType.All, HUDType.OnlyBottom];

    /// <summary>The columns are at home.</summary>
    public bool appear { get; private set; } = true;

    public bool IsAppear => appear;

    public bool IsScreenAction => screenAction;

    public Wait WaitHUDAppear { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        initRootOrigin();
    }

    private void initRootOrigin()
    {
        originLeftPos.Clear();
        originRightPos.Clear();
        originLeftPos.AddRange(LeftRoot.Select(root => root.Position.X));
        originRightPos.AddRange(RightRoot.Select(root => root.Position.X));
    }

    public void ScreenAction(bool value)
    {
        if (value && !appear)
        {
            ShowRootObject(LeftRoot, originLeftPos);
            ShowRootObject(RightRoot, originRightPos);
        }
        else if (!value && appear)
        {
            HideRootObjects(LeftRoot, HiddenLeftX);
            HideRootObjects(RightRoot, HiddenRightX);
        }
        ScreenActionCo?.Stop();
        ScreenActionCo = StartRoutine(WaitComebackCo(value));
        screenAction = value;
    }

    public bool IsScreenTopOn() => false;

    /// <summary>The display has no top layer of its own to lift.</summary>
    public void ScreenTopOn(bool value) { }

    /// <summary>Where a flying common currency lands: only gems have a counter here.</summary>
    public Vector2 GetHUDWorldPos(int currencyIdx) =>
        CurrencyHud.FindCurrencyEffectEndTransform(Config.CurrencyGameType.Common, currencyIdx)?.WorldPosition
        ?? Vector2.Zero;

    private void ShowRootObject(List<Widget> roots, List<float> moveXPos)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (i >= moveXPos.Count)
            {
                appear = true;
                continue;
            }
            if (roots[i].Position.X != moveXPos[i])
                Slide(roots[i], moveXPos[i]).OnComplete(() => appear = true);
        }
    }

    private void HideRootObjects(List<Widget> roots, float moveXPos)
    {
        var homes = moveXPos < 0 ? originLeftPos : originRightPos;
        for (var i = 0; i < roots.Count; i++)
        {
            var target = OffScreenX(roots[i], i < homes.Count ? homes[i] : 0, moveXPos);
            if (roots == LeftRoot && i == 0)
                hiddenLeftX = target;
            if (roots[i].Position.X != target)
                Slide(roots[i], target).OnComplete(() => appear = false);
        }
    }

    /// <summary>
    /// How far a column slides out: the usual distance, or as far as takes it whole off the screen where that is
    /// farther, as for the visitors' offers beside the right-hand column, which a wide window leaves short of the edge.
    /// </summary>
    private static float OffScreenX(Widget root, float home, float usual)
    {
        var rect = root.ScreenRect;
        if (root.Size.X <= 0 || rect.Width <= 0)
            return usual;
        var perUnit = rect.Width / root.Size.X;
        var (left, right) = (
            rect.Left - (root.Position.X - home) * perUnit,
            rect.Right - (root.Position.X - home) * perUnit
        );
        var screen = Runtime.Current.Host.ScreenSize.X;
        return usual > 0
            ? Math.Max(usual, home + (screen - left) / perUnit + BeyondTheEdge)
            : Math.Min(usual, home - right / perUnit - BeyondTheEdge);
    }

    private static ValueTween<float> Slide(Widget root, float x) =>
        root.TweenX(x, SlideSeconds).Ease(Ease.OutQuad).RealTime();

    /// <summary>Repairs a slide that a request the other way cut short, until the first column is where it should be.</summary>
    private IEnumerator<Wait> WaitComebackCo(bool value)
    {
        yield return Wait.Seconds(CheckSeconds);
        ScreenActionCo = null;
        if (LeftRoot.Count == 0 || originLeftPos.Count == 0)
            yield break;
        var expected = value ? originLeftPos[0] : hiddenLeftX;
        if (LeftRoot[0].Position.X != expected)
        {
            appear = !value;
            ScreenAction(value);
        }
    }
}
