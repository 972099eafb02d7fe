/*
 * Runs GameStart.Refuse against a temporary folder and checks the screen's title, its ways to quit
 * and that the folder stays as it was. LeaveSave first fills the folder from a real game where a
 * case needs a save. Refused then drives a host and runtime frame by frame, and its Play fails the
 * test if a warning or worse was logged. xUnit builds the class anew for each case, so no case
 * sees another's folder.
 */
using Purrloft.Art;
using Purrloft.Core.Screens;

namespace Purrloft.Tests.Core;

/// <summary>A start that cannot use its data folder says so in a window of its own, and writes nothing there.</summary>
public sealed class FolderRefusalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrloft-refused-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string?, bool, string> Languages =>
        new()
        {
            // The save's language, whatever the machine's.
            { "ko-KR", "es", false, "Ya está en marcha" },
            // A save that does not read, with a backup that does.
            { "en-US", "ja", true, "すでに起動しています" },
            // No save: the machine's language, and English for one that the game is not written in.
            { "ko-KR", null, false, "이미 실행 중이에요" },
            { "de-DE", null, false, "Already playing" },
        };

    [Theory]
    [MemberData(nameof(Languages))]
    public void It_speaks_the_saves_language_else_the_machines(
        string locale,
        string? saved,
        bool saveDamaged,
        string title
    )
    {
        // Null leaves the folder empty, which is what passes the choice of language to the
        // machine's locale.
        if (saved is not null)
            LeaveSave(Enum.Parse<Config.Language>(saved), saveDamaged);

        using var refused = new Refused(folder, FolderTrouble.InUse, locale);

        Assert.Equal(title, refused.Screen.FindAll<PopupFrame>().Single().Title.Text);
    }

    [Fact]
    public void It_shows_the_folder_writes_nothing_and_quits_at_a_tap()
    {
        LeaveSave(Config.Language.en, damaged: false);
        // Taken after the save is laid down and before the refusal starts, so the comparison
        // covers the refusal's whole run, Quit included.
        var before = Snapshot();
        using var refused = new Refused(folder, FolderTrouble.Unwritable, "en-US");
        refused.Play(seconds: 2);

        Assert.Equal("Can't save here", refused.Screen.FindAll<PopupFrame>().Single().Title.Text);
        Assert.Equal(folder, refused.Screen.Folder.Text);
        Assert.False(refused.Host.QuitRequested);

        refused.Tap(refused.Screen.QuitBtn);

        Assert.True(refused.Host.QuitRequested);
        refused.Runtime.Quit();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_back_key_quits()
    {
        using var refused = new Refused(folder, FolderTrouble.InUse, "en-US");

        refused.Send(new KeyPressed(Key.Escape));

        Assert.True(refused.Host.QuitRequested);
    }

    /// <summary>
    /// Plays and closes a game in a folder of its own, so that the file copied is a real save. In
    /// the damaged case the good file is also copied as the backup, and four bytes then replace the
    /// main one.
    /// </summary>
    private void LeaveSave(Config.Language language, bool damaged)
    {
        using var game = TestGame.Start();
        game.Root.SetLanguage(language);
        game.CloseWindow();
        var save = Path.Combine(game.Host.DataFolder, "Master.dat");
        File.Copy(save, Path.Combine(folder, "Master.dat"));
        if (!damaged)
            return;
        File.Copy(save, Path.Combine(folder, "Master.dat.savebackup"));
        File.WriteAllBytes(Path.Combine(folder, "Master.dat"), [1, 2, 3, 4]);
    }

    /// <summary>
    /// Gives one line per entry, its path and contents in hex, sorted because the enumeration
    /// promises no order. An added, removed or altered file changes the string; a new timestamp
    /// alone does not.
    /// </summary>
    private string Snapshot() =>
        string.Join(
            '\n',
            Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order()
                .Select(path => $"{path} {(File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "")}")
        );

    /// <summary>The refusal on an engine of its own, as the desktop runs it: no game, and a headless machine.</summary>
    private sealed class Refused : IDisposable
    {
        private readonly List<string> troubles = [];

        public Refused(string folder, FolderTrouble trouble, string locale)
        {
            Host = new HeadlessHost(folder) { Locale = locale };
            Runtime = new Runtime(Host, ArtLibrary.Shared);
            // Subscribed before Refuse, so that trouble while the screen is built is caught too;
            // the frame played at the end of the constructor then reports it.
            Runtime.Log.Written += entry =>
            {
                if (entry.Level >= LogLevel.Warning)
                    troubles.Add(entry.Message);
            };
            Screen = GameStart.Refuse(Runtime, trouble, folder);
            Play(HeadlessHost.FrameSeconds);
        }

        public HeadlessHost Host { get; }

        public Runtime Runtime { get; }

        public FolderRefusal Screen { get; }

        public void Play(double seconds)
        {
            for (var left = seconds; left > 0; left -= HeadlessHost.FrameSeconds)
            {
                Host.Advance(HeadlessHost.FrameSeconds);
                Runtime.Step();
            }
            // Checked after each stretch of play, so a warning fails the test close to the input
            // that caused it.
            Assert.Empty(troubles);
        }

        public void Send(InputEvent input)
        {
            // The event only waits in the queue here; the frame played next is what lets the
            // runtime handle it.
            Runtime.Input.Enqueue(input);
            Play(HeadlessHost.FrameSeconds);
        }

        /// <summary>Through the pointer, so that a button out of sight or covered is not pressed.</summary>
        public void Tap(Widget widget)
        {
            var middle = widget.ScreenRect.Center;
            Assert.Same(widget, Runtime.Input.TargetAt(middle));
            // Each Send plays a frame, so the press and the release fall in different frames.
            Send(new PointerPressed(middle));
            Send(new PointerReleased(middle));
        }

        public void Dispose() => Runtime.Dispose();
    }
}
