/*
 * Lists pictures of the loading screens and of the pop-up that edits names. The constructor only
 * records steps, since no game exists yet. GallerySet.AllEntries creates the class by reflection,
 * which needs the public constructor without parameters, and GalleryEntry.Reach later plays the
 * steps on a game whose language is already set.
 */
using Purrloft.Core.Screens;
using Purrloft.Player.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The loading screens and the name pop-up.</summary>
public sealed class CoreGallery : GallerySet
{
    public CoreGallery()
    {
        Screen<LoadingBasic>().Do(game => game.Root.Loading.Show());
        Screen<LoadingBasic>("Spinner").Do(game => game.Root.Loading.Show(worldTranslate: false));
        Screen<LoadingBasic>("Advert").Do(ShowAdvert);
        Screen<LoadingSeasonal>().Do(game => game.Root.SeasonalLoading.Show());
        Screen<LoadingNextChapter>().Do(game => game.Root.ChapterLoading.Show());
        Screen<LoadingEventEnter>().Open();
        Screen<LoadingRenovate>().Do(game => ShowMove(game, 2));
        Screen<LoadingRenovate>("Region3").Do(game => ShowMove(game, 3));

        Screen<PopupEditName>().Open(popup => popup.Show(PopupEditName.NameType.CompanyName));
        // TypedCeoName sees the picture's own language, because Reach sets it before the first
        // step. The allowed text is matched as a part of a fault, so only faults that quote
        // exactly this word are dropped.
        Screen<PopupEditName>("Rename")
            .Do(game => game.Player.CeoData.CeoName = TypedCeoName(game.Root.UserData.Language))
            .Open(popup => popup.Show(PopupEditName.NameType.CharName))
            // A name given in English stays so when the language changes after.
            .Allow(LanguageCheck.About("Marmalade"));
    }

    /// <summary>The name that a player of each language gave the CEO before, in their own script.</summary>
    private static string TypedCeoName(Config.Language language) =>
        language switch
        {
            Config.Language.ko => "마멀레이드",
            Config.Language.ja => "マーマレード",
            Config.Language.es => "Mermelada",
            _ => "Marmalade",
        };

    private static void ShowAdvert(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.immersiveAD);
        game.Root.Loading.Show();
    }

    private static void ShowMove(TestGame game, int region)
    {
        // The region holds only while Show runs and goes back to 1 straight after, so the frames
        // that follow play with region 1 active.
        game.Player.CurMode.ActiveRegion = region;
        game.Root.RenovateLoading.Show();
        game.Player.CurMode.ActiveRegion = 1;
    }
}
