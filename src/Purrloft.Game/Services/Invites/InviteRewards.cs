using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>The rewards for friends who have joined, one claim for each row.</summary>
public static class InviteRewards
{
    public static int Friends => (int)Math.Max(0, Game.UserData.GetRecordValue(RecordKeys.FriendCount));

    public static bool IsClaimed(InviteFriendInfoData row) => Game.UserData.InviteData.InviteRewards.Contains(row.idx);

    public static bool CanClaim(InviteFriendInfoData row) => !IsClaimed(row) && Friends >= row.invite_count;

    /// <summary>The reward page grants, so the row is marked only once that page is there.</summary>
    public static void Claim(InviteFriendInfoData row, Action then) =>
        Game.UISystem.OpenUI<PageReward>(page =>
        {
            if (!CanClaim(row))
            {
                page.Hide();
                return;
            }

            page.ShowInviteReward(row.idx);
            Game.UserData.InviteData.InviteRewards.Add(row.idx);
            Analytics.Send($"m_invite_reward_{row.idx}", Analytics.Context);
            Game.GameNotification.UpdateNotification(NotificationCategory.Invite);
            then();
        });
}
