/*
 * Draws one level of an event's reward track and handles claiming it. SetRewards loads the level's
 * row from one of two tables, fills the cells and ends in UpdateBtn, which derives the look of the
 * buttons, lock, badge and cover from the saved reached and received levels. UpdateBtn can be
 * called again alone when those levels change, with isInit false to animate the unlocking. A claim
 * goes through OnClickReward, which checks the order of levels, raises a flag on the open page and
 * records the level. Info taps open either a detail popup or a name bubble, only after the page's
 * other bubbles are put away.
 */
using Purrloft.Shop;
using static Purrloft.Events.OneTimeEventSystem;

namespace Purrloft.Events.Screens;

/// <summary>One level of an event's reward track: its storey, its rewards, and the button that takes them.</summary>
public sealed class ItemOnetimeReward : Widget
{
    /// <summary>
    /// A row shows at most this many rewards: SetRewards walks the cells and not the list.
    /// </summary>
    public const int Cells = 2;
    private const float CellSide = 108;
    private const float UnlockSeconds = 1.3f;
    private const float ButtonWidth = 190;
    private const float LockShake = 10;

    private readonly TweenScriptComponent CurLevelTween;
    private readonly Card frame;
    /// <summary>
    /// Asked at the moment of a claim, to choose which page must be open; the table is chosen
    /// separately, by the argument of SetRewards.
    /// </summary>
    private readonly Func<bool> isSpecialKind;
    /// <summary>
    /// The pending end of an unlock. UpdateBtn stops it before starting over, so an older wait
    /// can't overwrite the newer lock and badge state.
    /// </summary>
    private Routine? unlockWait;

    public ItemOnetimeReward(Func<bool> isSpecialKind)
    {
        this.isSpecialKind = isSpecialKind;
        ItemArticles = [.. Enumerable.Range(0, Cells).Select(_ => new ItemArticle(showName: false, CellSide))];
        // Texts, bubbles, icons and buttons are built in step with ItemArticles, so one index
        // addresses the same reward in each of them.
        infoTexts = [.. ItemArticles.Select(_ => Theme.Small())];
        infoBubbles = [.. infoTexts.Select(text => (Widget)Theme.Bubble(text).Pin(Anchor.Top).Hidden())];
        infoIcons = [.. ItemArticles.Select(_ => Theme.Icon("Icon_Info", IconSize.Tiny).Pin(Anchor.TopRight).Hidden())];
        infoButtons =
        [
            .. ItemArticles.Select(
                (cell, i) => Theme.Tappable(Stack(cell, infoIcons[i], infoBubbles[i])).OnClick(() => OnClickInfo(i))
            ),
        ];
        CurLevelTween = ProgressOn.Attach(TweenScriptComponent.Breathe());
        RewardBtn.OnClick(OnClickReward);
        CashBtn.OnClick(OnClickReward);
        LockAnimator = LockObject.Attach(new Animator { DefaultState = "Idle" });
        LockAnimator.State("Idle");
        // The lock makes three full swings in half a second while their size fades to nothing. At
        // t = 1/12 the sine is 1 and the rotation is 10 × 11/12, about 9.2; at t = 0 and t = 1 it
        // is 0, so the lock starts and ends straight.
        LockAnimator
            .State("Unlock", 0.5f, t => LockObject.Rotation = MathF.Sin(t * MathF.PI * 6) * LockShake * (1 - t))
            .Then("Idle");
        var level = Stack(ProgressOff, ProgressOn, CurLevelText).Sized(IconSize.Medium);
        var buttons = Stack(
                RewardBtn.With(ReddotObject),
                CashBtn,
                LockObject.Pin(Anchor.TopRight, new Vector2(-Space.Small))
            )
            .Width(ButtonWidth);
        frame = Theme.Card(
            // The buttons' room stays when they are away, as on the top floor until it is reached, so that every
            // row's rewards stand in one column.
            Row(level, Row(infoButtons).Gap(Space.Tiny).Grow(), Stack(BtnRoot.With(buttons)).Width(ButtonWidth))
                .Gap(Space.Small),
            DimObject
        );
        this.With(frame);
    }

    public ImmutableArray<ItemArticle> ItemArticles { get; }

    /// <summary>Each reward's tap: a bubble with its name, or its details for those that have them.</summary>
    public ImmutableArray<GameButton> infoButtons { get; }

    /// <summary>Marks a reward whose tap opens its details.</summary>
    public ImmutableArray<Picture> infoIcons { get; }

    public ImmutableArray<Widget> infoBubbles { get; }

    public ImmutableArray<Label> infoTexts { get; }

    /// <summary>Shown once the level is reached.</summary>
    public Picture ProgressOn { get; } = Theme.Icon(Art.OneTimeArt.LevelOn, IconSize.Medium);

