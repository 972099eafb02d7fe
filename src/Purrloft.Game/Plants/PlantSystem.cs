/*
 * Grows the player's plants, which live in the user data; this class itself keeps only two
 * settings. Init has to run first, because it loads the growth rate and gem cooldown that later
 * figures rest on, then credits the time away and runs one tick. Satiation sits in pools keyed by
 * a tonic's bonus: AddFull fills them, and UpdateOneSeconds and CalculateOffline turn them into
 * experience until the plant can level up. AddPlant handles plants won, including abilities that
 * pay out at once, and GetGemReward restarts the cooldown that the tick counts down.
 */
using Purrloft.Missions;
using Purrloft.Services;
using static Purrloft.Badges.GameNotificationSystem;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Plants;

/// <summary>The rules of plants: winning them, feeding them tonic, their growth in play and while away, and their gems.</summary>
public sealed class PlantSystem
{
    /// <summary>
    /// The numbers are matched against grow_type in the plant table, so they must stay in step with
    /// it. A duplicate of a TonicUse plant is dropped, while a duplicate of a SelfUse plant adds to
    /// its count.
    /// </summary>
    public enum GrowType
    {
        TonicUse = 1,
        SelfUse = 2,
    }

    /// <summary>Experience a second before a tonic's bonus.</summary>
    public float plant_exp_per_s { get; private set; }

    /// <summary>Seconds between two gem rewards of one plant.</summary>
    public int plant_reward_gem_cooltime { get; private set; }

    private static UserDataSystem Player => Game.UserData;

    /// <summary>
    /// Gives null for a plant the player does not own, which callers use as the ownership test.
    /// </summary>
    public static PlantData? GetPlant(int idx) => Player.PlantData.FirstOrDefault(plant => plant.Idx == idx);

    /// <summary>The level of the plant's last row.</summary>
    public static int MaxLevel(int idx) =>
        Tables.Get<PlantLevel>().DataList.LastOrDefault(row => row.plant_idx == idx)?.level ?? 0;

