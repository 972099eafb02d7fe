/*
 * Checks how a scene object gets its layer from the objects above it. A lamp sits three levels
 * below a street, and a table of changes sets layers and moves objects while the lamp's layer is
 * read after each change. The rows build on one another, so their order matters.
 */
namespace Quorvane.Engine.Tests.Scene;

public class LayerTests
{
    [Fact]
    public void An_object_takes_the_layer_of_the_nearest_object_above_that_sets_one_through_every_change()
    {
        using var engine = new TestEngine();
        var street = engine.Root.AddChild(new SceneObject { Layer = 3 });
        var floor = engine.Root.AddChild(new SceneObject { Layer = 7 });
        var room = street.AddChild(new SceneObject());
        var desk = room.AddChild(new SceneObject());
        var lamp = desk.AddChild(new SceneObject());

        (string When, Action Change, int Layer)[] steps =
        [
            ("it was first asked", () => { }, 3),
            ("the room set a layer of its own", () => room.Layer = 5, 5),
            ("the room inherited again", () => room.Layer = -1, 3),
            ("the street changed its layer", () => street.Layer = 4, 4),
            ("the desk moved to the floor", () => desk.SetParent(floor), 7),
            ("the lamp set a layer of its own", () => lamp.Layer = 2, 2),
            ("the floor changed its layer under it", () => floor.Layer = 9, 2),
            ("the lamp inherited again", () => lamp.Layer = -1, 9),
            ("the lamp was taken off the desk", () => lamp.SetParent(null), 0),
            ("the lamp went back into the room", () => lamp.SetParent(room), 4),
        ];
        // A layer of -1 means inherit, and with nothing above that sets one the lamp is on 0. Back
        // in the room it gets 4, because the room inherits from the street, which went from 3 to 4
        // earlier. Reading after each row would show up a remembered layer gone stale.
        foreach (var (when, change, layer) in steps)
        {
            change();
            Assert.True(lamp.Layer == layer, $"When {when}, the lamp was on layer {lamp.Layer}, not {layer}.");
        }
    }
}
