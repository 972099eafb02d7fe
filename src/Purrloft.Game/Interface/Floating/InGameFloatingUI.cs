namespace Purrloft.Interface;

/// <summary>A widget that floats over an object of the world, standing on it with its bottom edge.</summary>
public abstract class InGameFloatingUI : Widget
{
    public const int EveryFloor = -1;

    private const string ShowState = "Show";
    private const string HideState = "Hide";
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.12f;

    /// <summary>How fast a label fades out of the HUD's way and back, in opacity a second.</summary>
    private const float GiveWaySpeed = 8;

    /// <summary>Where a widget of another floor waits, in world units: far out of sight, and still running.</summary>
    private static readonly Vector2 OtherFloorOffset = new(0, 9000);

    private readonly Widget content = new() { Pivot = Anchor.Bottom };
    private readonly Animator ani;
    private bool isWorld = true;
    private GameType modeType = GameType.Main;
    private int floor = EveryFloor;

    protected InGameFloatingUI()
    {
        Pivot = Anchor.Bottom;
        this.Pin(Anchor.Center);
        ani = Attach(new Animator { RealTime = true });
        ani.State(ShowState, ShowSeconds, time => content.Scale = new Vector2(Ease.OutBack.At(time)));
        ani.State(HideState, HideSeconds, time => content.Scale = new Vector2(1 - time)).OnEnd(() => Active = false);
    }

    public SceneObject? FollowTrans { get; private set; }

    /// <summary>Follows the target every frame: on by default, as most widgets stand on something that walks or moves.</summary>
    public bool TrackingPos { get; set; } = true;

    /// <summary>From the target to the widget, in world units.</summary>
    public Vector2 TrackingOffset { get; set; }

    /// <summary>A hide has been asked for, and no show since.</summary>
    public bool IsHide { get; protected set; }

    public virtual void Init(SceneObject parent, GameType type = GameType.Main)
    {
        (FollowTrans, modeType) = (parent, type);
        isWorld = RootCanvas is { IsWorldSpace: true };
        // Placed as every later frame places it, floor included, so that a reused widget never flashes on another floor.
        UpdatePos();
        if (type == GameType.Main && Game.InGameSystem.CurOutGame is not null)
            Parent?.Active = false;
    }

    public GameType GetGameType() => modeType;

    public void SetFloor(int value)
    {
        floor = value;
        UpdatePos();
    }

    public virtual void UpdatePos()
    {
        if (FollowTrans is not { IsDestroyed: false } target)
            return;
        var point = target.WorldPosition + TrackingOffset;
        if (floor >= 0 && floor != Game.UISystem.ShownFloor)
            point += OtherFloorOffset;
        if (!isWorld && Camera.Main is { } camera)
            point = camera.WorldToScreen(point);
        point += SlideOffset;
        if (point != WorldPosition)
            WorldPosition = point;
    }

    public virtual void Show()
    {
        if (IsHide || !Active)
            ShownOrder = Game.UISystem.NoteBubbleShown(this);
        IsHide = false;
        Active = true;
        Interactable = true;
        ani.Play(ShowState);
    }

    public virtual void Hide()
    {
        if (IsHide)
            return;
        IsHide = true;
        Interactable = false;
        if (IsLive)
            ani.Play(HideState);
        else
            Active = false;
    }

    protected abstract Widget Layout();

