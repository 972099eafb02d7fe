using Purrloft.Badges;

namespace Purrloft.Events.Screens;

/// <summary>
/// The auction hall. Before a game the line-up page lies over it; during one, each round shows its lot, the player's
/// manager and the rival's CEO, takes the player's bid, raises both paddles and marks the winner.
/// </summary>
[UIPath("UI/Page/PageAuction")]
public sealed partial class PageAuction : UIBase
{
    public const string StageInit = "Init";
    public const string StageStart = "Start";
    public const string StageIdle = "Idle";
    public const string StageResult = "Result";

    private const int MaxRounds = 5;

    private const float LotSide = IconSize.Feature * 1.2f;
    private const float PodiumWidth = IconSize.Feature * 1.3f;
    private const float PodiumHeight = PodiumWidth * 130 / 280;

    /// <summary>The width of a bidder on the stand; its paddle rises over its head.</summary>
    internal const float CharacterSide = IconSize.Feature * 1.15f;

    private readonly CompositeDisposable disposables = [];

    public PageAuction()
    {
        SetManagerBtn.OnClick(OnClickSetManager);
        RewardBtn.OnClick(OnClickReward);
        RewardBtn.Badged(NotificationCategory.AuctionPassReward);
        InfoBtn.OnClick(OnClickInfo);
        AddCoinBtn.OnClick(OnClickAddCoin);
        DelCoinBtn.OnClick(OnClickDelCoin);
        StartRoundBtn.OnClick(onClickStartRound);
        ManagerInfoBtn.OnClick(OnClickManagerInfo);
        EnemyCoinSpyBtn.OnClick(OnClickShowEnemyCoin);
        MyWinLose = [.. Enumerable.Range(0, MaxRounds).Select(_ => new AuctionMarker())];
        NpcWinLose = [.. Enumerable.Range(0, MaxRounds).Select(_ => new AuctionMarker())];
        MySignUI = Sign(MyCoinText);
        NpcSignUI = Sign(NpcCoinText);
        AuctionAni = AuctionRewardImg.Attach(new Animator { DefaultState = StageInit });
        AuctionAni.State(StageInit).OnEnter(() => (AuctionRewardImg.Scale, AuctionRewardImg.Alpha) = (Vector2.One, 1));
        AuctionAni
            .State(StageStart, 0.6f, t => AuctionRewardImg.Scale = new Vector2(Ease.OutBack.At(t)))
            .Then(StageIdle);
        AuctionAni.State(StageIdle, 2, t => AuctionRewardImg.Rotation = Easing.Wave(t) * 0.04f).Loop();
        AuctionAni.State(StageResult, 0.8f, t => Hammer.Rotation = -Easing.Arc(t) * 0.9f).Then(StageInit);
    }

    public LipButton SetManagerBtn { get; } = Theme.Button("str_auctionhouse_setting_title", Tone.Teal);

    public LipButton RewardBtn { get; } =
        Theme.Button("str_auctionhouse_pass_title", Tone.Gold, "HUD_Icon_Pass").Compact();

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    /// <summary>Buttons that the page never shows.</summary>
    public LineBox BtnRoot { get; } = Row();

    public Label RoundText { get; } = Theme.Title();

    public Animator AuctionAni { get; }

    public Picture AuctionRewardImg { get; } = Theme.Icon(null, LotSide);

    public Picture Hammer { get; } = Theme.Icon("Icon_Hammer", IconSize.Large);

    public LineBox CoinOrganizeRoot { get; } = Column();

    public Label RemainCoinText { get; } = Theme.Subheading();

    public LipButton AddCoinBtn { get; } = Theme.SignButton("Icon_Plus", Tone.Green);

    public LipButton DelCoinBtn { get; } = Theme.SignButton("Icon_Minus", Tone.Coral);

    public Label CoinText { get; } = Theme.Display();

    public LipButton StartRoundBtn { get; } = Theme.Button("str_auctionhouse_bid_btn", Tone.Green, "Icon_Hammer");

    public LineBox EnemyCoinBubbleRoot { get; } = Column();

    public Label EnemyCoinRange { get; } = Theme.Heading();

    public LipButton EnemyCoinSpyBtn { get; } = Theme.Button(null, Tone.Plum, "Icon_Eye").Compact();

