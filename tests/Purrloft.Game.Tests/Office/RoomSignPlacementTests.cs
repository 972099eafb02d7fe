using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class RoomSignPlacementTests
{
    /// <summary>Short of this, in world units, a sign seems to lean on the wall and into the room beyond.</summary>
    private const float Clearance = 0.25f;

    public static TheoryData<int> Stages => [.. new Tables().GetTable<StageSet>().DataList.Select(row => row.stage)];

    /// <summary>
    /// A sign stands on the floor with its bottom edge; where that edge reaches into a neighbour, the neighbour looks
    /// locked. Both ends of the edge, and a little beyond them, must lie on the floor of the sign's own room, with its price and with the wider
    /// gauge of a room that waits for a level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_unbuilt_room_has_its_sign_on_its_own_floor(int stage)
    {
        using var game = TestGame.Start(Saves.BareStage(stage));
        var strays = Strays(game, stage, "priced");
        game.Player.Level.Value = 1;
        strays.AddRange(Strays(game, stage, "waiting for a level"));
        Assert.Empty(strays);
    }

    private static List<string> Strays(TestGame game, int stage, string state)
    {
        List<string> strays = [];
        foreach (var floor in StagePlan.Of(stage).Floors)
        foreach (var room in floor.Rooms)
        {
            game.Room(room.Office).UpdateRoomUI();
            if (game.LookAtRoom(room.Office).openRoomUI is not { Active: true, IsHide: false } sign)
                continue;
            game.WaitFrames(20);
            var camera = InGameOffice.Current!.MainCamera;
            var (a, b) = (camera.ScreenToWorld(sign.ScreenRect.Min), camera.ScreenToWorld(sign.ScreenRect.Max));
            var (low, left, right) = (MathF.Min(a.Y, b.Y), MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
            foreach (var end in (ReadOnlySpan<Vector2>)[new(left - Clearance, low), new(right + Clearance, low)])
                if (floor.RoomAt(Storeys.CellAt(floor.Number, end)) is var under && under != room)
                    strays.Add(
                        $"{state}, room {room.Office} ({room.Type}) reaches {under?.Office.ToString() ?? "out"}"
                    );
        }
        return strays;
    }
}
