using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Purrloft.Testing;

/// <summary>A save to start from. It is made once per process, by starting an earlier one, changing it and closing the window.</summary>
public sealed class StartingState
{
    private static readonly ConcurrentDictionary<(string File, int Line, string Name), Lazy<SavedFiles>> Built = [];

    private readonly Lazy<SavedFiles> files;

    private StartingState(Lazy<SavedFiles> files) => this.files = files;

    internal static StartingState Nothing { get; } = new(new Lazy<SavedFiles>(SavedFiles.None));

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
