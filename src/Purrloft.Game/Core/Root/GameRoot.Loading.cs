using Purrloft.Core.Screens;

namespace Purrloft.Core;

// The loading screens belong to the root, not to the screen manager, so that unloading a mode leaves them up.
public sealed partial class GameRoot
{
    private readonly List<Loading> loadingScreens = [];

    public LoadingBasic Loading => field ??= CreateLoading<LoadingBasic>();

    public LoadingRenovate RenovateLoading => field ??= CreateLoading<LoadingRenovate>();

    public LoadingSeasonal SeasonalLoading => field ??= CreateLoading<LoadingSeasonal>();

    public LoadingNextChapter ChapterLoading => field ??= CreateLoading<LoadingNextChapter>();

    /// <summary>Whether any loading screen is up, as a cover or as a spinner.</summary>
    public bool IsLoadingShown => loadingScreens.Exists(static screen => screen.Active);

    /// <summary>Whether a loading screen hides the whole world from sight, rather than spinning or locking.</summary>
    public bool IsWorldCovered =>
        loadingScreens.Exists(static screen => screen.Active && !screen.IsSpinning && screen.Alpha >= 1);

    private T CreateLoading<T>()
        where T : Loading, new()
    {
        var screen = UISystem.UIRootT.AddChild(UIBase.Create<T>());
        loadingScreens.Add(screen);
        return screen;
    }
}
