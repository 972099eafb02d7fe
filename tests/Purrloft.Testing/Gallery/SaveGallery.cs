using Purrloft.Core.Screens;
using Purrloft.Player.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>What the player is told when something is wrong with the save.</summary>
public sealed class SaveGallery : GallerySet
{
    public SaveGallery()
    {
        Screen<PopupSaveUnreadable>().Open();
        foreach (var notice in (string[])["failed", "restored", "import"])
        {
            Screen<PopupMessage>($"Save_{notice}")
                .Open(popup => popup.Say($"str_save_{notice}_title", $"str_save_{notice}_desc"));
        }
        Screen<PopupMessageTwoButton>("Save_failed_quit")
            .Open(popup =>
                popup.Show(
                    "str_save_failed_title",
                    "str_save_failed_quit_desc",
                    yesKey: "str_save_quit_anyway",
                    noKey: "str_save_stay",
                    yesLoses: true
                )
            );
        // A folder's name of the usual length, which the player must be able to read whole.
        foreach (var trouble in Enum.GetValues<FolderTrouble>())
        {
            Scene($"FolderRefusal_{trouble}")
                .Do(game =>
                    game.Runtime.Scenes.Persistent.AddChild(
                        new FolderRefusal(trouble, "/home/player/.local/share/Purrloft")
                    )
                )
                // The folder is named as the system names it, in no language of the game's.
                .Allow("Folder shows the English");
        }
    }
}
