/*
 * Counts down a running build and offers to finish it for gems. Set and SetFactory follow an
 * observable remaining time, while SetTimer runs a routine towards an end date; each stops the
 * countdown of the one before. Every update redraws the bar, the caption and the price, and a
 * remaining time below 1 hides the pop-up. The button's click is routed by what is bound, and
 * hiding stops both kinds of countdown.
 */
using Purrloft.Companies;
using Purrloft.Factory;

namespace Purrloft.Office.Screens;

/// <summary>Finishes a running build for gems. The price falls as the build goes on.</summary>
[UIPath("UI/Popup/PopupBuildFast")]
public sealed class PopupBuildFast : UIBase
{
    private readonly Picture RoomImg = new Picture().Height(IconSize.Feature);
    private readonly Label RoomName = Theme.Heading();
    private readonly ProgressBar Progress = Theme.Bar(Tone.Plum);
    /// <summary>
    /// Holds the subscription to the remaining time. Assigning a new one disposes the former, so at
    /// most one room or factory drives the labels.
    /// </summary>
    private readonly SerialDisposable countdown = new();
    private RoomOffer offer;
    /// <summary>
    /// At least 1 for a factory and -1 for a room. SetTimer leaves it as it was, so it means
    /// something only once the timer binding has been ruled out.
    /// </summary>
    private int factoryIdx = -1;
    private int factoryBuildTime;
    private Binding binding = Binding.Office;
    private int timerBuildTime;
    private bool autoConsumeCash = true;
    private Action? onConfirmedFastOpen;
    /// <summary>
    /// The price last put on the button in a timer binding. SkipTimer charges this very amount, so
    /// the player pays what was shown.
    /// </summary>
    private BigInteger timerPrice;
    private Routine? timer;

    /// <summary>What the pop-up finishes: the last of <see cref="Set"/>, <see cref="SetFactory"/> and <see cref="SetTimer"/> holds.</summary>
    private enum Binding
    {
        Office,
        Factory,
        Timer,
    }

    public PopupBuildFast() => Own(countdown);

    public PriceButton Btn { get; } = Theme.PriceButton("str_build_finish", Config.CurrencyID.Cash);

    /// <summary>
    /// The offer is stored before subscribing, because UpdateRemainTime reads its length and price
    /// and may run during Subscribe. A routine left by SetTimer is stopped, or it would overwrite
    /// the same labels each frame.
    /// </summary>
    public void Set(int office)
    {
        (binding, factoryIdx) = (Binding.Office, -1);
        timer?.Stop();
        RoomImg.Active = RoomName.Active = true;
        offer = new RoomOffer(office);
        (RoomImg.Sprite, RoomName.Key) = (offer.Row.newroom_img, offer.Row.name);
        countdown.Disposable = Game
            .UserData.CurMode.StageData.Offices[office]
            .OpenRemainTime.Subscribe(UpdateRemainTime);
    }

    /// <summary>Binds to the build of a factory building, at a gem for each minute begun.</summary>
    public void SetFactory(int factory)
    {
        (binding, factoryIdx) = (Binding.Factory, factory);
        timer?.Stop();
        RoomImg.Active = RoomName.Active = true;
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        (RoomImg.Sprite, RoomName.Key, factoryBuildTime) = (row.newfactory_img, row.name, row.need_time);
        countdown.Disposable = FactorySystem.Building(factory).OpenRemainTime.Subscribe(UpdateFactoryRemainTime);
    }

