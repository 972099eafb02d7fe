using Purrloft.Hud.Screens;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Shop;

// The timed sales of the no-ads product, of multi revenue and of the first gem pass.
public sealed partial class ShopSystem
{
    private static DateTime Now => TimeSystem.GetCurTime();

    private static int SecondsTo(DateTime end) => Now.SecondsUntil(end);

    private static long Record(RecordKeys key, params ReadOnlySpan<long> args) => Player.GetRecordValue(key, args);

    private static void SetRecord(RecordKeys key, long value, params ReadOnlySpan<long> args) =>
        Player.SetRecordValue(key, value, args);

    private static bool IsOpen(ContentsOpenType content) => Game.ContentsOpenSystem.isContentsOpen(content);

    private static HUDTotal? Hud => Game.UISystem.GetUI<HUDTotal>();

    partial void InitSales()
    {
        SetMultiRevenueSale();
        CheckNoAdsSale(false);
        SetNoAdsSale();
        CheckPlayerLvPassSale();
        SetPlayerLvPassSale();
    }

    partial void TickSales(DateTime now)
    {
        TickNoAdsSale();
        TickMultiRevenueSale();
        TickNoAdsLadder();
        TickPlayerLvPassSale();
    }

    private static bool IsHeldAndOpen(int packageIdx) =>
        Data.Packages.Any(package => package.PackageIdx == packageIdx) && !Data.ExpirePackage.Contains(packageIdx);

    private void StartNoAdsSale(int step)
    {
        InNoAdsSale = !NoAds;
        SetRecord(RecordKeys.NoAdsSale, step);
        var end = Now.AddSeconds(noads_sale_time);
        Data.NoAdsSaleEndTime = end;
        if (step == 1)
            SetRecord(RecordKeys.NoAdsSaleEndTime, end.Ticks);
        else if (step == 3)
            SetRecord(RecordKeys.MultiRevenueSaleStartTime, end.Ticks);
        RemainNoAdsSaleTime.Value = noads_sale_time;
        Hud?.SetNoAds();
        Player.Save(false);
    }

    private void StartMultiRevenueSale(DateTime end, int step)
    {
        EndMRSaleTime = end;
        SetRecord(RecordKeys.MultiRevenueSaleEndTime, end.Ticks);
        SetRecord(RecordKeys.MultiRevenueSale, step);
        InMultiRevenueSale = !InMultiRevenue;
        RemainMRSaleTime.Value = SecondsTo(end);
        Hud?.SetMRSale();
    }

    private void StartLastMultiRevenueSale() => StartMultiRevenueSale(Now.AddSeconds(ads_sale_onemoretime), 2);

    /// <summary>Moves the no-ads ladder on where its time has come.</summary>
    public void CheckNoAdsSale(bool showPopup)
    {
        if (AdvanceNoAdsSale() && showPopup)
            ShowMultiRevenueSaleOncePerDay(InAppPurchaseLocation.popup);
    }

    // True when a multi-revenue sale started.
    private bool AdvanceNoAdsSale()
    {
        var mrStep = Record(RecordKeys.MultiRevenueSale);
        if (NoAds && !InMultiRevenue && IsOpen(ContentsOpenType.multi_revenue_sale))
        {
            if (mrStep > 1)
                return false;
            StartLastMultiRevenueSale();
            return true;
        }
        switch (Record(RecordKeys.NoAdsSale))
        {
            case < 0:
                if (Player.Level.Value >= noads_sale_start_player_lv && IsOpen(ContentsOpenType.no_ads))
                    StartNoAdsSale(1);
                return false;
            case 1:
                return AdvanceAfterFirstSale(mrStep);
            case 2:
                if (WaitedAfter(RecordKeys.NoAdsSaleEndTime, ads_sale_onemoretime2, 2) is not { } passed)
                    return false;
                if (passed)
                    StartNoAdsSale(3);
                return false;
            case 3:
                var start = Record(RecordKeys.MultiRevenueSaleStartTime);
                if (start < 1 || !(Now >= new DateTime(start) || (NoAds && !InMultiRevenue)) || mrStep > 1)
                    return false;
                StartLastMultiRevenueSale();
                return true;
            default:
                return false;
        }
    }

