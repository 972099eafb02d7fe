/*
 * Keeps the slot machine page's level, counter, coin offer and bet in step with the season's data,
 * and handles the buttons around the reels. UpdateLevelInfo redraws everything that depends on the
 * machine's level, while RedrawMachineLevelUpBtn redraws only the counter and its button and is
 * also called by the spin code when a spin starts or ends. The flag bPlayingSlotMachine is shared
 * with that code: while it is set, changing the bet, levelling up, opening missions and closing by
 * Hide are held back.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;

namespace Purrloft.Seasons.Screens;

// The machine's level and counter, the coin bank, the coin offer, the page's buttons and its closing.
public sealed partial class PageArcadeSlotMachine
{
    private const float LevelFlightFirstMove = 0.5f;

    public void UpdateLevelInfo(SeasonalArcadeMachineData? machineData, SeasonalRouletteInfoData? rouletteInfoTable)
    {
        if (machineData is null || rouletteInfoTable is null)
            return;
        // Stars are added up to the season's highest level and never removed. If a later table has
        // a lower max_level, the loop below hides the rest: with 7 stars and a max_level of 5,
        // images 5 and 6 go.
        while (MachineLevelImages.Count < rouletteInfoTable.max_level)
        {
            var star = Theme.Icon("Seasonal_Icon_Level_Roulette", LevelStar);
            MachineLevelImages.Add(star);
            LevelStars.With(star);
        }
        for (var i = 0; i < MachineLevelImages.Count; i++)
            MachineLevelImages[i].Active = i < rouletteInfoTable.max_level;
        SetArcadeMachineLevelStar(machineData.Level);
        PrizeList.Show(rouletteInfoTable.theme, machineData.Level);
        RedrawMachineLevelUpBtn();
        MachineLevelUpBtn.Active = !machineData.IsMaxLevel;
    }

    /// <summary>A star lights for every level reached; a new season's machine starts dim again.</summary>
    public void SetArcadeMachineLevelStar(int level)
    {
        // Images count from 0 and levels from 1, so level 2 lights images 0 and 1 and greys those
        // from 2 on.
        for (var i = 0; i < MachineLevelImages.Count; i++)
            MachineLevelImages[i].Grey = i >= level;
    }

    public void RedrawMachineLevelUpBtn()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var machine = stage.ArcadeMachineData;
        // The highest level has no next step to count towards, so this leaves before the table is
        // read.
        if (machine.IsMaxLevel)
        {
            MachineLevelUpBtn.Interactable = false;
            obj_reddot.Active = false;
            return;
        }
        if (Tables.Get<SeasonalRouletteInfo>().GetData(stage.SeasonThemeIdx) is not { } row)
            return;
        if (machine.Level - 1 < 0 || machine.Level - 1 >= row.upgrade_count.Length)
            return;
        // upgrade_count holds the spins needed to leave each level, with level 1 at index 0. At
        // level 2, a need of 20 and a count of 15 fill the slider to 0.75 and show "15/20".
        var need = row.upgrade_count[machine.Level - 1];
        var count = machine.RouletteCount;
        // The cast keeps the fraction, which whole-number division would drop. A need of zero
        // shows a full slider instead of dividing by zero.
        slider_rouletteCount.Value = need > 0 ? (float)count / need : 1;
        text_rouletteCount.Text = $"{count}/{need}";
        // The button also waits for the reels to stop, but the dot does not. EndSpin therefore
        // clears bPlayingSlotMachine before it calls this method again.
        MachineLevelUpBtn.Interactable = count >= need && !bPlayingSlotMachine;
        obj_reddot.Active = count >= need;
    }

    /// <summary>The coin bank's picture, its count and its dot, and a rattle while it is full.</summary>
    public void UpdateCoinBankValue() =>
        CoinBankReadout.Show(CoinBankIcon, CoinBankReddot, CoinBankTween, CoinBankValueText);

    /// <summary>The first coin offer held and not run out, else the second.</summary>
    public void UpdatePackage()
    {
        if (SeasonalHelper.SeasonalShopData is not { } shop)
        {
            hudPackageItem.Active = false;
            return;
        }
        // The order of this array is the priority: the second package is looked at only when the
        // first is not held or has expired.
        foreach (var idx in new[] { ShopSystem.SeasonalCoinPackageIdx, ShopSystem.SeasonalCoinPackage2Idx })
        {
            if (shop.Packages.Exists(package => package.PackageIdx == idx) && !shop.ExpirePackage.Contains(idx))
            {
                hudPackageItem.Set(idx);
                return;
            }
        }
        hudPackageItem.Active = false;
    }

    /// <summary>The next bet of the list, round to the first after the last.</summary>
    public void OnClickedChangeMultiply()
    {
        // The bet must not change during a spin, because the spin reads it again after the reels
        // stop, for the ranking points and for the next automatic spin.
        if (bPlayingSlotMachine)
            return;
        var at = MultipleValueList.IndexOf(MultipleBettingValue);
        // Must come before the next line: in an empty list IndexOf gives -1, which equals Count -
        // 1, and element 0 would then be read.
        if (MultipleValueList.Count == 0)
            return;
        // With bets 1, 2 and 5, a bet of 2 leads to 5 and 5 leads back to 1. A bet that is not in
        // the list has index -1 and so leads to the first.
        var next = at == MultipleValueList.Count - 1 ? MultipleValueList[0] : MultipleValueList[at + 1];
        MultipleBettingValue = next;
        Game.SeasonalSystem.ReqArcadeMachineMultipleValueChange(next);
        SetMultipleBettingText(next);
        // The coins held are compared with the FINAL_ constant, the same one that HasCoinsForSpin
        // uses, while the label below shows the cost from ARCADE_ROULETTE_NEED_COIN.
        SetHasCurrencyValue(HeldCoins(), SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * next);
        NeedCurrencyText.Text = ProjectUtility.GetThousandCommaText(
            next * SeasonalTableHelper.ARCADE_ROULETTE_NEED_COIN
        );
        ShowBettingToast(Localize.Format("str_seasonal_roulette_toast", next));
        SetDiscountNeedCurrency();
    }

    /// <summary>Stays a second after the last change, however quickly the bets follow each other.</summary>
    private void ShowBettingToast(string text)
    {
        // Stops the hide timer of the earlier toast by its id; otherwise it would run out during
        // the new one and hide it early.
        Tweens.Kill(BettingToastId);
        BettingToast.Position = new Vector2(OriginToastTrans.X, OriginToastTrans.Y);
        BettingToast.Active = true;
        BettingToast.Pulse(1.15f);
        this.Sequence().Wait(ToastSeconds).Call(() => BettingToast.Active = false).WithId(BettingToastId);
        BettingToastText.Text = text;
    }

    /// <summary>Also while the reels turn: it only reads the tables.</summary>
    public void OnClickedRewardInfoBtn()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        Game.UISystem.OpenUI<PopupArcadeMachineRewardInfo>(popup =>
            popup.Init(stage.SeasonThemeIdx, stage.ArcadeMachineData.Level)
        );
    }

    public void OnClickedLevelUpBtn()
    {
        // A refused request ends here, with nothing redrawn and no star sent off.
        if (!Game.SeasonalSystem.ReqArcadeMachineLevelUp())
            return;
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        if (Tables.Get<SeasonalRouletteInfo>().GetData(stage.SeasonThemeIdx) is not { } row)
            return;
        var level = stage.ArcadeMachineData.Level;
        // The counter and button follow the new level at once, while the stars and the prize list
        // wait for the flight to land.
        RedrawMachineLevelUpBtn();
        // Without an image for this level the flight has no target, so the page is redrawn
        // directly; UpdateLevelInfo also adds missing stars.
        if (level - 1 >= MachineLevelImages.Count)
        {
            UpdateLevelInfo(stage.ArcadeMachineData, row);
            return;
        }
        ProjectUtility.IconGetEffect(
            area_levelStartIcon.WorldPosition,
            MachineLevelImages[level - 1].WorldPosition,
            "Seasonal_Icon_Level_Roulette",
            "",
            () => UpdateLevelInfo(stage.ArcadeMachineData, row),
            firstMoveTime: LevelFlightFirstMove
        );
    }

    public void OnClickedPopupMissionBtn()
    {
        if (bPlayingSlotMachine)
            return;
        Game.UISystem.OpenUI<PopupSeasonalMission>(popup => popup.Init());
    }

    /// <summary>Also while the reels turn.</summary>
    public void OnClickedCoinBankBtn()
    {
        Game.UISystem.OpenUI<PageSeasonalCoinBank>(_ =>
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.other
        );
    }

    public override void Hide()
    {
        if (bPlayingSlotMachine)
            return;
        // Set before the closing starts, so that the spin button's tap and long press, which both
        // check it, cannot begin a spin on a page that is going away.
        isClickHide = true;
        base.Hide();
    }

    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        // Pays the wins still in flight and, if a spin was running, resets its flags and buttons.
        // This matters when the page is hidden by a way that does not pass the check in Hide.
        StopSpin();
        SlotMachineAnimator.Play(SHOW);
        Game.UISystem.GetUI<HUDSeasonal>()?.UpdateCoinBankValue();
    }
}
