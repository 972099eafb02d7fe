/*
 * Puts one text into the tables in two languages and checks that Localize follows the language set
 * at the time of the call, and that an unknown key gives "empty!!" plus the key along with an
 * error.
 */
namespace Purrloft.Tests.DataTables;

public class LocalizeTests
{
    [Fact]
    public void Texts_follow_the_language_and_an_unknown_key_is_an_error()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        Tables.Instance.SetRows(
            new LocalizeData
            {
                idx = "naps",
                en = "{0} naps",
                es = "{0} siestas",
            }
        );
        Assert.Equal("3 naps", Localize.Format("naps", 3));

        Game.SetLanguage(Config.Language.es);
        game.ExpectError("walks");

        Assert.Equal("3 siestas", Localize.Format("naps", 3));
        Assert.Equal("empty!!walks", Localize.Text("walks"));
    }
}
