namespace Purrloft.Shop;

// The one-second tick of every mode.
public sealed partial class ShopSystem
{
    /// <summary>Counts every offer, cooldown and sale down from one reading of the clock.</summary>
    public void UpdateOneSecond()
    {
        var now = TimeSystem.GetCurTime();
        TickFreeItems(now);

        var rerun = TickMainPackages(now);
        rerun |= TickSeasonalPackages(now);
        if (rerun)
            UpdatePackage();

        TickSales(now);
        // The day's invite gems come back here, in the town's tick as in the office's.
        ProjectUtility.ResetInviteGemWhenDue();
        TickADManagerBox(now);
        TickShopSale(now);
        TickSeasonalFreeCoin(now);
    }

    private void TickFreeItems(DateTime now)
    {
        foreach (var (row, time) in Data.FreeTimes)
        {
            if (time == default || !FreeItemTimes.TryGetValue(row, out var timer) || timer.Value < 0)
                continue;
            timer.Value = now.SecondsUntil(time);
            if (timer.Value <= 0)
                UpdateFreeBadges();
        }
    }

    /// <summary>Expires the main offers whose time is up; true when one of a sequence did, so that the next may come.</summary>
    private static bool TickMainPackages(DateTime now)
    {
        var rerun = false;
        foreach (var package in Data.Packages)
        {
            if (Data.ExpirePackage.Contains(package.PackageIdx) || package.EndTime == default)
                continue;
            package.RemainTimeProperty.Value = now.SecondsUntil(package.EndTime);
            if (package.RemainTimeProperty.Value >= 0)
                continue;
            Data.ExpirePackage.Add(package.PackageIdx);
            rerun |= Tables.Get<ShopPackage>().GetData(package.PackageIdx) is { package_group: > 99 };
        }
        return rerun;
    }

    /// <summary>The no-ads, multi-revenue and level-pass sales.</summary>
    partial void TickSales(DateTime now);

    /// <summary>The calendar sale and its items' lock times.</summary>
    partial void TickShopSale(DateTime now);
}
