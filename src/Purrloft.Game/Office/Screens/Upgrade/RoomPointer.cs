using Purrloft.Companies;

namespace Purrloft.Office.Screens;

/// <summary>Points the camera, the arrow and a preview at one item of a room, in the strip above an open sheet.</summary>
internal sealed class RoomPointer
{
    /// <summary>How much closer than its resting size the camera comes.</summary>
    private const float CloseUp = 5;

    /// <summary>How far up the free strip the item stands; the rest is for its arrow and the top bar.</summary>
    private const float HeightInStrip = 0.27f;

    private const float UsualCover = 0.65f;

    private Room? room;
    private SceneObject? target;
    private float covered = UsualCover;

    public static void TravelTo(int officeIdx, Action onArrival)
    {
        if (InGameOffice.Current is not { Stage: { } stage } office)
            return;
        var plan = stage.Plan.Room(officeIdx);
        stage.GotoFloor(plan.Floor);
        office.IngameCamera.OnFoucusEnd = onArrival;
        Focus(plan.Centre, UsualCover);
    }

    public void PointAt(ItemOffer item)
    {
        Release();
        if (InGameOffice.Current?.Stage is not { } stage || stage.GetOfficeRoom(item.Office) is not { } shown)
            return;
        room = shown;

        // The room's bubble floats right over its furniture.
        room.roomUI?.Alpha = 0;

        // An engineer is no furniture: he gets neither a preview nor the camera, which stays where it was.
        if (item.Type == Config.ENGINEER_ITEM_IDX)
            return;
        target = shown.GetItemTrans(item.Type, item.Slot);
        Focus(target.WorldPosition, covered);
        room.ShowItemPreview(item.Type, item.Slot, item.Level == 0);
        stage.ShowArrow(target);
    }

    /// <param name="share">How much of the screen's height the sheet takes.</param>
    public void KeepAbove(float share)
    {
        if (share == covered || share is not (> 0.1f and < 1))
            return;
        covered = share;
        if (target is not null)
            Focus(target.WorldPosition, covered);
    }

    public void Release()
    {
        room?.HideItemPreviews();
        room?.roomUI?.Alpha = 1;
        InGameOffice.Current?.Stage?.HideArrow();
        (room, target) = (null, null);
    }

    private static void Focus(Vector2 spot, float covered)
    {
        if (InGameOffice.Current?.IngameCamera is not { } camera)
            return;
        var size = camera.zoomOutSize - CloseUp;
        var aboveMiddle = float.Lerp(covered, 1, HeightInStrip) * 2 - 1;
        camera.FocusPosition(spot - new Vector2(0, aboveMiddle * size), size);
    }
}
