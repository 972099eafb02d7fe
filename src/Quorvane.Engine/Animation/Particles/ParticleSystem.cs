namespace Quorvane.Engine.Animation;

/// <summary>A cloud of particles round its owner. A <see cref="ParticleVisual"/> or a particle widget draws it.</summary>
public sealed class ParticleSystem(params IEnumerable<ParticleStyle> styles) : Component
{
    private const uint SeedsPerPlay = 7919;

    private readonly Emitter[] emitters = [.. styles.Select(style => new Emitter(style))];
    private double now;
    private double startedAt;
    private uint seed;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>When set, replaces the sprites of the first style: one burst serves every currency.</summary>
    public string? Sprite
    {
        get;
        set => field = Sprites.Check(value);
    }

    /// <summary>Whether it still emits, or any particle may still be alive.</summary>
    public bool IsPlaying => Array.Exists(emitters, static emitter => emitter.IsEmitting || emitter.Count > 0);

    /// <summary>Emits from the start, keeping the particles that are alive.</summary>
    public void Play()
    {
        startedAt = now;
        seed =
            (seed + (uint)Time.Frame + BitConverter.SingleToUInt32Bits(Owner.Parent?.Position.X ?? 0)) * SeedsPerPlay;
        foreach (var emitter in emitters)
            emitter.Start();
    }

    /// <summary>Ends the emission; the particles live out their time.</summary>
    public void Stop()
    {
        foreach (var emitter in emitters)
            emitter.Stop();
    }

    public void Clear()
    {
        foreach (var emitter in emitters)
            emitter.Clear();
    }

    /// <param name="unit">The size of an art pixel in the owner's space.</param>
    internal void Draw(Painter painter, float unit)
    {
        for (var index = emitters.Length - 1; index >= 0; index--)
            emitters[index].Draw(painter, Owner, now, unit, index == 0 ? Sprite : null);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        if (!IsPlaying)
            return;
        now += Time.Delta;
        var place = Owner.WorldPosition;
        for (var index = 0; index < emitters.Length; index++)
            emitters[index].Step(now, now - startedAt, place, seed + (uint)index * SeedsPerPlay);
    }
}
