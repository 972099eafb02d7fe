using Purrloft.Player.Saving;
using Purrloft.Seasons;
using Purrloft.Services.Local.Screens;
using Quorvane.Data;

namespace Purrloft.Testing;

/// <summary>
/// Plays a kept save with random taps, taps on the buttons in sight, double taps, drags, the back key, pauses, clock
/// jumps across the game's ends and restarts, and checks after each that nothing has gone wrong: no error, no debt, no
/// reward taken twice, a way home from every screen and a save that reads back the same. One seed gives one run.
/// </summary>
public sealed partial class Monkey(int seed)
{
    /// <summary>Every so many inputs the monkey looks for the way home and proves the save.</summary>
    private const int CheckEvery = 250;

    /// <summary>
    /// The back key, a few taps on the close buttons and the lines of a conversation lead home from anywhere, or the
    /// screen is a trap.
    /// </summary>
    private const int WayHomeTries = 30;

    /// <summary>Seconds that the question whether to skip a lesson may take to come within reach.</summary>
    private const double AnswerTimeout = 10;

    private const int DragFrames = 6;

    /// <summary>Seconds that a round of the auction may take to play out, bids, hammer and all.</summary>
    private const double AuctionRoundTimeout = 30;

    /// <summary>With <see cref="Draws"/>, the inputs after each check that are drawn frame by frame, as a window draws them.</summary>
    private const int DrawnInputs = 3;

    /// <summary>The chance, after an input that left the monkey home in the office, that it goes back into its view.</summary>
    private const double ReturnChance = 0.5;

    private const double LongestPause = 8;
    private const double LongestJumpHours = 30;

    /// <summary>One restart in so many, with every input, sets the machine's clock back.</summary>
    private const int ClockSetBackOdds = 6;

    private static readonly TimeSpan ClockSetBack = TimeSpan.FromDays(-1);

    private readonly Random random = new(seed);

    /// <summary>The machine's clock stands a day behind, until the next restart puts it right.</summary>
    private bool clockSetBack;

    private readonly Dictionary<string, int> tally = [];

    /// <summary>The window's size, which each start and restart keeps.</summary>
    public Vector2 ScreenSize { get; init; } = new(540, 960);

    /// <summary>
    /// Draws the frames of some inputs after each check on a picture kept from frame to frame, as the window does on the
    /// processor, and holds it to the screen drawn whole after each of them. Drawing takes nothing of the seed's own
    /// random numbers.
    /// </summary>
    public bool Draws { get; init; }

    /// <summary>
    /// Turns the wheel, presses keys, types and resizes the window now and then, in place of some random taps. Without it
    /// a seed plays the run that it played before the monkey knew of them, which the tests of the faults it found hold to.
    /// </summary>
    public bool AllInputs { get; init; }

    /// <summary>The language that the monkey plays in, or null for the save's own.</summary>
    public Config.Language? Language { get; init; }

    /// <summary>How often the monkey did what matters most to its checks: purchases, restarts and jumps across each end.</summary>
    public IReadOnlyDictionary<string, int> Tally => tally;

    private void Count(string what) => tally[what] = tally.GetValueOrDefault(what) + 1;

