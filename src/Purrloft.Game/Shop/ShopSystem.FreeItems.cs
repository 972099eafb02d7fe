using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Shop;

// Goods given away on a timer: free items, the seasonal free coin and the advert manager box.
public sealed partial class ShopSystem
{
    private const int FreeCostType = 3;

    /// <summary>The seasonal free coin; its cost value is the coins a day.</summary>
    public const int SeasonalFreeCoinGoodsIdx = 20001;

    /// <summary>Restores the free items' countdowns from the save.</summary>
    public void SetFreeItems()
    {
        FreeItemTimes.Clear();
        var now = TimeSystem.GetCurTime();
        foreach (var row in Tables.Get<ShopGoods>().DataList.Where(row => row.cost_type == FreeCostType))
        {
            if (!Data.FreeTimes.TryGetValue(row.idx, out var time))
                Data.FreeTimes[row.idx] = time = default;
            var left = time == default ? -1 : now.SecondsUntil(time);
            FreeItemTimes[row.idx] = new ReactiveProperty<int>(left < 0 ? -1 : left);
        }
        UpdateFreeBadges();
    }

    /// <summary>Starts a free item's cooldown once it has been taken; the cell grants it.</summary>
    public void GetFreeItem(int idx, Action? cb)
    {
        var cooldown = Tables.Get<ShopGoods>().Require(idx).cost_value;
        Data.FreeTimes[idx] = TimeSystem.GetCurTime().AddSeconds(cooldown);
        if (FreeItemTimes.TryGetValue(idx, out var timer))
            timer.Value = cooldown;
        else
            FreeItemTimes[idx] = new ReactiveProperty<int>(cooldown);
        Player.Save(false);
        UpdateFreeBadges();
        Analytics.Send("m_free_prod", [Analytics.Stage, Analytics.MainStage, new("idx", idx), Analytics.Level]);
        cb?.Invoke();
    }

    /// <summary>A free item can be taken once its countdown has run out, or before it was ever taken.</summary>
    public bool IsFreeItemReady(int idx) => !FreeItemTimes.TryGetValue(idx, out var timer) || timer.Value <= 0;

    /// <summary>Restores the advert box's cooldown and its time to the daily reset.</summary>
    public void SetADManagerBox()
    {
        var now = TimeSystem.GetCurTime();
        RemainADManagerBoxCoolTime.Value = SecondsToRecord(RecordKeys.ADManagerBoxCoolTime, now);
        RemainADManagerBoxResetTime.Value = SecondsToRecord(RecordKeys.ADManagerBoxResetTime, now);
    }

    private void TickADManagerBox(DateTime now)
    {
        if (RecordTime(RecordKeys.ADManagerBoxCoolTime) is { } cool && cool >= now)
            RemainADManagerBoxCoolTime.Value = now.SecondsUntil(cool);
        else
        {
            Player.SetRecordValue(RecordKeys.ADManagerBoxCoolTime, -1);
            RemainADManagerBoxCoolTime.Value = -1;
        }

        if (RecordTime(RecordKeys.ADManagerBoxResetTime) is { } reset && reset >= now)
            RemainADManagerBoxResetTime.Value = now.SecondsUntil(reset);
        else
        {
            Player.SetRecordValue(RecordKeys.ADManagerBoxResetTime, -1);
            Player.SetRecordValue(RecordKeys.ADManagerBoxCoolTime, -1);
            Player.SetRecordValue(RecordKeys.ADManagerBoxCount, 0);
            RemainADManagerBoxResetTime.Value = -1;
            Game.GameNotification.UpdateNotification(NotificationCategory.EnableManagerBox);
        }
    }

    private static void UpdateFreeBadges()
    {
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeTonicItem);
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeGemItem);
    }

    /// <summary>The moment a record holds in ticks; null when it holds none.</summary>
    private static DateTime? RecordTime(RecordKeys key) =>
        Player.GetRecordValue(key) is >= 1 and var ticks ? new DateTime(ticks) : null;

    private static int SecondsToRecord(RecordKeys key, DateTime now) =>
        RecordTime(key) is { } time && time >= now ? now.SecondsUntil(time) : 0;
}
