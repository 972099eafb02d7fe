/*
 * Tests three small helpers apart from the office: the delayed shot of LaunchingPad, the look of
 * OutlineObject and the parsing of CostumeSet.
 */
using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class SceneHelperTests
{
    [Fact]
    public void A_launching_pad_sends_off_its_load_a_moment_after_it_springs()
    {
        using var game = TestGame.Start();
        var part = new SpriteVisual();
        var pad = game.Runtime.Scenes.Persistent.AddChild(new LaunchingPad(part));
        var sent = 0;

        pad.Shot(() => sent++);
        // Two waits of 0.1 seconds bracket the delay: nothing is sent after the first, and exactly
        // one load after the second.
        game.Wait(0.1);
        Assert.Equal(0, sent);
        game.Wait(0.1);
        Assert.Equal(1, sent);

        pad.SetEnable(false);
        Assert.True(part.Grey);
        pad.SetEnable(true);
        Assert.False(part.Grey);
        Assert.False(pad.Active);
    }

    [Fact]
    public void A_snapshot_marks_its_object_only_while_the_object_is_enabled()
    {
        using var game = TestGame.Start();
        var target = new SceneObject();
        var outline = new OutlineObject(target);

        outline.Enable(false);
        outline.SwitchOn(false);
        // While disabled, the outline stays visible and grey although it is switched off; once
        // enabled, it loses the grey and follows the switch.
        Assert.Equal((false, true, true), (target.Active, outline.Visible, outline.Grey));

        outline.Enable(true);
        outline.SwitchOn(true);
        Assert.Equal((true, true, false), (target.Active, outline.Visible, outline.Grey));
        outline.SwitchOn(false);
        Assert.False(outline.Visible);
    }

    [Theory]
    [InlineData("All", 0)]
    [InlineData("3", 3)]
    public void A_costume_key_reads_its_grade(string grade, int expected)
    {
        // The grade arrives as text: "3" gives 3, while "All" is no number and gives 0.
        var set = new CostumeSet("205", grade);

        Assert.Equal((205, expected), (set.CostumeKey, set.CostumeGrade));
    }
}
