using Purrloft.Testing;
using Purrloft.Testing.Gallery;

namespace Purrloft.Tests.Gallery;

public sealed class LayoutCheckTests
{
    /// <summary>A column that the yarn's description fills past its kanji and into its kana.</summary>
    private const float KanaRunWidth = 320;

    [Fact]
    public void It_finds_each_kind_of_fault_and_none_in_a_long_list()
    {
        (Func<Widget> Layout, string? Fault)[] cases =
        [
            (() => Text("Far too many words for this").Width(60), "is clipped"),
            (() => Text("\U0010FFFD"), "has no glyph"),
            (() => new Label(new TextStyle(16, SKColors.Black)) { Text = "Tiny" }, "least readable size"),
            (() => new Label(TextStyles.Caption) { Text = "Catnip Valley Towers" }.Width(230), "is clipped"),
            (() => Text("必要", wraps: true).Width(70), "one character alone"),
            (() => new Widget().With(Text("One"), Text("Two")), "overlaps"),
            (() => Text("Astray").Pin(Anchor.Center, new Vector2(0, 970)), "is off screen"),
            (() => new Button().Sized(100).Pin(Anchor.Center, new Vector2(540, 0)), "is off screen"),
            (() => new Widget().With(new Button().Sized(100), new Widget { BlocksInput = true }), "is covered"),
            (
                () =>
                    new Widget().With(new Button().Sized(100), new Button().Sized(100).Pin(Anchor.Center, new(70, 0))),
                "lies over"
            ),
            (() => Theme.Scroll(Rows(60)).Height(500), null),
            (() => new ScrollView(Layouts.Column(Enumerable.Range(0, 60).Select(Row))).Height(500), "no fade"),
            (() => Text("あっっっ", wraps: true).Width(100), "opens a line"),
            (() => Text("あ」」」", wraps: true).Width(100), "opens a line"),
            (() => Text("くるくる巻いたやわらかい毛糸。", wraps: true).Width(KanaRunWidth), "parts a run of kana"),
            (() => Text("くるくる巻いた\u200Bやわらかい\u200B毛糸。", wraps: true).Width(KanaRunWidth), null),
            (() => new Widget().With(new CloseButton(), Text("Title")), "runs under"),
            (() => Theme.Popup(LongTitle(), Theme.Icon("Icon_Gear", IconSize.Large)), null),
            (() => GemsOnMoneyButton(), "asks for gems"),
            (() => Theme.PriceButton(null, Config.CurrencyID.Cash), null),
            (() => new Picture("Icon_Gear") { Mode = PictureMode.Stretch }.Sized(300, 100), "stretched"),
            (() => new Picture("Icon_Gear") { Mode = PictureMode.Stretch }.Sized(200, 200), null),
        ];
        using var game = TestGame.Start();

        foreach (var (layout, fault) in cases)
        {
            var canvas = game.Runtime.Scenes.Persistent.AddChild(
                new Canvas { SortingOrder = int.MaxValue }.With(layout())
            );
            game.Step();
            var found = new LayoutCheck(game, canvas).AllFaults().ToList();
            canvas.Destroy();

            if (fault is null)
                Assert.Empty(found);
            else
                Assert.Contains(fault, Assert.Single(found));
        }
    }

    /// <summary>The HUD stands over a moving world: what hangs beside a button keeps off it, and a text lies wholly on its strip or off it.</summary>
    [Fact]
    public void A_hud_piece_hung_over_a_buttons_edge_and_a_text_half_on_its_strip_are_faults()
    {
        (Func<Widget> Layout, string? Fault)[] cases =
        [
            (() => new Button().Sized(100).With(Theme.Counter().Pin(Anchor.Right, new(20, 0))), "lies over the edge"),
            (() => new Button().Sized(100).With(Theme.Counter().Beside()), null),
            (() => new Box(SKColors.White).Sized(300, 60).With(Text("x105%").Pin(Anchor.Bottom)), "hangs over"),
            (() => new Box(SKColors.White).Sized(300, 60).With(Text("x105%")), null),
        ];
        using var game = TestGame.Start();

        foreach (var (layout, fault) in cases)
        {
            var canvas = game.Runtime.Scenes.Persistent.AddChild(
                new Canvas { SortingOrder = int.MaxValue }.With(layout())
            );
            game.Step();
            var found = new LayoutCheck(game, canvas).HudFaults().ToList();
            canvas.Destroy();

            Assert.True(
                fault is null ? found.Count == 0 : found is [var one] && one.Contains(fault, StringComparison.Ordinal),
                $"{fault ?? "nothing"} was looked for, and found: {string.Join('\n', found)}"
            );
        }
    }

