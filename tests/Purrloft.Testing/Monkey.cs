using Purrloft.Factory.Screens;
using Purrloft.Factory.World;
using Purrloft.Office;
using Purrloft.Player.Saving;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;
using Quorvane.Data;

namespace Purrloft.Testing;

/// <summary>
/// Plays a kept save with random taps, double taps, drags, the back key, pauses, clock jumps and restarts, and
/// checks after each that nothing has gone wrong. One seed gives one run.
/// </summary>
public sealed class Monkey(int seed)
{
    /// <summary>Every so many inputs the monkey looks for the way home and proves the save.</summary>
    private const int CheckEvery = 250;

    /// <summary>
    /// The back key, a few taps on the close buttons and the lines of a conversation lead home from anywhere, or the
    /// screen is a trap.
    /// </summary>
    private const int WayHomeTries = 30;

    private const int DragFrames = 6;
    private const double LongestPause = 8;
    private const double LongestJumpHours = 30;

    private readonly Random random = new(seed);

    /// <summary>Plays a save for so many inputs. Throws a <see cref="TestFailure"/> that names the seed and the input.</summary>
    /// <param name="visit">Leads the monkey into a view, at the start and after each way home.</param>
    public void Play(StartingState save, int inputs, Action<TestGame>? visit = null)
    {
        using var game = TestGame.Start(save, seed: seed);
        visit?.Invoke(game);
        for (var input = 1; input <= inputs; input++)
        {
            var what = "";
            try
            {
                what = Next(game);
                CheckBalances(game);
                if (input % CheckEvery == 0 || input == inputs)
                {
                    what += ", then the way home";
                    GoHome(game);
                    ProveSave(game);
                    visit?.Invoke(game);
                }
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                throw new TestFailure($"The monkey of seed {seed} failed at input {input} ({what}): {fault.Message}");
            }
        }
    }

    private string Next(TestGame game)
    {
        var roll = random.NextDouble();
        var point = new Vector2(random.NextSingle(), random.NextSingle()) * game.Host.ScreenSize;
        switch (roll)
        {
            case < 0.70:
                game.TapAt(point);
                game.WaitFrames(random.Next(1, 20));
                return $"tap at {point}";
            case < 0.76:
                game.TapAt(point);
                game.TapAt(point);
                return $"double tap at {point}";
            case < 0.86:
                var to = new Vector2(random.NextSingle(), random.NextSingle()) * game.Host.ScreenSize;
                game.Send(new PointerPressed(point));
                for (var frame = 1; frame <= DragFrames; frame++)
                    game.Send(new PointerMoved(Vector2.Lerp(point, to, (float)frame / DragFrames)));
                game.Send(new PointerReleased(to));
                return $"drag from {point} to {to}";
            case < 0.92:
                game.Escape();
                return "Escape";
            case < 0.97:
                var pause = random.NextDouble() * LongestPause;
                game.FastForward(pause);
                return $"a pause of {pause:0.0} s";
            case < 0.99:
                var away = TimeSpan.FromHours(random.NextDouble() * LongestJumpHours);
                game.LeaveMinimised(away);
                return $"minimised for {away.TotalHours:0.0} h";
            default:
                var gone = TimeSpan.FromMinutes(random.Next(0, 600));
                if (random.Next(2) == 0)
                    game.CloseWindowAndStartAgain(gone);
                else
                    game.StartAgain(gone);
                return $"a restart after {gone.TotalMinutes} min";
        }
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
    }

    /// <summary>Presses the back key until the office shows with no screen over it.</summary>
    private static void GoHome(TestGame game)
    {
        for (var press = 0; press < WayHomeTries && !IsHome(game); press++)
        {
            if (game.Tutorial is { curEntity: { Complete: false, ClickAble: { } area } })
                game.TapAt(area.Center);
            else if (game.Root.IsLoadingShown && game.CanTap(game.Root.Loading.TapBtn))
                game.Tap(game.Root.Loading.TapBtn);
            // A conversation ignores the back key: it goes on, and ends, by taps.
            else if (
                game.Root.UISystem.GetOpenPopupLastUI() is PageConversation { NextBtn: var next }
                && game.CanTap(next)
            )
                game.Tap(next);
            else if (
                game.Root.UISystem.GetOpenPopupLastUI() is null
                && game.Root.UISystem.GetUI<HUDWorldmap>() is { Active: true } map
                && game.CanTap(map.OfficeBtn)
            )
                game.Tap(map.OfficeBtn);
            else if (
                game.Root.UISystem.GetOpenPopupLastUI() is null
                && game.Root.UISystem.GetUI<HUDFactory>() is { Active: true } factory
                && game.CanTap(factory.WorldmapBtn)
            )
                game.Tap(factory.WorldmapBtn);
            else
                game.Escape();
            game.Wait(1);
        }
        if (!IsHome(game))
        {
            var screen =
                game.Root.UISystem.GetOpenPopupLastUI()?.GetType().Name
                ?? (InGameWorldmap.Current is not null ? "the world map" : $"the {game.Root.CurGameType} mode");
            var open = string.Join(", ", game.Root.UISystem.GetOpendedUI().Select(ui => ui.GetType().Name));
            throw new TestFailure($"No input leads back to the office from {screen}, with {open} open.");
        }
    }

    private static bool IsHome(TestGame game) =>
        InGameOffice.Current is { Stage: not null }
        && InGameFactory.Current is null
        && !game.Root.IsLoadingShown
        && game.Root.UISystem.GetOpenPopupLastUI() is null;

    /// <summary>What the game would write must read back into the same record.</summary>
    private static void ProveSave(TestGame game)
    {
        game.Runtime.MakeCurrent();
        var written = SaveRecord.Encode(SaveWriter.Write(game.Player));
        var copy = new UserDataSystem();
        SaveReader.Read(SaveRecord.Decode(written), copy);
        var again = SaveRecord.Encode(SaveWriter.Write(copy));
        if (!written.AsSpan().SequenceEqual(again))
            throw new TestFailure("The save does not load back equal.");
    }
}
