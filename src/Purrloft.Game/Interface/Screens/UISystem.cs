using System.Globalization;
using System.Reflection;

namespace Purrloft.Interface;

/// <summary>Opens, finds, sorts and releases every screen, each by its class.</summary>
public sealed partial class UISystem
{
    public const int START_PAGE_SORTING_NUMBER = 100;
    public const int START_POPUP_SORTING_NUMBER = 10000;
    public const int START_TOP_SORTING_NUMBER = 20000;

    private const int FirstEventStage = 10001;

    /// <summary>A class that is still loading is here without an instance.</summary>
    private readonly Dictionary<Type, UIBase?> cachedUIs = [];

    private readonly HashSet<UIBase> releasedOnClose = [];
    private readonly List<ILocalizeRefresh> refreshComponentList = [];
    private (Type Screen, Action<UIBase> Callback)? loadWait;
    private bool cacheMode = true;

    /// <summary>Rises at every unloading, so that a load which was under way can tell it is no longer wanted.</summary>
    private int screenGeneration;

    public UISystem()
    {
        var home = Runtime.Current.Scenes.Persistent;
        WorldCanvas = home.AddChild(new Canvas { Name = nameof(WorldCanvas), IsWorldSpace = true });
        UIRootT = home.AddChild(new Canvas { Name = "MainCanvas" });
        HUDUIRootT = home.AddChild(new Canvas { Name = "HUDCanvas" });
        LockScreen = home.AddChild(
            new Canvas
            {
                Name = nameof(LockScreen),
                SortingOrder = int.MaxValue,
                BlocksInput = true,
                Active = false,
            }
        );
        TextSource.Current.Changed.Subscribe(_ => RefreshTexts());
    }

    public Canvas UIRootT { get; }

    public Canvas HUDUIRootT { get; }

    public Canvas WorldCanvas { get; }

    /// <summary>Keeps the pointer from everything in the frame between a screen's opening and its first picture.</summary>
    public Canvas LockScreen { get; }

    /// <summary>The one key-progress bar; empty until its first use has loaded it.</summary>
    public SceneObject? RewardProgress { get; set; }

    /// <summary>Set while the developers have hidden every screen, to look at the world alone.</summary>
    public bool CheatHide { get; private set; }

    /// <summary>Hides every loaded screen, for the developers.</summary>
    public void AllUIHide()
    {
        CheatHide = true;
        foreach (var screen in cachedUIs.Values.OfType<UIBase>())
            screen.Active = false;
    }

    /// <summary>Brings back the HUDs and pages that <see cref="AllUIHide"/> hid, but not the loading screens.</summary>
    public void AllUIShow()
    {
        CheatHide = false;
        foreach (var screen in cachedUIs.Values.OfType<UIBase>())
            if (screen.UIType is UIBaseType.Ingame or UIBaseType.Page && !screen.Name.Contains("Loading"))
                screen.Active = true;
    }

    public static string GetUIPath<T>()
        where T : UIBase =>
        typeof(T).GetCustomAttribute<UIEventPathAttribute>()?.Path
        ?? typeof(T).GetCustomAttribute<UIPathAttribute>()?.Path
        ?? "";

    /// <summary>Whether pop-ups may stay in memory after they close.</summary>
    public void SetCacheType(bool cache) => cacheMode = cache;

    /// <summary>Opens a screen: at once when it is cached, else a frame later. A call made while it loads is ignored.</summary>
    /// <param name="onLoad">Fills the screen, before it is first drawn.</param>
    /// <param name="onClose">Runs when the screen starts to close, or is opened anew.</param>
    public void OpenUI<T>(
        Action<T>? onLoad = null,
        Action? onClose = null,
        bool caching = true,
        int targetEventStage = -1
    )
        where T : UIBase, new()
    {
        if (!cachedUIs.TryGetValue(typeof(T), out var cached))
            Load<T>(targetEventStage, Open);
        else if (cached is T screen)
            Open(screen);

        void Open(T screen)
        {
            if (ReferenceEquals(screen, shownNotice))
                shownNotice = null;
            Present(screen, onClose, caching);
            onLoad?.Invoke(screen);
        }
    }

    /// <summary>
    /// Whether a screen has been asked for and is still loading: until it has loaded, or an unloading has dropped it,
    /// a further call to open it is ignored.
    /// </summary>
    public bool IsLoadingUI<T>()
        where T : UIBase => cachedUIs.TryGetValue(typeof(T), out var screen) && screen is null;

    /// <summary>The screen if it is loaded, open or not.</summary>
    /// <param name="onLoadWait">While it is not, takes the one waiting place and runs when the screen is next opened.</param>
    public T? GetUI<T>(Action<UIBase>? onLoadWait = null)
        where T : UIBase
    {
        var screen = cachedUIs.GetValueOrDefault(typeof(T)) as T;
        if (screen is null && onLoadWait is not null)
            loadWait = (typeof(T), onLoadWait);
        return screen;
    }

    public void CloseUI<T>()
        where T : UIBase => GetUI<T>()?.Hide();

    public void PreLoadUI<T>()
        where T : UIBase, new()
    {
        if (cachedUIs.ContainsKey(typeof(T)))
            Log.Error($"{typeof(T).Name} is loaded already.");
        else
            Load<T>(targetEventStage: -1, _ => { });
    }

