/*
 * Keeps the calendar sale in step with the clock, the content gates and the saved purchase times.
 * SetShopSale waits for the sale's own gate, then SetCurShopSaleIdx scans the sale list and fills
 * the open items and timers from the row it picks. The one-second tick counts that state down,
 * closes the sale after its end and scans again once the next start is reached. The save holds the
 * time at which each bought item frees up, and the reactive timers are rebuilt from it.
 */
using Purrloft.Badges;
using Purrloft.Hud.Screens;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;
using Category = Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Shop;

// The calendar sale: the running row of the sale list, its open items and their purchase timers.
public sealed partial class ShopSystem
{
    private static IEnumerable<ShopSaleItemData> ItemsOf(int sale) =>
        Tables.Get<ShopSaleItem>().DataList.Where(item => item.sale_group == sale);

    private static void Recount(Category category) => Game.GameNotification.UpdateNotification(category);

    partial void InitShopSale() => SetShopSale();

    /// <summary>
    /// Subscribes itself while the gate is closed, so the gate's opening calls it back. Once open,
    /// it drops that subscription and scans.
    /// </summary>
    public void SetShopSale()
    {
        if (IsOpen(ContentsOpenType.shopsale_blackfriday))
        {
            Game.ContentsOpenSystem.UnScribe(ContentsOpenType.shopsale_blackfriday, SetShopSale);
            SetCurShopSaleIdx();
        }
        else
            Game.ContentsOpenSystem.Subscribe(ContentsOpenType.shopsale_blackfriday, SetShopSale);
    }

    /// <summary>Finds the running sale, and the earliest start still to come over every row.</summary>
    public void SetCurShopSaleIdx()
    {
        CurShopSaleIdx = -1;
        RemainShopSaleTime.Value = -1;
        ShopSaleEndTime = default;
        NextShopSaleStartTime = default;
        var now = Now;
        foreach (var sale in Tables.Get<ShopSaleList>().DataList)
        {
            var start = TimeSystem.GetConvertInvariantTimeFromString(sale.start_date);
            // MinValue marks a date that gives no usable time, so the row is skipped.
            if (start == DateTime.MinValue)
                continue;
            if (now < start)
            {
                // Keeps the earliest future start in any table order: with starts on the 10th and
                // then the 5th, the 5th replaces the 10th.
                if (NextShopSaleStartTime == default || start < NextShopSaleStartTime)
                    NextShopSaleStartTime = start;
                continue;
            }
            var end = TimeSystem.GetConvertInvariantTimeFromString(sale.end_date);
            // When sales overlap, the first row in table order wins. The end is exclusive here.
            if (CurShopSaleIdx < 0 && end != DateTime.MinValue && now < end)
            {
                CurShopSaleIdx = sale.idx;
                ShopSaleEndTime = end;
            }
        }
        if (CurShopSaleIdx > 0)
        {
            RemainShopSaleTime.Value = SecondsTo(ShopSaleEndTime);
            InitShopSaleContentsOpen();
            InitShopSalePackageTimes();
            // With no sale running, the saved purchase times have no further use and are dropped
            // from the save.
            Recount(Category.ShopSalePage2View);
        }
        else if (Data.ShopSalePackageTimes.Count > 0)
        {
            Data.ShopSalePackageTimes.Clear();
            Player.Save(false);
        }
    }

    public void InitShopSaleContentsOpen()
    {
        // Counted before the list is cleared, so that only growth raises the notice: 3 items
        // becoming 4 does, a first fill from 0 does not.
        var before = CurOpenShopSaleItems.Count;
        ShopSalePage1Noti = false;
        CurOpenShopSaleItems.Clear();
        if (CurShopSaleIdx < 0)
            return;
        foreach (var item in ItemsOf(CurShopSaleIdx))
        {
            if (item.contents_open > 0 && !Game.ContentsOpenSystem.isContentsOpen(item.contents_open))
            {
                Game.ContentsOpenSystem.Subscribe(item.contents_open, UpdateOpenShopSaleItems);
                continue;
            }
            if (!CurOpenShopSaleItems.Contains(item.idx))
                CurOpenShopSaleItems.Add(item.idx);
        }
        if (before > 0 && CurOpenShopSaleItems.Count > before)
        {
            ShopSalePage1Noti = true;
            Recount(Category.ShopSalePage1View);
        }
    }

