using Purrloft.Companies;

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

    public void EndContract(int office = 1)
    {
        Stage.Offices[office].CompanyEndTime = Now.AddSeconds(-2);
        Root.CompanySystem.UpdateOneSecond();
    }
}
