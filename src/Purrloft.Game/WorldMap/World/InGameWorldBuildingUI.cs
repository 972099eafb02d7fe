/*
 * Keeps the sign over one world building in step with its state: emblem, colours, notification
 * dots and, for a money bank, the collect button. Set stores the building and the click action,
 * then Refresh rebuilds everything; Show refreshes again. Between refreshes a bank's amount,
 * countdown and full state arrive through the subscriptions in revenueWatch. Taps on the sign go
 * to the stored action, and taps on the collect button ask the InfraSystem for the revenue.
 */
using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap.World;

/// <summary>The sign over a world building, and over a bank the money that waits in it.</summary>
[FloatUIPath("UI/OutGame/BuildingUI")]
[FloatingDepth(13)]
public sealed class InGameWorldBuildingUI : InGameFloatingUI
{
    private const float IconSide = 112;
    private const float OpenSeconds = 2.4f;
    private const int OpenHops = 4;

    private readonly Picture Icon = Theme.Icon(side: IconSide);
    private readonly Bubble Bg = Theme.Bubble();
    public ProgressBar RevenueTimeProgress { get; } = Theme.ThinBar(Tone.Gold).Width(IconSide);
    private readonly GameNotificationRegister Reddot = new();

    /// <summary>The level-up dot, an arrow pointing up, for a bank or another revenue building that can grow.</summary>
    public GameNotificationIconRegister ArrowReddot { get; } = new("Icon_Arrow_Up");
    private readonly GameNotificationRegister RevenueMaxReddot = new();
    private readonly GameNotificationRegister FirstRevenueReddot = new();
    private readonly GuideArrow ArrowNoti = new();
    /// <summary>
    /// Holds the subscriptions to the current bank; each refresh empties it, and the sign owns it
    /// so that they end with it.
    /// </summary>
    private readonly CompositeDisposable revenueWatch = [];
    private readonly TweenScriptComponent revenueTween;
    private readonly Animator SignAni;
    private Action? clickAction;

    public InGameWorldBuildingUI()
    {
        Own(revenueWatch);
        revenueTween = RevenueBtn.Icon.Attach(TweenScriptComponent.Breathe());
        SignAni = Attach(new Animator());
        // The remainder restarts the arc for each hop: a time of 0.3 gives 1.2, which is 0.2 into
        // the second hop.
        SignAni.State("Open", OpenSeconds, time => Bg.Position = new(0, Space.Huge * Easing.Arc(time * OpenHops % 1)));
    }

    public GameButton Btn { get; } = new() { Sound = "ui_button" };

    public LipButton RevenueBtn { get; } = Theme.Button(null, Tone.Gold);

    public int BuildingIdx { get; private set; } = -1;

    /// <summary>
    /// Looked up on each read, so Set must have given a building before Show or a click uses it.
    /// </summary>
    private BuildingInfoData Row => Tables.Get<BuildingInfo>().Require(BuildingIdx);

    /// <summary>
    /// True for the stage building of the zone where the office now stands.
    /// </summary>
    private bool IsHere => Row.Kind == BuildingType.Stage && Row.zone == Game.UserData.CurMode.StageData.StageIdx;

    private string Emblem =>
        Row.Kind switch
        {
            BuildingType.Stage => IsHere ? "Icon_Cat" : "Icon_Key",
            BuildingType.House => "Icon_House",
            BuildingType.CarStore => "Icon_Car",
            BuildingType.Factory => "Icon_Wrench",
            BuildingType.GetBuilding => Tables.Get<InfraInfo>().Require(BuildingIdx).Effect switch
            {
                InfraSystem.BuildingInfraType.Money => "Icon_Bank",
                InfraSystem.BuildingInfraType.Mood => "Icon_Mood_VeryGood",
                _ => "Icon_Plug",
            },
            _ => Row.icon,
        };

    public void Set(int idx, Action onClick)
    {
        (BuildingIdx, clickAction) = (idx, onClick);
        Refresh();
    }

    /// <summary>The building may have been bought while its sign was away.</summary>
    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void ShowOpenState() => SignAni.Play("Open");

    /// <summary>Whether the sign is hopping to call the player to its building.</summary>
    public bool InOpenState => SignAni.IsPlaying("Open");

    public void SetArrowNoti() => ArrowNoti.Point();

    protected override Widget Layout()
    {
        Btn.With(Bg.With(Icon, RevenueTimeProgress), Reddot, ArrowReddot).OnClick(OnClickBtn);
        RevenueBtn.With(RevenueMaxReddot, FirstRevenueReddot).OnClick(OnClickGetRevenue);
        return Stack(Column(RevenueBtn.Hug().Hidden(), Btn.Hug()).Gap(Space.Small), ArrowNoti);
    }