    /// <summary>Sends away the notices in sight, and tells whether there were any.</summary>
    public bool HideShownToasts()
    {
        var any = false;
        foreach (var screen in cachedUIs.Values)
        {
            if (screen is ToastBase { IsLive: true, IsHiding: false } toast)
            {
                toast.Hide();
                any = true;
            }
        }
        return any;
    }

    public List<UIBase> GetOpendedUI() => [.. cachedUIs.Values.OfType<UIBase>().Where(screen => screen.Active)];

    /// <summary>Puts one screen just in front of another, until <see cref="RecoveryUIOrder"/>.</summary>
    public void FrontUIbyUI<TFront, TBack>()
        where TFront : UIBase
        where TBack : UIBase
    {
        if (GetUI<TFront>() is not { } front || GetUI<TBack>() is not { } back)
            return;
        front.SaveOringSortingData();
        front.SortingOrder = back.SortingOrder + PopupSortingStep - 1;
    }

    public void RecoveryUIOrder<T>()
        where T : UIBase => GetUI<T>()?.RecoverySortingData();

    /// <summary>Releases every screen without running its close handler.</summary>
    public void UnLoadUIAll(bool keepWorld = false)
    {
        var screens = cachedUIs.Values.ToArray();
        screenGeneration++;
        cachedUIs.Clear();
        releasedOnClose.Clear();
        openPopupList.Clear();
        screenActionList.Clear();
        (heldNotice, shownNotice) = (null, null);
        foreach (var screen in screens)
            screen?.Destroy();
        if (!keepWorld)
            UnLoadAllFloatingUI();
        LockScreen.Active = false;
        SoundPlayer.Instance.SetBGMVolume();
    }

    public bool IsClear() => cachedIngameUITrans.Count + openPopupList.Count + screenActionList.Count == 0;

    /// <summary>Screens are registered by themselves; a scene object is dropped when it is destroyed.</summary>
    public void AddLocalizeRefresh(ILocalizeRefresh refresher)
    {
        if (refreshComponentList.Contains(refresher))
            return;
        refreshComponentList.Add(refresher);
        (refresher as Behaviour)?.Own(Disposable.Create(refresher, RemoveLocalizeRefresh));
    }

    public void RemoveLocalizeRefresh(ILocalizeRefresh refresher) => refreshComponentList.Remove(refresher);

    private void RefreshTexts()
    {
        foreach (var refresher in refreshComponentList.ToArray())
            Guard.Run(refresher.RefreshText);
    }

    private void Load<T>(int targetEventStage, Action<T> loaded)
        where T : UIBase, new()
    {
        var declared = typeof(T).GetCustomAttribute<UIPathAttribute>();
        var address =
            targetEventStage >= FirstEventStage && typeof(T).GetCustomAttribute<UIEventPathAttribute>() is { } themed
                ? string.Format(CultureInfo.InvariantCulture, themed.Path, targetEventStage)
                : declared?.Path;
        if (address is null)
        {
            Log.Error("UIBase::OpenUI don't find UIPathAttribute. plz attach them");
            return;
        }

        var generation = screenGeneration;
        cachedUIs[typeof(T)] = null;
        Loader.Load(
            address,
            UIBase.Create<T>,
            screen =>
            {
                // A screen of a mode that has since been unloaded would open over the next one: it is dropped.
                if (generation != screenGeneration)
                {
                    screen.Destroy();
                    return;
                }
                cachedUIs[typeof(T)] = screen;
                screen.SetParent(
                    declared is { Hud: true } ? HUDUIRootT
                    : declared is { World: true } ? WorldCanvas
                    : UIRootT
                );
                loaded(screen);
            }
        );
    }

    private void Present(UIBase screen, Action? onClose, bool caching)
    {
        var wasActive = screen.Active;
        if (!wasActive)
        {
            LockScreen.Active = true;
            screen.OnUIShowBefore = () => LockScreen.Active = false;
        }
        screen.Show();
        // An open screen's previous close handler runs once, and is cleared, so that a page opened again keeps its place
        // among the displays rather than leave it by a second run.
        screen.RunOnUIHide();
        screen.Active = true;
        if (wasActive && (screen.IsHiding || screen.UIType is UIBaseType.Popup or UIBaseType.Top))
            screen.ShowImediately();

        screen.OnUIHide = screen.UIType switch
        {
            UIBaseType.Page => PresentPage(screen, onClose),
            UIBaseType.Popup => PresentPopup(screen, onClose, caching),
            _ => onClose,
        };
        if (screen.UIType == UIBaseType.Top)
            screen.SortingOrder = START_TOP_SORTING_NUMBER;
        screen.CustomSortingOrder();

        if (loadWait is var (awaited, callback) && awaited == screen.GetType())
        {
            loadWait = null;
            callback(screen);
        }
    }

    /// <returns>The page's close handler.</returns>
    private Action? PresentPage(UIBase page, Action? onClose)
    {
        page.SortingOrder = START_PAGE_SORTING_NUMBER;
        if (page is not IScreenAction action)
            return onClose;
        screenActionList.Add(action);
        return () =>
        {
            screenActionList.Remove(action);
            onClose?.Invoke();
        };
    }
}