    public Label EnemyCoinSpyPrice => EnemyCoinSpyBtn.Caption;

    public LineBox EnemyCoinRoot { get; } = Row();

    public Label EnemyCoinText { get; } = Theme.Heading();

    public Widget MyCharRoot { get; } = Stack();

    public ImmutableArray<AuctionMarker> MyWinLose { get; }

    public Widget MySignUI { get; }

    public Label MyCoinText { get; } = Theme.Heading();

    public Label MyWinText { get; } = Theme.Heading();

    public Widget NpcCharRoot { get; } = Stack();

    public ImmutableArray<AuctionMarker> NpcWinLose { get; }

    public Widget NpcSignUI { get; }

    public Label NpcCoinText { get; } = Theme.Heading();

    public Label NpcWinText { get; } = Theme.Heading();

    public Label MyName { get; } = Theme.Small();

    public Label NpcName { get; } = Theme.Small();

    public LineBox ManagerRoot { get; } = Row();

    public FramedPicture ManagerImg { get; } = Theme.Portrait(side: IconSize.Large);

    public IconText MaxCoinText { get; } = Theme.Amount(AuctionScreens.CoinIcon);

    public GameButton ManagerInfoBtn { get; } = Theme.InfoButton();

    /// <summary>
    /// Says that the round's manager cannot bid past the rival, so that a round lost whatever the player bids is
    /// never a surprise: the coins are better kept for the rounds to come.
    /// </summary>
    public Label OutmatchedNote { get; } = Theme.Small().Wrapping().Colored(Theme.Bad).Hidden();

    /// <summary>Fills the round's card when no manager stands in the round, which then plays out without a bid.</summary>
    public Label NoManagerNote { get; } = Theme.Note("str_auctionhouse_no_manager").Wrapping().Hidden();

    /// <summary>The empty seat over the note of a round without a manager, filling the card that a bid's round sizes.</summary>
    public Picture EmptySeatImg { get; } = Theme.Icon("Auction_Seat_Empty", IconSize.Feature).Hidden();

    public AuctionPurse Purse { get; } = new();

    /// <summary>The round's card: its manager, or the note of an empty round, and the bid. A game long it keeps one height.</summary>
    public SteadyCard RoundCard { get; } = new();

    private static AuctionSystem Auction => Game.AuctionSystem;

    private static Widget Sign(Label bid) =>
        Stack(Theme.Icon("Auction_Paddle", IconSize.Large * 1.4f), bid.At(Anchor.Center)).Hidden();

    protected override Widget Layout()
    {
        BtnRoot.With(SetManagerBtn);
        BtnRoot.Active = false;
        EnemyCoinRoot.With(Theme.Icon(AuctionScreens.CoinIcon, IconSize.Small), EnemyCoinText).Gap(Space.Tiny);
        EnemyCoinBubbleRoot
            .With(
                Theme.Bubble(
                    Theme.Small("str_auctionhouse_npc_desc_2"),
                    Row(Theme.Icon(AuctionScreens.CoinIcon, IconSize.Small), EnemyCoinRange).Gap(Space.Tiny),
                    EnemyCoinRoot,
                    EnemyCoinSpyBtn
                )
            )
            .Gap(Space.None);
        ManagerRoot
            .With(
                ManagerImg,
                Column(Theme.Small("str_auctionhouse_npc_desc_1"), MaxCoinText).Left().Grow(),
                ManagerInfoBtn
            )
            .Gap(Space.Small);
        CoinOrganizeRoot
            .With(
                Row(
                        DelCoinBtn,
                        Row(Theme.Icon(AuctionScreens.CoinIcon, IconSize.Medium), CoinText).Gap(Space.Tiny).Grow(),
                        AddCoinBtn
                    )
                    .Gap(Space.Medium),
                RemainCoinText,
                StartRoundBtn
            )
            .Gap(Space.Small);
        return Theme
            .Popup(
                "str_auctionhouse_title",
                Theme.FrameColumns(
                    Theme.Part(Purse, Row(RoundText.Left().Grow(), RewardBtn, InfoBtn).Gap(Space.Small), Stage()),
                    Theme
                        .Part(
                            RoundCard
                                .With(ManagerRoot, EmptySeatImg, NoManagerNote, OutmatchedNote, CoinOrganizeRoot)
                                .HoldRoomFor(ManagerRoot, OutmatchedNote, CoinOrganizeRoot),
                            BtnRoot,
                            new AuctionRounds(this).WideOnly(this)
                        )
                        .Grow()
                )
            )
            .Spread();
    }

