using Quorvane.Data;

namespace Purrloft.Tests.Core;

/// <summary>
/// Random input on saves kept from play, one of each mode: no error, no debt, no trap, no reward paid twice, and a
/// save that reads back the same.
/// </summary>
public sealed class MonkeyTests
{
    private const int Inputs = 300;

    public static TheoryData<string> KeptSaves => [.. MonkeyPlays.All.Select(play => play.Save)];

    [Theory]
    [MemberData(nameof(KeptSaves))]
    public void Random_input_on_a_kept_save_breaks_nothing(string save)
    {
        var play = MonkeyPlays.All.Single(play => play.Save == save);
        new Monkey(seed: 7).Play(Saves.Kept(save), Inputs, play.Visit);
    }

    [Theory]
    [MemberData(nameof(KeptSaves))]
    public void A_kept_save_reads_back_into_the_record_it_was_kept_as(string save)
    {
        using var game = TestGame.Start(Saves.Kept(save));
        var kept = File.ReadAllBytes(Path.Combine(ContentFolder.Root, "..", "tests", "saves", $"{save}.dat"));

        game.Runtime.MakeCurrent();
        Assert.Null(SaveProof.Difference(SaveRecord.Decode(kept)));
    }
}
