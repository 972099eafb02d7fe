namespace Quorvane.Engine.Assets;

/// <summary>Makes things on a later frame, in the order they were asked for. Much of the game relies on that order.</summary>
public static class Loader
{
    /// <summary>Creates the thing at an address and hands it over. When creating fails, that is logged and nobody is called.</summary>
    public static void Load<T>(string address, Func<T> create, Action<T> done) =>
        Later(() => done(Create(address, create)));

    /// <summary>Runs an action at the start of the next frame.</summary>
    public static void Later(Action action) => Runtime.Current.Post(action);

    private static T Create<T>(string address, Func<T> create)
    {
        try
        {
            return create();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"\"{address}\" could not be loaded.", failure);
        }
    }
}