    private bool AdvanceAfterFirstSale(long mrStep)
    {
        if (WaitedAfter(RecordKeys.NoAdsSaleEndTime, ads_sale_onemoretime) is not { } passed)
            return false;
        if (passed)
        {
            StartNoAdsSale(2);
            return false;
        }
        var ended = new DateTime(Record(RecordKeys.NoAdsSaleEndTime));
        if ((Now < ended && !(NoAds && !InMultiRevenue)) || mrStep >= 1)
            return false;
        StartMultiRevenueSale(ended.AddSeconds(ads_sale_onemoretime), 1);
        return true;
    }

    /// <summary>
    /// Notes when the wait after a sale ends; null when the end was only just recorded, else whether the wait is over.
    /// </summary>
    private bool? WaitedAfter(RecordKeys endRecord, int wait, params ReadOnlySpan<long> args)
    {
        var ticks = Record(endRecord, args);
        if (ticks < 0)
        {
            SetRecord(endRecord, Now.Ticks, args);
            NextNoAdsSaleTime = Now.AddSeconds(wait);
            return null;
        }
        var ended = new DateTime(ticks);
        if (ended == DateTime.MinValue)
        {
            SetRecord(endRecord, Now.Ticks, args);
            NextNoAdsSaleTime = Now.AddSeconds(wait);
        }
        else
            NextNoAdsSaleTime = ended.AddSeconds(wait);
        return Now >= ended.AddSeconds(wait);
    }

    /// <summary>
    /// Opens the multi-revenue sale's page unless it was opened by itself earlier today. The whole date counts, and a
    /// page never opened has no date.
    /// </summary>
    public static void ShowMultiRevenueSaleOncePerDay(InAppPurchaseLocation location)
    {
        if (WasMultiRevenueSaleShownToday())
            return;
        NoteMultiRevenueSaleShown();
        ShopPages.ShowSpecial(location, MultiRevenueSale_PackageIdx);
    }

    public static bool WasMultiRevenueSaleShownToday() =>
        Record(RecordKeys.MultiRevenueSalePopupTime) is > 0 and var shown && new DateTime(shown).Date == Now.Date;

    public static void NoteMultiRevenueSaleShown() => SetRecord(RecordKeys.MultiRevenueSalePopupTime, Now.Ticks);

    /// <summary>Brings the no-ads sale's state in line with the save and with ownership.</summary>
    public void SetNoAdsSale()
    {
        noadsDisposables.Clear();
        if (NoAds)
        {
            RemainNoAdsSaleTime.Value = -1;
            ExpireNoAdsSale = true;
            InNoAdsSale = false;
            OfferHighStarter();
            SetRecord(RecordKeys.NoAdsSale, 1);
            Player.Save(false);
            return;
        }
        var end = Data.NoAdsSaleEndTime;
        InNoAdsSale = end != default;
        ExpireNoAdsSale = Record(RecordKeys.NoAdsSale) >= 1 && end == default;
        RemainNoAdsSaleTime.Value = InNoAdsSale ? SecondsTo(end) : -1;
        if (InNoAdsSale || ExpireNoAdsSale)
            return;
        if (!IsOpen(ContentsOpenType.no_ads))
            Game.ContentsOpenSystem.Subscribe(ContentsOpenType.no_ads, CheckNoAdsSaleAndShowPopup);
        if (Player.Level.Value > noads_sale_start_player_lv)
            return;
        noadsDisposables.Add(
            Player.Level.Where(level => level >= noads_sale_start_player_lv).Take(1).Subscribe(_ => OnNoAdsSaleLevel())
        );
    }

    private void OnNoAdsSaleLevel()
    {
        noadsDisposables.Clear();
        CheckNoAdsSale(false);
        if (InNoAdsSale && Record(RecordKeys.NoadsSalePopupView) < 0)
            ShowNoAdsOneDay();
    }

