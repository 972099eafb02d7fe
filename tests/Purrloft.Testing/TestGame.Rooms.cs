using Purrloft.Office;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    public Room Room(int office) =>
        InGameOffice.Current?.Stage?.GetOfficeRoom(office) ?? throw new TestFailure($"Room {office} is not loaded.");

    /// <summary>Shows a room's floor, with the room in the middle of the screen.</summary>
    public Room LookAtRoom(int office)
    {
        var room = Room(office);
        room.FindAbove<InGameOfficeStage>()?.GotoFloor(room.OfficeFloor);
        InGameOffice.Current?.MainCamera.Position = room.WorldPosition;
        WaitFrames(2);
        return room;
    }

    /// <summary>Taps the status bubble of a room.</summary>
    public void TapBubble(int office) =>
        TapWhenReady(LookAtRoom(office).roomUI?.Btn ?? throw new TestFailure($"Room {office} has no bubble."));
}
