using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalScreenTests
{
    private static TestGame InTown()
    {
        var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.EnterTown();
        return game;
    }

    private static SeasonalWorkshopData FirstWorkshop(TestGame game) =>
        SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .First(b => b.BuildingType == E_BuildingType.Workshop);

    [Fact]
    public void A_second_tap_on_build_while_the_pop_up_hides_charges_nothing_more()
    {
        using var game = InTown();
        var workshop = SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .First(b => b.BuildingType == E_BuildingType.Workshop && !b.IsOpen.Value && !b.IsConstruction.Value);
        game.Hold(E_CurrencyType.Money, 900_000_000);
        game.Root.UISystem.OpenUI<PopupBuildingConstruct>(popup => popup.SetBuildingInfo(workshop.BuildingIdx));
        var popup = game.WaitForScreen<PopupBuildingConstruct>();
        var price = popup.BuildNeedCost_PerMile;

        game.Tap(popup.ConstructBtn);
        popup.OnClickedConstructBtn();

        Assert.True(workshop.IsConstruction.Value);
        Assert.Equal(900_000_000 - price, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money));
    }

    [Fact]
    public void Unlocking_a_product_sells_it_and_a_second_tap_buys_no_level()
    {
        using var game = InTown();
        var product = game.Town.DistributorData.SaleProductsMap.Values.First(p => !p.isUpgradeOpen.Value);
        SeasonalHelper.FindProductionWorkshop(product.productIdx)!.SetOpen();
        game.Hold(E_CurrencyType.Money, 900_000_000);
        game.Root.UISystem.OpenUI<PopupDistributorMenu>(popup => popup.Init());
        var menu = game.WaitForScreen<PopupDistributorMenu>();
        var line = menu.ItemDistributorProductList.First(l => l.ProductIdx == product.productIdx);
        var level = product.productLevel;

        game.Tap(line.btn_UpgradeOpen);
        var afterUnlock = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
        line.OnClickProductUpgradeOpen();

        Assert.True(product.isUpgradeOpen.Value);
        Assert.Equal(level, product.productLevel);
        Assert.Equal(afterUnlock, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money));
        game.Wait(1.5);
        Assert.True(line.ProductSellingBtn.Active);
        Assert.True(line.UnlockStateObj.Active);
    }

    [Fact]
    public void A_step_is_claimed_only_once_reached_and_only_once()
    {
        using var game = InTown();
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var page = game.WaitForScreen<PageMilestone>();
        var first = page.MilestoneProgressList.MilestoneRewardSlotList[0];
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.UnAchieve, first.State);
        Assert.False(first.GetButton.Active);

        first.OnClickedRewardClaimBtn();
        Assert.Empty(game.Town.MilestoneData.ReceivedRewardIdxList);

        var milestone = game.Town.MilestoneData;
        milestone.AddMilestoneCurrency(milestone.MilestoneCurrencyIdx, milestone.GoalAccumulationValue_PerMile, false);
        page.Init();
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Achieved, first.State);
        game.Tap(first.GetButton);
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Received, first.State);
        Assert.Single(milestone.ReceivedRewardIdxList);
    }

    [Fact]
    public void The_season_page_counts_down_again_for_the_next_season_after_one_has_ended()
    {
        using var game = InTown();
        var stage = game.Town;
        var end = stage.SeasonEndDateTime;
        stage.SeasonEndDateTime = TimeSystem.GetCurTime().AddSeconds(1);
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var page = game.WaitForScreen<PageMilestone>();
        game.Wait(2);
        Assert.True(page.bEndSeasonTime);

        stage.SeasonEndDateTime = end;
        page.Init();
        game.Wait(1);
        Assert.False(page.bEndSeasonTime);
        Assert.NotEqual(ProjectUtility.GetTimeStringFormattingTwoDigit(0), page.SeasonEndRemainTimeText.Text);
    }

    [Fact]
    public void The_display_slides_its_columns_away_under_a_pop_up_and_back_when_it_closes()
    {
        using var game = InTown();
        var hud = game.WaitForScreen<HUDSeasonal>();
        game.Tap(hud.GameOptionBtn);
        game.Wait(0.5);
        Assert.False(hud.IsAppear);
        Assert.False(hud.IsScreenTopOn());

        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.5);
        Assert.True(hud.IsAppear);
    }

    [Fact]
    public void A_coin_bank_above_two_million_coins_pays_them_all_and_moves_to_its_next_level()
    {
        using var game = InTown();
        const int Coins = 3_000_000;
        game.Tables.ReplaceRows(new ShopSpecialData { idx = 90001, product_id = "purrloft_test_coin_bank" });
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

    [Fact]
    public void The_office_button_shows_a_new_season_and_leads_through_its_page_into_the_town()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.Season.Init();
        game.Wait(1);
        var button = game.Hud.SeasonalEnterButton;
        Assert.True(button.NewSeasonNoticeObj.Active);
        Assert.StartsWith("0/", button.MilestoneProgressText.Text);

        game.Tap(button.EnterButton);
        var page = game.WaitForScreen<PageMilestone>();
        game.TapWhenReady(page.EnterButton);
        game.WaitUntil(() => game.Root.CurGameType == GameType.Seasonal);
    }

    [Fact]
    public void In_the_claim_pop_up_a_reached_step_turns_claimed_and_its_box_still_counts_it()
    {
        using var game = InTown();
        var milestone = game.Town.MilestoneData;
        milestone.AddMilestoneCurrency(milestone.MilestoneCurrencyIdx, milestone.GoalAccumulationValue_PerMile, false);
        game.Tap(game.WaitForScreen<HUDSeasonal>().SeasonalMilestone.MilestoneDetailPopupBtn);
        var popup = game.WaitForScreen<PopupMilestoneRewardClaim>();
        var box = popup.RewardClaimBoxList[0];
        var first = box.RewardSlotList[0];
        Assert.Equal(ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.CanClaim, first.State);
        Assert.Equal(ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.UnAchieve, box.RewardSlotList[1].State);
        Assert.Equal(0.25f, box.RewardProgressSlider.Value);

        game.TapWhenReady(first.RewardClaimBtn);
        Assert.Equal(ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.Claimed, first.State);
        Assert.False(first.RewardClaimBtn.Active);
        popup.Init();
        Assert.Equal(0.25f, box.RewardProgressSlider.Value);
    }
}
