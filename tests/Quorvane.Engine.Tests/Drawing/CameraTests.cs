/*
 * Draws two overlapping posts and checks that the picture and the hit test agree on which is in
 * front, through a camera set off the origin so that conversions both ways must count its place.
 */
namespace Quorvane.Engine.Tests.Drawing;

public class CameraTests
{
    [Fact]
    public void The_lower_of_two_things_is_drawn_in_front_and_takes_the_tap()
    {
        using var engine = new TestEngine(new Posts());
        var camera = engine.Root.AddChild(new Camera { Position = new Vector2(3, 3) });
        // Added first, so order of adding alone would put it behind. It covers heights 0 to 2 and
        // the other 1 to 3: both hold 1.5, only the far one 2.5.
        var near = engine.Root.AddChild(new SpriteVisual("post") { Tint = SKColors.Red });
        var far = engine.Root.AddChild(new SpriteVisual("post") { Tint = SKColors.Blue, Position = Vector2.UnitY });
        near.Attach(Collider.Box(Vector2.UnitY, new Vector2(1, 2)));
        far.Attach(Collider.Box(Vector2.UnitY, new Vector2(1, 2)));
        var overlap = camera.WorldToScreen(new Vector2(0, 1.5f));

        Assert.Equal(SKColors.Red, engine.PixelAt(overlap));
        Assert.Equal(SKColors.Blue, engine.PixelAt(camera.WorldToScreen(new Vector2(0, 2.5f))));
        Assert.Same(near, Colliders.At(camera.ScreenToWorld(overlap), camera)?.Owner);
        using var blurred = camera.Snapshot(blur: true);
        Assert.Equal(135, blurred.Width);
    }

    private sealed class Posts : ISpriteSource
    {
        private static readonly SKRect Bounds = new(-25, -100, 25, 0);

        public IEnumerable<string> Names => ["post"];

        /// <summary>
        /// White, so that the tint alone decides the colour compared.
        /// </summary>
        public SpriteArt? Find(string name) => new(Bounds, canvas => canvas.Clear(SKColors.White));
    }
}