    private void Refresh()
    {
        Icon.Sprite = Emblem;
        // Grey marks an unowned house or infrastructure building; the other kinds keep their
        // colours even when unowned.
        Icon.Grey = Row is { Kind: BuildingType.House or BuildingType.GetBuilding, IsOwned: false };
        Bg.Fill = Row.Kind != BuildingType.Stage ? Palette.White : (IsHere ? Tone.Teal : Tone.Gold).Soft();
        SetReddot();
        UpdateRevenue();
        if (Row.Kind == BuildingType.Factory)
            Game.UISystem.GetUI<Screens.HUDWorldmap>()?.SetFactory();
    }

    /// <summary>
    /// Chooses the dot for the building's state, after clearing what an earlier call left. The
    /// order of the cases matters: a new building gets the NeedLevel dot even if it is owned, and
    /// so shows no progress bar. A car store that is not new gets no dot.
    /// </summary>
    private void SetReddot()
    {
        Reddot.Clear();
        ArrowReddot.Clear();
        RevenueTimeProgress.Active = false;
        switch (Row)
        {
            case { Kind: BuildingType.Stage }:
                if (!IsHere)
                    Reddot.Init(EnableNextStage);
                break;
            case { IsNew: true }:
                Reddot.Init(EnableBuildingNeedLevel, BuildingIdx);
                break;
            case { Kind: BuildingType.GetBuilding, IsOwned: true }:
                ArrowReddot.Init(EnableBuildingLevelUp, BuildingIdx);
                RevenueTimeProgress.Active =
                    Tables.Get<InfraInfo>().GetData(BuildingIdx)?.Effect == InfraSystem.BuildingInfraType.Money;
                break;
            case { Kind: not BuildingType.CarStore }:
                Reddot.Init(EnableBuildingOpen, BuildingIdx);
                break;
        }
    }

    private void UpdateRevenue()
    {
        // Cleared before the check, so that the sign stops listening to its former bank even when
        // the building now has no money revenue.
        revenueWatch.Clear();
        if (
            Game.UserData.WorldmapData.RevenueOf(BuildingIdx)
            is not { Infra.Effect: InfraSystem.BuildingInfraType.Money } bank
        )
            return;

        RevenueMaxReddot.Init(RevenueMax, BuildingIdx);
        if (BuildingIdx == InfraSystem.first_infra_building)
            FirstRevenueReddot.Init(FirstBankReward);
        RevenueBtn.IconSprite = ProjectUtility.GetRewardIconImg(
            (int)RewardType.Currency,
            (int)CurrencyID.Money,
            ProjectUtility.GetBuildingRegion(BuildingIdx)
        );
        revenueWatch.Add(bank.Value.Subscribe(_ => ShowRevenue(bank)));
        // The bar fills as the wait runs down: with a period of 600 and 150 seconds left it stands
        // at 0.75. The cast keeps the division from dropping the fraction.
        revenueWatch.Add(
            bank.RemainNextRewardTime.Subscribe(seconds =>
                RevenueTimeProgress.Value = 1 - (float)seconds / Game.InfraSystem.InfraRewardTime
            )
        );
        // The same notification that marks a full bank also stops the icon's breathing.
        revenueWatch.Add(Game.GameNotification.Entry(RevenueMax, BuildingIdx).on.Subscribe(RestWhile));
    }

    private void ShowRevenue(BuildingData bank)
    {
        // An empty bank hides the collect button, which Layout also starts hidden.
        RevenueBtn.Active = bank.Value.Value > 0;
        // Held in a local, so the caption's function gives the amount of this call whenever it is
        // run.
        var revenue = bank.Value.Value;
        RevenueBtn.Caption.Compose(() => ProjectUtility.GetThousandCommaText(revenue));
    }

    private void RestWhile(bool isFull)
    {
        if (isFull)
            revenueTween.Pause();
        else
            revenueTween.Play();
    }

    private void OnClickBtn()
    {
        // LookAt comes before SetReddot, so that the dot is chosen from the row as LookAt leaves
        // it.
        WorldRequests.LookAt(Row);
        SetReddot();
        if (Row.Kind == BuildingType.Factory)
            Game.UISystem.GetUI<Screens.HUDWorldmap>()?.SetFactoryReddot();
        clickAction?.Invoke();
    }

    /// <summary>
    /// Changes nothing on the sign itself; the button follows when the bank's value changes.
    /// </summary>
    private void OnClickGetRevenue() => Game.InfraSystem.AskBuildingRevenue(BuildingIdx);
}