    public void InitShopSalePackageTimes()
    {
        RemainShopSaleTimePackages.Clear();
        var items = Tables.Get<ShopSaleItem>();
        // Saved times of items outside the running sale get no timer.
        foreach (var (idx, time) in Data.ShopSalePackageTimes)
            if (items.GetData(idx) is { } item && item.sale_group == CurShopSaleIdx)
                RemainShopSaleTimePackages[idx] = new(Math.Max(-1, ClampedSecondsTo(time)));
    }

    // A time already passed counts as -1.
    private static int ClampedSecondsTo(DateTime time) => SecondsTo(time) is var left and >= 0 ? left : -1;

    /// <summary>Adds the running sale's items whose content has opened since, and shows them.</summary>
    public void UpdateOpenShopSaleItems()
    {
        if (CurShopSaleIdx < 0)
            return;
        var added = false;
        foreach (var item in ItemsOf(CurShopSaleIdx))
            if (
                !CurOpenShopSaleItems.Contains(item.idx)
                && (item.contents_open <= 0 || Game.ContentsOpenSystem.isContentsOpen(item.contents_open))
            )
            {
                CurOpenShopSaleItems.Add(item.idx);
                added = true;
            }
        // One gate's callback scans all items, so a later callback may find nothing new and must
        // not show the page again.
        if (!added)
            return;
        ShopSalePage1Noti = true;
        Recount(Category.ShopSalePage1View);
        if (Game.UISystem.GetOpenPopupFirstUI() is { } popup)
            popup.OnUIHideAfter += () =>
            {
                // Checked again when the popup closes, since the notice may have been cleared by
                // then.
                if (Game.ShopSystem.ShopSalePage1Noti)
                    ShopPages.ShowSaleList(InAppPurchaseLocation.popup);
            };
        else
            ShopPages.ShowSaleList(InAppPurchaseLocation.popup);
    }

    /// <summary>Starts the timer of a sale item that was just bought.</summary>
    public void SetShopSalePackageTime(int idx)
    {
        // The purchase time must be saved before this call, as RecordSaleItemBought does; without
        // it no timer starts.
        if (!CurOpenShopSaleItems.Contains(idx) || !Data.ShopSalePackageTimes.TryGetValue(idx, out var time))
            return;
        // An existing timer is reused, so its subscribers see the new value.
        if (!RemainShopSaleTimePackages.TryGetValue(idx, out var timer))
            RemainShopSaleTimePackages[idx] = timer = new(-1);
        timer.Value = ClampedSecondsTo(time);
    }

    partial void TickShopSale(DateTime now)
    {
        // Returning here holds back the next start while a sale runs. If one ends on the 10th and
        // another began on the 5th, the second is picked up only after the 10th.
        if (ShopSaleEndTime != default && Now <= ShopSaleEndTime)
        {
            RemainShopSaleTime.Value = SecondsTo(ShopSaleEndTime);
            foreach (var (idx, time) in Data.ShopSalePackageTimes)
                if (RemainShopSaleTimePackages.TryGetValue(idx, out var timer))
                    timer.Value = SecondsTo(time);
            Recount(Category.ShopSalePage2View);
            return;
        }
        if (CurShopSaleIdx > 0)
        {
            CurShopSaleIdx = -1;
            if (RemainShopSaleTime.Value > 0)
                RemainShopSaleTime.Value = -1;
        }
        if (NextShopSaleStartTime != default && Now >= NextShopSaleStartTime)
        {
            // The scan moves the next start to a later one or clears it, so this does not repeat
            // every second.
            SetShopSale();
            Hud?.SetShopSale();
        }
    }
}
