/*
 * Checks that a TutorialEnityForceFrontUI step moves a live widget out of its screen into the
 * lesson's Front layer and later puts it back. CardWithSlider supplies an anchored slider on the
 * office card; each test notes its parent and screen rectangle, then runs the step with a ClickAny
 * behind it. One test ends the step by setting the slider, the other by skipping the lesson, and
 * both compare the slider with what was noted.
 */
using Purrloft.Office.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Steps;

namespace Purrloft.Tests.Tutorial;

/// <summary>A lesson that lifts one element of a screen above its darkening, for the player to use and nothing else.</summary>
public sealed class FrontElementTests
{
    private const TutorialIdent Anchor = TutorialIdent.TutoFactory_MakeBtn;

    /// <summary>A slider on the office's card, which a lesson may lift until it is set to 0.7.</summary>
    private static (PopupOfficeUpgrade Popup, Slider Slider) CardWithSlider(TestGame game, bool checks = true)
    {
        PopupOfficeUpgrade.Open(1);
        var popup = game.WaitForScreen<PopupOfficeUpgrade>();
        var slider = popup.FindAll<PopupFrame>().First().AddChild(Theme.Slider()).Anchored(Anchor);
        slider.MinWidth = 600;
        // Without the checker no value of the slider is tied to the end of the step, so the skip
        // test can find the lesson still holding it after three seconds.
        if (checks)
            slider.Attach(new TutorialFinishChecker(TutorialFinishChecker.CheckerType.Slider, slider, 0.7f));
        game.Step();
        return (popup, slider);
    }

    [Fact]
    public void A_lifted_slider_is_used_above_the_darkening_and_goes_home_set_where_the_lesson_asked()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var (popup, slider) = CardWithSlider(game);
        var home = slider.Parent;
        var stood = slider.ScreenRect;

        var map = game.RunSteps($"TutorialEnityForceFrontUI id={Anchor}", "ClickAny");
        game.Step();
        Assert.Same(map.Props.Front, slider.Parent);
        Assert.True(map.Props.Mask.Active);
        Assert.Equal(stood.Min, slider.ScreenRect.Min, new Vector2Comparer(1));
        Assert.Equal(stood.Size, slider.ScreenRect.Size, new Vector2Comparer(1));

        var track = slider.ScreenRect;
        // The first drag stops at 0.5, short of 0.7, so the step must still be running. The second
        // heads for 0.95, yet the slider ends at exactly 0.7 and takes no more input.
        game.Drag(track.At(new Vector2(0.1f, 0.5f)), track.At(new Vector2(0.5f, 0.5f)));
        game.Step();
        Assert.IsType<TutorialEnityForceFrontUI>(map.curEntity);
        game.Drag(track.At(new Vector2(0.5f, 0.5f)), track.At(new Vector2(0.95f, 0.5f)));
        game.Step();

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
        Assert.Same(home, slider.Parent);
        Assert.Equal(0.7f, slider.Value);
        Assert.False(slider.Interactable);
        Assert.False(map.Props.Mask.Active);
        Assert.Equal(stood.Min, slider.ScreenRect.Min, new Vector2Comparer(1));
        Assert.True(popup.IsLive);
    }

    [Fact]
    public void A_skip_hands_the_lifted_element_back_to_its_screen_before_the_lesson_goes()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var (_, slider) = CardWithSlider(game, checks: false);
        var home = slider.Parent;
        var stood = slider.ScreenRect;
        var map = game.RunSteps($"TutorialEnityForceFrontUI id={Anchor}", "ClickAny");
        game.Wait(3);
        Assert.IsType<TutorialEnityForceFrontUI>(map.curEntity);

        game.SkipTutorial();

        Assert.False(slider.IsDestroyed);
        Assert.Same(home, slider.Parent);
        Assert.Equal(stood.Min, slider.ScreenRect.Min, new Vector2Comparer(1));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance is not transitive, so a hash made from the coordinates
        /// could differ for two vectors that Equals accepts; one shared value cannot.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
