/*
 * Shows the invite button when its content is open and plays an entrance when the content unlocks
 * later. SetInvite registers RunInviteEffect for the unlock; that routine waits for a calm moment,
 * locks the screen and sends the icon off. OnInviteLanded is the flight's callback and the step
 * that reveals the button and releases the lock.
 */
using Purrloft.Services.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The friend-invite button, whose icon flies to its place when it unlocks.
public sealed partial class HUDTotal
{
    private const string InviteIcon = "HUD_Icon_Recommend";
    private const float InviteDelay = 0.5f;
    private const float InviteHoldSeconds = 0.95f;

    public IconButton RecommendBtn { get; } = Theme.IconButton(InviteIcon, "str_hud_invite");

    private void SetInvite()
    {
        RecommendBtn.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.invite);
        OnUnlock(ContentsOpenType.invite, () => StartRoutine(RunInviteEffect()));
    }

    private IEnumerator<Wait> RunInviteEffect()
    {
        yield return Wait.Seconds(InviteDelay);
        // Both conditions must hold at once: the flight needs a quiet office and a HUD that is in
        // view.
        yield return Wait.Until(() => IsOfficeQuiet && IsAppear);

        // Unseen, the button already has its place in the column for the icon to fly to.
        (RecommendBtn.Active, RecommendBtn.Alpha) = (true, 0);
        // Locked from take-off to landing; the landing callback has to run for the player to get
        // the screen back.
        Game.UISystem.LockScreen.Active = true;
        ProjectUtility.IconGetEffect(
            ProjectUtility.GetScreenCenterPos(),
            RecommendBtn.WorldPosition,
            InviteIcon,
            countText: "",
            OnInviteLanded,
            isCenter: true,
            GoodEffect.ShowBonus,
            InviteHoldSeconds
        );
    }

    private void OnInviteLanded()
    {
        RecommendBtn.Alpha = 1;
        Game.UISystem.LockScreen.Active = false;
        Game.GameNotification.UpdateNotification(NotificationCategory.Invite);
    }

    private static void OnClickInvite() => Game.UISystem.OpenUI<PopupRecommend>();
}
