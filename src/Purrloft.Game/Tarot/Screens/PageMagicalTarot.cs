using static Purrloft.Core.Config;

namespace Purrloft.Tarot.Screens;

/// <summary>
/// The tarot table: six cards, a shuffle paid in gems or tickets, and up to three picks, one of which may find the
/// special card. A game in progress is kept in the region's tarot state, so closing and coming back resumes it.
/// </summary>
[UIPath("UI/Page/PageMagicalTarot")]
public sealed partial class PageMagicalTarot : UIBase
{
    public enum Status
    {
        None = -1,
        Idle = 0,
        Wait = 1,
        WaitAdd = 2,
        Play = 3,
        Done = 4,
    }

    public enum UseCurrency
    {
        None = 0,
        Gem = 1,
        BasicTicket = 2,
        SpecialTicket = 3,
    }

    public enum AniClip
    {
        None = -1,
        Idle = 0,
        Shuffle = 1,
        Done = 2,
        Reward = 3,
        DirectShuffle = 4,
    }

    private const int CardSlots = 6;
    private const int SlotsPerRow = 3;

    /// <summary>The shuffle's two rows of buttons.</summary>
    private const float ControlsHeight = 2 * 132 + Space.Small;

    /// <summary>Frames between two cards of a card animation, at 60 frames a second.</summary>
    private const int waitCardFrame = 6;

    private readonly CompositeDisposable disposables = [];
    private readonly TarotTable table;
    private readonly float waitCardTerm = waitCardFrame / 60f;
    private readonly float waitOneSec = 1;
    private readonly int normalCardCount = CardSlots - 1;

    public PageMagicalTarot()
    {
        TarotCardList = [.. Enumerable.Range(0, CardSlots).Select(_ => new ItemTarotCard())];
        table = new TarotTable(TarotCardList, SlotsPerRow) { ShuffleDone = EventShuffleDone };
        TarotAnimator = table.Animator;
        DefineStates();
    }

    public Label SpecialTicketCountText => SpecialTicketCount.Label;
    public Label BasicTicketCountText => BasicTicketCount.Label;
    public Label GemCountText => GemCount.Label;

    public CounterPill SpecialTicketCount { get; } = Theme.Counter(GetCurrencyImg(CurrencyID.SpecialTarotTicket));
    public CounterPill BasicTicketCount { get; } = Theme.Counter(GetCurrencyImg(CurrencyID.BasicTarotTicket));
    public CounterPill GemCount { get; } = Theme.Counter(GetCurrencyImg(CurrencyID.Cash));

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    public Label DescText { get; } = Theme.Body("str_tarot_desc_1").Centered();

    /// <summary>The reader of the cards, who says what to do next.</summary>
    private LineBox DescRemark => field ??= Theme.Remark(DescText.Wrapping(), CatMove.Talk, CatLooks.Fortuneteller);

    /// <summary>Says how the game ended, on a ribbon across the table.</summary>
    public Ribbon ResultRibbon { get; } = Theme.Ribbon(null, Tone.Gold);

    public Label ResultText => ResultRibbon.Title;

    public Animator TarotAnimator { get; }

    /// <summary>What this game's picks found, and what the next ones cost.</summary>
    public TarotPicks Picks { get; } = new(LastPick);

    public ImmutableArray<ItemTarotCard> TarotCardList { get; }

    public ParticleWidget SpecialParticleObj { get; } = new ParticleWidget(Sparks.Sunburst, Sparks.Twinkles).Hidden();

    public Status curStatus { get; private set; } = Status.None;

    public UseCurrency curUseCurrency { get; private set; } = UseCurrency.Gem;

    /// <summary>The cards picked in this game on this page.</summary>
    public List<int> curGetCardList { get; } = [];

    public int curSpecialIdx { get; private set; } = -1;

    /// <summary>The gems spent on this page since it opened.</summary>
    public int totalSpendGem { get; private set; }

    /// <summary>The gems counted towards a manager key when the page opened.</summary>
    public int managerKeyInitGem { get; private set; }

    private TarotRegionData curTarotRegionData = new();
    private readonly List<int> curNormalIdxList = [];
    private bool isOwnSpecial;
    private int useGemCount;
    private readonly int useBasicTicketCount = 1;
    private readonly int useSpecialTicketCount = 1;

    private static TarotSystem Tarot => Game.TarotSystem;

    protected override Widget Layout()
    {
        CloseBtn = null;
        var page = Theme.Page(
            "str_tarot_title",
            // In a wide window the table stands beside the cat and the controls.
            Theme.FrameColumns(
                Theme.Part(
                    Row(SpecialTicketCount, BasicTicketCount, GemCount, Spacer(), InfoBtn.OnClick(OnClickInfo))
                        .Gap(Space.Small),
                    Stack(table, SpecialParticleObj.Pin(Anchor.Center), ResultRibbon.Pin(Anchor.Center).Hidden())
                ),
                Theme
                    .Part(
                        new TarotCrystal().WideOnly(this),
                        DescRemark,
                        // The controls come and go with the game; their room stays, so that the table does not move. Once
                        // a game is under way, its picks take the room that the shuffle's buttons leave.
                        new LineBox(vertical: true) { MinHeight = ControlsHeight, Gap = Space.Medium }
                            .With(ShuffleControls(), AddControls(), Picks.Hidden())
                            .Top()
                    )
                    .Grow()
            )
        );
        page.Toned(Tone.Plum);
        page.Close.OnClick(Hide);
        CloseBtn = page.Close;
        return page;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = Game.UserData.TarotData;
        disposables.Add(data.TarotSpecialTicket.Subscribe(count => SpecialTicketCountText.Text = Plain(count)));
        disposables.Add(data.TarotBasicTicket.Subscribe(count => BasicTicketCountText.Text = Plain(count)));
        disposables.Add(Game.UserData.Cash.Subscribe(count => GemCountText.Text = Plain(count)));
        Tarot.TarotShowPopup = true;
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        Tarot.TarotShowPopup = false;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        Tarot.TarotShowPopup = false;
        base.OnDestroy();
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        ResultText.Text = "";
        ResultRibbon.Active = false;
        DescRemark.Active = true;
        Tarot.SetRewardList();
        ChangeBtnCountText.Text = ProjectUtility.GetThousandCommaText(Tarot.TarotChageGemCount);
        curTarotRegionData = TarotSystem.ActiveRegion;
        curGetCardList.Clear();
        SetGame();
        Game.WaitEndFrameCallback(UpdateUseCurrency);
        totalSpendGem = 0;
        managerKeyInitGem = Game.UserData.ManagerKeyAddData.UseGemCount;
        SpecialParticleObj.Active = false;
    }

    /// <summary>A count grouped as the top bar groups it, so that the gems read alike here and there.</summary>
    private static string Plain(int count) => ProjectUtility.GetThousandCommaText(count);
}
