using System.Text;

namespace Quorvane.Engine.Text;

/// <summary>
/// Where a line may end: after a space or a hyphen, and between Japanese characters but inside a katakana word.
/// Korean keeps its words, and a word of one syllable with the word it belongs to.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！ー〜～…‥）」』】〉》々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]%％♪";
    private const string NeverLast = "（「『【〈《([¿¡";

    /// <summary>
    /// A zero-width space: where a text of Japanese marks it, its phrases part there and nowhere else ("いそがしい|机"
    /// rather than "いそがし|い机"). It takes no room.
    /// </summary>
    public const int PhraseMark = 0x200B;

    /// <summary>
    /// A word joiner: the characters on either side of it stay on one line. It takes no room. A name filled into a
    /// sentence of Japanese carries it between its characters, so that "まるた小屋" does not part where kana meet kanji.
    /// </summary>
    public const int Joiner = 0x2060;

    /// <param name="phrased">The text marks its phrases, so that Japanese characters part only at a mark.</param>
    public static bool AllowedBetween(Rune before, Rune after, bool phrased = false)
    {
        if (IsSpace(after) || after.Value is PhraseMark or Joiner || before.Value == Joiner)
            return false;
        if (IsSpace(before))
            return true;
        if (Holds(NeverFirst, after) || Holds(NeverLast, before))
            return false;
        if (before.Value == PhraseMark)
            return true;
        // A number keeps the counter or unit that follows it ("1枚", "30分"): a reader takes them as one word.
        if (Rune.IsDigit(before) && IsUnspacedLetter(after))
            return false;
        if (phrased && (IsUnspaced(before) || IsUnspaced(after)))
            return false;
        // A word written in katakana, most often a loanword, stays whole as a word of a spaced script does.
        if (IsKatakana(before) && IsKatakana(after))
            return false;
        return IsUnspaced(before) || IsUnspaced(after) || (before.Value == '-' && Rune.IsLetter(after));
    }

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\u3000';

    /// <summary>
    /// Where a break that <see cref="AllowedBetween"/> allows falls between words rather than inside one. Japanese has no
    /// spaces, so its words are guessed from its scripts: a word most often opens where kanji or katakana follow kana
    /// (the particle of one word, then the next: "机を|置く"), and after punctuation. Kana that follow kanji are its
    /// endings, and a run of one script is most often one word.
    /// </summary>
    /// <param name="earlier">The character before <paramref name="before"/>, if any: a kana of a verb's stem between
    /// two kanji joins a compound verb ("受け取る", "書き込む") rather than ending a word.</param>
    public static bool OpensWord(Rune before, Rune after, Rune? earlier = null)
    {
        if (!IsUnspaced(before) || !IsUnspaced(after) || before.Value == PhraseMark)
            return true;
        if (!Rune.IsLetter(before))
            return true;
        var (from, to) = (ScriptOf(before), ScriptOf(after));
        if (
            to == Script.Kanji
            && Holds(JoiningStems, before)
            && earlier is { } stem
            && IsUnspacedLetter(stem)
            && ScriptOf(stem) == Script.Kanji
        )
            return false;
        // The polite prefix that opens a phrase belongs to the word after it ("お|会いできて").
        if (to == Script.Kanji && Holds(PolitePrefixes, before) && (earlier is not { } prior || !Rune.IsLetter(prior)))
            return false;
        return from != to && to != Script.Hiragana;
    }

    /// <summary>
    /// The last kana of a verb's stem that most often opens a compound verb with the kanji after it ("受け|取る",
    /// "積み|込む", "申し|込む", "取り|出す"); particles, which do end a word, are not among them.
    /// </summary>
    private const string JoiningStems = "けきしりちみびぎ";

    private const string PolitePrefixes = "おご";

    private enum Script
    {
        Hiragana,
        Katakana,
        Kanji,
    }

    private static Script ScriptOf(Rune rune) =>
        rune.Value switch
        {
            >= 0x3041 and <= 0x309F => Script.Hiragana,
            >= 0x30A0 and <= 0x30FF => Script.Katakana,
            _ => Script.Kanji,
        };

    /// <summary>Small kana, a prolonged sound or closing punctuation: what a line of these scripts never opens with.</summary>
    public static bool NeverOpensLine(Rune rune) => Holds(NeverFirst, rune);

    /// <summary>Punctuation that may follow a lone character onto its line without keeping it company.</summary>
    public static bool IsTrailing(Rune rune) => Holds(NeverFirst, rune) && !Rune.IsLetter(rune);

    /// <summary>A character of a script written without spaces, which may be broken off after any character.</summary>
    public static bool IsUnspacedLetter(Rune rune) => IsUnspaced(rune) && Rune.IsLetter(rune);

    /// <summary>
    /// A letter that a reader frowns at alone on a paragraph's last line: one of a script written without spaces,
    /// or a Korean syllable, which is a word of its own there ("한 / 줌").
    /// </summary>
    public static bool IsLoneWorthy(Rune rune) => IsUnspacedLetter(rune) || IsHangulSyllable(rune);

    public static bool IsHiragana(Rune rune) => rune.Value is >= 0x3041 and <= 0x309F;

    private static bool IsKatakana(Rune rune) => rune.Value is (>= 0x30A1 and <= 0x30FA) or 0x30FC;

    /// <summary>
    /// Korean counters, dependent nouns and nouns of place of one syllable, which belong to the word before them
    /// ("아홉 채", "할 수", "두 배", "나무 위"); every other word of one syllable belongs to the word after it.
    /// </summary>
    private const string FollowersOfTheirWord =
        "수것거줄데때뿐적척듯채개명번분초층살장대권잔병벌곳쪽배판점등위앞뒤옆밖속밑";

    public static bool FollowsItsWord(Rune rune) => Holds(FollowersOfTheirWord, rune);

    /// <summary>
    /// Korean numbers written out in words of more than one syllable, which keep the counter after them on their line
    /// ("다섯 명에게서", "여섯 개"), as a number written in digits does; a number of one syllable ("한", "두", "열")
    /// keeps the word after it as every such word does.
    /// </summary>
    private const string NumberWords = "다섯 여섯 일곱 여덟 아홉 스무 스물 서른 마흔 예순 일흔 여든 아흔";

    /// <summary>Whether the two syllables <paramref name="first"/> and <paramref name="second"/> are such a number.</summary>
    public static bool IsNumberWord(Rune first, Rune second)
    {
        // Each number is two syllables and a space.
        for (var at = 0; at + 1 < NumberWords.Length; at += 3)
        {
            if (NumberWords[at] == first.Value && NumberWords[at + 1] == second.Value)
                return true;
        }
        return false;
    }

    /// <summary>A Korean syllable written as one block.</summary>
    public static bool IsHangulSyllable(Rune rune) => rune.Value is >= 0xAC00 and <= 0xD7A3;

    private static bool Holds(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    /// <summary>Kana, Han characters and their punctuation, which are written without spaces.</summary>
    private static bool IsUnspaced(Rune rune) =>
        rune.Value is (>= 0x3001 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF01 and <= 0xFF9F);
}
