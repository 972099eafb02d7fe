/*
 * Pins down what the language check reports in a shown text, and that open screens follow a change
 * of language. Three table tests call static LanguageCheck methods on plain strings: each row
 * pairs a text with the one fragment to be reported, or null where nothing may be. The last test
 * needs a running game, which it brings to a named gallery screen, switches from English to
 * Japanese and then has the gallery entry judge. The tests share no state.
 */
using Purrloft.Testing.Gallery;

namespace Purrloft.Tests.Gallery;

public sealed class LanguageCheckTests
{
    /// <summary>
    /// The first offending word alone comes back, so "Gem\nBooster" gives "Gem". In the "Trade" row
    /// the tag's own "color" comes earlier yet is passed over.
    /// </summary>
    [Theory]
    [InlineData("ジェム\nブースター", null)]
    [InlineData("Gem\nBooster", "Gem")]
    [InlineData("会社<color=#D9324E>Trade</color>", "Trade")]
    [InlineData("<color=#D9324E>+12</color> Lv.30 1.25k x2 SSS", null)]
    [InlineData("NEW MAX", null)]
    [InlineData("ランク SS, 2aa", null)]
    public void It_tells_an_english_word_but_not_tags_levels_grades_or_amounts(string text, string? word) =>
        Assert.Equal(word, LanguageCheck.EnglishWord(text));

    /// <summary>
    /// Digits come back without sign, prefix or unit: "-2500" gives "2500". A grouped number
    /// doesn't end the search, so "1.500/2000" gives "2000". A null row packs many exceptions into
    /// one text, and a single false hit fails it.
    /// </summary>
    [Theory]
    [InlineData("Hasta 1140 gemas en este pase", "1140")]
    [InlineData("リッチポイント1000を達成", "1000")]
    [InlineData("<color=#2E9E4F>12000</color>", "12000")]
    [InlineData("1500/2000", "1500")]
    [InlineData("1.500/2000", "2000")]
    [InlineData("-2500", "2500")]
    [InlineData("+1200/H", "1200")]
    [InlineData("x1500", "1500")]
    [InlineData("1440min", "1440")]
    [InlineData("1440h 5m", "1440")]
    [InlineData("/3600s", "3600")]
    [InlineData("1440분", "1440")]
    [InlineData("1.140 1,140 999 12,5% 1,5k 1000kM 1000ms 2,277,475,200 1.440min 1,440h", null)]
    [InlineData(
        "104:16:18 2026-03-04 31/12/2026 18:05 Lv.1011 Nv. 2000 $1999 No.1234 1.500/2.000 -1,500 ID AB12345",
        null
    )]
    public void It_tells_a_count_written_without_its_thousands_grouped(string text, string? number) =>
        Assert.Equal(number, LanguageCheck.UngroupedNumber(text));

    /// <summary>
    /// Spanish groups by dot and takes a comma for decimals, so "1,860" is reported while "1.860"
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("+1,860", "1,860")]
    [InlineData("Hasta 2,277,475,200 monedas", "2,277,475,200")]
    [InlineData("x1.5", "1.5")]
    [InlineData("<color=#25721E>12.35k</color>", "12.35")]
    [InlineData("1.860 2.277.475.200 x1,5 12,35k 18,1818% Nv.12 1.0.3 $9.99 31/12/2026 18:05 999", null)]
    public void It_tells_a_number_in_the_english_forms_in_a_spanish_text(string text, string? number) =>
        Assert.Equal(number, LanguageCheck.EnglishNumber(text));

    /// <summary>
    /// Screens that put their texts together from names, amounts and other texts: open while the language changes,
    /// each takes the new texts at once, as a label of a key does.
    /// </summary>
    [Theory]
    [InlineData("PageShop")]
    [InlineData("PageShop-Offers")]
    [InlineData("PageSeasonalShop")]
    [InlineData("PopupShopInsufficient")]
    [InlineData("PagePackage")]
    [InlineData("PopupPiggyBank")]
    [InlineData("PopupRatioInfo")]
    [InlineData("PopupRatioInfoManager")]
    [InlineData("PopupMission")]
    [InlineData("PageRichAchieve")]
    [InlineData("PopupFactoryItemUse")]
    [InlineData("PageStageWorldMap")]
    [InlineData("PopupMessage")]
    [InlineData("PopupMessage-Save_import")]
    [InlineData("PopupSeasonalMessageTwoButton")]
    [InlineData("PageReward")]
    [InlineData("PopupRewardDetail")]
    [InlineData("PopupSeasonalMission")]
    [InlineData("PageSeasonalStatue")]
    [InlineData("PopupArcadeMachineRewardInfo")]
    [InlineData("PopupSpecialManagerInfo")]
    [InlineData("PageGacha")]
    [InlineData("PagePlantManage")]
    [InlineData("CompanyBookDetailPopup-Locked")]
    [InlineData("PageFAQ-Answer")]
    [InlineData("PopupMailBox")]
    [InlineData("PageConversation")]
    [InlineData("Scene-Lesson-Welcome")]
    [InlineData("PopupPhone-Rank")]
    [InlineData("PageSeasonalSlotRank")]
    public void An_open_screen_takes_the_new_languages_texts(string screen)
    {
        // Single throws when no entry, or more than one, bears the name, so renaming a gallery
        // entry means changing its row here.
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == screen);
        using var game = entry.Reach(Config.Language.en, GallerySet.Portrait);

        // The switch comes after the screen is reached, so texts built in English must be replaced
        // in place. The step runs just a thousandth of a second, leaving no time for a later
        // refresh.
        game.Root.SetLanguage(Config.Language.ja);
        game.Step(0.001);

        Assert.Empty(entry.LanguageFaults(game));
    }
}
