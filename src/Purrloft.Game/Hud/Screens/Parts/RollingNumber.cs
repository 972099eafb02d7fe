namespace Purrloft.Hud.Screens;

/// <summary>Makes a counter count up or down to each new value, and bounces its icon at a gain.</summary>
internal sealed class RollingNumber(IconText counter, Func<BigInteger, string> format)
{
    private const float RollSeconds = 0.45f;
    private const int Steps = 1000;

    private BigInteger shown;
    private BigInteger latest;
    private Tween? roll;

    /// <summary>
    /// The source's first value is shown at once; a change of language writes the number shown anew, in the forms of
    /// the new language.
    /// </summary>
    public IDisposable Follow(Observable<BigInteger> source) =>
        Disposable.Combine(
            source
                .Index()
                .Subscribe(change =>
                {
                    roll?.Kill();
                    latest = change.Item;
                    if (change.Index == 0)
                        Show(change.Item);
                    else
                        RollTo(change.Item);
                }),
            TextSource.Current.Changed.Subscribe(_ =>
            {
                roll?.Kill();
                Show(latest);
            })
        );

    public IDisposable Follow(Observable<int> source) => Follow(source.Select(value => (BigInteger)value));

    private void RollTo(BigInteger target)
    {
        var from = shown;
        roll = counter
            .TweenValue(0, Steps, RollSeconds, step => Show(from + (target - from) * (int)step / Steps))
            .RealTime();
        if (target > from)
            counter.Icon.Pulse();
    }

    private void Show(BigInteger value) => counter.Text = format(shown = value);
}
