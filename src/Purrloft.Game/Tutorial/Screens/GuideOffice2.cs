using Purrloft.Companies.Screens;
using Purrloft.Office;
using Purrloft.Office.Screens;

namespace Purrloft.Tutorial.Screens;

/// <summary>
/// A paw that leads a new player, without holding up the game, to build the second office and put desks in it
/// until a company can move in. It steps aside while a lesson runs or another pop-up is in front.
/// </summary>
[UIPath("UI/Guide/GuideOffice2")]
public sealed class GuideOffice2 : UIBase
{
    private const int SecondOffice = 2;

    public TutorialHand clickObj { get; } = new();

    public override UIBaseType UIType => UIBaseType.Top;

    /// <summary>What the paw is on; none while it has nothing to show.</summary>
    public SceneObject? followTrans => clickObj.Target;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    protected override Widget Layout() => Stack(clickObj).Cover();

    /// <summary>
    /// Every desk is bought: the paw keeps out of sight, unless something still to buy is chosen in the second
    /// office's pop-up, which brings it back to lead on.
    /// </summary>
    public bool IsResting { get; private set; }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        IsResting = false;
    }

    protected override void LateUpdate()
    {
        if (IsHiding)
            return;
        if (IsFinished)
        {
            Hide();
            return;
        }
        var popup = Game.UISystem.GetUI<PopupOfficeUpgrade>() is { Active: true, OfficeIdx: SecondOffice } shown
            ? shown
            : null;
        if (popup is not null && Chosen(popup) is { Offer.Level: var level })
            IsResting = level > 0 ? IsResting || FirstDeskToBuy(popup) is null : false;
        clickObj.Target = IsResting || Game.TutorialSystem.IsActive() || IsCovered ? null : NextTouch();
    }

    /// <summary>The second office has a tenant, or its list of companies is open.</summary>
    private static bool IsFinished =>
        Stage.Offices.GetValueOrDefault(SecondOffice) is not { } room
        || room.HasTenant
        || Game.UISystem.GetUI<PopupCompanyList>() is { Active: true, OfficeIdx: SecondOffice };

    private static bool IsCovered =>
        Game.UISystem.GetOpenPopupLastUI() is not (null or PopupOfficeUpgrade) || InGameOffice.Current is null;

    private static SceneObject? NextTouch()
    {
        if (Game.UISystem.GetUI<PopupOfficeUpgrade>() is { Active: true } popup)
            return popup.OfficeIdx == SecondOffice ? NextPurchase(popup) : null;

        // Until it can be built, the paw rests on the room's lock, which names the level it waits for and says more
        // when tapped, so that it never seems to promise what cannot be done yet. While the sign gives way at the
        // screen's edge or under the HUD, the paw would point at nothing that answers a tap: it waits out of sight.
        var room = InGameOffice.Current?.Stage?.GetOfficeRoom(SecondOffice);
        return room?.openRoomUI switch
        {
            { Active: true, GivesWay: true } => null,
            { Active: true, TutorialObj.IsLive: true } sign => sign.TutorialObj,
            { Active: true, NeedLevelBtn.IsLive: true } sign => sign.NeedLevelBtn,
            { Active: true, LockBtn.IsLive: true } sign => sign.LockBtn,
            _ => room,
        };
    }

    /// <summary>
    /// The first desk still to buy while something already bought is chosen; else the button that buys what is
    /// chosen, that desk or anything else still to buy.
    /// </summary>
    private static SceneObject? NextPurchase(PopupOfficeUpgrade popup)
    {
        var desk = FirstDeskToBuy(popup);
        return Chosen(popup) is { Offer.Level: > 0 } chosen && chosen != desk ? desk : popup.PurchaseBtn;
    }

    private static ItemOfficeItem? FirstDeskToBuy(PopupOfficeUpgrade popup) =>
        popup.Rows.FirstOrDefault(row => row.ItemType == Config.DESK_IDX && row.Offer.Level == 0);

    private static ItemOfficeItem? Chosen(PopupOfficeUpgrade popup) =>
        popup.Rows.FirstOrDefault(row => row.ItemType == popup.selectItemType && row.ItemIdx == popup.selectItem);
}
