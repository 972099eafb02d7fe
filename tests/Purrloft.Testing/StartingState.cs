using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Quorvane.Data;

namespace Purrloft.Testing;

/// <summary>A save to start from. It is made once per process, by starting an earlier one, changing it and closing the window.</summary>
public sealed class StartingState
{
    private static readonly ConcurrentDictionary<(string File, int Line, string Name), Lazy<SavedFiles>> Built = [];

    private readonly Lazy<SavedFiles> files;

    private StartingState(Lazy<SavedFiles> files) => this.files = files;

    internal static StartingState Nothing { get; } = new(new Lazy<SavedFiles>(SavedFiles.None));

    /// <summary>A save file kept from play, on a machine whose clock stands where it was last played.</summary>
    internal static StartingState Kept(string path) =>
        new(
            new Lazy<SavedFiles>(() =>
            {
                var bytes = File.ReadAllBytes(path);
                var record = SaveRecord.Decode(bytes);
                var lastSeen = (record.Regionstagedata ?? [])
                    .Select(region => region.Lastlogintime)
                    .Append(record.Lastlogintime)
                    .Max();
                return new SavedFiles(
                    new Dictionary<string, byte[]> { ["Master.dat"] = bytes },
                    new DateTimeOffset(new DateTime(lastSeen), TimeSpan.Zero)
                );
            })
        );

    internal SavedFiles Files => files.Value;

    /// <summary>The state that a change leads to. It is cached by the line that asks, so it must not vary.</summary>
    public StartingState Then(
        Action<TestGame> change,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0,
        [CallerArgumentExpression(nameof(change))] string name = ""
    ) => new(Built.GetOrAdd((file, line, name), _ => new Lazy<SavedFiles>(() => Build(change))));

    private SavedFiles Build(Action<TestGame> change)
    {
        using var game = TestGame.Start(this);
        change(game);
        game.CloseWindow();
        return SavedFiles.CopyOf(game.Host);
    }
}
