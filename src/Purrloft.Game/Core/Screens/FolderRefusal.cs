namespace Purrloft.Core.Screens;

/// <summary>Why a start cannot use its data folder.</summary>
public enum FolderTrouble
{
    /// <summary>Another copy of the game holds the folder.</summary>
    InUse,

    /// <summary>The folder cannot be made, or takes no new files.</summary>
    Unwritable,
}

/// <summary>
/// What a start that cannot use its data folder shows in place of the game: what is wrong, where, and the way out. Like the
/// loading screen behind it, it stands alone: no game runs, so nothing is written to the folder.
/// </summary>
public sealed class FolderRefusal : Canvas
{
    private readonly LoadingBackdrop backdrop = new() { Sky = Tone.Sky, Beside = [LoadingArt.Cafe, LoadingArt.Fair] };

    public FolderRefusal(FolderTrouble trouble, string folder)
    {
        (Name, SortingOrder, BlocksInput) = (nameof(FolderRefusal), Loading.InFrontOrder, true);
        var key = trouble == FolderTrouble.InUse ? "str_folder_busy" : "str_folder_locked";
        Trouble = trouble;
        Folder = Theme.Small().Showing(folder).Wrapping().Left().Named(nameof(Folder));
        this.With(
            backdrop,
            Theme
                .Popup(
                    $"{key}_title",
                    Messenger.Says(Theme.Body($"{key}_desc")),
                    Theme.Card(Theme.Note("str_folder_label").Left(), Folder).Gap(Space.Tiny),
                    Theme.Buttons(QuitBtn.OnClick(Quit))
                )
                .WithoutClose()
                .Toned(trouble == FolderTrouble.InUse ? Tone.Teal : Tone.Coral)
        );
    }

    public FolderTrouble Trouble { get; }

    /// <summary>Where the folder is, written as the system names it.</summary>
    public Label Folder { get; }

    public LipButton QuitBtn { get; } = Theme.Button("str_save_quit", Tone.Coral);

    /// <summary>The back key leaves too: there is nothing else to go back to.</summary>
    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.Escape))
            Quit();
    }

    private static void Quit() => Runtime.Current.Host.RequestQuit();
}
