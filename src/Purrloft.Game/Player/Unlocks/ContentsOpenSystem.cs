using static Purrloft.Core.Config;

namespace Purrloft.Player;

/// <summary>
/// Tells whether a feature is unlocked, and calls back when it unlocks. The answer always follows from the player
/// state; nothing about unlocks is saved.
/// </summary>
public sealed partial class ContentsOpenSystem
{
    private readonly CompositeDisposable disposables = [];
    private readonly Dictionary<OpenConditionType, ContentsOpenGroup> SubscribeGroups = [];

    // Starts true, so that seasons that were open before this run are not announced as new.
    private bool isSeasonalOn = true;

    /// <summary>Forgets every callback and watches the current stage. Callers subscribe again afterwards.</summary>
    public void Init()
    {
        ClearEventAndSubscribe();
        foreach (var type in Enum.GetValues<OpenConditionType>())
            SubscribeGroups[type] = new ContentsOpenGroup();
        InstallWatchers();

        if (!isContentsOpen(ContentsOpenType.review))
            Subscribe(ContentsOpenType.review, () => Game.UISystem.OpenUI<Options.Screens.PopupReview>());
        SubscribePromotions();
        SubscribeSeasonal();
    }

    /// <summary>Each promoted game that is shown introduces itself once, when its unlock is reached.</summary>
    private void SubscribePromotions()
    {
        foreach (var row in Tables.Get<InhouseReservation>().DataList.Where(row => row.active == 1))
        {
            var target = (E_INHOUSE_RESERVATION)row.idx;
            if (!isContentsOpen(row.content_open))
                Subscribe(
                    row.content_open,
                    () => Game.UISystem.OpenUI<Options.Screens.PopupReservation>(popup => popup.Init(target))
                );
        }
    }

    /// <summary>Forgets every callback, and takes no new ones until the next <see cref="Init"/>.</summary>
    public void ClearEventAndSubscribe()
    {
        disposables.Clear();
        SubscribeGroups.Clear();
    }

    public bool isContentsOpen(ContentsOpenType content) => isContentsOpen((int)content);

    public bool isContentsOpen(int content) =>
        Tables.Get<ContentsOpen>().GetData(content) is { } row
        && (
            (content == (int)ContentsOpenType.gem_pass && HasUsedGemPass())
            || IsMet((OpenConditionType)row.type, row.type_value)
        );

    public void Subscribe(ContentsOpenType content, Action callback) => Subscribe((int)content, callback);

    /// <summary>Runs the callback when the content unlocks. Ask first: for an open content it may never run.</summary>
    public void Subscribe(int content, Action callback)
    {
        if (Tables.Get<ContentsOpen>().GetData(content) is { } row)
            GroupOf(row)?.Add(row.type_value, callback);
    }

    public void UnScribe(ContentsOpenType content, Action callback) => UnScribe((int)content, callback);

    public void UnScribe(int content, Action callback)
    {
        if (Tables.Get<ContentsOpen>().GetData(content) is { } row)
            GroupOf(row)?.Remove(row.type_value, callback);
    }

    /// <summary>Tells at once whether the content is open, and if it is not, true when it unlocks.</summary>
    public Observable<bool> Observe(ContentsOpenType content) =>
        Observable.Create<bool>(observer =>
        {
            var isOpen = isContentsOpen(content);
            observer.OnNext(isOpen);
            if (isOpen)
                return Disposable.Empty;
            Action unlocked = () => observer.OnNext(true);
            Subscribe(content, unlocked);
            return Disposable.Create(() => UnScribe(content, unlocked));
        });

    private ContentsOpenGroup? GroupOf(ContentsOpenData row) =>
        SubscribeGroups.GetValueOrDefault((OpenConditionType)row.type);

    private void SubscribeSeasonal()
    {
        var wasOn = isSeasonalOn;
        isSeasonalOn = isContentsOpen(ContentsOpenType.seasonal_open);
        if (isSeasonalOn && !wasOn)
            Game.GameNotification.ChangeOnceNotification(NotificationCategory.OpenSuperStaff, true);
    }
}
