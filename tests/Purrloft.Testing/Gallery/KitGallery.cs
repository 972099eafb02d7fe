/*
 * Builds sample pages from the theme's parts and registers each as a picture of its own. The
 * constructor hands Show a function per page; when the entry plays, Show calls it and puts the
 * result on a Kit canvas above the game. Look, Hud, Sheet, Controls, Cells and Celebration compose
 * the pages, and the small helpers after them make a part and fill in its sample text or numbers.
 * The samples are fixed, so a picture changes with the theme and not with the player's state.
 */
namespace Purrloft.Testing.Gallery;

/// <summary>Every part of the theme on a few sample screens, to be looked at after a change to it.</summary>
public sealed class KitGallery : GallerySet
{
    private const string Coin = "Dynamic_Icon_Goods_GameMoney";
    private const string Gem = "Dynamic_Icon_Goods_Gem";
    private const string Bolt = "Dynamic_Icon_Goods_Power1";
    private const string Star = "Common_Icon_Star_Enable";
    /// <summary>
    /// Sorting order of the Kit canvas. It must stay above that of the game's own canvases, which
    /// are left in place beneath the samples.
    /// </summary>
    private const int OverEverything = 30_000;
    /// <summary>
    /// Stands wherever a theme method wants a text key and the wording does not matter. Literal
    /// words go in through Showing, Text or Caption instead.
    /// </summary>
    private const string AnyKey = "str_free";

    /// <summary>
    /// Sheet and Popup bring a coloured box as their backdrop, because a HUD, a sheet or a popup
    /// does not fill the canvas by itself. The other three pages are passed as they are.
    /// </summary>
    public KitGallery()
    {
        Show("Look", Look);
        Show("Sheet", () => Stack(new Box(Palette.Grass), Hud(), Sheet()));
        Show("Controls", Controls);
        Show("Cells", Cells);
        Show("Popup", () => Stack(new Box(Palette.Shade), Celebration()));
    }

    /// <summary>
    /// The page comes as a function so that its widgets are built inside the step, once the game is
    /// running, and not while the gallery is being constructed. The entry then finds its subject by
    /// the type Kit, which all the pages share, so the name is what tells the pictures apart.
    /// </summary>
    private void Show(string name, Func<Widget> page) =>
        Screen<Kit>(name)
            .Do(game => game.Runtime.Scenes.Persistent.AddChild(new Kit { SortingOrder = OverEverything }.With(page())))
            // The samples are written out, not taken from the texts.
            .Allow(LanguageCheck.AnyWord)
            // A sheet of parts at their own size on a plain ground, not a page that a player opens.
            .Allow("of the window bare");

    /// <summary>
    /// The basics on one panel: colours, cats, icons, buttons, reward cells and bars. The column is
    /// fixed to the canvas's reference width, so the growing bars have a definite width to share.
    /// </summary>
    private static Widget Look()
    {
        // Sixteen icons make two full rows of the grid of 8 below; keep to a multiple of 8 when
        // adding some.
        string[] icons =
        [
            Coin,
            Gem,
            Bolt,
            Star,
            "Icon_Shop",
            "Icon_Mission",
            "Icon_Map",
            "Icon_Phone",
            "Icon_Gift",
            "HUD_Icon_Ads",
            "Icon_Piggy",
            "Icon_Gear",
            "HUD_Icon_Sun",
            "Icon_Arrow_Up",
            "Icon_Lock",
            "Icon_Quest",
        ];
        // The swatches take the first six tones in order of their enum values, so reordering Tone
        // changes which ones appear here. Their names are lowercased to match "ink" and "sand":
        // Teal is shown as "teal".
        return Stack(
            new Box(Palette.Panel),
            Column(
                    Row(Swatch("ink", Palette.Ink), Swatch("sand", Palette.Sand))
                        .With(Enum.GetValues<Tone>().Take(6).Select(tone => Swatch($"{tone}".ToLower(), tone.Face())))
                        .Gap(Space.Small),
                    Row(Enumerable.Range(1, 6).Select(cat => new CatWidget(CatLooks.Staff(1, cat)) { Width = 140 }))
                        .Gap(Space.Small),
                    Grid(8, icons.Select(icon => Theme.Icon(icon, 104))),
                    Grid(3, new[] { 1, 5, 10 }.Select(level => Theme.Icon($"Item_1_101_{level}", IconSize.Feature))),
                    Grid(
                            3,
                            Price(Config.CurrencyID.Money, 2400),
                            Price(Config.CurrencyID.Cash, 30),
                            Theme.AdButton(),
                            Button("OK", Tone.Teal),
                            Button("Leave", Tone.Coral),
                            Button("Lv.20", Tone.Grey, "Icon_Lock")
                        )
                        .Gap(24),
                    Row(
                        Cell(Coin, Tone.Grey, "12k"),
                        Cell(Bolt, Tone.Green, "5"),
                        Cell(Gem, Tone.Sky, "50"),
                        Cell("Icon_Gift", Tone.Plum, "1"),
                        Cell(Star, Tone.Gold, "300")
                    ),
                    Row(Bar(Tone.Green, 9, 20).Grow(), Bar(Tone.Plum, 800, 1000).Grow()).Gap(24)
                )
                .Gap(40)
                .Padded(42)
                .Width(Canvas.ReferenceSize.X)
        );
    }

