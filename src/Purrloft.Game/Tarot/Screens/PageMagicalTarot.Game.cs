/*
 * Runs one tarot game as a chain of statuses in curStatus: Idle while the spread is shown, Wait
 * while something plays or loads, Play while a paid pick is open, WaitAdd while a further pick is
 * offered, and Done. SetGame enters the chain when the page opens; the handlers for playing,
 * adding, changing and picking check the status first, and callbacks from animations, uploads and
 * closed reward pages move it on. The region data keeps what must outlast the page: the spread,
 * the picks, and TarotStartType, which is above zero only while a paid pick is still unused.
 */
using Purrloft.Hud.Screens;
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tarot.Screens;

// One game: the spread, the shuffle, the picks and their rewards.
public sealed partial class PageMagicalTarot
{
    private const int LastPick = 3;
    private const float PlayDelaySeconds = 0.5f;
    private const float ResultPopSeconds = 0.4f;

    private IEnumerable<ItemTarotCard> Slots => TarotCardList;

    private void SetGame()
    {
        curSpecialIdx = -1;
        if (!IsWholeSpread(curTarotRegionData.TarotCardList))
        {
            // Only a damaged save holds such a spread: a new one is dealt in its place.
            curTarotRegionData.TarotCardList.Clear();
            curTarotRegionData.TarotStartType = 0;
        }
        // Below 1 means that no paid pick is open, so the stored picks are dropped; a spread
        // already dealt is shown again rather than dealt anew, so reopening the page does not give
        // free new cards.
        if (curTarotRegionData.TarotStartType < 1)
        {
            curTarotRegionData.TarotCardGetList.Clear();
            if (curTarotRegionData.TarotCardList.Count == 0)
                SetNewCardList(isUpdate: true);
            else
                LoadStoredSpread();
            SetStatus(Status.Idle);
            curUseCurrency = UseCurrency.Gem;
            PlayPage(AniClip.Idle);
            DescText.Key = "str_tarot_desc_1";
            return;
        }

        // A shuffle was paid for and not yet picked from when the page last closed.
        LoadStoredSpread();
        // The open pick may also be the second or third, so the earlier finds are restored. This
        // needs LoadStoredSpread first, because it reads the ids on the cards and takes them out
        // of curNormalIdxList.
        LoadPickedList();
        SetStatus(Status.Play);
        curUseCurrency = (UseCurrency)curTarotRegionData.TarotStartType;
        PlayPage(AniClip.DirectShuffle);
        SetDescText();
    }

    /// <summary>
    /// An empty spread passes as one not yet dealt. Otherwise there must be six cards, each with a
    /// table row, and exactly one special: six known ids with two specials fail.
    /// </summary>
    private bool IsWholeSpread(List<int> spread) =>
        spread.Count == 0
        || spread.Count == TarotCardList.Length
            && spread.All(card => Tables.Get<TarotRewardInfo>().GetData(card) is not null)
            && spread.Count(IsSpecialCard) == 1;

    private void LoadStoredSpread()
    {
        curNormalIdxList.Clear();
        foreach (var idx in curTarotRegionData.TarotCardList)
            if (IsSpecialCard(idx))
                (curSpecialIdx, isOwnSpecial) = (idx, Tarot.CheckOwnReward(idx));
            else
                curNormalIdxList.Add(idx);
        AssignCards(isUpdate: true);
    }

    private void LoadPickedList()
    {
        foreach (var card in Slots)
        {
            if (!curTarotRegionData.TarotCardGetList.Contains(card.Idx))
                continue;
            card.SetRewardCheck();
            curGetCardList.Add(card.Idx);
            // A found card left in this list could be drawn a second time. For the special card
            // Remove finds nothing and changes nothing.
            curNormalIdxList.Remove(card.Idx);
        }
    }

    /// <summary>Deals five normal cards and one special card, in a shuffled order, and keeps them.</summary>
    private void SetNewCardList(bool isUpdate)
    {
        curNormalIdxList.Clear();
        curNormalIdxList.AddRange(Tarot.NormalRewardList.OrderBy(_ => Rng.Value).Take(normalCardCount));
        curSpecialIdx = Rng.Pick(Tarot.SpecialRewardList);
        isOwnSpecial = Tarot.CheckOwnReward(curSpecialIdx);

        // Append builds a new sequence, so curNormalIdxList keeps just the five normal cards for
        // DrawNormal. Without the shuffle that follows, the special card would lie in the last
        // slot each time.
        var spread = curNormalIdxList.Append(curSpecialIdx).ToList();
        QvUtility.ShuffleList(spread);
        curTarotRegionData.TarotCardList.Clear();
        curTarotRegionData.TarotCardList.AddRange(spread);
        Game.UserData.Save(false);
        AssignCards(isUpdate);
    }