    /// <summary>The hall, where a round's point is held up on its way to the winner's score.</summary>
    public Widget? Hall { get; private set; }

    /// <summary>The hall: both sides with their marks, the lot on its stand, and the rival's hint above.</summary>
    private Widget Stage()
    {
        MyCharRoot.With(MySignUI.At(Anchor.TopRight)).Width(CharacterSide).Height(CharacterSide * 1.45f);
        NpcCharRoot.With(NpcSignUI.At(Anchor.TopLeft)).Width(CharacterSide).Height(CharacterSide * 1.45f);
        // The hall gives way where the bidder's note would push the page past a phone's edges.
        return Hall = new GivingStack(
            IconSize.Feature * 3.4f,
            [
                new Picture("Auction_Stage") { Mode = PictureMode.Cover }.Cover(),
                Column(
                        // The rival's hint hangs above the names.
                        Spacer().Height(IconSize.Large * 1.5f),
                        Row(Side(MyName, MyWinText, MyWinLose), Spacer().Grow(), Side(NpcName, NpcWinText, NpcWinLose))
                            .Gap(Space.Small),
                        Row(
                                MyCharRoot,
                                // The lot stands on the podium, its foot over the podium's top.
                                Stack(
                                        Theme.Icon("Auction_Podium", PodiumWidth).Height(PodiumHeight).AlongBottom(),
                                        AuctionRewardImg.AlongTop(),
                                        Hammer.At(Anchor.TopRight)
                                    )
                                    .Height(LotSide + PodiumHeight * 0.55f)
                                    .Bottom()
                                    .Grow(),
                                NpcCharRoot
                            )
                            .Bottom()
                    )
                    .Padded(Space.Medium),
                EnemyCoinBubbleRoot.At(Anchor.Top),
            ]
        );
    }

    private static Widget Side(Label name, Label wins, ImmutableArray<AuctionMarker> marks) =>
        Theme.Tag(Column(Row(name, wins).Gap(Space.Small), Row(marks).Gap(Space.Tiny)).Gap(Space.Tiny));

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        StopRoutine();
        Purse.Subscribe();
        EnemyCoinSpyPrice.Text = $"{Auction.auction_house_spy_gem_count_1}";
        (CurRound, MaxCoin, UseSpy, AuctionStart) = (0, 0, 0, false);
        BtnRoot.Active = CoinOrganizeRoot.Active = EnemyCoinBubbleRoot.Active = false;
        ManagerRoot.Active = NoManagerNote.Active = EmptySeatImg.Active = false;
        ShowClose(true);
        var rounds = AuctionSystem.RoundCount;
        foreach (var (i, marker) in MyWinLose.Index())
            marker.Active = NpcWinLose[i].Active = i < rounds;
        RoundText.Key = "str_auctionhouse_title";
        OpenOrganize();
        SoundPlayer.Instance.PlayBGM("bgm_auctionhouse", recovery: true);
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        StopRoutine();
        base.OnDisable();
    }

    /// <summary>Closes the page, but never while a game is being played.</summary>
    public override void Hide()
    {
        if (Auction.AuctionNpcIdx >= 1)
            return;
        SoundPlayer.Instance.RecoveryBGM();
        base.Hide();
    }

    private void ShowClose(bool shown)
    {
        if (CloseBtn is { } close)
            close.Active = shown;
        DontCloseInteraction = !shown;
    }

    private void OpenOrganize() =>
        Game.UISystem.OpenUI<PageAuctionOrganize>(onClose: () =>
        {
            if (Auction.AuctionNpcIdx < 1)
                Hide();
            else
                StartGame();
        });

    private void OnClickSetManager() =>
        Game.UISystem.OpenUI<PageAuctionOrganize>(onClose: () =>
        {
            if (Auction.AuctionNpcIdx > 0)
                StartGame();
        });

    private void OnClickReward() => Game.UISystem.OpenUI<PageAuctionPass>();

    private void OnClickInfo() => Game.UISystem.OpenUI<PageGuideAuction>();
}
