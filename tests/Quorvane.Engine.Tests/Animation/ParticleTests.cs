/*
 * Plays particle clouds in a headless engine and judges them by the pixels they light, seen
 * through a camera that each test gets anew. The sprite source supplies one solid white sprite, so
 * a white pixel means a speck is there.
 */
namespace Quorvane.Engine.Tests.Animation;

public sealed class ParticleTests : IDisposable
{
    private static readonly ParticleStyle Specks = new("Speck") { SizeOverLife = _ => 1 };

    private readonly TestEngine engine = new(new SpeckSource());
    private readonly Camera camera;

    public ParticleTests() => camera = engine.Root.AddChild(new Camera());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_thrown_particle_follows_its_arc_and_dies()
    {
        // After 1 s the speck has gone 100 across and 300 / 2 = 150 down, which the camera shows
        // at (2, -3): 50 of the style's units make one world unit.
        var cloud = engine.Root.AddChild(
            new ParticleVisual(Specks with { Burst = 1, Life = 1.5f, Angle = 0, Speed = 100, Gravity = 300 })
        );

        engine.Wait(1);
        Assert.True(IsLit(new(2, -3)));
        engine.Wait(0.6);

        Assert.False(cloud.Particles.IsPlaying);
    }

    [Fact]
    public void A_trail_stays_behind_outlives_the_stop_and_allocates_nothing()
    {
        var cloud = engine.Root.AddChild(new ParticleVisual(Specks with { Rate = 30, Trails = true }));
        engine.Wait(2);
        Assert.Equal(0, Garbage.LeastOf(() => engine.Wait(2)));

        cloud.Particles.Stop();
        // Moving the stopped cloud shows that specks already thrown keep their place in the world.
        cloud.Position = new(3, 3);
        engine.Wait(0.5);
        Assert.Equal((true, false), (IsLit(Vector2.Zero), IsLit(cloud.Position)));
        engine.Wait(0.6);

        Assert.False(IsLit(Vector2.Zero));
    }

    /// <summary>
    /// Demands pure white, so a half-transparent speck does not count as lit.
    /// </summary>
    private bool IsLit(Vector2 world) => engine.PixelAt(camera.WorldToScreen(world)) == SKColors.White;

    private sealed class SpeckSource : ISpriteSource
    {
        public IEnumerable<string> Names => ["Speck"];

        public bool Holds(string name) => name == "Speck";

        public SpriteArt Find(string name) => new(new(-8, -8, 8, 8), canvas => canvas.DrawColor(SKColors.White));
    }
}
