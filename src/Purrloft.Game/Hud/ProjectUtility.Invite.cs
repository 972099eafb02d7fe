/*
 * Pays gems for a shared invite link, then withholds them until the next daily reset. FriendInvite
 * hands a successful share to OnInviteShared, which pays, marks the gems received and stores the
 * reset time. Sharing looks only at the mark, not the clock, so ResetInviteGemWhenDue must run
 * after that time for a new day's share to pay.
 */
using Purrloft.Services;
using Purrloft.Services.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    /// <summary>Shares the player's invite link. The first share of each day pays gems.</summary>
    public static void FriendInvite(Action? successAction, Action? endAction, bool isPopup) =>
        Game.Outside.Device.Share(
            Localize.Text("str_purrloft_invite_title"),
            Localize.Text("str_purrloft_invite_hashtag"),
            PluginSystem.AttributionInviteUrl(),
            shared =>
            {
                if (shared)
                    OnInviteShared(successAction, isPopup);
                endAction?.Invoke();
                // Saves after both callbacks, so what they change in the user data is included; a
                // cancelled share gets here too.
                Game.UserData.Save(false);
            }
        );

    public static void ResetInviteGemWhenDue()
    {
        if (
            Game.UserData.InviteData is { Invitegemreceive: true } invite
            && TimeSystem.GetCurTime() >= invite.Invitegemtime
        )
            ResetInviteGem();
    }

    /// <summary>Starts a new day for the invite's gems.</summary>
    public static void ResetInviteGem()
    {
        SetInviteGem(received: false);
        Game.UserData.Save(false);
        Game.GameNotification.UpdateNotification(NotificationCategory.Invite);
        Game.UISystem.GetUI<PopupRecommend>()?.RefreshFreeGem();
        Game.UISystem.GetUI<Options.Screens.PopupOption>()?.RefreshFreeGem();
    }

    private static void OnInviteShared(Action? successAction, bool isPopup)
    {
        var player = Game.UserData;
        // A player with no counted share is paid even if the mark is set, so this check must come
        // before the count goes up below.
        if (player.GetRecordCount(RecordCountKeys.InviteCount) == 0 || !player.InviteData.Invitegemreceive)
        {
            PlayGoodsEffect(
                GetScreenCenterPos(),
                (int)RewardType.Currency,
                (int)CurrencyID.Cash,
                0,
                Define.Value("invite_button_gem"),
                reward: true
            );
            SetInviteGem(received: true);
        }

        player.AddRecordCount(RecordCountKeys.InviteCount, 1);
        successAction?.Invoke();
        Analytics.Send(
            "m_invite",
            [
                .. Analytics.Context,
                new("place", isPopup ? "popup" : "setting"),
                new("count", player.GetRecordCount(RecordCountKeys.InviteCount)),
            ]
        );
        Game.GameNotification.UpdateNotification(NotificationCategory.Invite);
    }

    private static void SetInviteGem(bool received)
    {
        Game.UserData.InviteData.Invitegemreceive = received;
        // Shared at 08:00, the gems return at 09:00 the same day; at 10:00, at 09:00 the next. The
        // time matters only while the mark is set.
        Game.UserData.InviteData.Invitegemtime = GetNextResetTime(TimeSystem.GetCurTime());
    }
}
