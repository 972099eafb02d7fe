using System.Globalization;
using Purrloft.Seasons;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const string SeasonDateFormat = "yyyy-MM-dd HH:mm:ss";
    private static readonly TimeSpan SeasonStartedAgo = TimeSpan.FromDays(1);
    private static readonly TimeSpan SeasonLeft = TimeSpan.FromDays(9);

    public SeasonalSystem Season => Root.SeasonalSystem;

    /// <summary>The stage of the season being played.</summary>
    public SeasonalStageData Town => SeasonalHelper.SeasonalStageData ?? throw new TestFailure("No season is active.");

    /// <summary>Makes the calendar's first season run around the clock, alone, and seasons open.</summary>
    public void RunSeasonNow()
    {
        var first = Tables.Get<SeasonalInfo>().DataList.First();
        var clock = Host.DeviceTime.DateTime;
        var (start, end) = (clock - SeasonStartedAgo, clock + SeasonLeft);
        Tables.ReplaceRows(
            first with
            {
                start_date = start.ToString(SeasonDateFormat, CultureInfo.InvariantCulture),
                end_date_a = end.ToString(SeasonDateFormat, CultureInfo.InvariantCulture),
                end_date_b = end.ToString(SeasonDateFormat, CultureInfo.InvariantCulture),
            }
        );
        Unlock(Config.ContentsOpenType.seasonal_pre_open);
        Unlock(Config.ContentsOpenType.seasonal_open);
    }

    /// <summary>The statue's offer, which greets the first visit to a town, was seen on an earlier one.</summary>
    public void SawStatueOffer() =>
        Root.UserData.SetRecordValue(
            Config.RecordKeys.PackagePopupFirstView,
            1,
            Seasons.Screens.PageSeasonalStatue.StatuePackageIdx
        );

    /// <summary>A new game whose first season runs now, played in its town with <paramref name="moneyPerMile"/> of its money.</summary>
    public static TestGame StartInTown(BigInteger moneyPerMile)
    {
        var game = Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Hold(SeasonalDef.E_CurrencyType.Money, moneyPerMile);
        return game;
    }

    /// <summary>Goes into the running season's town and waits until its economy runs.</summary>
    public void EnterTown()
    {
        Runtime.MakeCurrent();
        HaveSeenSeasonOffers();
        Season.Init();
        Season.ReqEnterSeasonalStage(Season.NowSeasonInfoIdx.Value);
        WaitUntil(() => Season.bPlaySeasonalGame.Value && !Root.IsLoadingShown);
    }

    /// <summary>Waits for the notices that arriving in the town brings, such as a mission met on arrival, to leave again.</summary>
    public void LetNoticesPass() =>
        WaitUntil(() => Root.UISystem.GetUI<PopupToastmessage>() is not { Active: true }, timeout: 10);

    /// <summary>Marks the season's new-start offer as shown today, so that its page keeps out of a test's way.</summary>
    public void HaveSeenSeasonOffers()
    {
        const int newStart = Purrloft.Shop.ShopSystem.SeasonalNewStartPackageIdx;
        Player.SetRecordValue(Config.RecordKeys.PackagePopupFirstView, 1, newStart);
        Player.SetRecordValue(Config.RecordKeys.SeasonalNewStartPackagePopupResetTime, DateTime.MaxValue.Ticks);
    }

    /// <summary>Back to the office, as the town's own button does once asked.</summary>
    public void LeaveTown()
    {
        Runtime.MakeCurrent();
        Season.ReqExitSeasonalStage();
        WaitUntil(() => Root.CurGameType == GameType.Main && !Root.IsLoadingShown);
    }

    /// <summary>Sets a seasonal currency of the town, in thousandths.</summary>
    public void Hold(SeasonalDef.E_CurrencyType type, BigInteger perMile)
    {
        var idx = SeasonalHelper.GetSeasonCurrencyIdx(type);
        SeasonalHelper.DecreaseHasCurrency_PerMile(idx, SeasonalHelper.GetHasCurrencyValue_PerMile(idx));
        SeasonalHelper.IncreaseHasCurrency_PerMile(idx, perMile);
    }
}
