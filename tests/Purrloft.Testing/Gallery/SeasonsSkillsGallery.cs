using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The season's skills: one learnt and raised, one that the books in hand can teach, one still out of reach.</summary>
public sealed class SeasonsSkillsGallery : GallerySet
{
    public SeasonsSkillsGallery()
    {
        Screen<PopupSkills>().Do(InTown).Do(WithBooks).Open(popup => popup.Init());
        Screen<HUDSeasonal>("Skills").Do(InTown).Do(WithBooks).Do(game => game.Wait(2)).Open();
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
    }

    private static void WithBooks(TestGame game)
    {
        game.Hold(E_CurrencyType.SkillBook_IncWorkshopProduction, 12_000);
        game.Season.ReqSkillLevelUp(1);
        game.Season.ReqSkillLevelUp(1);
        game.Season.ReqSkillLevelUp(1);
        game.Hold(E_CurrencyType.SkillBook_IncManagerExpProduction, 1_000);
    }
}
