using System.Globalization;
using Purrloft.Hud.Screens;

namespace Purrloft.Tests.Core;

public class NumberFormsTests
{
    /// <summary>A Spanish player reads "1,200" as one and a fifth: the game groups with a point and writes a decimal comma.</summary>
    [Theory]
    [InlineData(
        Config.Language.en,
        "1,234,567",
        "12.35k",
        "5m 2.5b 7t 3aa",
        "1.5",
        "2026-12-31",
        "2026-12-31 18:05",
        "+7,200 x1,100.5% 1,500/2,000"
    )]
    [InlineData(
        Config.Language.ja,
        "1,234,567",
        "12.35k",
        "5m 2.5b 7t 3aa",
        "1.5",
        "2026-12-31",
        "2026-12-31 18:05",
        "+7,200 x1,100.5% 1,500/2,000"
    )]
    // A Spanish "5m" reads as cinco mil: millions are M, thousands of millions kM, and a billón B.
    [InlineData(
        Config.Language.es,
        "1.234.567",
        "12,35k",
        "5M 2,5kM 7B 3aa",
        "1,5",
        "31/12/2026",
        "31/12/2026 18:05",
        "+7.200 x1.100,5% 1.500/2.000"
    )]
    public void Numbers_and_dates_are_written_the_way_the_language_writes_them(
        Config.Language language,
        string grouped,
        string money,
        string large,
        string fraction,
        string date,
        string dateAndTime,
        string counts
    )
    {
        using var game = TestGame.Start();
        game.Root.SetLanguage(language);
        var moment = new DateTime(2026, 12, 31, 18, 5, 0);

        Assert.Equal(grouped, ProjectUtility.GetThousandCommaText(1234567));
        Assert.Equal(money, QvUtility.CalculateMoneyToString(12345));
        Assert.Equal(
            large,
            string.Join(
                ' ',
                new[] { "5e6", "2.5e9", "7e12", "3e15" }.Select(amount =>
                    QvUtility.CalculateMoneyToString(new BigInteger(double.Parse(amount, CultureInfo.InvariantCulture)))
                )
            )
        );
        Assert.Equal(fraction, QvUtility.CalculateMoneyToString_PerMile(1500));
        Assert.Equal($"{fraction}%", Localize.Format("str_offline_popup_tag", 1.5f));
        // A label fills its key's placeholders as Localize.Format does: the offline bonus reads "102,5%" in Spanish.
        var label = Theme.Small();
        label.Format("str_offline_popup_tag", 1.5f);
        Assert.Equal($"{fraction}%", label.Text);
        Assert.Equal(
            $"-{fraction}%",
            ProjectUtility.GetAbilityValueString(Purrloft.Companies.AbilitySystem.AbilityType.DecreaseUpgradePrice, 150)
        );
        Assert.Equal(
            counts,
            string.Join(
                ' ',
                ProjectUtility.GetAbilityValueString(Purrloft.Companies.AbilitySystem.AbilityType.AddGem, 7200),
                ProjectUtility.GetAbilityValueString(Purrloft.Companies.AbilitySystem.AbilityType.AddReward, 100050),
                ProjectUtility.GetCountOfText(1500, 2000)
            )
        );
        Assert.Equal(date, NumberForms.Date(moment));
        Assert.Equal(dateAndTime, NumberForms.DateAndTime(moment));
    }

    /// <summary>The bar is written the Spanish way as soon as the language changes, before the money moves again.</summary>
    [Fact]
    public void The_money_bar_groups_thousands_with_a_point_once_the_game_speaks_spanish()
    {
        using var game = TestGame.Start();
        var hud = game.WaitForScreen<HUDTotal>();
        game.Stage.Money.Value = 48270;
        game.Player.SyncHUDCurrency(Config.CurrencyID.Money);
        game.Wait(2);
        Assert.Equal("48,270", hud.CurrencyHud.MoneyRoot.Counter.Text);

        game.Root.SetLanguage(Config.Language.es);
        game.WaitFrames(2);

        Assert.Equal("48.270", hud.CurrencyHud.MoneyRoot.Counter.Text);
    }

    /// <summary>The exact money shown while a building is bought is written again in Spanish when the language changes.</summary>
    [Fact]
    public void The_money_read_out_follows_a_change_of_language()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var hud = game.WaitForScreen<HUDTotal>();
        game.Stage.Money.Value = 1736144;
        hud.CurrencyHud.ShowMoneyEffect(region: 1);
        Assert.Equal("1,736,144", hud.CurrencyHud.MoneyRoot.ReadOut.Text);

        game.Root.SetLanguage(Config.Language.es);
        game.WaitFrames(2);

        Assert.Equal("1.736.144", hud.CurrencyHud.MoneyRoot.ReadOut.Text);
    }
}
