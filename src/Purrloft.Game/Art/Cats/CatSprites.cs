/*
 * Turns a sprite name into a drawing by splitting it into a cat look and the words after it, then
 * choosing a painter for those words. Holds and Find share Resolve, which hands back a deferred
 * painter, so asking whether a name exists draws nothing. Whole figures are laid out by CatRig,
 * which asks for its own pieces by Head and Part names of the same form as the ones painted here.
 * No picture is kept, so each successful Find records anew.
 */
namespace Purrloft.Art;

/// <summary>
/// Still pictures of any look: <c>Char_Ceo_01</c> is the whole figure, <c>Char_Ceo_01_Cheer</c> and
/// <c>Char_Ceo_01_Walk_NE</c> show a move, <c>Char_Ceo_01_Face</c> and <c>Char_Ceo_01_Face_Joy</c> are portraits.
/// </summary>
public sealed class CatSprites : ISpriteSource
{
    private const string Prefix = "Char_";
    private const float HeadTurn = -3.5f;
    private const float StillTime = 0.4f;

    /// <summary>Every portrait has the same frame, so that heads match in size whatever they wear.</summary>
    private static readonly SKRect PortraitFrame = new(-41, -41, 41, 41);

    /// <summary>
    /// Only a selection of what Holds accepts: Head and Part names are left out, and expressions
    /// and moves are listed for one look, the moves once from the front (SW) and once from the back
    /// (NE).
    /// </summary>
    public IEnumerable<string> Names =>
        CatLooks
            .Names.SelectMany(look => (string[])[look, CatLooks.Face(look)])
            .Concat(Enum.GetNames<Expression>().Select(face => $"{CatLooks.Ceo(1)}_Face_{face}"))
            .Concat(
                Enum.GetNames<CatMove>()
                    .SelectMany(move => (string[])[$"{CatLooks.Ceo(1)}_{move}_SW", $"{CatLooks.Ceo(1)}_{move}_NE"])
            );

    public bool Holds(string name) => Resolve(name) is not null;

    public SpriteArt? Find(string name) => Resolve(name)?.Invoke();

    private static Func<SpriteArt>? Resolve(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        // Look names contain underscores themselves, so the name is cut from the right until a
        // look matches: Char_Ceo_01_Walk_NE fails at lengths 19 and 16, then matches at 11 and
        // leaves Walk and NE.
        for (var end = name.Length; end > Prefix.Length; end = name.LastIndexOf('_', end - 1))
        {
            if (CatLooks.Find(name[..end]) is { } look)
                return Resolve(name[..end], look, name[end..].Split('_', StringSplitOptions.RemoveEmptyEntries));
        }
        return null;
    }

    private static Func<SpriteArt>? Resolve(string name, CatLook look, string[] words) =>
        words switch
        {
            [] => () => Figure(name, default, Facing.SouthWest),
            ["Face"] => () => Portrait(look, Expression.Calm),
            ["Face", var word] when Is(word, out Expression face) => () => Portrait(look, face),
            ["Head", var word] when Is(word, out Expression face) => () =>
                Pen.Record(p => CatHeads.Front(p, look, face, HeadTurn)),
            ["Part", var word] when Is(word, out CatPart part) => () => Pen.Record(p => PaintPart(p, look, part)),
            [var word] when Is(word, out CatMove move) => () => Figure(name, move.At(StillTime), Facing.SouthWest),
            [var word, var suffix] when Is(word, out CatMove move) && Facings.FromSuffix(suffix) is { } facing => () =>
                Figure(name, move.At(StillTime), facing),
            _ => null,
        };

    /// <summary>
    /// TryParse accepts numbers too; without the letter check, a name ending in a bare digit such
    /// as Char_Ceo_01_3 would pass as a move.
    /// </summary>
    private static bool Is<T>(string word, out T value)
        where T : struct, Enum => Enum.TryParse(word, out value) && char.IsLetter(word[0]);

    private static SpriteArt Figure(string look, CatPose pose, Facing facing) =>
        Pen.Record(pen =>
        {
            // The rig has y up and the canvas y down, so the terms that cross or move along y
            // change sign: a piece 34 above the feet gets a y translation of -34.
            foreach (var (art, m) in new CatRig(look).Arrange(pose, facing))
                pen.Transformed(
                    new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1),
                    p => art.Paint(p.Canvas)
                );
        });

    private static SpriteArt Portrait(CatLook look, Expression face)
    {
        // Tall hats need more room in the fixed frame, so those heads are shifted further and
        // drawn smaller.
        var (drop, scale) = look.Hat is Hat.TopHat or Hat.Chef ? (13, 0.96f) : (9, 1.03f);
        return Pen.Record(pen => pen.At(0, drop, p => CatHeads.Front(p, look, face, 0), scale)) with
        {
            Bounds = PortraitFrame,
        };
    }

    private static void PaintPart(Pen pen, CatLook look, CatPart part)
    {
        // Curled takes the default arm, so a new CatPart is painted as a curled body until it gets
        // an arm here.
        Action<Pen, CatLook> painter = part switch
        {
            CatPart.HeadBack => CatHeads.Back,
            CatPart.Torso => (p, cat) => CatBodies.Torso(p, cat, fromBehind: false),
            CatPart.TorsoBack => (p, cat) => CatBodies.Torso(p, cat, fromBehind: true),
            CatPart.Arm => CatBodies.Arm,
            CatPart.Foot => CatBodies.Foot,
            CatPart.Sole => CatBodies.Sole,
            CatPart.Tail => CatBodies.Tail,
            _ => CatBodies.Curled,
        };
        painter(pen, look);
    }
}
