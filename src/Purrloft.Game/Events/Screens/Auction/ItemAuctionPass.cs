/*
 * Shows one step of the auction pass and pays out its rewards. Set binds the widget to a day and
 * an order, fills both reward sides and refreshes the lock; both sides' buttons lead to
 * OnClickGet, which reads the step's table row and the saved auction data. What has been taken is
 * kept in that data, in one list for the free side and one for the premium, so the widget itself
 * holds only the step's key. Set must run before a tap, as the tap looks the row up by that key.
 */
using Purrloft.Services;
using Purrloft.Shop.Screens;

namespace Purrloft.Events.Screens;

/// <summary>A step of the auction pass: the points it needs, its free reward and its premium one behind a lock.</summary>
public sealed class ItemAuctionPass : Widget
{
    /// <summary>
    /// Times both the unlock animation and the wait in UpdateAuctionPass, so the lock is hidden as
    /// its animation ends; change them together.
    /// </summary>
    private const float UnlockSeconds = 1;
    private const float UnlockTurn = 0.5f;

    public ItemAuctionPass()
    {
        PremiumLockAni = PremiumLock.Attach(new Animator { DefaultState = "Idle" });
        // Undoes the scale and turn that Unlock leaves behind, so a lock shown again starts at its
        // normal size.
        PremiumLockAni.State("Idle").OnEnter(() => (PremiumLock.Scale, PremiumLock.Rotation) = (Vector2.One, 0));
        PremiumLockAni
            .State(
                "Unlock",
                UnlockSeconds,
                t => (PremiumLock.Scale, PremiumLock.Rotation) = (new Vector2(1 + t * 0.4f), t * UnlockTurn)
            )
            .Then("Idle");
        GetNormalBtn = Theme.Tappable(NormalObj);
        GetPremiumBtn = Theme.Tappable(Stack(PremiumObj, PremiumLock.At(Anchor.Center)));
        GetNormalBtn.OnClick(OnClickGet);
        GetPremiumBtn.OnClick(OnClickGet);
        this.With(
            Row(
                    GetNormalBtn,
                    Column(Theme.Icon(AuctionScreens.WinPointIcon, IconSize.Small), NeedScore).Gap(Space.None).Grow(),
                    GetPremiumBtn
                )
                .Gap(Space.Medium)
        );
        FieldNames.Apply(this);
    }

    public ItemPassReward NormalObj { get; } = new();

    public ItemPassReward PremiumObj { get; } = new();

    public Label NeedScore { get; } = Theme.Heading();

    public Picture PremiumLock { get; } = Theme.Icon("Icon_Lock", IconSize.Medium);

    public Animator PremiumLockAni { get; }

    public GameButton GetNormalBtn { get; }

    public GameButton GetPremiumBtn { get; }

    /// <summary>The special day of the step.</summary>
    public int Event { get; private set; }

    public int Order { get; private set; }

    private static AuctionData Data => Game.UserData.AuctionData;

    public void Set(int @event, int order)
    {
        (Event, Order) = (@event, order);
        // The row is required here: a step has to exist in the table for its day and order.
        NeedScore.Text = ProjectUtility.GetThousandCommaText(
            Tables.Get<AuctionPassInfo>().Require((@event, order)).win_point
        );
        NormalObj.SetAuctionPassReward(@event, order, isPremium: false);
        PremiumObj.SetAuctionPassReward(@event, order, isPremium: true);
        UpdateAuctionPass(false);
    }

    public void UpdateAuctionPass(bool animate)
    {
        if (!animate)
        {
            PremiumLock.Active = !Data.AuctionPassActive;
            UpdateStatus();
            return;
        }
        // The lock and the rewards' status wait for the animation to finish, and the pass's state
        // is read again then rather than captured now.
        PremiumLockAni.Play("Unlock");
        Game.WaitTimeAndCallback(
            UnlockSeconds,
            () =>
            {
                PremiumLock.Active = !Data.AuctionPassActive;
                UpdateStatus();
            }
        );
    }

    public void UpdateStatus()
    {
        NormalObj.UpdateAuctionStatus();
        PremiumObj.UpdateAuctionStatus();
    }

    /// <summary>Takes everything that the step has to give now, whichever side was tapped.</summary>
    public void OnClickGet()
    {
        var row = Tables.Get<AuctionPassInfo>().Require((Event, Order));
        if (Data.AuctionScore < row.win_point)
            return;
        // Each side has its own list, so a step whose free reward was taken before the pass was
        // bought can still give its premium one on a later tap, without paying the free one twice.
        if (!Data.ReceivePassReward.Contains(Order))
        {
            Grant(NormalObj, row.basic_reward_type, row.basic_reward_idx, row.basic_reward_value);
            Data.ReceivePassReward.Add(Order);
        }
        if (Data.AuctionPassActive && !Data.ReceivePremiumPassReward.Contains(Order))
        {
            Grant(PremiumObj, row.premium_reward_type, row.premium_reward_idx, row.premium_reward_value);
            Data.ReceivePremiumPassReward.Add(Order);
        }
        Analytics.Send(
            "m_auction_pass",
            [
                .. Analytics.Context,
                new("premium", Data.AuctionPassActive ? 1 : 0),
                new("event_type", Event),
                new("idx", Order),
            ]
        );
        Game.GameNotification.UpdateNotification(NotificationCategory.AuctionPassReward);
        SoundPlayer.Instance.PlaySound("ui_button");
        UpdateStatus();
    }

    /// <summary>
    /// Starts the effect at the reward's own place on the screen. The tap makes no other payout
    /// call, so the amount goes through here.
    /// </summary>
    private static void Grant(Widget from, int type, int idx, int value) =>
        ProjectUtility.PlayGoodsEffect(from.WorldPosition, type, idx, 0, value, isCenterStart: true, reward: true);
}
