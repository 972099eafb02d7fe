using Purrloft.Events.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Events;

// The roulette of a special one-time event.
public sealed partial class RouletteSystem
{
    private const int GemPrices = 5;

    private readonly OrderedDictionary<int, int> SpecialDayRandRatios = [];

    public int specialday_roulette_ad_cooltime { get; private set; } = 14400;

    /// <summary>The gem price by the number of gem spins bought; the last holds from then on.</summary>
    public List<int> specialday_roulette_need_gem { get; private set; } = [];

    public int specialday_roulette_reward_plant { get; private set; } = -1;

    /// <summary>The spins that fill the special gauge.</summary>
    public int specialday_roulette_reward_count { get; private set; } = 14;

    public ReactiveProperty<int> SpecialDayRemainNextSpin { get; } = new(0);

    private static RouletteData Special => Player.SpecialDayRouletteData;

    /// <summary>The current special event's theme, counted from 1.</summary>
    private static int SpecialTheme => (Game.OneTimeEventSystem.CurRow?.theme_index ?? 0) % 100;

    /// <summary>Readies the wheel for the current special event.</summary>
    public void InitSpecialDayRoulette()
    {
        specialday_roulette_ad_cooltime = Define.Value("specialday_roulette_ad_cooltime");
        specialday_roulette_need_gem =
        [
            .. Enumerable.Range(1, GemPrices).Select(n => Define.Value($"specialday_roulette_need_gem_{n}")),
        ];
        specialday_roulette_reward_plant = GetSpecialDayLuckyDrawReward();
        specialday_roulette_reward_count = Define.Value("specialday_roulette_reward_count");
        BuildRatios(
            SpecialDayRandRatios,
            Tables.Get<OneTimeSpecialRoulette>().DataList.Select(row => row.roulette_ratio)
        );
        UpdateOneSeconds();
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeSpecialDayRoulette);
        Game.GameNotification.UpdateNotification(NotificationCategory.SpecialDayRouletteCooltime);
    }

    public int SelectSpecialDayRandomReward() => Draw(SpecialDayRandRatios);

    public void SetSpecialDayNextSpinTime()
    {
        Special.NextSpinTime = TimeSystem.GetCurTime().AddSeconds(specialday_roulette_ad_cooltime);
        SpecialDayRemainNextSpin.Value = specialday_roulette_ad_cooltime;
        Game.GameNotification.UpdateNotification(NotificationCategory.SpecialDayRouletteCooltime);
        UpdateOneSeconds();
        Player.Save(false);
    }

    /// <summary>
    /// Chooses and pays the row of a special spin: the event's currency turns into the replacement at the top. Company
    /// experience is paid with the spin too, and handed back for its page.
    /// </summary>
    public (int Key, bool Replaced, Rewards.CompanyExpGrant? Exp) SpinSpecial()
    {
        var key = SelectSpecialDayRandomReward();
        var row = Tables.Get<OneTimeSpecialRoulette>().Require(key);
        var replaced =
            row is { reward_type: (int)Config.RewardType.Currency, reward_idx: (int)Config.CurrencyID.OneTime }
            && Game.OneTimeEventSystem.CheckMaxLevel();
        if (replaced)
            Pay(row.replace_reward_type, row.replace_reward_idx, row.replace_reward_region, row.replace_reward_value);
        else
            Pay(row.reward_type, row.reward_idx, row.reward_region, row.reward_value);
        var exp =
            !replaced && row.reward_type == (int)Config.RewardType.CompanyExp
                ? Rewards.CompanyExpGrant.Grant(
                    ProjectUtility.GetOfflineExpValue(row.reward_region, row.reward_value),
                    row.reward_region
                )
                : null;
        Special.LuckydrawCount++;
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableSpecialDayLuckyDrawReward);
        Player.Save(false);
        return (key, replaced, exp);
    }

    public int GetSpecialDayNeedGem()
    {
        if (specialday_roulette_need_gem.Count == 0)
            return 0;
        var bought = (int)Math.Max(0, Player.GetRecordValue(Config.RecordKeys.SpecialDayRouletteGemCount));
        return specialday_roulette_need_gem[Math.Min(bought, specialday_roulette_need_gem.Count - 1)];
    }

    public void AddSpecialDayUseGem()
    {
        var bought = Player.GetRecordValue(Config.RecordKeys.SpecialDayRouletteGemCount);
        Player.SetRecordValue(Config.RecordKeys.SpecialDayRouletteGemCount, bought > 0 ? bought + 1 : 1);
    }

    public void ResetSpecialDayUseGem()
    {
        Player.SetRecordValue(Config.RecordKeys.SpecialDayRouletteGemCount, 0);
        OpenSpecialPage()?.UpdateGemBtn();
    }

    /// <summary>The plant at the end of the current special event's gauge; each theme has its own.</summary>
    public int GetSpecialDayLuckyDrawReward() =>
        Tables.Get<Define>().GetData($"specialday_roulette_reward{SpecialTheme}_plant_idx")?.value ?? -1;

    /// <summary>Pays the gauge's plant, once per event.</summary>
    public void AddSpecialDayLuckyDrawReward()
    {
        var plant = GetSpecialDayLuckyDrawReward();
        Player.SetReward((int)Config.RewardType.Plant, plant, (int)Config.RegionType.Active, 1, true, false);
        Player.SetRecordValue(Config.RecordKeys.SpecialDayRouletteLuckyDrawReward, 1);
        Game.UISystem.OpenUI<PageRewardSpecial>(page => page.ShowSpecialDayLuckyDraw(plant));
        OpenSpecialPage()?.UpdateLuckyDraw();
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableSpecialDayLuckyDrawReward);
        Game.OneTimeEventSystem.UpdateShowOneTimeUI();
    }

    /// <summary>A fresh wheel: its free spin back, its gauge empty, its plant not yet taken.</summary>
    public void ResetSpecialDayRoulette()
    {
        Player.SpecialDayRouletteData = new RouletteData();
        Player.SetRecordValue(Config.RecordKeys.SpecialDayRouletteLuckyDrawReward, 0);
        SpecialDayRemainNextSpin.Value = 0;
        OpenSpecialPage()?.UpdateLuckyDraw();
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeSpecialDayRoulette);
        Game.GameNotification.UpdateNotification(NotificationCategory.SpecialDayRouletteCooltime);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableSpecialDayLuckyDrawReward);
    }

    private static PageRouletteSpecial? OpenSpecialPage() =>
        Game.UISystem.IsOpenUI<PageRouletteSpecial>() ? Game.UISystem.GetUI<PageRouletteSpecial>() : null;
}
