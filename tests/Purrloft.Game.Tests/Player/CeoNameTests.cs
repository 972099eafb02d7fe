/*
 * Builds a CeoData for every row of CeoInfo, after setting the language, and checks that the unset
 * names all differ and that a name given explicitly replaces the default one.
 */
using Purrloft.Player;

namespace Purrloft.Tests.Player;

public sealed class CeoNameTests
{
    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.ja)]
    public void Each_ceo_goes_by_a_name_of_its_own_until_renamed(Config.Language language)
    {
        using var game = TestGame.Start();
        game.Root.SetLanguage(language);
        var ceos = Tables.Get<CeoInfo>().DataList.Select(row => row.idx).ToList();

        var names = ceos.Select(ceo => new CeoData { CeoIdx = ceo }.CeoName).ToList();

        Assert.Equal(ceos.Count, names.Distinct().Count());
        Assert.Equal("Tom", new CeoData { CeoIdx = ceos[^1], CeoName = "Tom" }.CeoName);
    }
}
