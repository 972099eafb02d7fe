/*
 * Plays the opening of card boxes, from the closed box through one reveal per drawn entry to a
 * grid of the merged haul. Show grants the rewards and fills the hidden grids before the box is
 * opened, so a skip loses nothing. Control follows state: Show, WaitOpen once the page is up,
 * Opening while PlayRewardAnimation steps through the draws, then Result, which a skip reaches
 * directly. The animator's pose methods move the widgets, and Place, run on every update, fits the
 * result to a phone or a wide window.
 */
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>
/// Opens card boxes: grants what they hold at once, then throws the lid open and shows the cards one by one, and at
/// last all of them together.
/// </summary>
[UIPath("UI/Page/PageGacha")]
public sealed class PageGacha : UIBase
{
    /// <summary>
    /// Gates the buttons: OnClickOpen acts in WaitOpen alone, and OnClickSkip in WaitOpen or
    /// Opening. Show starts the cycle over, so the page can be used for another opening.
    /// </summary>
    public enum GachaState
    {
        Init = 0,
        Show = 1,
        WaitOpen = 2,
        Opening = 3,
        Result = 4,
        Hide = 5,
        NextAction = 6,
    }

    private const string ShowState = "Show";
    private const string NormalState = "Normal";
    private const string PremiumState = "Premium";
    private const string ResultState = "Result";
    private const int GridColumns = 3;

    // The card rises out of the suitcase, which sinks and shrinks below it; canvas units.
    private const float RevealScale = 1.25f;
    private const float RevealRise = 140;
    private const float BoxDrop = 380;

    /// <summary>
    /// Copies of the draws in their order, taken before Merge joins equal ones, so that a manager
    /// drawn three times is also revealed three times.
    /// </summary>
    private readonly List<RewardItemData> animReward = [];

    /// <summary>Canvas units a drawn card would like: three across a phone, and as many as the draw holds across a wide window.</summary>
    private const float CardWidth = 290;

    private const float ArticleWidth = 210;

    private readonly GridBox grid = Flowing(GridColumns, CardWidth);
    private readonly GridBox articleGrid = Flowing(GridColumns + 1, ArticleWidth);
    private readonly ScrollView resultScroll;

    /// <summary>Where the result's cards stand: straight on the dimmed world on a phone, on a panel beside the haul in a wide window.</summary>
    private readonly Widget phoneResultHome = Stack();
    /// <summary>
    /// The one resultScroll stands in either this home or the phone's; Place moves it when the
    /// window's shape changes.
    /// </summary>
    private readonly Widget wideResultHome = Stack();
    private readonly Card resultPanel;
    private readonly Widget stage;
    /// <summary>
    /// The shape that resultScroll was last placed for. It is null before the first Place, so that
    /// the first call puts the list into a home whatever the shape.
    /// </summary>
    private bool? laidWide;

    /// <summary>How much larger a short draw's cards stand on a wide window's panel, so that they fill it.</summary>
    private const float Magnified = 1.5f;

    /// <summary>The most cells that still fit the panel magnified.</summary>
    private const int MostMagnifiedCells = 8;

    /// <summary>
    /// Written by Place and read by PoseResult, so that the pop-in ends at the size the list was
    /// laid out for. It is 1 on a phone, before the result and for draws of more than
    /// MostMagnifiedCells cells.
    /// </summary>
    private float magnification = 1;

    /// <summary>The grid's cells that this opening fills.</summary>
    private int shownCells;
    private readonly Widget revealRoot;
    private readonly Sunburst rays;
    private readonly ParticleWidget burst = new(Sparks.Celebration) { Active = false };
    private readonly Animator animator;
    /// <summary>
    /// The very list that the caller handed to Show, which Merge shortens in place.
    /// </summary>
    private List<RewardItemData> reward = [];
    private Routine? rewardRoutine;

