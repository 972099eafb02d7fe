/*
 * Holds the player's manager cards to the rules of the tables: what a card is worth, what its next
 * level costs and when it is at the top. Init sorts the managers by category and grade, and has to
 * run before boxes are drawn or averages taken, as both read the grade lists. AddManager stores
 * cards as spares, LevelUpManager spends them, and spares at the top level turn into gems. Card
 * changes are saved, and the first two also refresh the open manager screens.
 */
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Managers;

/// <summary>The rules of manager cards: owning, levelling, hiring into offices and drawing from boxes.</summary>
public sealed partial class ManagerCardSystem
{
    /// <summary>
    /// Keyed by the index of the stat row, not of the manager; the value is the number of ability
    /// values.
    /// </summary>
    private readonly Dictionary<int, int> managerByMaxLevel = [];
    private readonly Dictionary<ManagerCategory, List<int>> managerByCategory = [];
    /// <summary>
    /// GetRandomManagers also uses these keys to tell a grade from the index of a single manager.
    /// </summary>
    private readonly Dictionary<int, List<int>> managerByGrade = [];

    public IReadOnlyDictionary<ManagerCategory, List<int>> ManagerByCategory => managerByCategory;

    /// <summary>Managers whose first card came during this run; the manager page empties it once seen.</summary>
    public List<int> NewManagers { get; } = [];

    private static UserDataSystem Player => Game.UserData;

    public void Init()
    {
        managerByMaxLevel.Clear();
        foreach (var stat in Tables.Get<ManagerCardStat>().DataList)
            managerByMaxLevel.TryAdd(stat.idx, stat.ability_value.Length);

        managerByCategory.Clear();
        // CategoryOf answers only these two categories or null. A further one needs its list here,
        // or the Add below throws.
        managerByCategory[ManagerCategory.Reward] = [];
        managerByCategory[ManagerCategory.Exp] = [];
        managerByGrade.Clear();
        managerByGrade[(int)ManagerGrade.Normal] = [];
        managerByGrade[(int)ManagerGrade.Premium] = [];
        foreach (var manager in Tables.Get<ManagerInfo>().DataList)
        {
            // A manager without a stat row joins neither grouping, so a draw by grade cannot pick
            // it.
            if (StatOf(manager.idx) is not { } stat)
                continue;
            if (CategoryOf(stat) is { } category)
                managerByCategory[category].Add(manager.idx);
            if (managerByGrade.TryGetValue(stat.grade, out var grade))
                grade.Add(manager.idx);
        }
        NewManagers.Clear();
    }

    public static ManagerCardData? CardOf(int idx) => Player.ManagerData.FirstOrDefault(card => card.ManagerIdx == idx);

    /// <summary>
    /// Goes through the manager's card_stat_idx, so the row's own idx need not equal the manager's.
    /// </summary>
    public static ManagerCardStatData? StatOf(int idx) =>
        Tables.Get<ManagerInfo>().GetData(idx) is { } info
            ? Tables.Get<ManagerCardStat>().GetData(info.card_stat_idx)
            : null;

    public static ManagerCategory? CategoryOf(ManagerCardStatData stat) =>
        (AbilityType)stat.ability_type switch
        {
            AbilityType.AddReward => ManagerCategory.Reward,
            AbilityType.CompanyExpPerUp => ManagerCategory.Exp,
            _ => null,
        };