    private static void ShowNoAdsOneDay()
    {
        SetRecord(RecordKeys.NoadsSalePopupView, 1);
        Game.UISystem.OpenUI<PopupNoAdsOneDay>(_ => Game.ShopSystem.curLocation = InAppPurchaseLocation.popup);
        Player.Save(false);
    }

    // Once no-ads is owned, the high starter offer takes the plain one's place.
    private void OfferHighStarter()
    {
        if (!IsHeldAndOpen(StartPackageIdx))
            return;
        WaitPackagePopups.Enqueue(StartHighPackageIdx);
        Hud?.UpdatePackage();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
        // The high starter takes its turn among the offers that wait, in the order of their indexes.
        WaitPackagePopups = new Queue<int>(WaitPackagePopups.OrderBy(idx => idx));
        if (IsPackagInit)
            ShowNextWaitPackagePopup(null);
    }

    /// <summary>Runs when the no-ads content unlocks.</summary>
    public void CheckNoAdsSaleAndShowPopup()
    {
        Game.ContentsOpenSystem.UnScribe(ContentsOpenType.no_ads, CheckNoAdsSaleAndShowPopup);
        CheckNoAdsSale(false);
        if (!InNoAdsSale || Record(RecordKeys.NoadsSalePopupView) >= 0)
            return;
        var level = Player.Level.Value;
        noadsDisposables.Add(
            Player
                .Level.Where(now => now > level)
                .Take(1)
                .Subscribe(_ =>
                {
                    noadsDisposables.Clear();
                    ShowNoAdsOneDay();
                })
        );
    }

    /// <summary>Restores a multi-revenue sale that was running when the game closed.</summary>
    public void SetMultiRevenueSale()
    {
        var end = Record(RecordKeys.MultiRevenueSaleEndTime);
        if (Record(RecordKeys.MultiRevenueSale) > 0 && end >= 0)
        {
            EndMRSaleTime = new DateTime(end);
            if (SecondsTo(EndMRSaleTime) >= 1)
            {
                InMultiRevenueSale = !InMultiRevenue;
                return;
            }
        }
        InMultiRevenueSale = false;
        if (!IsOpen(ContentsOpenType.multi_revenue_sale))
            Game.ContentsOpenSystem.Subscribe(ContentsOpenType.multi_revenue_sale, SubscribeMultiRevenue);
    }

    public void SubscribeMultiRevenue()
    {
        Game.ContentsOpenSystem.UnScribe(ContentsOpenType.multi_revenue_sale, SubscribeMultiRevenue);
        CheckNoAdsSale(false);
    }

    private void TickNoAdsSale()
    {
        var end = Data.NoAdsSaleEndTime;
        if (end == default)
            return;
        var left = SecondsTo(end);
        if (left <= 0)
        {
            Data.NoAdsSaleEndTime = default;
            ExpireNoAdsSale = true;
            InNoAdsSale = false;
            var second = Record(RecordKeys.NoAdsSale) == 2;
            if (second)
                SetRecord(RecordKeys.NoAdsSaleEndTime, Now.Ticks, 2);
            else
                SetRecord(RecordKeys.NoAdsSaleEndTime, Now.Ticks);
            NextNoAdsSaleTime = Now.AddSeconds(second ? ads_sale_onemoretime2 : ads_sale_onemoretime);
            Hud?.SetNoAds();
            CheckNoAdsSale(true);
            Player.Save(false);
        }
        RemainNoAdsSaleTime.Value = left;
    }

    private void TickMultiRevenueSale()
    {
        if (EndMRSaleTime == default || !InMultiRevenueSale)
        {
            if (RemainMRSaleTime.Value != -1)
                RemainMRSaleTime.Value = -1;
            return;
        }
        RemainMRSaleTime.Value = SecondsTo(EndMRSaleTime);
        if (RemainMRSaleTime.Value >= 0)
            return;
        InMultiRevenueSale = false;
        if (Hud is { } hud)
        {
            hud.SetNoAds();
            hud.SetMRSale();
            hud.SetMultiRevenue();
        }
        if (Game.UISystem.GetUI<Factory.Screens.HUDFactory>() is { } factory)
        {
            factory.SetNoAds();
            factory.SetMRSale();
            factory.SetMultiRevenue();
        }
    }

