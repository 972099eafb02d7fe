using System.Text;

namespace Quorvane.Engine.Text;

/// <summary>Where a line may end: after a space or a hyphen, and between Japanese characters. Korean keeps its words.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！ー〜～…‥）」』】〉》々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]%％♪";
    private const string NeverLast = "（「『【〈《([¿¡";

    public static bool AllowedBetween(Rune before, Rune after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (Holds(NeverFirst, after) || Holds(NeverLast, before))
            return false;
        return IsUnspaced(before) || IsUnspaced(after) || (before.Value == '-' && Rune.IsLetter(after));
    }

    public static bool IsSpace(Rune rune) => rune.Value is ' ' or '\u3000';

    private static bool Holds(string set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);

    /// <summary>Kana, Han characters and their punctuation, which are written without spaces.</summary>
    private static bool IsUnspaced(Rune rune) =>
        rune.Value is (>= 0x3001 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF01 and <= 0xFF9F);
}
