using Purrloft.Companies;
using Purrloft.Companies.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>The active stage's rent per period.</summary>
    public BigInteger Rent => Root.RentalFeeSystem.RentalFeeValue.Value;

    public CompanyData Tenant(int office = 1) =>
        Stage.TenantOf(office) ?? throw new TestFailure($"Office {office} has no tenant.");

    /// <summary>Raises an item to a level, free of charge.</summary>
    public void Furnish(int office, int type, int slot, int level)
    {
        while (Stage.Offices[office].LevelOf(type, slot) < level)
            Root.CompanySystem.LevelUpItem(office, type, slot);
    }

    /// <summary>Gives a tenant the experience for its next level.</summary>
    public void ReadyForLevelUp(int office = 1) =>
        Tenant(office).ExpProperty.Value = Tenant(office).NextLevel?.need_exp ?? 0;

    /// <summary>Gives the player an ornament, made up for this run, that raises an ability.</summary>
    public void Grant(AbilitySystem.AbilityType ability, int value)
    {
        var ornament = Tables.Get<OfficeAbilityItemInfo>().Require(Player.CurMode.BuffObjects.Count + 1);
        Tables.SetRows(ornament with { ability_idx = (int)ability, ability_value = value });
        Player.SetReward((int)Config.RewardType.BuffObjects, ornament.idx, Config.RegionType.Active, 1);
    }

    /// <summary>Shows a page of the company book by itself, without the phone around it.</summary>
    public CompanyBookDetailPopup ShowCompanyFile(int company)
    {
        var layer = new Canvas { SortingOrder = UISystem.START_POPUP_SORTING_NUMBER - 1 }.Cover();
        var file = Root.UISystem.UIRootT.AddChild(layer).AddChild(new CompanyBookDetailPopup());
        file.Show(company);
        return file;
    }

    public void EndContract(int office = 1)
    {
        Stage.Offices[office].CompanyEndTime = Now.AddSeconds(-2);
        Root.CompanySystem.UpdateOneSecond();
    }
}
