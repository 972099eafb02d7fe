namespace Purrloft.Player;

/// <summary>A package that is on offer or has been bought.</summary>
public sealed class PackageData
{
    public PackageData(int idx, long endTicks, int buyCount)
    {
        PackageIdx = idx;
        EndTime = new DateTime(Math.Max(0, endTicks));
        BuyCount = buyCount;
        Create();
    }

    public int PackageIdx { get; }
    public int BuyCount { get; set; }

    /// <summary>The end of the offer; the zero date for none.</summary>
    public DateTime EndTime { get; set; }

    /// <summary>Seconds until the offer ends; -1 when it has no end or is over.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    /// <summary>Brings the remaining time up to date with <see cref="EndTime"/>.</summary>
    public void Create() => RemainTimeProperty.Value = ProjectUtility.SecondsUntil(EndTime);

    /// <summary>Records a purchase that has been granted; the caller saves.</summary>
    public void BuyPackage()
    {
        EndTime = default;
        BuyCount++;
        Game.ShopSystem.ExpireBoughtPackage(this);
        Game.ShopSystem.ChangeHighStarterPackage();
        RemainTimeProperty.Value = -1;
    }
}
