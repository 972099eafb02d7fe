using Purrloft.Services;
using Quorvane.Automation;

namespace Purrloft.Core;

/// <summary>The one way in, for every host.</summary>
public static class GameStart
{
    /// <summary>Starts, on other threads, the reading that needs neither a window nor a runtime. Call it first thing.</summary>
    public static void Prepare()
    {
        NativeHeap.KeepLargeBlocksApart();
        Tables.ReadAhead();
        SoundPlayer.ReadAhead();
    }

    /// <summary>Puts a game on a runtime. It loads over the frames that follow; until then its services can be replaced.</summary>
    public static GameRoot Launch(Runtime runtime, LaunchOptions options)
    {
        runtime.MakeCurrent();
        if (options.Dev)
            QvRuntimeCommunicationHandler.Start(runtime, options.Port, new AutomatedGame());
        var root = runtime.Set(new GameRoot(options, OutsideServices.Local(options)));
        return runtime.Scenes.Persistent.AddChild(root);
    }
}
