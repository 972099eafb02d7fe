/*
 * Builds a column with the prize picture in rays above a name-and-amount plate flanked by two
 * cats, and drives it with a two-state animator. Reveal stores the amount and its formatter, then
 * restarts the entrance, whose pose method scales picture and plate and rewrites the count. The
 * animator then moves on to a looping float that shifts only the picture.
 */
namespace Purrloft.Rewards.Screens;

/// <summary>A prize that springs out of a burst of light and confetti, while its amount counts up.</summary>
public sealed class PrizeStand : LineBox
{
    private const string RevealState = "Reveal";
    private const string FloatState = "Float";
    private const float RevealSeconds = 0.6f;
    private const float FloatSeconds = 2.6f;
    private const float FloatHeight = 14;
    private const int CountSteps = 1000;

    private readonly Animator animator;
    private readonly Widget plate;
    private readonly ParticleWidget confetti = new(Sparks.Popper(Vector2.Zero, (30, 150)), Sparks.Stars, Sparks.Ripple);
    private readonly CatWidget ceo = new(CeoLook.Current, CatMove.Cheer, Facing.SouthEast);
    private BigInteger amount;
    private Func<BigInteger, string> countText = ProjectUtility.GetThousandCommaText;

    public PrizeStand()
        : base(vertical: true)
    {
        plate = Theme.Panel(RewardName, Row(Icon, Count).Gap(Space.Small)).Hug();
        plate.MinWidth = IconSize.Hero;
        var secretary = new CatWidget("Char_Secretary", CatMove.Cheer);
        this.With(
            Theme.Rays(RewardImg, new ParticleWidget(Sparks.Shimmer), confetti).Padded(Space.Huge),
            Row(ceo.Height(IconSize.Huge), plate, secretary.Height(IconSize.Huge)).Gap(Space.Small)
        );
        animator = Attach(new Animator { DefaultState = RevealState, RealTime = true });
        animator.State(RevealState, RevealSeconds, PoseReveal).OnEnter(confetti.Play).Then(FloatState);
        animator.State(FloatState, FloatSeconds, PoseFloat).Loop();
    }

    public Picture RewardImg { get; } = Theme.Icon(side: IconSize.Hero);
    public Label RewardName { get; } = Theme.Heading();
    public Picture Icon { get; } = Theme.Icon();
    public Label Count { get; } = Theme.Display();

    /// <summary>
    /// Turns true once the entrance has handed over to the float, and false again when Reveal
    /// replays it.
    /// </summary>
    public bool IsRevealed => animator.StateName == FloatState;

    /// <param name="name">Puts the reward's name together, again whenever the language changes.</param>
    /// <param name="format">How the count reads; by default a whole number with separators.</param>
    public void Reveal(
        string? picture,
        Func<string> name,
        string? icon,
        BigInteger count,
        Func<BigInteger, string>? format = null
    )
    {
        (RewardImg.Sprite, Icon.Sprite, amount) = (picture, icon, count);
        RewardName.Compose(name);
        countText = format ?? ProjectUtility.GetThousandCommaText;
        ceo.Actor.Look = CeoLook.Current;
        animator.Play(RevealState);
        // Poses the first frame at once, with the count at zero; it reads amount and countText, so
        // both must be set before this.
        PoseReveal(0);
    }

    private void PoseReveal(float time)
    {
        // A replay can begin mid-float, so the picture's offset is cleared first.
        RewardImg.Position = Vector2.Zero;
        RewardImg.Scale = new Vector2(Ease.OutBack.At(Math.Min(1, time * 1.6f)));
        plate.Scale = new Vector2(Ease.OutBack.Lerp(0.7f, 1, time));
        // Whole-number arithmetic in thousandths, rounded up, keeps large amounts exact and lets
        // small ones leave zero early: 7 at time 0.5 gives (3500 + 999) / 1000 = 4, and at time 1
        // exactly 7.
        var counted = (amount * (int)(time * CountSteps) + CountSteps - 1) / CountSteps;
        Count.Text = countText(counted);
    }

    /// <summary>
    /// The sine is zero at both ends of the loop, so the picture leaves its resting place and
    /// repeats without a jump.
    /// </summary>
    private void PoseFloat(float time) =>
        RewardImg.Position = new Vector2(0, MathF.Sin(time * MathF.Tau) * FloatHeight);
}
