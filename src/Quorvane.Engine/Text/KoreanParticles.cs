using System.Text.RegularExpressions;

namespace Quorvane.Engine.Text;

/// <summary>
/// Picks the Korean particle that a filled-in word takes. A text that cannot know its word writes both forms, as in
/// "{0}을(를)" or "{0}이에요(예요)"; once the word is in, the one that follows its last syllable stays: "공장을", "하우스를", and after a
/// number the one that follows it read aloud: "3이", "2가".
/// </summary>
public static partial class KoreanParticles
{
    private const int FirstSyllable = 0xAC00;
    private const int LastSyllable = 0xD7A3;
    private const int Finals = 28;

    /// <summary>The final consonant ㄹ, after which "(으)로" is "로" as after a vowel.</summary>
    private const int FinalRieul = 8;

    private const int FinalMieum = 16;
    private const int FinalGiyeok = 1;
    private const int FinalIeung = 21;

    /// <summary>
    /// The final consonant of a number read aloud, by its last digit: 영, 일, 이, 삼, 사, 오, 육, 칠, 팔, 구. A
    /// round number ends in 십, 백, 천 or 만, each closed as 영 is.
    /// </summary>
    private static readonly int[] DigitFinals =
    [
        FinalIeung,
        FinalRieul,
        0,
        FinalMieum,
        0,
        0,
        FinalGiyeok,
        FinalRieul,
        FinalRieul,
        0,
    ];

    public static string Settle(string text) =>
        text.Contains('(')
            ? Pair().Replace(text, match => Choose(match.Groups[1].Value[0], match.Groups[2].Value))
            : text;

    private static string Choose(char syllable, string both)
    {
        int final;
        if (syllable is >= (char)FirstSyllable and <= (char)LastSyllable)
            final = (syllable - FirstSyllable) % Finals;
        else if (char.IsAsciiDigit(syllable))
            final = DigitFinals[syllable - '0'];
        else
            return syllable + both;
        var closed = final != 0;
        var particle = both switch
        {
            "을(를)" or "를(을)" => closed ? "을" : "를",
            "이(가)" or "가(이)" => closed ? "이" : "가",
            "은(는)" or "는(은)" => closed ? "은" : "는",
            "과(와)" or "와(과)" => closed ? "과" : "와",
            "이에요(예요)" => closed ? "이에요" : "예요",
            _ => closed && final != FinalRieul ? "으로" : "로",
        };
        return syllable + particle;
    }

    [GeneratedRegex(
        @"(.)(이에요\(예요\)|을\(를\)|를\(을\)|이\(가\)|가\(이\)|은\(는\)|는\(은\)|과\(와\)|와\(과\)|\(으\)로)"
    )]
    private static partial Regex Pair();
}
