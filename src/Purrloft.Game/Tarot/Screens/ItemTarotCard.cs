using Purrloft.Rewards.Screens;
using Purrloft.Tarot.Art;
using static Purrloft.Core.Config;

namespace Purrloft.Tarot.Screens;

/// <summary>One card of the spread: a face with its reward, a back, and the turns between them.</summary>
public sealed class ItemTarotCard : Widget
{
    public enum AniClip
    {
        None = -1,
        Idle = 0,
        Open = 1,
        Change = 2,
        Reverse = 3,
    }

    public const float CardWidth = 276;
    public const float CardHeight = CardWidth * 124 / 84;

    private const float TurnSeconds = 0.36f;
    private const float IconSide = 146;

    /// <summary>Canvas units from the card's top to the middle of the medallion that its picture stands in.</summary>
    private const float MedallionCentre = CardHeight * 0.403f;

    /// <summary>The reward's icon, a badge at the foot of the card's own picture.</summary>
    private const float BadgeSide = 70;

    /// <summary>Canvas units that the badge stands out past the picture's corner, onto the medallion's rim.</summary>
    private const float BadgeOut = 14;

    /// <summary>Canvas units that the name keeps from the card's sides: inside the gilt line and its curls.</summary>
    private const float NameSide = 44;
    private const float Lift = 18;

    private readonly Picture Front = new Picture("Tarot_Card_Front").Cover();
    private readonly Picture Back = new Picture("Tarot_Card_Back").Cover();
    private readonly Widget Face = new();
    private readonly Widget Turner = new();

    /// <summary>What only the face shows: the owned mark and the special card's info button.</summary>
    private readonly Widget FaceMarks = new();

    public ItemTarotCard()
    {
        this.Sized(CardWidth, CardHeight);
        RewardCountText = Theme.Subheading().Wrapping();
        Face.Cover()
            .With(
                Front,
                SpecialObj.Pin(Anchor.Center, new Vector2(0, CardHeight * 0.1f)),
                Column(
                        Stack(Emblem, RewardIcon.Pin(Anchor.BottomRight, new Vector2(BadgeOut, -BadgeOut)))
                            .Sized(IconSide),
                        Spacer(),
                        RewardCountText.Height(CardHeight * 0.22f)
                    )
                    .Padded(new Insets(NameSide, MedallionCentre - IconSide / 2, NameSide, CardHeight * 0.16f))
                    .Cover()
            );
        Turner.Cover().With(Face, Back.Hidden());
        CardBtn.Cover().With(Turner).OnClick(() => ClickCB?.Invoke(this));
        RewardInfoBubble.With(RewardInfoBubbleText.Wrapping()).Width(CardWidth + 60);
        FaceMarks
            .Cover()
            .With(
                RewardOwnBubble.Pin(Anchor.Top, new Vector2(0, -Space.Small)),
                RewardInfoBtn.Pin(Anchor.TopRight, new Vector2(-Space.Small, -Space.Small)).OnClick(OnClickInfo)
            );
        this.With(
            CardBtn,
            FaceMarks,
            RewardCheckObj.Pin(Anchor.Center),
            RewardInfoBubble.Pin(Anchor.Top, new Vector2(0, Space.Large)).Hidden()
        );
        RewardCheckObj.Active = RewardOwnBubble.Active = RewardInfoBtn.Active = SpecialObj.Active = false;
        CardAnimator = Attach(new Animator { DefaultState = nameof(AniClip.Idle) });
        DefineStates();
    }

    public GameButton CardBtn { get; } = Theme.Tappable();

    public Animator CardAnimator { get; }

    /// <summary>The glow behind a special card's reward.</summary>
    public Sunburst SpecialObj { get; } = Theme.Glow(new ParticleWidget(Sparks.Shimmer)).Sized(CardWidth * 0.7f);

    /// <summary>The card's own picture, after its name.</summary>
    public Picture Emblem { get; } = Theme.Icon(side: IconSide);

    public Picture RewardIcon { get; } = Theme.Icon(side: BadgeSide);

    public Label RewardCountText { get; }

    public Picture RewardCheckObj { get; } = Theme.Icon("Icon_Check", IconSize.Large);

    public Chip RewardOwnBubble { get; } = Theme.Chip("str_tarot_owned", Tone.Coral);

    public GameButton RewardInfoBtn { get; } = Theme.InfoButton();

    public Bubble RewardInfoBubble { get; } = Theme.Bubble();

    public Label RewardInfoBubbleText { get; } = Theme.Small();

    /// <summary>The card index; one without a table row hides the card.</summary>
    public int Idx { get; private set; } = -1;

    public bool IsSpecial { get; private set; }

