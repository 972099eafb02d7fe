using Purrloft.Services;

namespace Purrloft.Core;

/// <summary>The one way in, for every host: puts a game on a runtime. It loads over the frames that follow.</summary>
public static class GameStart
{
    /// <param name="replaceServices">Swaps some of the local services for others.</param>
    public static GameRoot Launch(Runtime runtime, LaunchOptions options, Action<OutsideServices>? replaceServices = null)
    {
        var services = OutsideServices.Local(options);
        replaceServices?.Invoke(services);
        runtime.MakeCurrent();
        return runtime.Scenes.Persistent.AddChild(runtime.Set(new GameRoot(options, services)));
    }
}
