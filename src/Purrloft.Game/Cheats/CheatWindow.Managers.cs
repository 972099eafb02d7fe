namespace Purrloft.Cheats;

// Manager cards and super staff.
public sealed partial class CheatWindow
{
    private const int EveryManager = -1;

    /// <summary>One card of the manager numbered in the field; -1 for one card of every manager.</summary>
    public void GetManager()
    {
        if (!ReadInt(inputField, out var idx))
            return;
        var managers = idx == EveryManager ? Tables.Get<ManagerInfo>().DataList.Select(row => row.idx) : [idx];
        foreach (var manager in managers)
            Game.ManagerCardSystem.AddManager(manager, 1);
    }

    /// <summary>Takes the super staff numbered in the field back to level 0.</summary>
    public void SuperStaffLevelClear()
    {
        if (!ReadInt(inputField, out var idx))
            return;
        if (Managers.SuperStaffRules.CardOf(idx) is { } card)
            card.StaffLevel.Value = 0;
        Player.Save(false);
    }
}