    /// <summary>Plays a save for so many inputs. Throws a <see cref="TestFailure"/> that names the seed and the input.</summary>
    /// <param name="visit">Leads the monkey into a view, at the start and after each way home.</param>
    /// <param name="stays">Now and then, where the input has led the monkey home to the office, it visits again.</param>
    public void Play(StartingState save, int inputs, Action<TestGame>? visit = null, bool stays = false)
    {
        var watch = new GrantWatch();
        using var game = TestGame.Start(
            save,
            starting =>
            {
                starting.Host.ScreenSize = ScreenSize;
                watch.Attach(starting);
                if (AllInputs)
                    AttachDisk(starting);
            },
            seed: seed
        );
        if (Language is { } language)
        {
            // Written at once, so that every restart keeps it.
            game.Root.SetLanguage(language);
            game.Player.Save(false);
        }
        using var drawing = Draws ? new KeptDrawing(ScreenSize) : null;
        visit?.Invoke(game);
        for (var input = 1; input <= inputs; input++)
        {
            var what = "";
            var drawn = drawing is not null && input % CheckEvery is > 0 and <= DrawnInputs;
            game.AfterEachFrame = drawn ? drawing!.Draw : null;
            try
            {
                Count($"inputs in the {game.Root.InGameSystem.CurOutGame?.Type ?? game.Root.CurGameType} mode");
                what = Next(game);
                // A lesson under way holds the player in the office until it ends or is skipped: the view waits.
                if (
                    stays
                    && visit is not null
                    && IsHome(game, leaveMode: true)
                    && random.NextDouble() < ReturnChance
                    && !game.Root.TutorialSystem.IsTuto
                )
                {
                    what += ", then back into the play's view";
                    visit(game);
                }
                if (drawn)
                    drawing!.Compare(game);
                CheckBalances(game);
                CheckPayments(watch);
                if (input % CheckEvery == 0 || input == inputs)
                {
                    what += ", then the way home";
                    GoHome(game);
                    ProveSave(game);
                    if (AllInputs)
                        TurnTheDisk();
                    visit?.Invoke(game);
                }
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                throw new TestFailure(
                    $"The monkey of seed {seed} failed at input {input} ({what}): {fault.Message}",
                    fault is TestFailure ? null : fault
                );
            }
            finally
            {
                game.AfterEachFrame = null;
                if (drawing is not null)
                    (tally["frames drawn as the window draws them"], tally["frames drawn only where they changed"]) =
                        drawing.Drawn;
                foreach (var (payer, count) in watch.Ledger.Paid)
                    tally[$"payments of {payer} checked"] = count;
                foreach (var (heldTo, count) in watch.CheckedPurchases)
                    tally[$"purchases held to {heldTo}"] = count;
                foreach (var (payer, count) in watch.Ledger.Cut)
                    tally[$"payments of {payer} cut by a limit"] = count;
            }
        }
    }

    private string Next(TestGame game)
    {
        var roll = random.NextDouble();
        var point = new Vector2(random.NextSingle(), random.NextSingle()) * game.Host.ScreenSize;
        switch (roll)
        {
            case < 0.55 when !AllInputs:
            case < 0.51:
                game.TapAt(point);
                game.WaitFrames(random.Next(1, 20));
                return $"tap at {point}";
            case < 0.54:
                // A mouse's wheel turns by whole notches, a touchpad's by shares of one.
                var notches = random.Next(2) == 0 ? random.Next(1, 4) : (float)random.NextDouble();
                notches *= random.Next(2) == 0 ? 1 : -1;
                game.TurnWheel(point, notches);
                game.WaitFrames(random.Next(1, 10));
                return $"a turn of the wheel by {notches:0.00} at {point}";
            case < 0.545:
                return PressKeys(game);
            case < 0.55:
                return Resize(game);
            case < 0.70:
                return TapAButton(game, twice: false);
            case < 0.74:
                return TapAButton(game, twice: true);
            case < 0.77:
                game.TapAt(point);
                game.TapAt(point);
                CheckClaims(game);
                return $"double tap at {point}";
            case < 0.85:
                var to = new Vector2(random.NextSingle(), random.NextSingle()) * game.Host.ScreenSize;
                game.Send(new PointerPressed(point));
                for (var frame = 1; frame <= DragFrames; frame++)
                    game.Send(new PointerMoved(Vector2.Lerp(point, to, (float)frame / DragFrames)));
                game.Send(new PointerReleased(to));
                return $"drag from {point} to {to}";
            case < 0.91:
                game.Escape();
                return "Escape";
            case < 0.95:
                var pause = random.NextDouble() * LongestPause;
                game.FastForward(pause);
                return $"a pause of {pause:0.0} s";
            case < 0.975:
                return JumpAcrossAnEnd(game);
            case < 0.985:
                var away = TimeSpan.FromHours(random.NextDouble() * LongestJumpHours);
                game.LeaveMinimised(away);
                return $"minimised for {away.TotalHours:0.0} h";
            default:
                var gone = TimeSpan.FromMinutes(random.Next(2) == 0 ? 0 : random.Next(0, 600));
                var clock = AllInputs ? SetTheClock(game) : "";
                if (random.Next(2) == 0)
                    CloseAndStartAgain(game, gone);
                else
                    KillAndStartAgain(game, gone);
                Count("restarts");
                if (trouble != DiskTrouble.None)
                    Count("restarts on a disk that refuses writes");
                return $"a restart after {gone.TotalMinutes} min{clock}";
        }
    }

