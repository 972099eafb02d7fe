namespace Purrloft.Events.Screens;

/// <summary>
/// A manager at the auction: it waits, raises its paddle with its bid, holds it up, and cheers when it wins. The
/// paddle rides on <see cref="Hand"/>.
/// </summary>
public sealed class AuctionCharacter : Widget
{
    public const string Idle = "Idle_Right";
    public const string Bid = "Auction_Right";
    public const string BidIdle = "Auction_Idle_Right";
    public const string Win = "Auction_Win_Right";

    private const float BidSeconds = 0.6f;
    private const float WinSeconds = 1.4f;
    private const float Hop = 26;

    private readonly CatWidget cat;
    private readonly Facing facing;

    public AuctionCharacter(int managerIdx, bool rival)
    {
        ManagerIdx = managerIdx;
        facing = rival ? Facing.SouthWest : Facing.SouthEast;
        cat = new CatWidget(Purrloft.Art.ManagerLooks.Name(managerIdx), CatMove.Idle, facing);
        Hand = new Widget().Pin(rival ? new Vector2(0.2f, 0.78f) : new Vector2(0.8f, 0.78f));
        this.With(Stack(cat, Hand));
        IgnoresInput = true;
        Animator = Attach(new Animator { DefaultState = Idle });
        Animator.State(Idle).OnEnter(() => Play(CatMove.Idle));
        Animator.State(Bid, BidSeconds, Rise).OnEnter(() => Play(CatMove.Reach)).Then(BidIdle);
        Animator.State(BidIdle).OnEnter(() => Play(CatMove.Reach));
        Animator.State(Win, WinSeconds, Jump).OnEnter(() => Play(CatMove.Cheer)).Then(Idle);
    }

    public int ManagerIdx { get; }

    public Animator Animator { get; }

    /// <summary>The raised paw, where the bid paddle is held.</summary>
    public Widget Hand { get; }

    public void Play(string state) => Animator.Play(state);

    private void Play(CatMove move)
    {
        cat.Actor.Play(move, facing);
        cat.Position = Vector2.Zero;
    }

    private void Rise(float t) => cat.Position = new(0, Ease.OutBack.At(t) * Hop / 3);

    private void Jump(float t) => cat.Position = new(0, MathF.Abs(MathF.Sin(t * MathF.PI * 2)) * Hop);
}
