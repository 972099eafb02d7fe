namespace Purrloft.Tests.Core;

/// <summary>
/// Each kept save still stands where it was kept for, on the tables as they are now: a change of a season's dates, of
/// the week's events or of the tarot's cooldown would leave the monkey playing something else than its play names.
/// </summary>
public sealed class KeptSaveTests
{
    private const int SecondRegionStage = 7;
    private const int FinalStage = 12;

    /// <summary>The saves of an end are kept this long before it, less a few minutes of play.</summary>
    private static readonly TimeSpan EndKept = TimeSpan.FromMinutes(40);

    public static TheoryData<string, string> Saves =>
        new()
        {
            { "early", "the first region" },
            { "middle", "the second region" },
            { "late", "the final stage" },
            { "factory", "the factory at work" },
            { "town", "a season early on" },
            { "season-end", "a season's last minutes" },
            { "event", "a special day beside the week's event" },
            { "event-end", "the week's event's last minutes" },
            { "tarot", "the tarot's cooldown" },
            { "auction", "the auction under way" },
        };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_kept_save_stands_where_it_was_kept_for(string save, string where)
    {
        using var game = TestGame.Start(Testing.Saves.Kept(save));
        game.Runtime.MakeCurrent();
        var now = TimeSystem.GetCurTime();
        var stage = game.Player.mainData.MaxRegionData.StageData.StageIdx;
        var seasonLeft = game.Season.NowSeasonScheduleInfo?.Endtime - now;
        var eventLeft = game.OneTimeEvent.CurIdx > 0 ? game.OneTimeEvent.GetEndTime() - now : (TimeSpan?)null;
        var stands = save switch
        {
            "early" => stage < SecondRegionStage,
            "middle" => stage is >= SecondRegionStage and < FinalStage,
            "late" => stage == FinalStage,
            "factory" => game.Factory.isFactoryOpen
                && game.Player.FactoryData.Factoris.Count(building => building.LevelProperty.Value > 0) > 1,
            "town" => seasonLeft > EndKept && game.Season.NowSeasonInfoIdx.Value > 0,
            "season-end" => seasonLeft > TimeSpan.Zero && seasonLeft < EndKept,
            "event" => game.Root.SpecialDaySystem.CurIdx > 0 && eventLeft > TimeSpan.Zero,
            "event-end" => eventLeft > TimeSpan.Zero && eventLeft < EndKept,
            "tarot" => game.Root.TarotSystem.RemainTarotResetTimeProperty.Value > 0,
            "auction" => game.Root.SpecialDaySystem.CurIdx > 0 && game.AuctionData.AuctionScore > 0,
            _ => throw new ArgumentException(save),
        };

        Assert.True(
            stands,
            $"The {save} save no longer shows {where} on {now:u}: stage {stage}, season left {seasonLeft}, "
                + $"week's event {game.OneTimeEvent.CurIdx} left {eventLeft}, special day {game.Root.SpecialDaySystem.CurIdx}."
        );
    }
}