    public PageGacha()
    {
        resultScroll = Theme.Scroll(grid.Hug(), articleGrid.Hug()).Grow();
        rays = Theme.Rays(Spacer()).Cover();
        revealRoot = Column(GradeFrame.Hug(), Stack(rays, burst, CurCardItem, CurItemArticle), CurName)
            .Gap(Space.Small);
        stage = Stack(CardBoxObj, revealRoot).Grow();
        resultPanel = Theme.Panel(Row(Haul, wideResultHome.Grow()).Gap(Space.Huge).EqualHeights().Grow());
        resultPanel.Padding = new Insets(Space.Huge);
        animator = Attach(new Animator { RealTime = true });
        animator.State(ShowState, 0.5f, PoseShow);
        // Entering a reveal state opens the lid, fires the sparks and plays the sound, so this
        // happens anew for each entry shown and not just for the first.
        animator.State(NormalState, 0.9f, PoseReveal).OnEnter(() => Reveal(false));
        animator.State(PremiumState, 1.2f, PoseReveal).OnEnter(() => Reveal(true));
        animator.State(ResultState, 0.35f, PoseResult);
    }

    public GachaState state { get; private set; } = GachaState.Init;
    public int NormalKeyRewardCount { get; private set; }
    public int PremiumKeyRewardCount { get; private set; }

    public CardBoxComponent CardBoxObj { get; } = new(IconSize.Hero);
    public ItemManagerCard CurCardItem { get; } = new() { IgnoresInput = true };
    public Chip GradeFrame { get; } = Theme.Chip(tone: Tone.Sky);
    public ItemArticle CurItemArticle { get; } = new(showName: true, side: IconSize.Huge);
    public Label CurName { get; } = Theme.Display();
    public LipButton SkipBtn { get; } = Theme.Button("str_gacha_skip", Tone.Cream, "Icon_Skip");
    public LipButton OpenBtn { get; } = Theme.Button("str_gacha_open", Tone.Gold, "Icon_Key_Normal");
    public LipButton ConfirmBtn { get; } = Theme.Button("str_yes", Tone.Teal);
    public List<ItemManagerCard> GridCardList { get; } = [];
    public List<ItemArticle> GridRewardList { get; } = [];

    /// <summary>In a wide window, what the opening came to, beside its cards.</summary>
    public GachaHaul Haul { get; } = new();

    protected override float? Shade => 0.85f;

    protected override ScreenMotion Motion => ScreenMotion.Fade;

    /// <summary>
    /// The upper limit is twice the given columns: 6 for the cards, which ask for 3, and 8 for the
    /// articles, which ask for 4.
    /// </summary>
    private static GridBox Flowing(int columns, float cellWidth) =>
        new(columns)
        {
            ColumnWidth = cellWidth,
            MaxColumns = 2 * columns,
            Gap = Space.Medium,
        };

    protected override Widget Layout()
    {
        var buttons = Theme.Buttons(
            SkipBtn.OnClick(OnClickSkip),
            OpenBtn.OnClick(OnClickOpen).Anchored(TutorialIdent.TutoManager_GachaOpenBtn),
            ConfirmBtn.OnClick(Hide)
        );
        var overlay = Theme.Overlay(
            Theme.Ribbon("str_gacha_title", Tone.Plum),
            stage,
            phoneResultHome.Grow(),
            resultPanel.Grow(),
            buttons
        );
        // A wide window's result stands on a panel across the window, the haul beside the cards; the buttons keep
        // a phone's width.
        overlay.Width = null;
        overlay.Cover();
        buttons.MaxWidth = Canvas.ReferenceSize.X - overlay.Padding.Total.X;
        Place();
        return overlay;
    }

    /// <summary>Sets the result where the window's shape puts it, and the reveal's stage aside while it shows.</summary>
    private void Place()
    {
        // Read afresh on each call, so that a window resized in the middle of a result changes
        // over on the next update.
        var wide = PageFrame.IsWideWindow;
        var result = state == GachaState.Result;
        stage.Active = !(wide && result);
        resultPanel.Active = wide && result;
        phoneResultHome.Active = !wide && resultScroll.Active;
        // Eight cells are laid out at 1.5 on a wide window, nine at 1. With a room 900 wide, eight
        // cells get 900 / 1.5 = 600 to lay out in and are then drawn 600 * 1.5 = 900 wide.
        magnification = wide && result && shownCells <= MostMagnifiedCells ? Magnified : 1;
        // Laid out in the room that the magnification leaves, the list fills its home once drawn larger; a short
        // list stands in the middle of it.
        var room = wideResultHome.Rect;
        (resultScroll.Width, resultScroll.Height) = wide
            ? (
                room.Width / magnification,
                Math.Min(room.Height / magnification, resultScroll.Content.Rect.Height + resultScroll.Padding.Total.Y)
            )
            : ((float?)null, (float?)null);
        // Until the result animation has ended, PoseResult drives the scale; writing it here
        // earlier would cut off the pop-in. Afterwards this keeps the scale right when the window
        // changes.
        if (result && animator.NormalizedTime >= 1)
            resultScroll.Scale = new Vector2(magnification);
        if (laidWide == wide)
            return;
        laidWide = wide;
        (wide ? wideResultHome : phoneResultHome).AddChild(resultScroll);
    }

