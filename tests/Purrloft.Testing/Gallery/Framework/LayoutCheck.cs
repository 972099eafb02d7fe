namespace Purrloft.Testing.Gallery;

/// <summary>Finds what a player would see is wrong with the widgets below one object, without drawing them.</summary>
public sealed partial class LayoutCheck
{
    private const float FaintestAlpha = 0.05f;
    private const float SlackPixels = 1.5f;
    private const int QuotedLetters = 30;

    /// <summary>The share of a line's height, above and below, that holds no ink.</summary>
    private const float LineSpacing = 0.2f;

    private readonly TestGame game;
    private readonly SceneObject root;
    private readonly Area screen;

    /// <summary>From back to front.</summary>
    private readonly List<Widget> visible;

    public LayoutCheck(TestGame game, SceneObject root)
    {
        (this.game, this.root) = (game, root);
        game.Runtime.MakeCurrent();
        screen = new Area(Vector2.Zero, game.Host.ScreenSize);
        visible = [.. root.Tree().OfType<Widget>().Where(IsVisible)];
    }

    private IEnumerable<Label> Labels => visible.OfType<Label>().Where(label => !string.IsNullOrWhiteSpace(label.Text));

    /// <summary>The share of a wide window that a full-screen page may leave to its bare ground.</summary>
    private const float MostBare = 0.25f;

    /// <summary>Points across and down at which a wide window is sampled for what covers it.</summary>
    private static readonly (int X, int Y) Samples = (96, 54);

    /// <summary>Containers that only place their children.</summary>
    private static readonly HashSet<Type> Containers =
    [
        typeof(Widget),
        typeof(LineBox),
        typeof(GridBox),
        typeof(ScrollView),
    ];

    public IEnumerable<string> AllFaults() =>
        [
            .. TextFaults(),
            .. CutTexts(),
            .. Overlaps(),
            .. UnderClose(),
            .. ButtonFaults(),
            .. Crowding(),
            .. StrayTags(),
            .. PriceFaults(),
            .. PageFaults(),
            .. ListFaults(),
            .. ColumnFaults(),
            .. StretchedArt(),
        ];

    /// <summary>How far a picture drawn stretched may stand from its art's proportions before it reads as squeezed.</summary>
    private const float MostStretch = 0.05f;

    /// <summary>
    /// Art is drawn in its own proportions: a picture stretched to the room it is given squeezes its round shapes into
    /// ovals and thickens its outlines along one side, as the tarot table's was. A ground that is painted to its size
    /// paints itself rather than stretching art.
    /// </summary>
    public IEnumerable<string> StretchedArt()
    {
        foreach (var picture in visible.OfType<Picture>().Where(picture => picture.Mode == PictureMode.Stretch))
        {
            if (picture.Sprite is not { } sprite || Sprites.BoundsOf(sprite) is not { IsEmpty: false } art)
                continue;
            var drawn = picture.ScreenRect;
            if (drawn.Width <= 0 || drawn.Height <= 0)
                continue;
            var stretch = drawn.Width / drawn.Height / (art.Width / art.Height);
            if (Math.Abs(stretch - 1) > MostStretch)
                yield return $"{PathOf(picture)} draws {sprite} stretched {stretch:0.00} times as wide as its art";
        }
    }

    /// <summary>Canvas units of a list's content beyond an edge that count as a row cut there.</summary>
    private const float CutRow = 1;

    /// <summary>
    /// A list cut mid-row reads as "more this way" only where it fades out: a list with more beyond an edge fades
    /// there. (What clips a list shorter than its view cuts its rows' texts and buttons, which are faults of their own.)
    /// </summary>
    public IEnumerable<string> ListFaults()
    {
        foreach (var list in visible.OfType<ScrollView>().Where(list => list.Range > CutRow))
        {
            if ((list.Offset > CutRow || list.Offset < list.Range - CutRow) && list.FadeLength <= 0)
                yield return $"{PathOf(list)} cuts its rows with no fade";
        }
    }

