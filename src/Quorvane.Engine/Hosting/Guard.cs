namespace Quorvane.Engine.Hosting;

/// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action)
    {
        if (action is not null)
            Run(static call => call(), action);
    }

    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
