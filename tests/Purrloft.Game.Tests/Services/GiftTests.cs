/*
 * Checks that gifts reach the player once and only once: posts, coupons, offerwall tasks and
 * invites. Most of the tests drive the real pop-ups by taps and then compare the gem count, often
 * after a restart or a late, failed or repeated answer. Where timing or content of an answer
 * matters, a double replaces the service on Root.Outside, or the test calls the mailbox, offerwall
 * or invite code directly. OpenMail and Redeem carry the shared steps through the mail box and the
 * coupon pop-up.
 */
using System.Globalization;
using System.Net;
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using Purrloft.Services.Local.Screens;
using Purrloft.Services.Screens;

namespace Purrloft.Tests.Services;

/// <summary>Mail, coupons, the offerwall and invites: each pays exactly once.</summary>
public sealed class GiftTests
{
    /// <summary>
    /// Column names of the reward table, parted by tabs; the cases below add their rows to it.
    /// </summary>
    private const string Header = "idx\treward_region\treward_type\treward_idx\treward_value";

    [Fact]
    public void A_post_and_a_coupon_pay_once_even_across_a_power_cut()
    {
        using var game = TestGame.Start();
        // The same letters in lower case are refused: codes are matched by case.
        Assert.Equal("Invalid code", Redeem(game, "purrloft"));
        Assert.Equal("Complete", Redeem(game, "PURRLOFT"));
        game.Tap(OpenMail(game).postList[0].receiveBtn);
        game.ServicePopup<PopupMailReceive>();
        // 50 gems come from the coupon and 30 from the first post.
        Assert.Equal(50 + 30, game.Gems);

        // Cuts the game off without an orderly close, so what the checks below find must have been
        // saved when the gifts were paid.
        game.Kill();
        game.StartAgain();

        Assert.Equal("already get code", Redeem(game, "PURRLOFT"));
        game.TapWhenReady(game.OpenServicePopup<PopupDataSave>().PostBtn);
        // The box held three posts, and the one received does not come back.
        Assert.Equal(2, game.ServicePopup<PopupMailBox>().postList.Count);
        Assert.Equal(50 + 30, game.Gems);
    }

    [Theory]
    [InlineData(Manner.Fails)]
    [InlineData(Manner.Silent)]
    public void A_post_stays_when_its_rewards_cannot_be_read(Manner manner)
    {
        using var game = TestGame.Start();
        // Wraps the store only once the game is running, so start-up reads are not disturbed and
        // just the post's rewards cannot be read.
        var documents = new FlakyDocuments(game.Root.Outside.Documents) { Reads = manner };
        game.Root.Outside.Documents = documents;
        var hamper = OpenMail(game).postList[2];

        game.Tap(hamper.receiveBtn);
        game.ReadMessage("str_desc_cdn_error");
        // The same post is tapped again after the store recovers. The 20 gems show that the failed
        // try neither used the post up nor paid anything.
        documents.Reads = Manner.Works;
        game.Tap(hamper.receiveBtn);
        game.ServicePopup<PopupMailReceive>();

        Assert.Equal(20, game.Gems);
    }

    [Fact]
    public void A_post_sums_its_gifts_pays_seconds_as_income_records_its_package_and_stays_when_it_is_gone()
    {
        const string Gem =
            """{"tableName":"선물함","item":{"idx":"1","name":"gem","reward_type":"1","reward_idx":"2"},"itemCount":"10"}""";
        const string Money =
            """{"tableName":"선물함","item":{"idx":"2","name":"rent","reward_type":"1","reward_idx":"1"},"itemCount":"3600"}""";
        const string Starter =
            """{"tableName":"선물함","item":{"idx":"3","name":"starter","reward_type":"102","reward_idx":"500"},"itemCount":"1"}""";
        // An item from a table with another name, which makes its whole post impossible to
        // receive, even though the post holds a valid gem item too.
        const string Other =
            """{"tableName":"other","item":{"idx":"4","name":"odd","reward_type":"1","reward_idx":"2"},"itemCount":"1"}""";
        var backend = new PuppetBackend();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Backend = backend);
        var mailbox = game.Root.PluginSystem.BackEndProp.Mailbox;

