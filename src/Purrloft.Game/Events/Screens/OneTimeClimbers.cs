/*
 * Moves a row of cats as one group through four named animator states. Entering a state sets each
 * cat's own motion, while the timed states also shift the whole widget. The walk falls back to
 * waiting and the jump to cheering, and those two last until another state is played.
 */
namespace Purrloft.Events.Screens;

/// <summary>The cats who climb an event's tower: they wait, walk up a storey, and dance once they reach the top.</summary>
public sealed class OneTimeClimbers : Widget
{
    public const string Init = "Init";
    public const string Move = "Move";
    public const string HappyIdle = "HappyIdle";
    public const string HappyMove = "HappyMove";

    private const float MoveSeconds = 1.2f;
    private const float HopSeconds = 0.9f;
    private const float Hop = 14;

    private readonly CatWidget[] cats;

    public OneTimeClimbers(float height, params string[] looks)
    {
        cats =
        [
            .. looks.Select(
                (look, i) => new CatWidget(look, CatMove.Idle, i % 2 == 0 ? Facing.SouthEast : Facing.SouthWest)
            ),
        ];
        this.With(Row(cats.Select(cat => cat.Height(height))).Gap(Space.None));
        IgnoresInput = true;
        CharactersAnimator = Attach(new Animator { DefaultState = Init });
        CharactersAnimator.State(Init).OnEnter(() => Play(CatMove.Idle));
        CharactersAnimator.State(Move, MoveSeconds, Bob).OnEnter(() => Play(CatMove.Walk)).Then(Init);
        CharactersAnimator.State(HappyIdle).OnEnter(() => Play(CatMove.Cheer));
        CharactersAnimator.State(HappyMove, HopSeconds, Jump).OnEnter(() => Play(CatMove.Cheer)).Then(HappyIdle);
    }

    public Animator CharactersAnimator { get; }

    public void PlayCharacterAnimation(string state) => CharactersAnimator.Play(state);

    private void Play(CatMove move)
    {
        foreach (var (i, cat) in cats.Index())
            cat.Actor.Play(move, i % 2 == 0 ? Facing.SouthEast : Facing.SouthWest);
        // Entering a state puts the row back on its base line, since a bob or jump broken off
        // midway would leave it displaced.
        Position = Vector2.Zero;
    }

    /// <summary>
    /// The absolute sine gives four equal bounces over the walk, 0.3 seconds each and about 4.7
    /// high.
    /// </summary>
    private void Bob(float t) => Position = new(0, MathF.Abs(MathF.Sin(t * MathF.PI * 4)) * Hop / 3);

    /// <summary>
    /// A single arc, 28 at its peak when t = 0.5 and back to 0 at the end.
    /// </summary>
    private void Jump(float t) => Position = new(0, MathF.Sin(t * MathF.PI) * Hop * 2);
}
