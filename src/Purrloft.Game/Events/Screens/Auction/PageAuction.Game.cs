/*
 * Runs an auction from the first round to the result as one routine, PlayRounds, which sets up
 * each round, waits for the player, compares the bids and plays the outcome. The button handlers
 * do not advance the game themselves: they change the bid or the spy's view, and onClickStartRound
 * sets AuctionStart, the flag that the routine waits on. CurRound, MaxCoin and the rival's figures
 * are shared between the routine and the handlers, and are renewed at the start of each round.
 * After the last round ShowResult opens a pop-up, and closing it leads to EndGame, which clears up
 * and hides the page.
 */
using Purrloft.Managers;
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

// The rounds of a game, one routine from the first lot to the result.
public sealed partial class PageAuction
{
    /// <summary>
    /// Just under the second that PlayRounds waits after MarkWinner, so the icon's first move ends
    /// before the prize goes.
    /// </summary>
    private const float PointFlightSeconds = 0.95f;

    public int CurRound { get; private set; }

    public Animator? MyAni => myChar?.Animator;

    public Animator? NpcAni => npcChar?.Animator;

    /// <summary>
    /// The hand that holds the player's paddle in the current round; null when no manager plays and
    /// once the paddles are down.
    /// </summary>
    public Widget? MySignTrans { get; private set; }

    public Widget? NpcSignTrans { get; private set; }

    public Routine? AuctionCoroutin { get; private set; }

    public string AuctionRewardResName { get; private set; } = "";

    /// <summary>The coin cap of the round's manager; 0 without one.</summary>
    public int MaxCoin { get; private set; }

    /// <summary>Looks at the rival's bid in this game.</summary>
    public int UseSpy { get; private set; }

    /// <summary>The player has ended the bidding of the round.</summary>
    public bool AuctionStart { get; private set; }

    /// <summary>
    /// Null in a round without a manager, so calls on it are guarded; the rival has a character in
    /// each round.
    /// </summary>
    private AuctionCharacter? myChar;
    private AuctionCharacter? npcChar;

    private static AuctionData Data => Game.UserData.AuctionData;

    private void StartGame()
    {
        // Stops a routine still running, as two would drive the same widgets and round state.
        StopRoutine();
        AuctionCoroutin = Game.StartRoutine(PlayRounds());
    }

    private void StopRoutine()
    {
        AuctionCoroutin?.Stop();
        AuctionCoroutin = null;
    }

