using System.Runtime.CompilerServices;
using Purrloft.Core.Screens;
using Purrloft.Services;
using Quorvane.Automation;

namespace Purrloft.Core;

/// <summary>The one way in, for every host.</summary>
public static class GameStart
{
    /// <summary>
    /// More than a start makes until its first mode is in sight, some forty megabytes, with the scores read and the
    /// first tune synthesised.
    /// </summary>
    private const long StartBytes = 96 << 20;

    /// <summary>
    /// Starts, on other threads, the reading that needs neither a window nor a runtime, the save of the data folder's
    /// among it, and holds the garbage collector off until the office is built. Call it first thing, once a process.
    /// </summary>
    public static void Prepare(string dataFolder)
    {
        // Before the first picture is parsed on another thread.
        RasterStages.Choose();
        StartHeap.Hold(StartBytes);
        NativeHeap.KeepLargeBlocksApart();
        Player.Saving.SaveFolder.ReadAhead(dataFolder);
        Tables.ReadAhead();
        SoundPlayer.ReadAhead();
        // The loading screen's first pictures, looks and colours are asked for on the main thread; what they are looked
        // up in is built here beforehand.
        Task.Run(() =>
        {
            Art.ArtLibrary.Shared.WarmUp();
            RuntimeHelpers.RunClassConstructor(typeof(Config).TypeHandle);
        });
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

    /// <summary>
    /// Puts on a runtime, in place of a game, what tells the player that the data folder cannot be used: in the language
    /// of the folder's save if it reads, else the machine's. Nothing is written to the folder.
    /// </summary>
    public static FolderRefusal Refuse(Runtime runtime, FolderTrouble trouble, string folder)
    {
        runtime.MakeCurrent();
        var language = Player.Saving.SaveFolder.SavedLanguage(folder) ?? MachineLanguage(runtime.Host.Locale);
        Tables.Instance.Language = () => language;
        TextSource.Current.Use(Localize.Text);
        TextSource.Current.Numbers = () => NumberForms.In(language);
        TextSource.Current.SetLanguage(language.ToString());
        return runtime.Scenes.Persistent.AddChild(new FolderRefusal(trouble, folder));
    }

    /// <summary>The game's language of a locale such as "es-MX"; English for one that the game is not written in.</summary>
    public static Config.Language MachineLanguage(string locale) =>
        Enum.GetNames<Config.Language>().FirstOrDefault(name => name == locale.Split('-', '_')[0].ToLowerInvariant())
            is { } name
            ? Enum.Parse<Config.Language>(name)
            : Config.Language.en;
}