    /// <summary>
    /// Binds to any build by its end, priced by the seasons' skip constants. Without <paramref name="bConsumeCash"/>
    /// the confirmed action charges the gems itself. The picture and name are the build's, where the caller has them.
    /// </summary>
    public void SetTimer(
        DateTime endDateTime,
        int totalBuildTime,
        bool bConsumeCash,
        Action? clickedAction,
        string? img = null,
        string? nameKey = null
    )
    {
        binding = Binding.Timer;
        (RoomImg.Sprite, RoomName.Key) = (img, nameKey);
        (RoomImg.Active, RoomName.Active) = (img is not null, nameKey is not null);
        (timerBuildTime, autoConsumeCash, onConfirmedFastOpen) = (totalBuildTime, bConsumeCash, clickedAction);
        // Drops the room's or factory's subscription, whose updates would otherwise compete with
        // the routine.
        countdown.Disposable = null;
        timer?.Stop();
        // A default date means there is no end to count towards, so no routine starts.
        if (endDateTime != default)
            timer = StartRoutine(CountDown(endDateTime));
    }

    private IEnumerator<Wait> CountDown(DateTime end)
    {
        while (true)
        {
            var left = (end - TimeSystem.GetCurTime()).TotalSeconds;
            // Rounded up, so 0.4 seconds left still count as 1 and the pop-up stays. The update
            // comes before the test for the end, so that the last pass hands over 0 or less and
            // thereby hides the pop-up.
            UpdateTimerRemainTime((int)Math.Ceiling(left));
            if (left <= 0)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private void UpdateTimerRemainTime(int remainTime)
    {
        if (remainTime < 1)
        {
            Hide();
            return;
        }
        // The bar shows the share still to go and so empties: 30 of 120 seconds give 0.25. A total
        // of 0 is caught to avoid a division by zero.
        Progress.Value = timerBuildTime > 0 ? (float)remainTime / timerBuildTime : 0;
        Progress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(remainTime);
        Btn.Price = timerPrice = Game.SeasonalSystem.CalcImmediatelyCompletePrice(remainTime);
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_build_fast_title",
            Theme.Card(RoomImg.Wide(), RoomName, Theme.Note("str_build_fast_desc"), Progress.Wide()),
            Btn.OnClick(OnClickSkip)
        );

    /// <summary>
    /// Without this the subscription or the routine would keep updating, and could hide, a pop-up
    /// that is already closed.
    /// </summary>
    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        countdown.Disposable = null;
        timer?.Stop();
    }

    private void UpdateRemainTime(int remainTime)
    {
        if (remainTime < 1)
        {
            Hide();
            return;
        }
        Progress.Value = (float)remainTime / offer.Seconds;
        Progress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(remainTime);
        Btn.Price = offer.SkipPrice;
    }

    /// <summary>
    /// Does for a factory what UpdateRemainTime does for a room, with the length from the
    /// building's row and the price worked out from the seconds left.
    /// </summary>
    private void UpdateFactoryRemainTime(int remainTime)
    {
        if (remainTime < 1)
        {
            Hide();
            return;
        }
        Progress.Value = factoryBuildTime > 0 ? (float)remainTime / factoryBuildTime : 0;
        Progress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(remainTime);
        Btn.Price = FactoryRequests.SkipPrice(remainTime);
    }

    /// <summary>The finished build closes the pop-up.</summary>
    private void OnClickSkip()
    {
        // The timer has to be ruled out first, since factoryIdx may still hold a factory from an
        // earlier binding.
        if (binding == Binding.Timer)
        {
            SkipTimer();
            return;
        }
        if (factoryIdx >= 1)
            FactoryRequests.SkipBuild(factoryIdx).Explain();
        else
            OfficeRequests.SkipBuild(offer.Office).Explain();
    }

    /// <summary>
    /// Too few gems lead to the shop, with nothing charged and no action run. Otherwise the gems go
    /// first, as a negative reward, then the caller's action runs and the pop-up hides.
    /// </summary>
    private void SkipTimer()
    {
        if (Game.UserData.Cash.Value < timerPrice)
        {
            ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash);
            return;
        }
        if (autoConsumeCash)
        {
            ProjectUtility.ConsumeCashLog(timerPrice, Services.QvAnalyticsProp.LogCostCashType.FastBuild);
            Game.UserData.SetReward(Config.CurrencyID.Cash, -timerPrice);
        }
        onConfirmedFastOpen?.Invoke();
        Hide();
    }
}
