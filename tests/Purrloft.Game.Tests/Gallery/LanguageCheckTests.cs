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
}
