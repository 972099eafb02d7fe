using Purrloft.Testing.Gallery;

namespace Purrloft.Tests.Gallery;

public sealed class LanguageCheckTests
{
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
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == screen);
        using var game = entry.Reach(Config.Language.en, GallerySet.Portrait);

        game.Root.SetLanguage(Config.Language.ja);
        game.Step(0.001);

        Assert.Empty(entry.LanguageFaults(game));
    }
}