        // The game makes no backend call while starting, so this request is the first in the
        // double's list and the first one Answer meets.
        mailbox.AsyncPostListGet(null);
        backend.Answer(
            BackendCall.GetPostList,
            "200",
            $$"""{"postList":[{{Post("full", Gem, Gem, Money, Starter)}},{{Post("odd", Gem, Other)}},{{Post("gone", Gem)}}]}"""
        );
        var (full, odd, gone) = (mailbox.postList[0], mailbox.postList[1], mailbox.postList[2]);
        // The two gem items of 10 are summed to 20 under one reward; the income seconds and the
        // package keep entries of their own.
        Assert.Equal([20L, 3600L, 1L], full.postRewardDic.Values);
        Assert.Equal([true, false, true], mailbox.postList.Select(post => post.isCanReceive));

        var (gems, money) = (game.Gems, game.Money);
        // Worked out before receiving, because the expected sum depends on the state the player is
        // in now. The money item's 3600 is seconds of income, not an amount of money.
        var income = ProjectUtility.GetOfflineValue(-1, 3600) + ProjectUtility.GetOfflineValue(0, 1800);
        mailbox.AsyncPostReceive(full, null);
        backend.Answer(
            BackendCall.ReceivePost,
            "200",
            $$"""{"postItems":[{{Gem.Replace("10", "20")}},{{Money}},{{Starter}}]}"""
        );
        // 20 gems are the gem item; the further 120 come from the post's other items.
        Assert.Equal(gems + 20 + 120, game.Gems);
        Assert.Equal(money + income, game.Money);
        Assert.Equal(1, game.Player.ShopData.Packages.Single(package => package.PackageIdx == 500).BuyCount);
        Assert.Equal([odd, gone], mailbox.postList);

        mailbox.AsyncPostReceive(gone, null);
        // A post the backend no longer knows brings a message and pays nothing, and it stays in
        // the list.
        backend.Answer(BackendCall.ReceivePost, "404");
        game.ReadMessage("str_backend_post_invalidpost");
        Assert.Equal([odd, gone], mailbox.postList);
        Assert.Equal(gems + 20 + 120, game.Gems);