    /// <summary>
    /// Two separate rows: the status bar along the top, and loose buttons and bubbles anchored to
    /// the same edge, which only their margin of 260 keeps clear of the bar.
    /// </summary>
    private static Widget Hud() =>
        Theme.Hud(
            Row(
                    Theme.Avatar("Char_Ceo_01_Face"),
                    Column(
                            Row(
                                Saying(Theme.Counter(Coin), "48,270").Grow(),
                                Saying(Theme.Counter(Gem), "120").With(Theme.SignButton("Icon_Plus", Tone.Green, 58)),
                                Saying(Theme.Counter(Bolt), "35")
                            ),
                            Row(
                                    Saying(Theme.Chip(tone: Tone.Teal), "Lv.12"),
                                    Saying(Theme.Chip(tone: Tone.Cream, icon: "HUD_Icon_Sun"), "10:40")
                                )
                                .Left()
                        )
                        .Gap(Space.Small)
                        .Grow()
                )
                .AlongTop(),
            Row(
                    Theme.IconButton("Icon_Gear"),
                    Theme.IconButton("Icon_Gift", AnyKey).With(Theme.Badge()),
                    Theme.IconButton("Icon_Shop", AnyKey).Large(),
                    Theme.Bubble(Theme.Icon(Coin)),
                    Theme.Bubble(Theme.Small().Showing("Nap time!"), Theme.ThinBar())
                )
                .Gap(Space.Large)
                .At(Anchor.Top)
                .Margin(new Insets(0, 260))
        );

    /// <summary>
    /// A typical detail sheet: a tenant's card, tabs, an upgrade card and a row of choices.
    /// </summary>
    private static PopupFrame Sheet()
    {
        // Tabs takes text keys, so the captions are overwritten with sample words right after.
        var tabs = Theme.Tabs(AnyKey, AnyKey);
        (tabs[0].Caption.Text, tabs[1].Caption.Text) = ("Upgrade", "Mood");
        // The array matters: the first button is changed below, and a lazy query would build fresh
        // buttons when the grid reads it, losing that change.
        var choices = new[] { "Item_1_101_4", "Item_1_101_1", "Item_1_102_4", "Item_1_103_4" }
            .Select(icon => Theme.CardButton(Theme.Icon(icon, IconSize.Large), Theme.Small().Showing("Lv.4")))
            .ToArray();
        // Only the first choice is marked and selected, so both states can be compared side by
        // side.
        choices[0].With(Theme.Mark("Icon_Upgrade")).Selected = true;
        return Theme.Sheet(
            Theme.Title().Showing("Office 1"),
            Theme.Card(
                Row(
                    Theme.Portrait("Icon_Fish"),
                    Column(Row(Theme.Subheading().Showing("Tuna Logistics"), Theme.Stars(3)), Bar(Tone.Sky, 620, 1000))
                        .Left()
                        .Grow(),
                    Column(Theme.Note().Showing("Rent"), Saying(Theme.Amount(Coin), "640")).Gap(Space.Tiny)
                )
            ),
            tabs,
            Theme.Card(
                Row(
                        Theme.Tile("Item_1_101_4"),
                        Column(
                                Row(Theme.Heading().Showing("Oak desk"), Spacer(), Saying(Theme.Chip(), "Lv.4")),
                                Theme.Note().Showing("Room for one more hard-working cat."),
                                Row(
                                    Saying(Theme.Amount(Coin), "160"),
                                    Theme.Gain().Showing("+40"),
                                    Saying(Theme.Amount(Bolt), "2")
                                ),
                                Price(Config.CurrencyID.Money, 2400)
                            )
                            .Gap(Space.Small)
                            .Left()
                            .Grow()
                    )
                    .Gap(Space.Large)
            ),
            Grid(4, choices)
        );
    }