    /// <summary>
    /// Now and then, while the game is away, the machine's clock is set back a day, as a player may set it to wait for
    /// nothing; at the next restart it is put right again.
    /// </summary>
    private string SetTheClock(TestGame game)
    {
        if (clockSetBack)
        {
            game.ShiftDeviceClock(ClockSetBack.Negate());
            clockSetBack = false;
            Count("restarts with the clock put right");
            return ", the clock put right again";
        }
        if (random.Next(ClockSetBackOdds) != 0)
            return "";
        game.ShiftDeviceClock(ClockSetBack);
        clockSetBack = true;
        Count("restarts with the clock set back a day");
        return ", the clock set back a day";
    }

    /// <summary>
    /// Resizes the window, as a player drags its edge or turns the screen: a phone's size, a wide one, or one between.
    /// </summary>
    private string Resize(TestGame game)
    {
        var size = Sizes[random.Next(Sizes.Length)];
        game.Host.ScreenSize = size;
        game.WaitFrames(random.Next(1, 10));
        return $"the window resized to {size.X}x{size.Y}";
    }

    private static readonly Vector2[] Sizes =
    [
        new(540, 960),
        new(1600, 900),
        new(720, 1280),
        new(1280, 720),
        new(900, 900),
    ];

    /// <summary>Keys a player may press or text they may type, into a field with the focus or into none.</summary>
    private string PressKeys(TestGame game)
    {
        game.Runtime.MakeCurrent();
        var fields = game
            .Runtime.Scenes.All.SelectMany(scene => scene.FindAll<TextField>())
            .Where(game.CanTap)
            .ToList();
        if (fields.Count > 0 && game.Runtime.Input.Focus is not TextField && random.Next(2) == 0)
            game.Tap(fields[random.Next(fields.Count)]);
        if (game.Runtime.Input.Focus is TextField)
            Count("keys into a text field");
        if (random.Next(3) == 0)
        {
            var text = Typed[random.Next(Typed.Length)];
            game.Send(new TextTyped(text));
            return $"typing \"{text}\"";
        }
        var key = KeysPressed[random.Next(KeysPressed.Length)];
        var shortcut = key is Key.A or Key.C or Key.V or Key.X;
        game.Send(new KeyPressed(key, Shortcut: shortcut));
        return $"the key {(shortcut ? "shortcut " : "")}{key}";
    }

    private static readonly Key[] KeysPressed =
    [
        Key.Enter,
        Key.Backspace,
        Key.Delete,
        Key.Left,
        Key.Right,
        Key.Home,
        Key.End,
        Key.A,
        Key.C,
        Key.V,
        Key.X,
    ];

    /// <summary>Short words and long ones, in each script the game speaks, with marks and pictures that no font may hold.</summary>
    private static readonly string[] Typed =
    [
        "a",
        "Purr & Co",
        "ñandú",
        "고양이",
        "ねこ",
        "猫ビル株式会社",
        "🐈🐾",
        " ",
        "'\"<>%s{0}",
        "Whiskerworks Holdings International",
        "\u200b\u0301",
    ];

