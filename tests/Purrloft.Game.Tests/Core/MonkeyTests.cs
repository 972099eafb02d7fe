namespace Purrloft.Tests.Core;

/// <summary>Random input on saves kept from play: no error, no debt, no trap, and a save that reads back the same.</summary>
public sealed class MonkeyTests
{
    private const int Inputs = 300;

    [Theory]
    [InlineData("early")]
    [InlineData("middle")]
    [InlineData("late")]
    public void Random_input_on_a_kept_save_breaks_nothing(string save) =>
        new Monkey(seed: 7).Play(Saves.Kept(save), Inputs);

    [Fact]
    public void Random_input_in_the_factory_breaks_nothing() =>
        new Monkey(seed: 7).Play(Saves.FactoryBusy, Inputs, game => game.EnterFactory());
}