    /// <summary>
    /// The input controls above a long list. Those that need a state are made first and set before
    /// they are placed.
    /// </summary>
    private static PageFrame Controls()
    {
        // The field's text mixes Latin, Hangul and kana, to show the glyphs of all three scripts
        // in one line.
        var (on, check, slider, field) = (Theme.Switch(), Theme.CheckBox(AnyKey), Theme.Slider(), Theme.Field());
        (check.IsOn, slider.Value, field.Text) = (true, 0.6f, "Purrloft 고양이 ねこ");
        // This switch is turned on, while the one created beside it in the card stays as the theme
        // makes it.
        on.Init(true);
        // The function makes one blank cell; what differs by index is filled in by the listener.
        var list = Theme.List(() =>
            Theme.CardButton(Row(Cell(Gem, Tone.Sky, "5"), Theme.Body().Left().Grow(), Theme.AdButton().Compact()))
        );
        // Relies on the order of parts in the cell: the reward cell's count is the first label and
        // the body text the second. A label placed before the body would receive the sentence
        // instead. The listener is added before the slots are set, so that it is there when they
        // are first filled.
        list.AddListener((index, cell) => cell.FindAll<Label>().ElementAt(1).Text = Sentence(index));
        list.SetSlotObject(40);
        return Theme.Page(
            Theme.Title().Showing("Controls"),
            Theme.Card(
                Theme.Stat(AnyKey, Theme.InfoButton(), Theme.Switch(), on),
                Theme.Divider(),
                Row(check, slider.Grow(), Theme.Dropdown("English", "한국어")),
                field
            ),
            Theme.Section(AnyKey),
            list
        );
    }

    /// <summary>
    /// Reward cells, bubbles, fills and gauges. Rows made from Enum.GetValues show a newly added
    /// tone or fill direction without a change here.
    /// </summary>
    private static PageFrame Cells()
    {
        // Two articles of different reward types: a currency with a large count, and a single buff
        // object with its info button.
        var (gems, ornament) = (new ItemArticle(showName: true), new ItemArticle(showName: true));
        gems.Set(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Cash,
            region: 0,
            count: 1200,
            isCountChar: true
        );
        // Star has no name but still binds to the parameter after count, because the named
        // arguments before it stand in their own positions. Moving one of them would not compile.
        ornament.Set((int)Config.RewardType.BuffObjects, idx: 1, region: 0, count: 1, Star, showInfoBtn: true);
        // Has the same icon and key as the unlocked one placed next to it, so the lock is the only
        // difference between them.
        var locked = new BottomComponent("Icon_Map", AnyKey);
        locked.Lock();
        // One bubble is made for each anchor, to check the tail on all four sides.
        Vector2[] tails = [Anchor.Left, Anchor.Top, Anchor.Bottom, Anchor.Right];
        return Theme
            .Page(
                Theme.Title().Showing("Cells"),
                Theme.Flow(
                    Theme.Card(Row(gems, ornament, locked, new BottomComponent("Icon_Map", AnyKey)).Gap(Space.Large)),
                    Theme.Card(
                        Row(tails.Select(tail => new Bubble { TailAt = tail }.With(Theme.Body().Showing("Meow!")))),
                        Row(
                                Enum.GetValues<FillDirection>()
                                    .Select(way =>
                                        new Picture(Coin) { FillDirection = way, FillAmount = 0.65f }.Sized(
                                            IconSize.Large
                                        )
                                    )
                            )
                            .Gap(Space.Medium)
                    )
                ),
                Theme.ScrollRow(
                    Enum.GetValues<Tone>()
                        .Select(tone => Theme.Card(tone, Theme.RewardCell("Icon_Gift", tone), Theme.Chip(AnyKey, tone)))
                ),
                Theme.Flow(
                    Theme.Card(
                        Row(
                                Counted(Coin, Tone.Cream, "12k"),
                                Counted(Bolt, Tone.Green, "5"),
                                Counted(Gem, Tone.Sky, "50"),
                                Counted("Icon_Gift", Tone.Plum, "1"),
                                Counted(Star, Tone.Gold, "300")
                            )
                            .Gap(Space.Small)
                    ),
                    Theme.Card(
                        Gauge(Tone.Green, 0.45f, "9 / 20"),
                        Gauge(Tone.Plum, 0.7f, "02:14:09"),
                        Row(
                                Theme.Stars(3, IconSize.Small),
                                new CounterPill(Coin) { Text = "48,270" },
                                new CounterPill(Gem) { Text = "120" }
                            )
                            .Gap(Space.Medium)
                    )
                )
            )
            .Toned(Tone.Plum);
    }

