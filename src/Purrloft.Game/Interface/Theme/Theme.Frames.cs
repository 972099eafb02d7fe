namespace Purrloft.Interface;

public static partial class Theme
{
    /// <summary>A centred panel with a title band and a close button. Its content is a column.</summary>
    public static PopupFrame Popup(string titleKey, params IEnumerable<Widget> content) =>
        Popup(Title(titleKey), content);

    public static PopupFrame Popup(Label title, params IEnumerable<Widget> content) =>
        new(title, content, isSheet: false);

    /// <summary>A pop-up at the bottom of the screen, which leaves the world above it in view.</summary>
    public static PopupFrame Sheet(string titleKey, params IEnumerable<Widget> content) =>
        Sheet(Title(titleKey), content);

    public static PopupFrame Sheet(Label title, params IEnumerable<Widget> content) =>
        new(title, content, isSheet: true);

    /// <summary>Fills the screen, with a title band, a close button and a centred column of content.</summary>
    public static PageFrame Page(string titleKey, params IEnumerable<Widget> content) => Page(Title(titleKey), content);

    public static PageFrame Page(Label title, params IEnumerable<Widget> content) => new(title, content);

    /// <summary>A centred column with no panel, for a celebration straight on the dimmed screen.</summary>
    public static LineBox Overlay(params IEnumerable<Widget> content) =>
        Column(content).Gap(Space.Large).Width(Canvas.ReferenceSize.X).Padded(Space.Huge);

    /// <summary>The whole screen less a safe edge. Place each child with <c>AlongTop()</c>, <c>At(Anchor.Left)</c> and the like.</summary>
    public static Widget Hud(params IEnumerable<Widget> content) => new HudFrame().With(Stack(content).Padded(HudEdge));

    /// <summary>Canvas units between the HUD and the window's edge.</summary>
    public const float HudEdge = 24;

    /// <summary>A patterned colour that covers its parent and stops the pointer.</summary>
    public static Backdrop Backdrop(Tone tone = Tone.Cream) => new Backdrop(tone).Cover();

    /// <summary>An outlined cream panel with no title, for a toast, a tooltip or a corner of the HUD.</summary>
    public static Card Panel(params IEnumerable<Widget> content) =>
        new Card(Palette.Panel, Palette.Ink) { BorderWidth = Outline, HasShadow = true }.With(content);

    /// <summary>An outlined strip around a row, for a sign that floats over the world. White unless given a colour.</summary>
    public static Card Tag(params IEnumerable<Widget> content) => Tag(Palette.White, content);

    public static Card Tag(SKColor fill, params IEnumerable<Widget> content) =>
        new Card(fill, Palette.Ink)
        {
            CornerRadius = Pill,
            BlocksInput = false,
            Padding = new Insets(Space.Small, Space.Tiny, Space.Medium, Space.Tiny),
        }.With(Row(content).Gap(Space.Tiny));

    /// <summary>A white card. Its content is a column.</summary>
    public static Card Card(params IEnumerable<Widget> content) => new Card(Palette.White, Palette.Sand).With(content);

    /// <summary>A tinted card, for the one that matters most.</summary>
    public static Card Card(Tone tone, params IEnumerable<Widget> content) => Card(content).Toned(tone);

    /// <summary>One step of a guide: its picture beside the words that explain it.</summary>
    public static Card GuideStep(string icon, string key) =>
        Card(Row(Icon(icon, IconSize.Large), Body(key).Wrapping().Left().Grow()).Gap(Space.Medium));

    /// <summary>A sunken patch that groups things inside a card or a pop-up.</summary>
    public static Card Well(params IEnumerable<Widget> content) =>
        new Card(Palette.Sand.Lighter(0.25f), SKColors.Empty) { Padding = new Insets(Space.Medium) }.With(content);

    /// <summary>A card that can be clicked and shown as selected.</summary>
    public static CardButton CardButton(params IEnumerable<Widget> content) => new(content);

    /// <summary>A speech bubble whose tail points down, at its pivot.</summary>
    public static Bubble Bubble(params IEnumerable<Widget> content) => new Bubble().With(content);

    /// <summary>A banner with folded ends, over a celebration.</summary>
    public static Ribbon Ribbon(string? key = null, Tone tone = Tone.Coral) => new(Title(key), tone);

    /// <summary>A soft heading between two lines, over a group of cards.</summary>
    public static LineBox Section(string key) => Row(Divider().Grow(), Small(key).Colored(Muted), Divider().Grow());

    public static Box Divider() => new(Palette.Sand) { Height = 5, CornerRadius = Pill };

    /// <summary>A name on the left and its value, or any control, on the right.</summary>
    public static LineBox Stat(string key, params IEnumerable<Widget> value) =>
        Row([Body(key).Left().Grow(), .. value]);

    /// <summary>The width of a column of <see cref="Flow"/>: a phone's column, less the page's padding.</summary>
    public const float FlowColumn = 960;

    /// <summary>Canvas units over which a list fades out where it is cut.</summary>
    public const float ListFade = 90;