    /// <summary>Taps a button that a player could tap now, once or twice in quick succession, and the back key between at times.</summary>
    private string TapAButton(TestGame game, bool twice)
    {
        game.Runtime.MakeCurrent();
        var buttons = game
            .Runtime.Scenes.All.SelectMany(scene => scene.FindAll<Button>())
            .Where(button => button.IsLive && button.TakesInput)
            .ToList();
        for (var tries = 0; tries < buttons.Count && buttons.Count > 0; tries++)
        {
            var button = buttons[random.Next(buttons.Count)];
            if (!game.CanTap(button))
                continue;
            var name = $"{button.FindAbove<Canvas>()?.GetType().Name}'s {button}";
            if (button.FindAbove<PageStoreSheet>() is not null)
                Count("purchases on the store's sheet");
            game.Tap(button);
            if (twice)
            {
                var between = random.Next(3);
                if (between == 1)
                    game.Escape();
                else
                    game.WaitFrames(between);
                if (game.CanTap(button))
                    game.Tap(button);
                CheckClaims(game);
                return $"a double tap on {name}";
            }
            game.WaitFrames(random.Next(1, 20));
            return $"a tap on {name}";
        }
        game.Wait(0.5);
        return "no button to tap";
    }

    private static void CheckBalances(TestGame game)
    {
        if (!game.Root.LoadComplete || game.Player.CurMode is not { } mode)
            return;
        if (mode.StageData.Money.Value < 0)
            throw new TestFailure($"The money stands at {mode.StageData.Money.Value}.");
        if (game.Gems < 0)
            throw new TestFailure($"The gems stand at {game.Gems}.");
        if (mode.StageData.Power.Value < 0)
            throw new TestFailure($"The power stands at {mode.StageData.Power.Value}.");
        var player = game.Player;
        foreach (
            var (what, balance) in ((string, long)[])
                [
                    ("the permission", player.Permission.Value),
                    ("the week's event's currency", player.OneTimeEventData.OneTimeCurrency.Value),
                    ("the tarot's basic tickets", player.TarotData.TarotBasicTicket.Value),
                    ("the tarot's special tickets", player.TarotData.TarotSpecialTicket.Value),
                    ("the auction's stamina", player.AuctionData.Stamina),
                    .. player.FactoryData.FactoryItems.Select(stock =>
                        ($"factory product {stock.Key}", (long)stock.Value.Count)
                    ),
                    .. player.ItemData.Select(stack => ($"item {stack.ItemIdx}", (long)stack.ItemCount)),
                    .. player.PlantData.Select(plant => ($"the spare copies of plant {plant.Idx}", (long)plant.Count)),
                    .. player.ManagerData.Select(card =>
                        ($"the copies of manager {card.ManagerIdx}", (long)card.ManagerCount)
                    ),
                ]
        )
            if (balance < 0)
                throw new TestFailure($"{char.ToUpperInvariant(what[0])}{what[1..]} stands at {balance}.");
        // The town's currencies, in thousandths, are big numbers of their own.
        foreach (
            var (currency, held) in SeasonalHelper.SeasonalStageData?.CurrencyInventoryMap_PerMile
                ?? new Dictionary<int, BigInteger>()
        )
            if (held < 0)
                throw new TestFailure($"The town's currency {currency} stands at {held} thousandths.");
    }

    /// <summary>What the game would write must read back into the same record, and take no reward twice.</summary>
    private static void ProveSave(TestGame game)
    {
        var record = Record(game);
        if (SaveProof.Difference(record) is { } difference)
            throw new TestFailure($"The save does not load back equal: {difference}.");
        CheckClaims(ClaimRecords.Of(record));
        // The game writes its saves over the rows of the one before: what it puts on disk is the record as it stands.
        if (!game.Player.Save(true))
            return;
        var fresh = SaveRecord.Encode(Record(game));
        var saved = game.Player.SavedBytes;
        if (!fresh.AsSpan().SequenceEqual(saved))
            throw new TestFailure(
                $"The game's save differs from a record of the state it was written from: {SaveProof.RecordDifference(saved, fresh) ?? "in its bytes alone"}."
            );
    }
}