    /// <summary>
    /// The count is plain text, so a shortened "12k" is shown just as written.
    /// </summary>
    private static RewardCell Counted(string icon, Tone tone, string count)
    {
        var cell = Theme.RewardCell(icon, tone);
        cell.Count.Text = count;
        return cell;
    }

    /// <summary>
    /// Share and caption are set independently, so the caller keeps them in step: 9 / 20 goes with
    /// 0.45. That also lets a caption be a time, as with "02:14:09".
    /// </summary>
    private static ProgressBar Gauge(Tone tone, float share, string caption)
    {
        var bar = Theme.Bar(tone);
        bar.Value = share;
        bar.Caption.Text = caption;
        return bar;
    }

    /// <summary>
    /// A reward moment and a popup in one column. It has no backdrop of its own; the constructor
    /// puts the shade behind it.
    /// </summary>
    private static Widget Celebration()
    {
        // Made with a caption key as well as a currency, unlike the buttons from Price, to show
        // the button with both caption and amount.
        var price = Theme.PriceButton(AnyKey, Config.CurrencyID.Cash);
        price.Price = 120;
        return Column(
            Theme.Ribbon(AnyKey),
            Theme.Rays(Theme.Icon("Icon_Chest_Open", IconSize.Feature)),
            Theme.Display().Showing("x1,200"),
            Theme.Popup(
                Theme.Title().Showing("Adopt a cat"),
                Theme.Card(
                    Tone.Gold,
                    Row(
                        Theme.Portrait("Char_Staff_1_02_Face"),
                        Column(Theme.Heading().Showing("Biscuit"), Theme.Note().Showing(Sentence(0)))
                            .Gap(Space.Tiny)
                            .Left()
                            .Grow()
                    )
                ),
                Theme.Well(Row(Saying(Theme.Timer(), "02:14:09"), Theme.Stars(2))),
                Theme.Buttons(Button("Not now", Tone.Cream), price)
            )
        );
    }

    /// <summary>
    /// Picks a sample by remainder: index 0 is English with a coloured part, 1 Korean, 2 Japanese,
    /// and 3 starts over. Long sentences in three scripts show how text wraps in a narrow cell.
    /// </summary>
    private static string Sentence(int index) =>
        (index % 3) switch
        {
            0 =>
                $"Sleeps on the keyboard and still earns {Theme.Colored("+40%", Theme.Good)} more than anyone else on the floor.",
            1 => "키보드 위에서 낮잠을 자면서도 누구보다 많이 벌어요.",
            _ => "キーボードの上でお昼寝しても、だれよりたくさん稼ぎます。",
        };

    /// <summary>
    /// The ink outline gives pale colours a visible edge; on the "ink" swatch it merges with the
    /// fill.
    /// </summary>
    private static Widget Swatch(string name, SKColor color) =>
        Column(
                new Box(color)
                {
                    BorderColor = Palette.Ink,
                    BorderWidth = Theme.ThinOutline,
                    CornerRadius = 28,
                }.Sized(112),
                Theme.Small().Showing(name)
            )
            .Gap(Space.Tiny);

    /// <summary>
    /// Passes null for the key, since the caption is then written directly with sample words.
    /// </summary>
    private static LipButton Button(string text, Tone tone, string? icon = null)
    {
        var button = Theme.Button(null, tone, icon);
        button.Caption.Text = text;
        return button;
    }

    /// <summary>
    /// The currency and the amount are set together after creation, and no caption key is given.
    /// </summary>
    private static PriceButton Price(Config.CurrencyID currency, int price)
    {
        var button = Theme.PriceButton();
        button.Set(currency, price);
        return button;
    }

    /// <summary>
    /// In the list of Controls, the count set here is the label that comes before the sentence.
    /// </summary>
    private static RewardCell Cell(string icon, Tone tone, string count)
    {
        var cell = Theme.RewardCell(icon, tone);
        cell.Count.Text = count;
        return cell;
    }

    /// <summary>
    /// Takes the progress as two whole numbers and leaves the share to the bar, where Gauge sets
    /// the share and caption itself.
    /// </summary>
    private static ProgressBar Bar(Tone tone, int current, int goal)
    {
        var bar = Theme.Bar(tone);
        bar.Set(current, goal);
        return bar;
    }

    /// <summary>
    /// Returns the widget in its own type, not as IconText, so that calls such as With or Grow can
    /// follow in the same expression.
    /// </summary>
    private static T Saying<T>(T widget, string text)
        where T : IconText
    {
        widget.Text = text;
        return widget;
    }

    /// <summary>
    /// Adds nothing to Canvas but a type of its own: the entry looks its subject up by type, and a
    /// search for Canvas could find one of the game's instead.
    /// </summary>
    private sealed class Kit : Canvas;
}
