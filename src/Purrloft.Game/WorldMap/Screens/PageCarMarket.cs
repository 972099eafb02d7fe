/*
 * Lists the cars sold in one building under a strip of money, rich points and day time.
 * SetBuilding picks the building's rows from the car table and hands each to an ItemCarMarket
 * cell; a purchase in a cell comes back through Bought and redraws the cells in use. OnShowBefore
 * binds the HUD and subscribes to the live values, and OnDisable undoes both. BuildingIdx is
 * remembered so that RefreshText can fill the page again.
 */
using Purrloft.Hud.Screens;

namespace Purrloft.WorldMap.Screens;

/// <summary>A car market: the cars its dealer sells, the money to pay with and the player's rich points.</summary>
[UIPath("UI/Popup/PageCarMarket")]
public sealed class PageCarMarket : UIBase, ILocalizeRefresh
{
    /// <summary>
    /// Holds the subscriptions of one showing. Clear disposes them but leaves the container usable
    /// for the next, which Dispose would not.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    private readonly HudTopComponent hud = new();
    private readonly Label MarketName = Theme.Title();
    private readonly IconText TimeText = Theme.Timer();
    private readonly Chip RichPointText = Theme.Chip(tone: Tone.Cream, icon: "Dynamic_Icon_Goods_Point");
    private readonly CounterPill PreviousMoney = Theme.Counter();
    private readonly GridBox Cells = Theme.Flow();

    public int BuildingIdx { get; private set; } = -1;

    public List<ItemCarMarket> CarItems { get; } = [];

    public IconButton OptionBtn { get; } = Theme.IconButton("Icon_Gear");

    public GameButton RichPointInfoBtn { get; } = Theme.Tappable();

    protected override Widget Layout()
    {
        hud.PowerRoot.Active = false;
        RichPointInfoBtn.With(RichPointText.With(Theme.Icon("Icon_Info", IconSize.Tiny)));
        hud.WithStrips(PreviousMoney, RichPointInfoBtn.OnClick(OpenRichPointInfo), TimeText);
        return Theme.Page(
            MarketName,
            Row(hud.Grow(), OptionBtn.OnClick(() => Game.UISystem.OpenUI<Options.Screens.PopupOption>())),
            Theme.Scroll(Cells)
        );
    }

    private static void OpenRichPointInfo() => Game.UISystem.OpenUI<Missions.Screens.PageRichPointInfo>();

    public void SetBuilding(int buildingIdx, bool showConversation)
    {
        BuildingIdx = buildingIdx;
        MarketName.Key = Tables.Get<BuildingInfo>().Require(buildingIdx).name;
        var cars = Tables.Get<CarInfo>().DataList.Where(car => car.building_idx == buildingIdx).ToList();
        // Cells are added only when there are too few and are kept for later buildings.
        while (CarItems.Count < cars.Count)
        {
            var cell = new ItemCarMarket { Bought = _ => RefreshCells() };
            CarItems.Add(cell);
            Cells.With(cell);
        }
        // Cells beyond the number of cars are hidden, not removed: with 5 cells and 3 cars, cells
        // 0 to 2 are filled and 3 and 4 are switched off.
        for (var i = 0; i < CarItems.Count; i++)
        {
            CarItems[i].Active = i < cars.Count;
            if (i < cars.Count)
                CarItems[i].Set(cars[i].idx);
        }
        if (showConversation)
            PageConversation.Open(Situation.DealerGreeting, buildingIdx);
    }

    public void RefreshText()
    {
        // Before the first SetBuilding the index is -1 and there is nothing to write again. The
        // dealer's greeting is not repeated for a mere change of text.
        if (BuildingIdx > 0)
            SetBuilding(BuildingIdx, showConversation: false);
    }

    protected override void OnShowBefore()
    {
        // Cleared here too, so that a second showing without OnDisable in between does not leave
        // two handlers on each value.
        disposables.Clear();
        hud.Binding();
        var player = Game.UserData;
        var region = player.CurMode.ActiveRegion;
        // The first region has none before it, so the extra counter is hidden there; in region 3
        // it shows the money of region 2.
        PreviousMoney.Active = region > 1;
        if (region > 1)
        {
            PreviousMoney.Sprite = ProjectUtility.GetRewardIconImg(
                (int)Config.RewardType.Currency,
                (int)Config.CurrencyID.Money,
                region - 1
            );
            disposables.Add(
                player
                    .CurMode.StageOf(region - 1)
                    .Money.Subscribe(money => PreviousMoney.Text = ProjectUtility.GetThousandCommaText(money))
            );
        }
        disposables.Add(
            player.CurMode.StageData.Point.Subscribe(points =>
                RichPointText.Text = ProjectUtility.GetThousandCommaText(points)
            )
        );
        // The sun stands for the way to work and work itself, the moon for every other status.
        disposables.Add(
            Game.DaySystem.CurTimeStatus.Subscribe(status =>
                TimeText.Sprite = status is Core.DaySystem.DayStatus.GotoWork or Core.DaySystem.DayStatus.InWork
                    ? "HUD_Icon_Sun"
                    : "HUD_Icon_Moon"
            )
        );
        base.OnShowBefore();
    }

    protected override void Update()
    {
        base.Update();
        // The clock text is written on every update, while its icon changes only when the day's
        // status does.
        TimeText.Text = ProjectUtility.GetTimeStringFormattingDayTimer(Game.DaySystem.DayTime);
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        hud.Unbinding();
        base.OnDisable();
    }

    private void RefreshCells()
    {
        // All the cells in use are set again, not just the one bought from, since a purchase can
        // change what the player can still afford or park. Hidden cells are left out, as they may
        // hold a car of an earlier building.
        foreach (var cell in CarItems.Where(cell => cell.Active))
            cell.Set(cell.CarIdx);
    }
}
