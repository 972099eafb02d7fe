using static Purrloft.Core.Config;

namespace Purrloft.Tutorial.Screens;

/// <summary>The dialogue box: whoever speaks stands behind it, the CEO on the right and everyone else on the left.</summary>
public sealed class TutorialConversation : Widget
{
    public const string PlayerName = "{player_name}";

    private const float BoxWidth = 1020;
    private const float LineRoom = 170;
    private const float SecondsPerLetter = 0.015f;
    private const float LongestTyping = 0.9f;
    private const float TalkSeconds = 1.6f;
    private const float StepInSeconds = 0.3f;

    /// <summary>How much of a speaker the box hides.</summary>
    private const float Sunk = 96;

    private readonly CatWidget AudienceImg = new(CatLooks.Secretary, CatMove.Talk, Facing.SouthEast);
    private readonly CatWidget CeoImg = new(CatLooks.Ceo(1), CatMove.Talk, Facing.SouthWest);
    private readonly Chip NameTag = Theme.Chip(tone: Tone.Teal);
    private readonly TapPrompt prompt = new();
    private Tween? speech;

    /// <summary>How far the box stands above the screen's bottom edge, in canvas units.</summary>
    private float lift = RestingLift;

    private const float RestingLift = Space.Huge;
    private const float SunkLift = Space.Tiny;

    /// <summary>Who speaks the line in view, and its text in the language of the moment.</summary>
    private (AudienceType Type, Func<string> Script)? said;

    public TutorialConversation()
    {
        var speakers = Row(AudienceImg.Height(IconSize.Hero), Spacer(), CeoImg.Height(IconSize.Hero));
        Line.MinHeight = LineRoom;
        NameTag.Label.ReadsTags = false;
        Box = Theme.Panel(NameTag.At(Anchor.Left), Row(Line.Left().Top().Grow(), prompt.At(Anchor.Bottom)));
        this.With(Column(speakers.Margin(new Insets(Space.Large, 0, Space.Large, -Sunk)), Box).Gap(Space.None))
            .Width(BoxWidth)
            .Margin(new Insets(0, 0, 0, RestingLift));
    }

    /// <summary>
    /// Stands the box above the HUD's buttons, and the red dots lit on their corners, that it would lie over at its
    /// resting place, such as the bottom bar that a wide window draws narrower than the box, whose captions would peek
    /// out half hidden beneath it; unless the box, raised, would lie over other buttons, as a phone's side columns
    /// reach down beside its bar: then it sinks over the bar instead.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Parent is not Widget parent || Box.ScreenRect is not { Height: > 0 } shown)
            return;
        var edge = parent.ScreenToLocal(parent.ScreenRect.Min).Y;
        var drawn = Area.Between(parent.ScreenToLocal(shown.Min), parent.ScreenToLocal(shown.Max));
        var buttons = Game
            .UISystem.HudButtonAreas.Concat(Game.UISystem.HudDotAreas)
            .Select(area => Area.Between(parent.ScreenToLocal(area.Min), parent.ScreenToLocal(area.Max)))
            .Where(button => button.Right > drawn.Left && button.Left < drawn.Right)
            .ToList();
        bool Covers(Area button, float above) =>
            button.Bottom < edge + above + drawn.Height && button.Top > edge + above;
        var under = buttons.Where(button => Covers(button, RestingLift)).ToList();
        var wanted = under.Count == 0 ? RestingLift : under.Max(button => button.Top) - edge + Space.Small;
        // Where it cannot rise clear, it sinks to the screen's edge, over the whole of the buttons and their captions.
        if (buttons.Any(button => Covers(button, wanted)))
            wanted = SunkLift;
        if (Math.Abs(wanted - lift) < 1)
            return;
        lift = wanted;
        this.Margin(new Insets(0, 0, 0, lift));
    }

    public Label Line { get; } = new(TextStyles.Speech);

    /// <summary>The panel that holds the name and the line, under the speakers.</summary>
    public Widget Box { get; }

    /// <summary>Shows that a tap goes on.</summary>
    public bool IsPrompting
    {
        get => prompt.IsShown;
        set => prompt.IsShown = value;
    }

    public void Set(AudienceType type, string scriptkey, bool showImg = true) =>
        Say(type, () => Localize.Text(scriptkey), showImg);

    public void SetText(AudienceType type, string script) => Say(type, () => script, showImg: true);

    /// <summary>A line put together from texts, written anew in each language it is read in.</summary>
    public void SetText(AudienceType type, Func<string> script) => Say(type, script, showImg: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        OwnWhileEnabled(TextSource.Current.Changed.Subscribe(_ => Retell()));
    }

    protected override void OnDisable() => AudienceImg.Active = CeoImg.Active = false;

    private static string? VoiceOf(AudienceType type) =>
        type switch
        {
            AudienceType.User => "effect_user_talking",
            AudienceType.Secretary => "effect_secretary_talking",
            AudienceType.Vip => "effect_vip_talking",
            AudienceType.Realtor => "effect_realtor_talking",
            AudienceType.Dealer => "effect_car_dealer_talking",
            _ => null,
        };

    private void Say(AudienceType type, Func<string> script, bool showImg)
    {
        var ceo = Game.UserData.CeoData;
        var guest = GuestOf(type);
        var (speaker, listener) = guest is null ? (CeoImg, AudienceImg) : (AudienceImg, CeoImg);

        speaker.Actor.Look = guest?.img ?? Tables.Get<CeoInfo>().Require(ceo.CeoIdx).img;
        if (showImg && !speaker.Active)
            speaker.TweenY(0, StepInSeconds).From(-Sunk).Ease(Ease.OutBack);
        (speaker.Active, listener.Active) = (showImg, false);

        said = (type, script);
        Write(type, script);
        (NameTag.Tone, NameTag.AlignX) = guest is null ? (Tone.Coral, 1) : (Tone.Teal, 0);
        Speak(speaker.Actor);
        if (VoiceOf(type) is { } voice)
            SoundPlayer.Instance.PlaySound(voice);
    }

    private static CharInfoData? GuestOf(AudienceType type) =>
        type == AudienceType.User ? null : Tables.Get<CharInfo>().Require((int)type);

    private void Write(AudienceType type, Func<string> script)
    {
        var ceo = Game.UserData.CeoData;
        NameTag.Text = GuestOf(type) is { } guest ? Localize.Text(guest.name) : ceo.CeoName;
        Line.Text = script().Replace(PlayerName, ceo.CeoName, StringComparison.Ordinal);
    }

    /// <summary>In a new language the line in view is written again, and types on from as far into it as it had come.</summary>
    private void Retell()
    {
        if (said is var (type, script))
            Write(type, script);
    }

    /// <summary>Whole once typed out, whatever the line's length in another language.</summary>
    private static int ShownOf(float share, int letters) => share >= 1 ? int.MaxValue : (int)(share * letters);

    private void Speak(CatActor speaker)
    {
        var letters = Line.LetterCount;
        var typing = Math.Min(LongestTyping, letters * SecondsPerLetter);
        speaker.Play(CatMove.Talk, speaker.Facing);
        Line.VisibleLetters = 0;
        speech?.Kill();
        speech = this.Sequence()
            // A share of the line rather than a count of letters, so that a line written again types on.
            .Then(
                this.TweenValue(0, 1, typing, share => Line.VisibleLetters = ShownOf(share, Line.LetterCount))
                    .Ease(Ease.Linear)
            )
            .Wait(TalkSeconds - typing)
            .Call(() => speaker.Play(CatMove.Idle, speaker.Facing));
    }
}
