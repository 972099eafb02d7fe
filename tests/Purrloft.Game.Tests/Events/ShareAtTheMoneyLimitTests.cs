using Purrloft.Adverts.Screens;

namespace Purrloft.Tests.Events;

/// <summary>The money limit cuts an advert's money, never the week's event's share that the advert pays besides.</summary>
public sealed class ShareAtTheMoneyLimitTests
{
    [Fact]
    public void The_money_visitors_offer_watched_with_the_money_at_its_limit_pays_no_money_and_the_events_share()
    {
        using var game = TestGame.Start(Saves.Kept("event"));
        Monkey.GoHome(game);
        if (game.Root.TutorialSystem.ActiveTutorialKey is > 0 and var lesson)
            game.PlayTutorial(lesson);
        Monkey.GoHome(game);
        game.BringMoneyOffer();
        // The welcome back greets the save as the visitor drives up.
        Monkey.GoHome(game);
        game.TapWhenReady(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        Assert.True(popup.OneTimeComponent.IsActive);
        var limit = game.Player.PhoneData.LimitMoney;
        game.Stage.Money.Value = limit;
        var currency = game.EventData.OneTimeCurrency.Value;

        game.Tap(popup.RewardBtn);
        game.Tap(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WatchAdvert();
        game.Wait(4);

        Assert.Equal(limit, game.Money);
        Assert.Equal(Define.Value("onetime_event_currency_ad"), game.EventData.OneTimeCurrency.Value - currency);
        Assert.False(game.Root.AdSupplySystem.IsMoneyOffered);
    }
}