    /// <summary>
    /// Plays the rounds in order, handing control back at each yield. Values set before a yield can
    /// be changed by button handlers while it waits, which is how the player's bid gets in.
    /// </summary>
    private IEnumerator<Wait> PlayRounds()
    {
        var rounds = AuctionSystem.RoundCount;
        BtnRoot.Active = EnemyCoinBubbleRoot.Active = CoinOrganizeRoot.Active = false;
        RoundCard.Release();
        // The note on an outmatched round holds its room from the first round, with the line-up's largest cap.
        OutmatchedNote.Format("str_auctionhouse_outmatched", ProjectUtility.GetThousandCommaText(LargestCap()));
        ShowClose(false);
        MyWinText.Text = NpcWinText.Text = "0";
        UseSpy = 0;
        foreach (var marker in MyWinLose.Concat(NpcWinLose))
            marker.HideAll();
        ProjectUtility.ShowCeoName(MyName);
        var names = Tables.Get<AuctionNpc>().DataList;
        // The name shown is picked at random from the whole table, apart from the rival whose bids
        // and CEOs are used.
        NpcName.Key = names.Length > 0 ? Rng.Pick(names).npc_name : "";
        if (Tables.Get<AuctionNpc>().GetData(Auction.AuctionNpcIdx) is not { } rival)
            yield break;
        for (var r = 1; r <= rounds; r++)
        {
            (CurRound, MaxCoin, AuctionStart) = (r, 0, false);
            (rivalBid, rivalFloor) = (0, 0);
            // Reads the bid by CurRound, so it has to follow the assignment above.
            UpdateOrganizeCoin();
            // Comes before loading: LoadMyChar assigns nothing on an empty round, and the last
            // round's character would otherwise stay in myChar.
            ReleaseCharacters();
            SetManager();
            LoadMyChar();
            var npc = LoadNpcChar(rival);
            (MySignTrans, NpcSignTrans) = (myChar?.Hand, npc.Hand);
            CoinOrganizeRoot.Active = MaxCoin != 0;
            AddCoinBtn.Interactable = DelCoinBtn.Interactable = StartRoundBtn.Interactable = MaxCoin != 0;
            yield return Wait.EndOfFrame;

            // A rival with fewer bids than there are rounds bids 0 in the rest.
            var bid = r - 1 < rival.use_coin.Length ? rival.use_coin[r - 1] : 0;
            SetUpRound(r, bid);
            // Without a manager there is nothing to bid, so the round goes on without waiting for
            // the player.
            if (MaxCoin != 0)
            {
                yield return Wait.Seconds(1);
                EnemyCoinBubbleRoot.Active = true;
                // Has no time limit: only onClickStartRound, or the yes of its warning, lets the
                // routine go on.
                yield return Wait.Until(() => AuctionStart);
                EnemyCoinBubbleRoot.Active = OutmatchedNote.Active = false;
            }

            // The bid is in: the controls rest until the next round's bidding, the bid button with them.
            AddCoinBtn.Interactable = DelCoinBtn.Interactable = StartRoundBtn.Interactable = false;
            var mineBid = Auction.AuctionOrganizeManager.ContainsKey(r) ? Auction.GetApplyCoin(r) : 0;
            // From the player's side: 30 against 20 gives 1, 20 against 20 gives 0, and 10 against
            // 20 gives -1. Two bids of 0 are a draw as well.
            var result =
                mineBid > bid ? 1
                : mineBid == bid ? 0
                : -1;
            // The last argument is 1 when the player paid to see this round's bid, which hides the
            // spy button, and 0 otherwise.
            Auction.SetAuctionResult(r, result, EnemyCoinSpyBtn.Active ? 0 : 1);
            (MyCoinText.Text, NpcCoinText.Text) = (
                ProjectUtility.GetThousandCommaText(mineBid),
                ProjectUtility.GetThousandCommaText(bid)
            );

            // Lets the stage finish its entrance, which an empty round would otherwise overtake,
            // having no bidding to wait for.
            yield return Wait.Until(() => AuctionAni.StateName == StageIdle);
            if (myChar is not null && mineBid > 0)
                myChar.Play(AuctionCharacter.Bid);
            npc.Play(AuctionCharacter.Bid);
            SoundPlayer.Instance.PlaySound("effect_auctionhouse_usecoin");
            yield return Wait.Seconds(0.1f);
            MySignUI.Active = mineBid > 0;
            NpcSignUI.Active = true;
            // Follows the rival's character, as the player's may be missing or, with a bid of 0,
            // never raise a paddle.
            yield return Wait.Until(() => npc.Animator.StateName == AuctionCharacter.BidIdle);
            // The paddles stay up a second past the short rise, long enough to read both bids.
            yield return Wait.Seconds(1);
            MySignUI.Active = NpcSignUI.Active = false;
            (MySignTrans, NpcSignTrans) = (null, null);
            AuctionStart = false;
            MyWinLose[r - 1].Marks[AuctionMarker.CurrentMark].Active = false;
            NpcWinLose[r - 1].Marks[AuctionMarker.CurrentMark].Active = false;
            // A draw marks both sides alike and skips the winner's cheer, the flying point and the
            // second they take.
            if (result == 0)
            {
                MyWinLose[r - 1].ShowOnly(AuctionMarker.DrawMark);
                NpcWinLose[r - 1].ShowOnly(AuctionMarker.DrawMark);
            }
            else
            {
                MarkWinner(result == 1);
                yield return Wait.Seconds(1);
            }
            PlayPrizeTween();
            AuctionAni.Play(StageResult);
            yield return Wait.Seconds(3);
            CoinOrganizeRoot.Active = false;
        }
        // The routine is about to end by itself, so the handle is dropped before the result can
        // lead to EndGame.
        AuctionCoroutin = null;
        ShowResult();
    }

