/*
 * Keeps the town's clock, worker count, sold-out mark and notices in step with the running season.
 * SubscribeEvents, SetStatue and SubscribeSaleProduct hang handlers on observable values and hand
 * those subscriptions to Disposables. The handlers for the time icon, the worker count and the
 * sold-out mark ignore the value they are given and recompute from the current state, so it does
 * not matter which source fired. Sales and new workers each borrow a notice from a reused list
 * instead.
 */
using static Purrloft.Core.DaySystem;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

// The town's clock, its workers and the news of sales and arrivals.
public sealed partial class HUDSeasonal
{
    private const string SunIcon = "HUD_Icon_Sun";
    private const string MoonIcon = "HUD_Icon_Moon";
    private const string FoodIcon = "Seasonal_Icon_Activity_Food";

    private static SeasonalDaySystem Day => Game.SeasonalSystem.DaySystem;

    public void SubscribeEvents()
    {
        Disposables.Add(Day.NowDayStatus.Subscribe(_ => UpdateTimeIcon()));
        Disposables.Add(Day.NowActivityStatus.Subscribe(_ => UpdateTimeIcon()));
        Disposables.Add(Game.SeasonalSystem.bPlaySeasonalGame.Subscribe(OnStartGame));
        // This is a plain event outside Disposables, so the handler is removed before it is added:
        // removing an absent one does nothing, and a repeated call still leaves one notice per
        // sale.
        Game.SeasonalSystem.OnDistributeProduct -= OnDistributeProduct;
        Game.SeasonalSystem.OnDistributeProduct += OnDistributeProduct;
        SubscribeCoinRank();
        if (SeasonalHelper.SeasonalStageData is { } stage)
            Disposables.Add(
                stage.ActiveWorkerCount.Pairwise().Subscribe(pair => OnAddNewWorker(pair.Previous, pair.Current))
            );
    }

    /// <summary>The clock runs only while the town's economy does.</summary>
    public void OnStartGame(bool playing) => bStartGame = playing;

    /// <summary>A bowl at meal times; otherwise the sun by day and the moon by night.</summary>
    public void UpdateTimeIcon()
    {
        TimeIcon.Sprite = Day.NowActivityStatus.Value switch
        {
            E_DayActivityStatus.GoToMeal or E_DayActivityStatus.Meal => FoodIcon,
            _ => Day.NowDayStatus.Value is DayStatus.GotoWork or DayStatus.InWork or DayStatus.InWorkSunset
                ? SunIcon
                : MoonIcon,
        };
    }

    public void UpdateDayTime()
    {
        TimeText.Text = Day.GetNowGameTimeString();
        // The bar measures the current activity, not the whole day: 0 at its start, 1 at its end.
        // A span of zero or less gives 0 instead of a division.
        var span = Day.EndActivityTime - Day.StartActivityTime;
        TimeProgress.Value = span > 0 ? (float)((Day.TodayElapsedTimeSec - Day.StartActivityTime) / span) : 0;
    }

    /// <summary>Follows the workers hired in the open workshops and the restaurant, and the beds of the town.</summary>
    public void SetStatue()
    {
        if (SeasonalHelper.SeasonalShopData is { } shop)
            Disposables.Add(shop.IsStatueActive.Subscribe(active => StatueBtn.Active = !active));
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // A hire, a changed limit or a building opening can each alter the total, so all three are
        // watched; other building types are left out.
        foreach (var building in stage.BuildingDataMap.Values)
        {
            if (building.BuildingType is not (E_BuildingType.Workshop or E_BuildingType.Restaurant))
                continue;
            Disposables.Add(building.IsOpen.Subscribe(_ => UpdateTotalWorkerCount()));
            Disposables.Add(building.WorkerData.MaxWorkerCount.Subscribe(_ => UpdateTotalWorkerCount()));
            Disposables.Add(building.WorkerData.HiredWorkerCount.Subscribe(_ => UpdateTotalWorkerCount()));
        }
        Disposables.Add(stage.ActiveWorkerCount.Subscribe(_ => UpdateTotalWorkerCount()));
    }

    public void UpdateTotalWorkerCount()
    {
        // Without a stage the limit shows as 0.
        var max = SeasonalHelper.SeasonalStageData?.MaxWorkerCount ?? 0;
        text_totalWorkerCount.Text = $"{SeasonalHelper.GetTotalWorkingWorkers()}/{max}";
    }

    /// <summary>Overtime, once bought, cannot be bought again.</summary>
    public void SetOvertimeWorkState(bool active)
    {
        OvertimeWorkToggle.Active = true;
        OvertimeWorkButton.Interactable = false;
        if (active)
            OvertimeWorkDisposable?.Dispose();
    }

    public void SubscribeSaleProduct()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // Stock and the selling switch are watched separately because either can change the mark;
        // a product with no stock entry is followed by its switch alone.
        foreach (var product in stage.DistributorData.SaleProductsMap.Values.OrderBy(p => p.productSortOrder))
        {
            if (stage.CurrencyUpdateEventMap.GetValueOrDefault(product.productIdx) is { } stock)
                Disposables.Add(stock.Subscribe(_ => UpdatePauseSelling()));
            Disposables.Add(product.isSelling.Subscribe(_ => UpdatePauseSelling()));
        }
    }

    /// <summary>Marks the distributor while a product that it sells has run out.</summary>
    public void UpdatePauseSelling()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // A product counts only while it is switched on and its stock is zero or less, so an empty
        // one that is not for sale leaves the mark off.
        DistributorSoldoutObj.Active = stage.DistributorData.SaleProductsMap.Values.Any(product =>
            product.isSelling.Value && SeasonalHelper.GetHasCurrencyValue_PerMile(product.productIdx) <= 0
        );
    }

    public void OnDistributeProduct(int productIdx, BigInteger sellingPrice_PerMile) =>
        GetOrCreateSeasonalNoticeObject().OnDistributeProduct(productIdx, sellingPrice_PerMile);

    /// <summary>Every arrival after the subscription is news; the counts themselves are not compared.</summary>
    public void OnAddNewWorker(int prevCnt, int curCnt) => GetOrCreateSeasonalNoticeObject().OnAddNewWorker();

    /// <summary>
    /// Reuses the first inactive notice and builds another only when all are showing. The notice
    /// comes back still inactive: the caller must show it before asking again, or it would get the
    /// same one.
    /// </summary>
    public HUDSeasonalNotice GetOrCreateSeasonalNoticeObject()
    {
        if (SeasonalNoticeList.FirstOrDefault(notice => !notice.Active) is { } idle)
            return idle;
        var created = new HUDSeasonalNotice().Hidden();
        NoticeListObj.With(created);
        SeasonalNoticeList.Add(created);
        return created;
    }
}
