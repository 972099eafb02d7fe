using Purrloft.Hud.Screens;

namespace Purrloft.Events;

// The event currency, its spending, the daily counter of the company list's refreshes, the red dots and the icons.
public sealed partial class OneTimeEventSystem
{
    private static ImmutableArray<OneTimeEventRewardData> NormalRewardRows => Tables.Get<OneTimeEventReward>().DataList;

    private static ImmutableArray<OneTimeSpecialRewardData> SpecialRewardRows =>
        Tables.Get<OneTimeSpecialReward>().DataList;

    /// <summary>The current kind's level rows, in level order from 0.</summary>
    public IReadOnlyList<IOneTimeLevelRow> LevelRows =>
        IsSpecialOneTime
            ? SpecialRewardRows.CastArray<IOneTimeLevelRow>()
            : NormalRewardRows.CastArray<IOneTimeLevelRow>();

    /// <summary>The current kind's row of a level, if the table has one.</summary>
    public IOneTimeLevelRow? LevelRow(int level) =>
        IsSpecialOneTime
            ? Tables.Get<OneTimeSpecialReward>().GetData(level)
            : Tables.Get<OneTimeEventReward>().GetData(level);

    /// <summary>Adds currency, whether or not an event runs; the next save of the game keeps it.</summary>
    public void AddOneTimeEventCurrency(int value)
    {
        Data.OneTimeCurrency.Value += value;
        UpdateCurrencyReddot(true);
    }

    /// <summary>One step of the page's spend button: at most "onetime_need_currency_value" at a time.</summary>
    /// <param name="remainExp">What the current level still needs.</param>
    /// <param name="playAnyCb">Runs with the new level after a level-up; at the top, once the pop-up has closed.</param>
    public void UseOneTimeEventCurrency(int remainExp, Action? levelUpCb, Action<int>? playAnyCb)
    {
        var cur = Data.OneTimeCurrency.Value;
        if (cur < 1 || defineCount <= 0)
            return;

        var step = Math.Min(cur, defineCount);
        var spend = Math.Min(step, remainExp);
        Data.OneTimeCurrency.Value -= spend;
        if (step < remainExp)
            Data.OneTimeLevelExp += spend;
        else
        {
            Data.OneTimeLevelExp = 0;
            var old = Data.OneTimeLevel;
            var next = Math.Min(old + 1, MaxLevel);
            Data.OneTimeLevel = next;
            LogLevelUp(next);
            levelUpCb?.Invoke();
            if (old + 1 < MaxLevel)
                playAnyCb?.Invoke(next);
            else
            {
                CompleteOneTimeEvent(() => playAnyCb?.Invoke(next));
                LogLevelMax();
            }
            Player.Save(false);
        }
        SetAllOneTimeHUDReddot();
    }

    public void ResetCompanyResetData(bool isSave)
    {
        Data.OneTimeCompanyResetCount = 0;
        Data.OneTimeCompanyResetTime = ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime());
        RemainCompanyResetTime = SecondsUntil(Data.OneTimeCompanyResetTime);
        if (isSave)
            Player.Save(false);
    }

    public void ResetOneTimeOneDayData()
    {
        ResetCompanyResetData(false);
        Player.Save(false);
    }

    public void InitCompanyResetData()
    {
        if (Data.OneTimeCompanyResetTime.Ticks >= 1)
            RemainCompanyResetTime = SecondsUntil(Data.OneTimeCompanyResetTime);
        if (RemainCompanyResetTime < 1)
            ResetCompanyResetData(true);
    }

    public void UpdateCurrencyReddot(bool isUpdate)
    {
        IsCurrencyReddot = false;
        var rows = LevelRows;
        if (Data.OneTimeLevel >= 0 && Data.OneTimeLevel < rows.Count && rows[Data.OneTimeLevel].mission_count > 0)
            IsCurrencyReddot =
                Data.OneTimeCurrency.Value >= rows[Data.OneTimeLevel].mission_count - Data.OneTimeLevelExp;
        if (isUpdate)
            UpdateOneTimeHUDReddot();
    }

    /// <summary>Lit by the next free level once it is reached; paid levels never light it.</summary>
    public void UpdateRewardReddot(bool isUpdate)
    {
        IsRewardReddot = LevelRows.Any(row =>
            row.level >= 1
            && row.shop_special_idx <= 0
            && row.level <= Data.OneTimeLevel
            && row.level == Data.OneTimeReceiveLevel + 1
        );
        if (isUpdate)
            UpdateOneTimeHUDReddot();
    }

    public void UpdateOneTimeHUDReddot() =>
        Game.UISystem.GetUI<HUDTotal>()?.SetOneTimeReddot(IsRewardReddot || IsCurrencyReddot);

    public void SetAllOneTimeHUDReddot()
    {
        UpdateRewardReddot(false);
        UpdateCurrencyReddot(false);
        UpdateOneTimeHUDReddot();
    }

    public string? GetOnetimeHUDIconString() => CurRow?.hud_icon;

    public string? GetOnetimeHUDIcon() => GetOnetimeHUDIconString();

    public string? GetOnetimeHUDCurrencyIcon() => CurRow?.icon_name;

    /// <summary>The currency's picture on the pages, which tells the two kinds apart.</summary>
    public string? GetOnetimeCurrencyIcon() =>
        CurRow is not { } row ? null
        : IsSpecialOneTime ? $"Dynamic_Icon_Event{row.theme_index / 100:D2}_{row.theme_index % 100:D2}"
        : $"Onetime_Icon_Goods_{row.theme_index:D2}";
}