    /// <summary>A rival without a CEO for the round still needs someone on the stand.</summary>
    private const int ManagerLooksFirst = Purrloft.Art.ManagerLooks.First;

    private void SetUpRound(int r, int bid)
    {
        RoundText.Format("str_auctionhouse_title_2", r);
        if (Tables.Get<AuctionRoundInfo>().GetData(r) is { } lot)
        {
            AuctionRewardResName = string.Format(lot.auction_item_icon, Rng.Range(1, lot.random_max + 1));
            AuctionRewardImg.Sprite = AuctionRewardResName;
        }
        AuctionRewardImg.Active = true;
        EnemyCoinSpyBtn.Active = true;
        EnemyCoinRoot.Active = false;
        // Spreads the hint around the bid by two separate random amounts. With a bid of 50, 8
        // above and 5 below, it reads 45~58; with a bid of 2 and 5 below, the lower end stops at
        // 1. A setting of 0 or less gives a spread of 1.
        var p =
            Auction.auction_house_random_coin_max_count > 0
                ? Rng.Range(1, Auction.auction_house_random_coin_max_count + 1)
                : 1;
        var m =
            Auction.auction_house_random_coin_min_count > 0
                ? Rng.Range(1, Auction.auction_house_random_coin_min_count + 1)
                : 1;
        // The exact bid is written already; OnClickShowEnemyCoin only switches EnemyCoinRoot on.
        EnemyCoinText.Text = ProjectUtility.GetThousandCommaText(bid);
        (rivalBid, rivalFloor) = (bid, Math.Max(1, bid - m));
        EnemyCoinRange.Text =
            $"{ProjectUtility.GetThousandCommaText(rivalFloor)}~{ProjectUtility.GetThousandCommaText(bid + p)}";
        // Needs the new floor and EnemyCoinRoot switched off first, or it would judge the cap by
        // the exact bid.
        UpdateOutmatched();
        AuctionAni.Play(StageStart);
        MyWinLose[r - 1].Marks[AuctionMarker.CurrentMark].Active = true;
        NpcWinLose[r - 1].Marks[AuctionMarker.CurrentMark].Active = true;
    }

    /// <summary>
    /// Called for a decided round only, after SetAuctionResult, so the counts already include it.
    /// </summary>
    private void MarkWinner(bool won)
    {
        var r = CurRound - 1;
        (won ? myChar : npcChar)?.Play(AuctionCharacter.Win);
        MyWinLose[r].ShowOnly(won ? AuctionMarker.WonMark : AuctionMarker.LostMark);
        NpcWinLose[r].ShowOnly(won ? AuctionMarker.LostMark : AuctionMarker.WonMark);
        var from = (won ? MyCharRoot : NpcCharRoot).WorldPosition;
        var to = (won ? MyWinText : NpcWinText).WorldPosition;
        ProjectUtility.IconGetEffect(
            from,
            to,
            AuctionScreens.WinPointIcon,
            "",
            () =>
            {
                // The scores change when the effect calls back, not when the round is decided. The
                // rival's score is the player's count of losses.
                MyWinText.Text = $"{Auction.GetWinCount()}";
                NpcWinText.Text = $"{Auction.GetLoseCount()}";
            },
            isCenter: true,
            firstMoveTime: PointFlightSeconds,
            // Held up over the hall itself: a wide window sets the rounds beside it, and the middle of the screen
            // there lies by the rival's score, where a point won seemed to go to the rival first.
            heldAt: Hall?.ScreenRect.Center
        );
    }

    private void PlayPrizeTween() =>
        AuctionRewardImg
            .TweenScale(0.2f, 0.6f)
            .Ease(Ease.InBack)
            .OnComplete(() =>
            {
                AuctionRewardImg.Active = false;
                // Restores the size that the tween shrank, as SetUpRound only turns the picture on
                // again and does not touch its scale.
                AuctionRewardImg.Scale = Vector2.One;
            });

