/*
 * Links friends through two cloud functions. The invite link carries this device's id; when a deep
 * link brings in another's, OnDeepLink waits for WaitUserData and PostInviteFriend then registers
 * the pair. GetFriendCount fetches how many have joined and keeps the number in the record from
 * which InviteRewards decides what can be claimed.
 */
using System.Globalization;
using System.Net;
using static Purrloft.Core.Config;

namespace Purrloft.Services;

public sealed partial class PluginSystem
{
    private const string InviteLinkBase = "https://purrloft.example/invite";

    private static string DeviceId => Game.Outside.Attribution.DeviceId;

    public static string AttributionInviteUrl() => $"{InviteLinkBase}?invite_id={Uri.EscapeDataString(DeviceId)}";

    /// <summary>Asks how many friends have joined. The callback runs only when the number is news.</summary>
    public static void GetFriendCount(Action? then) =>
        Game.Outside.Invites.Post(
            IInviteServer.CountInvites,
            Json.Write(new GetFriendCountData(DeviceId)),
            (status, body) =>
            {
                var known = Game.UserData.GetRecordValue(RecordKeys.FriendCount);
                if (
                    status != HttpStatusCode.OK
                    || !int.TryParse(body, CultureInfo.InvariantCulture, out var count)
                    || count == known
                )
                    return;
                // A lower answer never takes friends away: with 5 known, an answer of 3 stores 5
                // again.
                Game.UserData.SetRecordValue(RecordKeys.FriendCount, Math.Max(count, known));
                Game.GameNotification.UpdateNotification(NotificationCategory.Invite);
                then?.Invoke();
            }
        );

    private void OnDeepLink(string inviter)
    {
        // A player who opens their own link registers nothing.
        if (inviter.Length > 0 && inviter != DeviceId)
            Runtime.Current.Scenes.Persistent.After(Wait.Until(() => WaitUserData), () => PostInviteFriend(inviter));
    }

    private void PostInviteFriend(string inviter) =>
        Game.Outside.Invites.Post(
            IInviteServer.RegisterInvite,
            Json.Write(new InviteFriendData(inviter, DeviceId)),
            (status, _) =>
            {
                if (status is >= HttpStatusCode.OK and < HttpStatusCode.BadRequest)
                    Analytics.Send("invited_user", [new("invite_user", inviter)]);
                // Lowered even when the post failed, so a later link waits until the flag is
                // raised again.
                WaitUserData = false;
            }
        );

    /// <summary>
    /// The parameter names are the JSON keys, so renaming one changes the request.
    /// </summary>
    private sealed record InviteFriendData(string user_id, string friend_user_id);

    private sealed record GetFriendCountData(string user_id);
}
