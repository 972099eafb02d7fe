using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.Tarot;
using Purrloft.Tarot.Screens;

namespace Purrloft.Testing;

// The tarot's cooldown: where it ends the tarot shows, a reading begins at once, and its end starts the next one.
public sealed partial class Monkey
{
    public const string TarotEnd = "the tarot's cooldown";

    /// <summary>Seconds that a cooldown may lose between its start and the check: the frames of leaving the page.</summary>
    private const int TarotStartSlack = 30;

    /// <summary>
    /// Seconds of a landing either side of the end within which the tarot may show or wait: the remaining time drops
    /// its fraction, and the one-second tick runs on its own beat.
    /// </summary>
    private const double TarotTickSlack = 3;

    /// <summary>Seconds for a screen asked for before the page to open over it.</summary>
    private const double ScreensSettle = 0.5;

    private const int TarotTries = 3;

    private const int TarotPageFrames = 120;

    /// <summary>After a jump across the tarot's end: before it the tarot still waits, after it the tarot shows and is read.</summary>
    private string CheckTarotEnd(TestGame game)
    {
        game.Runtime.MakeCurrent();
        var tarot = game.Root.TarotSystem;
        if (!tarot.IsTarotOpen || game.Root.CurGameType != GameType.Main || tarot.TarotShowPopup)
            return "";
        // Measured where the clock stands now, since a restart's start-up plays on past where the jump landed.
        var secondsPastEnd = (TimeSystem.GetCurTime() - TarotSystem.ActiveRegion.TarotResetTime).TotalSeconds;
        var shows = tarot.TarotStatusProperty.Value == TarotSystem.Status.Show;
        if (secondsPastEnd > TarotTickSlack && !shows)
            throw new TestFailure(
                $"The tarot's cooldown ended {secondsPastEnd:0} s ago, and the tarot still waits another {tarot.RemainTarotResetTimeProperty.Value} s."
            );
        if (secondsPastEnd < -TarotTickSlack && shows)
            throw new TestFailure($"The tarot shows {-secondsPastEnd:0} s before its cooldown ends.");
        return shows ? ", " + ReadTheTarot(game) : "";
    }

    private static bool TarotShows(TestGame game) =>
        game.Root.TarotSystem is { IsTarotOpen: true, TarotStatusProperty.Value: TarotSystem.Status.Show }
        && game.Root.CurGameType == GameType.Main;

    /// <summary>
    /// Reads the tarot as a player would, from the HUD's button: a shuffle, a pick, and the page left, which starts the
    /// cooldown again at its whole length. The pick's reward is the ledger's to check.
    /// </summary>
    public static string ReadTheTarot(TestGame game)
    {
        var tarot = game.Root.TarotSystem;
        // From the office with nothing over it; pop-ups that wait for the player's return may still come before the
        // page, and are seen to before the button is tapped again. A page still sliding away from the last reading is
        // no page.
        GoHome(game);
        for (
            var tries = 0;
            tries < TarotTries && game.Root.UISystem.GetUI<PageMagicalTarot>() is not { Active: true, IsHiding: false };
            tries++
        )
        {
            GoHome(game);
            if (
                tarot.TarotStatusProperty.Value != TarotSystem.Status.Show
                || InGameOffice.Current is null
                || game.Root.UISystem.GetUI<HUDTotal>() is not { Active: true } hud
                || !game.CanTap(hud.TarotBtn)
                || game.Gems < tarot.GetGemCount(0)
            )
                return "no reading";
            game.Tap(hud.TarotBtn);
            for (var wait = 0; wait < TarotPageFrames && game.Root.UISystem.GetOpenPopupLastUI() is null; wait++)
                game.Step();
        }
        var page = game.WaitForScreen<PageMagicalTarot>();
        // A screen that a tap before asked for may still open over the page, as it would for a player.
        game.Wait(ScreensSettle);
        if (game.Root.UISystem.GetOpenPopupLastUI() != page)
        {
            GoHome(game);
            return "no reading, another screen came over the tarot";
        }
        // A save on its way to the cloud may hold the screen a moment, and a room tapped before the page may open its
        // screen over it once the camera has come to the room, during the shuffle or after it.
        if (page.curStatus == PageMagicalTarot.Status.Idle)
        {
            game.Tap(page.PlayBtn);
            game.WaitUntil(
                () => page.curStatus == PageMagicalTarot.Status.Play || game.Root.UISystem.GetOpenPopupLastUI() != page,
                timeout: 10,
                "the shuffle"
            );
            if (game.Root.UISystem.GetOpenPopupLastUI() != page)
            {
                GoHome(game);
                return "no reading, another screen came over the tarot";
            }
        }
        // A game taken up again may hold a card picked before, face up.
        var slot = Math.Max(0, page.TarotCardList.IndexOf(page.TarotCardList.FirstOrDefault(card => card.IsFaceDown)!));
        var card = page.TarotCardList[slot].CardBtn;
        game.WaitUntil(
            () => game.CanTap(card) || game.Root.UISystem.GetOpenPopupLastUI() != page,
            timeout: 10,
            "a card to pick"
        );
        if (game.Root.UISystem.GetOpenPopupLastUI() != page)
        {
            GoHome(game);
            return "no reading, another screen came over the tarot";
        }
        game.PickTarotCard(page, slot);
        GoHome(game);
        game.Runtime.MakeCurrent();
        var cooldown = Define.Value("tarot_appear_cooltime");
        var left = (TarotSystem.ActiveRegion.TarotResetTime - TimeSystem.GetCurTime()).TotalSeconds;
        if (tarot.TarotStatusProperty.Value != TarotSystem.Status.Hide || left < cooldown - TarotStartSlack)
            throw new TestFailure(
                $"A reading ended, and the tarot's cooldown runs {left:0} s of {cooldown} with the tarot {tarot.TarotStatusProperty.Value}."
            );
        return "a reading of the tarot";
    }
}
