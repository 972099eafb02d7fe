using Purrloft.Managers.Screens;

namespace Purrloft.Office;

/// <summary>One piece of furniture, shown at its level. Its origin is the middle of its footprint.</summary>
public class OfficeItem : SceneObject
{
    private const float ArrowHeight = 1.7f;

    /// <summary>Clear of the ears of a cat on the piece.</summary>
    private const float ArrowHeightOverSeat = 2.6f;

    private const float PopSeconds = 0.45f;
    private static readonly Vector2 PopFrom = new(0.75f, 0.3f);

    private const float GhostSeconds = 0.7f;
    private const float FaintestGhost = 0.4f;
    private const float ClearestGhost = 0.8f;

    /// <summary>World units over the footprint that a tap on the manager's desk takes: the desk with its chair.</summary>
    private const float DeskTapHeight = 1.5f;

    /// <summary>Over the room, which takes every other tap on its floor.</summary>
    private const int DeskTapPriority = 1;

    private static readonly SKColor Vacant = Palette.Shade.Faded(0.06f);
    private static readonly SKColor Selected = Palette.Gold.Faded(0.6f);

    private readonly Room room;
    private readonly SceneObject body;
    private readonly FloorPatch footprint;
    private FurnitureVisual? ghost;
    private int shownLevel;

    public OfficeItem(Room room, ItemPlan piece)
        : base($"Item_{piece.Type}_{piece.Slot}")
    {
        this.room = room;
        Data = room.Record.FindItem(piece.Type, piece.Slot) ?? AddRecord(room.Record, piece);
        var arrowHeight = piece.Places.Any() ? ArrowHeightOverSeat : ArrowHeight;
        ArrowTrans = AddChild(new SceneObject(nameof(ArrowTrans)) { Position = new Vector2(0, arrowHeight) });
        footprint = AddChild(new FloorPatch(piece.Furniture.Size) { Inset = 0.08f });
        body = AddChild(new SceneObject("Body"));
        Furniture = Stand(piece.Furniture, body);
        Position = piece.Position + Furniture.Centre - room.Plan.Centre;
        if (piece.Type == Config.MANAGERDESK_IDX)
            TakeTaps(piece.Furniture.Size);
    }

    public OfficeItemData Data { get; }

    public int OfficeIdx => room.OfficeIdx;

    public int ItemType => Data.Type;

    /// <summary>Which copy of its type it is, from 1.</summary>
    public int ItemIdx => Data.Idx;

    /// <summary>Just above the piece, for the guide arrow.</summary>
    public SceneObject ArrowTrans { get; }

    public FurnitureVisual Furniture { get; }

    public bool IsPreviewed { get; private set; }

    public virtual void Init()
    {
        shownLevel = Data.Level;
        Own(Data.LevelProperty.Subscribe(UpdateLevel));
    }

    /// <summary>Lights up the footprint, and lets the ghost of an unbought piece shimmer on it.</summary>
    public void ShowPreview(bool value)
    {
        IsPreviewed = value;
        footprint.Active = value || Data.Level < 1;
        (footprint.Fill, footprint.Dashes) = (value ? Selected : Vacant, Palette.White.Faded(value ? 1 : 0.55f));

        ghost?.Destroy();
        ghost = value && Data.Level < 1 ? Haunt() : null;
    }

    /// <summary>
    /// A tap on the manager's desk chooses the office's manager, where one on the rest of the room opens the office.
    /// Until the managers open, the desk's place is only part of the room, and a tap there opens the office too.
    /// </summary>
    public void OnClickOfficeItem()
    {
        if (OfficeIdx < 1 || !room.Record.IsOpen.Value)
            return;
        if (!Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager))
        {
            room.OnClickOffice();
            return;
        }
        var office = OfficeIdx;
        Game.UISystem.OpenUI<PopupManagerOfficeHire>(popup => popup.Set(office, -1));
    }

    /// <summary>The upright box around the piece: its footprint's diamond, raised by the height of a desk.</summary>
    private void TakeTaps(Cell size)
    {
        // A diamond of cells around the origin is as wide as both its sides together, and half as high.
        var (width, depth) = (size.X + size.Y, (size.X + size.Y) / 2f);
        Attach(Collider.Box(new Vector2(0, DeskTapHeight / 2), new Vector2(width, depth + DeskTapHeight))).Priority =
            DeskTapPriority;
        Attach(new ClickCallback()).AddCallback(OnClickOfficeItem);
    }

    private static OfficeItemData AddRecord(OfficeData office, ItemPlan piece)
    {
        var record = new OfficeItemData(piece.Type, piece.Slot, level: 0);
        office.Items.Add(record);
        return record;
    }

    private static FurnitureVisual Stand(FurniturePlan plan, SceneObject parent)
    {
        var visual = parent.AddChild(new FurnitureVisual(plan, Game.UserData.CurMode.ActiveRegion));
        visual.Position = -visual.Centre;
        return visual;
    }

    private FurnitureVisual Haunt()
    {
        var next = Stand(Furniture.Plan, this);
        next.Preview(1);
        next.TweenValue(FaintestGhost, ClearestGhost, GhostSeconds, alpha => next.GhostAlpha = alpha)
            .Ease(Ease.InOutSine)
            .Loop(LoopMode.Yoyo);
        return next;
    }

    private void UpdateLevel(int level)
    {
        ShowPreview(false);
        Furniture.Show(level);
        if (level > shownLevel && IsLive && room.IsInView)
            Pop();
        shownLevel = level;
    }

    private void Pop()
    {
        body.KillTweens();
        body.Scale = PopFrom;
        body.TweenScale(1, PopSeconds).Ease(Ease.OutBack);
        Game.EffectSystem.MultiPlay<FacilityUpgradeEffect>(WorldPosition);
    }
}