    private void AssignCards(bool isUpdate)
    {
        for (var slot = 0; slot < TarotCardList.Length; slot++)
        {
            var idx = curTarotRegionData.TarotCardList.ElementAtOrDefault(slot);
            var isSpecial = IsSpecialCard(idx);
            if (isSpecial)
                (curSpecialIdx, isOwnSpecial) = (idx, Tarot.CheckOwnReward(idx));
            TarotCardList[slot].SetCard(idx, isSpecial, isUpdate, OnClickCard);
        }
    }

    private static bool IsSpecialCard(int idx) => Game.TarotSystem.SpecialRewardList.Contains(idx);

    public void OnClickPlay()
    {
        // The status is tested before Pay, so a second tap during the shuffle costs nothing.
        if (curStatus != Status.Idle || !Pay())
            return;

        Tarot.LogTarotShuffle(curSpecialIdx, (int)curUseCurrency, 1, isOwnSpecial);
        // Saved together with the charge, this lets SetGame resume the pick if the page goes away
        // before a card is tapped: 1 for gems, 2 for a basic ticket, 3 for a special one.
        curTarotRegionData.TarotStartType = (int)curUseCurrency;
        Game.UserData.Save(true);
        SetStatus(Status.Wait);
        PlayPage(AniClip.Shuffle);
        SetDescText();
    }

    /// <summary>The shuffle's last frame: the cards lie face down, waiting to be picked.</summary>
    public void EventShuffleDone() => Game.WaitTimeAndCallback(PlayDelaySeconds, () => SetStatus(Status.Play));

    /// <summary>Turns one card face down.</summary>
    public void EventReversCard(int idx) => TarotCardList[idx].PlayAnimation(ItemTarotCard.AniClip.Reverse);

    public void OnClickAdd()
    {
        if (curStatus != Status.WaitAdd || !Pay())
            return;

        Tarot.LogTarotShuffle(curSpecialIdx, (int)curUseCurrency, curGetCardList.Count + 1, isOwnSpecial);
        curTarotRegionData.TarotStartType = (int)curUseCurrency;
        Game.UserData.Save(true);
        SetStatus(Status.Play);
        // No new shuffle: the cards not yet found still lie face down, and the Done clip serves
        // here only to hide the controls.
        PlayPage(AniClip.Done);
    }

    /// <summary>Before a shuffle a tap tells what a card holds; while the cards lie face down it picks one.</summary>
    public void OnClickCard(ItemTarotCard card)
    {
        if (curStatus is Status.Idle or Status.Done)
        {
            card.OnClickInfo();
            return;
        }
        if (curStatus != Status.Play)
            return;

        // The odds are those of what paid for this pick, whatever the arrows show now.
        var paidWithSpecialTicket = curTarotRegionData.TarotStartType == (int)UseCurrency.SpecialTicket;
        // Read now, because TarotStartType is set to 0 below, before the reward is logged.
        var paidWith = curTarotRegionData.TarotStartType;
        // The result is drawn without regard to the tapped slot: GetRandomReward decides from the
        // number of picks so far and the kind of payment whether it is the special card, and
        // otherwise a remaining normal card comes up.
        var result = Tarot.GetRandomReward(curGetCardList.Count, paidWithSpecialTicket) ? curSpecialIdx : DrawNormal();

        // The tapped card shows the result; the card that held it takes the tapped one's place.
        if (TarotCardList.FirstOrDefault(slot => slot != card && slot.Idx == result) is { } holder)
            holder.SetCard(card.Idx, IsSpecialCard(card.Idx), updateCard: false, OnClickCard);
        // Runs after the holder has taken over card.Idx, or the tapped id would be lost. Say the
        // tapped card holds 12 and the draw gives 7, held by another slot: that slot becomes 12
        // and this one 7, so the six ids stay the same set. If the tapped card held 7 itself, no
        // holder is found and nothing moves.
        card.SetCard(result, result == curSpecialIdx, updateCard: false, null);
        card.UpdateCard();
        card.PlayAnimation(ItemTarotCard.AniClip.Open);
        SoundPlayer.Instance.PlaySound("effect_tarot_card_open");

        SetStatus(Status.Wait);
        curTarotRegionData.TarotStartType = 0;
        curTarotRegionData.TarotCardGetList.Add(result);
        // Asked before SetCardReward, since granting the reward could itself make it owned.
        var isOwn = Tarot.CheckOwnReward(result);
        Tarot.SetCardReward(result);
        Tarot.LogTarotReward(curSpecialIdx, isOwnSpecial, paidWith, curGetCardList.Count + 1, result == curSpecialIdx);
        curGetCardList.Add(result);

        UploadUserData(() =>
        {
            SetDescText();
            Game.WaitTimeAndCallback(waitOneSec, () => ShowCardReward(result, isOwn, () => AfterReward(card, result)));
        });
    }

