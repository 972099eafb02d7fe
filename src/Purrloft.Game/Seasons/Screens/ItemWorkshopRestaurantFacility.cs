/*
 * Counts the content and discontented workers of the season and shows the penalty text while
 * anyone is discontented. Init draws the fixed parts, counts once and subscribes to mood changes,
 * after which UpdateWorkersMood recounts from the stage data on each event.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The restaurant's moods: the food, how many workers are content and how many are not, and what that costs.</summary>
public sealed class ItemWorkshopRestaurantFacility : Widget
{
    /// <summary>
    /// Row of the SeasonalMood table that supplies the penalty's name and value.
    /// </summary>
    private const int BadMood = 2;

    private IDisposable? Disposable;

    public ItemWorkshopRestaurantFacility() =>
        this.With(
            Theme.Card(
                Column(
                        Row(
                                FoodIconImage,
                                Theme.Icon("Icon_Mood_Good", IconSize.Small),
                                GoodMoodWorkerCountText,
                                Theme.Icon("Icon_Mood_Bad", IconSize.Small),
                                BadMoodWorkerCountText
                            )
                            .Gap(Space.Small),
                        DecProductionValueText
                    )
                    .Gap(Space.Tiny)
            )
        );

    public Picture FoodIconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Label GoodMoodWorkerCountText { get; } = Theme.Value();

    public Label BadMoodWorkerCountText { get; } = Theme.Value();

    public Label DecProductionValueText { get; } = Theme.Small().Colored(Theme.Bad);

    public void Init()
    {
        // Init may run again, and without this each run would leave one more subscription
        // recounting the workers.
        Disposable?.Dispose();
        FoodIconImage.Sprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Food).icon;
        // The penalty text is written once here; UpdateWorkersMood merely shows or hides it.
        if (Tables.Get<SeasonalMood>().GetData(BadMood) is { } bad)
            DecProductionValueText.Format(bad.buff_name, bad.buff_value);
        UpdateWorkersMood();
        Disposable = SeasonalHelper.SeasonalStageData?.OnChangedAnyWorkerMoodState.Subscribe(_ => UpdateWorkersMood());
    }

    public void UpdateWorkersMood()
    {
        // Inactive workers are left out, and without stage data the list is empty, so both counts
        // read 0.
        var workers =
            SeasonalHelper.SeasonalStageData?.WorkerDataMap.Values.Where(worker => worker.bActiveWorker).ToList() ?? [];
        // Workers in another mood fall into neither count: two good, one other and one bad show 2
        // and 1.
        var good = workers.Count(worker => worker.MoodState.Value == E_EmployeeMoodState.Good);
        var bad = workers.Count(worker => worker.MoodState.Value == E_EmployeeMoodState.Bad);
        GoodMoodWorkerCountText.Text = $"{good}";
        BadMoodWorkerCountText.Text = $"{bad}";
        DecProductionValueText.Active = bad > 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the recount with the widget, whose labels the callback writes to.
        Disposable?.Dispose();
    }
}
