using Purrloft.Cheats;

namespace Purrloft.Testing.Gallery;

/// <summary>The developers' cheat window.</summary>
public sealed class CheatsGallery : GallerySet
{
    public CheatsGallery()
    {
        Screen<CheatWindow>()
            .From(Saves.FirstTenant)
            .InDeveloperMode()
            .Do(game => game.OpenCheatWindow())
            .Allow(LanguageCheck.AnyWord);
    }
}
