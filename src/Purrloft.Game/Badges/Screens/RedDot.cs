namespace Purrloft.Badges;

/// <summary>
/// A dot on the top-right corner of the widget it is added to, dark until a subclass binds it to the registry. It keeps
/// following while it is hidden, and takes neither room nor input.
/// </summary>
public abstract class RedDot : Widget
{
    private readonly CompositeDisposable disposables = [];

    protected RedDot()
    {
        IgnoresInput = true;
        this.Cover().With(redDot);
        Own(disposables);
    }

    public bool IsLit => redDot.Active;

    protected Box redDot { get; } = Theme.Badge().Hidden();

    /// <summary>Lets go of the registry and puts the dot out.</summary>
    public virtual void Clear()
    {
        disposables.Clear();
        Light(false);
    }

    protected static NotificationData Entry(NotificationCategory category, int targetIdx) =>
        Game.GameNotification.Entry(category, targetIdx);

    protected void Follow<T>(Observable<T> source, Action<T> onValue) => disposables.Add(source.Subscribe(onValue));

    protected void Light(bool lit) => redDot.Active = lit;
}
