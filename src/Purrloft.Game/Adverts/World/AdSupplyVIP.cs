/*
 * Walks a visitor between two ends of a path and opens the money offer when he is tapped. Init
 * gives him the path and his first place, and UpdateCharacter queues the nodes for one walk.
 * Update then moves him node by node through Head until Finish puts him back to idle and runs the
 * caller's callback. Whether the offer stands decides if a tap counts and if he stays visible
 * after a walk.
 */
using Purrloft.Adverts.Screens;
using Purrloft.Office;
using static Purrloft.Adverts.AdSupplySystem;
using static Purrloft.Office.Worker;

namespace Purrloft.Adverts;

/// <summary>The visitor who brings the money offer: he steps out of his car, walks to the door and back.</summary>
public sealed class AdSupplyVIP : SceneObject
{
    public const string Look = "Char_Visitor_01";

    public enum State
    {
        Move,
        Idle,
    }

    /// <summary>World units a second.</summary>
    private const float Pace = 2;

    /// <summary>
    /// Distance at which a node counts as reached.
    /// </summary>
    private const float Arrived = 0.001f;
    private static readonly Vector2 TapArea = new(1.4f, 2.4f);
    private static readonly Vector2 PressedScale = new(1.15f, 0.9f);
    private const float PressSeconds = 0.12f;

    /// <summary>
    /// Nodes still ahead in the current walk, refilled from MoveNodes, which keeps the inward
    /// order.
    /// </summary>
    private readonly Queue<Vector2> MoveNodeList = [];
    private IReadOnlyList<Vector2> MoveNodes = [];
    private Vector2 endPos;
    private Vector2? CurTargetNode;
    private Action? NextAction;

    public AdSupplyVIP()
        : base(nameof(AdSupplyVIP))
    {
        Layer = Storeys.StreetLayer;
        CharacterObj = AddChild(new CatFigure(Look));
        // The box's centre is raised by half its height, 1.2, so it spans from his feet at 0 up to
        // 2.4.
        CharacterObj.Attach(Collider.Box(new Vector2(0, TapArea.Y / 2), TapArea)).Priority = 1;
        CharacterObj.Attach(new ClickCallback()).AddCallback(OnClickVIP);
    }

    public CatFigure CharacterObj { get; }

    public AdsupplyType Type { get; private set; }

    public State state { get; private set; } = State.Idle;

    private static bool IsOffered => Game.AdSupplySystem.IsMoneyOffered;

    public void Init(AdsupplyType type, Vector2 pos, IReadOnlyList<Vector2> path, Vector2 end)
    {
        (Type, state, MoveNodes, endPos) = (type, State.Idle, path, end);
        // With an offer already standing he starts at the door and visible; otherwise he waits
        // hidden at the start.
        WorldPosition = IsOffered ? end : pos;
        Active = IsOffered;
        Play(State.Idle, E_Direction.Front_Left);
    }

    /// <summary>Walks in for <see cref="Status.Show"/> and out for <see cref="Status.Hide"/>; ignored while walking.</summary>
    /// <param name="cb">Runs once, when the walk ends.</param>
    public void UpdateCharacter(Status status, Action? cb)
    {
        // Happens even when the call is then ignored because he is walking; in that case the new
        // callback is dropped too.
        Active = true;
        if (state != State.Idle)
            return;

        NextAction = cb;
        MoveNodeList.Clear();
        // For a path A, B, C he walks in through B and C, and out through B and A. A path of one
        // node is kept and walked to; an empty one finishes at once and still runs the callback.
        foreach (var node in status == Status.Show ? MoveNodes : MoveNodes.Reverse())
            MoveNodeList.Enqueue(node);

        // The first node is the spot he stands on.
        if (MoveNodeList.Count > 1)
            MoveNodeList.Dequeue();
        if (MoveNodeList.TryDequeue(out var next))
            Head(next);
        else
            Finish();
    }

    /// <summary>Puts him at the end of his walk, with no walk.</summary>
    public void StandAtDoor()
    {
        (Active, state, CurTargetNode, NextAction) = (true, State.Idle, null, null);
        // A walk cut short here does not run its callback: it was cleared above together with the
        // target.
        MoveNodeList.Clear();
        WorldPosition = endPos;
        Play(State.Idle, E_Direction.Front_Left);
    }

    public void OnClickVIP()
    {
        if (!IsOffered)
            return;

        // Stops a press still playing, so quick taps do not pile up on the scale.
        CharacterObj.KillTweens();
        CharacterObj
            .Sequence()
            .Then(CharacterObj.TweenScale(PressedScale, PressSeconds))
            .Then(CharacterObj.TweenScale(Vector2.One, PressSeconds).Ease(Ease.OutBack));
        var type = Type;

        if (Game.CurGameType == GameType.Seasonal)
        {
            Game.UISystem.OpenUI<Seasons.Screens.PopupSeasonalAdsSupply>(popup => popup.Init(ShowType.VIP));
            return;
        }
        Game.UISystem.OpenUI<PopupAdsSupply>(popup => popup.Init(ShowType.VIP, type));
    }

    protected override void Update()
    {
        if (state != State.Move || CurTargetNode is not { } target)
            return;

        var way = target - WorldPosition;
        var step = Pace * Time.Delta;
        // Snaps to the node when it is within one step, so he cannot overshoot: at 0.05 seconds a
        // frame the step is 0.1. This also keeps a zero-length way from being normalized.
        WorldPosition = way.Length() <= step ? target : WorldPosition + Vector2.Normalize(way) * step;
        if (Vector2.Distance(WorldPosition, target) >= Arrived)
            return;

        if (MoveNodeList.TryDequeue(out var next))
            Head(next);
        else
            Finish();
    }

    private void Head(Vector2 node)
    {
        // The direction is taken from where he stands now, so each leg of the path turns him anew.
        Play(State.Move, GetDir(WorldPosition, node));
        (CurTargetNode, state) = (node, State.Move);
    }

    private void Finish()
    {
        (CurTargetNode, state) = (null, State.Idle);
        Play(State.Idle, E_Direction.Front_Left);
        if (!IsOffered)
            Active = false;
        (var once, NextAction) = (NextAction, null);
        // Runs last, when he is idle and the field is empty, so the callback may start another
        // walk with a callback of its own.
        once?.Invoke();
    }

    /// <summary>
    /// Animation names are built from the enum names, as in "Idle_Front_Left", so renaming a State
    /// value changes the animation asked for.
    /// </summary>
    private void Play(State pose, E_Direction direction) => CharacterObj.Animator.Keep($"{pose}_{direction}");
}