    private void ShowResult()
    {
        var day = Game.SpecialDaySystem.CurIdx;
        // The special day may have changed during the game; the result is shown only while the
        // auction's own day is still running.
        if (day == Auction.TargetSeasonEvent)
        {
            var name = NpcName.Key ?? "";
            var spies = UseSpy;
            Game.UISystem.OpenUI<PopupAuctionResultWin>(popup => popup.Set(name, spies), EndGame);
            return;
        }
        Game.UISystem.OpenUI<PopupOneTimeEventDone>(onClose: () =>
        {
            // Ends the game first, telling it that the day's end has been shown, and only then
            // closes the other pop-ups and reports this one closed.
            EndGame(dayEndShown: true);
            Game.UISystem.ClosePopupAll();
            Game.SpecialDaySystem.OnHideDonePopup(null);
        });
    }

    public void EndGame() => EndGame(dayEndShown: false);

    /// <summary>Ends the game and closes the page; an auction that outlived its day is reset here.</summary>
    /// <param name="dayEndShown">The day's end pop-up was shown in place of the result.</param>
    private void EndGame(bool dayEndShown)
    {
        StopRoutine();
        AuctionAni.Play(StageInit);
        Auction.EndAuction();
        // Worked out once, before Reset and Hide, so that both checks below act on the same
        // answer.
        var dayEnded = Auction.TargetSeasonEvent != Game.SpecialDaySystem.CurIdx;
        if (dayEnded)
            Auction.Reset();
        BtnRoot.Active = false;
        ShowClose(true);
        // Rounds count from 1, so 0 matches none and the list of rounds lights no row.
        CurRound = 0;
        Hide();
        // A day that ran out while the result was up put off its end for the game: it comes now.
        if (dayEnded && !dayEndShown)
            Game.SpecialDaySystem.EndAfterAuction();
    }

    /// <summary>The round's manager takes the stand, when the round has one.</summary>
    private void LoadMyChar()
    {
        if (Auction.AuctionOrganizeManager.TryGetValue(CurRound, out var mine) && mine > 0)
            myChar = LoadChar(MyCharRoot, mine, rival: false);
    }

    private AuctionCharacter LoadNpcChar(AuctionNpcData rival)
    {
        // Rounds count from 1 and the table's list from 0; a round past the end of the list gets
        // the first of the manager looks.
        var ceo = CurRound - 1 < rival.ceo_idx.Length ? rival.ceo_idx[CurRound - 1] : ManagerLooksFirst;
        npcChar = LoadChar(NpcCharRoot, ceo, rival: true);
        return npcChar;
    }

    private AuctionCharacter LoadChar(Widget root, int managerIdx, bool rival)
    {
        var character = new AuctionCharacter(managerIdx, rival);
        root.AddChild(character.Height(CharacterSide).AlongBottom());
        character.MoveToFirst();
        character.Play(AuctionCharacter.Idle);
        return character;
    }

    private void ReleaseCharacters()
    {
        myChar?.Destroy();
        npcChar?.Destroy();
        (myChar, npcChar, MySignTrans) = (null, null, null);
    }

    private void UpdateOrganizeCoin()
    {
        RemainCoinText.Format(
            "str_auctionhouse_setting_desc_2",
            ProjectUtility.GetThousandCommaText(Auction.GetRemainCoin())
        );
        CoinText.Text = ProjectUtility.GetThousandCommaText(Auction.GetApplyCoin(CurRound));
    }

    /// <summary>
    /// Keeps the bid between 0 and the manager's cap: with a cap of 30, adding stops at 30 and
    /// taking away stops at 0.
    /// </summary>
    private void UpdateCoinButtons()
    {
        var bid = Auction.GetApplyCoin(CurRound);
        AddCoinBtn.Interactable = bid < MaxCoin;
        DelCoinBtn.Interactable = bid > 0;
    }

    private void OnClickAddCoin()
    {
        Auction.AddApplyCoin(CurRound);
        UpdateOrganizeCoin();
        UpdateCoinButtons();
    }

    private void OnClickDelCoin()
    {
        Auction.DelApplyCoin(CurRound);
        UpdateOrganizeCoin();
        UpdateCoinButtons();
    }

