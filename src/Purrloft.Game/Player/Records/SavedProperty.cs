namespace Purrloft.Player;

/// <summary>An observable value that asks for a deferred save whenever it changes.</summary>
public sealed class SavedProperty<T>(T value)
    : ReactiveProperty<T>(value, EqualityComparer<T>.Default, callOnValueChangeInBaseConstructor: false)
{
    protected override void OnValueChanged(T value)
    {
        Game.UserData.Save(false);
    }
}