    public Action<ItemTarotCard>? ClickCB { get; private set; }

    /// <summary>Whether the back is up.</summary>
    public bool IsFaceDown => Back.Active;

    private TarotRewardInfoData? Row => Tables.Get<TarotRewardInfo>().GetData(Idx);

    public void SetCard(int tarotIdx, bool isSpecial, bool updateCard, Action<ItemTarotCard>? cb)
    {
        (ClickCB, Idx, IsSpecial) = (cb, tarotIdx, isSpecial);
        if (!updateCard)
            return;
        UpdateCard();
        PlayAnimation(AniClip.Idle);
    }

    public void UpdateCard()
    {
        Active = Row is not null;
        if (Row is not { } row)
            return;

        RewardOwnBubble.Active = IsSpecial && Game.TarotSystem.CheckOwnReward(Idx);
        RewardCheckObj.Active = RewardInfoBubble.Active = false;
        SpecialObj.Active = RewardInfoBtn.Active = IsSpecial;
        Front.Sprite = IsSpecial ? "Tarot_Card_Special" : "Tarot_Card_Front";
        Emblem.Sprite = TarotEmblemArt.Name(Idx);
        RewardIcon.Sprite = ProjectUtility.GetRewardIconImg(row.reward_type, row.reward_idx, (int)RegionType.Active);
        RewardCountText.Color = GetTextColor(IsSpecial ? "Default_Black" : "Default_White");
        RewardCountText.Key = row.info_reward_name;
    }

    public void PlayAnimation(AniClip ani)
    {
        RewardInfoBubble.Active = false;
        CardAnimator.Play(ani.ToString());
    }

    /// <summary>Marks a card that was picked: it takes no more taps.</summary>
    public void SetRewardCheck()
    {
        ClickCB = null;
        RewardCheckObj.Active = true;
        RewardOwnBubble.Active = RewardInfoBtn.Active = false;
        RewardCheckObj.TweenScale(1, TurnSeconds).From(Vector2.Zero).Ease(Ease.OutBack);
    }

    /// <summary>Names a normal card's reward in its bubble; opens the details of a special one.</summary>
    public void OnClickInfo()
    {
        if (Row is not { } row)
            return;
        if (!IsSpecial)
        {
            RewardInfoBubbleText.Text = ProjectUtility.GetRewardString(
                row.reward_type,
                row.reward_idx,
                RegionType.Active
            );
            RewardInfoBubble.Active = true;
            return;
        }

        var title = (RewardType)row.reward_type switch
        {
            RewardType.Plant => "str_tarot_info_reward_plant",
            RewardType.BuffObjects => "str_tarot_info_reward_ability_item",
            RewardType.Company => "str_tarot_info_reward_company",
            RewardType.Car => "str_tarot_info_reward_car",
            _ => null,
        };
        if (title is null)
            return;
        Game.UISystem.OpenUI<PopupRewardDetail>(popup =>
        {
            switch ((RewardType)row.reward_type)
            {
                case RewardType.Plant:
                    popup.SetPlant(row.reward_idx);
                    break;
                case RewardType.BuffObjects:
                    popup.SetBuffObject(row.reward_idx);
                    break;
                case RewardType.Company:
                    popup.SetCompany(row.reward_idx);
                    break;
                default:
                    popup.SetCar(row.reward_idx);
                    break;
            }
            popup.SetTopTitleText(Localize.Format(title, Localize.Text(row.info_reward_name)));
        });
    }

    private void DefineStates()
    {
        CardAnimator.State(nameof(AniClip.Idle)).OnEnter(() => ShowFace(true));
        CardAnimator.State(nameof(AniClip.Open), TurnSeconds, t => Turn(t, fromFace: false, toFace: true));
        CardAnimator
            .State(nameof(AniClip.Change), TurnSeconds * 2, t => Turn(t, fromFace: true, toFace: true))
            .At(0.5f, UpdateCard);
        CardAnimator.State(nameof(AniClip.Reverse), TurnSeconds, t => Turn(t, fromFace: true, toFace: false));
    }

    /// <summary>A turn about the upright axis: the card narrows to an edge, shows its other side and widens again.</summary>
    private void Turn(float t, bool fromFace, bool toFace)
    {
        ShowFace(t < 0.5f ? fromFace : toFace);
        var width = MathF.Abs(MathF.Cos(t * MathF.PI));
        Turner.Scale = new Vector2(Math.Max(width, 0.02f), 1);
        Turner.Position = new Vector2(0, Lift * MathF.Sin(t * MathF.PI));
    }

    private void ShowFace(bool faceUp)
    {
        Face.Active = FaceMarks.Active = faceUp;
        Back.Active = !faceUp;
    }
}