    private void TickNoAdsLadder()
    {
        if (NextNoAdsSaleTime != default && !InNoAdsSale && Now >= NextNoAdsSaleTime)
            CheckNoAdsSale(true);
    }

    /// <summary>Starts the first gem pass's sale once its level and content are reached.</summary>
    public void CheckPlayerLvPassSale()
    {
        if (InGemPass.Contains(1))
            return;
        if (Record(RecordKeys.PlayerLvPassSaleClean) < 0)
        {
            SetRecord(RecordKeys.PlayerLvPassSale, -1);
            SetRecord(RecordKeys.PlayerLvPassSalePopupView, -1);
            Data.PlayerLvPassSaleEndTime = default;
        }
        if (Record(RecordKeys.PlayerLvPassSaleClean) != 1)
            SetRecord(RecordKeys.PlayerLvPassSaleClean, 1);
        if (Record(RecordKeys.PlayerLvPassSale) >= 0)
            return;
        if (Player.Level.Value < playerlvpass_sale_start_player_lv || !IsOpen(ContentsOpenType.gem_pass))
            return;
        InPlayerLvPassSale = true;
        SetRecord(RecordKeys.PlayerLvPassSale, 1);
        Data.PlayerLvPassSaleEndTime = Now.AddSeconds(playerlvpass_sale_time);
        RemainPlayerLvPassSaleTime.Value = playerlvpass_sale_time;
        Hud?.SetGemPass();
        Player.Save(false);
    }

    public void SetPlayerLvPassSale()
    {
        playerlvpassDisposables.Clear();
        if (InGemPass.Contains(1))
        {
            RemainPlayerLvPassSaleTime.Value = -1;
            ExpirePlayerLvPassSale = true;
            InPlayerLvPassSale = false;
            SetRecord(RecordKeys.PlayerLvPassSale, 1);
            Player.Save(false);
            return;
        }
        var end = Data.PlayerLvPassSaleEndTime;
        InPlayerLvPassSale = end != default;
        ExpirePlayerLvPassSale = Record(RecordKeys.PlayerLvPassSale) >= 1 && end == default;
        RemainPlayerLvPassSaleTime.Value = InPlayerLvPassSale ? SecondsTo(end) : -1;
        if (InPlayerLvPassSale || ExpirePlayerLvPassSale || Player.Level.Value > playerlvpass_sale_start_player_lv)
            return;
        playerlvpassDisposables.Add(
            Player
                .Level.Where(level => level >= playerlvpass_sale_start_player_lv)
                .Take(1)
                .Subscribe(_ =>
                {
                    CheckPlayerLvPassSaleAndShowPopup();
                    playerlvpassDisposables.Clear();
                })
        );
    }

    public void CheckPlayerLvPassSaleAndShowPopup()
    {
        CheckPlayerLvPassSale();
        if (!InPlayerLvPassSale || Record(RecordKeys.PlayerLvPassSalePopupView) >= 0)
            return;
        ShowPlayerLvPassSale();
    }

    /// <summary>Opens the first gem pass during its sale, as its first showing.</summary>
    public static void ShowPlayerLvPassSale()
    {
        SetRecord(RecordKeys.PlayerLvPassSalePopupView, 1);
        Game.UISystem.OpenUI<PagePlayerLvPass>(page =>
            page.Init(1, () => Game.ShopSystem.curLocation = InAppPurchaseLocation.popup)
        );
        Player.Save(false);
    }

    private void TickPlayerLvPassSale()
    {
        var end = Data.PlayerLvPassSaleEndTime;
        if (end != default)
        {
            var left = SecondsTo(end);
            if (left <= 0)
            {
                Data.PlayerLvPassSaleEndTime = default;
                ExpirePlayerLvPassSale = true;
                InPlayerLvPassSale = false;
                Hud?.SetGemPass();
                Player.Save(false);
            }
            RemainPlayerLvPassSaleTime.Value = left;
        }
        if (!InPlayerLvPassSale)
            CheckPlayerLvPassSale();
    }
}
