using static Purrloft.Core.Config;

namespace Purrloft.Shop;

// The seasonal shop's free coin: a few a day, each after an advert, with a pause between two.
public sealed partial class ShopSystem
{
    /// <summary>Restores the free coin's countdown; a new day starts the count again.</summary>
    public void SetSeasonalFreeItem()
    {
        var now = TimeSystem.GetCurTime();
        SeasonalResetTime = RecordTime(RecordKeys.SeasonalFreeCoinResetTime) ?? default;
        if (SeasonalResetTime == default || SeasonalResetTime <= now)
        {
            SeasonalResetTime = ProjectUtility.GetNextResetTime(now);
            Player.SetRecordValue(RecordKeys.SeasonalFreeCoinResetTime, SeasonalResetTime.Ticks);
            Player.SetRecordValue(RecordKeys.SeasonalFreeCoinViewCount, 0);
            Player.SetRecordValue(RecordKeys.SeasonalFreeCoinViewTime, -1);
        }
        SeasonalNextTime =
            Player.GetRecordValue(RecordKeys.SeasonalFreeCoinViewCount) < SeasonalFreeCoinsADay
                ? RecordTime(RecordKeys.SeasonalFreeCoinViewTime) ?? default
                : SeasonalResetTime;
        RemainSeasonalCoinTime.Value = SecondsToSeasonalCoin(now);
        Game.GameNotification.UpdateNotification(NotificationCategory.SeasonalArcadeMachineFreeCoin);
    }

    /// <summary>Counts a coin taken after its advert, and sets when the next one comes.</summary>
    public void ConsumeSeasonalFreeCoin()
    {
        var now = TimeSystem.GetCurTime();
        var count = Math.Max(0, Player.GetRecordValue(RecordKeys.SeasonalFreeCoinViewCount)) + 1;
        Player.SetRecordValue(RecordKeys.SeasonalFreeCoinViewCount, count);
        if (count < SeasonalFreeCoinsADay)
        {
            SeasonalNextTime = now.AddSeconds(seasonal_shop_free_coin_cooltime);
            Player.SetRecordValue(RecordKeys.SeasonalFreeCoinViewTime, SeasonalNextTime.Ticks);
        }
        else
        {
            if (SeasonalResetTime == default || SeasonalResetTime <= now)
            {
                SeasonalResetTime = ProjectUtility.GetNextResetTime(now);
                Player.SetRecordValue(RecordKeys.SeasonalFreeCoinResetTime, SeasonalResetTime.Ticks);
            }
            SeasonalNextTime = SeasonalResetTime;
        }
        RemainSeasonalCoinTime.Value = SecondsToSeasonalCoin(now);
        Game.GameNotification.UpdateNotification(NotificationCategory.SeasonalArcadeMachineFreeCoin);
    }

    /// <summary>The coins that an advert may bring in one day.</summary>
    public static int SeasonalFreeCoinsADay =>
        Tables.Get<ShopGoods>().GetData(SeasonalFreeCoinGoodsIdx)?.cost_value ?? 0;

    private void TickSeasonalFreeCoin(DateTime now)
    {
        if (SeasonalNextTime == default)
        {
            RemainSeasonalCoinTime.Value = -1;
            return;
        }
        RemainSeasonalCoinTime.Value = now.SecondsUntil(SeasonalNextTime);
        if (RemainSeasonalCoinTime.Value < 0 && now > SeasonalResetTime)
            SetSeasonalFreeItem();
    }

    /// <summary>Whole seconds to the next coin; below 0, and at most the lowest value, while one is ready.</summary>
    private int SecondsToSeasonalCoin(DateTime now) =>
        SeasonalNextTime == default ? int.MinValue : now.SecondsUntil(SeasonalNextTime);
}
