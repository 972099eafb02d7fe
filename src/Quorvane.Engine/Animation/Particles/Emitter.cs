/*
 * Records births rather than moving particles: Step adds new ones to the ring and retires old
 * ones, and Draw works out each living one from its age and hashed rolls. Start begins an
 * emission, after which Step and Draw must be given the same clock. Births lie in the ring in
 * order of time, so retiring can stop at the first one still young enough. A new Start keeps
 * earlier births, which go when they age out, are overwritten or Clear is called.
 */
namespace Quorvane.Engine.Animation;

/// <summary>
/// The particles of one style, in a ring of fixed size. A particle is only its birth; all else is worked out from
/// its number and age when it is drawn, so a cloud that nobody sees costs next to nothing.
/// </summary>
internal sealed class Emitter
{
    private const float BurstJitter = 0.7f;

    private readonly ParticleStyle style;
    private readonly Birth[] births;
    /// <summary>
    /// Running totals, not slots: the remainder by the ring's length gives the slot, and the living
    /// run from oldest up to, but without, born.
    /// </summary>
    private int born;
    private int oldest;
    private int streamed;
    private bool hasBurst;

    public Emitter(ParticleStyle style)
    {
        this.style = style;
        // Holds a burst and one longest life of streaming: Burst 10, Rate 20 and Life.Max 1.5 give
        // 10 + 30 + 2 = 42.
        births = new Birth[style.Burst + (int)(style.Rate * style.Life.Max) + 2];
        foreach (var sprite in style.Sprites)
            Sprites.Check(sprite);
    }

    /// <summary>The random draws that each particle makes.</summary>
    private enum Trait
    {
        /// <summary>
        /// The trait's number enters the hash, so reordering these changes how the same seed looks.
        /// </summary>
        Life,
        Heading,
        Speed,
        Bearing,
        Distance,
        Size,
        Spin,
        Turn,
        Flip,
        Sprite,
        Tint,
    }

    public bool IsEmitting { get; private set; }

    public int Count => born - oldest;

    public void Start() => (IsEmitting, hasBurst, streamed) = (true, false, 0);

    public void Stop() => IsEmitting = false;

    public void Clear() => oldest = born;

    /// <param name="played">Seconds since the start.</param>
    public void Step(double now, double played, Vector2 worldPosition, uint seed)
    {
        // Goes by the longest life; Draw skips those whose own, shorter life is over.
        while (oldest < born && now - births[oldest % births.Length].Time >= style.Life.Max)
            oldest++;
        var time = played - style.Delay;
        if (!IsEmitting || time < 0)
            return;

        for (var index = 0; !hasBurst && index < style.Burst; index++)
            Add(new(now - time, worldPosition, seed + (uint)born, index));
        hasBurst = true;
        // Births are backdated to when they fell due, so a slow frame leaves no clump: at Rate 10
        // and time 0.25, due is 2.5 and births fall at 0, 0.1 and 0.2.
        for (var due = Math.Min(time, style.EmitSeconds) * style.Rate; streamed < due; streamed++)
            Add(new(now - time + streamed / (double)style.Rate, worldPosition, seed + (uint)born, Birth.Streamed));
        IsEmitting = style.Rate > 0 && time < style.EmitSeconds;
    }

    /// <param name="unit">The size of an art pixel in the owner's space.</param>
    /// <param name="sprite">Replaces the style's sprites.</param>
    public void Draw(Painter painter, SceneObject owner, double now, float unit, string? sprite)
    {
        var plain = painter.Style;
        for (var number = oldest; number < born; number++)
        {
            var birth = births[number % births.Length];
            var age = (float)(now - birth.Time);
            var life = age / style.Life.At(birth.Roll(Trait.Life));
            if (life >= 1)
                continue;
            // Scales the position along with the sprite, so the trail's shift, already in the
            // owner's space, must come after.
            var placement = Placement(birth, age, life) * Matrix3x2.CreateScale(unit);
            if (style.Trails)
                placement.Translation += owner.ToLocal(birth.Place);
            var opacity = 1 - Ease.Linear.Between(style.FadeFrom, 1, life);
            painter.Style = plain.Tinted(birth.Pick(style.Tints, Trait.Tint)).Faded(opacity) with
            {
                Additive = style.Additive,
            };
            painter.DrawSprite(sprite ?? birth.Pick(style.Sprites, Trait.Sprite), placement);
        }
        painter.Style = plain;
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private void Add(Birth birth)
    {
        births[born++ % births.Length] = birth;
        // A full ring overwrites its oldest birth, which must then leave the count.
        oldest = Math.Max(oldest, born - births.Length);
    }

    private Matrix3x2 Placement(Birth birth, float age, float life)
    {
        var share = birth.Roll(Trait.Heading);
        // Each burst particle keeps to its own slice: with Burst 4, the one at place 1 gets a
        // share from 0.2875 to 0.4625, inside 0.25 to 0.5.
        if (birth.PlaceInBurst != Birth.Streamed)
            share = (birth.PlaceInBurst + 0.5f + (share - 0.5f) * BurstJitter) / style.Burst;
        var angle = style.Angle.At(share);

        var spin = style.Spin.At(birth.Roll(Trait.Spin)) * (birth.Roll(Trait.Turn) < 0.5f ? 1 : -1);
        var turn = style.FacesHeading ? angle : spin * (age + birth.Roll(Trait.Turn));
        var flip = float.CosPi(2 * style.Flip.At(birth.Roll(Trait.Flip)) * (age + birth.Roll(Trait.Turn)));
        var size = style.Size.At(birth.Roll(Trait.Size)) * style.SizeOverLife(life);

        var placement =
            Matrix3x2.CreateScale(size * flip, size) * Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        placement.Translation = PositionOf(birth, angle, age);
        return placement;
    }

    private Vector2 PositionOf(Birth birth, float angle, float age)
    {
        // The square root spreads births evenly over the area; without it they would crowd the
        // middle.
        var start = Heading(birth.Roll(Trait.Bearing) * 360) * MathF.Sqrt(birth.Roll(Trait.Distance)) * style.Area;
        var velocity = Heading(angle) * style.Speed.At(birth.Roll(Trait.Speed)) * new Vector2(1, style.Flatten);

        // The motion under gravity and linear drag, solved exactly.
        var coasted = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        // Both terms divide by the drag, so zero drag needs the plain formulas.
        var fallen = style.Drag > 0 ? (age - coasted) / style.Drag : age * age / 2;
        return style.Offset + start + velocity * coasted - Vector2.UnitY * style.Gravity * fallen;
    }

    private readonly record struct Birth(double Time, Vector2 Place, uint Seed, int PlaceInBurst)
    {
        public const int Streamed = -1;

        /// <summary>0..1 by a hash, so that decoration never draws on the game's random source.</summary>
        public float Roll(Trait trait)
        {
            var bits = Seed * 0x9E3779B9 + (uint)trait * 0x7F4A7C15;
            bits = (bits ^ bits >> 16) * 0x85EBCA6B;
            bits = (bits ^ bits >> 13) * 0xC2B2AE35;
            // Keeps 24 bits, which a float holds exactly, so the result stays below 1 and Pick
            // never runs past the list.
            return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
        }

        public T Pick<T>(IReadOnlyList<T> items, Trait trait) => items[(int)(Roll(trait) * items.Count)];
    }
}
