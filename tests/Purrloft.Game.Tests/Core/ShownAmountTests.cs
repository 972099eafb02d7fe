namespace Purrloft.Tests.Core;

/// <summary>The window's driver reads back the amounts that the game writes, in each of its languages.</summary>
public sealed class ShownAmountTests
{
    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.ja)]
    [InlineData(Config.Language.es)]
    public void Every_amount_the_game_writes_reads_back_as_itself(Config.Language language)
    {
        using var game = TestGame.Start();
        game.Root.SetLanguage(language);
        // Each is exact at the two decimals of its suffix, so that nothing is lost in the writing.
        BigInteger[] amounts =
        [
            0,
            7,
            130,
            999,
            1_000,
            1_590,
            12_500,
            999_990,
            1_200_000,
            3_210_000_000,
            4 * BigInteger.Pow(10, 12),
            BigInteger.Pow(10, 15),
            25 * BigInteger.Pow(10, 16),
        ];

        foreach (var amount in amounts)
        {
            var grouped = ProjectUtility.GetThousandCommaText(amount);
            var suffixed = QvUtility.CalculateMoneyToString(amount);
            Assert.Equal((grouped, amount), (grouped, ShownAmount.Read(grouped)));
            Assert.Equal((suffixed, amount), (suffixed, ShownAmount.Read(suffixed)));
        }
        // The top bar writes the whole amount, grouped.
        Assert.Equal(1_598, ShownAmount.Read(ProjectUtility.GetThousandCommaText(1_598)));
        Assert.Equal(1_234_567, ShownAmount.Read(ProjectUtility.GetThousandCommaText(1_234_567)));
        Assert.Equal(BigInteger.MinusOne, ShownAmount.Read("MAX"));
    }
}
