using Purrloft.Core.Screens;
using Purrloft.Events.Screens;
using Purrloft.Factory.Screens;
using Purrloft.Factory.World;
using Purrloft.Managers.Screens;
using Purrloft.Office;
using Purrloft.Rewards.Screens;
using Purrloft.Seasons.Screens;
using Purrloft.Seasons.World;
using Purrloft.Services.Local.Screens;
using Purrloft.Tarot.Screens;
using Purrloft.Tutorial.Screens;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Testing;

// The way home: from any screen and any mode, some input must lead back to the office.
public sealed partial class Monkey
{
    /// <summary>
    /// Presses the back key, and the buttons that a player would, until the office shows with no screen over it, or
    /// with <paramref name="leaveMode"/> false until the mode that plays shows with no screen over it.
    /// </summary>
    public static void GoHome(TestGame game, bool leaveMode = true)
    {
        var tried = new List<string>();
        for (var press = 0; press < WayHomeTries && !IsHome(game, leaveMode); press++)
        {
            var top = game.Root.UISystem.GetOpenPopupLastUI()?.GetType().Name ?? "no pop-up";
            tried.Add($"{StepHome(game, leaveMode, stubborn: press >= WayHomeTries / 2, press)} on {top}");
            game.Wait(1);
        }
        if (!IsHome(game, leaveMode))
        {
            var screen =
                game.Root.UISystem.GetOpenPopupLastUI()?.GetType().Name
                ?? (InGameWorldmap.Current is not null ? "the world map" : $"the {game.Root.CurGameType} mode");
            var open = string.Join(", ", game.Root.UISystem.GetOpendedUI().Select(ui => ui.GetType().Name));
            throw new TestFailure(
                $"No input leads back to the office from {screen}, with {open} open, after {string.Join(", ", tried.Distinct())}."
            );
        }
    }

    /// <param name="stubborn">
    /// Says yes to a question that the back key answers no, such as whether to leave a page, and, every other press,
    /// looks past a lesson for a screen's own way out: a screen that opened over the lesson may cover its tap.
    /// </param>
    /// <returns>What it did.</returns>
    private static string StepHome(TestGame game, bool leaveMode, bool stubborn, int press)
    {
        var top = game.Root.UISystem.GetOpenPopupLastUI();
        // The question whether to skip a lesson stands over the lesson's own tap: it is answered first. A screen asked
        // for before it that finishes loading while it appears opens over it, and is the next step's to close.
        if (top is PopupTutoSkip skip)
        {
            var answer = stubborn ? skip.SkipBtn : skip.CancelBtn;
            var ui = game.Root.UISystem;
            game.WaitUntil(() => game.CanTap(answer) || ui.GetOpenPopupLastUI() != skip, AnswerTimeout, "the question");
            if (ui.GetOpenPopupLastUI() != skip)
                return $"a wait for {answer.Name}, which {ui.GetOpenPopupLastUI()?.Name} came to cover";
            game.Tap(answer);
            return $"a tap on {answer.Name}";
        }
        if (game.Tutorial is { curEntity: { Complete: false, ClickAble: { } area } } lesson)
        {
            // Stubborn, every other press leaves the lesson be: a screen that opened over it may lie on its tap, and
            // lead the tap elsewhere, away and back, at every second press.
            if (!stubborn || press % 4 == 0)
            {
                game.TapAt(area.Center);
                return "a tap on the lesson";
            }
            // A lesson that waits for a tap that no longer leads on is skipped, as a player would.
            if (press % 4 == 1 && game.CanTap(lesson.Props.skipBtn))
            {
                game.Tap(lesson.Props.skipBtn);
                return "a tap on the lesson's skip button";
            }
        }
        // A game of the auction holds its page until its rounds are played: a round plays out before the next starts.
        if (top is PageAuction auction && game.Auction.AuctionNpcIdx >= 1 && !game.CanTap(auction.StartRoundBtn))
        {
            game.WaitUntil(
                () =>
                    game.CanTap(auction.StartRoundBtn)
                    || game.Auction.AuctionNpcIdx < 1
                    || game.Root.UISystem.GetOpenPopupLastUI() != auction,
                AuctionRoundTimeout,
                "the auction's round to play out"
            );
            return "the auction's round played out";
        }
        if (WayOut(game, top, leaveMode, stubborn) is { } button)
        {
            game.Tap(button);
            return $"a tap on {button.Name}";
        }
        game.Escape();
        return "the back key";
    }

    /// <summary>The button that leads on where the back key would not, or null.</summary>
    private static Widget? WayOut(TestGame game, UIBase? top, bool leaveMode, bool stubborn)
    {
        var ui = game.Root.UISystem;
        var sheet = game.Root.UISystem.UIRootT.FindAll<PageStoreSheet>().FirstOrDefault(sheet => sheet.IsShown);
        Widget? button =
            // The store's sheet stands in front of all, the spinner of the purchase too, until it is answered.
            sheet is not null
                ? sheet.BuyBtn
            : game.Root.IsLoadingShown ? LoadingTap(game)
            // A conversation ignores the back key: it goes on, and ends, by taps.
            : top is PageConversation conversation ? conversation.NextBtn
            // Cards lying face down hold the tarot open until one is picked; a card picked before lies face up, and
            // takes a tap without leading on.
            : top is PageMagicalTarot { curStatus: PageMagicalTarot.Status.Play } tarot
                ? tarot
                    .TarotCardList.Where(card => card.IsFaceDown)
                    .Select(card => card.CardBtn)
                    .FirstOrDefault(game.CanTap)
            // Suitcases being opened hold their page until the cards are out, or skipped to.
            : top is PageGacha { SkipBtn.Active: true } gacha ? gacha.SkipBtn
            // Each round of an auction's game is started as it comes.
            : top is PageAuction auction && game.Auction.AuctionNpcIdx >= 1 ? auction.StartRoundBtn
            // The town asks before it lets the player go, and the tarot before it ends a game.
            : top is PopupMessageTwoButton question && (stubborn || leaveMode && top is PopupSeasonalMessageTwoButton)
                ? question.YesBtn
            // A lesson that waits for the pop-ups to close keeps the back key from them, but not their own buttons.
            : top is not null && game.Root.TutorialSystem.Active_ScenarioMap is { Active: true }
                ? (top as PopupOfflineReward)?.LaterBtn ?? top.CloseBtn
            : top is not null || !leaveMode ? null
            : ui.GetUI<HUDWorldmap>() is { Active: true } map ? map.OfficeBtn
            : ui.GetUI<HUDFactory>() is { Active: true } factory ? factory.WorldmapBtn
            : ui.GetUI<HUDSeasonal>() is { Active: true } town ? town.BackToOfficeBtn
            : null;
        return button is not null && game.CanTap(button) ? button : null;
    }

    /// <summary>The button of a loading screen that holds an advert until it is tapped: the office's, or a mode's own.</summary>
    internal static Widget? LoadingTap(TestGame game) =>
        game
            .Root.UISystem.UIRootT.FindAll<LoadingBasic>()
            .Where(loading => loading.Active)
            .Select(loading => loading.TapBtn)
            .FirstOrDefault(game.CanTap);

    private static bool IsHome(TestGame game, bool leaveMode) =>
        game.Root.LoadComplete
        && !game.Root.IsLoadingShown
        && game.Root.UISystem.GetOpenPopupLastUI() is null
        && (
            !leaveMode
            || InGameOffice.Current is { Stage: not null }
                && InGameFactory.Current is null
                && InGameSeasonal.Current is null
        );
}