    private void onClickStartRound()
    {
        // Warns that no coins are left for the rounds to come; on the last round there are none to
        // save for. Declining leaves AuctionStart unset, so the bidding stays open.
        if (Auction.GetRemainCoin() < 1 && CurRound < AuctionSystem.RoundCount)
        {
            Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
                popup.Show(
                    "str_auctionhouse_no_coin_title",
                    "str_auctionhouse_no_coin_desc",
                    onYes: () => AuctionStart = true,
                    yesKey: "str_auctionhouse_no_coin_btn_yes",
                    noKey: "str_auctionhouse_no_coin_btn_no"
                )
            );
            return;
        }
        AuctionStart = true;
    }

    /// <summary>
    /// Gives 0 for a line-up without managers, where Max alone would throw on an empty sequence.
    /// </summary>
    private static int LargestCap() =>
        Auction
            .AuctionOrganizeManager.Values.Where(manager => manager > 0)
            .Select(AuctionSystem.CoinCapOf)
            .DefaultIfEmpty(0)
            .Max();

    private void SetManager()
    {
        // A round missing from the line-up and one holding a number below 1 both count as empty,
        // and leave the cap at 0.
        var empty = !Auction.AuctionOrganizeManager.TryGetValue(CurRound, out var manager) || manager < 1;
        ManagerRoot.Active = !empty;
        NoManagerNote.Active = EmptySeatImg.Active = empty;
        if (empty)
        {
            MaxCoin = 0;
            return;
        }
        MaxCoin = AuctionSystem.CoinCapOf(manager);
        ManagerImg.Sprite = Tables.Get<ManagerInfo>().GetData(manager)?.img;
        MaxCoinText.Label.Format("str_auctionhouse_npc_desc_3", ProjectUtility.GetThousandCommaText(MaxCoin));
        // At the start of a round the floor is still 0, which keeps the note off; it matters when
        // the manager's details close in mid-round.
        UpdateOutmatched();
    }

    // The rival's bid of the round, and the least of it that the hint gives away; 0 until the round is set up.
    private int rivalBid;
    private int rivalFloor;

    /// <summary>
    /// Shows the note while the round's cap cannot beat the rival: at most the hint's lower end, or at most the bid
    /// itself once the player has looked at it. A cap equal to the bid can only draw.
    /// </summary>
    private void UpdateOutmatched()
    {
        // With a bid of 50 and a floor of 45, a cap of 47 shows no note from the hint alone, as 47
        // may still seem enough; after a look at the bid, 47 is below 50 and the note appears.
        var known = EnemyCoinRoot.Active ? rivalBid : rivalFloor;
        OutmatchedNote.Active = MaxCoin > 0 && rivalFloor > 0 && MaxCoin <= known;
        if (OutmatchedNote.Active)
            OutmatchedNote.Format("str_auctionhouse_outmatched", ProjectUtility.GetThousandCommaText(MaxCoin));
    }

    private void OnClickManagerInfo()
    {
        if (!Auction.AuctionOrganizeManager.TryGetValue(CurRound, out var manager) || manager < 1)
            return;
        Game.UISystem.OpenUI<PopupAuctionManagerInfo>(
            popup => popup.Set(manager),
            () =>
            {
                // Reads the cap again, as it may differ once the pop-up closes, and must come
                // before the buttons, which compare the bid with it.
                SetManager();
                UpdateCoinButtons();
            }
        );
    }

    private void OnClickShowEnemyCoin()
    {
        var price = Auction.auction_house_spy_gem_count_1;
        // Without enough gems the shop opens and nothing is counted, charged or shown.
        if (!ProjectUtility.CheckCost(CurrencyID.Cash, price))
        {
            AuctionScreens.OpenGemShop();
            return;
        }
        UseSpy++;
        ProjectUtility.ConsumeCashLog(price, Services.QvAnalyticsProp.LogCostCashType.AuctionSpy);
        // The price is taken by giving a negative reward of gems.
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, 0, -price);
        // Removes the button, so a round's bid is paid for once; PlayRounds later reads this same
        // state to report the look.
        EnemyCoinSpyBtn.Active = false;
        EnemyCoinRoot.Active = true;
        // Runs after EnemyCoinRoot is on, so the note is now judged by the exact bid.
        UpdateOutmatched();
    }
}
