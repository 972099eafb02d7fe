using System.Collections.Concurrent;

namespace Purrloft.Art;

/// <summary>Lays one look's part sprites out in a pose. Posing allocates nothing once each part has been seen.</summary>
public sealed class CatRig(string look)
{
    public const int MostPieces = 14;
    private const float SitDrop = 6;

    private static readonly Vector2 Neck = new(0, 34);
    private static readonly Vector2 NeckToHead = new(0, 21);
    private static readonly Vector2 Shoulder = new(11, 31);
    private static readonly Vector2 RestingPaw = new(17, 20);
    private static readonly Vector2 RestingFoot = new(8, 4);

    /// <summary>
    /// Each look's parts and faces, found once for every rig of that look: cats come and go by the busload, and each
    /// would otherwise look its sprites up again by names made anew. The sprites never change, so games share them.
    /// </summary>
    private static readonly ConcurrentDictionary<string, LookSprites> SpritesByLook = new();

    private readonly Piece[] pieces = new Piece[MostPieces];
    private int count;

    public string Look { get; } =
        CatLooks.Find(look) is null ? throw new ArgumentException($"No cat look '{look}'.", nameof(look)) : look;

    private readonly LookSprites sprites = SpritesByLook.GetOrAdd(look, static _ => new LookSprites());

    /// <summary>A sprite worn across the chest, such as a guitar.</summary>
    public string? Carried { get; set; }

    /// <summary>The pieces from back to front, placed in art pixels around the feet with y up. Good until the next call.</summary>
    public ReadOnlySpan<Piece> Arrange(in CatPose pose, Facing facing)
    {
        count = 0;
        var ground = Matrix3x2.CreateScale(facing.IsEast() ? -1 : 1, 1);
        var drop = new Vector2(0, pose.Stance == Stance.Sitting ? -SitDrop : 0);
        var body =
            Matrix3x2.CreateScale(1 - pose.Stretch / 2, 1 + pose.Stretch)
            * Place(pose.Shift + drop, pose.Lean)
            * ground;
        if (pose.Stance == Stance.Curled)
            ArrangeCurled(pose, body);
        else if (facing.ShowsBack())
            ArrangeBack(pose, body, ground);
        else
            ArrangeFront(pose, body, ground);
        AddSign(pose, facing.IsEast() ? -1 : 1);
        return pieces.AsSpan(0, count);
    }

    private static Matrix3x2 Place(Vector2 at, float degrees = 0) =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(at);

    private static Vector2 Lead(Vector2 rear) => new(-rear.X, rear.Y);

    private static SpriteArt Sprite(string name) =>
        ArtLibrary.Shared.Find(name) ?? throw new ArgumentException($"No sprite '{name}'.", nameof(name));

    private void ArrangeFront(in CatPose pose, in Matrix3x2 body, in Matrix3x2 ground)
    {
        AddShadow(pose, ground);
        Add(Part(CatPart.Tail), Place(new(11, 14), pose.Tail) * body);
        AddFeet(pose, ground);
        Add(Part(CatPart.Torso), body);
        if (pose.Stance == Stance.Sitting)
        {
            Add(Part(CatPart.Sole), Place(new Vector2(-14, 9) + pose.LeadFoot, 20) * body);
            Add(Part(CatPart.Sole), Place(new Vector2(2, 6) + pose.RearFoot, 8) * body);
        }
        Add(Head(pose.Face), HeadPlace(pose, Neck) * body);
        AddArms(pose, body);
    }

    private void ArrangeBack(in CatPose pose, in Matrix3x2 body, in Matrix3x2 ground)
    {
        AddShadow(pose, ground);
        AddFeet(pose, ground);
        AddArms(pose, body);
        Add(Part(CatPart.TorsoBack), body);
        Add(Part(CatPart.HeadBack), HeadPlace(pose, Neck) * body);
        Add(Part(CatPart.Tail), Place(new(5, 13), pose.Tail - 12) * body);
    }

