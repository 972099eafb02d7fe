using System.Globalization;
using Purrloft.Events.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const string DayFormat = "MM-dd HH:mm";

    /// <summary>Frames that a page may take to open.</summary>
    private const int PageFrames = 120;

    public Purrloft.Events.AuctionSystem Auction => Root.AuctionSystem;

    public AuctionData AuctionData => Player.AuctionData;

    /// <summary>A special day that runs from two days ago for twelve more, greeted and entered, its guide read.</summary>
    /// <param name="left">How long the day still runs, when not twelve days.</param>
    public void OnSpecialDay(int day, TimeSpan? left = null)
    {
        var row = Tables.Get<SpecialDayInfo>().Require(day) with
        {
            start_time = Now.AddDays(-2).ToString(DayFormat, CultureInfo.InvariantCulture),
            end_time = (Now + (left ?? TimeSpan.FromDays(12))).ToString(DayFormat, CultureInfo.InvariantCulture),
        };
        Tables.ReplaceRows(row);
        Unlock(Config.ContentsOpenType.specialday_open);
        Root.SpecialDaySystem.Init(reset: false);
        GreetSpecialDay();
        Player.SpecialDayData.FirstGuideView = true;
        Player.SpecialDayData.SpecialDayIdx = day;
        Player.SpecialDayData.SpecialDayYear = Root.SpecialDaySystem.GetStartTimeYear();
    }

    /// <summary>
    /// Goes to the day's auction as a player would, from the HUD's button of the special day and its page, past the
    /// guides that greet a first visit, to the plan of the next game. Null where the day has no button to tap, or
    /// another pop-up came before its page.
    /// </summary>
    public PageAuctionOrganize? EnterAuction()
    {
        if (Root.UISystem.GetUI<Hud.Screens.HUDTotal>() is not { Active: true } hud || !CanTap(hud.SpecialDayBtn))
            return null;
        Tap(hud.SpecialDayBtn);
        // A pop-up that waits for the player's return may come first, and takes the tap.
        for (var wait = 0; wait < PageFrames && DaysPage is not { IsShown: true }; wait++)
            Step();
        if (DaysPage is not { IsShown: true })
            return null;
        CloseGuides();
        // The day may end while its guides are read, and its page close with it.
        if (DaysPage is not { } days)
            return null;
        // A room tapped just before may open its screen over the page, before its button is tapped or as it is: that
        // screen takes the tap.
        for (var wait = 0; wait < PageFrames && !CanTap(days.GetItemBtn) && !IsCovered(days); wait++)
            Step();
        if (IsCovered(days))
            return null;
        Tap(days.GetItemBtn);
        for (
            var wait = 0;
            wait < PageFrames
                && Root.UISystem.GetUI<PageAuctionOrganize>() is not { IsShown: true }
                && Root.UISystem.GetOpenPopupLastUI() == days;
            wait++
        )
            Step();
        if (
            Root.UISystem.GetUI<PageAuctionOrganize>() is not { IsShown: true }
            && Root.UISystem.GetOpenPopupLastUI() is { } other
            && other != days
        )
            return null;
        var organize = WaitForScreen<PageAuctionOrganize>();
        CloseGuides();
        return organize;
    }

    /// <summary>
    /// Plays a game of the auction: the plan laid by the page, and every round bid to beat the rival's bid where the
    /// purse allows, to the result.
    /// </summary>
    public void PlayAuctionGame(PageAuctionOrganize organize)
    {
        Tap(organize.AutoOrganizeBtn);
        Tap(organize.PlayBtn);
        // With fewer managers than rounds, the page asks whether to bid with rounds left empty.
        Wait(0.5);
        if (Root.UISystem.GetOpenPopupLastUI() is Interface.PopupMessageTwoButton question)
            TapWhenReady(question.YesBtn);
        var page = WaitForScreen<PageAuction>();
        CloseGuides();
        // A round without a manager of the player's is not bid on.
        for (var bid = 0; ; )
        {
            WaitUntil(
                () => AuctionResult is not null || page.CurRound > bid && page.EnemyCoinBubbleRoot.Active,
                timeout: 30,
                $"the round after {bid}, or the result"
            );
            if (AuctionResult is not null)
                break;
            bid = page.CurRound;
            var rival = int.Parse(page.EnemyCoinText.Text, CultureInfo.InvariantCulture);
            while (Auction.GetApplyCoin(bid) <= rival && page.AddCoinBtn.Interactable)
                Tap(page.AddCoinBtn);
            Tap(page.StartRoundBtn);
        }
        TapWhenReady(
            AuctionResult switch
            {
                PopupAuctionResultWin won => won.ConfirmBtn,
                PopupAuctionResultFail lost => lost.ConfirmBtn,
                _ => throw new TestFailure("The auction's result has gone."),
            }
        );
    }

    private UIBase? AuctionResult =>
        Root.UISystem.GetOpenPopupLastUI() is { } top and (PopupAuctionResultWin or PopupAuctionResultFail)
            ? top
            : null;

    private bool IsCovered(SpecialDayPage days) =>
        Root.UISystem.GetOpenPopupLastUI() is { } top && top != days && top is not PageAuctionOrganize;

    private SpecialDayPage? DaysPage =>
        Root.UISystem.GetOpendedUI().OfType<SpecialDayPage>().FirstOrDefault(page => page.Active);

    /// <summary>Taps away the guides that a first visit opens over a page.</summary>
    private void CloseGuides()
    {
        Wait(0.5);
        for (
            var tries = 0;
            tries < 5
                && Root.UISystem.GetOpenPopupLastUI()
                    is PageGuideSpecialDay2Tree
                        or PageGuideAuction
                        or PageGuideAuctionCoin;
            tries++
        )
        {
            Escape();
            Wait(0.5);
        }
    }

    /// <summary>Five managers at the levels given, the first the strongest bidder.</summary>
    public void GiveBidders(params int[] levels)
    {
        Unlock(Config.ContentsOpenType.manager);
        foreach (var (i, level) in levels.Index())
            GiveCardAt(RentManager + i, level);
    }
}
