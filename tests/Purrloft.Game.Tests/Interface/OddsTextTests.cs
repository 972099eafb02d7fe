/*
 * Checks how a chance in percent is written: 25 in 110 is 22.727 and reads 22.73%, while 0.004
 * would round to nought and so reads <0.01%.
 */
namespace Purrloft.Tests.Interface;

public sealed class OddsTextTests
{
    [Theory]
    [InlineData(25f / 110 * 100, "22.73%")]
    [InlineData(35f, "35%")]
    [InlineData(12.5f, "12.5%")]
    [InlineData(100f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(0.004f, "<0.01%")]
    [InlineData(0.006f, "0.01%")]
    public void A_chance_reads_in_at_most_two_decimals_and_a_winnable_prize_never_reads_nought(
        float percent,
        string text
    ) => Assert.Equal(text, OddsText.Percent(percent));
}
