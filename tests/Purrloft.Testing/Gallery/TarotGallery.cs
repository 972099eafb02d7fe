/*
 * Builds the pictures of the tarot page, its guide and the rewards and package tied to it. Most
 * scenes give gems, open the page, shuffle and then pick a slot, in that order, passing along the
 * page that OpenTarot returned. Where the outcome of a draw matters, the scene rewrites the game's
 * tables before the page opens, so that chance does not decide the picture. The After value sets
 * how long the picture waits once the steps are done.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Tarot.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The tarot table, its odds and what a card gives.</summary>
public sealed class TarotGallery : GallerySet
{
    public TarotGallery()
    {
        Screen<PageMagicalTarot>().From(Saves.FirstTenant).Do(game => game.OpenTarot());
        Screen<PageMagicalTarot>("Shuffled")
            .From(Saves.FirstTenant)
            .Do(GiveGems)
            .Do(game => game.ShuffleTarot(game.OpenTarot()))
            .After(1);
        Screen<PageMagicalTarot>("Picked")
            .From(Saves.FirstTenant)
            .Do(GiveGems)
            .Do(game =>
            {
                var page = game.OpenTarot();
                game.ShuffleTarot(page);
                game.PickTarotCard(page, slot: 0);
            })
            .After(1);
        Screen<PageMagicalTarot>("PickedUntaken")
            .From(Saves.FirstTenant)
            .Do(GiveGems)
            .Do(game =>
            {
                // A rate below zero leaves the first draw no chance of a special reward; the scene
                // "Won" sets the whole RateScale for the opposite result.
                game.Tables.SetDefine("tarot_specialreward_first_draw_rate", -1);
                // Rows below FirstSpecialIdx are the ordinary rewards. Each is copied with only
                // its reward type changed to company experience, so whichever of them is drawn
                // gives that.
                game.Tables.SetRows(
                    Tables
                        .Get<TarotRewardInfo>()
                        .DataList.Where(row => row.idx < Tarot.TarotSystem.FirstSpecialIdx)
                        .Select(row => row with { reward_type = (int)Config.RewardType.CompanyExp })
                );
                // Every office's tenancy ends a second before now, so the experience drawn below
                // finds no current tenant to take it. This has to happen before the pick.
                foreach (var office in game.Stage.Offices.Values)
                    office.CompanyEndTime = game.Now.AddSeconds(-1);
                var page = game.OpenTarot();
                game.ShuffleTarot(page);
                game.PickTarotCard(page, slot: 0);
            })
            .After(1);
        Screen<PageMagicalTarot>("Won")
            .From(Saves.FirstTenant)
            .Do(GiveGems)
            .Do(game => game.Tables.SetDefine("tarot_specialreward_first_draw_rate", Tarot.TarotSystem.RateScale))
            .Do(game =>
            {
                var page = game.OpenTarot();
                game.ShuffleTarot(page);
                game.PickTarotCard(page, slot: 3);
            })
            .After(2);
        Screen<PageMagicalTarot>("Over")
            .From(Saves.FirstTenant)
            .Do(GiveGems)
            .Do(game =>
            {
                // Three picks follow, in slots 0, 1 and 2, and each has its own rate. All three go
                // below zero, so no special reward turns up before the last pick.
                foreach (var rate in (string[])["first", "second", "third"])
                    game.Tables.SetDefine($"tarot_specialreward_{rate}_draw_rate", -1);
                var page = game.OpenTarot();
                game.ShuffleTarot(page);
                game.PickTarotCard(page, slot: 0);
                foreach (var slot in (int[])[1, 2])
                {
                    // A further pick needs another play, and the page takes it only once its
                    // status is back to Play; picking straight after the tap would come too early.
                    game.Tap(page.AddPlayBtn);
                    game.WaitUntil(() => page.curStatus == PageMagicalTarot.Status.Play, timeout: 10, "a pick");
                    game.PickTarotCard(page, slot);
                }
            })
            .After(2);
        // The tickets are set before the page opens, and the arrow then switches the currency
        // shown. No gems are given, as nothing is drawn.
        Screen<PageMagicalTarot>("SpecialTicket")
            .From(Saves.FirstTenant)
            .Do(game => game.Player.TarotData.TarotSpecialTicket.Value = 2)
            .Do(game => game.Tap(game.OpenTarot().CurrencyLeftArrowBtn));
        Screen<PopupGuideMagicalTarot>()
            .From(Saves.FirstTenant)
            .Do(game => game.Tap(game.OpenTarot().InfoBtn))
            .After(1);
        Screen<PopupGuideMagicalTarot>("Special")
            .From(Saves.FirstTenant)
            .Do(game => game.Tap(game.OpenTarot().InfoBtn))
            .Then(
                (game, guide) =>
                {
                    // The guide opens from a tap on the page, so its tab is tapped only after the
                    // popup is there.
                    game.WaitForScreen<PopupGuideMagicalTarot>();
                    game.Tap(guide.SpecialTab);
                }
            )
            .After(1);
        Screen<PopupGemReplace>().From(Saves.FirstTenant).Open(popup => popup.Set(1001));
        // Offer and OpenPackage must name the same package: it is put on offer first and then
        // opened.
        Screen<Shop.Screens.PagePackage>("Tarot")
            .From(Saves.FirstTenant)
            .Do(game => game.UnlockTarot())
            .Do(game => game.Offer(1951))
            .Do(game => game.OpenPackage(1951));
        Screen<PageReward>("Tarot").From(Saves.FirstTenant).Open(page => page.ShowTarotReward(1005, isOwn: false));
        // Shows the same reward, 1005, as the scene before, but with isOwn true, so the two differ
        // only in how an owned card is presented.
        Screen<PageReward>("TarotOwned")
            .From(Saves.FirstTenant)
            .Do(game => game.UnlockTarot())
            .Open(page => page.ShowTarotReward(1005, isOwn: true));
    }

    private static void GiveGems(TestGame game) => game.Player.SetReward(Config.CurrencyID.Cash, 500);
}