    private int DrawNormal()
    {
        // At most three picks are made from five normal cards, so the list cannot run out within a
        // game.
        var idx = Rng.Pick(curNormalIdxList);
        curNormalIdxList.Remove(idx);
        return idx;
    }

    private void AfterReward(ItemTarotCard card, int result)
    {
        card.SetRewardCheck();
        if (result == curSpecialIdx)
            SetGameDone(isSpecial: true);
        else if (curGetCardList.Count >= LastPick)
            SetGameDone(isSpecial: false);
        else
            SetNextGame();
    }

    private void ShowCardReward(int idx, bool isOwn, Action then)
    {
        // Each path must reach then: the status is Wait meanwhile, and Hide refuses to close the
        // page until AfterReward has changed it. A card without a table row therefore goes
        // straight on.
        if (Tables.Get<TarotRewardInfo>().GetData(idx) is not { } row)
        {
            then();
            return;
        }

        if (row.reward_type == (int)RewardType.CompanyExp && Tarot.LastExpGrant is { } exp)
        {
            Game.UISystem.OpenUI<PageRewardExp>(page => page.ShowGranted(exp), onClose: then);
            return;
        }

        // For an owned reward the gem popup comes first and opens the reward page as it closes, so
        // then still waits for the reward page.
        void ShowReward() => Game.UISystem.OpenUI<PageReward>(page => page.ShowTarotReward(idx, isOwn), onClose: then);
        if (isOwn)
            Game.UISystem.OpenUI<PopupGemReplace>(popup => popup.Set(idx), onClose: ShowReward);
        else
            ShowReward();
    }

    private void SetNextGame()
    {
        UpdateUseCurrency();
        PlayPage(AniClip.Reward);
        SetStatus(Status.WaitAdd);
    }

    private void SetGameDone(bool isSpecial)
    {
        SetStatus(Status.Done);
        // Clears only the stored game. curGetCardList stays, because the loop below uses it to
        // find the unpicked cards, and Close to tell that a game was played.
        ResetGameProcess();
        PlayPage(AniClip.Done);
        if (isSpecial)
        {
            SpecialParticleObj.Active = true;
            SoundPlayer.Instance.PlaySound("effect_tarot_get_special");
        }
        foreach (var slot in Slots.Where(slot => !curGetCardList.Contains(slot.Idx)))
        {
            // A card that swapped places was set with updateCard: false, so it is brought up to
            // date before it turns over.
            slot.UpdateCard();
            slot.PlayAnimation(ItemTarotCard.AniClip.Open);
        }
        ResultText.Key = isSpecial ? "str_tarot_desc_6" : "str_tarot_desc_5";
        ResultRibbon.Active = true;
        ResultRibbon.TweenScale(1, ResultPopSeconds).From(Vector2.Zero).Ease(Ease.OutBack);
        // The reader stays beside the table, telling when new cards come, above this game's picks.
        DescText.Key = "str_tarot_desc_done";
    }

    /// <summary>Ends the game: the next opening deals a new spread, once the cooldown has passed.</summary>
    private void ResetGameProcess()
    {
        curTarotRegionData.TarotCardList.Clear();
        curTarotRegionData.TarotCardGetList.Clear();
        curTarotRegionData.TarotStartType = 0;
        Tarot.SetTarotResetTime();
    }

    private void SetDescText()
    {
        var key = curGetCardList.Count switch
        {
            0 => "str_tarot_desc_2",
            1 when PaysNothing(curGetCardList[0]) => "str_tarot_desc_3_untaken",
            1 => "str_tarot_desc_3",
            2 => "str_tarot_desc_4",
            _ => null,
        };
        if (key is not null)
            DescText.Key = key;
    }

    /// <summary>Whether a card found pays nothing: experience that no running contract takes, which the reader does not
    /// praise.</summary>
    private static bool PaysNothing(int idx) =>
        Tables.Get<TarotRewardInfo>().GetData(idx) is { reward_type: (int)RewardType.CompanyExp }
        && CompanyExpGrant.FindsNoTaker((int)RegionType.Active);

