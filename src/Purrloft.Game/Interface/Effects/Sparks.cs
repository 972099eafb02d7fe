/*
 * Holds the shared particle styles that effects combine. Many are with copies of an earlier style,
 * so a change to Ripple, say, also reaches FloorRipple, Flash and Sunburst wherever they don't set
 * that value themselves. Static initialisers run from top to bottom: a palette or base style has
 * to stand above whatever reads it, and Impact and Celebration below all their members, or they
 * would pick up unset values. Popper and Firework instead build a new copy on each call, for
 * effects that need their own place, angle, colour or delay.
 */
namespace Purrloft.Interface;

/// <summary>The game's particle styles. Each is about 100 art pixels in radius; its holder's scale sizes it.</summary>
public static class Sparks
{
    /// <summary>
    /// The one particle sprite here that is not a SparkArt shape. Coins gives it no tints, unlike
    /// the white shapes, which need them for their colour.
    /// </summary>
    public const string Coin = "Dynamic_Icon_Goods_GameMoney";

    /// <summary>
    /// Shared by Twinkles and Shimmer, and through Shimmer by Trail, so a new colour here shows in
    /// all three.
    /// </summary>
    private static readonly SKColor[] Golden = [Palette.Gold, Palette.Glow, Palette.White];
    /// <summary>
    /// The mix for Confetti, which Popper inherits.
    /// </summary>
    private static readonly SKColor[] Festive =
    [
        Palette.Gold,
        Palette.Coral,
        Palette.Sky,
        Palette.Teal,
        Palette.Plum,
        Palette.Pink,
    ];

    /// <summary>One ring that opens and fades.</summary>
    public static ParticleStyle Ripple { get; } =
        new(SparkArt.Ring)
        {
            Burst = 1,
            Life = 0.45f,
            Size = 1.5f,
            SizeOverLife = ParticleStyle.Bloom,
            FadeFrom = 0.3f,
        };

    /// <summary>
    /// Keeps Ripple's single burst, growth and fade start, but lasts 0.7 instead of 0.45 and grows
    /// larger, so it spreads more calmly over the floor.
    /// </summary>
    public static ParticleStyle FloorRipple { get; } =
        Ripple with
        {
            Sprites = [SparkArt.FloorRing],
            Life = 0.7f,
            Size = 2.2f,
            Tints = [Palette.Glow],
        };

    /// <summary>
    /// Its fade starts at 0.1 instead of Ripple's 0.3, so the light is at its strongest only for a
    /// moment. Life stays at Ripple's 0.45.
    /// </summary>
    public static ParticleStyle Flash { get; } =
        Ripple with
        {
            Sprites = [SparkArt.Glow],
            Size = 2,
            FadeFrom = 0.1f,
            Tints = [Palette.Glow],
        };

    /// <summary>
    /// Copies Flash and so, through it, Ripple: the single burst, the growth and the Glow tint come
    /// from there. The later fade start, 0.55, keeps the rays visible for much of their longer
    /// life.
    /// </summary>
    public static ParticleStyle Sunburst { get; } =
        Flash with
        {
            Sprites = [SparkArt.Rays],
            Life = 1.5f,
            Size = 1.7f,
            FadeFrom = 0.55f,
            Spin = 35,
        };

    /// <summary>
    /// Built afresh and not from Ripple, so it does not take over the ring's growth or its early
    /// fade.
    /// </summary>
    public static ParticleStyle PawPrint { get; } =
        new(SparkArt.Paw)
        {
            Burst = 1,
            Life = 0.55f,
            Size = 1.9f,
            Tints = [Palette.Coral],
        };

    /// <summary>The short lines that fly off an impact.</summary>
    public static ParticleStyle Dashes { get; } =
        new(SparkArt.Dash)
        {
            Burst = 8,
            Life = 0.38f,
            Speed = 800,
            Drag = 8,
            FacesHeading = true,
            Tints = [Palette.Gold],
        };

    /// <summary>
    /// Also the base of Firework, which keeps the Speed and Size set here but replaces Burst, Life,
    /// Drag and Tints. With no Angle given, it leaves the direction to the style's default.
    /// </summary>
    public static ParticleStyle Twinkles { get; } =
        new(SparkArt.Twinkle)
        {
            Burst = 9,
            Life = (0.45f, 0.8f),
            Speed = (300, 620),
            Drag = 6,
            Size = (0.45f, 0.95f),
            Tints = Golden,
        };

    /// <summary>Twinkles that come and go on the spot, for as long as it plays.</summary>
    public static ParticleStyle Shimmer { get; } =
        new(SparkArt.Twinkle)
        {
            Rate = 12,
            Life = (0.5f, 0.9f),
            Area = new(85, 85),
            Gravity = -50,
            Size = (0.4f, 0.95f),
            SizeOverLife = Easing.Arc,
            Tints = Golden,
        };

