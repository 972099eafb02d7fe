namespace Purrloft.Player;

/// <summary>One room. The remaining times are seconds, counted down by the one-second tick; -1 means not running.</summary>
public sealed class OfficeData
{
    public DateTime OpenCompleteTime { get; set; }
    public DateTime CompanyEndTime { get; set; }
    public DateTime MaintenanceTime { get; set; }
    public DateTime LastRepairTime { get; set; }
    public ObservableList<OfficeItemData> Items { get; } = [];
    public ReactiveProperty<int> Level { get; } = new();
    public ReactiveProperty<int> Exp { get; } = new();
    public ReactiveProperty<bool> IsOpen { get; } = new();
    public ReactiveProperty<int> OpenRemainTime { get; } = new(-1);
    public ReactiveProperty<int> CompanyRemainTime { get; } = new(-1);
    public ReactiveProperty<int> MaintenanceRemainTime { get; } = new(-1);
    public ReactiveProperty<int> RepaireGuardRemainTime { get; } = new(-1);
    public ReactiveProperty<bool> inMaintenance { get; } = new();
    public ReactiveProperty<bool> inRepair { get; } = new();
    public List<EmployeeData> Employees { get; } = [];
    public BigInteger RentalFee { get; set; }

    /// <summary>The tenant; below 1 for none.</summary>
    public ReactiveProperty<int> CompanyIdx { get; } = new(-1);

    /// <summary>The hired manager card; -1 for none.</summary>
    public ReactiveProperty<int> Manager { get; } = new(-1);

    public bool HasTenant => CompanyIdx.Value > 0;

    /// <summary>Whether an item of the type has been bought; an item at level 0 has not.</summary>
    public bool OwnsItem(int type)
    {
        foreach (var item in Items)
            if (item.Type == type && item.Level > 0)
                return true;
        return false;
    }
}
