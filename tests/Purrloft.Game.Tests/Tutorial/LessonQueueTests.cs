/*
 * Drives the lesson queue by hand, with no taps: StartTutorial asks for lessons, a game step lets
 * the first begin, and EndTuto ends the running one. Each callback writes a word to a list, so the
 * list's order shows which lessons ended and when. Ending a lesson makes the next one's key active
 * at once, and the tests step the game before they end that one too.
 */
using Purrloft.Tutorial;

namespace Purrloft.Tests.Tutorial;

/// <summary>One lesson at a time: those asked for meanwhile wait their turn, each ending with its own callback.</summary>
public sealed class LessonQueueTests
{
    [Fact]
    public void Lessons_asked_for_while_one_runs_start_in_turn_and_one_cleared_meanwhile_only_calls_back()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var lessons = game.Root.TutorialSystem;
        // Player.Tutorial holds the ids of cleared lessons as text; an id left in it would make
        // its request call back without running.
        game.Player.Tutorial.RemoveAll(id => id is "7" or "8" or "9");
        var heard = new List<string>();

        lessons.StartTutorial(TutorialSystem.Tutorial_Levelup, () => heard.Add("first"));
        lessons.StartTutorial(TutorialSystem.Tutorial_C_GradeCompany, () => heard.Add("second"));
        // The same lesson is asked for twice. When this request's turn comes the first run has
        // cleared it, so the EndTuto that reports "second" also reports "again", and the advert
        // lesson becomes active.
        lessons.StartTutorial(TutorialSystem.Tutorial_Levelup, () => heard.Add("again"));
        lessons.StartTutorial(TutorialSystem.Tutorial_Adsupply, () => heard.Add("third"));
        Assert.True(lessons.IsWaitTutorial());
        Assert.False(lessons.IsActive());
        game.Step();
        Assert.True(lessons.IsActive(TutorialSystem.Tutorial_Levelup));

        lessons.EndTuto();
        Assert.Equal(["first"], heard);
        Assert.Equal(TutorialSystem.Tutorial_C_GradeCompany, lessons.ActiveTutorialKey);
        game.Step();
        lessons.EndTuto();
        Assert.Equal(["first", "second", "again"], heard);
        Assert.Equal(TutorialSystem.Tutorial_Adsupply, lessons.ActiveTutorialKey);
        game.Step();
        lessons.EndTuto();

        Assert.Equal(["first", "second", "again", "third"], heard);
        Assert.False(lessons.IsWaitTutorial());
        Assert.True(lessons.IsClearTuto(TutorialSystem.Tutorial_C_GradeCompany));
    }

    [Fact]
    public void A_lesson_asked_for_with_the_stored_ending_while_one_runs_waits_without_one_and_leaves_it_in_place()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var lessons = game.Root.TutorialSystem;
        game.Player.Tutorial.RemoveAll(id => id is "5" or "6");
        var heard = new List<string>();

        lessons.StartTutorial(TutorialSystem.Tutorial_Maintenance, () => heard.Add("repair"));
        // No callback is given here, and the request must not disturb the running lesson's own:
        // "repair" is heard once, and ending this lesson adds nothing.
        lessons.StartTutorial(TutorialSystem.Tutorial_LeakPower, initCallback: true);
        game.Step();
        lessons.EndTuto();
        Assert.Equal(["repair"], heard);
        Assert.Equal(TutorialSystem.Tutorial_LeakPower, lessons.ActiveTutorialKey);
        game.Step();
        lessons.EndTuto();

        Assert.Equal(["repair"], heard);
        // A cleared one asked for with the stored ending only calls it back.
        lessons.OnActiveTutoEnd = () => heard.Add("stored");
        // The lesson is cleared by now, so the stored ending is called within this call, with no
        // game step and nothing left waiting.
        lessons.StartTutorial(TutorialSystem.Tutorial_LeakPower, initCallback: false);
        Assert.Equal(["repair", "stored"], heard);
        Assert.False(lessons.IsWaitTutorial());
    }
}