    /// <summary>A column that scrolls once the screen has no more room for it.</summary>
    public static ScrollView Scroll(params IEnumerable<Widget> content) =>
        Scrolling(new ScrollView(Column(content).Top()));

    /// <summary>
    /// Cards side by side in as many phone-wide columns as the room allows: one on a phone, three across a wide
    /// window's page. The cells of a row share its height.
    /// </summary>
    public static GridBox Flow(params IEnumerable<Widget> cells) =>
        new GridBox(1)
        {
            Name = nameof(Flow),
            ColumnWidth = FlowColumn,
            Gap = Space.Small,
        }.With(cells);

    /// <summary>
    /// Sections of unequal heights in as many phone-wide columns as the room allows, running down one column and on
    /// to the next, as a newspaper's: one column on a phone, and no holes beside a short section in a wide window.
    /// </summary>
    public static GridBox Columns(params IEnumerable<Widget> sections)
    {
        var grid = Flow(sections);
        grid.Name = nameof(Columns);
        grid.Packs = true;
        grid.Gap = Space.Large;
        return grid;
    }

    /// <summary>
    /// A run of a frame's content kept together as one section of <see cref="Columns"/>, spaced as the frame spaces
    /// its own, so that a phone shows the sections one below the other just as the frame alone would.
    /// </summary>
    public static LineBox Part(params IEnumerable<Widget> content) => Column(content).Gap(FrameGap);

    /// <summary>Canvas units between the children of a frame's body.</summary>
    public const float FrameGap = 24;

    /// <summary><see cref="Columns"/> spaced as a frame spaces its children, for sections that stand in a frame's body.</summary>
    public static GridBox FrameColumns(params IEnumerable<Widget> sections)
    {
        var grid = Columns(sections);
        grid.Gap = FrameGap;
        return grid;
    }

    /// <summary>The most columns that <see cref="FramePair"/> lays.</summary>
    public const int PairColumns = 2;

    /// <summary>
    /// The share of the canvas's height that the sections of <see cref="FramePair"/> may stand one below the other
    /// before they go side by side: about where their frame would stand as a column down a wide window.
    /// </summary>
    private const float PairFromShare = 0.6f;

    /// <summary>
    /// <see cref="FrameColumns"/> for a pop-up of a few sections: one below the other while they are short, and once
    /// they would stand tall down a wide window, in the two evenest runs side by side, where as many columns as fit
    /// would leave each short.
    /// </summary>
    public static GridBox FramePair(params IEnumerable<Widget> sections)
    {
        var grid = FrameColumns(sections);
        (grid.MaxColumns, grid.OneColumnUpTo) = (PairColumns, PairFromShare * Canvas.ReferenceSize.Y);
        return grid;
    }

    /// <summary>The most columns that a ladder runs down, so that each rung stays in reach of the eye.</summary>
    public const int LadderColumns = 2;

    /// <summary>
    /// Canvas units between a ladder's columns: a rung spreads its parts across its column, so a gutter no wider than
    /// the gap between them would read the end of one rung and the start of the next as a pair.
    /// </summary>
    public const float LadderGutter = Space.Huge * 2;

    /// <summary>
    /// The rungs of a ladder, such as a pass's levels or a season's steps, in their order: down one column on a
    /// phone, and on into a second beside it in a wide window, as a newspaper's columns run.
    /// </summary>
    public static GridBox Ladder(params IEnumerable<Widget> rungs)
    {
        var grid = Flow(rungs);
        grid.Name = nameof(Ladder);
        (grid.Packs, grid.MaxColumns, grid.ColumnGap) = (true, LadderColumns, LadderGutter);
        return grid;
    }

    /// <summary>
    /// The heading of a ladder's columns, such as the free and the premium line of a pass, over each column that
    /// <see cref="Ladder"/> lays: once on a phone, and over both of a wide window's.
    /// </summary>
    public static GridBox LadderHeads(Func<Widget> head)
    {
        var heads = Ladder(Enumerable.Range(0, LadderColumns).Select(column => head().Named($"Head{column}")));
        foreach (var copy in heads.Children.OfType<Widget>().Skip(1))
            copy.Active = PageFrame.IsWideWindow;
        return heads;
    }

    public static ScrollView ScrollRow(params IEnumerable<Widget> content) =>
        Scrolling(new ScrollView(Row(content).EqualHeights(), vertical: false));

    /// <summary>A list of any length, shown through the few equal cells that fit the view.</summary>
    public static RecycleScrollRect<T> List<T>(Func<T> createCell, int perLine = 1, bool vertical = true)
        where T : Widget => Scrolling(new RecycleScrollRect<T>(createCell, perLine, vertical));

    /// <summary>Reaches into the frame's padding, so that the thumb and the cards' badges have room.</summary>
    private static T Scrolling<T>(T view)
        where T : ScrollView
    {
        view.ThumbColor = Palette.SoftInk.Faded(0.45f);
        view.FadeLength = ListFade;
        view.Padding = view.IsVertical ? new Insets(Space.Medium, Space.Small) : new Insets(Space.Small, Space.Medium);
        view.Margin = new Insets(-view.Padding.Left, -view.Padding.Top);
        return view;
    }
}
