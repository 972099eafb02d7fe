using Purrloft.Hud.Screens;
using Purrloft.Services;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    /// <summary>Answers a purchase that the player cannot afford.</summary>
    /// <param name="Cb">Runs when the shop's offer closes; never when there is only a notice.</param>
    /// <param name="packageMode">A manager's desk is what is lacking: the pop-up offers the desk package.</param>
    public static void GotoInsufficientShop(
        CurrencyID currencyID,
        int region = 0,
        Action? Cb = null,
        bool packageMode = false,
        int packageIdx = -1
    )
    {
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.shop))
        {
            Game.UISystem.OpenUI<PopupShopInsufficient>(
                popup => popup.Set(currencyID, region, packageMode, packageIdx),
                Cb
            );
            return;
        }
        ShowShortage(currencyID, region, about: null);
    }

    /// <summary>Tells that a gem price cannot be paid, where the shop itself is the way to more.</summary>
    /// <param name="about">What the price was tapped on, such as the goods' card, which the notice leaves in sight.</param>
    public static void InsufficientGem(Widget about) => ShowShortage(CurrencyID.Cash, region: 0, about);

    /// <summary>Opens one package offer at a time, and none of another region.</summary>
    /// <param name="hideAction">Runs when the page closes without a purchase, or after the rewards of one.</param>
    public static void ShowPagePackage(
        ShopSystem.InAppPurchaseLocation location,
        int idx,
        Action? hideAction,
        bool ignoreGroup
    )
    {
        if (PagePackage.showLock)
            return;
        if (
            Tables.Get<ShopPackage>().GetData(idx) is { Region: not -1 } row
            && row.Region != Game.UserData.CurMode.ActiveRegion
        )
        {
            hideAction?.Invoke();
            return;
        }

        // The lock rises only once the page is up, so a page that never opens cannot hold it.
        Game.UISystem.OpenUI<PagePackage>(page =>
        {
            PagePackage.showLock = true;
            page.Show(location, idx, hideAction, ignoreGroup);
        });
    }

    /// <summary>
    /// Shows from which level of its super staff an ability works: slot 0 is the first lock line, any other the second.
    /// The level is that of the ability's row at position <paramref name="slot"/>; with no such row it reads level 1,
    /// locked. The staff is the first whose card holds the ability.
    /// </summary>
    public static void SetSuperStaffLock(Managers.Screens.SuperStaffStatBtn btn, int abilityIdx, int slot)
    {
        var rows = Tables.Get<SuperStaffLevel>().DataList.Where(row => row.ability_idx == abilityIdx).ToList();
        var level = slot < rows.Count ? rows[slot].level : 1;
        var holder = Tables
            .Get<SuperStaffInfo>()
            .DataList.FirstOrDefault(info => info.ability_idx.Contains(abilityIdx));
        var reached =
            slot < rows.Count
            && holder is not null
            && Managers.SuperStaffRules.CardOf(holder.idx) is { } card
            && card.StaffLevel.Value >= level;
        if (slot == 0)
            btn.UnlockText(level, !reached);
        else
            btn.UnlockTex2(level, !reached);
    }

    /// <summary>Makes the player an owner of the no-ads product.</summary>
    public static void SetNoAds()
    {
        Game.ShopSystem.NoAds = true;
        Game.ShopSystem.SetNoAdsSale();
        Game.ShopSystem.CheckNoAdsSale(true);
        if (!Game.UserData.BuyInappIds.Contains(ShopSystem.NoAds_productID))
            Game.UserData.BuyInappIds.Add(ShopSystem.NoAds_productID);
        Game.UISystem.GetUI<Screens.HUDTotal>()?.SetNoAds();
        Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.SetNoAds();
    }

    /// <summary>Makes the player an owner of a gem pass.</summary>
    public static void SetLvPass(int groupIdx)
    {
        if (!Game.ShopSystem.InGemPass.Contains(groupIdx))
            Game.ShopSystem.InGemPass.Add(groupIdx);
        Game.ShopSystem.SetPlayerLvPassSale();
    }

    public static void ConsumeCashLog(BigInteger consumeCash, QvAnalyticsProp.LogCostCashType idx)
    {
        if (consumeCash <= 0)
            return;
        var userId = Game.PluginSystem.LoginProp.fUser?.Id ?? "";
        Analytics.Send(
            "m_use_gem",
            [
                .. Analytics.Context,
                new("usegem", $"{consumeCash}"),
                new("usetype", (int)idx),
                new("user_id", userId),
                .. Analytics.SeasonId,
            ]
        );
    }

    /// <summary>The pass group that holds the first gems not yet taken; -1 for none.</summary>
    public static int GetCurGemPassGroup()
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.gem_pass))
            return -1;
        var taken = Game.UserData.GemPassData;
        return Tables.Get<PlayerLvPass>().DataList.FirstOrDefault(HasGemsLeft)?.group ?? -1;

        bool HasGemsLeft(PlayerLvPassData step) =>
            (step.basic_gem_value > 0 && !taken.NormalReward.Contains(step.idx))
            || (step.premium_gem_value > 0 && !taken.PremiumReward.Contains(step.idx));
    }

    /// <summary>How many more purchases of a gem product pay double.</summary>
    public static int GetShopCashPromotionCount(string pid, int maxCount)
    {
        var counts = Game.UserData.RecordCount;
        var record = $"{RecordCountKeys.BuyInAppCash}_{pid}";

        // A purchase from before they were counted.
        if (counts.GetValueOrDefault(record) == 0 && Game.UserData.BuyInappIds.Contains(pid))
            counts[record] = 1;
        return maxCount - counts.GetValueOrDefault(record);
    }

    public static bool IsStarterPackageFirst(int packageIdx) =>
        packageIdx - ShopSystem.StartPackageIdx == (Game.OwnsNoAds ? 2 : 1);

    public static bool IsStarterPackageContains(int packageIdx) =>
        packageIdx - ShopSystem.StartPackageIdx is var place && (place == 1 || place == (Game.OwnsNoAds ? 2 : 0));

    /// <summary>The count of each reward type in a card box.</summary>
    public static Dictionary<int, int> GetFixedGachaList(int shopBoxIdx)
    {
        var box = Tables.Get<CardBox>().Require(shopBoxIdx);
        return box.reward_type.Zip(box.reward_type_count).ToDictionary();
    }

    private static void ShowShortage(CurrencyID currency, int region, Widget? about)
    {
        string Title() =>
            Localize.Format("str_toast_lacking", GetRewardString((int)RewardType.Currency, (int)currency, region));
        var icon = GetRewardIconImg((int)RewardType.Currency, (int)currency, region) ?? "Icon_Coins";
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
        {
            toast.ShowShortage(Title, "str_toast_insufficient", icon);
            if (about is not null)
                toast.LeaveInSight(about);
        });
        // The counter of what is lacking shakes too, wherever the player's eye is on the bar.
        var ui = Game.UISystem;
        foreach (var bar in ui.HUDUIRootT.FindAll<HudTopComponent>().Concat(ui.UIRootT.FindAll<HudTopComponent>()))
            bar.Nudge(currency);
    }
}