    /// <summary>A price in gems always looks like one: on the theme's blue button, never on the green of money. A button that gives gems away may wear any colour.</summary>
    public IEnumerable<string> PriceFaults()
    {
        var gem = Config.GetCurrencyImg(Config.CurrencyID.Cash);
        foreach (var button in visible.OfType<PriceButton>())
        {
            if (button.IconSprite == gem && button.Tone != Tone.Sky)
                yield return $"{PathOf(button)} asks for gems on a {button.Tone} button";
        }
    }

    /// <summary>
    /// In a window wider than tall, a full-screen page uses the width: whatever its frame, a page that leaves much of
    /// the window to its bare ground fails. Judged by what is drawn: where only a ground shows, a patterned backdrop
    /// or an opaque colour across the window, and nothing on it, the window is bare. So is the dimmed world beside a
    /// sheet whose grid of cells runs on out of sight: it had the room for more columns, and beside a page that stands
    /// as a phone's column down the window. A ladder or a list of rows may stand as a panel over the world, as wide as
    /// the window asks of it.
    /// </summary>
    public IEnumerable<string> PageFaults()
    {
        if (screen.Width <= screen.Height)
            yield break;
        foreach (var page in visible.OfType<PageFrame>())
        {
            if (page.IsSheet && Camera.Main is { Enabled: false })
                yield return $"{PathOf(page)} floats as a sheet over a world that is not drawn";
            // A screen's page, that is: the kit lays its parts on a bare canvas.
            if (
                page.IsSheet
                && SelfAndAbove(page).Any(node => node is UIBase)
                && game.Root.UISystem.HUDUIRootT.Alpha > FaintestAlpha
            )
                yield return $"{PathOf(page)} floats as a sheet with the HUD in sight round it";
        }
        if (BareShare() is var bare && bare > MostBare)
            yield return $"{root.Name} leaves {bare:P0} of the window bare";
    }

    /// <summary>The share of the window at which a page is taken to span it.</summary>
    private const float WindowShare = 0.9f;

    private bool SpansWindow(Widget widget) =>
        SizeOf(Common(widget.ScreenRect, screen)) >= WindowShare * SizeOf(screen);

    /// <summary>What a page lays behind its content: a backdrop, or one opaque colour across the window.</summary>
    private bool IsGround(Widget widget) =>
        widget is Backdrop
        || widget.GetType() == typeof(Box) && ((Box)widget).Color.Alpha == byte.MaxValue && SpansWindow(widget);

    /// <summary>
    /// Whether a widget is drawn over the ground: neither a ground, nor on one, nor the wash at a page's sides, nor a
    /// layer across the window that only dims or takes taps.
    /// </summary>
    private bool IsDrawn(Widget widget) =>
        !Containers.Contains(widget.GetType())
        && !SelfAndAbove(widget).Any(node => IsGround(node) || node is PageMargins)
        && !(SpansWindow(widget) && widget is Button or Box or PageFrame or UIBase or Canvas);

    /// <summary>Canvas units of a list beyond its view that count as more to show.</summary>
    private const float MoreBeyond = 24;

    /// <summary>The sheets over the world whose grid holds more than they show, with the margin of world they keep.</summary>
    private List<Area> CrampedSheets() =>
        [
            .. visible
                .OfType<PageFrame>()
                .Where(page => page.IsSheet && page.Body.Tree().OfType<ScrollView>().Any(RunsOn))
                .SelectMany(page => page.Tree().OfType<Backdrop>().Take(1))
                .Select(ground => ground.ScreenRect.Inset(-PageFrame.SheetMargin * Canvas.PixelsPerUnit - SlackPixels)),
        ];

    /// <summary>The share of the window's height from which a frame stands as a column down the window.</summary>
    private const float ColumnShare = 0.75f;

