namespace Purrloft.Office;

/// <summary>The room of the generators.</summary>
public sealed class PowerRoom(RoomPlan plan) : Room(plan);
