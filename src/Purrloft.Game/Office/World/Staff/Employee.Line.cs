using static Purrloft.Office.InGameEmployeeUI;

namespace Purrloft.Office;

// Standing in a room's waiting line. A spot on it is a share of its length, from 0 at its head.
public sealed partial class Employee
{
    private const float PlaceShare = 0.05f;

    /// <summary>On a short line cats still keep this far apart, in world units.</summary>
    private const float ElbowRoom = 1.05f;

    private WaitingRoom? queuedAt;
    private float spotInLine;

    /// <summary>
    /// Seconds stood in a line since the cat last grumbled there, on any visit; below 0 while it never has.
    /// </summary>
    private float sinceGrumble = -1;

    /// <summary>The place in the line, from 0 at its head.</summary>
    public int WaitNum { get; private set; }

    public void SetWaitNum(int num) => WaitNum = num;

    private void JoinLine(WaitingRoom room)
    {
        var line = room.WaitingLine;
        queuedAt = room;
        spotInLine = line.GetTimebyIdx(line.GetRatioByIdx(WorldPosition));
        ChangeState(E_State.WaitLine);
        room.AddToWaitLine(this);
    }

    /// <summary>A cat sent home from a line first walks back to its head, and leaves from there.</summary>
    protected override bool IsUnderway => base.IsUnderway || (State == E_State.WaitLine && queuedAt is not null);

    private void LeaveLine()
    {
        queuedAt?.RemoveFromWaitLine(this);
        // Out of the queue, but the way back to the head still runs along the line.
        if (!(State == E_State.WaitLine && IsInterrupted))
            queuedAt = null;
    }

    private void StandInLine()
    {
        if (queuedAt is not { WaitingLine.mainPath: var line } room)
            return;
        if (IsInterrupted)
        {
            WalkBackToHead(line);
            return;
        }

        // From where it arrived over to the line.
        var toLine = line.PointAt(spotInLine) - WorldPosition;
        if (toLine.Length() > WalkingPace * Time.Delta)
        {
            SetAni(E_State.Move, GetDir(Vector2.Zero, toLine));
            WorldPosition += Vector2.Normalize(toLine) * WalkingPace * Time.Delta;
            return;
        }

        var place = Math.Min(1, WaitNum * Math.Max(PlaceShare, ElbowRoom / line.Length));
        var towardsHead = -line.DirectionAt(spotInLine);
        if (spotInLine == place)
        {
            SetAni(E_State.Idle, GetDir(Vector2.Zero, towardsHead));
            GrumbleIfUnfurnished(room.OfficeIdx);
            return;
        }

        SetAni(E_State.Move, GetDir(Vector2.Zero, place < spotInLine ? towardsHead : -towardsHead));
        var step = WalkingPace * Time.Delta / line.Length;
        spotInLine = Math.Clamp(place, spotInLine - step, spotInLine + step);
        WorldPosition = line.PointAt(spotInLine);
    }

    private void WalkBackToHead(BezierPath line)
    {
        var head = line.PointAt(0);
        var facing = GetDir(WorldPosition, head);
        (WorldPosition, var left) = StepTowards(WorldPosition, head, WalkingPace * Time.Delta);
        if (left is null)
        {
            SetAni(E_State.Move, facing);
            return;
        }
        queuedAt = null;
        RunInterruption();
    }

    /// <summary>
    /// A room with nowhere to sit yet gets a grumble as soon as the cat stands at its place, then one every few seconds
    /// that it stands; the count runs on from one visit to the next.
    /// </summary>
    private void GrumbleIfUnfurnished(int officeIdx)
    {
        var key = Tables
            .Get<OfficeTypeInfo>()
            .Require((int)ProjectUtility.GetRoomType(Region, officeIdx))
            .speachbubble_text;
        var hasSeats = StageData
            .Offices[officeIdx]
            .Items.Exists(item => item.Level > 0 && Tables.Get<OfficeItemInfo>().Require(item.Type, 1).get_seat > 0);
        if (key == "" || hasSeats)
            return;

        if (sinceGrumble >= 0 && sinceGrumble < Game.CompanySystem.waiting_speachbubble_cooltime)
        {
            sinceGrumble += Time.Delta;
            return;
        }
        sinceGrumble = 0;
        Say(() => Localize.Text(key), Remark.Displeased);
    }
}