    /// <summary>A frame no wider than this many phones is a phone's column, however it is padded.</summary>
    private const float PhoneWide = 1.3f;

    /// <summary>
    /// The frames that stand as a phone's column down a wide window: a full-screen page's, whether a sheet or a
    /// panel, and a pop-up's that stacks its sections one below the other. The dimmed world beside them is room that
    /// the screen left unused. A pop-up that is a list of rows may stand so, its list running on out of sight; one
    /// whose list is a grid of cards side by side had the room for more of them across.
    /// </summary>
    private List<Area> PhoneColumns() =>
        root is UIBase
            ?
            [
                .. visible
                    .Where(frame =>
                        IsPage(root) && (frame is PopupFrame || frame is PageFrame { IsSheet: true })
                        || frame is PopupFrame popup && !popup.Body.Tree().OfType<ScrollView>().Any(IsListOfRows)
                    )
                    .Select(frame => frame is PageFrame page ? SheetOf(page) : frame)
                    .Select(frame => frame.ScreenRect)
                    .Where(frame =>
                        frame.Height >= ColumnShare * screen.Height
                        && frame.Width <= PhoneWide * Canvas.ReferenceSize.X * Canvas.PixelsPerUnit
                    )
                    .Select(frame => frame.Inset(-PageFrame.SheetMargin * Canvas.PixelsPerUnit - SlackPixels)),
            ]
            : [];

    private static bool IsPage(SceneObject screen) =>
        screen.GetType().Name.StartsWith("Page", StringComparison.Ordinal);

    /// <summary>A list that runs down its frame: one in sight that scrolls up and down.</summary>
    private bool IsList(ScrollView list) => visible.Contains(list) && list.IsVertical;

    /// <summary>A list that runs down its frame one row at a time, rather than as a grid of cards side by side.</summary>
    private bool IsListOfRows(ScrollView list) => IsList(list) && !StandsSideBySide(list.Content);

    /// <summary>Whether two of the cells that a list shows stand side by side, in its content or the grid it holds.</summary>
    private bool StandsSideBySide(Widget content)
    {
        var cells = content.Children.OfType<Widget>().Where(visible.Contains).ToList();
        if (cells is [GridBox grid])
            cells = [.. grid.Children.OfType<Widget>().Where(visible.Contains)];
        return cells
            .GroupBy(cell => MathF.Round(cell.ScreenRect.Top))
            .Any(row => row.Select(cell => MathF.Round(cell.ScreenRect.Left)).Distinct().Count() > 1);
    }

    /// <summary>What a sheet lays behind its content, which spans the sheet and no more.</summary>
    private static Widget SheetOf(PageFrame page) => page.Tree().OfType<Backdrop>().First();

    private bool RunsOn(ScrollView list) =>
        visible.Contains(list)
        && list.IsVertical
        && list.Range > MoreBeyond
        && list.Content.Tree().OfType<GridBox>().Any(visible.Contains);

    /// <summary>
    /// Below the last section of a short column of sections, the columns' ends: where a column runs out before its
    /// neighbours, the page has shown all it has, not left room unused.
    /// </summary>
    private IEnumerable<Area> ColumnEnds() =>
        visible
            .OfType<GridBox>()
            .Where(grid => grid.Packs)
            .SelectMany(grid =>
                grid.Children.OfType<Widget>()
                    .Where(visible.Contains)
                    .Select(cell => cell.ScreenRect)
                    .Select(cell => new Area(
                        cell.Left,
                        grid.ScreenRect.Bottom,
                        cell.Width,
                        cell.Top - grid.ScreenRect.Bottom
                    ))
                    .Select(end => ScrolledIn(grid, Common(end, screen)))
            );