    public void AddManager(int idx, int count)
    {
        if (Tables.Get<ManagerInfo>().GetData(idx) is null)
            return;

        if (CardOf(idx) is { } card)
            card.ManagerCount += count;
        else
        {
            // The first card is not used up by level 1: a first gain of 3 cards gives level 1 with
            // 3 spares.
            var added = new ManagerCardData { ManagerIdx = idx, ManagerCount = count };
            added.ManagerLevel.Value = 1;
            Player.ManagerData.Add(added);
            if (!NewManagers.Contains(idx))
            {
                NewManagers.Add(idx);
                Game.GameNotification.UpdateNotification(NotificationCategory.NewManager);
            }
            UpdateAllFindManagerUI();
            LogManagerUnlock(idx);
        }

        UpdateManagerPopups(-1, -1, false);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableManagerLevelUp);
        Player.Save(false);
    }

    public void LevelUpManager(int idx, Action? levelUpCb, Action<int>? maxLevelCb)
    {
        if (CardOf(idx) is not { } card)
            return;
        // The cost is read at the old level, before the increment. At the top it is -1, and the
        // method ends without running a callback.
        var need = GetManagerNeedCard(idx, card.ManagerLevel.Value);
        if (need < 0 || card.ManagerCount < need)
            return;

        card.ManagerLevel.Value += 1;
        card.ManagerCount -= need;
        // Runs before leftovers become gems and before the save, so the callback still sees the
        // remaining spares.
        levelUpCb?.Invoke();
        LogManagerUpgrade(idx, card.ManagerLevel.Value);

        // With -1 the check finds the manager's office itself, and passes without a toast when the
        // manager works nowhere.
        var deskOk = CheckManagerDeskLevel(idx, -1, true);
        // The level sets the manager's ability, which can add to the rent.
        Game.RentalFeeSystem.CalculateRentalFee();

        // Leftovers cannot buy another level at the top. With 8 spares and a last cost of 5, the
        // remaining 3 are paid out as gems.
        if (card.ManagerCount > 0 && CheckManagerMaxLevel(idx, card.ManagerLevel.Value))
        {
            var gems = CalculateReturnGem(idx, card.ManagerCount);
            Player.SetReward(CurrencyID.Cash, gems);
            card.ManagerCount = 0;
            maxLevelCb?.Invoke(gems);
        }

        Player.Save(false);
        UpdateManagerPopups(-1, -1, !deskOk);
    }

    /// <summary>
    /// The top level equals the number of ability values: with 10 values, level 10 is the top and
    /// reads the last one. A manager without a stat row is never at the top.
    /// </summary>
    public bool CheckManagerMaxLevel(int idx, int level) =>
        StatOf(idx) is { } stat && level >= managerByMaxLevel.GetValueOrDefault(stat.idx, stat.ability_value.Length);

    /// <summary>The spare cards that the level costs to leave; -1 at the top, 0 without a row.</summary>
    public int GetManagerNeedCard(int idx, int level)
    {
        if (StatOf(idx) is not { } stat)
            return 0;
        if (CheckManagerMaxLevel(idx, level))
            return -1;
        // Indexed by the level itself, whereas ability values use level - 1: level 1 costs
        // need_card[1] but has ability_value[0].
        return level >= 0 && level < stat.need_card.Length ? stat.need_card[level] : 0;
    }

    public bool CheckManagerEnableLevelUp(int idx, int level)
    {
        var need = GetManagerNeedCard(idx, level);
        // A negative need means the top level. A need of 0 is met by an owned card without spares.
        return need >= 0 && CardOf(idx) is { } card && card.ManagerCount >= need;
    }

    /// <summary>
    /// Spares times the grade's rate, so 4 spares at a rate of 5 give 20; 0 when the stat or grade
    /// row is missing.
    /// </summary>
    public static int CalculateReturnGem(int idx, int count) =>
        StatOf(idx) is { } stat && Tables.Get<ManagerCardGrade>().GetData(stat.grade) is { } grade
            ? count * grade.change_gem
            : 0;

    /// <summary>Spare cards of every card at its top level become gems, paid at once; answers the gems.</summary>
    public int ConvertMaxLevelSpares()
    {
        var gems = 0;
        foreach (var card in Player.ManagerData)
        {
            // AddManager leaves new cards as spares even at the top level, so they can pile up
            // until this runs.
            if (card.ManagerCount <= 0 || !CheckManagerMaxLevel(card.ManagerIdx, card.ManagerLevel.Value))
                continue;
            gems += CalculateReturnGem(card.ManagerIdx, card.ManagerCount);
            // Emptied as it is counted, so a second call does not pay for the same cards again.
            card.ManagerCount = 0;
        }
        if (gems > 0)
        {
            Player.SetReward(CurrencyID.Cash, gems);
            Player.Save(false);
        }
        return gems;
    }
}
