using Purrloft.Rewards;
using Purrloft.Rewards.Screens;

namespace Purrloft.Factory.Screens;

/// <summary>A step of the daily order track: the orders it needs and its reward, claimable once reached.</summary>
public sealed class ItemFactoryDailyReward : Widget
{
    private readonly Label RewardOrderText = Theme.Caption();
    private readonly Label RewardCountText = Theme.Small();
    private readonly Picture RewardIcon = Theme.Icon(null, IconSize.Small);

    public ItemFactoryDailyReward()
    {
        RewardBtn = Theme.Tappable(Theme.Bubble(Column(RewardIcon, RewardCountText).Gap(Space.None)));
        this.With(
            Column(
                    Stack(RewardBtn, RewardActiveObj.At(Anchor.TopRight), RewardAfterObj.At(Anchor.Center)),
                    Theme.Chip(tone: Tone.Teal).With(RewardOrderText).Hug()
                )
                .Gap(Space.None)
        );
        RewardBtn.OnClick(OnClickReward);
    }

    public GameButton RewardBtn { get; }

    public Widget RewardActiveObj { get; } = Theme.Badge();

    public Widget RewardAfterObj { get; } = Theme.Icon("Icon_Check", IconSize.Small);

    /// <summary>The step it shows; -1 until set.</summary>
    public int CurOrder { get; private set; } = -1;

    public void Set(int idx)
    {
        var row = Tables.Get<FactoryDailyOrder>().Require(idx);
        CurOrder = row.order;
        RewardIcon.Sprite = ProjectUtility.GetRewardIconImg(row.reward_type, row.reward_idx, 0);
        RewardOrderText.Text = $"{row.order_count}";
        RewardCountText.Text = ProjectUtility.GetThousandCommaText(row.reward_value);
    }

    public void UpdateItem(bool isRewarded)
    {
        if (Tables.Get<FactoryDailyOrder>().GetData(CurOrder) is not { } row)
            return;
        var keys = Game.UserData.ManagerKeyAddData;
        var claimed = isRewarded || keys.FactoryRewards.Contains(CurOrder);
        var reached = keys.FactoryOrder >= row.order_count;
        RewardActiveObj.Active = !claimed && reached;
        RewardAfterObj.Active = claimed;
        RewardIcon.Alpha = claimed ? 0.5f : 1;
        // Only a step that has been reached pays; one ahead of the day's count waits.
        RewardBtn.Interactable = !claimed && reached;
    }

    public void OnClickReward()
    {
        if (Tables.Get<FactoryDailyOrder>().GetData(CurOrder) is not { } row)
            return;
        var keys = Game.UserData.ManagerKeyAddData;
        if (keys.FactoryRewards.Contains(CurOrder) || keys.FactoryOrder < row.order_count)
            return;
        // Paid and marked taken in one step, and only then shown: a page still loading as the window closes, or
        // a second tap while it loads, would otherwise leave the step taken and its reward never paid.
        RewardRows
            .Timed(row.reward_type, row.reward_idx, row.reward_value, region: (int)Config.RegionType.Active)
            .Grant();
        keys.FactoryRewards.Add(CurOrder);
        Game.UserData.Save(false);
        Game.UISystem.OpenUI<PageReward>(page =>
            page.Show(row.reward_type, row.reward_idx, Config.RegionType.Active, row.reward_value)
        );
        UpdateItem(true);
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryRewardKey);
    }
}
