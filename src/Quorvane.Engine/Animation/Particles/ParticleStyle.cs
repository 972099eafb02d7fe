namespace Quorvane.Engine.Animation;

/// <summary>How one kind of particle is born and moves. Lengths are art pixels, angles degrees, times seconds.</summary>
public sealed record ParticleStyle(params string[] Sprites)
{
    /// <summary>Particles born at once when emission begins.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second for <see cref="EmitSeconds"/>.</summary>
    public float Rate { get; init; }

    public float EmitSeconds { get; init; } = float.PositiveInfinity;
    public float Delay { get; init; }
    public Spread Life { get; init; } = 1;

    /// <summary>Where the cloud's middle is.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The radii of the ellipse that particles are born in.</summary>
    public Vector2 Area { get; init; }

    /// <summary>The heading at birth, anticlockwise from the right. A burst shares it out evenly.</summary>
    public Spread Angle { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>Downwards; negative lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost: a particle coasts for <see cref="Speed"/> / drag pixels.</summary>
    public float Drag { get; init; }

    /// <summary>Scales the height of the coasting, not of the fall: 0.5 spreads over an isometric floor.</summary>
    public float Flatten { get; init; } = 1;

    public Spread Size { get; init; } = 1;

    /// <summary>A factor of the size, by the share of life gone.</summary>
    public Func<float, float> SizeOverLife { get; init; } = Pop;

    /// <summary>The share of life from which it fades out.</summary>
    public float FadeFrom { get; init; } = 1;

    /// <summary>Degrees a second, either way round.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns a second about the upright axis, like a tossed coin or a scrap of paper.</summary>
    public Spread Flip { get; init; }

    /// <summary>Points the sprite's right along its heading.</summary>
    public bool FacesHeading { get; init; }

    public IReadOnlyList<SKColor> Tints { get; init; } = [SKColors.White];
    public bool Additive { get; init; }

    /// <summary>Stays where it was born while the emitter moves on.</summary>
    public bool Trails { get; init; }

    /// <summary>From the start until the last particle has gone; infinite for an endless stream.</summary>
    public float Seconds => Delay + (Rate > 0 ? EmitSeconds : 0) + Life.Max;

    /// <summary>Springs up, holds, and shrinks away.</summary>
    public static float Pop(float life) =>
        Ease.OutBack.Between(0, 0.2f, life) * (1 - Ease.InQuad.Between(0.6f, 1, life));

    /// <summary>Opens quickly, then ever more slowly.</summary>
    public static float Bloom(float life) => Ease.OutCubic.At(life);
}
