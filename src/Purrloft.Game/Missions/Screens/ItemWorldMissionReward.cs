/*
 * Shows one prize of the world-mission track and lets the player claim it. SetInfo binds the cell
 * to a WorldMissionReward row and fills in the texts and icon, then hands over to SetState, which
 * compares the active region's achievement count with the needed points. A tap goes through
 * OnClickReward, and an accepted claim opens the reward page and redraws the cell. SetInfo has to
 * come first, since idx starts at -1 and both other methods depend on it.
 */
using Purrloft.Rewards.Screens;

namespace Purrloft.Missions.Screens;

/// <summary>A prize of the world-mission track: locked, ready to claim, or claimed.</summary>
public sealed class ItemWorldMissionReward : Widget
{
    private const float CellSide = IconSize.Large;

    public ItemWorldMissionReward()
    {
        icon_reward.Side = CellSide;
        obj_active.With(Theme.Glow()).Cover();
        obj_after.With(Theme.Mark("Icon_Check"));
        btn_reward.With(Stack(obj_active, icon_reward, obj_after.Cover()));
        this.With(Column(btn_reward.OnClick(OnClickReward), text_need_point).Gap(Space.Tiny));
    }

    public int idx { get; private set; } = -1;
    public bool isReceived { get; private set; }
    public int needPoint { get; private set; }

    public Widget obj_active { get; } = Stack();
    public Widget obj_after { get; } = Stack();
    public Label text_need_point { get; } = Theme.Small();
    public RewardCell icon_reward { get; } = Theme.RewardCell();
    public Label text_reward_count => icon_reward.Count;
    public GameButton btn_reward { get; } = Theme.Tappable();

    public void SetInfo(int rewardIdx)
    {
        idx = rewardIdx;
        var row = Tables.Get<WorldMissionReward>().Require(rewardIdx);
        needPoint = row.need_count_value;
        text_need_point.Format("str_world_mission_clear_txt_1", needPoint);
        var prize = RichAchieveSystem.PrizeOf(row);
        text_reward_count.Text = $"x{QvUtility.CalculateMoneyToShortString(prize.Amount)}";
        // The row's own picture wins when that sprite exists; otherwise the prize's general icon
        // stands in.
        icon_reward.Icon.Sprite = Sprites.Has(row.reward_icon) ? row.reward_icon : prize.Icon;
        SetState();
    }

    public void SetState()
    {
        var count = Game.RichAchieveSystem.GetAchieveCount(Game.UserData.CurMode.ActiveRegion);
        isReceived = Game.UserData.RichAchieveData.achieveReceivedIdxs.Contains(idx);
        obj_after.Active = isReceived;
        // The three looks exclude one another. With needPoint 10, a count of 9 greys the icon, 10
        // lights the cell, and a received prize shows only the check mark whatever the count.
        obj_active.Active = !isReceived && count >= needPoint;
        icon_reward.Grey = !isReceived && count < needPoint;
        btn_reward.Interactable = obj_active.Active;
    }

    private void OnClickReward()
    {
        var row = Tables.Get<WorldMissionReward>().Require(idx);
        var prize = RichAchieveSystem.PrizeOf(row);
        // A refused claim ends here, with the cell unchanged and no reward page.
        if (Game.RichAchieveSystem.ClaimReward(idx) != Companies.Refusal.None)
            return;
        Game.UISystem.OpenUI<PageReward>(page => page.ShowList([prize]), onClose: SetState);
        // Redraws at once, so the button stops taking taps while the reward page is open; closing
        // that page redraws again.
        SetState();
    }
}
