using Purrloft.Tutorial;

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

        // With an engineer in the house, the CEO need not learn to mend things.
        if (value)
            Game.TutorialSystem.TutoClear(TutorialSystem.Tutorial_Maintenance);
    }
}
