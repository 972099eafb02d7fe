/*
 * Sets up gallery pictures of the season's tutorials, each stopped at a chosen line. Every path
 * starts in Untaught, which makes the game forget one lesson and opens the season. The player then
 * goes where that lesson begins, and the tutorial is played up to the line asked for.
 */
using Purrloft.Seasons.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The season's lessons: its page, the town's first visit and the guide's paw after it, and the skills.</summary>
public sealed class SeasonLessonsGallery : GallerySet
{
    public SeasonLessonsGallery()
    {
        Scene("Lesson-SeasonPage").Do(game => SeasonPage(game, line: 6));
        Scene("Lesson-TownDepot").Do(game => FirstVisit(game, line: 7));
        Scene("Lesson-TownWorkshop").Do(game => FirstVisit(game, line: 9));
        Screen<GuideSeasonal10001>()
            .Do(game =>
            {
                FirstVisit(game, line: 0);
                game.Wait(1);
            });
        Scene("Lesson-Skills").Do(game => FirstBook(game, line: 7));
    }

    /// <summary>
    /// The lesson is forgotten before the season is opened and any place entered, so that it can
    /// start again there. Lessons are kept under their number written as text.
    /// </summary>
    private static void Untaught(TestGame game, int lesson)
    {
        game.Player.Tutorial.Remove($"{lesson}");
        game.SawStatueOffer();
        game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        game.Root.SeasonalSystem.Init();
        game.Wait(2);
        if (game.Root.UISystem.IsOpenUI<PopupSeasonalOpen>())
            game.PassSeasonNotice();
        // The start-up pop-ups must be over, or they could stand in the way of the taps that
        // follow.
        game.WaitUntil(() => !game.Root.InGameSystem.inInitPopups);
    }

    private static void SeasonPage(TestGame game, int line)
    {
        Untaught(game, TutorialSystem.Tutorial_Seasonal_Open);
        // Tapping the season's button opens the page as a player would, and that sets the lesson
        // off.
        game.Tap(game.Hud.SeasonalEnterButton.EnterButton);
        game.PlayTutorialTo(TutorialSystem.Tutorial_Seasonal_Open, line);
    }

    /// <summary>The first visit's lesson at a line of its file; at line 0, played through.</summary>
    private static void FirstVisit(TestGame game, int line)
    {
        Untaught(game, TutorialSystem.Tutorial_Seasonal_Enter10001);
        game.EnterTown();
        if (line > 0)
            game.PlayTutorialTo(TutorialSystem.Tutorial_Seasonal_Enter10001, line);
        else
            game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_Enter10001);
    }

    private static void FirstBook(TestGame game, int line)
    {
        Untaught(game, TutorialSystem.Tutorial_Seasonal_SkillBook);
        game.EnterTown();
        // The skill books are given once the player is in town, and the lesson is played after
        // that.
        game.Hold(E_CurrencyType.SkillBook_IncManagerExpProduction, 2_000);
        game.PlayTutorialTo(TutorialSystem.Tutorial_Seasonal_SkillBook, line);
    }
}
