/*
 * Shows a room's status as a moving bubble and passes a tap on to the room. Set ties the widget to
 * an office, and UpdateStatus then drives it: a new status makes Dress choose the pictures, tone
 * and motion, and None stops the motion and hides the bubble. A tap looks the room up by OfficeIdx
 * and calls its Attend, so the status itself changes elsewhere.
 */
using static Purrloft.Office.Room;

namespace Purrloft.Office;

/// <summary>The bubble over a room that shows what it needs; a tap sees to it.</summary>
[FloatUIPath("UI/InGame/RoomUI")]
[FloatingDepth(8)]
public sealed class InGameRoomUI : InGameFloatingUI
{
    private const float MarkerSide = 104;
    private const float BobHeight = 12;
    private const float BobSeconds = 0.7f;
    private const float SwingDegrees = 16;
    private const float SwingSeconds = 0.22f;

    private readonly Picture Marker = Theme.Icon(side: MarkerSide);
    private readonly Picture Corner = Theme.Icon(side: IconSize.Small).Pin(Anchor.TopRight, new Vector2(-Space.Small));
    private readonly Bubble Frame = Theme.Bubble();
    private Tween? motion;

    public Button Btn { get; } = new();

    public override int BubbleRank => UISystem.CallingBubble;

    /// <summary>What a tutorial points at.</summary>
    public Widget TutorialObj => Btn;

    /// <summary>
    /// Starts at 0, which is also an index, so Set has to come before a tap can reach the right
    /// room.
    /// </summary>
    public int OfficeIdx { get; private set; }

    public RoomStatus roomStatus { get; private set; }

    public void Set(int office) => OfficeIdx = office;

    public void UpdateStatus(RoomStatus status)
    {
        // Compared before the new status is stored. A repeated status does nothing, so the motion
        // does not start over, while None is stored too and lets the same status show again later.
        var changed = status != roomStatus;
        roomStatus = status;
        if (status == RoomStatus.None)
        {
            motion?.Kill();
            Active = false;
        }
        else if (changed)
        {
            Dress(status);
            Show();
        }
    }

    protected override Widget Layout() => Btn.With(Frame.With(Marker, Corner)).OnClick(OnClickBtn);

    /// <summary>
    /// The last case gives the hammer to each status not named above it, among them BookRepairing
    /// and Repairing, whose hammer Dress swings.
    /// </summary>
    private static (string Marker, string? Corner, Tone Tone) LookOf(RoomStatus status) =>
        status switch
        {
            RoomStatus.Repair => ("Icon_Plug", "Icon_Exclamation", Tone.Coral),
            RoomStatus.Maintenance => ("Icon_Wrench", "Icon_Exclamation", Tone.Orange),
            RoomStatus.LvUp => ("Common_Icon_Star_Enable", "Icon_Upgrade", Tone.Green),
            RoomStatus.EndCompany => ("Icon_Contract", "Icon_Hourglass", Tone.Coral),
            RoomStatus.NewCompany => ("Icon_Briefcase", "Icon_Plus", Tone.Sky),
            RoomStatus.NewRoom => ("Icon_Desk", "Icon_Plus", Tone.Cream),
            RoomStatus.MaxLevel => ("Icon_Trophy", "Icon_Sparkle", Tone.Plum),
            _ => ("Icon_Hammer", null, Tone.Cream),
        };

    /// <summary>A bubble that wants a tap bobs; one that only reports work swings its hammer.</summary>
    private void Dress(RoomStatus status)
    {
        (Marker.Sprite, Corner.Sprite, var tone) = LookOf(status);
        Frame.Fill = tone.Pale();
        // The old motion may have moved the other part, so it is ended and both parts are put back
        // at rest. Otherwise a marker stopped in mid-swing would stay tilted while the bubble
        // bobs.
        motion?.Kill();
        (Frame.Position, Marker.Rotation) = (Vector2.Zero, 0);
        var swings = status is RoomStatus.BookRepairing or RoomStatus.Repairing;
        // The slow bob draws the bubble again only as it moves by a visible part of a pixel.
        Frame.Steady = !swings;
        // The swing runs from -16 to 16 degrees in 0.22 seconds and back again, so a full cycle
        // takes 0.44; the bob takes 1.4.
        var swing = swings
            ? Marker.TweenRotation(SwingDegrees, SwingSeconds).From(-SwingDegrees)
            : Frame.TweenY(BobHeight, BobSeconds);
        motion = swing.Ease(Ease.InOutSine).Loop(LoopMode.Yoyo);
    }

    protected override void HoldMotions(bool hold)
    {
        // There is no motion until the first Dress, hence the null checks.
        if (hold)
            motion?.Hold();
        else
            motion?.Release();
    }

    private void OnClickBtn()
    {
        SoundPlayer.Instance.PlaySound("ui_button");
        // When no office, stage or room is found, the tap only makes its sound.
        InGameOffice.Current?.Stage?.GetOfficeRoom(OfficeIdx)?.Attend();
    }
}