        static string Post(string key, params string[] items) =>
            $$"""{"title":"{{key}}","content":"","postKey":"{{key}}","sentDate":"","expirationDate":"","items":[{{string.Join(',', items)}}]}""";
    }

    [Fact]
    public void A_used_code_says_so_after_it_has_run_out_and_an_unused_one_that_ran_out_is_refused()
    {
        using var game = TestGame.Start();
        Assert.Equal("Complete", Redeem(game, "PURRLOFT"));
        // The invariant culture keeps the slashes and colons as written; under another culture the
        // format would put in that culture's separators.
        var over = game.Now.AddDays(-1).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        var coupons = Tables.Get<CouponInfo>();
        // Both coupons have now run out, and they differ only in that PURRLOFT was redeemed while
        // it was still valid.
        game.Tables.ReplaceRows(
            coupons.Require("PURRLOFT") with
            {
                end_date = over,
            },
            coupons.Require("NINELIVES") with
            {
                end_date = over,
            }
        );
        var gems = game.Gems;

        // Use is judged before the end date, so a player who had the gift is told so instead of
        // being told that the code is invalid.
        Assert.Equal("already get code", Redeem(game, "PURRLOFT"));
        Assert.Equal("Invalid code", Redeem(game, "NINELIVES"));
        Assert.Equal(gems, game.Gems);
        Assert.Equal(["PURRLOFT"], game.Player.CouponList);
    }

    [Fact]
    public void A_post_that_arrives_after_the_deadline_still_pays_once()
    {
        using var game = TestGame.Start();
        var backend = new SlowBackend(game.Root.Outside.Backend);
        game.Root.Outside.Backend = backend;
        var welcome = OpenMail(game).postList[0];

        game.Tap(welcome.receiveBtn);
        // The post has been taken at the backend but its answer is held, so the game gives up
        // waiting and lets the player try again.
        game.ReadMessage("str_backend_408_TimeOut");
        game.Tap(welcome.receiveBtn);
        game.WaitFrames(2);
        // Both answers arrive now, one from each tap. The welcome post is worth 30 gems, and two
        // answers must not make it 60.
        backend.Held.ForEach(answer => answer());

        Assert.Equal(2, backend.Held.Count);
        Assert.Equal(30, game.Gems);
    }

    /// <summary>The backend writes the posts in the player's language: an open box asks again, a closed one does not.</summary>
    [Fact]
    public void The_open_mail_box_follows_the_language_and_a_closed_one_asks_nothing()
    {
        using var game = TestGame.Start();
        var backend = new CountingBackend(game.Root.Outside.Backend);
        game.Root.Outside.Backend = backend;
        var box = OpenMail(game);
        // Taken after the box has opened, so only requests caused by the language changes count
        // below.
        var asked = backend.PostListAsks;

        game.Root.SetLanguage(Config.Language.ja);
        game.WaitFrames(2);

        Assert.Equal(asked + 1, backend.PostListAsks);
        // The title is looked up after the change, so this passes only if the label shows the new
        // language.
        Assert.Contains(
            box.postList[0].FindAll<Label>(),
            label => label.Text == Localize.Text("str_post_welcome_title")
        );
        box.Hide();
        // Lets the box finish closing first; while it is open, a change of language would send
        // another request.
        game.Wait(1);
        game.Root.SetLanguage(Config.Language.en);
        game.WaitFrames(2);
        Assert.Equal(asked + 1, backend.PostListAsks);
    }

    [Theory]
    [InlineData(Header + "\n7\t1;1\t1;3\t2;0\t500;10", 7, "1 1 2 500,1 3 0 10")]
    [InlineData(Header + "\\n7\t1\t1\t2\t500\n", 7, "1 1 2 500")]
    [InlineData(Header + "\n7\t1\t1\t2\t500", 8, "")]
    [InlineData("idx\treward_type\treward_region\n7\t1\t2", 7, "2 0 0 0")]
    [InlineData(Header + "\nseven\t1\t1\t2\t500", 7, null)]
    public void The_custom_reward_table_is_read_by_column_name(string table, int idx, string? expected)
    {
        using var game = TestGame.Launch();

        var row = CustomRewardTable
            .Row(table, idx)
            ?.Select(r => $"{r.rewardRegion} {r.rewardType} {r.rewardIdx} {r.rewardValue}");

        Assert.Equal(expected, row is null ? null : string.Join(',', row));
    }

    [Fact]
    public void An_offerwall_task_pays_once_when_the_page_closes()
    {
        using var game = TestGame.Start();
        var fish = OpenOfferwall().Offers[0].QuarryBtn;
        for (var i = 0; i < 4; i++)
            game.TapWhenReady(fish);
        // Leaving the page is what brings the payment, and the short wait lets it happen before
        // the game is killed.
        game.Escape();
        game.Wait(0.3);
        game.Kill();
        game.StartAgain();

        // The finished task stays closed after the restart, and opening and leaving the page again
        // adds nothing to the 2 gems.
        Assert.False(game.CanTap(OpenOfferwall().Offers[0].QuarryBtn));
        game.Escape();
        game.Wait(0.3);
        Assert.Equal(2, game.Gems);

        PopupOfferwall OpenOfferwall()
        {
            game.Root.PluginSystem.OfferwallProp.ShowOfferwall(QvOfferwallProp.OfferwallPlaceType.hud);
            return game.ServicePopup<PopupOfferwall>();
        }
    }

    [Fact]
    public void Offerwall_gems_come_only_with_a_confirmed_spend()
    {
        using var game = TestGame.Start();
        var service = new PuppetOfferwall();
        game.Root.Outside.Offerwall = service;
        var offerwall = game.Root.PluginSystem.OfferwallProp;

        offerwall.UpdateReward();
        offerwall.UpdateReward();
        // The second update sends no spend while the first is unanswered. Assert.Single returns
        // the one callback, which is called with false at once: a refused spend pays nothing.
        Assert.Single(service.Spends)(false);
        Assert.Equal(0, game.Gems);

        offerwall.UpdateReward();
        // Moves past the time the game waits for a spend, so the next update sends a third one
        // though the second is still open.
        game.FastForward(12);
        offerwall.UpdateReward();
        // The second spend is confirmed late and still pays its 25; the third is refused and adds
        // nothing.
        service.Spends[1](true);
        service.Spends[2](false);
        Assert.Equal(25, game.Gems);
    }

    [Fact]
    public void A_shared_text_leaves_without_its_phrase_marks()
    {
        using var game = TestGame.Start();
        game.Root.SetLanguage(Config.Language.ja);
        var popup = game.OpenServicePopup<PopupRecommend>();
        game.TapWhenReady(game.ServicePopup<PageRecommendInfo>().OkBtn);
        game.TapWhenReady(popup.InviteBtn);

        var title = Localize.Text("str_purrloft_invite_title");
        // Makes sure the Japanese title does hold zero-width spaces; without them the checks on
        // the clipboard would prove nothing.
        Assert.Contains('\u200B', title);
        Assert.StartsWith(title.Replace("\u200B", "", StringComparison.Ordinal) + "\n", game.Host.Clipboard);
        Assert.DoesNotContain('\u200B', game.Host.Clipboard);
    }

    [Fact]
    public void Sharing_pays_once_a_day_and_brings_a_friend_whose_reward_is_claimed_once()
    {
        using var game = TestGame.Start();
        var popup = game.OpenServicePopup<PopupRecommend>();
        game.TapWhenReady(game.ServicePopup<PageRecommendInfo>().OkBtn);
        game.TapWhenReady(popup.InviteBtn);
        game.TapWhenReady(popup.InviteBtn);
        game.Escape();
        // Takes the clock past the ten seconds in which the friend count is not asked for again,
        // so that reopening the pop-up can find the new friend.
        game.FastForward(11);
        // Two shares on one day pay the 20 gems once.
        Assert.Equal(20, game.Gems);
        Assert.Contains("?invite_id=", game.Host.Clipboard);

        game.TapWhenReady(game.OpenServicePopup<PopupRecommend>().itemList[0].ReceiveBtn);
        game.ServicePopup<PageReward>();
        Assert.Equal(20 + 30, game.Gems);
        Assert.False(popup.itemList[0].ReceiveBtn.Active);

        // The flag for the daily gems is cleared once the game runs on the next day.
        game.CloseWindowAndStartAgain(TimeSpan.FromDays(1));
        game.Wait(1.1);
        Assert.False(game.Player.InviteData.Invitegemreceive);
    }

    [Fact]
    public void The_first_share_ever_pays_even_on_a_day_whose_gems_were_taken_and_each_share_is_counted()
    {
        using var game = TestGame.Start();
        var invite = game.Player.InviteData;
        (invite.Invitegemreceive, invite.Invitegemtime) = (true, DateTime.MaxValue);
        var gems = Define.Value("invite_button_gem");
        var (before, ended) = (game.Gems, 0);

        Purrloft.Hud.ProjectUtility.FriendInvite(null, () => ended++, isPopup: true);
        // Waits for the first share to end, so the two are counted in a known order.
        game.WaitUntil(() => ended == 1);
        Purrloft.Hud.ProjectUtility.FriendInvite(null, () => ended++, isPopup: false);
        game.WaitUntil(() => ended == 2);

        Assert.Equal(before + gems, game.Gems);
        Assert.Equal(2, game.Player.GetRecordCount(Config.RecordCountKeys.InviteCount));
        Assert.Equal(
            ["popup 1", "setting 2"],
            game.Events("m_invite")
                .Select(sent => sent.Split(' '))
                .Select(cells => $"{Cell(cells, "place")} {Cell(cells, "count")}")
        );

        static string Cell(string[] cells, string name) =>
            cells.Single(cell => cell.StartsWith(name + ":"))[(name.Length + 1)..];
    }

    [Theory]
    [InlineData(-1, HttpStatusCode.OK, "0", 0, true)]
    [InlineData(5, HttpStatusCode.OK, "3", 5, true)]
    [InlineData(5, HttpStatusCode.OK, "5", 5, false)]
    [InlineData(2, HttpStatusCode.OK, "4", 4, true)]
    [InlineData(2, HttpStatusCode.OK, "four", 2, false)]
    [InlineData(2, HttpStatusCode.InternalServerError, "4", 2, false)]
    public void The_friend_count_only_grows_and_calls_back_when_it_was_news(
        long stored,
        HttpStatusCode status,
        string body,
        long expected,
        bool calledBack
    )
    {
        var invites = new PuppetInvites { Status = status, Body = body };
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Invites = invites);
        game.Player.SetRecordValue(Config.RecordKeys.FriendCount, stored);
        var called = false;

        PluginSystem.GetFriendCount(() => called = true);

        Assert.Equal(expected, game.Player.GetRecordValue(Config.RecordKeys.FriendCount));
        Assert.Equal(calledBack, called);
    }

    [Fact]
    public void The_invite_pop_up_asks_for_the_friend_count_only_online_and_at_most_once_in_ten_seconds()
    {
        var (invites, device) = (new PuppetInvites { Body = "4" }, new SwitchableDevice { Reachable = false });
        using var game = TestGame.Start(arrange: g =>
        {
            // The real device must be taken before the double is put in its place; otherwise the
            // double would forward to itself without end.
            device.Inner = g.Root.Outside.Device;
            (g.Root.Outside.Invites, g.Root.Outside.Device) = (invites, device);
        });
        game.Player.SetRecordValue(Config.RecordKeys.FirstRecommend, 1);
        game.Player.SetRecordValue(Config.RecordKeys.FriendCount, 3);

        var popup = Open();
        Assert.Equal(0, invites.Asked);
        // With 3 friends stored, the first two of the five rewards can be claimed, and this is
        // worked out without the network.
        Assert.Equal([true, true, false, false, false], popup.itemList.Select(item => item.ReceiveBtn.Active));

        device.Reachable = true;
        Open();
        Open();
        // The second opening falls within ten seconds of the first and reuses its result.
        Assert.Equal(1, invites.Asked);
        Assert.Equal(4, game.Player.GetRecordValue(Config.RecordKeys.FriendCount));

        game.FastForward(11);
        Open();
        Assert.Equal(2, invites.Asked);

        PopupRecommend Open()
        {
            // Closes the pop-up if it is still open, so that each call is a fresh opening, which
            // is when the count is asked for.
            if (game.Root.UISystem.IsOpenUI<PopupRecommend>())
            {
                game.Escape();
                game.Wait(0.3);
            }
            return game.OpenServicePopup<PopupRecommend>();
        }
    }

    /// <summary>
    /// The mail button sits on the pop-up that SignIn returns, so each test that uses the box signs
    /// in first.
    /// </summary>
    private static PopupMailBox OpenMail(TestGame game)
    {
        game.Tap(game.SignIn().PostBtn);
        return game.ServicePopup<PopupMailBox>();
    }

    private static string Redeem(TestGame game, string code)
    {
        var popup = game.OpenServicePopup<PopupCoupon>();
        popup.EditBox.Text = "";
        game.Type(popup.EditBox, code);
        game.Tap(popup.GetButton);
        game.WaitFrames(3);
        // Reads the toast before the coupon pop-up is closed, after a few frames for the answer to
        // arrive.
        var notice = game.ServicePopup<PopupToastmessage>().Notice;
        game.TapWhenReady(popup.CloseBtn!);
        // Lets the pop-up close fully, as a test may redeem another code straight away.
        game.Wait(0.3);
        return notice;
    }
}
