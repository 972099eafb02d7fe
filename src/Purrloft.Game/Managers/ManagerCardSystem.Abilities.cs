using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Managers;

// What a hired manager adds, and how much of it a desk of too low a level lets through.
public sealed partial class ManagerCardSystem
{
    private const int BasisPoints = 10000;
    private const int Percent = 100;

    /// <summary>The percentage of its ability that a manager above its desk keeps.</summary>
    public static int manager_debuff_value => Define.Value(nameof(manager_debuff_value));

    public static int GetManagerTableAbilityValue(int idx, int level) =>
        level > 0 && StatOf(idx) is { } stat && level - 1 < stat.ability_value.Length
            ? stat.ability_value[level - 1]
            : 0;

    public int GetManagerInGameAbilityValue(int idx, int level)
    {
        var value = GetManagerTableAbilityValue(idx, level);
        if (value == 0 || CheckManagerDeskLevel(idx, -1, false))
            return value;
        return (int)Math.Clamp((long)value * manager_debuff_value / Percent, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Whether the office's manager desk holds the manager's level. An office without a desk, or a desk level
    /// that the table lacks, holds level 0: the manager still works, at the reduced share.
    /// </summary>
    public bool CheckManagerDeskLevel(int managerIdx, int officeIdx, bool showToast)
    {
        OfficeData? office;
        if (officeIdx < 0)
        {
            var found = GetOffice(managerIdx, out int region);
            if (found < 1)
                return true;
            office = Player
                .CurMode.StageOf(region < 0 ? Player.CurMode.ActiveRegion : region)
                .Offices.GetValueOrDefault(found);
        }
        else
            office = Player.CurMode.StageData.Offices.GetValueOrDefault(officeIdx);

        var level = CardOf(managerIdx)?.ManagerLevel.Value ?? 0;
        var ok = level <= DeskLimit(office);
        if (!ok && showToast)
            ShowDeskWarning();
        return ok;
    }

    /// <summary>The highest manager level that the office's desk supports without a penalty.</summary>
    public static int DeskLimit(OfficeData? office)
    {
        var desk = office?.Items.FirstOrDefault(item => item.Type == MANAGERDESK_IDX);
        return desk is null ? 0 : Tables.Get<OfficeItemInfo>().GetData(MANAGERDESK_IDX, desk.Level)?.value ?? 0;
    }

    public static int DeskLevelOf(OfficeData? office) =>
        office?.Items.FirstOrDefault(item => item.Type == MANAGERDESK_IDX)?.Level ?? 0;

    /// <summary>Says that a manager above its desk's level gives the reduced share.</summary>
    public static void ShowDeskWarning(Action<PopupToastmessage>? shown = null) =>
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
        {
            toast.ShowKeys("str_manager_desk_warning_desc_1", "str_manager_desk_warning_desc_2", manager_debuff_value);
            shown?.Invoke(toast);
        });

    /// <summary>The name of the lowest desk level that holds the manager's level; empty when none does.</summary>
    public static string SearchMinManagerDeskName(int idx)
    {
        var level = CardOf(idx)?.ManagerLevel.Value ?? 0;
        var region = Player.CurMode.ActiveRegion;
        foreach (var row in Tables.Get<OfficeItemInfo>().DataList)
            if (row.idx == MANAGERDESK_IDX && row.value >= level && region - 1 < row.name.Length)
                return Localize.Text(row.name[region - 1]);
        return "";
    }

    /// <summary>The lowest desk level that holds the manager's level; 0 when none does.</summary>
    public static int SearchMinManagerDeskLevel(int idx)
    {
        var level = CardOf(idx)?.ManagerLevel.Value ?? 0;
        return Tables
                .Get<OfficeItemInfo>()
                .DataList.FirstOrDefault(row => row.idx == MANAGERDESK_IDX && row.value >= level)
                ?.level
            ?? 0;
    }

    public BigInteger CalculateManagerAddRewardBuff(BigInteger value, int managerIdx) =>
        value + value * GetManagerAddRewardValue(managerIdx) / BasisPoints;

    /// <summary>The basis points that a manager adds to its office's rent; 0 for one whose talent lies elsewhere.</summary>
    public int GetManagerAddRewardValue(int managerIdx) =>
        managerIdx > 0 && StatOf(managerIdx) is { ability_type: (int)AbilityType.AddReward }
            ? GetManagerInGameAbilityValue(managerIdx, CardOf(managerIdx)?.ManagerLevel.Value ?? 0)
            : 0;

    /// <summary>Experience per second with the manager's share, worked out wide and held within an int.</summary>
    public int CalculateManagerCompanyExpBuff(int value, int managerIdx) =>
        (int)
            BigInteger.Clamp(CalculateManagerCompanyExpBuff((BigInteger)value, managerIdx), int.MinValue, int.MaxValue);

    /// <summary>Experience with the manager's share, for a gain of any size, such as a whole absence's.</summary>
    public BigInteger CalculateManagerCompanyExpBuff(BigInteger value, int managerIdx)
    {
        if (managerIdx <= 0 || StatOf(managerIdx) is not { ability_type: (int)AbilityType.CompanyExpPerUp })
            return value;
        var ability = GetManagerInGameAbilityValue(managerIdx, CardOf(managerIdx)?.ManagerLevel.Value ?? 0);
        return value + value * ability / BasisPoints;
    }
}