    public void OnClickChange()
    {
        if (curStatus != Status.Idle)
            return;
        var price = Tarot.TarotChageGemCount;
        if (!ProjectUtility.CheckCost(CurrencyID.Cash, price))
        {
            ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
            return;
        }

        ProjectUtility.ConsumeCashLog(price, Services.QvAnalyticsProp.LogCostCashType.TarotChageCard);
        Game.UserData.SetReward(CurrencyID.Cash, -price);
        Game.UserData.Save(true);
        totalSpendGem += price;
        SetStatus(Status.Wait);

        // SetNewCardList overwrites isOwnSpecial, and the log needs the value from before and
        // after.
        var ownedBefore = isOwnSpecial;
        SetNewCardList(isUpdate: false);
        Tarot.LogTarotReroll(ownedBefore, isOwnSpecial);
        UploadUserData(() =>
            PlayCards(
                ItemTarotCard.AniClip.Change,
                () =>
                {
                    SetStatus(Status.Idle);
                    PlayPage(AniClip.Idle);
                }
            )
        );
    }

    /// <summary>Plays a clip on every card in turn, then waits a second.</summary>
    private void PlayCards(ItemTarotCard.AniClip clip, Action then) => Game.StartRoutine(CardsInTurn(clip, then));

    private IEnumerator<Wait> CardsInTurn(ItemTarotCard.AniClip clip, Action then)
    {
        // Six cards 0.1 seconds apart and the closing second put then about 1.6 seconds after the
        // start.
        foreach (var card in TarotCardList)
        {
            card.PlayAnimation(clip);
            yield return Wait.Seconds(waitCardTerm);
        }
        yield return Wait.Seconds(waitOneSec);
        then();
    }

    /// <summary>Copies the save to the account's cloud while a player is signed in; goes on either way.</summary>
    private static void UploadUserData(Action then)
    {
        // Without a sign-in, then runs at once, inside the caller's own call; otherwise it runs in
        // a later callback, so callers put whatever must follow into then.
        if (!Game.PluginSystem.LoginProp.IsLogin)
        {
            then();
            return;
        }

        Game.Loading.Show(false);
        OfflineEarnings.StampLastSeen();
        Game.UserData.Save(true);
        Game.WaitEndFrameCallback(() =>
            Game.PluginSystem.DataProp.UpLoadData(_ =>
            {
                if (Game.Loading.IsSpinning)
                    Game.Loading.Hide(Immediately: true);
                then();
            })
        );
    }

    private void OnClickInfo() => Game.UISystem.OpenUI<PopupGuideMagicalTarot>();

    private void SetStatus(Status status)
    {
        curStatus = status;
        DontCloseInteraction = status is Status.Wait or Status.Play;
        Picks.Active = status != Status.Idle;
        ShowPicks();
    }

    /// <summary>The picks so far, and those to come priced in the currency that the arrows choose.</summary>
    private void ShowPicks() =>
        Picks.Show(
            curGetCardList,
            over: curStatus == Status.Done,
            paid: curTarotRegionData.TarotStartType > 0,
            pick =>
                curUseCurrency == UseCurrency.Gem
                    ? (CurrencyID.Cash, Tarot.GetGemCount(pick))
                    : (CurrencyOf(curUseCurrency), TicketsPerShuffle(curUseCurrency))
        );

    /// <summary>Closes, after asking when a game would end by it. Not while cards are turning or lie face down.</summary>
    public override void Hide()
    {
        if (curStatus is Status.Wait or Status.Play)
            return;
        // At Idle nothing has been picked, so the page closes without asking; at Done the game is
        // already over. That leaves WaitAdd, where closing gives up the remaining picks.
        if (curStatus is Status.Idle or Status.WaitAdd && curGetCardList.Count > 0)
        {
            Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
                popup.Show(
                    "str_tarot_close_title",
                    "str_tarot_close_desc",
                    onYes: Close,
                    yesKey: "str_tarot_close_btn_yes",
                    noKey: "str_tarot_close_btn_no",
                    yesLoses: true
                )
            );
            return;
        }
        Close();
    }

    private void Close()
    {
        // With no pick made, the dealt spread stays stored for the next opening; after a pick the
        // stored game is cleared and the reset time set.
        if (curGetCardList.Count == 0)
            Tarot.ShowTarotDirect();
        else
        {
            ResetGameProcess();
            Game.UISystem.GetUI<HUDTotal>()?.SetTarotTween(show: false, direct: false);
        }

        base.Hide();
        // The gems spent here count towards a manager key; the bar shows them all at once, when the page has gone.
        if (totalSpendGem > 0)
        {
            // Copied into locals because the callback runs later, when the page's own fields may
            // have been reset by a new opening.
            var (spent, initGem) = (totalSpendGem, managerKeyInitGem);
            OnUIHideAfter += () => ProjectUtility.ShowGemProgress(-spent, initGem, false, true);
        }
    }
}
