namespace Purrloft.Interface;

/// <summary>Shows one of several texts, and on a click unfolds the list of them to choose from.</summary>
[DrawnFromItsValues]
public sealed class Dropdown : GameButton
{
    private const float RowHeight = 96;

    /// <summary>Above the screen it is on, below the next one.</summary>
    private const int ListOrderLift = 50;

    /// <summary>Far enough that a click anywhere on any screen folds the list.</summary>
    private const float EverywhereReach = 10_000;

    private readonly Label shown = Theme.Subheading();
    private readonly Card rows = Theme.Panel().Gap(0).Padded(Space.Small);
    private readonly ScrollView scroller;
    private readonly Canvas list = new();
    private int value;

    public Dropdown()
    {
        (Height, MinWidth, PressedScale, HoverScale) = (RowHeight, 380, 1, 1);
        var elsewhere = Theme.TapArea().Margin(-EverywhereReach).OnClick(Fold);
        scroller = Theme.Scroll(rows);
        this.With(
            Row(shown.Grow(), Theme.Icon("Icon_Chevron_Down", IconSize.Tiny)).Padded(new Insets(Space.Large, 0)),
            list.With(elsewhere, scroller).Hidden()
        );
    }

    /// <summary>Shown as they stand.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            rows.Refill(value.Select(OptionRow));
            SetQuietly(this.value);
        }
    } = [];

    /// <summary>Hears the index of each newly chosen option.</summary>
    public Action<int>? Changed { get; set; }

    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>An option's row in the unfolded list.</summary>
    public CardButton this[int index] => (CardButton)rows.Children[index];

    public void SetQuietly(int index)
    {
        value = Math.Max(0, Math.Min(index, Options.Count - 1));
        shown.Text = Options.ElementAtOrDefault(value) ?? "";
        for (var i = 0; i < Options.Count; i++)
            this[i].Selected = i == value;
    }

    /// <summary>
    /// Unfolds below where the list fits, else above; a list too long for either side takes the roomier one and
    /// scrolls there, so that no option lies off the screen.
    /// </summary>
    public override void Click()
    {
        base.Click();
        list.SortingOrder = (FindAbove<Canvas>()?.SortingOrder ?? 0) + ListOrderLift;
        scroller.MaxHeight = float.PositiveInfinity;
        Unfold(down: true);
        if (list.ScreenRect.Bottom >= 0)
            return;
        var perUnit = Canvas.PixelsPerUnit;
        var below = ScreenRect.Bottom / perUnit - Space.Small;
        var above = (Runtime.Current.Host.ScreenSize.Y - ScreenRect.Top) / perUnit - Space.Small;
        var length = list.ScreenRect.Height / perUnit;
        var down = length > above && below >= above;
        if (length > (down ? below : above))
            scroller.MaxHeight = Math.Max(RowHeight, down ? below : above);
        Unfold(down);
    }

    private void Unfold(bool down) =>
        (list.Active, list.Pivot, list.Anchors) = down
            ? (true, Anchor.Top, new Anchors(Anchor.BottomLeft, Anchor.BottomRight))
            : (true, Anchor.Bottom, new Anchors(Anchor.TopLeft, Anchor.TopRight));

    protected override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    protected override void Draw(Painter painter) =>
        painter.DrawBox(
            Rect,
            Theme.ButtonRadius,
            Palette.White.Mix(Tone.Gold.Pale(), Light),
            Palette.Ink,
            Theme.ThinOutline
        );

    private CardButton OptionRow(string option, int index) =>
        Theme
            .CardButton(Theme.Subheading().Showing(option))
            .Named(option)
            .Height(RowHeight)
            .Margin(Space.Tiny)
            .OnClick(() =>
            {
                Fold();
                Value = index;
            });

    private void Fold() => list.Active = false;
}