    protected override void Update() => Place();

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        // The box accepts a click only after the page has finished showing. The test keeps a page
        // already in another state from falling back to WaitOpen.
        if (state == GachaState.Show)
            state = GachaState.WaitOpen;
    }

    /// <param name="costType">The kind of box: 4 advert, 5 normal keys, 6 premium keys.</param>
    /// <param name="openCount">Boxes opened at once.</param>
    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public void Show(int costType, List<RewardItemData> rewardData, int openCount)
    {
        // Holds the page open during the reveal; SetResult lifts it when the confirm button
        // appears.
        DontCloseInteraction = true;
        // A lesson points at the confirm button only once the cards are all out, since pointing shows it.
        if (
            Game.TutorialSystem.GetRegister(TutorialIdent.TutoManager_GachaConfirmBtn) is { } confirm
            && confirm.Owner == ConfirmBtn
        )
            Game.TutorialSystem.RemoveRegister(TutorialIdent.TutoManager_GachaConfirmBtn, confirm);
        animator.Play(ShowState);
        SkipBtn.Active = OpenBtn.Active = true;
        ConfirmBtn.Active = false;
        OpenBtn.IconSprite =
            costType == 6 ? "Icon_Key_Premium"
            : costType == 4 ? "HUD_Icon_Ads"
            : "Icon_Key_Normal";
        CardBoxObj.Set(costType);
        CardBoxObj.SetOpen(false);
        // A page used before still has its result or last card up, so both are put away before the
        // new box appears.
        revealRoot.Active = resultScroll.Active = false;

        animReward.Clear();
        animReward.AddRange(rewardData.Select(r => new RewardItemData(r.rewardType, r.rewardIdx, r.rewardValue, -1)));
        (NormalKeyRewardCount, PremiumKeyRewardCount) = (0, 0);
        // Set before the closing Place call, which would otherwise still lay the page out as the
        // result of an earlier opening.
        state = GachaState.Show;
        reward = rewardData;
        Merge(reward);

        // Taken after merging, so equal managers share one cell and are granted in one call with
        // their summed value.
        var cards = reward.Where(r => r.rewardType == (int)RewardType.Manager).ToList();
        var others = reward.Where(r => r.rewardType != (int)RewardType.Manager).ToList();
        // Has to come before the loops below: it makes enough cells for their indices and hides
        // them all, and the loops then switch on the ones they fill.
        CheckGridSize(cards.Count, others.Count);
        foreach (var (i, card) in cards.Index())
        {
            Grant(card);
            GridCardList[i].Active = true;
            GridCardList[i].Set(card.rewardIdx, (int)card.rewardValue, false);
        }
        foreach (var (j, other) in others.Index())
        {
            Grant(other);
            // Keys are granted here like the rest, but also counted, so that their progress can be
            // shown once the page has closed.
            if (other.rewardType == (int)RewardType.Item && other.rewardIdx == (int)ItemIdx.Manager_Key2)
                PremiumKeyRewardCount += (int)other.rewardValue;
            if (other.rewardType == (int)RewardType.Item && other.rewardIdx == (int)ItemIdx.Manager_Key1)
                NormalKeyRewardCount += (int)other.rewardValue;
            var article = GridRewardList[j];
            article.Active = true;
            article.Set(other.rewardType, other.rewardIdx, 0, other.rewardValue, isCountChar: true);
        }
        // Counts merged cells, not draws: ten draws that merge into five managers and two articles
        // give 7, which is few enough to be magnified.
        shownCells = cards.Count + others.Count;
        Haul.Set(costType, openCount, reward);
        ManagerCardSystem.LogSuitCasseBuy(costType, openCount);
        Place();
    }

    /// <summary>Adds every entry into the first of its kind, from the last entry up.</summary>
    public static void Merge(List<RewardItemData> rewards)
    {
        // Going from the end keeps the indices still to visit valid while entries are removed.
        // With A1, B2, A3, the last entry goes into the first, giving A4, B2, and B then finds
        // itself and stays. Lists of no or one entry are left as they are.
        for (var i = rewards.Count - 1; i > 0; i--)
        {
            var first = rewards.FindIndex(r =>
                r.rewardType == rewards[i].rewardType && r.rewardIdx == rewards[i].rewardIdx
            );
            // The search always finds at least the entry itself, so this means that no equal entry
            // stands before it.
            if (first >= i)
                continue;
            rewards[first].rewardValue += rewards[i].rewardValue;
            rewards.RemoveAt(i);
        }
    }

    private static void Grant(RewardItemData entry) =>
        Game.UserData.SetReward(entry.rewardType, entry.rewardIdx, RegionType.Active, (int)entry.rewardValue);

    /// <summary>
    /// Cells are added when an opening needs more than there are, and kept for later ones. Hiding
    /// them all clears what a larger opening left behind.
    /// </summary>
    public void CheckGridSize(int cardSize, int rewardSize)
    {
        while (GridCardList.Count < cardSize)
            GridCardList.Add(grid.AddChild(new ItemManagerCard { IgnoresInput = true }));
        while (GridRewardList.Count < rewardSize)
            GridRewardList.Add(articleGrid.AddChild(new ItemArticle(showName: true)));
        foreach (var cell in GridCardList.Cast<Widget>().Concat(GridRewardList))
            cell.Active = false;
    }

    public void OnClickOpen()
    {
        if (state != GachaState.WaitOpen)
            return;
        // Skip stays up, so that the player can still leave the reveal early.
        OpenBtn.Active = false;
        state = GachaState.Opening;
        rewardRoutine?.Stop();
        rewardRoutine = StartRoutine(PlayRewardAnimation());
    }

    public void OnClickSkip()
    {
        if (state is not (GachaState.WaitOpen or GachaState.Opening))
            return;
        // Stopped first, or the routine would go on to play the next card over the result. Before
        // the box is opened there may be no routine yet.
        rewardRoutine?.Stop();
        SetResult();
    }

    /// <summary>
    /// Reveals the unmerged draws one by one and goes on when the animator has finished each state.
    /// A manager shows its card and grade, and a premium one plays the longer state; any other
    /// reward shows an article and plays the normal state.
    /// </summary>
    public IEnumerator<Wait> PlayRewardAnimation()
    {
        foreach (var (place, entry) in animReward.Index())
        {
            revealRoot.Active = true;
            CurCardItem.Active = GradeFrame.Active = true;
            CurItemArticle.Active = false;
            string stateName;
            if (entry.rewardType == (int)RewardType.Manager)
            {
                var premium = ManagerCardSystem.GetManagerGrade(entry.rewardIdx) == (int)ManagerGrade.Premium;
                GradeFrame.Tone = premium ? Tone.Gold : Tone.Sky;
                CurCardItem.Set(entry.rewardIdx, (int)entry.rewardValue, false);
                // A local of this pass, because the composed text keeps using it after entry has
                // moved on to the next draw.
                var manager = entry.rewardIdx;
                GradeFrame.Label.Compose(() => ManagerCardSystem.GetManagerGradeName(manager));
                CurName.Key = Tables.Get<ManagerInfo>().Require(entry.rewardIdx).name;
                stateName = premium ? PremiumState : NormalState;
            }
            else
            {
                CurCardItem.Active = GradeFrame.Active = false;
                CurItemArticle.Active = true;
                CurItemArticle.Set(entry.rewardType, entry.rewardIdx, 0, entry.rewardValue, isCountChar: true);
                CurItemArticle.NameText.Text = CurName.Text = ProjectUtility.GetRewardString(
                    entry.rewardType,
                    entry.rewardIdx,
                    RegionType.Active
                );
                stateName = NormalState;
            }
            animator.Play(stateName);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
            yield return Wait.Until(() => animator.NormalizedTime >= 1);
            // If the state has changed during the wait, the result is already up and must not be
            // covered by another reveal.
            if (state != GachaState.Opening)
                yield break;
            if (place == animReward.Count - 1)
                SetResult();
        }
        rewardRoutine = null;
    }

    /// <summary>
    /// Reached from the last reveal or from a skip. The state is set before Place, which decides by
    /// it whether the stage gives way to the panel.
    /// </summary>
    public void SetResult()
    {
        SkipBtn.Active = OpenBtn.Active = false;
        ConfirmBtn.Active = true;
        // Show takes this registration away at the start of an opening, so a lesson finds the
        // confirm button from here on.
        TutorialRegister.Move(ConfirmBtn, TutorialIdent.TutoManager_GachaConfirmBtn);
        DontCloseInteraction = false;
        revealRoot.Active = false;
        resultScroll.Active = true;
        CardBoxObj.Active = false;
        animator.Play(ResultState);
        state = GachaState.Result;
        Place();
        resultScroll.Offset = resultScroll.Range;

        // Done once the result is up, after Show has granted the cards, so spares from this
        // opening are included. The gems are announced when the page has closed.
        var gems = Game.ManagerCardSystem.ConvertMaxLevelSpares();
        // Copied for the closing callback, since the next Show sets both counts back to 0.
        var (normalKeys, premiumKeys) = (NormalKeyRewardCount, PremiumKeyRewardCount);
        OnUIHideAfter += () =>
        {
            if (gems > 0)
                Game.UISystem.OpenUI<PopupGemChange>(popup => popup.Set(gems), () => FlyGems(gems));
            if (normalKeys > 0)
                ProjectUtility.ShowKeyProgressByPageReward((int)ItemIdx.Manager_Key1, normalKeys);
            if (premiumKeys > 0)
                ProjectUtility.ShowKeyProgressByPageReward((int)ItemIdx.Manager_Key2, premiumKeys);
        };
    }

    /// <summary>The gems were paid when the cards were turned in; the flight only shows them arriving.</summary>
    private static void FlyGems(int gems) =>
        ProjectUtility.PlayGoodsEffect(
            Vector2.Zero,
            (int)RewardType.Currency,
            (int)CurrencyID.Cash,
            0,
            gems,
            isCenterStart: true
        );

    private void Reveal(bool premium)
    {
        CardBoxObj.Active = true;
        CardBoxObj.SetOpen(true);
        burst.Play();
        SoundPlayer.Instance.PlaySound(premium ? "effect_stage_open" : "effect_reward_popup");
    }

    /// <summary>
    /// Grows the box from nothing with a slight overshoot. It also brings the box back to the
    /// middle, as the last reveal left it lowered and the result hid it.
    /// </summary>
    private void PoseShow(float time)
    {
        CardBoxObj.Active = true;
        CardBoxObj.Scale = new Vector2(Ease.OutBack.At(time));
        CardBoxObj.Position = Vector2.Zero;
    }

    private void PoseReveal(float time)
    {
        // Doubling the time ends the movement halfway through the state, and the second half holds
        // the card still to be seen. The card ends at 1.25 of its size and 140 units up.
        var pop = Ease.OutBack.At(Math.Min(1, time * 2));
        revealRoot.Scale = new Vector2(RevealScale * pop);
        revealRoot.Position = new Vector2(0, RevealRise * pop);
        var drop = Ease.OutCubic.At(Math.Min(1, time * 2));
        // With drop at 1 the box stands 380 units lower and at 0.75 of its size.
        CardBoxObj.Position = new Vector2(0, -BoxDrop * drop);
        CardBoxObj.Scale = new Vector2(1 - 0.25f * drop);
    }

    private void PoseResult(float time)
    {
        // Fades the list and the wide window's panel in together while the list grows from 0.85 of
        // its final size. That size includes the magnification, so Place can take over the scale
        // at the end without a jump.
        resultScroll.Alpha = resultPanel.Alpha = time;
        resultScroll.Scale = new Vector2(magnification * Ease.OutBack.Lerp(0.85f, 1, time));
    }
}
