/*
 * Registers gallery entries for the options pop-up and the screens around it. Some are opened
 * directly, while the language list and the FAQ are reached by tapping through the options as a
 * player would.
 */
using Purrloft.Options.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The options and what they lead to.</summary>
public sealed class OptionsGallery : GallerySet
{
    public OptionsGallery()
    {
        Screen<PopupOption>().From(Saves.FirstTenant).Do(game => game.OpenOptions());
        Screen<PopupOption>("Invite")
            .From(Saves.FirstTenant)
            .Do(game => game.Unlock(Config.ContentsOpenType.invite))
            .Do(game => game.OpenOptions());
        // The allowances cover the open list, whose language names stay the same whichever
        // language the game is shown in.
        Screen<PopupOption>("Language")
            .Do(game => game.Tap(game.OpenOptions().langDropdown))
            // Long enough for the paw print of the tap to fade from over the dropdown's words.
            .After(0.8)
            .Allow("langDropdown/list")
            .Allow(LanguageCheck.About("English"))
            .Allow(LanguageCheck.About("Espa"));
        Screen<PageFAQ>().Do(game => game.Tap(game.OpenOptions().faqBtn)).After(0.5);
        // ElementAt counts from zero, so this taps the third question and throws if there are
        // fewer than three.
        Screen<PageFAQ>("Answer")
            .Do(game => game.Tap(game.OpenOptions().faqBtn))
            .Then((game, page) => game.TapWhenReady(page.WebView.Questions.ElementAt(2)))
            .After(0.5);
        Screen<PopupReview>().From(Saves.FirstTenant).Open();
        // This entry and the next differ only in isHardUpdate, and the callback does nothing in
        // either.
        Screen<PopupUpdate>().Open(popup => popup.Init(_ => { }, isHardUpdate: false));
        Screen<PopupUpdate>("Required").Open(popup => popup.Init(_ => { }, isHardUpdate: true));
        Screen<PopupReservation>().Open(popup => popup.Init(Config.E_INHOUSE_RESERVATION.Yarnfall));
        Screen<PopupReservation>("Released").Open(popup => popup.Init(Config.E_INHOUSE_RESERVATION.Plankfern));
    }
}
