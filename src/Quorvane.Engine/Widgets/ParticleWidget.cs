namespace Quorvane.Engine.Widgets;

/// <summary>Particles on a canvas, the first style in front. It sits on its parent's middle and takes no room.</summary>
[DrawnFromItsValues]
public sealed class ParticleWidget : Widget
{
    private const float UnitsPerArtPixel = Canvas.UnitsPerWorldUnit / SpriteArt.PixelsPerUnit;

    public ParticleWidget(params IEnumerable<ParticleStyle> styles)
    {
        Particles = Attach(new ParticleSystem(styles));
        Anchors = new(Anchor.Center, Anchor.Center);
    }

    public ParticleSystem Particles { get; }

    /// <summary>Shows it and emits from the start, whether it was hidden or has played before.</summary>
    public void Play()
    {
        Active = true;
        Particles.Play();
    }

    /// <summary>Its particles move with the clock; with none left and none to come, it draws nothing.</summary>
    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && !Particles.IsPlaying;

    /// <summary>It may start to follow the clock without counting a change.</summary>
    protected override bool ChangesUntold => true;

    protected override void Draw(Painter painter) => Particles.Draw(painter, UnitsPerArtPixel);
}
