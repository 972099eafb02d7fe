using Purrloft.Tutorial.Steps;

namespace Purrloft.Tests.Tutorial;

/// <summary>How long the steps that wait by themselves hold a lesson.</summary>
public sealed class StepTests
{
    [Theory]
    [InlineData("WaitCustomer", 0.05)]
    [InlineData("WaitNothing", 0.1)]
    [InlineData("FocusZoom id=TutoStart_FirstOfficeDesk zoomedTime=0.5", 1.2)]
    [InlineData("FocusZoom", 0.05)]
    [InlineData("WaitTime waitTime=2", 2.1)]
    [InlineData("DefineWait", 0.05)]
    [InlineData("LoadEffect id=TutoStart_FirstOfficeDesk", 0.05)]
    [InlineData("Focus id=TutoStart_FirstOfficeDesk", 0.05)]
    public void A_step_that_waits_by_itself_ends_in_its_time_and_not_before(string line, double seconds)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps(line, "ClickAny");
        if (seconds > 0.5)
        {
            game.Wait(seconds - 0.5);
            Assert.IsNotType<TutorialEntityClickAny>(map.curEntity);
        }

        game.Wait(Math.Min(seconds, 0.5));

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }

    [Fact]
    public void A_real_time_wait_ignores_the_speed_of_the_game()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps("TimeScale gameSpeedValue=0.25", "WaitTime waitTime=1", "ClickAny");

        game.Wait(1.1);

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }
}
