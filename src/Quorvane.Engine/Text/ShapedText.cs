using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Engine.Text;

/// <summary>A character ready to draw. Without a <paramref name="Color"/> it takes its label's.</summary>
/// <param name="Opens">A line may start here and a reader would start one here: between words, not inside one.</param>
public readonly record struct Letter(Rune Rune, Glyph Glyph, SKColor? Color, bool MayStartLine, bool Opens);

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width in ems.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text turned into glyphs, measured in ems so that it can be wrapped at any size.</summary>
public sealed partial class ShapedText
{
    /// <summary>Ems by which a line may overrun, so that a width that was measured fits again after rounding.</summary>
    public const float Tolerance = 0.01f;

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];

    /// <summary>Whether the text marks where its phrases of Japanese may part, so that they part there alone.</summary>
    private bool phrased;

    /// <summary>Whether a line of the text keeps off its end a little word that leans on the next, as Spanish does.</summary>
    private bool leansLittleWords;

    public IReadOnlyList<Letter> Letters => letters;

    /// <summary>The lines of the last <see cref="Wrap"/>.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line when nothing wraps.</summary>
    public float Width { get; private set; }

    /// <summary>The widest stretch that should not be broken.</summary>
    public float LongestWord { get; private set; }

    /// <summary>Replaces the text. With <paramref name="tags"/>, <c>&lt;color=#RRGGBB&gt;</c> colours a stretch.</summary>
    public void Shape(string text, FontStack fonts, bool tags)
    {
        letters.Clear();
        phrased = text.Contains((char)LineBreaks.PhraseMark);
        // Spanish readers frown at a line that ends on "a", "y" or "de"; English ones let "of" and "a" end a line.
        leansLittleWords = fonts.Language == "es";
        if (tags && text.Contains('<'))
            AppendTagged(text, fonts);
        else
            Append(text, fonts, null);
        KeepKoreanWordsTogether();
        KeepNumbersWithWhatTheyNumber();
        LongestWord = MeasureLongestWord();
        Width = Wrap(float.PositiveInfinity);
    }

    /// <summary>Breaks the text into lines of at most <paramref name="limit"/> ems and returns the widest.</summary>
    public float Wrap(float limit)
    {
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start < letters.Count; )
        {
            var next = NextLineStart(start, limit);
            if (next < letters.Count && !IsHardBreak(next))
            {
                var after = NextLineStart(next, limit);
                // A phrase that the text marked may stand alone on a line, but one of a single character that ends its
                // paragraph ("船いっぱいの|魚。") goes down with the phrase before it where the line holds both.
                if (IsLoneLetter(next, after))
                    next = KeepingCompany(start, next, limit, betweenWords: false);
                else if (!OpensPhrase(next) && IsKoreanWidow(next, after))
                {
                    // The word before goes down with it unless that leaves a line shorter than the widow itself, which
                    // would only move the short line up and part what stands together there ("수염 | 플라자에서 열려요").
                    var earlier = KeepingCompany(start, next, limit, betweenWords: true);
                    if (Advance(start, earlier) >= Advance(next, after))
                        next = earlier;
                }
                else if (IsSpacedWidow(start, next, after))
                {
                    var earlier = KeepingCompany(start, next, limit, betweenWords: true);
                    if (earlier != next && PullsWell(start, next, earlier))
                        next = earlier;
                }
                else if (leansLittleWords && EndsOnALittleWord(start, next))
                    next = SendingLittleWordDown(start, next, limit);
            }
            var end = next;
            while (end > start && IsBlank(letters[end - 1].Rune))
                end--;
            lines.Add(new TextLine(start, end, Advance(start, end)));
            start = next;
        }
        BalanceTitles(limit);
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        return widest;
    }

    /// <summary>The share of the wrap's shortfall, squared, below which another way to part a title is clearly fuller.</summary>
    private const float ClearlyFuller = 0.8f;

    /// <summary>The most places between words of a title that <see cref="BalanceTitle"/> weighs.</summary>
    private const int TitleBreaks = 16;

    /// <summary>
    /// A name or a title of a spaced script that wraps to three lines or more takes, of all the ways to part it between
    /// words into as many lines that fit, the one that leaves no word alone on its last line where a way can, with its
    /// lines above at least half as long as that line; and among those the one whose lines come nearest to filling
    /// the column, so that no line is left with a short word alone ("Ocho horas | de | experiencia" becomes "Ocho |
    /// horas de | experiencia") nor ends on a little word that leans on the next where another way can help it. The
    /// lines that the wrap chose stay where no way is clearly better. A title of two lines keeps the two-word rule of
    /// the wrap alone.
    /// </summary>
    private void BalanceTitles(float limit)
    {
        if (float.IsInfinity(limit))
            return;
        for (var first = 0; first < lines.Count; )
        {
            var last = first;
            while (last + 1 < lines.Count && !IsHardBreak(lines[last + 1].Start))
                last++;
            if (last - first >= 2 && IsSpacedTitle(lines[first].Start))
                BalanceTitle(first, last, limit);
            first = last + 1;
        }
    }

    /// <summary>Whether the paragraph that opens at <paramref name="start"/> is a name or a title of a script written with spaces.</summary>
    private bool IsSpacedTitle(int start)
    {
        if (WordsOfParagraph(start) >= SentenceWords)
            return false;
        for (var i = start; i < ParagraphEnd(start); i++)
        {
            if (LineBreaks.IsUnspacedLetter(letters[i].Rune) || LineBreaks.IsHangulSyllable(letters[i].Rune))
                return false;
        }
        return true;
    }

    private void BalanceTitle(int first, int last, float limit)
    {
        var from = lines[first].Start;
        var to = last + 1 < lines.Count ? lines[last + 1].Start : letters.Count;
        Span<int> chosen = stackalloc int[last - first + 2];
        Span<int> trial = stackalloc int[last - first + 2];
        for (var k = first; k <= last; k++)
        {
            // A line that the wrap had to open inside a word has no way between words to weigh against it.
            if (k > first && !letters[lines[k].Start].Opens)
                return;
            chosen[k - first] = lines[k].Start;
        }
        chosen[^1] = to;
        Span<int> places = stackalloc int[TitleBreaks];
        var count = 0;
        for (var i = from + 1; i < ParagraphEnd(from) && count < TitleBreaks; i++)
        {
            if (letters[i].Opens)
                places[count++] = i;
        }
        trial[0] = from;
        trial[^1] = to;
        Span<int> found = stackalloc int[chosen.Length];
        var wrapped = TitleScore(chosen, limit);
        var best = (Alone: int.MaxValue, Little: int.MaxValue, Slack: float.PositiveInfinity);
        Weigh(trial, 1, places[..count], limit, found, ref best);
        // Lines that come only a little nearer to filling the column are not worth parting the title otherwise than
        // its neighbours, which the same column wraps alike.
        if ((best.Alone, best.Little).CompareTo((wrapped.Alone, wrapped.Little)) > 0)
            return;
        if ((best.Alone, best.Little) == (wrapped.Alone, wrapped.Little) && best.Slack >= ClearlyFuller * wrapped.Slack)
            return;
        found.CopyTo(chosen);
        for (var k = first; k <= last; k++)
        {
            var end = chosen[k - first + 1];
            while (end > chosen[k - first] && IsBlank(letters[end - 1].Rune))
                end--;
            lines[k] = new TextLine(chosen[k - first], end, Advance(chosen[k - first], end));
        }
    }

    /// <summary>Tries every way to fill the starts of lines from <paramref name="at"/> on with the places left, keeping the best.</summary>
    private void Weigh(
        Span<int> trial,
        int at,
        ReadOnlySpan<int> places,
        float limit,
        Span<int> chosen,
        ref (int Alone, int Little, float Slack) best
    )
    {
        if (at == trial.Length - 1)
        {
            var score = TitleScore(trial, limit);
            if (score.CompareTo(best) < 0)
            {
                best = score;
                trial.CopyTo(chosen);
            }
            return;
        }
        for (var p = 0; p + (trial.Length - 1 - at) <= places.Length; p++)
        {
            trial[at] = places[p];
            Weigh(trial, at + 1, places[(p + 1)..], limit, chosen, ref best);
        }
    }

    /// <summary>The least share of its widest line that the narrowest line of a title keeps to read as one block.</summary>
    private const float BlockLine = 0.45f;

    /// <summary>The most letters of a word that leans on the word after it ("de", "of", "a").</summary>
    private const int LittleWord = 2;

    /// <summary>Whether the line from <paramref name="start"/> up to <paramref name="next"/> ends on a little word that leans on the next line.</summary>
    private bool EndsOnALittleWord(int start, int next)
    {
        while (next > start && IsBlank(letters[next - 1].Rune))
            next--;
        var count = 0;
        for (var i = next - 1; i >= start && !IsBlank(letters[i].Rune); i--)
        {
            if (!Rune.IsLetter(letters[i].Rune) || ++count > LittleWord)
                return false;
        }
        return count > 0;
    }

    /// <summary>
    /// An earlier break than <paramref name="next"/> that takes the little word at the end of the line down to the word
    /// it leans on ("paga un | 30 % menos" becomes "paga | un 30 % menos"), with any little words just before it, where
    /// the line keeps another word and the paragraph no more lines than it had; else <paramref name="next"/>.
    /// </summary>
    private int SendingLittleWordDown(int start, int next, float limit)
    {
        var lines = LinesUpToParagraphEnd(next, limit);
        var sent = next;
        // Little words come in runs ("de mi empresa", "a la oficina"): the one before goes down too, or the line
        // would only end on the next little word.
        do
        {
            var word = sent;
            while (word > start && IsBlank(letters[word - 1].Rune))
                word--;
            while (word > start && !IsBlank(letters[word - 1].Rune))
                word--;
            if (word <= start || !letters[word].Opens || LinesUpToParagraphEnd(word, limit) > lines)
                break;
            sent = word;
        } while (EndsOnALittleWord(start, sent));
        return sent;
    }

    /// <summary>How many lines the plain wrap makes of the paragraph from <paramref name="from"/> on.</summary>
    private int LinesUpToParagraphEnd(int from, float limit)
    {
        var (end, count) = (ParagraphEnd(from), 0);
        while (from < end)
        {
            from = NextLineStart(from, limit);
            count++;
        }
        return count;
    }

    /// <summary>
    /// How a way to part a title reads: whether it leaves a word alone on its last line (or pulls one down beside it
    /// only by leaving a line above shorter than half of it); then how many of its lines end on a little word that
    /// leans on the next ("Saco de | fichas | de juego" reads worse than "Saco | de fichas | de juego", as "Stack of |
    /// Arcade | Tokens" than "Stack | of Arcade | Tokens"), counted only where its lines still read as one block; then
    /// how far its lines fall short of the column, squared,
    /// so that one short line weighs more than two a little short. A way with a line too long counts as the worst.
    /// </summary>
    private (int Alone, int Little, float Slack) TitleScore(ReadOnlySpan<int> starts, float limit)
    {
        var (slack, little) = (0f, 0);
        var (lastWidth, shortest, widest, narrowest) = (0f, float.PositiveInfinity, 0f, float.PositiveInfinity);
        for (var k = 0; k + 1 < starts.Length; k++)
        {
            var width = LineWidth(starts[k], starts[k + 1]);
            if (width > limit + Tolerance)
                return (int.MaxValue, int.MaxValue, float.PositiveInfinity);
            slack += (limit - width) * (limit - width);
            (widest, narrowest) = (Math.Max(widest, width), Math.Min(narrowest, width));
            if (k + 2 < starts.Length)
            {
                shortest = Math.Min(shortest, width);
                if (EndsOnALittleWord(starts[k], starts[k + 1]))
                    little++;
            }
            else
                lastWidth = width;
        }
        var alone = true;
        for (var i = starts[^2]; i < starts[^1] && alone; i++)
            alone = !letters[i].Opens || i == starts[^2];
        var lopsided = !alone && shortest < TitleLineAbove * lastWidth;
        // A little word kept off a line's end is not worth a line far shorter than the rest: "Libro de | habilidad |
        // sorpresa" stays a block where "Libro | de habilidad | sorpresa" would not be one.
        if (narrowest < BlockLine * widest)
            little = starts.Length - 2;
        return (alone || lopsided ? 1 : 0, little, slack);
    }

    /// <summary>
    /// Whether a line of the last <see cref="Wrap"/> holds a single character of a script without spaces, or a
    /// one-syllable Korean word, alone at the end of its paragraph: the break that a reader of that script frowns at.
    /// </summary>
    public bool LeavesLoneLetter =>
        lines.Count > 1
        && lines.Index().Any(each => each.Index > 0 && !IsHardBreak(each.Item.Start) && IsLoneLetter(each.Item));

    /// <summary>The fewest words of a sentence, below which a text is a name or a title.</summary>
    private const int SentenceWords = 6;

    /// <summary>
    /// The least share of the two words going down together that the line above a name or a title keeps: it is read
    /// at a glance, so that two words that belong together count for more than the shape of a paragraph.
    /// </summary>
    private const float TitleLineAbove = 0.5f;

    /// <summary>
    /// Whether the word before a word left alone at the end of a paragraph of a spaced script should go down with it:
    /// where the line above stays at least as long as the two in a sentence, so that the paragraph keeps its shape
    /// ("rinda al | máximo." becomes "rinda | al máximo."), and at least half as long in a name or a title ("Two hours
    /// of | experience" becomes "Two hours | of experience", where "nap time | now" stays).
    /// </summary>
    private bool PullsWell(int start, int next, int earlier)
    {
        var pulled = Advance(earlier, ParagraphEnd(earlier));
        if (WordsOfParagraph(next) >= SentenceWords)
            return Advance(start, earlier) >= pulled;
        return LineWidth(start, earlier) >= TitleLineAbove * pulled;
    }

    /// <summary>The width in ems of a line from <paramref name="start"/> up to <paramref name="next"/>, without its trailing spaces.</summary>
    private float LineWidth(int start, int next)
    {
        while (next > start && IsBlank(letters[next - 1].Rune))
            next--;
        return Advance(start, next);
    }

    /// <summary>
    /// Whether a sentence of a script written with spaces ends in the last <see cref="Wrap"/> on a line of one word,
    /// which the word before it could not join for want of room. A name or a title of fewer words may part as its
    /// column makes it.
    /// </summary>
    public bool LeavesWidow =>
        lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && WordsOfParagraph(each.Item.Start) >= SentenceWords
                && IsSpacedWidow(
                    lines[each.Index - 1].Start,
                    each.Item.Start,
                    each.Index + 1 < lines.Count ? lines[each.Index + 1].Start : letters.Count
                )
            );

    /// <summary>
    /// The fewest words of a Korean sentence: a word takes its particles and endings with it, so that a Korean text
    /// has some two thirds of the words of its English one, and "수염 플라자에서 열려요" is a label of three.
    /// </summary>
    private const int KoreanSentenceWords = 4;

    /// <summary>
    /// Whether a Korean sentence ends in the last <see cref="Wrap"/> on a short word alone ("해요.", "3개"), which the
    /// word before it could not join for want of room or without leaving the line above shorter than the word itself.
    /// </summary>
    public bool LeavesKoreanWidow =>
        lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && !OpensPhrase(each.Item.Start)
                && !IsLoneLetter(each.Item)
                && WordsOfParagraph(each.Item.Start) >= KoreanSentenceWords
                && IsKoreanWidow(
                    each.Item.Start,
                    each.Index + 1 < lines.Count ? lines[each.Index + 1].Start : letters.Count
                )
            );

    /// <summary>
    /// Whether a line of the last <see cref="Wrap"/> that no hard break began opens with small kana or closing
    /// punctuation: the wrap breaks so only inside a stretch too long for the line.
    /// </summary>
    public bool OpensLineWrongly =>
        lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && each.Item.Start < letters.Count
                && LineBreaks.NeverOpensLine(letters[each.Item.Start].Rune)
            );

    /// <summary>
    /// Whether a line of the last <see cref="Wrap"/> that no hard break began opens where its script allows no break:
    /// inside a word, a katakana word or a phrase that a text marked, for want of room.
    /// </summary>
    public bool BreaksInsideWord =>
        lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && each.Item.Start < letters.Count
                && !letters[each.Item.Start].MayStartLine
                && !LineBreaks.NeverOpensLine(letters[each.Item.Start].Rune)
                && !IsBlank(letters[each.Item.Start - 1].Rune)
            );

    /// <summary>
    /// Whether a line of the last <see cref="Wrap"/> that no hard break began opens inside a run of hiragana, for want
    /// of a break between the guessed words that fills enough of the line: kana alone do not say where their words
    /// part ("やわ|らかい"), so a text that a narrow column breaks there marks its phrases.
    /// </summary>
    public bool PartsAKanaRun =>
        !phrased
        && lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && each.Item.Start < letters.Count
                && LineBreaks.IsHiragana(letters[each.Item.Start].Rune)
                && LineBreaks.IsHiragana(letters[each.Item.Start - 1].Rune)
                // A line opened with small kana is a fault of its own.
                && !LineBreaks.NeverOpensLine(letters[each.Item.Start].Rune)
            );

    /// <summary>
    /// Whether a line of the last <see cref="Wrap"/> that no hard break began parts two Korean words that belong together
    /// (a number and its counter, "할" and "수", "한" and the word after it, a thing and its count), for want of a break
    /// between other words that fills enough of the line.
    /// </summary>
    public bool PartsKoreanWords =>
        lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && each.Item.Start < letters.Count
                && (
                    LineBreaks.IsHangulSyllable(letters[each.Item.Start].Rune)
                    || Rune.IsDigit(letters[each.Item.Start].Rune)
                )
                && letters[each.Item.Start] is { MayStartLine: true, Opens: false }
                && LineBreaks.IsSpace(letters[each.Item.Start - 1].Rune)
            );

    /// <summary>
    /// Whether a line of the last <see cref="Wrap"/> that no hard break began opens with a number that goes with the
    /// word in katakana or kanji before it ("レベル|5に"), for want of a break between other words that fills enough of
    /// the line.
    /// </summary>
    public bool PartsANumber =>
        lines
            .Index()
            .Any(each =>
                each.Index > 0
                && !IsHardBreak(each.Item.Start)
                && each.Item.Start < letters.Count
                && Rune.IsDigit(letters[each.Item.Start].Rune)
                && letters[each.Item.Start] is { MayStartLine: true, Opens: false }
                && LineBreaks.IsUnspacedLetter(letters[each.Item.Start - 1].Rune)
            );

    /// <summary>The width in ems of the letters from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public float Advance(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        return width;
    }

    private bool IsHardBreak(int lineStart) => lineStart > 0 && letters[lineStart - 1].Rune.Value == '\n';

    /// <summary>A line that opens a phrase which the text marked is a word of its own, however short.</summary>
    private bool OpensPhrase(int lineStart) =>
        lineStart > 0 && letters[lineStart - 1].Rune.Value == LineBreaks.PhraseMark;

    private bool IsLoneLetter(TextLine line) =>
        !OpensPhrase(line.Start) && IsLoneLetter(line.Start, ParagraphEnd(line.End));

    /// <summary>The words of the paragraph that holds the letter at <paramref name="at"/>.</summary>
    private int WordsOfParagraph(int at)
    {
        var start = at;
        while (start > 0 && letters[start - 1].Rune.Value != '\n')
            start--;
        var words = 0;
        for (var i = start; i < ParagraphEnd(at); i++)
        {
            if (!IsBlank(letters[i].Rune) && (i == start || IsBlank(letters[i - 1].Rune)))
                words++;
        }
        return words;
    }

    private int ParagraphEnd(int from)
    {
        while (from < letters.Count && letters[from].Rune.Value != '\n')
            from++;
        return from;
    }

    /// <summary>Whether the letters from <paramref name="start"/> to <paramref name="end"/> end a paragraph with one character.</summary>
    private bool IsLoneLetter(int start, int end)
    {
        if (ParagraphEnd(start) > end && end < letters.Count)
            return false;
        var counted = 0;
        var lone = default(Rune);
        for (var i = start; i < end; i++)
        {
            var rune = letters[i].Rune;
            if (IsBlank(rune) || LineBreaks.IsTrailing(rune))
                continue;
            (counted, lone) = (counted + 1, rune);
        }
        return counted == 1 && LineBreaks.IsLoneWorthy(lone);
    }

    /// <summary>The most syllables of a Korean word that reads as left behind alone on its paragraph's last line.</summary>
    private const int WidowSyllables = 4;

    /// <summary>
    /// Whether the letters from <paramref name="start"/> to <paramref name="end"/> end a Korean paragraph with one short
    /// word alone ("해요.", "아니에요.", "3개"), which reads better with the word before it. A number in digits with its
    /// marks ("2,444.", "15%") is such a word too, though it holds no syllable, where its paragraph is Korean. At the end
    /// of a sentence so is a word in Latin letters ("PURRLOFT!"), though not a name's level ("창고 Lv.7"), and a word of
    /// one syllable that stays with the word after it goes with that word as one ("가 볼까요?"), so that the two do not
    /// stand alone where one would not.
    /// </summary>
    private bool IsKoreanWidow(int start, int end)
    {
        if (ParagraphEnd(start) > end && end < letters.Count)
            return false;
        var sentence = EndsSentence(start);
        var (syllables, seen, ended) = (0, 0, false);
        for (var i = start; i < end; i++)
        {
            var rune = letters[i].Rune;
            if (IsBlank(rune))
                ended = seen > 0 && !(sentence && i + 1 < end && !letters[i + 1].Opens);
            else if (
                ended
                || !(
                    LineBreaks.IsHangulSyllable(rune)
                    || LineBreaks.IsTrailing(rune)
                    || IsCount(rune)
                    || sentence && IsLatin(rune)
                )
            )
                return false;
            else if (LineBreaks.IsHangulSyllable(rune))
                (syllables, seen) = (syllables + 1, seen + 1);
            else if (Rune.IsLetterOrDigit(rune))
                seen++;
        }
        if (syllables == 0)
            return seen > 0 && HoldsHangul(start);
        return syllables <= WidowSyllables;
    }

    /// <summary>A letter of the Latin alphabet, as a name or a code inside a Korean sentence is written.</summary>
    private static bool IsLatin(Rune rune) => rune.Value < 0x250 && Rune.IsLetter(rune);

    /// <summary>The marks that close a sentence, where its paragraph ends on one.</summary>
    private const string SentenceEnds = ".?!…";

    /// <summary>Whether the paragraph that holds the letter at <paramref name="at"/> ends on a mark that closes a sentence.</summary>
    private bool EndsSentence(int at)
    {
        var end = ParagraphEnd(at);
        while (end > 0 && IsBlank(letters[end - 1].Rune))
            end--;
        return end > 0 && SentenceEnds.Contains((char)letters[end - 1].Rune.Value);
    }

    /// <summary>Whether the paragraph that holds the letter at <paramref name="at"/> holds a Korean syllable.</summary>
    private bool HoldsHangul(int at)
    {
        var start = at;
        while (start > 0 && letters[start - 1].Rune.Value != '\n')
            start--;
        for (var i = start; i < ParagraphEnd(at); i++)
        {
            if (LineBreaks.IsHangulSyllable(letters[i].Rune))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the line from <paramref name="next"/> to <paramref name="end"/> ends a paragraph of a script written with
    /// spaces, the line before it opening at <paramref name="start"/>, with one word alone ("máximo.", "prints!").
    /// Scripts without spaces and Korean keep their own rules.
    /// </summary>
    private bool IsSpacedWidow(int start, int next, int end)
    {
        var paragraphEnd = ParagraphEnd(next);
        if (paragraphEnd > end && end < letters.Count)
            return false;
        var (seen, ended) = (false, false);
        for (var i = next; i < paragraphEnd; i++)
        {
            var rune = letters[i].Rune;
            if (IsBlank(rune))
                ended = seen;
            else if (ended)
                return false;
            else
                seen |= Rune.IsLetterOrDigit(rune);
        }
        for (var i = start; i < paragraphEnd && seen; i++)
        {
            if (LineBreaks.IsUnspacedLetter(letters[i].Rune) || LineBreaks.IsHangulSyllable(letters[i].Rune))
                return false;
        }
        return seen;
    }

    /// <summary>An earlier break than <paramref name="next"/> that sends a second character down with the last one.</summary>
    /// <param name="betweenWords">Only where a reader would start a line, so that a word goes down with the one it belongs to.</param>
    private int KeepingCompany(int start, int next, float limit, bool betweenWords)
    {
        for (var i = next - 1; i > start; i--)
        {
            if (betweenWords ? letters[i].Opens : letters[i].MayStartLine)
                return Advance(i, ParagraphEnd(i)) <= limit + Tolerance ? i : next;
        }
        return next;
    }

    /// <summary>
    /// A Korean word of one syllable stays on its line with the word it belongs to: a counter or a dependent noun with
    /// the word before it ("아홉 채", "할 수"), any other with the word after it ("그 차고에", "올 거예요"). A line
    /// parts them only where no other break between words fills enough of it.
    /// </summary>
    private void KeepKoreanWordsTogether()
    {
        KeepNumberWordsWithTheirCounters();
        KeepCountsWithTheirThings();
        for (var i = 0; i < letters.Count; i++)
        {
            var alone =
                LineBreaks.IsHangulSyllable(letters[i].Rune)
                && (i == 0 || IsBlank(letters[i - 1].Rune))
                && (i + 1 == letters.Count || IsBlank(letters[i + 1].Rune));
            if (!alone)
                continue;
            var apart = LineBreaks.FollowsItsWord(letters[i].Rune) ? i : i + 2;
            if (apart < letters.Count && apart > 0 && LineBreaks.IsSpace(letters[apart - 1].Rune))
                letters[apart] = letters[apart] with { Opens = false };
        }
    }

    /// <summary>
    /// A count in digits with its Korean counter stays on its line with the thing it counts, which stands before it
    /// ("영양제 3개", "선물 10개를").
    /// </summary>
    private void KeepCountsWithTheirThings()
    {
        for (var i = 1; i < letters.Count; i++)
        {
            if (!Rune.IsDigit(letters[i].Rune) || !LineBreaks.IsSpace(letters[i - 1].Rune))
                continue;
            var after = i;
            while (after < letters.Count && IsCount(letters[after].Rune))
                after++;
            if (after < letters.Count && LineBreaks.FollowsItsWord(letters[after].Rune))
                letters[i] = letters[i] with { Opens = false };
        }
    }

    /// <summary>
    /// A number in digits goes with the word in katakana or kanji before it where it numbers that word ("レベル5に",
    /// "ラウンド3まで"): a line parts them only where no break between other words fills enough of it. A number with a
    /// counter of its own ("ジェム175個") is a word of its own, and so is one after kana ("を5個").
    /// </summary>
    private void KeepNumbersWithWhatTheyNumber()
    {
        for (var i = 1; i < letters.Count; i++)
        {
            var before = letters[i - 1].Rune;
            if (!Rune.IsDigit(letters[i].Rune) || !LineBreaks.IsUnspacedLetter(before) || LineBreaks.IsHiragana(before))
                continue;
            var after = i;
            while (after < letters.Count && IsCount(letters[after].Rune))
                after++;
            var counted =
                after < letters.Count
                && LineBreaks.IsUnspacedLetter(letters[after].Rune)
                && !LineBreaks.IsHiragana(letters[after].Rune);
            if (!counted)
                letters[i] = letters[i] with { Opens = false };
        }
    }

    /// <summary>A digit, or the marks that a number written in digits holds ("1,200", "2.5").</summary>
    private static bool IsCount(Rune rune) => Rune.IsDigit(rune) || rune.Value is ',' or '.';

    /// <summary>A Korean number written out in words stays on its line with the counter after it ("다섯 명에게서").</summary>
    private void KeepNumberWordsWithTheirCounters()
    {
        for (var i = 2; i + 1 < letters.Count; i++)
        {
            var opensWord = i == 2 || IsBlank(letters[i - 3].Rune);
            if (
                opensWord
                && LineBreaks.IsSpace(letters[i].Rune)
                && LineBreaks.IsNumberWord(letters[i - 2].Rune, letters[i - 1].Rune)
            )
                letters[i + 1] = letters[i + 1] with { Opens = false };
        }
    }

    /// <summary>
    /// A control character, a phrase mark or a joiner: it is kept among the letters but takes no room and is not drawn.
    /// </summary>
    public static bool IsUnseen(Rune rune) =>
        Rune.IsControl(rune) || rune.Value is LineBreaks.PhraseMark or LineBreaks.Joiner;

    /// <summary>The longest name that <see cref="KeepWhole"/> keeps on one line; a longer one may part where it must.</summary>
    private const int WholeLetters = 12;

    /// <summary>
    /// A name to fill into a sentence, joined so that a line never parts it inside a run of a script without spaces,
    /// where the guess at words would take kana then kanji for two words ("まるた|小屋"). Other scripts part only at
    /// their spaces and hyphens, which are left as they are.
    /// </summary>
    public static string KeepWhole(string name)
    {
        if (name.Length < 2 || name.Length > WholeLetters || !name.EnumerateRunes().Any(LineBreaks.IsUnspacedLetter))
            return name;
        var joined = new StringBuilder(name.Length * 2);
        Rune? last = null;
        foreach (var rune in name.EnumerateRunes())
        {
            if (last is { } before && LineBreaks.IsUnspacedLetter(before) && LineBreaks.IsUnspacedLetter(rune))
                joined.Append((char)LineBreaks.Joiner);
            joined.Append(rune.ToString());
            last = rune;
        }
        return joined.ToString();
    }

    private static bool IsBlank(Rune rune) => rune.Value is '\n' or LineBreaks.PhraseMark || LineBreaks.IsSpace(rune);

    [GeneratedRegex("""<color="?(#[0-9a-fA-F]{6})([0-9a-fA-F]{2})?"?>|</color>""")]
    private static partial Regex ColorTag();

    /// <summary>The least share of a line that a break between words fills before a break inside one is taken instead.</summary>
    private const float WordBreakFill = 0.6f;

    private int NextLineStart(int start, float limit)
    {
        var width = 0f;
        var lastBreak = start;
        var lastWord = start;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Rune.Value == '\n')
                return i + 1;
            if (letter.MayStartLine)
                lastBreak = i;
            if (letter.Opens)
                lastWord = i;
            width += letter.Glyph.Advance;
            if (width > limit + Tolerance && i > start && !IsBlank(letter.Rune))
            {
                if (lastWord > start && Advance(start, lastWord) >= WordBreakFill * limit)
                    return lastWord;
                return lastBreak > start ? lastBreak : i;
            }
        }
        return letters.Count;
    }

    private float MeasureLongestWord()
    {
        float longest = 0,
            word = 0;
        foreach (var letter in letters)
        {
            if (letter.MayStartLine || IsBlank(letter.Rune))
                word = 0;
            if (!IsBlank(letter.Rune))
                word += letter.Glyph.Advance;
            longest = Math.Max(longest, word);
        }
        return longest;
    }

    private void AppendTagged(string text, FontStack fonts)
    {
        var colors = new Stack<SKColor?>([null]);
        var from = 0;
        foreach (Match tag in ColorTag().Matches(text))
        {
            Append(text.AsSpan(from, tag.Index - from), fonts, colors.Peek());
            from = tag.Index + tag.Length;
            var alpha = tag.Groups[2].Success ? Convert.ToByte(tag.Groups[2].Value, 16) : byte.MaxValue;
            if (tag.Groups[1].Success)
                colors.Push(SKColor.Parse(tag.Groups[1].Value).WithAlpha(alpha));
            else if (colors.Count > 1)
                colors.Pop();
        }
        Append(text.AsSpan(from), fonts, colors.Peek());
    }

    private void Append(ReadOnlySpan<char> text, FontStack fonts, SKColor? color)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = IsUnseen(rune) ? fonts.Find(new Rune(' ')) with { Advance = 0 } : fonts.Find(rune);
            var mayStartLine = letters.Count > 0 && LineBreaks.AllowedBetween(letters[^1].Rune, rune, phrased);
            var earlier = letters.Count > 1 ? letters[^2].Rune : (Rune?)null;
            var opens = mayStartLine && LineBreaks.OpensWord(letters[^1].Rune, rune, earlier);
            letters.Add(new Letter(rune, glyph, color, mayStartLine, opens));
        }
    }
}