    /// <summary>The screen area that a widget and its parts cover, wherever a bob or a pop has moved them.</summary>
    internal static Area Reach(Widget widget, Area area)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { Active: true } part)
                continue;
            var own = part.ScreenRect;
            if (own.Width > 0)
                area = Area.Between(Vector2.Min(area.Min, own.Min), Vector2.Max(area.Max, own.Max));
            area = Reach(part, area);
        }
        return area;
    }

    /// <summary>
    /// How much a bubble over a cat or a room matters beside another that it would touch, which could be read
    /// neither: the lesser steps out of sight while they meet, and of two alike the later. 0 for what is no such bubble.
    /// </summary>
    public virtual int BubbleRank => 0;

    /// <summary>When the widget last came into sight, in the order of all the world's bubbles.</summary>
    public long ShownOrder { get; private set; }

    /// <summary>The screen area, in pixels, that the widget drew at its last frame; none while it gave way.</summary>
    public Area ShownArea { get; private set; }

    /// <summary>Whether this bubble goes before another where the two would meet.</summary>
    public bool Outranks(InGameFloatingUI other) =>
        BubbleRank > other.BubbleRank || (BubbleRank == other.BubbleRank && ShownOrder < other.ShownOrder);

    /// <summary>What the label was last told of the HUD: whether this screen area was clear of it, while it stood as then.</summary>
    internal (Area Area, long Version, bool Clear)? HudCheck { get; set; }

    /// <summary>Whether the label is out of sight because it would touch the HUD, another bubble or run off the screen.</summary>
    public bool GivesWay { get; private set; }

    /// <summary>
    /// Whether this is a panel that the player opened over the world, such as a building's card: it stands for a
    /// pop-up, so the world's other labels and the guide's paw keep off it, as they keep off a pop-up.
    /// </summary>
    public virtual bool IsPanel => false;

    /// <summary>The screen area, in pixels, of what the widget draws, wherever a bob or a pop has moved its parts.</summary>
    public Area Drawn => Reach(content, content.ScreenRect);

    protected override void LateUpdate()
    {
        // One that keeps its size on the screen must also follow the camera.
        if (TrackingPos || !isWorld)
            UpdatePos();
        GiveWay();
    }

    /// <summary>
    /// Nothing of the world draws over the HUD, nor is cut by the screen's edge, nor hides a bubble. One that would
    /// touch the left or right side of the screen, or run a little past it, slides in to keep the HUD's margin from it.
    /// </summary>
    private void GiveWay()
    {
        // What the parts reach only widens the content's own box, so a box that runs off the screen needs no more:
        // a label of another floor waits far out of sight. The content's own box decides the slide, so that a part
        // that bobs or sways never sets it sliding to and fro.
        var own = content.ScreenRect.Moved(-slid);
        var slide =
            !SlidesIn ? Vector2.Zero
            : AtFullSize(own) is { } whole ? SlideInto(whole)
            : slid;
        if (!CanSlide(slide))
            slide = Vector2.Zero;
        var onScreen = UISystem.IsWithinScreen(own.Moved(slide));
        // What it reaches follows where its parts stand in their motions.
        if (onScreen)
            HoldMotions(false);
        var area = onScreen ? Reached(content.ScreenRect).Moved(slide - slid) : default;
        if (!UISystem.IsWithinScreen(area))
            area = default;
        SlideBy(slide);
        var inSight =
            area.Width > 0
            && Game.UISystem.IsClearForWorldLabel(area, this)
            && (BubbleRank == 0 || Game.UISystem.IsClearOfBubbles(area, this));
        GivesWay = !inSight;
        ShownArea = inSight ? area : default;
        var step = GiveWaySpeed * Time.UnscaledDelta;
        content.Alpha = Math.Clamp(content.Alpha + (inSight ? step : -step), 0, 1);
        content.IgnoresInput = !inSight;
        // Off the screen and faded out, nothing of it is seen, and where its parts stand decides nothing.
        if (!onScreen && content.Alpha == 0)
            HoldMotions(true);
    }

    /// <summary>
    /// Holds the endless motions of its parts, such as a bob, while the label is off the screen and faded out, and
    /// releases them as it comes back on (<see cref="Tween.Hold"/>): each then shows just what it would have shown.
    /// </summary>
    protected virtual void HoldMotions(bool hold) { }

    /// <summary>Whether the widget slides in from the screen's sides: not one that places itself inside the screen.</summary>
    protected virtual bool SlidesIn => true;

    /// <summary>
    /// The content's box as it stands once it has popped up, so that it slides once rather than along with its growth;
    /// none while it has no size.
    /// </summary>
    private Area? AtFullSize(Area own)
    {
        var scale = content.Scale.X;
        if (scale <= 0 || own.Width <= 0)
            return null;
        var width = own.Width / scale;
        return new Area(own.Center.X - width / 2, own.Bottom, width, own.Height / scale);
    }

    /// <summary>
    /// Canvas units that a label of the world keeps from the screen's sides, as the HUD's buttons do: a button that
    /// touched the edge read as cut by it.
    /// </summary>
    private const float EdgeClearance = Theme.HudEdge;

    /// <summary>How far a label slides in from an edge at most, in canvas units: one further out steps out of sight.</summary>
    private const float MostSlide = 2 * EdgeClearance;

    private const float SlideSlackPixels = 0.5f;

    /// <summary>How far the content stands slid in from the screen's edges, in screen pixels.</summary>
    private Vector2 slid;

    /// <summary>
    /// The move across, in screen pixels, that keeps an area the clearance inside the screen's left and right sides;
    /// more than a slide where the area is too wide for that. The top and the bottom are the HUD's, which a label keeps
    /// off as it is.
    /// </summary>
    private static Vector2 SlideInto(Area area)
    {
        var screen = Runtime.Current.Host.ScreenSize;
        var clearance = EdgeClearance * Canvas.PixelsPerUnit;
        return new Vector2(Into(area.Left, area.Right, clearance, screen.X - clearance), 0);
    }

    private static float Into(float low, float high, float from, float to) =>
        high - low > to - from ? float.PositiveInfinity
        : low < from ? from - low
        : high > to ? to - high
        : 0;

    private static bool CanSlide(Vector2 slide) => Math.Abs(slide.X) <= MostSlide * Canvas.PixelsPerUnit;

    /// <summary>Moves the widget by so many screen pixels from where it would stand.</summary>
    private void SlideBy(Vector2 slide)
    {
        // The box read back through the slide differs from frame to frame in its last digits.
        if (Math.Abs(slide.X - slid.X) < SlideSlackPixels)
            return;
        slid = slide;
        UpdatePos();
    }

    /// <summary>The slide in the units that the widget is placed in: the world's, or the screen's pixels.</summary>
    private Vector2 SlideOffset =>
        slid == Vector2.Zero ? Vector2.Zero
        : isWorld && Camera.Main is { } camera ? camera.ScreenToWorld(slid) - camera.ScreenToWorld(Vector2.Zero)
        : slid;

    /// <summary>
    /// What the content reaches on the screen, worked out again only when something in it changed or it stands
    /// elsewhere on the screen.
    /// </summary>
    private Area Reached(Area own)
    {
        var placed = content.ScreenMatrix;
        if (reached is { } before && before.Placed == placed && !content.HasChangedSince(before.Reading))
            return before.Area;
        var reading = SceneObject.BeginReading();
        var area = Reach(content, own);
        reached = (reading, placed, area);
        return area;
    }

    /// <summary>Since when <see cref="Reached"/> holds, where the content stood on the screen then, and what it reached.</summary>
    private (long Reading, Matrix3x2 Placed, Area Area)? reached;

    internal static T Create<T>()
        where T : InGameFloatingUI, new()
    {
        var widget = new T();
        widget.AddChild(widget.content).AddChild(widget.Layout());
        FieldNames.Apply(widget);
        if (widget is ILocalizeRefresh refresher)
            Game.UISystem.AddLocalizeRefresh(refresher);
        widget.ani.Play(ShowState);
        widget.ShownOrder = Game.UISystem.NoteBubbleShown(widget);
        return widget;
    }
}
