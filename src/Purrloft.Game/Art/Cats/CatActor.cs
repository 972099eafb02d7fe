namespace Purrloft.Art;

/// <summary>A living cat: a rig driven by an animator, blinking as it goes. It is posed only when it is drawn.</summary>
public sealed class CatActor
{
    private const float BlinkEverySeconds = 3.7f;
    private const float BlinkSeconds = 0.13f;

    /// <summary>Shifts this cat's loops and blinks, so that a room full of cats does not move as one.</summary>
    private readonly float rhythm = Rng.Value;

    /// <summary>Breathing moves a part by less than a pixel in most frames, which need not draw it again.</summary>
    private readonly SteadyParts steady = new(CatRig.MostPieces);
    private CatRig rig;
    private CatState state;

    public CatActor(string look)
    {
        rig = new CatRig(look);
        Animator = new Animator { DefineOnDemand = Define };
        Animator.Play(nameof(CatMove.Idle));
    }

    public Animator Animator { get; }

    /// <summary>A name from <see cref="CatLooks"/>.</summary>
    public string Look
    {
        get => rig.Look;
        set => rig = value == rig.Look ? rig : new CatRig(value) { Carried = Carried };
    }

    /// <summary>A sprite worn across the chest, such as a guitar; none for empty paws.</summary>
    public string? Carried
    {
        get => rig.Carried;
        set => rig.Carried = Sprites.Check(value);
    }

    /// <summary>Replaces the calm face of any move, to show a mood.</summary>
    public Expression Mood { get; set; }

    public CatMove Move => state.Move;

    public Facing Facing => state.Facing;

    public void Play(CatMove move, Facing facing = Facing.SouthWest) => Play(move.ToString(), facing);

    /// <summary>Turns to the state of that stem and facing, unless it is playing already.</summary>
    public void Play(string stem, Facing facing) => Animator.Keep(CatState.NameOf(stem, facing));

    /// <param name="placement">From art pixels around the feet, y up, to the painter's space.</param>
    public void Draw(Painter painter, in Matrix3x2 placement)
    {
        var pose = state.Move.At(state.Next is null ? (Animator.Phase + rhythm) % 1 : Animator.Phase);
        if (pose.Face == Expression.Calm)
            pose.Face =
                (Time.Now + rhythm * BlinkEverySeconds) % BlinkEverySeconds < BlinkSeconds ? Expression.Blink : Mood;
        var seat = Matrix3x2.CreateTranslation(state.Offset) * placement;
        var pieces = rig.Arrange(pose, state.Facing);
        steady.Begin(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
            painter.DrawArt(pieces[i].Art, steady.Place(painter, i, pieces[i].Art, pieces[i].Placement * seat));
    }

    private void Define(string name)
    {
        if (CatState.Parse(name, Look == CatLooks.Engineer ? CatMove.Tinker : CatMove.Type) is not { } meaning)
            return;
        var defined = Animator.State(name, meaning.Move.Seconds()).OnEnter(() => state = meaning);
        if (meaning.Next is null)
            defined.Loop();
        else
            defined.Then(meaning.Next);
    }
}