    /// <summary>
    /// A full-screen page with no frame of its own that lays a grid of cells straight on the dimmed world, as a draw
    /// lays out its cards: the dimmed world is its ground. A celebration, or a list of rows, may stand alone on it.
    /// </summary>
    private bool GridOnTheDimmedWorld() =>
        root is UIBase { DimsWorld: true }
        && IsPage(root)
        && !visible.Exists(widget => widget is PageFrame or PopupFrame or Backdrop)
        && visible
            .OfType<ScrollView>()
            .Any(list =>
                list.Content.Tree().OfType<GridBox>().Any(grid => grid.Children.OfType<Widget>().Any(visible.Contains))
            );

    private float BareShare()
    {
        var grounds = visible.Where(IsGround).Select(widget => widget.ScreenRect).ToList();
        if (grounds.Count == 0 && GridOnTheDimmedWorld())
            grounds.Add(screen);
        var cramped = CrampedSheets().Concat(PhoneColumns()).ToList();
        if (grounds.Count == 0 && cramped.Count == 0)
            return 0;
        var drawn = visible
            .Where(IsDrawn)
            .Select(widget => ScrolledIn(widget, Common(widget.ScreenRect, screen)))
            .Concat(ColumnEnds())
            .Where(HasRoom)
            .ToList();
        var bare = 0;
        for (var x = 0; x < Samples.X; x++)
        {
            for (var y = 0; y < Samples.Y; y++)
            {
                var point = screen.At(new Vector2((x + 0.5f) / Samples.X, (y + 0.5f) / Samples.Y));
                if (grounds.Exists(area => area.Contains(point)) && !drawn.Exists(area => area.Contains(point)))
                    bare++;
                else if (cramped.Count > 0 && !cramped.Exists(area => area.Left <= point.X && point.X <= area.Right))
                    bare++;
            }
        }
        return (float)bare / (Samples.X * Samples.Y);
    }

    /// <summary>The faults that a text has wherever it stands.</summary>
    public IEnumerable<string> TextFaults()
    {
        foreach (var label in Labels)
        {
            if (label.IsClipped)
                yield return $"{Describe(label)} is clipped";
            if (label.MissingGlyphs is { Length: > 0 } missing)
                yield return $"{Describe(label)} has no glyph for {missing}";
            // The world's labels grow and shrink with the camera.
            if (!LiesInWorld(label) && PixelSize(label) < ReadablePixels - RoundingPixels)
                yield return $"{Describe(label)} is smaller than the least readable size";
            if (label.LeavesLoneLetter)
                yield return $"{Describe(label)} leaves one character alone on its last line";
            if (label.LeavesWidow || label.LeavesKoreanWidow)
                yield return $"{Describe(label)} leaves one word alone on its last line: {label.Text}";
            if (label.OpensLineWrongly)
                yield return $"{Describe(label)} opens a line with small kana or closing punctuation";
            if (label.BreaksInsideWord)
                yield return $"{Describe(label)} breaks a word that is too long for its line";
            if (label.PartsAKanaRun)
                yield return $"{Describe(label)} parts a run of kana, which marks no phrases: {label.Text}";
            if (label.PartsKoreanWords)
                yield return $"{Describe(label)} parts a Korean word from the one it belongs to";
            if (label.PartsANumber)
                yield return $"{Describe(label)} parts a number from the word it numbers: {label.Text}";
            // A text put together outside the text table keeps both forms even where the word before them is known.
            if (KoreanParticles.Settle(label.Text) != label.Text)
                yield return $"{Describe(label)} leaves both forms of a Korean particle after a word it could read";
        }
    }

    /// <summary>
    /// The least readable size of a letter on the screen: the floor's canvas units as a phone's window shows them.
    /// A shorter window draws a canvas unit smaller, so it needs more of them.
    /// </summary>
    private static readonly float ReadablePixels = TextStyles.ReadableFloor * PhonePixelsPerUnit;

    private const float PhonePixelsPerUnit = 0.5f;

    private const float RoundingPixels = 0.5f;

