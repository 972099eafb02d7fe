using Purrloft.Hud.Screens;
using Purrloft.Seasons.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Steps;

namespace Purrloft.Tests.Tutorial;

/// <summary>What every lesson's file must hold to, read from the files themselves.</summary>
public sealed class LessonFileTests
{
    /// <summary>
    /// A pop-up that opens while a lesson talks slides the HUD away, and with it the button that the lesson would point
    /// at next: a tap there could never come. The office's HUD is brought in by a wait for it, the town's by closing the
    /// pop-ups. Which anchors are a HUD's the late office and the kept town tell, where all of their buttons are out.
    /// </summary>
    [Fact]
    public void Every_tap_that_a_lesson_waits_for_on_a_HUD_comes_after_the_HUD_is_brought_in()
    {
        var office = AnchorsUnder<HUDTotal>(Saves.Kept("late"), visit: null);
        var town = AnchorsUnder<HUDSeasonal>(Saves.Kept("town"), MonkeyPlays.Named("town").Visit);
        Assert.Subset(
            office,
            new HashSet<TutorialIdent>
            {
                TutorialIdent.TutoManager_ShopBtn,
                TutorialIdent.TutoMission_MissionBtn,
                TutorialIdent.TutoWorldmap_WorldmapBtn,
            }
        );
        Assert.Contains(TutorialIdent.TutoSeasonal_HUDSkillBtn, town);

        var unready = new List<string>();
        foreach (
            var name in TutorialSystem.LoadMapData.Values.Where(name => File.Exists(TutorialTemplate.PathOf(name)))
        )
        {
            var steps = TutorialTemplate.Read(name).Steps;
            for (var i = 1; i < steps.Count; i++)
                if (
                    steps[i] is TutorialEntityClickWait { id: var id } step
                    && (
                        office.Contains(id) && steps[i - 1] is not TutorialEntityWaitHUD
                        || town.Contains(id) && steps[i - 1] is not TutorialEntityCloseAllPopup
                    )
                )
                    unready.Add(step.Name);
        }

        Assert.Empty(unready);
    }

    private static HashSet<TutorialIdent> AnchorsUnder<THud>(StartingState save, Action<TestGame>? visit)
        where THud : UIBase
    {
        using var game = TestGame.Start(save);
        game.WaitUntilLoaded();
        visit?.Invoke(game);
        game.Runtime.MakeCurrent();
        return
        [
            .. Enum.GetValues<TutorialIdent>()
                .Where(id => game.Root.TutorialSystem.GetRegister(id)?.Target.FindAbove<THud>() is not null),
        ];
    }
}