    public void Init()
    {
        plant_exp_per_s = Define.Value("plant_exp_per_s");
        plant_reward_gem_cooltime = Define.Value("plant_reward_gem_cooltime");
        foreach (var plant in Player.PlantData)
            plant.Create();
        // Time away is credited before the first tick, so that tick works on pools already drained
        // for the absence.
        CalculateOffline();
        UpdateOneSeconds();
        Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableGetReward);
    }

    /// <summary>Experience gained in one second from a pool of the given bonus.</summary>
    public float GrowthPerSecond(int bonus) => plant_exp_per_s + plant_exp_per_s * bonus / 100f;

    /// <summary>
    /// Growth assumes exactly one second per call and measures no elapsed time, so the caller must
    /// keep that pace. The gem cooldown is read from the clock instead and survives a missed tick.
    /// </summary>
    public void UpdateOneSeconds()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var plant in Player.PlantData)
        {
            // A default time means no cooldown has been started; AddPlant starts one for AddGem
            // plants.
            if (plant.AbilityUseTime != default)
            {
                var remain = plant_reward_gem_cooltime - WholeSeconds(plant.AbilityUseTime, now);
                // True only on the tick that crosses zero: from 1 to 0 it notifies, from 0 to -1
                // it does not. It must be read before the next line overwrites the old value.
                var ready = plant.RemainNextAbilityUseTime.Value >= 1 && remain <= 0;
                plant.RemainNextAbilityUseTime.Value = remain;
                if (ready)
                    Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableGetReward);
            }

            // A plant waiting for its level-up stops here, so it uses up no tonic while it waits.
            if (plant.isMax || plant.Fulls.Count == 0 || plant.Exp >= plant.NeedLvUpExp)
                continue;

            // Only the pool named by AddExp drains, so AddExp must be a key of Fulls whenever any
            // pool is left.
            plant.Fulls[plant.AddExp] -= plant.DecreaseFull;
            // With a base rate of 2 and a bonus of 50, one second gives 2 + 2 * 50 / 100 = 3.
            plant.ExpProperty.Value += GrowthPerSecond(plant.AddExp);

            if (plant.Fulls[plant.AddExp] <= 0)
            {
                plant.UpdateIncreaseExpBuff();
                if (plant.Fulls.Count == 0)
                    Game.GameNotification.AddNotification(NotificationCategory.PlantFullZero, plant.Idx);
            }
            // Reached once per level, since the check above skips the plant from the next tick on.
            if (plant.Exp >= plant.NeedLvUpExp)
                Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableLevelup);
        }
    }

    /// <summary>Growth for the time the game was closed: each pool lasts as long as its satiation, richest first.</summary>
    public void CalculateOffline()
    {
        var lastSeen = Player.CurMode.OfflineData.LastLoginTime;
        // With no recorded login there is no absence to credit.
        if (lastSeen == default)
            return;
        var away = WholeSeconds(lastSeen, TimeSystem.GetCurTime());
        // A clock set back gives a negative span, which must not shrink experience or refill
        // pools.
        if (away <= 0)
            return;

        foreach (var plant in Player.PlantData)
        {
            // DecreaseFull is the divisor below, so zero has to be ruled out here.
            if (plant.isMax || plant.Fulls.Count == 0 || plant.DecreaseFull <= 0)
                continue;
            // Each plant gets the whole absence; the budget is shared only among its own pools.
            double budget = away;
            // The keys are copied to a list because the loop writes to Fulls.
            foreach (var bonus in plant.Fulls.Keys.OrderByDescending(key => key).ToList())
            {
                if (budget <= 0 || plant.Exp >= plant.NeedLvUpExp)
                    break;
                // A pool of 30 draining 0.5 a second lasts 60 seconds; after 100 seconds away it
                // is emptied and 40 seconds pass to the next pool.
                var lasts = plant.Fulls[bonus] / plant.DecreaseFull;
                var spent = Math.Min(budget, lasts);
                plant.ExpProperty.Value += (float)(GrowthPerSecond(bonus) * spent);
                // A pool used to its end is set to exactly 0, so rounding cannot leave a sliver
                // behind.
                plant.Fulls[bonus] = spent >= lasts ? 0 : plant.Fulls[bonus] - (float)(plant.DecreaseFull * spent);
                budget -= spent;
            }
            plant.UpdateIncreaseExpBuff();
            if (plant.Fulls.Count == 0)
                Game.GameNotification.AddNotification(NotificationCategory.PlantFullZero, plant.Idx);
            if (plant.Exp >= plant.NeedLvUpExp)
                Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableLevelup);
        }
    }

    public void AddPlant(int idx, int value)
    {
        if (Tables.Get<PlantInfo>().GetData(idx) is not { } info)
            return;

        if (GetPlant(idx) is { } owned)
        {
            // Leaves before the analytics and the save, as nothing has changed.
            if (info.grow_type == (int)GrowType.TonicUse)
                return;
            if (info.grow_type == (int)GrowType.SelfUse)
            {
                owned.Count += value;
                Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableLevelup);
            }
        }
        else
        {
            // One of the copies won becomes the plant itself and the rest are spares: winning 3
            // gives a Count of 2.
            var plant = new PlantData(idx) { Count = Math.Max(0, value - 1) };
            Player.PlantData.Add(plant);
            ProjectUtility.SetPlantGetEffect(idx);
            plant.Create();
            Office.InGameOffice.Current?.Stage?.RefreshPlant(idx);
            switch ((AbilityType)info.ability_idx)
            {
                case AbilityType.AddGem:
                    // Backdated one second past the cooldown so the first reward can be claimed at
                    // once; -1 is what the tick would compute for it.
                    plant.AbilityUseTime = TimeSystem.GetCurTime().AddSeconds(-plant_reward_gem_cooltime - 1);
                    plant.RemainNextAbilityUseTime.Value = -1;
                    break;
                case AbilityType.DirectGivePower:
                    // Power is added once to the stored totals, unlike the other abilities, which
                    // the ability system recalculates.
                    AddPowerEverywhere(plant.LevelRow?.ability_value ?? 0);
                    break;
                default:
                    Game.AbilitySystem.UpdateAbility(info.ability_idx);
                    break;
            }
            Game.GameNotification.AddNotification(NotificationCategory.PlantFullZero, idx);
            Game.GameNotification.UpdateNotification(NotificationCategory.FreeTonicItem);
            Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableGetReward);
        }

        // Also true when a spare arrives for the only plant owned, so both refreshes can run more
        // than once.
        if (Player.PlantData.Count == 1)
        {
            Game.ShopSystem.UpdateOpenShopSaleItems();
            Game.TarotSystem.UpdateTarotOpen();
        }
        Analytics.Send(
            "m_plant_get",
            [OfficeStage, Analytics.MainStage, new("idx", idx), new("cnt", Player.PlantData.Count), Analytics.Level]
        );
        Player.Save(false);
    }

    /// <summary>Feeds one tonic; the tonic is eaten even when the plant is too full to take any of it.</summary>
    public void AddFull(int plantIdx, int item_idx)
    {
        if (GetPlant(plantIdx) is not { Info: { } info } plant)
            return;
        if (Player.ItemData.FirstOrDefault(item => item.ItemIdx == item_idx) is not { ItemCount: > 0 })
            return;
        if (Tables.Get<PlantItemInfo>().GetData(item_idx) is not { } tonic)
            return;

        // The tonic is spent here, so each check that can refuse the feeding has to come earlier.
        Player.SetReward((int)RewardType.Item, item_idx, RegionType.Active, -1, true);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.PlantGiveTonic);

        // With room for 100 and 80 filled, a tonic of 50 adds 20. The outer Max keeps an overfull
        // plant from losing satiation.
        var added = Math.Max(0, Math.Min(tonic.satiation, info.max_satiation - plant.TotalFull));
        // Tonics of equal bonus share a pool. Nothing is written for zero, since an empty pool
        // would make Fulls.Count look fed.
        if (added > 0)
            plant.Fulls[tonic.exp_bonus] = plant.Fulls.GetValueOrDefault(tonic.exp_bonus) + added;
        plant.UpdateIncreaseExpBuff();
        Analytics.Send(
            "m_nutrient",
            [
                Analytics.Stage,
                Analytics.MainStage,
                new("idx", plantIdx),
                new("nutrient", item_idx),
                new("plant_lv", plant.Level),
                Analytics.Level,
            ]
        );
    }

    /// <summary>Pays the gem plant's reward once its cooldown has run; the gems fly to <paramref name="endPos"/>.</summary>
    public void GetGemReward(int plantIdx, Vector2 endPos)
    {
        if (GetPlant(plantIdx) is not { } plant)
            return;
        var now = TimeSystem.GetCurTime();
        if (now >= plant.AbilityUseTime.AddSeconds(plant_reward_gem_cooltime))
        {
            // The cooldown restarts before the gems are paid, so a repeated tap fails the check
            // above.
            plant.AbilityUseTime = now;
            plant.RemainNextAbilityUseTime.Value = plant_reward_gem_cooltime;
            var gems = plant.LevelRow?.ability_value ?? 0;
            ProjectUtility.PlayGoodsEffect(
                default,
                (int)RewardType.Currency,
                (int)CurrencyID.Cash,
                (int)RegionType.Active,
                gems,
                isCenterStart: true,
                reward: true,
                endPos: endPos
            );
            Player.Save(false);
        }
        // Runs even when the reward was not due, so the badge matches the plant either way.
        Game.GameNotification.UpdateNotification(NotificationCategory.PlantEnableGetReward);
    }

    /// <summary>A power plant's power goes to the stage of every region of the main game.</summary>
    /// <param name="syncHud">Off while a flight to the power counter is to bring it up to date as it lands.</param>
    public static void AddPowerEverywhere(int power, bool syncHud = true)
    {
        if (power == 0)
            return;
        // Each region receives the full amount, not a share. The sum is taken as long, so
        // 2,000,000,000 + 500,000,000 stops at int.MaxValue instead of wrapping negative.
        foreach (var region in Player.mainData.RegionDatas.Values)
            region.StageData.Power.Value = (int)
                Math.Clamp((long)region.StageData.Power.Value + power, int.MinValue, int.MaxValue);
        if (syncHud)
            Player.SyncHUDCurrency(CurrencyID.Power);
    }

    /// <summary>Plants live in the office: their events name its stage, even when they happen in the season's town.</summary>
    private static QvParameter OfficeStage => new("stage", Player.mainData.StageData.StageIdx);

    /// <summary>
    /// Call it after the level has been raised: isMax and Level are read as the new state, and
    /// reaching the top sends the max event in place of the level-up one.
    /// </summary>
    public static void LogLevelUp(PlantData plant)
    {
        if (plant.isMax)
            Analytics.Send(
                "m_plant_max",
                [
                    OfficeStage,
                    Analytics.MainStage,
                    new("idx", plant.Idx),
                    new("cnt", Player.PlantData.Count(owned => owned.isMax)),
                    Analytics.Level,
                ]
            );
        else
            Analytics.Send(
                "m_plant_lv_up",
                [OfficeStage, Analytics.MainStage, new("idx", plant.Idx), new("plant_lv", plant.Level), Analytics.Level]
            );
    }

    /// <summary>Whole seconds between two times, truncated toward zero, as every countdown of the game counts them.</summary>
    private static int WholeSeconds(DateTime from, DateTime to) =>
        (int)Math.Clamp(Math.Truncate((to - from).TotalSeconds), int.MinValue, int.MaxValue);
}
