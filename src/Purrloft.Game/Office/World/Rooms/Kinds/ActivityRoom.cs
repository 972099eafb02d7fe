namespace Purrloft.Office;

/// <summary>A room for a break. One call gives each piece of furniture one visitor at most.</summary>
public abstract class ActivityRoom(RoomPlan plan) : WaitingRoom(plan);

/// <summary>The lounge, the supply room, the music room and the cafeteria.</summary>
public sealed class LoungeRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The gym and the phone booths.</summary>
public sealed class GymRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The room for naps.</summary>
public sealed class SleepingRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The games room and the restaurant.</summary>
public sealed class RecreationRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The rest room, which always offers its first free place.</summary>
public sealed class RestRoom(RoomPlan plan) : ActivityRoom(plan);
