namespace Purrloft.Office;

/// <summary>Where the staff of one office meet, and earn experience for their company.</summary>
public sealed class MeetingRoom(RoomPlan plan) : WaitingRoom(plan);
