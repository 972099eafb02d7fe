using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

// A spin from the button to the reels' stop: the request, the reels, the win's display and flight, the coin bank's
// share, the ranking's points, and spinning on its own after a long press.
public sealed partial class PageArcadeSlotMachine
{
    private const float SpinButtonDelay = 0.2f;
    private const float AfterWinSeconds = 1;
    private const int MaxMatchingReels = 3;

    /// <summary>Wins whose flight has not landed yet; each is paid once, by its flight or when the page goes.</summary>
    private readonly List<SpinPrize> pendingPrizes = [];
    private Routine? waitRoutine;
    private Routine? completeRoutine;

    public void OnClickedPlaySlotMachineButton()
    {
        if (bOnAutoPlay)
        {
            bOnAutoPlay = false;
            if (bPlayingSlotMachine)
                SetInteractionSlotMachineBtn(false);
            SetPlaySlotMachineText(ROULETTE_PLAY_KEY);
        }
        if (!bPlayingSlotMachine && !isClickHide)
            PlayArcadeRoulette();
    }

    public void OnLongPressedPlaySlotMachineButton()
    {
        if (bPlayingSlotMachine || isClickHide)
            return;
        bOnAutoPlay = true;
        if (PlayArcadeRoulette())
        {
            SetPlaySlotMachineText(ROULETTE_STOP_KEY);
            return;
        }
        bOnAutoPlay = false;
        ResetPlaySlotMachineLongPressState();
    }

    public void ResetPlaySlotMachineLongPressState()
    {
        if (PlaySlotMachineLongPressBtn.IsKeepLongPressState)
            PlaySlotMachineLongPressBtn.ResetToNormal();
    }

    public void SetInteractionSlotMachineBtn(bool isActive) =>
        Game.WaitTimeAndCallback(SpinButtonDelay, () => PlaySlotMachineLongPressBtn.Interactable = isActive);

    /// <returns>False when no spin started; a refused spin leaves every earlier win to its own flight.</returns>
    public bool PlayArcadeRoulette()
    {
        var order = Game.SeasonalSystem.ReqPlayArcadeRoulette(
            MultipleBettingValue,
            out var delayIndex,
            out var rewards,
            ShowRewardGoodsEffect
        );
        RouletteResultRewardIdx = order;
        DelayedRewardMapIndex = delayIndex;
        RouletteResultRewards = rewards ?? [];
        if (order <= 0)
            return false;
        var prize = new SpinPrize(delayIndex);
        pendingPrizes.Add(prize);
        // A prize that the reels cannot show is paid at once rather than left waiting.
        var row = SeasonalTableHelper.GetSeasonalRouletteRewardTable(order);
        var matching = row?.match_currency_idx.Count(symbol => symbol > 0) ?? 0;
        if (row is null || matching > MaxMatchingReels)
        {
            Credit(prize);
            return false;
        }
        var state = matching switch
        {
            3 => THREE_MATCH,
            2 => TWO_MATCH,
            _ => NO_MATCH,
        };
        BettingMultiplyBtn.Interactable = false;
        AddCoinBankValue(SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * MultipleBettingValue);
        var symbol = row.match_currency_idx is [var first, ..] ? first : -1;
        if (symbol < 0 && RouletteRewardItemList.Count > 0)
            symbol = RouletteRewardItemList[Rng.Range(0, RouletteRewardItemList.Count)];
        SetSlotImages(symbol);
        bPlayingSlotMachine = true;
        DontCloseInteraction = true;
        HideRewardTween();
        if (!bOnAutoPlay)
            SetInteractionSlotMachineBtn(false);
        SlotMachineAnimator.Play(SHOW);
        SlotMachineAnimator.Play(state);
        waitRoutine = Game.StartRoutine(WaitForAnimation(SlotMachineAnimator, state, prize));
        RedrawMachineLevelUpBtn();
        return true;
    }

    /// <summary>Every reel gets the same strip, with the result on image 4.</summary>
    public void SetSlotImages(int rewardCurrencyIdx)
    {
        var start = SlotRewardList.IndexOf(rewardCurrencyIdx);
        if (start < 0)
            return;
        foreach (var images in SlotImageObjects.Where(images => images.Count > 0))
        {
            var (p, s) = (MATCH_SLOT_INDEX % images.Count, start);
            for (var step = 0; step < images.Count; step++)
            {
                images[p].Sprite = SeasonalSprites.Named(
                    SeasonalTableHelper.GetCurrencyResourceInfo(SlotRewardList[s]).icon
                );
                p = (p + 1) % images.Count;
                s = (s + 1) % SlotRewardList.Count;
            }
        }
    }

