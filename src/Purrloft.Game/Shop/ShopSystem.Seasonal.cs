using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using PackageData = Purrloft.Player.PackageData;
using SeasonalException = Purrloft.Player.ContentsOpenSystem.OpenConditionSeasonalExceptionType;

namespace Purrloft.Shop;

// The season's own offers. They live in the running season's shop data, so they end with the season.
public sealed partial class ShopSystem
{
    /// <summary>The shop data of the season at hand; none outside a season.</summary>
    public static SeasonalShopData? SeasonalShop => SeasonalHelper.SeasonalShopData;

    /// <summary>The held and expired lists of a row: the season's for a seasonal row, none outside a season.</summary>
    public static (List<PackageData> Packages, List<int> ExpirePackage)? ListsOf(int idx) =>
        Tables.Get<ShopPackage>().GetData(idx) is { } row && IsSeasonal(row)
            ? SeasonalShop is { } season
                ? (season.Packages, season.ExpirePackage)
                : null
            : (Data.Packages, Data.ExpirePackage);

    /// <summary>Whether this row's own lists count it as over.</summary>
    public static bool IsExpired(int idx) => ListsOf(idx) is { } lists && lists.ExpirePackage.Contains(idx);

    /// <summary>Offers the season's packages behind one of its moments of need, and shows their pages.</summary>
    public void AddSeasonalPackage(SeasonalException type)
    {
        if (SeasonalShop is not { } season)
            return;
        var gates = Tables
            .Get<ContentsOpen>()
            .DataList.Where(row =>
                row.type == (int)ContentsOpenSystem.OpenConditionType.SeasonalBuildingOpen
                && row.type_value == (int)type
            )
            .Select(row => row.idx)
            .ToHashSet();
        var now = TimeSystem.GetCurTime();
        foreach (var row in Tables.Get<ShopPackage>().DataList.Where(row => gates.Contains(row.contents_open)))
        {
            var idx = row.idx;
            if (idx == SeasonalCoinPackage2Idx && !season.ExpirePackage.Contains(SeasonalCoinPackageIdx))
                continue;
            var held = season.Packages.Find(package => package.PackageIdx == idx);
            var expired = season.ExpirePackage.Contains(idx);
            if (held is not null && expired)
                continue;
            if (held is not null && IsDailySeasonal(idx))
            {
                var reset = Player.GetRecordValue(Config.RecordKeys.SeasonalPackageResetTime, idx);
                if (held.EndTime < now && reset >= 1 && new DateTime(reset) < now)
                {
                    held.EndTime = now.AddSeconds(row.limit_time);
                    held.Create();
                    UpdateSeasonalHud();
                }
                ShowSeasonalPackageIgnoreGroup(idx);
            }
            else if (held is null && !expired)
            {
                season.Packages.Add(new PackageData(idx, EndTimeOf(row).Ticks, buyCount: 0));
                UpdateSeasonalHud();
                ShowSeasonalPackageIgnoreGroup(idx);
            }
            if (IsDailySeasonal(idx))
                Player.SetRecordValue(
                    Config.RecordKeys.SeasonalPackageResetTime,
                    ProjectUtility.GetNextResetTime(now).Ticks,
                    idx
                );
            Player.Save(false);
        }
    }

    /// <summary>Opens a held, unexpired seasonal offer's page, after the pop-up on top closes; false when it is not on offer.</summary>
    public bool ShowSeasonalPackageIgnoreGroup(int packageIdx)
    {
        if (
            SeasonalShop is not { } season
            || !season.Packages.Exists(held => held.PackageIdx == packageIdx)
            || season.ExpirePackage.Contains(packageIdx)
        )
            return false;
        void Show() =>
            ProjectUtility.ShowPagePackage(
                InAppPurchaseLocation.popup,
                packageIdx,
                UpdateSeasonalHud,
                ignoreGroup: true
            );
        if (Game.UISystem.GetOpenPopupLastUI() is { } open)
            open.OnUIHide += Show;
        else
            Show();
        return true;
    }

    /// <summary>The seasonal HUD's strip of offers, when the HUD is up.</summary>
    public static void UpdateSeasonalHud() => Game.UISystem.GetUI<HUDSeasonal>()?.UpdatePackage();

    /// <summary>The two daily offers, which come back after each daily reset.</summary>
    private static bool IsDailySeasonal(int idx) => idx is SeasonalSkillPackageIdx or SeasonalManagerExpPackageIdx;

    /// <summary>Counts the season's offers down, and brings the daily ones back once their reset has passed.</summary>
    private static bool TickSeasonalPackages(DateTime now)
    {
        if (SeasonalHelper.SeasonalData is null || SeasonalShop is not { } season)
            return false;
        var rerun = false;
        foreach (var package in season.Packages)
        {
            var idx = package.PackageIdx;
            if (IsDailySeasonal(idx) && season.ExpirePackage.Contains(idx))
            {
                var reset = Player.GetRecordValue(Config.RecordKeys.SeasonalPackageResetTime, idx);
                if (reset >= 1 && new DateTime(reset) <= now)
                {
                    season.ExpirePackage.Remove(idx);
                    Player.SetRecordValue(Config.RecordKeys.PackagePopupFirstView, 0, idx);
                    Player.SetRecordValue(Config.RecordKeys.SeasonalPackageResetTime, -1, idx);
                }
            }
            if (package.EndTime == default)
                continue;
            package.RemainTimeProperty.Value = now.SecondsUntil(package.EndTime);
            if (package.RemainTimeProperty.Value >= 0)
                continue;
            if (!season.ExpirePackage.Contains(idx))
            {
                season.ExpirePackage.Add(idx);
                rerun |= Tables.Get<ShopPackage>().GetData(idx) is { package_group: > 99 };
            }
        }
        return rerun;
    }

    /// <summary>
    /// A new seasonal offer of the all-in-one or special kind shows itself once, when no lesson waits and the town
    /// has loaded and greeted the player: the town's greeting offers the new-start package after its lesson and its
    /// statue, and an offer that it showed does not show again.
    /// </summary>
    private static void PresentSeasonal(int idx)
    {
        if (Player.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, idx) > 0)
            return;
        void Present() =>
            Game.WaitEndFrameCallback(() =>
                Game.WaitCustomYieldInstruction(
                    Wait.Until(() =>
                        !Game.IsLoadingShown && !Game.TutorialSystem.IsWaitTutorial() && !Game.SeasonalSystem.IsGreeting
                    ),
                    () =>
                    {
                        if (Player.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, idx) > 0)
                            return;
                        ProjectUtility.ShowPagePackage(InAppPurchaseLocation.popup, idx, null, ignoreGroup: true);
                        if (idx == SeasonalNewStartPackageIdx)
                            Player.SetRecordValue(
                                Config.RecordKeys.SeasonalNewStartPackagePopupResetTime,
                                ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime()).Ticks
                            );
                    }
                )
            );
        if (Game.UISystem.GetOpenPopupFirstUI() is { } open)
            open.OnUIHideAfter += Present;
        else
            Present();
    }
}
