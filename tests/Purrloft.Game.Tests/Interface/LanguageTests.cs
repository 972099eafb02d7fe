/*
 * Checks that an open screen follows a change of language: one game switches with the upgrade
 * pop-up open, a second switches before opening it, and both must show the same texts.
 */
using Purrloft.Office.Screens;

namespace Purrloft.Tests.Interface;

public class LanguageTests
{
    [Fact]
    public void A_language_change_redraws_the_open_screens_as_if_they_had_been_opened_in_it()
    {
        using var switched = TestGame.Start(Saves.EmptyOffice);
        var before = TextsOf(OpenUpgrade(switched));
        switched.Root.SetLanguage(Config.Language.es);
        switched.WaitFrames(2);
        var after = TextsOf(switched.WaitForScreen<PopupOfficeUpgrade>());

        using var fresh = TestGame.Start(Saves.EmptyOffice);
        fresh.Root.SetLanguage(Config.Language.es);
        var opened = TextsOf(OpenUpgrade(fresh));

        // Without this, the test would also pass if the switch changed no text in either game.
        Assert.NotEqual(before, after);
        Assert.Equal(opened, after);
    }

    private static PopupOfficeUpgrade OpenUpgrade(TestGame game)
    {
        PopupOfficeUpgrade.Open(1);
        game.WaitFrames(2);
        return game.WaitForScreen<PopupOfficeUpgrade>();
    }

    private static string[] TextsOf(UIBase screen) =>
        [.. screen.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0)];
}