    /// <summary>A share of what was paid goes into the coin bank, up to its cap; the flight shows the whole share.</summary>
    public void AddCoinBankValue(int value)
    {
        if (SeasonalHelper.SeasonalShopData is not { } shop)
            return;
        if (Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel) is not { } row)
            return;
        var added = value * Define.Value("coinbank_get_rate");
        shop.CoinBankValue = Math.Min(shop.CoinBankValue + added, row.max_coin_count);
        if (!CoinBankBtn.Active)
            return;
        var coin = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ArcadeRouletteCoin);
        ProjectUtility.SeasonalGetEffect(
            new Dictionary<int, BigInteger> { [coin] = (BigInteger)added * SeasonalHelper.MILE_FACTOR },
            PlaySlotMachineTextTr.WorldPosition,
            CoinBankBtn.WorldPosition,
            UpdateCoinBankValue
        );
    }

    private IEnumerator<Wait> WaitForAnimation(Animator animator, string state, SpinPrize prize)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        while (!(animator.StateName == state && animator.NormalizedTime >= 1))
            yield return Wait.NextFrame;
        waitRoutine = null;
        completeRoutine = Game.StartRoutine(OnAnimationComplete(prize));
    }

    private IEnumerator<Wait> OnAnimationComplete(SpinPrize prize)
    {
        var (icon, value) = ShownReward(RouletteResultRewards);
        SetRewardInfo(icon, value);
        ShowRewardTween();
        ShowRewardGoodsEffect_Delay(RouletteResultRewards, prize);
        yield return Wait.Seconds(AfterWinSeconds);
        completeRoutine = null;

        if (!Game.TutorialSystem.IsActive())
            Game.SeasonalSystem.AllocCoinRankData(MultipleBettingValue, null);
        if (bOnAutoPlay && HasCoinsForSpin())
        {
            RedrawMachineLevelUpBtn();
            if (PlayArcadeRoulette())
                yield break;
        }
        bOnAutoPlay = false;
        EndSpin();
    }

    private bool HasCoinsForSpin() =>
        SeasonalHelper.IsEnoughHasCurrency_PerMile(
            E_CurrencyType.ArcadeRouletteCoin,
            (BigInteger)SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN
                * MultipleBettingValue
                * SeasonalHelper.MILE_FACTOR
        );

    private void EndSpin()
    {
        SetInteractionSlotMachineBtn(true);
        ResetPlaySlotMachineLongPressState();
        SetPlaySlotMachineText(ROULETTE_PLAY_KEY);
        bPlayingSlotMachine = false;
        DontCloseInteraction = false;
        BettingMultiplyBtn.Interactable = true;
        RedrawMachineLevelUpBtn();
    }

    /// <summary>
    /// Money first, then experience, then tokens; a prize of books only shows as one random book with their sum.
    /// </summary>
    private static (string Icon, BigInteger Value) ShownReward(IReadOnlyDictionary<int, BigInteger> rewards)
    {
        var value = rewards.Count > 0 ? rewards.First().Value : 0;
        foreach (
            var type in new[] { E_CurrencyType.Money, E_CurrencyType.ManagerExp, E_CurrencyType.ArcadeRouletteCoin }
        )
        {
            if (rewards.ContainsKey(SeasonalHelper.GetSeasonCurrencyIdx(type)))
                return (SeasonalTableHelper.GetCurrencyResourceInfo(type).icon ?? "", value);
        }
        var books = rewards.Values.Aggregate(BigInteger.Zero, BigInteger.Add);
        return (SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.SkillBook_Random).icon ?? "", books);
    }

    /// <summary>The statue's books, already held: they only fly.</summary>
    public void ShowRewardGoodsEffect(Dictionary<int, BigInteger> rewards)
    {
        if (rewards.Count == 0 || EffectEnd(rewards) is not { } end)
            return;
        ProjectUtility.SeasonalGetEffect(rewards, RewardEffectStartTr.WorldPosition, end.WorldPosition);
    }

    /// <summary>The win flies to where it is counted and is paid as it lands; with nothing to fly, at once.</summary>
    public void ShowRewardGoodsEffect_Delay(Dictionary<int, BigInteger> rewards, SpinPrize prize)
    {
        if (rewards.Count == 0 || EffectEnd(rewards) is not { } end || !rewards.Keys.Any(HasIcon))
        {
            Credit(prize);
            return;
        }
        ProjectUtility.SeasonalGetEffect(
            rewards,
            RewardEffectStartTr.WorldPosition,
            end.WorldPosition,
            () => Credit(prize)
        );
    }

    private static bool HasIcon(int currencyIdx) =>
        SeasonalTableHelper.GetSeasonalCurrencyData(currencyIdx) is not null;

    /// <summary>Books go to the page's book point; the rest to their counter on the page's bar.</summary>
    private Widget? EffectEnd(IReadOnlyDictionary<int, BigInteger> rewards)
    {
        var type = SeasonalHelper.GetSeasonCurrencyType(rewards.Keys.First());
        if (SeasonalHelper.IsSkillBookType(type, true))
            return SkillBookEffectEndTr;
        return TopInfo.FindCurrencyEffectEndTransform(Config.CurrencyGameType.Seasonal, rewards.Keys.First());
    }

    private void Credit(SpinPrize prize)
    {
        pendingPrizes.Remove(prize);
        if (prize.Take() is var index and >= 0)
            Game.SeasonalSystem.UpdateDelayedCurrencyInventory(index);
        if (DelayedRewardMapIndex == prize.Index)
            DelayedRewardMapIndex = -1;
    }

    /// <summary>
    /// When the page goes mid-spin, by its hide or with the whole stage, the routines stop and every win still in
    /// the air is paid now, so that nothing waits for the next load and nothing is paid twice.
    /// </summary>
    private void StopSpin()
    {
        waitRoutine?.Stop();
        completeRoutine?.Stop();
        (waitRoutine, completeRoutine) = (null, null);
        foreach (var prize in pendingPrizes.ToList())
            Credit(prize);
        if (!bPlayingSlotMachine)
            return;
        bOnAutoPlay = false;
        EndSpin();
    }
}

/// <summary>One spin's win in the delayed store: the slot that holds it, handed out once.</summary>
public sealed class SpinPrize(int index)
{
    private bool paid;

    public int Index { get; } = index;

    /// <returns>The slot to pay the first time; -1 after that.</returns>
    public int Take()
    {
        if (paid)
            return -1;
        paid = true;
        return Index;
    }
}
