/*
 * Registers two entries for the cheat window, as it opens and with its event panel tapped open,
 * both in developer mode and with the language check relaxed to any word.
 */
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
        Screen<CheatWindow>("Events")
            .From(Saves.FirstTenant)
            .InDeveloperMode()
            .Do(game => game.OpenCheatWindow())
            .Then((game, window) => game.Tap(window.Buttons[nameof(CheatWindow.OpenEventPanel)]))
            .Allow(LanguageCheck.AnyWord);
    }
}