    /// <summary>Stardust left behind by something that moves.</summary>
    public static ParticleStyle Trail { get; } =
        Shimmer with
        {
            Rate = 40,
            Life = (0.3f, 0.55f),
            Area = new(28, 28),
            Gravity = 200,
            Trails = true,
        };

    /// <summary>
    /// Gold is listed twice to weight the mix: with an even pick, two stars in three are gold and
    /// one has the Glow colour.
    /// </summary>
    public static ParticleStyle Stars { get; } =
        new(SparkArt.Star)
        {
            Burst = 7,
            Life = (0.7f, 1),
            Speed = (420, 620),
            Drag = 4.5f,
            Gravity = 160,
            Size = (0.6f, 1.05f),
            Spin = (90, 260),
            Tints = [Palette.Gold, Palette.Gold, Palette.Glow],
        };

    /// <summary>
    /// A rate of 9 for 0.7 seconds gives about 6 hearts. They start around a point 50 up and drift
    /// within 20 degrees of straight up. Arrows inherits Area, Speed and Size from here.
    /// </summary>
    public static ParticleStyle Hearts { get; } =
        new(SparkArt.Heart)
        {
            Rate = 9,
            EmitSeconds = 0.7f,
            Life = (0.8f, 1.1f),
            Offset = new(0, 50),
            Area = new(65, 30),
            Angle = (70, 110),
            Speed = (80, 130),
            Size = (0.55f, 0.95f),
            Tints = [Palette.Coral, Palette.Pink],
        };

    /// <summary>
    /// Offset has to be set back to zero, or the arrows would inherit the hearts' start 50 higher
    /// up. The negative gravity works against the usual fall, so they gather speed as they rise.
    /// </summary>
    public static ParticleStyle Arrows { get; } =
        Hearts with
        {
            Sprites = [SparkArt.Arrow],
            Rate = 14,
            EmitSeconds = 0.5f,
            Life = (0.6f, 0.8f),
            Offset = Vector2.Zero,
            Angle = 90,
            Gravity = -260,
            Tints = [Palette.Green, Palette.Green.Lighter()],
        };

    /// <summary>A fountain of tossed coins.</summary>
    public static ParticleStyle Coins { get; } =
        new(Coin)
        {
            Burst = 8,
            Life = (0.75f, 0.95f),
            Angle = (62, 118),
            Speed = (330, 480),
            Gravity = 950,
            Size = (0.45f, 0.62f),
            Flip = (0.6f, 1.4f),
        };

    /// <summary>Dust that rolls out over the floor.</summary>
    public static ParticleStyle Puffs { get; } =
        new(SparkArt.Puff)
        {
            Burst = 10,
            Life = (0.6f, 0.9f),
            Speed = (380, 520),
            Drag = 5,
            Flatten = 0.5f,
            Gravity = -90,
            Size = (0.8f, 1.35f),
        };

    /// <summary>A party popper, shot upwards.</summary>
    public static ParticleStyle Confetti { get; } =
        new(SparkArt.Paper, SparkArt.Paper, SparkArt.Ribbon, SparkArt.Dot, SparkArt.Fish)
        {
            Burst = 36,
            Life = (1.3f, 1.9f),
            Angle = (35, 145),
            Speed = (260, 820),
            Drag = 3.5f,
            Gravity = 300,
            Size = (0.45f, 0.75f),
            Spin = (60, 320),
            Flip = (0.5f, 1.8f),
            Tints = Festive,
        };

    /// <summary>What something makes as it lands or is stamped.</summary>
    public static ImmutableArray<ParticleStyle> Impact { get; } = [Twinkles, Dashes, Ripple, Flash];

    /// <summary>For a level gained or a prize won.</summary>
    public static ImmutableArray<ParticleStyle> Celebration { get; } = [Stars, Confetti, Twinkles, Ripple, Sunburst];

    /// <summary>A popper that fills half the screen.</summary>
    public static ParticleStyle Popper(Vector2 from, Spread angle) =>
        Confetti with
        {
            Offset = from,
            Angle = angle,
            Burst = 50,
            Speed = (500, 1900),
            Life = (2, 2.8f),
            Gravity = 380,
        };

    /// <summary>
    /// Lower drag than in Twinkles, 4.5 against 6, carries the sparks farther out, and the gravity
    /// of 120 then lets them sink. Delay lets one effect hold several fireworks that go off in
    /// turn, as StageClearEffect does.
    /// </summary>
    public static ParticleStyle Firework(Vector2 at, SKColor colour, float delay) =>
        Twinkles with
        {
            Offset = at,
            Delay = delay,
            Burst = 22,
            Life = (0.9f, 1.2f),
            Drag = 4.5f,
            Gravity = 120,
            Tints = [colour, colour.Lighter(), Palette.White],
        };
}
