namespace Purrloft.Office;

/// <summary>The engineers' workshop.</summary>
public sealed class TechnicalRoom : Room
{
    public TechnicalRoom(RoomPlan plan)
        : base(plan) => CharTrans = SeatsAt(Config.ENGINEER_SEAT_IDX);

    /// <summary>The engineers' seats.</summary>
    public ImmutableArray<SceneObject> CharTrans { get; }

    protected override void SetOpend(bool value)
    {
        base.SetOpend(value);

        // WIRE(TutorialSystem): if (value && !Game.TutorialSystem.IsClearTuto(5)) Game.TutorialSystem.TutoClear(5);
    }
}
