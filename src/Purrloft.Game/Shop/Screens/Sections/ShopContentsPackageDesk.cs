/*
 * Sells one desk package inside the shortage pop-up. Set decides whether the section shows and
 * wires the cell; a click leads to BuyPackage, and a successful purchase to OnBought, which grants
 * the rewards, updates the systems that depend on them and closes the pop-up. The reward pages
 * then run on their own, one after another.
 */
using Purrloft.Missions;
using Purrloft.Rewards.Screens;
using Purrloft.Shop.Screens.Cells;
using Purrloft.Shop.Screens.Views;

namespace Purrloft.Shop.Screens.Sections;

/// <summary>The desk offer that the shortage pop-up shows when a manager's desk is what the player lacks.</summary>
public sealed class ShopContentsPackageDesk : IShopContents
{
    private const float RewardPause = 0.5f;

    public ShopContentsPackageDesk()
        : base("str_shop_section_desk", Tone.Plum) => this.With(package);

    public ItemPackageGroup package { get; } = new();

    public void Set(int packageIdx)
    {
        var held = Tables
            .Get<ShopPackage>()
            .DataList.Any(row =>
                row.package_group == (int)ShopSystem.PackageGroup.Desk && ShopSystem.IsOffered(row.idx)
            );
        // An index of -1 means no package; the section also hides when no desk row at all is
        // offered or the index is not in the table.
        if (packageIdx == -1 || !held || !Tables.Get<ShopPackage>().HasKey(packageIdx))
        {
            Active = false;
            return;
        }
        package.Set(packageIdx);
        package.ClickCb = BuyPackage;
        package.HideCb = Hide;
        Active = package.Active = true;
        // Only a package with no first view recorded yet gets the call.
        if (Game.UserData.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, packageIdx) <= 0)
            PackageComponent.FirstView(packageIdx);
    }

    public void BuyPackage(int packageIdx)
    {
        var row = Tables.Get<ShopPackage>().Require(packageIdx);
        Game.ShopSystem.InappPurchase(row.product_id, row.idx, () => OnBought(row), null);
    }

    /// <summary>
    /// Closes the whole pop-up, not just this section; it serves both the cell's HideCb and the end
    /// of a purchase.
    /// </summary>
    public void Hide() => Game.UISystem.GetUI<PopupShopInsufficient>()?.Hide();

    /// <summary>
    /// ToList makes the grants happen at once and only once; a lazy Select would grant anew on each
    /// enumeration.
    /// </summary>
    private void OnBought(ShopPackageData row)
    {
        // Everything is granted here, before the purchase is saved; the pages that follow only show it.
        var grants = ShopSystem.PaidRows(row).Select(ShopSystem.GrantPackageRewards).ToList();
        ShowInTurn(grants);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        ShopSystem.GetHeld(row.idx)?.BuyPackage();
        Game.AbilitySystem.UpdateAbility(Companies.AbilitySystem.AbilityType.AddRewardPer10sec);
        Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
        Hide();
    }

    /// <summary>
    /// Each page, once hidden, waits half a second and calls this again with the rest: three grants
    /// give lists of 3, 2, 1 and then 0, which ends the chain. The caller does not wait for it.
    /// </summary>
    private static void ShowInTurn(List<ShopGrant> grants)
    {
        if (grants.Count == 0)
            return;
        Game.UISystem.OpenUI<PageReward>(page =>
        {
            page.ShowPackageReward(grants[0].RowIdx, grants[0].Values);
            page.OnUIHideAfter += () => Game.WaitTimeAndCallback(RewardPause, () => ShowInTurn(grants[1..]));
        });
    }
}
