/*
 * Stacks the looks of one reward box and lets UpdateStatus choose among them from the saved points
 * and the paid mark. The constructor only wires the parts, so UpdateStatus must run before the box
 * shows a true state. A tap on a shut box opens the reward details, while a tap on a ready one
 * calls onClaim; the claim itself is made by that callback, and Claimed then redraws the box.
 */
using Purrloft.Rewards.Screens;

namespace Purrloft.Missions.Screens;

/// <summary>A box of the day or week track: shut until its points are reached, then ready to open, then paid.</summary>
public sealed class ItemDailyReward : Widget
{
    public const string PointIcon = "Common_Icon_Star_Enable";
    private const float BoxSide = IconSize.Medium * 1.3f;
    private const float FocusSeconds = 3;

    private readonly Action<ItemDailyReward> onClaim;
    private Routine? focusTimer;

    public ItemDailyReward(DailyQuestRewardData row, Action<ItemDailyReward> onClaim)
    {
        (Info, this.onClaim) = (row, onClaim);
        RewardIcon.Side = BoxSide;
        Btn.With(BtnIcon);
        Btn.OnClick(() => Game.UISystem.OpenUI<PopupRewardDetail>(popup => popup.SetDailyReward(Idx)));
        RewardBtn.With(Theme.Glow(RewardIcon));
        RewardBtn.OnClick(() => this.onClaim(this));
        ReceiveObj.With(ReceiveIcon, Theme.Mark("Icon_Check"));
        FocusParticle.Active = InfoBtnObj.Active = false;
        ReceiveIcon.Grey = true;
        NeedCount.Text = ProjectUtility.GetThousandCommaText(NeedPoint);
        this.With(
            Column(
                Stack(FocusParticle, Btn, RewardBtn, ReceiveObj, InfoBtnObj.At(Anchor.TopRight)),
                Row(Theme.Icon(PointIcon, IconSize.Tiny), NeedCount).Gap(Space.Tiny)
            )
        );
    }

    public DailyQuestRewardData Info { get; }
    public int Idx => Info.idx;
    public bool isWeek => Info.IsWeekly;
    public int NeedPoint => Info.need_item_value;

    public GameButton Btn { get; } = Theme.Tappable();
    public Picture BtnIcon { get; } = Theme.Icon("Icon_Chest", BoxSide);
    public Label NeedCount { get; } = Theme.Small();
    public Sunburst FocusParticle { get; } = Theme.Rays();
    public GameButton RewardBtn { get; } = Theme.Tappable();
    public RewardCell RewardIcon { get; } = Theme.RewardCell("Icon_Chest");
    public Label RewardCount => RewardIcon.Count;
    public Picture InfoBtnObj { get; } = Theme.Mark("Icon_Info");
    public Widget ReceiveObj { get; } = Stack();
    public Picture ReceiveIcon { get; } = Theme.Icon("Icon_Chest_Open", BoxSide);

    public void UpdateStatus()
    {
        var points = isWeek ? Game.UserData.DailyQuestData.WeekPoint : Game.UserData.DailyQuestData.DayPoint;
        var paid = Info.IsPaid;
        ReceiveObj.Active = paid;
        // Just one of the three looks is on at a time. For a box that needs 50 points, 49 shows
        // the shut box and 50 the ready one, and once paid the points no longer matter.
        Btn.Active = !paid && points < NeedPoint;
        RewardBtn.Active = !paid && points >= NeedPoint;

        // The box shows what it pays, as the reward page will show it.
        var first = Info.Contents.FirstOrDefault();
        RewardIcon.Icon.Sprite = first?.Picture ?? "Icon_Chest";
        RewardCount.Text = first is null ? "" : $"x{QvUtility.CalculateMoneyToString(first.Amount)}";
        // A week box wears its prize's picture in the shut and paid looks too, so this has to
        // follow the line that sets RewardIcon; a day box keeps its chests.
        if (isWeek)
            BtnIcon.Sprite = ReceiveIcon.Sprite = RewardIcon.Icon.Sprite;
        InfoBtnObj.Active = !paid && (Info.Plant is not null || Info.IsReplaced);
    }

    /// <summary>Draws attention to the box for a moment.</summary>
    public void Focus()
    {
        FocusParticle.Active = true;
        // Drops the timer of an earlier call, which would otherwise put the rays out too soon:
        // with calls at 0 and 2 seconds they stay until 5, not 3.
        focusTimer?.Dispose();
        focusTimer = this.After(FocusSeconds, () => FocusParticle.Active = false);
    }

    public void Claimed()
    {
        UpdateStatus();
        this.TweenScale(1, 0.3f).From(new Vector2(1.2f)).Ease(Ease.OutBack);
    }
}
