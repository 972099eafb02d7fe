namespace Purrloft.Office;

/// <summary>Where the CEO and the secretary work. It has no status.</summary>
public sealed class CeoRoom : Room
{
    private const int CeoDesk = 501;

    public CeoRoom(RoomPlan plan)
        : base(plan) => (CeoTrans, SecretaryTrans) = (SeatsAt(CeoDesk)[0], SeatsAt(Furniture.SecretaryDesk)[0]);

    public SceneObject CeoTrans { get; }

    public SceneObject SecretaryTrans { get; }

    public override void Init()
    {
        base.Init();

        // The secretary's desk is not for sale: it keeps up with the CEO's.
        var piece = Plan.Item(Furniture.SecretaryDesk);
        var desk = UnLockObj.AddChild(new FurnitureVisual(piece.Furniture, Game.UserData.CurMode.ActiveRegion));
        desk.Position = piece.Position - Plan.Centre;
        var ceoDesk = GetItemTrans(CeoDesk, 1).Data;
        Own(ceoDesk.LevelProperty.Subscribe(level => desk.Show(Math.Clamp(level, 1, piece.Furniture.Levels))));
    }
}
