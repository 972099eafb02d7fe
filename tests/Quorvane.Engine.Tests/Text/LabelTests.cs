/*
 * Checks text from shaping to drawing: where lines break, how Korean particles and colour tags are
 * settled, and how labels shrink, change language and paint. Most of the wrapping tests shape a
 * sample to learn its width, shape the real text, wrap it to that width and then compare the lines
 * or one of the flags that ShapedText sets. Taking the limit from a sample in the same fonts ties
 * a case to letters and not to pixel counts. The label tests use the canvas and engine of the base
 * class.
 */
using Quorvane.Engine.Tests.Widgets;

namespace Quorvane.Engine.Tests.Text;

public sealed class LabelTests : CanvasTest
{
    [Fact]
    public void A_counter_paints_each_of_its_numbers_with_little_garbage()
    {
        // The first half warms the caches and compiles the code.
        const int Counted = 50;
        // The hundred strings, from 1001 to 1100, are made before measuring, so that their own
        // memory is not counted against the label.
        var numbers = Enumerable.Range(1001, 2 * Counted).Select(number => $"{number:N0}").ToArray();
        var counter = new Label(Plain with { Outline = 0.1f }) { Text = "1,000" };
        Screen.With(counter);
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var painted = new List<long>();
        foreach (var (place, number) in numbers.Index())
        {
            // Counts this thread's allocations alone, so the figure covers setting the text,
            // stepping and drawing, but not work done on other threads.
            var before = GC.GetAllocatedBytesForCurrentThread();
            counter.Text = number;
            Engine.Step();
            Engine.Runtime.Draw(surface.Canvas);
            if (place >= Counted)
                painted.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The median, as the drawing library's table of what it has made grows now and then, on whichever thread.
        Assert.InRange(painted.Order().ElementAt(Counted / 2), 1, 440);
    }

    /// <summary>
    /// The first text is wrapped to the width of the second, and the third shows the lines parted
    /// by bars. The space at a break belongs to neither line, and an empty line is kept. A Japanese
    /// full stop may not open a line, so in "ねこで|す。ね" the letter before it moves down too. A Korean
    /// number word stays with what it counts: the width has room for "한", yet the break comes
    /// before "한 줌". A zero-width space marks a place to break; it is gone at a line's end but
    /// stays within a line.
    /// </summary>
    [Theory]
    [InlineData("nap time now", "nap time", "nap time|now")]
    [InlineData("a\n\nb", "aaaa", "a||b")]
    [InlineData("mmmmm", "mmm", "mmm|mm")]
    [InlineData("ねこです。ね", "ねこです", "ねこで|す。ね")]
    [InlineData("고양 사무실", "고양 사무", "고양|사무실")]
    [InlineData("오락실 토큰 한 줌", "오락실 토큰 한", "오락실 토큰|한 줌")]
    [InlineData(
        "가장 좋은 집 한 채와 그 차고에 세운 차",
        "가장 좋은 집 한 채와 그",
        "가장 좋은 집 한 채와|그 차고에 세운 차"
    )]
    [InlineData("새로운 얼굴들이 연락해 올 거예요", "새로운 얼굴들이 연락해 올", "새로운 얼굴들이 연락해|올 거예요")]
    [InlineData("한 사무실", "한 사무", "한|사무실")]
    [InlineData("타워의 주인이지. 아홉 채 전부.", "타워의 주인이지. 아홉 채", "타워의 주인이지.|아홉 채 전부.")]
    [InlineData("이제 사장님도 할 수 있어요", "이제 사장님도 할", "이제 사장님도|할 수 있어요")]
    [InlineData(
        "입주사들이 차례로 여기서 회의를 해요.",
        "입주사들이 차례로 여기서 회의를",
        "입주사들이 차례로 여기서|회의를 해요."
    )]
    [InlineData("고양이 사무실", "고양이 사무", "고양이|사무실")]
    [InlineData("수염 플라자에서 열려요", "수염 플라자에서", "수염 플라자에서|열려요")]
    [InlineData(
        "물건도 준비됐으니 납품하러 가 볼까요?",
        "물건도 준비됐으니 납품하러",
        "물건도 준비됐으니|납품하러 가 볼까요?"
    )]
    [InlineData(
        "코드가 있나요? 처음이라면 PURRLOFT!",
        "코드가 있나요? 처음이라면",
        "코드가 있나요?|처음이라면 PURRLOFT!"
    )]
    [InlineData("수염 창고 Lv.7", "수염 창고", "수염 창고|Lv.7")]
    [InlineData(
        "판자를 하나씩 얹어 나무 위 집을 지어요.",
        "판자를 하나씩 얹어 나무",
        "판자를 하나씩 얹어|나무 위 집을 지어요."
    )]
    [InlineData(
        "가장 강한 매니저 다섯 명에게서 나와요",
        "가장 강한 매니저 다섯",
        "가장 강한 매니저|다섯 명에게서 나와요"
    )]
    [InlineData("두 마리 아홉 번째 고양이", "두 마리 아홉 번째", "두 마리|아홉 번째 고양이")]
    [InlineData("꽃망울 영양제 3개", "꽃망울 영양제", "꽃망울|영양제 3개")]
    [InlineData(
        "잎새 영양제와 꽃망울 영양제 10개를 받아요",
        "잎새 영양제와 꽃망울 영양제 10",
        "잎새 영양제와 꽃망울|영양제 10개를 받아요"
    )]
    [InlineData("ねこですね", "ねこです", "ねこで|すね")]
    [InlineData("さくらハウスで解放", "さくらハウ", "さくら|ハウスで|解放")]
    [InlineData("ネコほど経験値を稼ぎます", "ネコほど経験値を稼", "ネコほど経験値を|稼ぎます")]
    [InlineData("ねこ机をおきましょう", "ねこ机をおきま", "ねこ机をおきま|しょう")]
    [InlineData("ごほうびを順番に受け取りましょう", "ごほうびを順番に受け取", "ごほうびを順番に|受け取りましょう")]
    [InlineData("箱をぜんぶ積み込み中です", "箱をぜんぶ積み込", "箱をぜんぶ|積み込み中です")]
    [InlineData("秘書です。お会いできて", "秘書です。お会", "秘書です。|お会いできて")]
    [InlineData("いそがしい\u200B机", "いそがしい", "いそがしい|机")]
    [InlineData(
        "ヤシの\u200B木、\u200B船いっぱいの\u200B魚。",
        "ヤシの\u200B木、\u200B船いっぱいの",
        "ヤシの\u200B木、|船いっぱいの\u200B魚。"
    )]
    [InlineData("ふくらんだ\u200B財布です", "ふくらんだ財", "ふくらんだ|財布です")]
    [InlineData("働き手を\u200B2人\u200B住まわせよう", "働き手を2人住", "働き手を\u200B2人|住まわせよう")]
    [InlineData("1枚選んでね。1枚だけ", "1枚選んでね。1", "1枚選んでね。|1枚だけ")]
    [InlineData("製粉所: 古い作業台をレベル5に", "製粉所: 古い作業台をレベル", "製粉所: 古い作業台を|レベル5に")]
    [InlineData("ねこを5匹", "ねこを5", "ねこを|5匹")]
    [InlineData(
        "今買えばプレミアムジェム175個をすぐに！",
        "今買えばプレミアムジェム175",
        "今買えばプレミアムジェム|175個をすぐに！"
    )]
    [InlineData("ねこですね。", "ねこです", "ねこで|すね。")]
    [InlineData("ね\nこ", "ねこ", "ね|こ")]
    [InlineData("cats a", "cats", "cats|a")]
    [InlineData("para que rinda al máximo.", "para que rinda al", "para que rinda|al máximo.")]
    [InlineData("Half an hour of experience", "Half an hour of", "Half an hour|of experience")]
    [InlineData("Two hours of experience", "of experience", "Two hours|of experience")]
    [InlineData("Media hora de experiencia", "de experiencia", "Media hora|de experiencia")]
    [InlineData("come and see us all", "come and see us", "come and see|us all")]
    [InlineData(
        "임대료가 줄어요. 이 사무실의 합계: 2,444.",
        "임대료가 줄어요. 이 사무실의 합계:",
        "임대료가 줄어요. 이 사무실의|합계: 2,444."
    )]
    [InlineData(
        "임대료가 줄어요. 이 사무실의 합계: 15%",
        "임대료가 줄어요. 이 사무실의 합계:",
        "임대료가 줄어요. 이 사무실의|합계: 15%"
    )]
    [InlineData("Total so far: 2,444.", "Total so far:", "Total so|far: 2,444.")]
    [InlineData("Ocho horas de experiencia", "experiencia", "Ocho|horas de|experiencia")]
    [InlineData("Montón de fichas de juego", "Montón de", "Montón|de fichas|de juego")]
    [InlineData("Saco de fichas de juego", "de fichas", "Saco|de fichas|de juego")]
    [InlineData("Sack of Arcade Tokens", "of Arcade", "Sack|of Arcade|Tokens")]
    [InlineData("Libro de habilidad sorpresa", "de habilidad", "Libro de|habilidad|sorpresa")]
    [InlineData("we will keep the rent\nok", "we will keep the", "we will keep|the rent|ok")]
    public void Lines_break_where_the_script_allows(string text, string asWideAs, string lines)
    {
        var shaped = new ShapedText();
        shaped.Shape(asWideAs, FontStack.For("en"), tags: false);
        // The width has to be read before the next call to Shape, which replaces the sample with
        // the real text.
        var limit = shaped.Width;

        shaped.Shape(text, FontStack.For("en"), tags: false);
        shaped.Wrap(limit);

        // A line is a range of letters, so joining their runes shows exactly what the line holds,
        // including any invisible marks inside it.
        var broken = shaped.Lines.Select(line =>
            string.Concat(shaped.Letters.Take(line.Start..line.End).Select(l => l.Rune))
        );
        Assert.Equal(lines, string.Join('|', broken));
    }

    /// <summary>
    /// U+2060, the word joiner, forbids a break where it stands. It goes between the letters of
    /// short Japanese names, while Latin and Korean names, a single letter and the name of sixteen
    /// letters come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("まるた小屋", "ま\u2060る\u2060た\u2060小\u2060屋")]
    [InlineData("大きな家", "大\u2060き\u2060な\u2060家")]
    [InlineData("Log Cabin", "Log Cabin")]
    [InlineData("통나무집", "통나무집")]
    [InlineData("ひ", "ひ")]
    [InlineData("ランダムスキルブックの山ほどの束", "ランダムスキルブックの山ほどの束")]
    public void A_name_filled_into_a_sentence_is_joined_between_its_letters_of_an_unspaced_script(
        string name,
        string joined
    ) => Assert.Equal(joined, ShapedText.KeepWhole(name));

    [Fact]
    public void A_joined_name_stays_on_its_line_and_takes_no_room()
    {
        var fonts = FontStack.For("ja");
        var shaped = new ShapedText();
        shaped.Shape("おめでとうございます！まるた小屋はもうあなたのもの", fonts, tags: false);
        // The string's length serves as a number of letters, which works because each of these
        // characters is a single UTF-16 unit. The limit has room for the sentence as far as "もう".
        var limit = shaped.Advance(0, "おめでとうございます！まるた小屋はもう".Length);
        var plain = shaped.Width;

        shaped.Shape(
            $"おめでとうございます！{ShapedText.KeepWhole("まるた小屋")}はもうあなたのもの",
            fonts,
            tags: false
        );
        // Equal widths to three decimals show that the joiners add no room, so the limit measured
        // on the plain sentence also holds for the joined one.
        Assert.Equal(plain, shaped.Width, 3);
        shaped.Wrap(limit);

        var first = shaped.Lines[0];
        // The joiners are still among the letters of the line and have to be removed before
        // comparing with the plain name.
        var text = string.Concat(shaped.Letters.Take(first.Start..first.End).Select(l => l.Rune)).Replace("\u2060", "");
        Assert.StartsWith("おめでとうございます！まるた小屋", text);
        Assert.False(shaped.BreaksInsideWord);
    }

    /// <summary>
    /// Breaking "ねこですね" before "すね" is an ordinary break and is not told. The flag is set when a
    /// single long word, such as five m's in the room of three, has to be cut.
    /// </summary>
    [Theory]
    [InlineData("mmmmm", "mmm", true)]
    [InlineData("ランダムスキルブック", "ランダムスキル", true)]
    [InlineData("nap time now", "nap time", false)]
    [InlineData("ねこですね", "ねこです", false)]
    public void A_word_too_long_for_its_line_is_told_where_it_is_broken(string text, string asWideAs, bool broken) =>
        Assert.Equal(broken, WrappedAsWideAs(text, asWideAs, "ja").BreaksInsideWord);

    /// <summary>
    /// The flag depends on whether an earlier break was there to use. "영양제 3개" has none and is
    /// parted, but with "꽃망울" in front the line breaks before "영양제" and the pair stays together.
    /// </summary>
    [Theory]
    [InlineData("다섯 명에게서", "다섯 명", true)]
    [InlineData("고양이 매니저 다섯 명에게서", "고양이 매니저 다섯 명", false)]
    [InlineData("오락실 토큰 한 줌", "오락실 토큰 한", false)]
    [InlineData("영양제 3개", "영양제", true)]
    [InlineData("꽃망울 영양제 3개", "꽃망울 영양제", false)]
    public void Korean_words_parted_for_want_of_room_are_told(string text, string asWideAs, bool parted) =>
        Assert.Equal(parted, WrappedAsWideAs(text, asWideAs, "ko").PartsKoreanWords);

    /// <summary>
    /// "レベル5に" alone has to be cut before the 5, which is told. With "古い作業台を" in front, the break
    /// moves ahead of "レベル". An amount such as "175個" may stand apart from the word before it, so
    /// that is not told.
    /// </summary>
    [Theory]
    [InlineData("レベル5に", "レベル", true)]
    [InlineData("古い作業台をレベル5に", "古い作業台をレベル", false)]
    [InlineData("ジェム175個", "ジェム", false)]
    public void A_number_parted_for_want_of_room_from_the_word_it_numbers_is_told(
        string text,
        string asWideAs,
        bool parted
    ) => Assert.Equal(parted, WrappedAsWideAs(text, asWideAs, "ja").PartsANumber);

    /// <summary>The text wrapped to lines as wide as another text of the same language.</summary>
    private static ShapedText WrappedAsWideAs(string text, string asWideAs, string language)
    {
        // One object shapes both texts with the same fonts, so the sample's width is a fair limit.
        // Wrapping comes last, as it works on the text shaped most recently.
        var shaped = new ShapedText();
        shaped.Shape(asWideAs, FontStack.For(language), tags: false);
        var limit = shaped.Width;
        shaped.Shape(text, FontStack.For(language), tags: false);
        shaped.Wrap(limit);
        return shaped;
    }

    /// <summary>
    /// A Spanish line gives up a little word at its end: "de" moves down to make "de muebles." It
    /// stays in the row of m's, since "de" with nine of them is wider than the line, which has room
    /// for eight and "de". A text that fits on one line keeps its last word, and the English row
    /// may end on "a".
    /// </summary>
    [Theory]
    [InlineData(
        "es",
        "Faltan muebles: la empresa paga un 30 % menos.",
        "Faltan muebles: la empresa paga un",
        "Faltan muebles: la empresa paga|un 30 % menos."
    )]
    [InlineData(
        "es",
        "Sube de nivel la oficina y gana más renta cada día.",
        "Sube de nivel la oficina y",
        "Sube de nivel la oficina|y gana más renta|cada día."
    )]
    [InlineData("es", "Ve a la tienda de muebles.", "Ve a la tienda de", "Ve a la tienda|de muebles.")]
    [InlineData(
        "es",
        "Mira el anuncio de mi empresa y este bono es tuyo.",
        "Mira el anuncio de mi",
        "Mira el anuncio|de mi empresa|y este bono es tuyo."
    )]
    [InlineData("es", "Lleva la caja a la oficina nueva.", "Lleva la caja a la", "Lleva la caja a|la oficina nueva.")]
    [InlineData("es", "mmmmmmmm de mmmmmmmmm", "mmmmmmmm de", "mmmmmmmm de|mmmmmmmmm")]
    [InlineData("es", "Un gato a", "Un gato a", "Un gato a")]
    [InlineData("en", "Buy a desk and see a cat come in.", "Buy a desk and see a", "Buy a desk and see a|cat come in.")]
    public void A_line_ends_on_a_little_word_only_where_its_language_lets_it_or_no_line_is_spare(
        string language,
        string text,
        string asWideAs,
        string lines
    )
    {
        var shaped = WrappedAsWideAs(text, asWideAs, language);

        var broken = shaped.Lines.Select(line =>
            string.Concat(shaped.Letters.Take(line.Start..line.End).Select(l => l.Rune))
        );
        Assert.Equal(lines, string.Join('|', broken));
    }

    /// <summary>
    /// Six words with a long one left alone are told, but five are not. In "a b c d e f" the last
    /// word is short enough for another to join it, so nothing is alone for want of room.
    /// </summary>
    [Theory]
    [InlineData("a b c d e mmmmmmmm", "a b c d e", true)]
    [InlineData("b c d e mmmmmmmm", "b c d e", false)]
    [InlineData("a b c d e f", "a b c d e", false)]
    public void A_sentence_that_leaves_a_word_alone_for_want_of_room_is_told(
        string text,
        string asWideAs,
        bool alone
    ) => Assert.Equal(alone, WrappedAsWideAs(text, asWideAs, "en").LeavesWidow);

    /// <summary>
    /// With three words ahead of it, a lone "열려요" is told; with two it is not. The ending counts as
    /// well: "가 볼까요?" is told and the same words without the question mark are not, and "2,444." is
    /// told while "(2,444)" is not.
    /// </summary>
    [Theory]
    [InlineData("고양이들이 사무실에서 일을 해요", "고양이들이 사무실에서 일을", false)]
    [InlineData("고양이들이 사무실에서 해요", "고양이들이 사무실에서", false)]
    [InlineData("가나 다 플라자에서 열려요", "가나 다 플라자에서", true)]
    [InlineData("수염 플라자에서 열려요", "수염 플라자에서", false)]
    [InlineData("가나 다 플라자에서 2,444.", "가나 다 플라자에서", true)]
    [InlineData("가나 다 플라자에서 (2,444)", "가나 다 플라자에서", false)]
    [InlineData("가나 다 플라자에서 가 볼까요?", "가나 다 플라자에서", true)]
    [InlineData("가나 다 플라자에서 가 볼까요", "가나 다 플라자에서", false)]
    [InlineData("가나 다 플라자에서 PURRLOFT!", "가나 다 플라자에서", true)]
    public void A_korean_sentence_that_leaves_a_short_word_alone_is_told(string text, string asWideAs, bool alone) =>
        Assert.Equal(alone, WrappedAsWideAs(text, asWideAs, "ko").LeavesKoreanWidow);

    [Fact]
    public void A_lone_character_that_no_break_can_keep_company_is_told()
    {
        var shaped = new ShapedText();
        shaped.Shape("必", FontStack.For("ja"), tags: false);
        var limit = shaped.Width;

        shaped.Shape("必要", FontStack.For("ja"), tags: false);
        // The limit is the width of one character, so the two must part and no other break could
        // help.
        shaped.Wrap(limit);

        Assert.True(shaped.LeavesLoneLetter);
        // Wrapping again needs no new shaping, and the flag must follow the latest wrap: at twice
        // the width both characters fit on one line.
        shaped.Wrap(limit * 2);
        Assert.False(shaped.LeavesLoneLetter);
    }

    /// <summary>
    /// The sound that ends the word decides. A final consonant takes the first form and a vowel the
    /// second, but a final ㄹ takes "로", as in "길로". Digits go by their Korean reading, so 3 (삼)
    /// takes "이" and 2 (이) takes "가", and a longer number goes by its end: 1,724 takes "예요". After
    /// Latin letters both forms stay, and brackets that hold no particle are left alone.
    /// </summary>
    [Theory]
    [InlineData("공장을(를) 열어요", "공장을 열어요")]
    [InlineData("하우스을(를) 사면", "하우스를 사면")]
    [InlineData("별이(가) 떴어요", "별이 떴어요")]
    [InlineData("고양이이(가) 와요", "고양이가 와요")]
    [InlineData("집(으)로, 길(으)로, 밤(으)로", "집으로, 길로, 밤으로")]
    [InlineData("카페와(과) 공원은(는)", "카페와 공원은")]
    [InlineData("SSS을(를) 넘어", "SSS을(를) 넘어")]
    [InlineData("3이(가), 2이(가), 10(으)로, 7(으)로, 6(으)로", "3이, 2가, 10으로, 7로, 6으로")]
    [InlineData("68이에요(예요), 1,724이에요(예요), 하우스이에요(예요)", "68이에요, 1,724예요, 하우스예요")]
    [InlineData("(주) 고양이", "(주) 고양이")]
    public void A_filled_in_Korean_word_keeps_the_one_particle_that_follows_it(string both, string settled) =>
        Assert.Equal(settled, KoreanParticles.Settle(both));

    [Fact]
    public void Colour_tags_nest_and_anything_else_in_brackets_is_text()
    {
        var shaped = new ShapedText();

        shaped.Shape(
            """<color=#FF0000>a<color="#0000ff">b</color>c</color></color><3""",
            FontStack.For("en"),
            tags: true
        );

        // Five letters remain: a, b, c and the "<3" at the end. Closing the blue tag brings back
        // the red around it, the surplus closing tag leaves no letter behind, and quotes or small
        // letters in a colour make no difference.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Red, null, null], shaped.Letters.Select(l => l.Color));
    }

    [Fact]
    public void A_line_shrinks_to_fit_and_says_when_it_no_longer_can()
    {
        var label = Screen.AddChild(new Label(Plain) { Text = "Catnip Valley" });
        // Read before a width is set, while the text still has its natural size.
        var natural = label.TextRect.Width;

        label.Width = natural * 0.7f;
        Assert.False(label.IsClipped);
        // At seven tenths the text is scaled down to fill the width, within one unit. At four
        // tenths it would have to become smaller than the label allows, so it is clipped instead.
        Assert.Equal(natural * 0.7f, label.TextRect.Width, 1.0);

        label.Width = natural * 0.4f;
        Assert.True(label.IsClipped);
    }

    [Fact]
    public void A_key_a_key_in_its_placeholders_and_a_composed_text_follow_the_language_but_a_plain_text_stays()
    {
        var texts = TextSource.Current;
        // The resolver reads the language at each call, so the same key gives another text once
        // the language changes. A key other than "town" gives the sentence with the two
        // placeholders.
        texts.Use(key =>
            (key, texts.Language == "es") switch
            {
                ("town", false) => "town",
                ("town", true) => "pueblo",
                (_, false) => "{0} cats in {1}",
                (_, true) => "{0} gatos en {1}",
            }
        );
        // The first label is hidden, and it must follow the change of language all the same.
        var (keyed, composed, plain) = (new Label(Plain).Hidden(), new Label(Plain), new Label(Plain));
        // The second argument is itself a key, so the label has to look up both the sentence and
        // the word that goes into it: "3 cats in town" becomes "3 gatos en pueblo".
        keyed.Format("cats", 3, new TextKey("town"));
        composed.Compose(() => $"1. {texts.Resolve("town", [])}");
        plain.Compose(() => texts.Resolve("town", []));
        // Setting the text directly replaces the composed one, so the later change of language
        // must not bring "pueblo" back.
        plain.Text = "Tom";
        Assert.Equal(("3 cats in town", "1. town"), (keyed.Text, composed.Text));

        texts.SetLanguage("es");

        Assert.Equal(("3 gatos en pueblo", "1. pueblo", "Tom"), (keyed.Text, composed.Text, plain.Text));
    }

    [Fact]
    public void A_phrase_mark_takes_no_room_when_drawn_either()
    {
        var label = Screen.AddChild(new Label(Plain with { Color = SKColors.White }) { Text = "寮に2人を" });
        // Taken before the mark is added, so the two pictures differ by the zero-width space
        // alone.
        var unmarked = DrawnPixels();

        label.Text = "寮に\u200B2人を";

        Assert.True(unmarked.SequenceEqual(DrawnPixels()), "The mark moved the letters after it.");
    }

    private uint[] DrawnPixels()
    {
        Engine.Step();
        using var image = Engine.Runtime.Renderer.Screenshot();
        using var pixels = image.PeekPixels();
        // The span points into the image's own memory, which is released on return, so the pixels
        // are copied out. The step at the top lets a changed text reach the screen first.
        return pixels.GetPixelSpan<uint>().ToArray();
    }

    /// <summary>
    /// The line break has no glyph of its own but is not reported, and "ñ" is found in a font. What
    /// remains is a character from a private range.
    /// </summary>
    [Fact]
    public void Only_a_character_that_no_font_has_is_missing() =>
        Assert.Equal("\U0010FFF0", new Label(Plain) { Text = "ñ\n\U0010FFF0" }.MissingGlyphs);
}
