/*
 * Registers the gallery entries for the auction, from planning the managers to the results, the
 * pass and the stamina shop. Most entries start from the first-tenant save and run Planned, which
 * sets up the special day, the bidders and a line-up. Further helpers then add spying, a pass
 * score, finished rounds or a claimed free stamina. Entries that need a live round open the page
 * and press the play button of the line-up screen that appears with it.
 */
using Purrloft.Events.Screens;
using Purrloft.Shop.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The special day's auction: the line-up, a round under way and one without a manager, the spy, the pass, the results and the stamina shop.</summary>
public sealed class AuctionGallery : GallerySet
{
    private const int Tree = 2;
    private const int Cake = 3;

    public AuctionGallery()
    {
        Screen<PageAuctionOrganize>().From(Saves.FirstTenant).Do(Planned).Open().After(1);
        // Planned leaves the line-up without entry 5, so AutoAuction runs again before the page
        // opens. The round can then start without the question that EmptyRound has to answer.
        Screen<PageAuction>()
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(game => game.Auction.AutoAuction())
            .Open()
            .Then(
                (game, page) =>
                {
                    var organize = game.WaitForScreen<PageAuctionOrganize>();
                    game.Tap(organize.PlayBtn);
                    // The rival's bubble shows that bidding has begun; coins are added only after
                    // that.
                    game.WaitUntil(() => page.EnemyCoinBubbleRoot.Active);
                    game.Tap(page.AddCoinBtn);
                    game.Tap(page.AddCoinBtn);
                }
            );
        Screen<PageAuction>("Outmatched")
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(game => game.Auction.AutoAuction())
            .Open()
            .Then(
                (game, page) =>
                {
                    // A rival who opens with more than the strongest card may bid.
                    game.Tables.SetRows(
                        game.Tables.GetTable<AuctionNpc>()
                            .DataList.Select(rival => rival with { use_coin = [400, 9, 9, 9, 9] })
                    );
                    // The rivals' rows are replaced before play is pressed, so the round starts
                    // with the opening bid of 400.
                    game.Tap(game.WaitForScreen<PageAuctionOrganize>().PlayBtn);
                    game.WaitUntil(() => page.EnemyCoinBubbleRoot.Active);
                }
            );
        // Takes the manager out of round 1 on top of the gap Planned leaves. Pressing play then
        // raises a yes-or-no question, which has to be accepted before the round with its note
        // appears.
        Screen<PageAuction>("EmptyRound")
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(game => game.AuctionData.OrganizeManager.Remove(1))
            .Open()
            .Then(
                (game, page) =>
                {
                    game.Tap(game.WaitForScreen<PageAuctionOrganize>().PlayBtn);
                    game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
                    game.WaitUntil(() => page.CurRound == 1 && page.NoManagerNote.Active);
                    game.Wait(0.5);
                }
            );
        Screen<PageAuction>("RoundWon")
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(game => game.Auction.AutoAuction())
            .Open()
            .Then(
                (game, page) =>
                {
                    game.Tap(game.WaitForScreen<PageAuctionOrganize>().PlayBtn);
                    game.WaitUntil(() => page.EnemyCoinBubbleRoot.Active);
                    // Thirty taps push the bid well up before the round is started, so that the
                    // rival gives in and shows the sign awaited below.
                    for (var i = 0; i < 30; i++)
                        game.Tap(page.AddCoinBtn);
                    game.Tap(page.StartRoundBtn);
                    game.WaitUntil(() => page.NpcSignUI.Active);
                    game.Wait(0.6);
                }
            );
        Screen<PopupAuctionOrganizeMyCEO>().From(Saves.FirstTenant).Do(Planned).Open(popup => popup.SetRound(2));
        Screen<PopupAuctionManagerInfo>()
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Open(popup => popup.Set(TestGame.RentManager));
        Screen<PageAuctionSpy>().From(Saves.FirstTenant).Do(Planned).Do(Spied).Open().After(1);
        Screen<PageAuctionPass>().From(Saves.FirstTenant).Do(Planned).Do(Scored).Open().After(1);
        // Skips Planned, so this day's pass is shown without the bidders, cash and line-up the
        // other entries get.
        Screen<PageAuctionPass>("Cake").From(Saves.FirstTenant).Do(game => game.OnSpecialDay(Cake)).Open().After(1);
        Screen<PopupAuctionResultWin>()
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(Played)
            .Open(popup => popup.Set("str_auctionhouse_npc_name_2", 1));
        // Four rounds lost and one drawn.
        Screen<PopupAuctionResultWin>("Lost")
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(game => Played(game, -1, -1, 0, -1, -1))
            .Open(popup => popup.Set("str_auctionhouse_npc_name_2", 0));
        // Two rounds won, two lost and one drawn, which leaves the sides level.
        Screen<PopupAuctionResultWin>("Draw")
            .From(Saves.FirstTenant)
            .Do(Planned)
            .Do(game => Played(game, 1, -1, 0, -1, 1))
            .Open(popup => popup.Set("str_auctionhouse_npc_name_2", 0));
        Screen<PopupAuctionResultFail>().From(Saves.FirstTenant).Do(Planned).Open(popup => popup.Set(2, isDraw: false));
        Screen<PageGuideAuction>().From(Saves.FirstTenant).Open();
        Screen<PageGuideAuctionCoin>().From(Saves.FirstTenant).Open();
        Screen<PopupStaminaShop>().From(Saves.FirstTenant).Do(Planned).Do(FreeTaken).Open().After(1);
    }

