/*
 * Runs the advert offers of the seasonal town: the money offer with its countdown, daily count and
 * reward, and the night skip. The shared entry points branch here while InSeason holds: Create
 * checks the unlock and then restores the countdown, which reads the bPossible set by that check.
 * The one-second update then counts down to an offer, and a payout or a refusal ends it and starts
 * the next wait. The countdown, status and reward are the same fields the ordinary town uses,
 * while the due time, the count and its reset time live in the season's data.
 */
using Purrloft.Seasons;
using static Purrloft.Core.Config;

namespace Purrloft.Adverts;

// In the seasonal town the money offer pays the season's money or manager experience, a few times a day.
public sealed partial class AdSupplySystem
{
    private const int EvenChance = 50;
    private const int ChanceRange = 100;

    private static bool InSeason => Game.CurGameType == GameType.Seasonal;

    private static SeasonalStageData? Season => SeasonalHelper.SeasonalStageData;

    private static int seasonal_supply_ad_appear_cooltime => Define.Value(nameof(seasonal_supply_ad_appear_cooltime));

    private static int seasonal_supply_production_time_min => Define.Value(nameof(seasonal_supply_production_time_min));

    private static int seasonal_supply_production_time_max => Define.Value(nameof(seasonal_supply_production_time_max));

    private static int seasonal_supply_day_count => Define.Value(nameof(seasonal_supply_day_count));

    private void CheckSeasonalMoneyAdsOpen()
    {
        bPossible = IsOpenElseAwait(ContentsOpenType.seasonal_adsupply, OnSeasonalMoneyAdsUnlocked);
        // A reset time never set, or one already passed, starts a new day's count.
        if (
            bPossible
            && Season is { } season
            && (season.AdsupplyCountResetTime == default || season.AdsupplyCountResetTime <= Now)
        )
            ResetSeasonalAdsCount();
    }

    private void OnSeasonalMoneyAdsUnlocked()
    {
        bPossible = true;
        // Zero ticks is the default date, so a count already under way is kept when the unlock
        // comes.
        if (Season is { AdsupplyCountResetTime.Ticks: 0 })
            ResetSeasonalAdsCount();
    }

    private static void ResetSeasonalAdsCount()
    {
        if (Season is not { } season)
            return;
        season.AdsupplyCountResetTime = ProjectUtility.GetNextResetTime(Now);
        season.AdsupplyShowCount = 0;
        Game.UserData.Save(false);
    }

    private void RestoreSeasonalCountdown()
    {
        if (!bPossible || Season is not { } season)
        {
            AdSupplyProperty.Value = Status.Hide;
            return;
        }
        // With no due time yet, a full wait begins and is saved, so a restart resumes it.
        if (season.NextAdsupplyTime == default)
        {
            season.NextAdsupplyTime = Now.AddSeconds(seasonal_supply_ad_appear_cooltime);
            RemainTimeProperty.Value = seasonal_supply_ad_appear_cooltime;
            AdSupplyProperty.Value = Status.Hide;
            Game.UserData.Save(false);
        }
        else if (season.NextAdsupplyTime > Now)
        {
            // The cast drops the fraction: 89.7 seconds left become 89.
            RemainTimeProperty.Value = (int)(season.NextAdsupplyTime - Now).TotalSeconds;
            AdSupplyProperty.Value = Status.Hide;
        }
        else
        {
            RemainTimeProperty.Value = AlreadyDue;
            SetSeasonalReward();
            AdSupplyProperty.Value = Status.Show;
        }
    }

    private void UpdateSeasonalMoneyOneSeconds()
    {
        if (Season is not { } season)
            return;
        // Once the day's offers are used up the countdown stands still. The tick that resets the
        // count also returns, so counting resumes a second later.
        if (season.AdsupplyShowCount >= seasonal_supply_day_count)
        {
            if (season.AdsupplyCountResetTime <= Now)
                ResetSeasonalAdsCount();
            return;
        }
        // The order matters: a showing offer stops the test before the decrement. A countdown at 1
        // drops to 0 here and the offer shows.
        if (IsMoneyOffered || --RemainTimeProperty.Value >= 1)
            return;
        // The reward is set before the status, so whoever hears Show finds it ready.
        SetSeasonalReward();
        AdSupplyProperty.Value = Status.Show;
    }

    /// <summary>Even odds of money or manager experience, worth a random span of the town's production.</summary>
    private void SetSeasonalReward()
    {
        var money = Rng.Range(0, ChanceRange) < EvenChance;
        // The + 1 lets the maximum itself be drawn.
        var seconds = Rng.Range(seasonal_supply_production_time_min, seasonal_supply_production_time_max + 1);
        var type = money ? SeasonalDef.E_CurrencyType.Money : SeasonalDef.E_CurrencyType.ManagerExp;
        var value = money
            ? SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(seconds)
            : SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(seconds);
        AdSupplyReward = new((int)type, SeasonalHelper.GetSeasonCurrencyIdx(type), value, region: -1);
    }

    /// <summary>Declines the town's offer, which uses up one of the day's.</summary>
    public void CancelSeasonalSupply()
    {
        if (Season is { } season)
        {
            season.AdsupplyShowCount += 1;
            season.NextAdsupplyTime = Now.AddSeconds(seasonal_supply_ad_appear_cooltime);
        }
        RemainTimeProperty.Value = seasonal_supply_ad_appear_cooltime;
        AdSupplyProperty.Value = Status.Hide;
        AdSupplyReward = null;
        Game.UserData.Save(false);
    }

    /// <summary>
    /// PayOut calls this after handing over the reward. Clearing AdSupplyReward makes a repeated
    /// PayOut return without paying.
    /// </summary>
    private void EndSeasonalOffer()
    {
        if (Season is { } season)
        {
            season.AdsupplyShowCount += 1;
            season.NextAdsupplyTime = Now.AddSeconds(seasonal_supply_ad_appear_cooltime);
        }
        RemainTimeProperty.Value = seasonal_supply_ad_appear_cooltime;
        AdSupplyProperty.Value = Status.Hide;
        AdSupplyReward = null;
        Game.UserData.Save(false);
    }

    /// <summary>The night skip shows from the town's midnight until the morning hour, and after work.</summary>
    private void UpdateSeasonalDaySkipStatus()
    {
        var hour = Game.SeasonalSystem.DaySystem.TodayElapsedTimeHour.Value;
        // Both sides are in seconds: if the offer is withdrawn at 7, hour 6 gives 21600 < 25200
        // and shows, while hour 7 hides.
        var isNight = hour * Hour < dayskip_ad_offtime || hour >= SeasonalDaySystem.WORK_OFF_HOUR;
        NightSkipProperty.Value = isNight ? Status.Show : Status.Hide;
    }

    private void SkipSeasonalNight()
    {
        if (NightSkipProperty.Value == Status.Hide)
            return;
        var day = Game.SeasonalSystem.DaySystem;
        // The status may be out of date once work has begun, so it is refreshed and no time is
        // skipped.
        if (day.IsWorkTime())
        {
            UpdateDaySkipStatus();
            return;
        }
        day.SkipNight();
        NightSkipProperty.Value = Status.Hide;
        Game.UserData.Save(false);
    }
}
