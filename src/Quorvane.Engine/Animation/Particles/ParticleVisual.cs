namespace Quorvane.Engine.Animation;

/// <summary>Particles in the world, the first style in front. They fly above everything and shine at night.</summary>
public sealed class ParticleVisual : Visual
{
    public const int AboveTheWorld = 1000;

    public ParticleVisual(params IEnumerable<ParticleStyle> styles)
    {
        Particles = Attach(new ParticleSystem(styles));
        SortingOrder = AboveTheWorld;
        Glows = true;
    }

    public ParticleSystem Particles { get; }

    protected internal override void Draw(Painter painter) => Particles.Draw(painter, 1 / SpriteArt.PixelsPerUnit);
}
