/*
 * Keeps the amounts held and announces their changes, and derives each skill's effect and next
 * price from its table row and level. The stock and the streams are separate maps sharing the
 * currency index as key; PutNewProductToInventory fills both, and has to come before a currency is
 * increased or decreased. InitSkillLevelMap likewise comes before LevelUpSkill, which passes over
 * a skill missing from the map.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The stock of currencies in thousandths, with one stream of changes for each, and the skills.
public sealed partial class SeasonalStageData
{
    /// <summary>
    /// A currency that was never put in the stock is not enough even for a value of 0.
    /// </summary>
    public bool IsEnoughHasCurrency(int currencyIdx, BigInteger value) =>
        currencyInventoryMap_PerMile.TryGetValue(currencyIdx, out var held) && held >= value;

    /// <summary>Puts a currency in the stock; without overwriting, an amount already held stays.</summary>
    public void PutNewProductToInventory(int idx, BigInteger value, bool bAllowOverWrite)
    {
        if (bAllowOverWrite || !currencyInventoryMap_PerMile.ContainsKey(idx))
            currencyInventoryMap_PerMile[idx] = value;
        // TryAdd keeps an existing stream, so its subscribers survive when the amount is
        // overwritten.
        CurrencyUpdateEventMap.TryAdd(idx, new());
    }

    /// <summary>Adds to a held currency; the milestone track counts it before the stock changes.</summary>
    public void IncreaseHasCurrency(int currencyIdx, BigInteger increaseValue)
    {
        if (!currencyInventoryMap_PerMile.TryGetValue(currencyIdx, out var held))
            return;
        MilestoneData.AddMilestoneCurrency(currencyIdx, increaseValue, false);
        var amount = currencyInventoryMap_PerMile[currencyIdx] = held + increaseValue;
        // Indexed without a check, so a held currency must have its stream. The event carries the
        // new amount and the signed change, which the mission steps use to tell gains from
        // spending.
        CurrencyUpdateEventMap[currencyIdx].OnNext((currencyIdx, amount, increaseValue));
    }

    /// <summary>Takes at most what is held.</summary>
    public void DecreaseHasCurrency(int currencyIdx, BigInteger value)
    {
        if (!currencyInventoryMap_PerMile.TryGetValue(currencyIdx, out var held))
            return;
        // With 500 held and 800 asked, 500 is taken, the stock ends at 0 and the event reports
        // -500, not -800.
        var taken = BigInteger.Min(held, value);
        var amount = currencyInventoryMap_PerMile[currencyIdx] = held - taken;
        CurrencyUpdateEventMap[currencyIdx].OnNext((currencyIdx, amount, -taken));
    }

    /// <summary>Installs amounts as they are, negatives as 0, telling no one.</summary>
    public void UpdateHasCurrency(Dictionary<int, BigInteger> currency_PerMile)
    {
        // Currencies absent from the argument keep their amounts, and no stream is created for new
        // ones.
        foreach (var (idx, amount) in currency_PerMile)
            currencyInventoryMap_PerMile[idx] = BigInteger.Max(0, amount);
    }

    /// <summary>
    /// Rebuilds the skills as not learnt, so levels held before are lost and must be applied again
    /// through UpdateSkillInfo. The map is keyed by ability, so a later row with the same ability
    /// replaces the earlier one.
    /// </summary>
    public void InitSkillLevelMap()
    {
        seasonalSkillDataMap.Clear();
        foreach (var row in Tables.Get<SeasonalSkillInfo>().DataList.Where(row => row.theme == SeasonThemeIdx))
            seasonalSkillDataMap[(E_SkillBookAbilityType)row.ability_idx] = new()
            {
                OrderIdx = row.order,
                CurrencyType = (E_CurrencyType)row.need_currency_idx,
                AbilityType = (E_SkillBookAbilityType)row.ability_idx,
                AbilityValue_Per = SeasonalHelper.HUNDRED_FACTOR,
                CurLevel = 0,
                MaxLevel = row.ability_value.Length,
                UpgradeNeedValue_PerMile = row.unlock_currency_value * SeasonalHelper.MILE_FACTOR,
            };
    }

    public void UpdateSkillInfo(SeasonalSkillData? skillData, SeasonalSkillInfoData skillInfoTable, int newLevel)
    {
        if (skillData is null)
            return;
        skillData.CurLevel = newLevel;
        if (newLevel < 1)
        {
            skillData.AbilityValue_Per = SeasonalHelper.HUNDRED_FACTOR;
            skillData.UpgradeNeedValue_PerMile = SeasonalHelper.MILE_FACTOR * skillInfoTable.unlock_currency_value;
            return;
        }
        // Level 1 reads entry 0 of both lists: its own effect, and the price of level 2. Where a
        // list has no such entry, the former value stays, though CurLevel has already moved.
        var k = newLevel - 1;
        if (skillInfoTable.ability_value.IsValidIndex(k))
            skillData.AbilityValue_Per = skillInfoTable.ability_value[k];
        if (skillInfoTable.upgrade_currency_value.IsValidIndex(k))
            skillData.UpgradeNeedValue_PerMile = skillInfoTable.upgrade_currency_value[k] * SeasonalHelper.MILE_FACTOR;
    }

    /// <summary>One level more; the request that calls it checks the maximum and charges the books.</summary>
    public void LevelUpSkill(int orderIdx)
    {
        // Rows are found by theme and order while the skills are keyed by ability, so the row
        // serves to translate one into the other.
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? SeasonThemeIdx;
        if (Tables.Get<SeasonalSkillInfo>().GetData((theme, orderIdx)) is not { } row)
            return;
        if (seasonalSkillDataMap.TryGetValue((E_SkillBookAbilityType)row.ability_idx, out var skill))
            UpdateSkillInfo(skill, row, skill.CurLevel + 1);
    }
}