    private Picture ProgressOff { get; } = Theme.Icon(Art.OneTimeArt.LevelOff, IconSize.Medium);

    public Label CurLevelText { get; } = Theme.Bright();

    public Widget BtnRoot { get; } = Stack();

    public LipButton RewardBtn { get; } = Theme.Button("str_onetime_reward_btn", Tone.Green).Compact();

    public LipButton CashBtn { get; } = Theme.Button(null, Tone.Sky).Compact();

    public Label CashText => CashBtn.Caption;

    public Box ReddotObject { get; } = Theme.Badge();

    public Picture LockObject { get; } = Theme.Icon("Icon_Lock", IconSize.Small);

    public Animator LockAnimator { get; }

    /// <summary>Covers a level whose rewards were taken.</summary>
    public Picture DimObject { get; } = Theme.Mark("Icon_Check");

    public int CurLevel { get; private set; }

    private int curStep;
    private int curSpecialIdx;
    private List<OnetimeRewardData> curRewards = [];
    private bool hasCompanyExpReward;

    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    private static OneTimeEventData Data => Game.UserData.OneTimeEventData;

    /// <summary>Fills the row for level <paramref name="order"/> + 1 of the kind's table.</summary>
    public void SetRewards(int order, bool isSpecial)
    {
        // The old rewards are cleared before the lookup, so a level without a table row leaves the
        // widget hidden and holds nothing from its previous use.
        curRewards = [];
        hasCompanyExpReward = false;
        CurLevel = order + 1;
        IOneTimeLevelRow? row = isSpecial
            ? Tables.Get<OneTimeSpecialReward>().GetData(CurLevel)
            : Tables.Get<OneTimeEventReward>().GetData(CurLevel);
        Active = row is not null;
        if (row is null)
            return;
        curRewards = RewardsOf(row);
        curStep = row.step;
        curSpecialIdx = row.shop_special_idx;
        foreach (var (i, cell) in ItemArticles.Index())
        {
            infoBubbles[i].Active = false;
            if (i >= curRewards.Count)
            {
                cell.Active = infoButtons[i].Active = false;
                continue;
            }
            // A main-reward entry is resolved to what the event gives at present. Only the local
            // values change: the region still comes from the row, and curRewards keeps the
            // unresolved entry.
            var (type, idx, region, value, icon) = curRewards[i];
            if (type == MainRewardType)
                Events.GetOneTimeMainRewards(out type, out idx, out value, out icon);
            cell.Set(type, idx, region, value, icon, showInfoBtn: false, isCountChar: false, isTimeRevenue: true);
            // The button follows the cell's state after Set, so a hidden cell leaves no tappable
            // gap.
            infoButtons[i].Active = cell.Active;
            infoTexts[i].Text = ProjectUtility.GetRewardString(type, idx, region);
            // The icon depends on the same lookup that OnClickInfo uses, so it appears just where
            // a tap opens details.
            infoIcons[i].Active = DetailOf(type, idx) is not null;
            // One such reward among the cells is enough to make OnClickReward check for room
            // before the claim.
            hasCompanyExpReward |= type == (int)Config.RewardType.CompanyExp;
        }
        CurLevelText.Text = $"{curStep}F";
        UpdateBtn(isInit: true);
    }

    public void UpdateBtn(bool isInit)
    {
        // With level 5 reached and level 3 received, row 3 is received, row 4 is next and can be
        // claimed, row 5 is reached but must wait for row 4, and row 6 is not reached yet.
        var received = Data.OneTimeReceiveLevel >= CurLevel;
        var reached = Data.OneTimeLevel >= CurLevel;
        var next = CurLevel - Data.OneTimeReceiveLevel == 1;
        var paid = curSpecialIdx > 0;

        DimObject.Active = received;
        frame.Grey = received;
        foreach (var button in infoButtons)
            button.Interactable = !received;

        ProgressOn.Active = reached;
        if (CurLevel == Data.OneTimeLevel + 1)
            CurLevelTween.Play();
        else
            CurLevelTween.Pause();

        // A positive shop index makes the level a paid one, so at most one of the two buttons
        // shows, and neither once the rewards are taken.
        RewardBtn.Active = !received && !paid;
        CashBtn.Active = !received && paid;
        if (CashBtn.Active)
            SetPriceText(curSpecialIdx);
        // Rows below the top keep their buttons until received, even when out of reach. The top
        // row shows them only once it is reached.
        BtnRoot.Active = CurLevel < Events.MaxLevel ? !received : reached;

        // A received level is never next, so it is excluded explicitly; otherwise it would show a
        // lock again after being claimed.
        var locked = !reached || (!next && !received);
        var dotted = reached && next && !received && !paid;
        // A level out of reach keeps its button for the toast that says why, but looks locked, as the kit's locks do,
        // rather than a green claim beside every floor still to be built.
        RewardBtn.LooksDisabled = locked;
        unlockWait?.Stop();
        // A first fill sets the lock and badge at once. A later refresh plays the shake and
        // changes the lock only after UnlockSeconds, so that the animation can be seen before the
        // lock goes.
        if (isInit)
        {
            LockAnimator.Play("Idle");
            LockObject.Active = locked;
            ReddotObject.Active = dotted;
            return;
        }
        LockAnimator.Play(locked ? "Idle" : "Unlock");
        // The badge of a claimed level goes at once, not after the wait, as there is nothing left
        // to claim.
        if (received)
            ReddotObject.Active = false;
        unlockWait = this.After(
            UnlockSeconds,
            () =>
            {
                LockObject.Active = locked;
                if (!received)
                    ReddotObject.Active = dotted;
            }
        );
    }

