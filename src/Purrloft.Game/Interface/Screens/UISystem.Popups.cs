namespace Purrloft.Interface;

public sealed partial class UISystem
{
    private const int PopupSortingStep = 100;
    private const float MusicUnderPopups = 0.8f;

    /// <summary>
    /// Where a pop-up plays its hide: below every open pop-up, yet above the pages and the HUD, as the bottom of the
    /// pop-up layer.
    /// </summary>
    public const int ClosingSortingOrder = START_POPUP_SORTING_NUMBER - PopupSortingStep;

    /// <summary>Bottom first. A pop-up leaves the list when it starts to close.</summary>
    private readonly List<UIBase> openPopupList = [];

    private readonly List<IScreenAction> screenActionList = [];

    /// <summary>The last notice of the world that came while a pop-up was open, shown once the pop-ups are gone.</summary>
    private Action? heldNotice;

    /// <summary>The notice of the world on screen, until a screen of its kind opens for another reason.</summary>
    private UIBase? shownNotice;

    public int GetOpenPopupCount() => openPopupList.Count;

    public UIBase? GetOpenPopupLastUI() => openPopupList.LastOrDefault();

    /// <summary>The open pop-ups, the frontmost last.</summary>
    public IReadOnlyList<UIBase> OpenPopups => openPopupList;

    public UIBase? GetOpenPopupFirstUI() => openPopupList.FirstOrDefault();

    /// <summary>Only pop-ups count.</summary>
    public bool IsOpenUI<T>()
        where T : UIBase => openPopupList.Exists(static popup => popup is T);

    /// <summary>
    /// Closes every pop-up that allows it. The music follows what stays open, as at every close, so that one which
    /// will not close still keeps it low.
    /// </summary>
    public void ClosePopupAll()
    {
        foreach (var popup in openPopupList.FindAll(popup => !popup.DontCloseInteraction))
        {
            openPopupList.Remove(popup);
            popup.Hide();
        }
    }

    /// <summary>
    /// The back key closes the top pop-up, once that has finished appearing. The top one's own show is asked, not a flag
    /// of the last opening, which a pop-up closed while appearing would leave set against every later press.
    /// </summary>
    public void ClosePopupBackBtn()
    {
        if (GetOpenPopupLastUI() is { IsAppearing: false, DontCloseInteraction: false } top)
            top.Hide();
    }

    public void ScreenAction(bool value, HUDType type) => Displays(type).ForEach(page => page.ScreenAction(value));

    public void ScreenTopOn(bool value, HUDType type) => Displays(type).ForEach(page => page.ScreenTopOn(value));

    public bool IsScreenAction(HUDType type) => Displays(type) is [{ IsScreenAction: true }, ..];

    public bool IsScreenTopOn(HUDType type) => Displays(type) is [var first, ..] && first.IsScreenTopOn();

    private List<IScreenAction> Displays(HUDType type) => screenActionList.FindAll(page => page.HudType.Contains(type));

    /// <summary>
    /// Opens a toast that tells of the world rather than answers a tap. Nothing of the world draws over a pop-up: the
    /// notice waits while one is open, the last of several in its place, and one that opens takes a shown notice down.
    /// </summary>
    public void OpenNotice<T>(Action<T> onLoad)
        where T : ToastBase, new()
    {
        void Open() =>
            OpenUI<T>(toast =>
            {
                onLoad(toast);
                shownNotice = toast;
            });
        if (openPopupList.Count > 0)
            heldNotice = Open;
        else
            Open();
    }

    /// <summary>Whether a notice of the world waits for the pop-ups to close.</summary>
    public bool IsNoticeHeld => heldNotice is not null;

    /// <returns>The pop-up's close handler.</returns>
    private Action PresentPopup(UIBase popup, Action? onClose, bool caching)
    {
        if (!openPopupList.Contains(popup))
            openPopupList.Add(popup);
        OnPopupsChanged();
        popup.SetCovered(false, justOpened: true);

        if (cacheMode && caching)
            releasedOnClose.Remove(popup);
        else if (releasedOnClose.Add(popup))
            popup.OnUIHideAfter += () => ReleaseIfClosed(popup);

        return () =>
        {
            // The bottom of the pop-up layer, which is where order 0 of that layer stands among our single orders.
            popup.SortingOrder = ClosingSortingOrder;
            // What the pop-up alone drew, as a page of an event draws a whole tower, goes some seconds after it has
            // closed, as what a mode alone drew goes after the mode, rather than hold its memory for long after.
            Runtime.Current.Renderer.ForgetUnusedSprites();
            openPopupList.Remove(popup);
            OnPopupsChanged();
            onClose?.Invoke();
        };
    }

    // A frame late, so that the other listeners of the close still find the pop-up whole.
    private void ReleaseIfClosed(UIBase popup)
    {
        if (!releasedOnClose.Remove(popup) || popup.Active)
            return;
        cachedUIs.Remove(popup.GetType());
        Loader.Later(popup.Destroy);
    }

    private void OnPopupsChanged()
    {
        for (var i = 0; i < openPopupList.Count; i++)
        {
            openPopupList[i].SortingOrder = START_POPUP_SORTING_NUMBER + i * PopupSortingStep;
            openPopupList[i].CustomSortingOrder();
            openPopupList[i].SetCovered(i < openPopupList.Count - 1, justOpened: false);
        }

        var clear = openPopupList.Count == 0;
        foreach (var page in screenActionList.ToArray())
            page.ScreenAction(clear);
        if (clear)
            ScreenTopOn(false, HUDType.All);
        ShowOrTakeDownNotice(clear);
        SoundPlayer.Instance.SetBGMVolume(SoundPlayer.BGM_VOLUME * (clear ? 1 : MusicUnderPopups));
    }

    private void ShowOrTakeDownNotice(bool clear)
    {
        if (!clear)
        {
            if (shownNotice is { Active: true, IsHiding: false } shown)
                shown.Hide();
            shownNotice = null;
        }
        else if (heldNotice is { } open)
        {
            heldNotice = null;
            open();
        }
    }
}