    /// <summary>
    /// The common starting point. The day is set first because the later steps work on that day's
    /// auction, and the guide is marked as seen. AutoAuction fills the line-up, from which entry 5
    /// is then removed, so the order of the last two steps matters.
    /// </summary>
    private static void Planned(TestGame game)
    {
        game.OnSpecialDay(Tree);
        game.GiveBidders(8, 6, 4, 3, 1);
        game.AuctionData.FirstGuideView = true;
        game.Player.Cash.Value = 120;
        game.Auction.SetAuctionLevel();
        game.Auction.AutoAuction();
        game.AuctionData.OrganizeManager.Remove(5);
    }

    /// <summary>
    /// The rival has to be chosen before it can be previewed; two previews are taken.
    /// </summary>
    private static void Spied(TestGame game)
    {
        game.Auction.SetEnemyIdx();
        game.Auction.GetPreviewEnemy();
        game.Auction.GetPreviewEnemy();
    }

    /// <summary>
    /// A score of 24 with the rewards of steps 1 to 3 already taken, so the pass shows claimed
    /// steps.
    /// </summary>
    private static void Scored(TestGame game)
    {
        game.AuctionData.AuctionScore = 24;
        game.AuctionData.ReceivePassReward.AddRange([1, 2, 3]);
    }

    /// <summary>
    /// Lets Do take Played as a plain method. The results are three rounds won, one drawn and one
    /// lost.
    /// </summary>
    private static void Played(TestGame game) => Played(game, 1, 1, 0, -1, 1);

    /// <summary>A game played out with these results, round by round (1 won, 0 drawn, -1 lost).</summary>
    private static void Played(TestGame game, params int[] results)
    {
        game.Auction.StartAuction();
        // Index counts from 0 and rounds from 1, so i == 1 marks the second round as the one where
        // a spy was used.
        foreach (var (i, result) in results.Index())
            game.Auction.SetAuctionResult(i + 1, result, usespy: i == 1 ? 1 : 0);
    }

    /// <summary>
    /// The next free stamina is put three hours ahead of the game's clock, and UpdateTime then runs
    /// on that new time.
    /// </summary>
    private static void FreeTaken(TestGame game)
    {
        game.AuctionData.FreeStaminaTime = game.Now.AddHours(3);
        game.Auction.UpdateTime();
    }
}
