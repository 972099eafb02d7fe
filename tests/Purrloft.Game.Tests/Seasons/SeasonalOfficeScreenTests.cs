/*
 * Checks the office side of a season: the button that leads to it, the milestone page and claim
 * pop-up where steps are rewarded, and the coin bank. Most tests start from SeasonOpen, which
 * leaves the game in the office with the season's notice passed, and then compare what a screen
 * shows with the season's data. Milestone progress is added straight to that data, so an open page
 * has to be initialised again before its cells show it.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalOfficeScreenTests
{
    private static TestGame SeasonOpen()
    {
        var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// Adds one full goal of the current step, which from a fresh season reaches the first step and
    /// no further. The season's data must exist, so this is called after SeasonOpen.
    /// </summary>
    private static void ReachFirstStep(TestGame game)
    {
        var milestone = SeasonalHelper.SeasonalStageData!.MilestoneData;
        milestone.AddMilestoneCurrency(milestone.MilestoneCurrencyIdx, milestone.GoalAccumulationValue_PerMile, false);
    }

    [Fact]
    public void The_office_button_shows_a_new_season_and_opens_its_page()
    {
        using var game = SeasonOpen();
        var button = game.Hud.SeasonalEnterButton;
        Assert.True(button.NewSeasonNoticeObj.Active);
        Assert.StartsWith("0/", button.MilestoneProgressText.Text);
        var coin = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ArcadeRouletteCoin).icon;
        Assert.True(button.RouletteCoinImage.IsLive);
        Assert.Equal(coin, button.RouletteCoinImage.Sprite);

        game.Tap(button.EnterButton);
        var page = game.WaitForScreen<PageMilestone>();
        // With no progress made, no cell may be reached or received.
        Assert.Equal(
            0,
            page.MilestoneProgressList.MilestoneRewardSlotList.Count(cell =>
                cell.State != ItemMilestoneReward.E_MilestoneRewardSlotState.UnAchieve
            )
        );
    }

    [Fact]
    public void The_faint_picture_of_the_office_button_leaves_its_outline_and_lip_in_sight()
    {
        using var game = SeasonOpen();
        var button = game.Hud.SeasonalEnterButton;
        var (tile, picture) = (button.EnterButton.ScreenRect, button.SeasonMainImage.ScreenRect);
        // Screen length of one layout unit: a tile laid out 100 wide and drawn 200 wide gives 2.
        // Outline and lip are given in layout units and must be scaled by it before they are
        // compared with screen rectangles.
        var unit = tile.Width / button.EnterButton.Rect.Width;
        const float Slack = 0.01f;

        // Faded over them, the outline and the lip would make the tile look see-through beside the other buttons.
        Assert.True(button.SeasonMainImage.IsLive);
        // The picture must keep half an outline inside the tile on the left, right and top. At the
        // bottom it keeps a full outline and the lip clear. Screen heights grow upwards here, so
        // Top is the larger value.
        Assert.InRange(picture.Left, tile.Left + Theme.Outline / 2 * unit - Slack, tile.Right);
        Assert.InRange(picture.Right, tile.Left, tile.Right - Theme.Outline / 2 * unit + Slack);
        Assert.InRange(picture.Top, tile.Bottom, tile.Top - Theme.Outline / 2 * unit + Slack);
        Assert.InRange(picture.Bottom, tile.Bottom + (Theme.Outline + Theme.LipHeight) * unit - Slack, tile.Top);
    }

    [Fact]
    public void The_new_season_badge_is_gone_once_the_player_has_been_to_the_town()
    {
        using var game = SeasonOpen();
        // One visit is enough: entering the town ends the first-enter state, which the office
        // button reflects on return.
        game.SawStatueOffer();
        game.EnterTown();
        game.LeaveTown();

        Assert.False(SeasonalHelper.SeasonalStageData!.IsFirstEnter);
        Assert.False(game.Hud.SeasonalEnterButton.NewSeasonNoticeObj.IsLive);
    }

    [Fact]
    public void Between_seasons_the_office_button_marks_the_wait_on_its_tile_and_grows_no_taller()
    {
        using var game = SeasonGames.Open(game =>
        {
            // Moves the season to start in two days and end in twelve, counted from the device's
            // own clock, so the game starts in the gap before it. The table holds dates as text,
            // so they are written in a fixed format that does not vary with the machine's culture.
            var season = game.Tables.GetTable<SeasonalInfo>().Require(SeasonGames.RunningSeason);
            string At(TimeSpan after) =>
                (game.Host.DeviceTime.DateTime + after).ToString(
                    "yyyy-MM-dd HH:mm:ss",
                    System.Globalization.CultureInfo.InvariantCulture
                );
            game.Tables.ReplaceRows(
                season with
                {
                    start_date = At(TimeSpan.FromDays(2)),
                    end_date_a = At(TimeSpan.FromDays(12)),
                    end_date_b = At(TimeSpan.FromDays(12)),
                }
            );
        });
        game.Wait(2);
        var button = game.Hud.SeasonalEnterButton;

        Assert.True(button.NextSeasonStartNotiText.IsLive);
        Assert.True(button.NextSeasonStartNotiText.ScreenRect.Overlaps(button.EnterButton.ScreenRect));
        Assert.True(button.SeasonEndRemainTimeText.IsLive);
        // Nothing hangs under the tile but its countdown, which the tile's own margin holds.
        Assert.True(button.ScreenRect.Height <= button.EnterButton.ScreenRect.Height * 1.2f);
    }

    [Fact]
    public void A_step_is_claimed_only_once_reached_and_only_once()
    {
        using var game = SeasonOpen();
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var page = game.WaitForScreen<PageMilestone>();
        var first = page.MilestoneProgressList.MilestoneRewardSlotList[0];
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.UnAchieve, first.State);
        Assert.False(first.GetButton.Active);
        var milestone = SeasonalHelper.SeasonalStageData!.MilestoneData;

        // The button is hidden and cannot be tapped, so the handler is called directly to show
        // that it refuses an unreached step by itself.
        first.OnClickedRewardClaimBtn();
        Assert.Empty(milestone.ReceivedRewardIdxList);

        // The data changes behind the open page; Init brings the same cells up to date, so the
        // cell fetched earlier can still be used.
        ReachFirstStep(game);
        page.Init();
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Achieved, first.State);
        game.Tap(first.GetButton);
        // A second call after the tap must add nothing, which leaves a single entry in the
        // received list.
        first.OnClickedRewardClaimBtn();
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Received, first.State);
        Assert.Single(milestone.ReceivedRewardIdxList);
    }

    [Fact]
    public void The_season_page_counts_down_again_for_the_next_season_after_one_has_ended()
    {
        using var game = SeasonOpen();
        var stage = SeasonalHelper.SeasonalStageData!;
        var end = stage.SeasonEndDateTime;
        // The end is set one second ahead before the page opens, so the two seconds of waiting
        // carry the countdown past it.
        stage.SeasonEndDateTime = TimeSystem.GetCurTime().AddSeconds(1);
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var page = game.WaitForScreen<PageMilestone>();
        game.Wait(2);
        Assert.True(page.bEndSeasonTime);

        // With the end put back in the future, Init must clear the ended state; otherwise the
        // countdown would stay at zero for the next season.
        stage.SeasonEndDateTime = end;
        page.Init();
        game.Wait(1);
        Assert.False(page.bEndSeasonTime);
        Assert.NotEqual(ProjectUtility.GetTimeStringFormattingTwoDigit(0), page.SeasonEndRemainTimeText.Text);
    }

    [Fact]
    public void In_the_claim_pop_up_a_reached_step_turns_claimed_and_its_box_still_counts_it()
    {
        using var game = SeasonOpen();
        ReachFirstStep(game);
        game.Root.UISystem.OpenUI<PopupMilestoneRewardClaim>(popup => popup.Init());
        var popup = game.WaitForScreen<PopupMilestoneRewardClaim>();
        var box = popup.RewardClaimBoxList[0];
        var first = box.RewardSlotList[0];
        Assert.Equal(ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.CanClaim, first.State);
        Assert.Equal(ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.UnAchieve, box.RewardSlotList[1].State);
        // One reached step fills a quarter of the bar.
        Assert.Equal(0.25f, box.RewardProgressSlider.Value);
        // A step with its claim button stands no higher than the steps beside it that have none.
        var rewardTop = first.Reward.ScreenRect.Max.Y;
        Assert.All(box.RewardSlotList, slot => Assert.Equal(rewardTop, slot.Reward.ScreenRect.Max.Y, 0.5f));

        game.TapWhenReady(first.RewardClaimBtn);
        Assert.Equal(ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.Claimed, first.State);
        Assert.False(first.RewardClaimBtn.Active);
        // Builds the pop-up again after the claim: the bar must still read a quarter, so a claimed
        // step counts as reached.
        popup.Init();
        Assert.Equal(0.25f, box.RewardProgressSlider.Value);
    }

    [Fact]
    public void A_coin_bank_above_two_million_coins_pays_them_all_and_moves_to_its_next_level()
    {
        using var game = SeasonOpen();
        // In thousandths this is 3,000,000 * 1000 = 3,000,000,000, more than an int can hold
        // (2,147,483,647). The expected sum is therefore converted to BigInteger before it is
        // multiplied.
        const int Coins = 3_000_000;
        game.Tables.ReplaceRows(new ShopSpecialData { idx = 90001, product_id = "purrloft_test_coin_bank" });
        // The first level's limit equals the amount banked below, so the bank is full. The second
        // level gives the purchase somewhere to move on to, with the amount back at 0.
        game.Tables.ReplaceRows(
            new SeasonalCoinBankInfoData
            {
                level = 1,
                max_coin_count = Coins,
                shop_special_idx = 90001,
            },
            new SeasonalCoinBankInfoData
            {
                level = 2,
                max_coin_count = Coins * 2,
                shop_special_idx = 90001,
            }
        );
        var shop = SeasonalHelper.SeasonalShopData!;
        (shop.CoinBankLevel, shop.CoinBankValue) = (1, Coins);
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);
        // The bank is put straight under the UI root, so its purchase is tested without the page
        // that would hold it.
        var bank = game.Root.UISystem.UIRootT.AddChild(new SeasonalCoinBankComponent());
        bank.Init(isShop: false);

        bank.OnClickBuyCoinBank();
        game.ConfirmPurchase();

        Assert.Equal(
            held + (BigInteger)Coins * 1000,
            SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin)
        );
        Assert.Equal((2, 0), (shop.CoinBankLevel, shop.CoinBankValue));
    }
}