    private void ArrangeCurled(in CatPose pose, in Matrix3x2 body)
    {
        Add(Part(CatPart.Curled), body);
        Add(Head(pose.Face), Matrix3x2.CreateScale(0.9f) * HeadPlace(pose, new(-9, -1)) * body);
    }

    private static Matrix3x2 HeadPlace(in CatPose pose, Vector2 neck) =>
        Place(NeckToHead) * Place(neck + pose.Head, pose.HeadTilt);

    private void AddShadow(in CatPose pose, in Matrix3x2 ground)
    {
        if (pose.Stance == Stance.Standing)
            Add(Sprite(CatProps.Shadow), ground);
    }

    private void AddFeet(in CatPose pose, in Matrix3x2 ground)
    {
        if (pose.Stance != Stance.Standing)
            return;
        Add(Part(CatPart.Foot), Place(Lead(RestingFoot) + pose.LeadFoot + pose.Shift) * ground);
        Add(Part(CatPart.Foot), Place(RestingFoot + pose.RearFoot + pose.Shift) * ground);
    }

    private void AddArms(in CatPose pose, in Matrix3x2 body)
    {
        var (lead, rear) = (Lead(RestingPaw) + pose.LeadPaw, RestingPaw + pose.RearPaw);
        if (Carried is not null)
            Add(Sprite(Carried), Place(new(5, 17), 74) * body);
        if (pose.Prop is not null)
        {
            var grip = pose.Grip switch
            {
                Grip.RearPaw => rear,
                Grip.BetweenPaws => (lead + rear) / 2,
                _ => lead,
            };
            Add(Sprite(pose.Prop), Place(grip, pose.PropTurn) * body);
            if (pose.Grip == Grip.OneInEachPaw)
                Add(Sprite(pose.Prop), Place(rear, pose.PropTurn) * body);
        }
        AddArm(lead, Lead(Shoulder), body);
        AddArm(rear, Shoulder, body);
    }

    private void AddArm(Vector2 paw, Vector2 shoulder, in Matrix3x2 body)
    {
        var sleeve = shoulder - paw;
        Add(Part(CatPart.Arm), Place(paw, float.RadiansToDegrees(MathF.Atan2(-sleeve.X, sleeve.Y))) * body);
    }

    private void AddSign(in CatPose pose, int side)
    {
        // Signs are never mirrored, and three sizes keep the sprite cache small while they pop in and out.
        const float Sizes = 3;
        var size = MathF.Round(Math.Min(1, 2 * Easing.Arc(pose.SignAge)) * Sizes) / Sizes;
        if (pose.Sign is null || size == 0)
            return;
        var start = pose.Stance == Stance.Curled ? new Vector2(20, 48) : new Vector2(36, 80);
        var at = start + new Vector2(5, 12) * pose.SignAge;
        Add(Sprite(pose.Sign), Matrix3x2.CreateScale(size) * Place(new(at.X * side, at.Y)));
    }

    private void Add(SpriteArt art, in Matrix3x2 placement) => pieces[count++] = new Piece(art, placement);

    private SpriteArt Part(CatPart part) => sprites.Parts[(int)part] ??= Sprite($"{Look}_Part_{part}");

    private SpriteArt Head(Expression face) => sprites.Heads[(int)face] ??= Sprite($"{Look}_Head_{face}");

    /// <summary>One part and where it goes.</summary>
    public readonly record struct Piece(SpriteArt Art, Matrix3x2 Placement);

    /// <summary>Filled as they are first shown; threads that fill one slot at once find the same sprite.</summary>
    private sealed class LookSprites
    {
        public SpriteArt?[] Parts { get; } = new SpriteArt?[Enum.GetValues<CatPart>().Length];

        public SpriteArt?[] Heads { get; } = new SpriteArt?[Enum.GetValues<Expression>().Length];
    }
}

internal enum CatPart
{
    HeadBack,
    Torso,
    TorsoBack,
    Arm,
    Foot,
    Sole,
    Tail,
    Curled,
}