    /// <summary>How tall the label's letters are drawn, in screen pixels, with every scale above it.</summary>
    private static float PixelSize(Label label)
    {
        var unit = label.ToScreen(new Area(0, 0, 1, 1));
        return label.FontSize * Math.Min(unit.Width, unit.Height);
    }

    private static IEnumerable<Widget> SelfAndAbove(Widget widget)
    {
        for (SceneObject? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget found)
                yield return found;
        }
    }

    private static bool IsVisible(Widget widget) =>
        widget.IsLive
        && SelfAndAbove(widget).All(node => node.Alpha > FaintestAlpha && node.Scale.X * node.Scale.Y != 0);

    private static bool LiesInWorld(Widget widget) => widget.RootCanvas is { IsWorldSpace: true };

    private static bool Encloses(Area outer, Area inner) =>
        outer.Inset(-SlackPixels) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    private static Area Common(Area a, Area b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return new Area(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }

    /// <summary>A button this much smaller than another is a badge, which may sit on the other's corner.</summary>
    private const float BadgeShare = 0.25f;

    private static float SizeOf(Area area) => area.Width * area.Height;

    private static bool IsBadge(Area one, Area other) =>
        Math.Min(SizeOf(one), SizeOf(other)) < BadgeShare * Math.Max(SizeOf(one), SizeOf(other));

    private static bool HasRoom(Area area) => area.Width > SlackPixels && area.Height > SlackPixels;

    private static Area InkOf(Label label)
    {
        var text = label.TextRect;
        var spacing = LineSpacing * Math.Min(text.Height, label.Style.Size);
        return label.ToScreen(text.Inset(new Insets(0, spacing)));
    }

    /// <summary>What is left of an area once each list around the widget has cut off what is scrolled out of it.</summary>
    private static Area ScrolledIn(Widget widget, Area area)
    {
        foreach (var list in SelfAndAbove(widget).OfType<ScrollView>())
        {
            var view = list.ScreenRect;
            var band = list.IsVertical
                ? new Area(area.Left, view.Bottom, area.Width, view.Height)
                : new Area(view.Left, area.Bottom, view.Width, area.Height);
            area = Common(area, band);
        }
        return area;
    }

    /// <summary>Why part of a widget's area can never be seen; null when all of it can.</summary>
    private string? CutOff(Widget widget, Area area)
    {
        if (!LiesInWorld(widget) && !Encloses(screen, area))
            return "is off screen";
        // A text field scrolls its own text.
        var mask = SelfAndAbove(widget)
            .Skip(1)
            .FirstOrDefault(above => above is { Clips: true } and not TextField && !Encloses(above.ScreenRect, area));
        return mask is null ? null : $"is cut off by {PathOf(mask)}";
    }

    private IEnumerable<string> CutTexts()
    {
        foreach (var label in Labels)
        {
            if (ScrolledIn(label, InkOf(label)) is var ink && HasRoom(ink) && CutOff(label, ink) is { } reason)
                yield return $"{Describe(label)} {reason}";
        }
    }

    private IEnumerable<string> Overlaps()
    {
        var texts = Labels.Select(label => (Label: label, Ink: ScrolledIn(label, InkOf(label)))).ToList();
        foreach (var (index, back) in texts.Index())
        {
            foreach (var front in texts.Skip(index + 1))
            {
                if (HasRoom(Common(back.Ink, front.Ink)) && !IsPaintedOver(back.Label, back.Ink, front.Label))
                    yield return $"{Describe(front.Label)} overlaps {Describe(back.Label)}";
            }
        }
    }

    /// <summary>Canvas units that a text keeps clear of a close button's outline, so that the two never seem to touch.</summary>
    private const float CloseClearance = 40;

    /// <summary>
    /// A text, such as a long title, that runs under a close button or comes so near that it seems to touch it. Both
    /// are drawn with an outline beyond their boxes, so each takes that much more room than its box.
    /// </summary>
    private IEnumerable<string> UnderClose()
    {
        var closes = visible
            .OfType<CloseButton>()
            .Select(close => close.ScreenRect.Inset(-(Theme.Outline + CloseClearance) * Canvas.PixelsPerUnit))
            .ToList();
        foreach (var label in Labels.Where(label => !LiesInWorld(label)))
        {
            var outline = label.Style.Outline * label.FontSize * Canvas.PixelsPerUnit;
            var ink = ScrolledIn(label, InkOf(label).Inset(new Insets(-outline, 0)));
            if (closes.Exists(close => HasRoom(Common(ink, close))))
                yield return $"{Describe(label)} runs under a close button or touches it";
        }
    }

    /// <summary>A panel, such as a tool tip or a lock, lies over the whole of one text and under the other.</summary>
    private bool IsPaintedOver(Label back, Area ink, Label front) =>
        visible[(visible.IndexOf(back) + 1)..visible.IndexOf(front)]
            .Exists(panel => panel is Box or Picture && Encloses(panel.ScreenRect, ink));

    /// <summary>
    /// Two buttons that run into each other, where a tap near the seam may reach the wrong one. A badge on a card's
    /// corner, or a button wholly on another, is placed so on purpose.
    /// </summary>
    private IEnumerable<string> Crowding()
    {
        var buttons = visible
            .Where(widget => widget is Button { TakesInput: true } && !LiesInWorld(widget))
            .Select(button => (Button: button, Area: ScrolledIn(button, button.ScreenRect)))
            .Where(each => HasRoom(each.Area) && !Encloses(each.Area, screen))
            .ToList();
        foreach (var (index, back) in buttons.Index())
        {
            foreach (var front in buttons.Skip(index + 1))
            {
                var shared = Common(back.Area, front.Area);
                if (
                    HasRoom(shared)
                    && !SelfAndAbove(front.Button).Contains(back.Button)
                    && !SelfAndAbove(back.Button).Contains(front.Button)
                    && !Encloses(back.Area, front.Area)
                    && !Encloses(front.Area, back.Area)
                    && !IsBadge(back.Area, front.Area)
                )
                    yield return $"{PathOf(front.Button)} lies over {PathOf(back.Button)}";
            }
        }
    }

    private IEnumerable<string> ButtonFaults()
    {
        foreach (
            var control in visible.Where(widget =>
                widget is Button or Slider or TextField && widget.TakesInput && !LiesInWorld(widget)
            )
        )
        {
            if (FaultOf(control) is { } fault)
                yield return $"{PathOf(control)} {fault}";
        }
    }

    private string? FaultOf(Widget control)
    {
        var whole = control.ScreenRect;
        if (!HasRoom(whole))
            return "has no size";
        var shown = ScrolledIn(control, whole);
        if (!HasRoom(shown))
            return null;
        if (CutOff(control, shown) is { } reason)
            return reason;

        // A backdrop that closes its screen lies under the content on purpose; a row may be half scrolled away.
        var mustBeReachable = !Encloses(whole, screen) && Encloses(shown, whole);
        return mustBeReachable && !game.CanTap(control)
            ? $"is covered by {(game.Runtime.Input.HitTest(whole.Center) is { } hit ? PathOf(hit) : "nothing")}"
            : null;
    }

    /// <summary>The names that somebody chose, without the rows and columns between them.</summary>
    private string PathOf(Widget widget) =>
        string.Join(
            '/',
            SelfAndAbove(widget)
                .TakeWhile(node => node != root)
                .Where(node =>
                    node == widget
                    || node.GetType().Assembly != typeof(Widget).Assembly
                    || node.Name != node.GetType().Name
                )
                .Reverse()
                .Select(node => node.Name)
        );

    private string Describe(Label label) =>
        $"{PathOf(label)} \"{(label.Text.Length > QuotedLetters ? label.Text[..QuotedLetters] + "..." : label.Text).ReplaceLineEndings(" ")}\"";
}
