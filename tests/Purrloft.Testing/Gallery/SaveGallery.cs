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
    }
}
