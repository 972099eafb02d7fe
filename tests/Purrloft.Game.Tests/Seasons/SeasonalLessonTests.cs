/*
 * Plays the seasons' guided lessons in a running test game and checks where they lead the player,
 * what they leave in sight and what opens after them. Each test removes one lesson's entry from
 * the player's record, so that the lesson is due again, and then brings about the moment that
 * starts it. The lesson is played to its end, to a given line or until a condition holds, and the
 * screens are inspected there. The office's greeting and the season's notice have to be out of the
 * way first, which the helpers see to.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalLessonTests
{
    /// <summary>
    /// With seasonNow the player stands in the office, past its greeting, with a season running.
    /// Without it no season is set up here and the caller has to open the seasons itself, as
    /// SeasonsJustOpened does. The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame NotYetTaught(int lesson, bool seasonNow = true)
    {
        var game = TestGame.Start(arrange: game =>
        {
            if (seasonNow)
                game.RunSeasonNow();
        });
        // The record is keyed by the lesson's number written as text, hence the interpolation.
        game.Player.Tutorial.Remove($"{lesson}");
        // The statue offer counts as seen, so tests that want it to appear start their game
        // without this helper.
        game.SawStatueOffer();
        if (seasonNow)
            GreetedInTheOffice(game);
        return game;
    }

    /// <summary>The seasons open on a player who has not yet been taught the season's page, its notice read.</summary>
    private static TestGame SeasonsJustOpened()
    {
        var game = NotYetTaught(TutorialSystem.Tutorial_Seasonal_Open, seasonNow: false);
        game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        // Both unlocks come before Init, so that the season system starts up with the seasons
        // already open. The two seconds after it give the notice time to appear.
        game.Root.SeasonalSystem.Init();
        game.Wait(2);
        if (game.Root.UISystem.IsOpenUI<PopupSeasonalOpen>())
            game.PassSeasonNotice();
        return game;
    }

    /// <summary>The office's greeting, the season's notice last, is over before the player sets off.</summary>
    private static void GreetedInTheOffice(TestGame game)
    {
        // The notice may take a moment to open, so the check comes after a second, and it is
        // passed only if it is up. The greeting counts as over once inInitPopups falls.
        game.Wait(1);
        if (game.Root.UISystem.IsOpenUI<PopupSeasonalOpen>())
            game.PassSeasonNotice();
        game.WaitUntil(() => !game.Root.InGameSystem.inInitPopups);
    }

    [Fact]
    public void The_first_visit_greets_the_player_and_then_the_paw_leads_to_the_first_workshops_first_upgrade()
    {
        using var game = NotYetTaught(TutorialSystem.Tutorial_Seasonal_Enter10001);
        game.EnterTown();
        // A live skip button shows that the lesson is on screen. The extra half second lets the
        // layout settle before the two rectangles are compared.
        game.WaitUntil(() => game.Tutorial?.Props.skipBtn.IsLive == true);
        game.Wait(0.5);
        var milestones = game.WaitForScreen<HUDSeasonal>().SeasonalMilestone;
        Assert.False(game.Tutorial!.Props.skipBtn.ScreenRect.Overlaps(milestones.ScreenRect));

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_Enter10001));
        var guide = game.WaitForScreen<GuideSeasonal10001>();
        var first = game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];
        game.WaitUntil(() => guide.followTrans is not null);
        // The paw must follow the very object that the tutorial system resolves for the first
        // workshop, not merely one at the same place.
        Assert.Same(game.Root.TutorialSystem.Resolve(TutorialIdent.TutoSeasonal_FirstWorkShop), guide.followTrans);

        // The money pays for the building, and completing it at once spares the test the
        // construction time. IsOpen is still waited for, because the menu is opened on a finished
        // workshop.
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        game.Season.ReqConstructBuilding(first);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(first);
        game.WaitUntil(() => game.Town.BuildingDataMap[first].IsOpen.Value);
        game.Root.UISystem.OpenUI<PopupWorkshopMenu>(menu => menu.SetBuildingInfo(first));
        var menu = game.WaitForScreen<PopupWorkshopMenu>();
        // Index 1 is the guide's second action, after the one that led to the workshop. The target
        // is waited for as well, since it can still be null when the index has moved on.
        game.WaitUntil(() => guide.curActionIdx == 1 && guide.followTrans is not null);
        Assert.Same(menu.GetFirstFacilityUpgradeBtn(), guide.followTrans);

        // Tapping the upgrade is what ends the guide, with no further step to confirm.
        game.Tap(menu.ProductionFacilities[0].UpgradeBtn);
        game.WaitUntil(() => !guide.Active);
    }

    /// <summary>
    /// One upright and one wide window, since the buttons and the balloon are placed differently in
    /// each.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_first_visits_remarks_on_the_depot_and_the_workshop_leave_the_towns_buttons_in_sight(
        int width,
        int height
    )
    {
        using var game = NotYetTaught(TutorialSystem.Tutorial_Seasonal_Enter10001);
        game.Host.ScreenSize = new(width, height);
        game.EnterTown();

        // Both lines are reached in one play of the lesson, so they must stay in rising order.
        foreach (var line in new[] { 7, 9 })
        {
            game.PlayTutorialTo(TutorialSystem.Tutorial_Seasonal_Enter10001, line);
            game.Wait(1);
            var balloon = game.Tutorial!.Props.Balloon;
            Assert.True(balloon.IsLive);
            Assert.DoesNotContain(game.Root.UISystem.HudButtonAreas, button => button.Overlaps(balloon.ScreenRect));
        }
    }

    [Fact]
    public void The_first_visit_teaches_then_offers_the_statue_then_the_new_start_package_once()
    {
        // NotYetTaught is not used here, because it marks the statue offer as seen and this test
        // waits for that offer.
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Seasonal_Enter10001}");
        GreetedInTheOffice(game);
        // GetUI can hand back a page that is hidden, so being active is checked too; a missing
        // page also counts as not offered.
        bool Offered() => game.Root.UISystem.GetUI<Purrloft.Shop.Screens.PagePackage>() is { Active: true };

        game.Season.ReqEnterSeasonalStage(game.Season.NowSeasonInfoIdx.Value);
        // Passing Offered as the stop condition would halt the lesson at a package that came too
        // early, and the next line would then fail.
        game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_Enter10001, until: Offered);
        Assert.False(Offered());
        var statue = game.WaitForScreen<PageSeasonalStatue>();
        Assert.False(Offered());
        statue.Hide();

        game.WaitUntil(Offered);
        game.Root.UISystem.GetUI<Purrloft.Shop.Screens.PagePackage>()!.Hide();
        game.Wait(2);
        Assert.False(Offered());
    }

    [Fact]
    public void The_first_visits_well_done_waits_for_its_thanks_before_the_offers_and_never_comes_back()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Seasonal_Enter10001}");
        GreetedInTheOffice(game);
        PopupTutoReward? Reward() => game.Root.UISystem.GetUI<PopupTutoReward>() is { Active: true } up ? up : null;
        bool Statue() => game.Root.UISystem.IsOpenUI<PageSeasonalStatue>();
        bool Package() => game.Root.UISystem.GetUI<Purrloft.Shop.Screens.PagePackage>() is { Active: true };

        game.Season.ReqEnterSeasonalStage(game.Season.NowSeasonInfoIdx.Value);
        game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_Enter10001, until: () => Reward() is not null);
        // The gems are counted while the Well done is already up, so the equality at the end shows
        // that confirming it pays nothing more.
        var gems = game.Gems;
        // Long past the moment the lesson ends, the player still reads the Well done, and nothing opens over it.
        game.Wait(6);
        // No active scenario means the lesson itself is over, while an alpha of 1 means its pop-up
        // has not begun to fade.
        Assert.Null(game.Root.TutorialSystem.Active_ScenarioMap);
        Assert.Equal(1, Reward()!.Alpha);
        Assert.False(Statue() || Package());

        game.TapWhenReady(Reward()!.ConfirmBtn);
        game.WaitForScreen<PageSeasonalStatue>().Hide();
        game.WaitUntil(Package);
        game.Root.UISystem.GetUI<Purrloft.Shop.Screens.PagePackage>()!.Hide();
        game.Wait(2);

        Assert.Null(Reward());
        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void A_pop_up_that_opens_while_the_skill_lesson_talks_leaves_the_lesson_its_way_on()
    {
        using var game = NotYetTaught(TutorialSystem.Tutorial_Seasonal_SkillBook);
        game.EnterTown();
        game.Hold(E_CurrencyType.SkillBook_IncDistributorIncome, 1_000);
        // Stops at the first conversation step, so that the options pop-up opens in the middle of
        // the talk.
        game.PlayTutorial(
            TutorialSystem.Tutorial_Seasonal_SkillBook,
            until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityConversation
        );

        game.Root.UISystem.OpenUI<Purrloft.Options.Screens.PopupOption>();
        game.Wait(1);

        // The options pop-up is never closed by the test, so the lesson has to finish within its
        // 60 seconds in spite of it. The skill level then proves that the lesson did its work and
        // did not just end.
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_SkillBook, timeout: 60));
        Assert.Equal(1, game.Town.SeasonalSkillDataMap[E_SkillBookAbilityType.IncDistributorIncome].CurLevel);
    }

    [Fact]
    public void The_first_skill_book_brings_the_skill_lesson_which_teaches_a_skill_with_it()
    {
        using var game = NotYetTaught(TutorialSystem.Tutorial_Seasonal_SkillBook);
        game.EnterTown();

        game.Hold(E_CurrencyType.SkillBook_IncDistributorIncome, 1_000);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_SkillBook));

        Assert.Equal(1, game.Town.SeasonalSkillDataMap[E_SkillBookAbilityType.IncDistributorIncome].CurLevel);
        // This is the mark that NotYetTaught took away, now set again by playing the lesson.
        Assert.True(game.Root.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Seasonal_SkillBook));
    }

    /// <summary>In a wide window the remark on the skill to learn stands beside the pop-up, its tail at the button.</summary>
    [Theory]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.es)]
    public void The_remark_on_the_first_skill_stands_beside_its_button_in_a_wide_window(Config.Language language)
    {
        using var game = NotYetTaught(TutorialSystem.Tutorial_Seasonal_SkillBook);
        game.Host.ScreenSize = new(1600, 900);
        game.Root.SetLanguage(language);
        game.EnterTown();
        game.Hold(E_CurrencyType.SkillBook_IncManagerExpProduction, 2_000);

        game.PlayTutorialTo(TutorialSystem.Tutorial_Seasonal_SkillBook, line: 7);

        var step = (Purrloft.Tutorial.Steps.TutorialEntityClickWait)game.Tutorial!.curEntity;
        var button = ((Widget)step.target!).ScreenRect;
        var balloon = game.Tutorial.Props.Balloon;
        var area = balloon.ScreenRect;
        Assert.True(area.Left >= button.Right, $"The remark at {area} is not beside the button at {button}.");
        // Y grows upwards, and TailAt.Y is a share of the balloon's height counted from its
        // bottom. A balloon with its bottom at 200, a height of 100 and a share of 0.5 has its
        // tail at 250, which fits a button from 230 to 270.
        Assert.InRange(area.Bottom + balloon.TailAt.Y * area.Height, button.Bottom, button.Top);
    }

    [Fact]
    public void The_seasons_page_teaches_the_milestones_once_and_leads_into_the_town()
    {
        using var game = SeasonsJustOpened();
        game.Tap(game.Hud.SeasonalEnterButton.EnterButton);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Seasonal_Open));

        // The game type and the play flag are both awaited, so that the town is not only chosen
        // but in play.
        game.WaitUntil(() => game.Root.CurGameType == GameType.Seasonal && game.Season.bPlaySeasonalGame.Value);
    }

    /// <summary>
    /// The page starts its own lesson as it shows. On a slow device the page is fully shown by the time the lesson's
    /// first step looks, and that step must not wait for it to show again.
    /// </summary>
    [Fact]
    public void The_seasons_page_lesson_goes_on_when_the_page_showed_within_one_slow_frame()
    {
        const double SlowFrame = 0.3125;
        using var game = SeasonsJustOpened();
        game.Tap(game.Hud.SeasonalEnterButton.EnterButton);
        // Forty frames of 0.3125 seconds make 12.5 seconds of game time, stepped by hand to keep
        // each frame slow.
        for (var frame = 0; frame < 40; frame++)
            game.Step(SlowFrame);

        // The lesson must still be running and be past its waiting step; the first check alone
        // would also pass with the lesson stuck there.
        Assert.Equal(TutorialSystem.Tutorial_Seasonal_Open, game.Root.TutorialSystem.ActiveTutorialKey);
        Assert.DoesNotContain("WaitUIBase", game.Tutorial?.curEntity.Name ?? "");
    }
}