    public void SetPriceText(int shopIdx)
    {
        // Without a product, or with an empty product id, the caption keeps the text it had.
        if (Tables.Get<ShopSpecial>().GetData(shopIdx) is { product_id.Length: > 0 } product)
            CashText.Text = ShopSystem.GetPriceText(product.product_id);
    }

    /// <summary>
    /// Both buttons lead here. With level 5 reached and level 3 received, row 4 goes on to the
    /// claim, row 5 gets the toast about order and row 6 the toast about its level.
    /// </summary>
    private void OnClickReward()
    {
        if (Data.OneTimeLevel < CurLevel)
            PopupToastmessage.Open("str_onetime_toast_item_level");
        else if (CurLevel - Data.OneTimeReceiveLevel == 1)
        {
            // This check comes before the page flag and the saved level are touched, so a refused
            // claim changes nothing and can be tried again.
            if (hasCompanyExpReward && !Game.CompanySystem.CheckCompanyExpRewardEnable(0))
            {
                PopupToastmessage.Open("str_roulette_alarm");
                return;
            }
            if (isSpecialKind())
            {
                // The claim needs its own page open and is dropped silently otherwise. OnRewarding
                // is raised before the level is recorded, so whatever that call sets off already
                // finds it set; this row does not lower it.
                if (
                    !Game.UISystem.IsOpenUI<PageSpecialEvent>()
                    || Game.UISystem.GetUI<PageSpecialEvent>() is not { } special
                )
                    return;
                special.OnRewarding = true;
            }
            else if (
                !Game.UISystem.IsOpenUI<PageOneTimeEvent>() || Game.UISystem.GetUI<PageOneTimeEvent>() is not { } page
            )
                return;
            else
                page.OnRewarding = true;
            Events.SetOneTimeReceiveLevel(CurLevel);
        }
        else
            PopupToastmessage.Open("str_onetime_toast_item_lock");
    }

    /// <summary>What a reward's details show, for the kinds that have them; none shows its name in a bubble.</summary>
    private static Action<Rewards.Screens.PopupRewardDetail>? DetailOf(int type, int idx) =>
        (Config.RewardType)type switch
        {
            Config.RewardType.Currency
                when (Config.CurrencyID)idx
                    is Config.CurrencyID.BasicTarotTicket
                        or Config.CurrencyID.SpecialTarotTicket => popup => popup.SetTarotTicket(idx),
            Config.RewardType.Plant => popup =>
            {
                popup.SetPlant(idx);
                popup.SetTopTitleText(
                    Localize.Format("str_tarot_info_reward_plant", ProjectUtility.GetRewardString(type, idx, 0))
                );
            },
            Config.RewardType.BuffObjects => popup => popup.SetBuffObject(idx),
            Config.RewardType.Company => popup => popup.SetCompany(idx),
            Config.RewardType.Car => popup => popup.SetCar(idx),
            _ => null,
        };

    private void OnClickInfo(int i)
    {
        // Type and index are read from the cell and not from curRewards, because a main reward is
        // resolved only on its way into the cell.
        var cell = ItemArticles[i];
        if (DetailOf(cell.Type, cell.Idx) is { } detail)
        {
            Game.UISystem.OpenUI(detail);
            return;
        }
        // If both pages are open, the one-time page is used; with neither open, no bubble is
        // shown.
        var page =
            Game.UISystem.IsOpenUI<PageOneTimeEvent>() ? (UIBase?)Game.UISystem.GetUI<PageOneTimeEvent>()
            : Game.UISystem.IsOpenUI<PageSpecialEvent>() ? Game.UISystem.GetUI<PageSpecialEvent>()
            : null;
        if (page is null)
            return;
        // Hiding comes first, since doing it afterwards would also close the bubble just opened.
        // The returned touch widget is switched on last, together with the new bubble.
        var screenTouch = OneTimePages.HideInfoBubbles(page);
        infoBubbles[i].Active = true;
        screenTouch.Active = true;
    }

    public void HideAllBubble()
    {
        foreach (var bubble in infoBubbles)
            bubble.Active = false;
    }
}
