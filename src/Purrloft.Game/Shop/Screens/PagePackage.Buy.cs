using Purrloft.Missions;
using Purrloft.Rewards.Screens;

namespace Purrloft.Shop.Screens;

// The page's purchases. Each grants all it sells inside the completion; the reward pages after it only show.
public sealed partial class PagePackage
{
    private const float RewardPause = 0.5f;

    public void BuyPackage(int idx)
    {
        var info = Tables.Get<ShopPackage>().Require(idx);
        var seasonal = ShopSystem.PaidRows(info).Any(row => row.reward_region.Any(ProjectUtility.IsSeasonalRegion));
        Buy(info.product_id, info.idx, () => OnPackageBought(info), seasonal);
    }

    public void BuySpecial(int idx)
    {
        var row = Tables.Get<ShopSpecial>().Require(idx);
        Game.ShopSystem.InappPurchase(row.product_id, row.idx, () => OnSpecialBought(row.idx), null);
    }

    public void BuySaleList(int idx)
    {
        var info = Tables.Get<ShopSaleItem>().Require(idx);
        var seasonal = ShopSystem.PaidRows(info).Any(row => row.reward_region.Any(ProjectUtility.IsSeasonalRegion));
        Buy(info.product_id, info.idx, () => OnSaleBought(info), seasonal);
    }

    /// <summary>A row that pays in a season's currencies is sold only while the season that offered it runs.</summary>
    private static void Buy(string productId, int idx, Action onBought, bool seasonal)
    {
        if (seasonal)
            Game.ShopSystem.InappPurchase(
                productId,
                idx,
                onBought,
                ShopSystem.SayTheSeasonIsOver,
                ShopSystem.WhileTheSeasonRuns()
            );
        else
            Game.ShopSystem.InappPurchase(productId, idx, onBought, null);
    }

    private void OnPackageBought(ShopPackageData info)
    {
        OnUIHideAfter -= OnDirectionEnd;
        var grants = ShopSystem.PaidRows(info).Select(ShopSystem.GrantPackageRewards).ToList();
        // The close callback is read once the rewards have been shown: the purchase below may hand the page another,
        // as the high starter does with the offer that it swaps in.
        ShowInTurn(grants, isSale: false, OnFactorySlotShown(info) ?? (() => OnDirectionEnd?.Invoke()));

        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        // A seasonal row's record is in the season's shop data, which its lookup finds.
        ShopSystem.GetHeld(info.idx)?.BuyPackage();
        if (Location == ShopSystem.InAppPurchaseLocation.repopup)
            LogRepopupStarter();
        RefreshHudPackages();
        Hide();
    }

    private void OnSpecialBought(int idx)
    {
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        Game.ShopSystem.BuySpecial(idx);
        Hide();
    }

    private void OnSaleBought(ShopSaleItemData info)
    {
        OnUIHideAfter -= OnDirectionEnd;
        var grants = ShopSystem.PaidRows(info).Select(ShopSystem.GrantSaleRewards).ToList();
        ShowInTurn(grants, isSale: true, OnDirectionEnd);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        Game.ShopSystem.RecordSaleItemBought(info);
        if (Package?.BuySuccessCbs.GetValueOrDefault(info.idx) is { } refresh)
            refresh();
    }

    /// <summary>A factory slot bought while the order screen waits hidden opens it, its new slot lit, after the rewards.</summary>
    private static Action? OnFactorySlotShown(ShopPackageData info) =>
        info.reward_type is [(int)Config.RewardType.FactorySlot, ..]
        && Game.UISystem.GetUI<Factory.Screens.PopupFactoryOrder>() is { Active: false }
            ? () => Game.UISystem.OpenUI<Factory.Screens.PopupFactoryOrder>(popup => popup.SetSlotOpen())
            : null;

    /// <summary>Shows each granted row in turn: its experience, then its rewards, then a breath before the next.</summary>
    private static void ShowInTurn(List<ShopGrant> grants, bool isSale, Action? onEnd)
    {
        if (grants.Count == 0)
        {
            onEnd?.Invoke();
            return;
        }
        var (first, rest) = (grants[0], grants[1..]);
        if (first.Exp is { } exp)
            Game.UISystem.OpenUI<PageRewardExp>(page =>
            {
                page.ShowGranted(exp);
                page.OnUIHideAfter += () => ShowRewards(first, rest, isSale, onEnd);
            });
        else
            ShowRewards(first, rest, isSale, onEnd);
    }

    private static void ShowRewards(ShopGrant grant, List<ShopGrant> rest, bool isSale, Action? onEnd) =>
        Game.UISystem.OpenUI<PageReward>(page =>
        {
            if (grant.Listed is { } listed)
                page.ShowList(listed);
            else if (isSale)
                page.ShowSalePackageReward(grant.RowIdx, grant.Values);
            else
                page.ShowPackageReward(grant.RowIdx, grant.Values);
            page.OnUIHideAfter += () =>
            {
                Game.WaitTimeAndCallback(RewardPause, () => ShowInTurn(rest, isSale, onEnd));
                RefreshHudPackages();
                Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
            };
        });
}
