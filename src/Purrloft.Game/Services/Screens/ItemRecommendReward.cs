/*
 * Shows one row of the invite table as a card whose right-hand side depends on the player's
 * progress. The constructor lays out the parts without choosing between them; UpdateItem does that
 * from InviteRewards, so it must run before the card is seen. PopupRecommend calls it on each
 * refresh, and a claim gets it as its callback.
 */
namespace Purrloft.Services.Screens;

/// <summary>The reward for one number of friends: still out of reach, ready, or claimed.</summary>
public sealed class ItemRecommendReward : Widget
{
    private readonly InviteFriendInfoData row;
    private readonly ItemArticle ItemArticle = new(side: IconSize.Large);
    private readonly ProgressBar ProgressText = Theme.Bar(Tone.Pink);
    private readonly Picture DoneObj = Theme.Icon("Icon_Check");

    public ItemRecommendReward(InviteFriendInfoData row)
    {
        this.row = row;
        var goal = Theme.Subheading();
        goal.Format("str_invite_goal", row.invite_count);
        ItemArticle.Set(row.reward_type, row.reward_idx, 0, row.reward_value, row.reward_icon);
        this.With(
            Theme.Card(
                Row(
                    ItemArticle,
                    Column(goal, ProgressText.Wide()).Left().Grow(),
                    ReceiveBtn.OnClick(OnClickReward),
                    DoneObj
                )
            )
        );
    }

    public LipButton ReceiveBtn { get; } = Theme.Button("str_get", Tone.Green).Compact();

    public void UpdateItem()
    {
        DoneObj.Active = InviteRewards.IsClaimed(row);
        ReceiveBtn.Active = InviteRewards.CanClaim(row);
        // Reads the two flags set just above, so it must follow them: the bar shows only while the
        // reward is neither claimed nor ready.
        ProgressText.Active = !DoneObj.Active && !ReceiveBtn.Active;
        // With 3 friends and a goal of 5, the bar is given 3 and 5.
        ProgressText.Set(InviteRewards.Friends, row.invite_count);
    }

    private void OnClickReward() => InviteRewards.Claim(row, UpdateItem);
}
