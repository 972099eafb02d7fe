using Purrloft.Tarot.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Opens the tarot's two unlocks for this run, as the level that they ask for would.</summary>
    public void UnlockTarot()
    {
        Unlock(Config.ContentsOpenType.tarot_open_1);
        Unlock(Config.ContentsOpenType.tarot_open_2);
        Root.TarotSystem.UpdateTarotOpen();
    }

    /// <summary>Taps the tarot's button on the HUD, once it has slid in.</summary>
    public PageMagicalTarot OpenTarot()
    {
        if (!Root.TarotSystem.IsTarotOpen)
            UnlockTarot();
        CloseOffers();
        TapWhenReady(Hud.TarotBtn);
        return WaitForScreen<PageMagicalTarot>();
    }

    /// <summary>Pays for a shuffle and waits until the cards lie face down.</summary>
    public void ShuffleTarot(PageMagicalTarot page)
    {
        Tap(page.PlayBtn);
        WaitUntil(() => page.curStatus == PageMagicalTarot.Status.Play, timeout: 10, "the shuffle");
    }

    /// <summary>Picks a card, and closes the pages that show its reward.</summary>
    public void PickTarotCard(PageMagicalTarot page, int slot)
    {
        Tap(page.TarotCardList[slot].CardBtn);
        CloseTarotRewards(page);
    }

    /// <summary>Taps away the pages that show a picked card's reward.</summary>
    public void CloseTarotRewards(PageMagicalTarot page)
    {
        WaitUntil(() => page.curStatus != PageMagicalTarot.Status.Wait || RewardShown(), timeout: 10, "the reward");
        for (var tries = 0; page.curStatus == PageMagicalTarot.Status.Wait; tries++)
        {
            if (tries > 40)
                throw new TestFailure("The reward of a tarot card never closed.");
            if (Root.UISystem.GetOpenPopupLastUI() is { IsShown: true } top && top != page)
                TapWhenReady(
                    top is Rewards.Screens.RewardQueuePage reward ? reward.TextBtn : top.CloseBtn ?? page.CloseBtn!
                );
            Wait(0.5);
        }
    }

    /// <summary>Closes the offers that greet the player, such as the tarot's own ticket package, by the back key.</summary>
    public void CloseOffers()
    {
        Wait(1);
        for (var tries = 0; tries < 10 && Root.UISystem.GetOpenPopupCount() > 0; tries++)
        {
            Escape();
            Wait(1);
        }
    }

    private bool RewardShown() => Root.UISystem.GetOpenPopupLastUI() is { } top && top is not PageMagicalTarot;
}
