using System.Globalization;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const string DayFormat = "MM-dd HH:mm";

    public Purrloft.Events.AuctionSystem Auction => Root.AuctionSystem;

    public AuctionData AuctionData => Player.AuctionData;

    /// <summary>A special day that runs from two days ago for twelve more, greeted and entered, its guide read.</summary>
    /// <param name="left">How long the day still runs, when not twelve days.</param>
    public void OnSpecialDay(int day, TimeSpan? left = null)
    {
        var row = Tables.Get<SpecialDayInfo>().Require(day) with
        {
            start_time = Now.AddDays(-2).ToString(DayFormat, CultureInfo.InvariantCulture),
            end_time = (Now + (left ?? TimeSpan.FromDays(12))).ToString(DayFormat, CultureInfo.InvariantCulture),
        };
        Tables.ReplaceRows(row);
        Unlock(Config.ContentsOpenType.specialday_open);
        Root.SpecialDaySystem.Init(reset: false);
        GreetSpecialDay();
        Player.SpecialDayData.FirstGuideView = true;
        Player.SpecialDayData.SpecialDayIdx = day;
        Player.SpecialDayData.SpecialDayYear = Root.SpecialDaySystem.GetStartTimeYear();
    }

    /// <summary>Five managers at the levels given, the first the strongest bidder.</summary>
    public void GiveBidders(params int[] levels)
    {
        Unlock(Config.ContentsOpenType.manager);
        foreach (var (i, level) in levels.Index())
            GiveCardAt(RentManager + i, level);
    }
}
