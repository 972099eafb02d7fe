using System.Text.RegularExpressions;

namespace Quorvane.Engine.Text;

/// <summary>
/// Picks the Korean particle that a filled-in word takes. A text that cannot know its word writes both forms, as in
/// "{0}을(를)"; once the word is in, the one that follows its last syllable stays: "공장을", "하우스를".
/// </summary>
public static partial class KoreanParticles
{
    private const int FirstSyllable = 0xAC00;
    private const int LastSyllable = 0xD7A3;
    private const int Finals = 28;

    /// <summary>The final consonant ㄹ, after which "(으)로" is "로" as after a vowel.</summary>
    private const int FinalRieul = 8;

    public static string Settle(string text) =>
        text.Contains('(')
            ? Pair().Replace(text, match => Choose(match.Groups[1].Value[0], match.Groups[2].Value))
            : text;

    private static string Choose(char syllable, string both)
    {
        if (syllable is < (char)FirstSyllable or > (char)LastSyllable)
            return syllable + both;
        var final = (syllable - FirstSyllable) % Finals;
        var closed = final != 0;
        var particle = both switch
        {
            "을(를)" or "를(을)" => closed ? "을" : "를",
            "이(가)" or "가(이)" => closed ? "이" : "가",
            "은(는)" or "는(은)" => closed ? "은" : "는",
            "과(와)" or "와(과)" => closed ? "과" : "와",
            _ => closed && final != FinalRieul ? "으로" : "로",
        };
        return syllable + particle;
    }

    [GeneratedRegex(@"(.)(을\(를\)|를\(을\)|이\(가\)|가\(이\)|은\(는\)|는\(은\)|과\(와\)|와\(과\)|\(으\)로)")]
    private static partial Regex Pair();
}
