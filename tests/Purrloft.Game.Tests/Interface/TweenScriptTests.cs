/*
 * Attaches tween scripts to scene objects, lets game time pass and reads position, rotation and
 * scale at chosen moments. One test times a sequence of steps, the other interrupts an endless
 * one.
 */
using Step = Purrloft.Interface.TweenScriptComponent.TweenInfo;
using StepType = Purrloft.Interface.TweenScriptComponent.Type;

namespace Purrloft.Tests.Interface;

public class TweenScriptTests
{
    [Fact]
    public void Steps_run_one_after_another_and_turn_the_shortest_way()
    {
        using var game = TestGame.Start();
        var box = game.Root.AddChild(new SceneObject { Rotation = 350 });
        var script = box.Attach(
            new TweenScriptComponent(
                new Step(StepType.LocalMoveX, 1) { Value = 4, Delay = 0.5f },
                new Step(StepType.Alpha, 9),
                new Step(StepType.LocalRotation, 1) { Value = 10, Delay = 0.2f }
            )
        );
        var ends = 0;
        script.AddCallback(() => ends++);

        // The move ends at 0.5 + 1 = 1.5 s and the Alpha step takes no time on this object. The
        // turn starts at 1.7 s, so at 2.2 s it is halfway from 350 to 10, at 0, and it ends at 2.7
        // s.
        game.Wait(2.2);
        Assert.Equal((4, 0), (box.Position.X, ends));
        Assert.Equal(0, box.Rotation, 0.1f);
        game.Wait(0.55);

        Assert.Equal((1, false), (ends, script.IsPlaying));
    }

    [Fact]
    public void Playing_again_pausing_and_disabling_all_undo_a_running_loop()
    {
        using var game = TestGame.Start();
        var box = game.Root.AddChild(new SceneObject());
        var script = box.Attach(TweenScriptComponent.Breathe());

        // Disabling comes last, as nothing makes the box active again.
        foreach (var interrupt in new Action[] { script.Play, script.Pause, () => box.Active = false })
        {
            script.Play();
            game.Wait(2.3);
            // Without this, a loop that never moved the scale would pass.
            Assert.NotEqual(Vector2.One, box.Scale);
            interrupt();
            Assert.Equal(Vector2.One, box.Scale);
        }
    }
}
