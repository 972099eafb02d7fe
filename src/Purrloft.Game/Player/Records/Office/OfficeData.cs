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

    /// <summary>A room that waits for maintenance or repair earns no experience and serves no queue.</summary>
    public bool IsOutOfOrder => inMaintenance.Value || inRepair.Value;

    /// <summary>The desks that have been bought.</summary>
    public int DeskCount => Items.Count(item => item is { Type: Config.DESK_IDX, Level: > 0 });

    /// <summary>Whether an item of the type has reached a level; one at level 0 has not been bought.</summary>
    public bool OwnsItem(int type, int level = 1)
    {
        foreach (var item in Items)
            if (item.Type == type && item.Level >= level)
                return true;
        return false;
    }

    /// <summary>The table rows of the bought items, at their levels.</summary>
    public IEnumerable<OfficeItemInfoData> BoughtItemRows() =>
        Items.Where(item => item.Level > 0).Select(item => Tables.Get<OfficeItemInfo>().Require(item.Type, item.Level));

    /// <summary>A signal for the level of every item, now and at each change, also of items added later.</summary>
    public Observable<Unit> ObserveItemLevels() =>
        Items.ObserveEach().SelectMany(item => item.LevelProperty.AsUnitObservable());

    public OfficeItemData? FindItem(int type, int slot)
    {
        foreach (var item in Items)
            if (item.Type == type && item.Idx == slot)
                return item;
        return null;
    }

    /// <summary>0 for an item that has not been bought.</summary>
    public int LevelOf(int type, int slot) => FindItem(type, slot)?.Level ?? 0;
}