    /// <summary>A title that fills the band, as some languages' titles do.</summary>
    private static Label LongTitle() => new(TextStyles.Title) { Text = "A season of its own has begun in the town!" };

    /// <summary>A money button that was handed the gem's picture rather than the gem as its currency.</summary>
    private static PriceButton GemsOnMoneyButton()
    {
        var button = Theme.PriceButton(null, Config.CurrencyID.Money);
        button.IconSprite = Config.GetCurrencyImg(Config.CurrencyID.Cash);
        return button;
    }

    /// <summary>A page of its own making, a backdrop across the window, is judged by what it draws as the theme's page is.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_page_that_leaves_a_wide_window_bare_is_a_fault(bool bare, bool framed)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var cards = Cards(bare ? 1 : 12);
        Widget content = bare ? Column([.. cards, Spacer().Sized(3000, 1200)]) : Theme.Flow(cards);
        var canvas = game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(
                framed
                    ? Theme.Page(Text("Page"), content).Cover()
                    : new Widget()
                        .With(
                            Theme.Backdrop(),
                            bare ? Theme.Card(Text("Page")).At(Anchor.Center) : Theme.Flow(Cards(40))
                        )
                        .Cover()
            )
        );
        game.Step();

        var faults = new LayoutCheck(game, canvas).PageFaults().ToList();

        Assert.True(bare == faults is [_], string.Join('\n', faults));
    }

    /// <summary>
    /// A pop-up that lays two sections side by side in a wide window fills both columns: a short section beside a
    /// tall one leaves its column bare, whether its content heads the column or floats in its middle.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(6, false)]
    [InlineData(2, true)]
    public void A_short_column_beside_a_tall_one_in_a_wide_window_is_a_fault(int rows, bool floats)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var shortColumn = Theme.Part(Rows(rows));
        var canvas = game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(
                Theme
                    .Popup(
                        Text("Pop-up"),
                        Theme.FrameColumns(
                            Theme.Part(Rows(6)),
                            floats ? shortColumn.Grow().Centered() : shortColumn.Grow().AlongTop()
                        )
                    )
                    .Spread()
            )
        );
        game.Step();

        var faults = new LayoutCheck(game, canvas).ColumnFaults().ToList();

        Assert.True(rows < 6 == faults is [_], string.Join('\n', faults));
    }

    /// <summary>
    /// Sections of unequal heights side by side in a list of a wide window glide at their own paces: scrolled to its
    /// end, the list leaves no column bare beside the tallest, and a section low in a short column is brought to the
    /// view's top as a section of the tallest is.
    /// </summary>
    [Fact]
    public void A_list_of_unequal_columns_fills_each_as_it_scrolls_and_brings_any_section_to_the_top()
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var low = Theme.Part(Rows(16));
        var scroll = Theme.Scroll(Theme.Columns(Theme.Part(Rows(40)), Theme.Part(Rows(8)), low, Theme.Part(Rows(24))));
        var canvas = game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(Theme.Page(Text("Page"), scroll).Cover())
        );
        game.Step();

        scroll.Offset = scroll.Range;
        game.Step();
        var faults = new LayoutCheck(game, canvas).ColumnFaults().ToList();
        scroll.Offset = 0;
        game.Step();
        var focus = scroll.FocusOnItemCoroutine(low, speed: 4, fromStart: true);
        while (focus.MoveNext())
            game.Step();

        Assert.Empty(faults);
        Assert.InRange(scroll.Offset, 1, scroll.Range - 1);
        Assert.InRange(Math.Abs(low.ScreenRect.Top - scroll.ScreenRect.Top), 0, scroll.ScreenRect.Height * 0.03f);
    }

    /// <summary>A phone-wide sheet whose grid runs on out of sight leaves the room beside it unused.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sheet_that_scrolls_a_phone_wide_grid_in_a_wide_window_is_a_fault(bool spread)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var cards = Cards(30);
        var canvas = game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(
                Theme.Page(Text("Page"), Theme.Scroll(spread ? Theme.Flow(cards) : Grid(3, cards))).Cover()
            )
        );
        game.Step();

        var faults = new LayoutCheck(game, canvas).PageFaults().ToList();

        Assert.True(spread ? faults is [] : faults is [_], string.Join('\n', faults));
    }

    /// <summary>
    /// A full-screen page of sections that stands as a phone's column down a wide window leaves the world beside it
    /// unused, pop-up or sheet alike; spread into columns, it uses the window.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_page_that_stands_as_a_phone_column_in_a_wide_window_is_a_fault(bool spread, bool sheet)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var page = UIBase.Create<PageOfSections>();
        page.Shape(spread, sheet);
        game.Root.UISystem.UIRootT.AddChild(page);
        page.Show();
        page.Active = true;
        game.Step(seconds: 1);

        var faults = new LayoutCheck(game, page).PageFaults().ToList();

        Assert.True(spread ? faults is [] : faults is [_], string.Join('\n', faults));
    }

    /// <summary>Round a page that floats as a sheet the HUD is out of sight, as under a page that fills a phone.</summary>
    [Fact]
    public void A_page_that_floats_as_a_sheet_hides_the_hud_until_it_fills_the_window_or_closes()
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var hud = game.Root.UISystem.HUDUIRootT;
        var page = UIBase.Create<PageOfSections>();
        page.Shape(spread: true, sheet: true);
        game.Root.UISystem.UIRootT.AddChild(page);
        page.Show();
        page.Active = true;
        game.Step(seconds: 1);
        Assert.Equal(0, hud.Alpha);
        Assert.Empty(new LayoutCheck(game, page).PageFaults());

        game.Host.ScreenSize = new Vector2(540, 960);
        game.Step(seconds: 0.1);
        Assert.Equal(1, hud.Alpha);
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.Step(seconds: 0.1);
        Assert.Equal(0, hud.Alpha);

        page.Hide();
        game.Step(seconds: 1);
        Assert.Equal(1, hud.Alpha);
    }

    /// <summary>Two tall sections, as a list of rows beside what they are about.</summary>
    private sealed class PageOfSections : UIBase
    {
        private readonly Widget slot = new();

        protected override Widget Layout() => slot.Cover();

        public void Shape(bool spread, bool sheet)
        {
            Widget[] sections = [Theme.Part(Cards(5)), Theme.Part(Cards(5))];
            Widget content = spread ? Theme.FrameColumns(sections) : Theme.Part(sections);
            slot.Refill(
                sheet ? Theme.Page(Text("Page"), content)
                : spread ? Theme.Popup(Text("Page"), content).Spread()
                : Theme.Popup(Text("Page"), content)
            );
        }
    }

    /// <summary>
    /// A pop-up that stacks its sections down a wide window leaves the world beside it unused, as a page does; set in
    /// a pair of columns it uses the window, and a pop-up that is a list of rows may stand as a panel over it. One
    /// whose list is a grid of cards three across, as a phone's book of companies, had the room for more across.
    /// </summary>
    [Theory]
    [InlineData(Sections.Stacked, true)]
    [InlineData(Sections.Paired, false)]
    [InlineData(Sections.Listed, false)]
    [InlineData(Sections.Gridded, true)]
    public void A_popup_that_stacks_tall_sections_in_a_wide_window_is_a_fault(Sections sections, bool fault)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var popup = UIBase.Create<PopupOfSections>();
        popup.Shape(sections);
        game.Root.UISystem.UIRootT.AddChild(popup);
        popup.Show();
        popup.Active = true;
        game.Step(seconds: 1);

        var faults = new LayoutCheck(game, popup).PageFaults().ToList();

        Assert.True(fault ? faults is [_] : faults is [], string.Join('\n', faults));
    }

    public enum Sections
    {
        Stacked,
        Paired,
        Listed,
        Gridded,
    }

    /// <summary>A pop-up of two tall sections, or of one long list of cards.</summary>
    private sealed class PopupOfSections : UIBase
    {
        private readonly Widget slot = new();

        protected override Widget Layout() => slot.Cover();

        public void Shape(Sections sections)
        {
            Widget[] parts = [Theme.Part(Cards(4)), Theme.Part(Cards(4))];
            slot.Refill(
                sections switch
                {
                    Sections.Stacked => Theme.Popup(Text("Popup"), parts),
                    Sections.Paired => Theme.Popup(Text("Popup"), Theme.FramePair(parts)).Spread(),
                    Sections.Gridded => Theme.Popup(Text("Popup"), Theme.Scroll(Grid(3, Cards(36)))).Tall(),
                    _ => Theme.Popup(Text("Popup"), Theme.Scroll(Cards(12))),
                }
            );
        }
    }

    /// <summary>
    /// A page that lays a grid of cards straight on the dimmed world, as a draw lays out its cards, is judged by the
    /// world it leaves bare; on a panel across the window beside what it is about, it uses the window. A list of rows
    /// may stand alone on the dimmed world, as a celebration's tally does.
    /// </summary>
    [Theory]
    [InlineData(Cells.Grid)]
    [InlineData(Cells.Panel)]
    [InlineData(Cells.Rows)]
    public void A_grid_alone_on_the_dimmed_world_of_a_wide_window_is_a_fault(Cells cells)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var page = UIBase.Create<PageOfCards>();
        page.Shape(cells);
        game.Root.UISystem.UIRootT.AddChild(page);
        page.Show();
        page.Active = true;
        game.Step(seconds: 1);

        var faults = new LayoutCheck(game, page).PageFaults().ToList();

        Assert.True(cells == Cells.Grid ? faults is [_] : faults is [], string.Join('\n', faults));
    }

    public enum Cells
    {
        Grid,
        Panel,
        Rows,
    }

    /// <summary>A few cards in a list, straight on the dimmed world or on a panel beside a picture.</summary>
    private sealed class PageOfCards : UIBase
    {
        private readonly Widget slot = new();

        protected override Widget Layout() => slot.Cover();

        public void Shape(Cells cells)
        {
            var list = Theme.Scroll(cells == Cells.Rows ? Column(Cards(4)) : Grid(4, Cards(4))).Grow();
            slot.Refill(
                cells == Cells.Panel
                    ? Theme
                        .Panel(Theme.FrameColumns(Theme.Icon("Icon_Gear", IconSize.Hero), Theme.Part(list)).Grow())
                        .Padded(Space.Huge)
                        .Cover()
                    : Theme.Overlay(Theme.Ribbon("str_yes", Tone.Plum), list, Theme.Button("str_yes", Tone.Teal))
            );
        }
    }

    private static IEnumerable<Widget> Cards(int count) =>
        Enumerable.Range(0, count).Select(_ => Theme.Card(Theme.Icon("Icon_Gear", IconSize.Feature)));

    /// <summary>
    /// The floor is in pixels: a text at the floor's canvas units reads on a phone, but a shorter window draws it
    /// smaller, save in the HUD, which that window draws larger.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, false)]
    [InlineData(1600, 900, false, true)]
    [InlineData(1600, 900, true, false)]
    public void Text_at_the_floor_is_read_in_pixels(int width, int height, bool inHud, bool tooSmall)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(width, height);
        var text = new Label(TextStyles.Small with { Size = TextStyles.ReadableFloor }) { Text = "20 /10s" };
        var canvas = game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(inHud ? Theme.Hud(text.At(Anchor.TopLeft)) : text)
        );
        game.Step();

        var faults = new LayoutCheck(game, canvas).TextFaults().ToList();

        Assert.True(tooSmall == faults is [_], string.Join('\n', faults));
    }

    /// <summary>Small text keeps 4.5:1 on the ground drawn behind it, large text 3:1; outlined letters stand out of their outline.</summary>
    [Fact]
    public void Faint_text_on_its_ground_is_a_fault_and_legible_text_is_not()
    {
        (SKColor Ground, Label Label, string? Fault)[] cases =
        [
            (Palette.Panel, Theme.Small().Colored(Palette.Rgb(0x937b6e)), "under 4.5:1"),
            (Palette.Panel, Theme.Small().Colored(Theme.Muted), null),
            (Palette.Sand, Theme.Small().Colored(Theme.Good), null),
            (Palette.White, Theme.Small().Colored(Palette.Rgb(0x3f9a35)), "under 4.5:1"),
            (Palette.White, Theme.Display().Colored(Palette.Gold), null),
            (Palette.Coral, Theme.Small().Colored(Palette.White), "under 4.5:1"),
            (Palette.Coral, new Label(TextStyles.Heading with { Size = 48 }).Colored(Palette.White), "under 3:1"),
            (Palette.BadInk, Theme.Small().Colored(Palette.White), null),
            (Palette.Green, Theme.Bright().Colored(Theme.Bad), "sinks into its outline"),
            (Palette.Green, Theme.Bright().Colored(Theme.Outlined(Theme.Bad)), null),
        ];
        using var game = TestGame.Start();

        foreach (var (ground, label, fault) in cases)
        {
            label.Text = "Rent 1,200";
            var canvas = game.Runtime.Scenes.Persistent.AddChild(
                new Canvas { SortingOrder = int.MaxValue }.With(new Box(ground).Sized(600, 200).With(label))
            );
            game.Step();
            using var picture = game.Picture();
            var found = new LayoutCheck(game, canvas).ContrastFaults(picture).ToList();
            canvas.Destroy();

            Assert.True(
                fault is null ? found.Count == 0 : found is [var one] && one.Contains(fault, StringComparison.Ordinal),
                $"{fault ?? "nothing"} was looked for on {ground}, and found: {string.Join('\n', found)}"
            );
        }
    }

    private static Label Text(string text, bool wraps = false) =>
        new(new TextStyle(40, SKColors.Black) { Wraps = wraps, MinScale = 1 }) { Text = text };

    private static IEnumerable<Widget> Rows(int count) => Enumerable.Range(0, count).Select(Row);

    private static Widget Row(int number) => new Button().With(Text($"Row {number}")).Height(90);
}
