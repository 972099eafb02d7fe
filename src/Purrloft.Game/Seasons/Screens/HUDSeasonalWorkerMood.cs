using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>How many working cats are in a bad mood; a tap goes to the restaurant, where a meal mends it.</summary>
public sealed class HUDSeasonalWorkerMood : Widget
{
    private IDisposable? Disposable;

    public HUDSeasonalWorkerMood()
    {
        MoodBtn = Theme.IconButton("Icon_Mood_Bad", null);
        RootObj = MoodBtn;
        this.With(MoodBtn.OnClick(OnClickWorkersMood)).Hidden();
    }

    public Widget RootObj { get; }

    public IconButton MoodBtn { get; }

    public Label BadMoodWorkerCountText => MoodBtn.Caption;

    public void Init()
    {
        Disposable?.Dispose();
        UpdateEmployeesMood();
        Disposable = SeasonalHelper.SeasonalStageData?.OnChangedAnyWorkerMoodState.Subscribe(_ =>
            UpdateEmployeesMood()
        );
    }

    public void UpdateEmployeesMood()
    {
        var bad =
            SeasonalHelper.SeasonalStageData?.WorkerDataMap.Values.Count(worker =>
                worker.bActiveWorker && worker.MoodState.Value == E_EmployeeMoodState.Bad
            ) ?? 0;
        Active = bad > 0;
        BadMoodWorkerCountText.Text = $"{bad}";
    }

    /// <summary>Selects the restaurant as a tap on it would, where a meal mends the mood.</summary>
    public void OnClickWorkersMood() => Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.Restaurant, 0);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposable?.Dispose();
    }
}
