using Purrloft.Events;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The one-time event's button: its countdown, its currency and its red dot.
public sealed partial class HUDTotal
{
    private const float OneTimeIconFlight = 0.95f;

    private readonly CompositeDisposable onetime_disposables = [];

    public IconButton oneTimeBtn { get; } = Theme.IconButton(null).Countdown();

    public Picture oneTimeIcon => oneTimeBtn.Icon;

    /// <summary>What the button shows besides its icon.</summary>
    public Widget OneTimeContent { get; } = Column();

    public Label OneTimeRemainTimeText => oneTimeBtn.Caption;

    /// <summary>
    /// The event's currency, on a tag at the button's top corner as a sale's percent is: part of the button that it
    /// tells about and hidden with its content, rather than a counter of the top bar hung out over the office. It takes
    /// no room, so that the buttons under it keep their places.
    /// </summary>
    public IconText OneTimeCurrencyRoot { get; } =
        new(Theme.Icon(side: IconSize.Tiny), Theme.Small().Colored(Palette.Ink)) { Gap = Space.Small };

    private Card? currencyTag;

    public Picture OneTimeCurCurrencyIcon => OneTimeCurrencyRoot.Icon;

    public Label OneTimeCurCurrencyCount => OneTimeCurrencyRoot.Label;

    public Box oneTimeReddot { get; } = Theme.Badge();

    private static OneTimeEventSystem Events => Game.OneTimeEventSystem;

    private Widget OneTimeButton()
    {
        currencyTag = Theme.Tag(OneTimeCurrencyRoot);
        // The top left corner, clear of the red dot on the right one. The coin sits inside the round end rather than
        // on its rim, and the count keeps a round end's room from the other.
        currencyTag
            .OnCorner(Anchor.TopLeft, -Space.Tiny, oneTimeBtn.Width ?? float.PositiveInfinity)
            .Padded(new Insets(Space.Tiny, Space.Tiny, Space.Medium, Space.Tiny));
        OneTimeContent.Cover().With(currencyTag);
        oneTimeBtn.With(OneTimeContent, oneTimeReddot).OnClick(OnClickOneTime);
        oneTimeBtn.Active = false;
        return oneTimeBtn;
    }

    public void SetOneTime()
    {
        onetime_disposables.Clear();
        OwnWhileEnabled(Disposable.Create(onetime_disposables.Clear));
        oneTimeBtn.Active = false;
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.onetimeevent))
            SubscribeOneTime();
        else
            OnUnlock(ContentsOpenType.onetimeevent, SubscribeOneTime);
    }

    public void SubscribeOneTime() => OwnWhileEnabled(Events.ShowOneTimeUI.Subscribe(ShowOneTime));

    private void ShowOneTime(bool shown)
    {
        oneTimeBtn.Active = shown;
        onetime_disposables.Clear();
        if (!shown)
            return;
        UpdateOneTimeCurrencyRoot();
        UpdateOneTimeCurrencyIcon();
        UpdateOneTimeCurrencyCount();
        oneTimeIcon.Sprite = Events.GetOnetimeHUDIcon();
        Events.SetAllOneTimeHUDReddot();
        onetime_disposables.Add(
            Events.RemainEndTime.Subscribe(seconds =>
                OneTimeRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, seconds))
            )
        );
    }

    /// <summary>Once the event's tower is done the currency buys nothing more: it goes, and its tag with it.</summary>
    public void UpdateOneTimeCurrencyRoot()
    {
        OneTimeCurrencyRoot.Active = !Events.CheckMaxLevel();
        if (currencyTag is not null)
            currencyTag.Active = OneTimeCurrencyRoot.Active;
    }

    public void UpdateOneTimeCurrencyIcon() => OneTimeCurrencyRoot.Sprite = Events.GetOnetimeHUDCurrencyIcon();

    public void UpdateOneTimeCurrencyCount() =>
        OneTimeCurCurrencyCount.Text = ProjectUtility.GetThousandCommaText(
            Game.UserData.OneTimeEventData.OneTimeCurrency.Value
        );

    public void SetOneTimeReddot(bool on) => oneTimeReddot.Active = on;

    /// <summary>The button waits, empty and deaf, for the icon that flies to it.</summary>
    public void OneTimeHUDHideContent()
    {
        // Out of sight but in its place, so that the icon has somewhere to fly to and no empty frame waits for it.
        oneTimeBtn.Alpha = 0;
        oneTimeBtn.Interactable = false;
        oneTimeIcon.Active = false;
        OneTimeContent.Active = false;
    }

    public void OneTimeHUDStartEffect()
    {
        if (Events.GetOnetimeHUDIconString() is not { } icon)
        {
            ShowOneTimeContent();
            return;
        }
        ProjectUtility.IconGetEffect(
            ProjectUtility.GetScreenCenterPos(),
            GetOneTimePos(),
            icon,
            "",
            ShowOneTimeContent,
            isCenter: true,
            ani: GoodEffect.ShowBonus,
            firstMoveTime: OneTimeIconFlight
        );
    }

    private void ShowOneTimeContent()
    {
        oneTimeBtn.Alpha = 1;
        oneTimeBtn.Interactable = true;
        oneTimeIcon.Sprite = Events.GetOnetimeHUDIcon();
        oneTimeIcon.Active = true;
        OneTimeContent.Active = true;
    }

    public Vector2 GetOneTimePos() => ButtonTray.Aim(oneTimeBtn);

    private static void OnClickOneTime() => Events.ShowOneTimePage();
}
