/*
 * Reads and changes the stock of the current stage, by currency index or by type, and handles
 * skills and their books. The overloads by type translate through SeasonUseCurrencyMap, where an
 * index of 0 means that the season does not use the type, and then call the overload by index.
 * Increases are cut to the stock limit, then applied, noted as a grant and saved; decreases are
 * applied and saved. Without a stage, amounts read as zero and changes do nothing.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The season's currencies and skill books.
public static partial class SeasonalHelper
{
    /// <summary>
    /// The random book is left out, because PickRandomSkillBooks draws from this list and must not
    /// draw it again.
    /// </summary>
    private static readonly E_CurrencyType[] SkillBookTypes =
    [
        E_CurrencyType.SkillBook_IncDistributorIncome,
        E_CurrencyType.SkillBook_IncManagerExpProduction,
        E_CurrencyType.SkillBook_IncWorkshopProduction,
    ];

    public static int GetSeasonCurrencyIdx(E_CurrencyType currencyType) =>
        SeasonalStageData?.SeasonUseCurrencyMap.GetValueOrDefault(currencyType) ?? 0;

    /// <summary>
    /// Without a stage this is None; when no type has the index, it is the enum's zero value, from
    /// an empty pair.
    /// </summary>
    public static E_CurrencyType GetSeasonCurrencyType(int currencyIdx) =>
        SeasonalStageData?.SeasonUseCurrencyMap.FirstOrDefault(pair => pair.Value == currencyIdx).Key
        ?? E_CurrencyType.None;

    public static BigInteger GetHasCurrencyValue_PerMile(int currencyIdx) =>
        SeasonalStageData?.CurrencyInventoryMap_PerMile.GetValueOrDefault(currencyIdx) ?? 0;

    public static BigInteger GetHasCurrencyValue_PerMile(E_CurrencyType currencyType) =>
        GetSeasonCurrencyIdx(currencyType) is var idx and > 0 ? GetHasCurrencyValue_PerMile(idx) : 0;

    public static bool IsEnoughHasCurrency_PerMile(int currencyIdx, BigInteger value) =>
        SeasonalStageData?.IsEnoughHasCurrency(currencyIdx, value) ?? false;

    public static bool IsEnoughHasCurrency_PerMile(E_CurrencyType currencyType, BigInteger value) =>
        GetSeasonCurrencyIdx(currencyType) is var idx and > 0 && IsEnoughHasCurrency_PerMile(idx, value);

    /// <summary>The part of an amount that fits under the currency's stock limit.</summary>
    public static BigInteger CalculateCurrencyAddableLimit_PerMile(int currencyIdx, BigInteger addValue)
    {
        if (SeasonalStageData is not { } stage)
            return 0;
        var limit = stage.GetProductLimitHasCount(currencyIdx);
        var held = stage.CurrencyInventoryMap_PerMile.GetValueOrDefault(currencyIdx);
        // A limit of 0 or less means no limit. With a limit of 10,000 and 9,000 held, adding 3,000
        // gives 1,000. A stock already above the limit gives a negative number, so callers must
        // test the sign.
        return limit > 0 && held + addValue > limit ? limit - held : addValue;
    }

    public static void IncreaseHasCurrency_PerMile(int currencyIdx, BigInteger value)
    {
        var add = CalculateCurrencyAddableLimit_PerMile(currencyIdx, value);
        // Stops at a full stock and also without a stage, which is why the stage can be used
        // unchecked below.
        if (add <= 0)
            return;
        SeasonalStageData!.IncreaseHasCurrency(currencyIdx, add);
        // Notes the amount really added, after the cut to the limit, not the amount asked for.
        Game.UserData.NoteGrant(new Player.RewardGrant(0, currencyIdx, 0, add, Seasonal: true));
        Game.UserData.Save(false);
    }

    public static void IncreaseHasCurrency_PerMile(E_CurrencyType currencyType, BigInteger value)
    {
        // Products are ignored here; they have to be added by their index.
        if (currencyType == E_CurrencyType.WorkshopProduct)
            return;
        var idx = GetSeasonCurrencyIdx(currencyType);
        // This also covers the random book: a season that does not list SkillBook_Random draws
        // nothing.
        if (idx < 1)
            return;
        if (currencyType != E_CurrencyType.SkillBook_Random)
        {
            IncreaseHasCurrency_PerMile(idx, value);
            return;
        }
        // A random book is drawn into books of the season's types; the random kind itself is never held.
        var books = (int)value / MILE_FACTOR;
        // Each drawn kind goes through the overload by index, with its own limit, grant and save.
        // Three books drawn as two and one add 2,000 and 1,000.
        foreach (var (type, count) in PickRandomSkillBooks(books) ?? [])
            IncreaseHasCurrency_PerMile(GetSeasonCurrencyIdx(type), (BigInteger)MILE_FACTOR * count);
    }

    public static void DecreaseHasCurrency_PerMile(int currencyIdx, BigInteger value)
    {
        if (SeasonalStageData is not { } stage)
            return;
        stage.DecreaseHasCurrency(currencyIdx, value);
        Game.UserData.Save(false);
    }

    public static void DecreaseHasCurrency_PerMile(E_CurrencyType currencyType, BigInteger value)
    {
        if (GetSeasonCurrencyIdx(currencyType) is var idx and > 0)
            DecreaseHasCurrency_PerMile(idx, value);
    }

    /// <summary>The percentage a skill applies; 100 when the season has no such skill.</summary>
    public static int GetSkillAbilityValue_Per(E_SkillBookAbilityType abilityType) =>
        SeasonalStageData?.SeasonalSkillDataMap.GetValueOrDefault(abilityType)?.AbilityValue_Per ?? HUNDRED_FACTOR;

    /// <summary>
    /// Builds a new set on each call, so a caller may change what it gets.
    /// </summary>
    public static HashSet<E_CurrencyType> GetSkillBookTypes(bool includeRandom) =>
        includeRandom ? [.. SkillBookTypes, E_CurrencyType.SkillBook_Random] : [.. SkillBookTypes];

    public static bool IsSkillBookType(E_CurrencyType currencyType, bool includeRandom) =>
        GetSkillBookTypes(includeRandom).Contains(currencyType);

    public static bool IsAllSkillBookMaxLevel()
    {
        if (SeasonalStageData is not { } stage)
            return false;
        // A level below 1 counts as 1, so a skill whose highest level is 1 is complete from the
        // start. A stage with no skills also gives true.
        return stage.SeasonalSkillDataMap.All(pair =>
            pair.Key == E_SkillBookAbilityType.None || Math.Max(1, pair.Value.CurLevel) >= pair.Value.MaxLevel
        );
    }

    /// <summary>Draws books of the season's kinds, evenly; nothing for fewer than one or a season without books.</summary>
    public static Dictionary<E_CurrencyType, int>? PickRandomSkillBooks(int peekCount)
    {
        if (peekCount < 1 || SeasonalStageData is not { } stage)
            return null;
        // Only kinds that this season uses can be drawn, so GetSeasonCurrencyIdx finds an entry
        // for each drawn book.
        var candidates = stage
            .SeasonUseCurrencyMap.Keys.Where(type => IsSkillBookType(type, false))
            .Distinct()
            .ToList();
        if (candidates.Count == 0)
            return null;
        var drawn = new Dictionary<E_CurrencyType, int>();
        for (var i = 0; i < peekCount; i++)
        {
            var type = candidates[Rng.Range(0, candidates.Count)];
            // Draws are with repetition, so one kind can come up several times and the counts add
            // up to peekCount.
            drawn[type] = drawn.GetValueOrDefault(type) + 1;
        }
        return drawn;
    }
}
