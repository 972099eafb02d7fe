using Purrloft.Phone.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The phone and its apps.</summary>
public sealed class PhoneGallery : GallerySet
{
    /// <summary>
    /// The phone's home screen stands upright in every window, as a phone is held: a handset's height over the world.
    /// In a wide window it turns on its side for the rich list, the company book and the photos, which run across it.
    /// </summary>
    internal const string HeldUpright = "PopupPhone leaves";

    public PhoneGallery()
    {
        Screen<PopupPhone>().From(Saves.FirstTenant).Do(game => game.OpenPhone()).Allow(HeldUpright);
        Screen<PopupPhone>("Contacts").Do(game => game.Tap(game.OpenPhone().ChatBtn)).After(0.5);
        Screen<PopupPhone>("Chat").Do(game => game.PlayChat(game.OpenChat(1000), seconds: 6)).After(0.5);
        Screen<PopupPhone>("Choice")
            .From(Saves.FullStage(2))
            .Do(game => game.PlayChat(game.OpenChat(4000), choice: -1))
            .After(0.5);
        Screen<PopupPhone>("Rank")
            .From(Saves.FirstTenant)
            .Do(WithRanking)
            .Do(game => game.Tap(game.OpenPhone().RankBtn))
            .After(0.5);
        Screen<PopupPhone>("Profile")
            .From(Saves.FullStage(3))
            .Do(WithRanking)
            .Do(game => game.Tap(game.OpenPhone().RankBtn))
            // Held sideways, the phone shows the player's page beside the rich list, with no tab to tap.
            .Then(
                (game, phone) =>
                {
                    if (!phone.HeldSideways)
                        game.Tap(phone.InfoTabBtn);
                }
            )
            .After(0.5);
        Screen<PopupPhone>("CompanyBook")
            .From(Saves.FullStage(2))
            .Do(game => game.Tap(game.OpenPhone().CompanyBookBtn))
            .After(0.5);
        Screen<PopupPhone>("Company")
            .From(Saves.FullStage(2))
            .Do(game => game.Tap(game.OpenPhone().CompanyBookBtn))
            .Then((game, phone) => game.TapWhenReady(phone.CompanyBookScroll.GetSlotList()[0]))
            .After(0.5)
            .Allow("is covered by content/PopupFrame/CompanyDetailPopup");
        Screen<PopupPhone>("PhotoFeed")
            .From(Saves.FullStage(3))
            .Do(WithPosts)
            .Do(game => game.Tap(game.OpenPhone().FeedPostBtn))
            .After(0.5);
        Screen<PopupPhone>("Post")
            .From(Saves.FullStage(3))
            .Do(WithPosts)
            .Do(game => game.Tap(game.OpenPhone().FeedPostBtn))
            .Then((game, phone) => phone.PhotoFeed.OnClickItem(1))
            .After(0.5);
        Screen<PopupBankingInfo>().From(Saves.FirstTenant).Open();
    }

    private static void WithRanking(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.phoneranking);
        game.Stage.Point.Value = 700;
    }

    private static void WithPosts(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.photofeed);
        game.Player.SetReward((int)Config.RewardType.Car, 1, 0, 1);
        game.Player.FeedPostData.Add(
            new()
            {
                Order = 2,
                Type = FeedPostData.HouseType,
                Idx = 20001,
                GetReward = true,
            }
        );
        game.Player.FeedPostData[0].GetReward = true;
    }
}
