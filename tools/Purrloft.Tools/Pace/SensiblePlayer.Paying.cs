using Purrloft.Missions;
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using Purrloft.Services.Local.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tools.Pace;

// The gem pass, which every player climbs, and the second profile: one who watches every optional advert on offer and
// buys the starter pack and each level pass as soon as they are offered.
internal sealed partial class SensiblePlayer
{
    /// <summary>Watches every optional advert, and buys the starter pack and the passes.</summary>
    public bool Pays { get; init; }

    /// <summary>What the second profile has paid for, by product, for the figures.</summary>
    public List<string> Bought { get; } = [];

    public int AdvertsWatched { get; private set; }

    private bool isBuying;

    private static bool IsAdvertOn =>
        Game.UISystem.UIRootT.FindAll<PageAdvertSpot>().Any(advert => advert.IsShown || advert.Active);

    /// <summary>The local store's sheet, and the question about saving to the cloud that follows a purchase.</summary>
    private bool? AnswerStore()
    {
        if (IsAdvertOn)
            return false;
        if (Game.UISystem.UIRootT.FindAll<PageStoreSheet>().FirstOrDefault(sheet => sheet.IsShown) is { } sheet)
            return TapIfReady(sheet.BuyBtn);
        if (
            Pays
            && !isBuying
            && ShopSystem.GetHeld(ShopSystem.StartPackageIdx) is { BuyCount: 0 }
            && Screens.GetUI<PagePackage>() is { Active: true, IsShown: true } page
        )
        {
            isBuying = true;
            Bought.Add("starter pack");
            page.BuyPackage(ShopSystem.StartPackageIdx);
            return true;
        }
        if (isBuying && Game.ShopSystem.state == ShopSystem.ShopState.None)
        {
            if (Screens.GetOpenPopupLastUI() is PopupMessageTwoButton { IsShown: true } question)
            {
                isBuying = false;
                return TapIfReady(question.NoBtn);
            }
        }
        return null;
    }

    /// <summary>Takes what the current pass holds up to the player's level: the free side, and the paid one if bought.</summary>
    private bool ClaimGemPass()
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.gem_pass))
            return false;
        var group = ProjectUtility.GetCurGemPassGroup();
        var pass = Game.UserData.GemPassData;
        var owned = Game.ShopSystem.InGemPass.Contains(group);
        foreach (var row in Tables.Get<PlayerLvPass>().DataList.Where(row => row.group == group))
        {
            if (row.player_lv > game.Player.Level.Value)
                break;
            if (row.basic_gem_value > 0 && !pass.NormalReward.Contains(row.idx) && (row.ad_basic_gem != 1 || Pays))
            {
                if (row.ad_basic_gem == 1)
                    Watch(AdRewardType.PlayerLvPass, () => Take(pass.NormalReward, row.idx, row.basic_gem_value));
                else
                    Take(pass.NormalReward, row.idx, row.basic_gem_value);
                return true;
            }
            if (owned && row.premium_gem_value > 0 && !pass.PremiumReward.Contains(row.idx))
            {
                Take(pass.PremiumReward, row.idx, row.premium_gem_value);
                return true;
            }
        }
        return false;
    }

    /// <summary>A step of the pass is taken once, as its cell takes it.</summary>
    private static void Take(List<int> taken, int step, int gems)
    {
        if (taken.Contains(step))
            return;
        taken.Add(step);
        Game.UserData.SetReward(CurrencyID.Cash, gems);
    }

    /// <summary>The second profile buys the starter pack once it is offered, and each pass as it comes.</summary>
    private bool BuyOffers()
    {
        if (!Pays || isBuying || Game.ShopSystem.state != ShopSystem.ShopState.None)
            return false;
        if (ShopSystem.GetHeld(ShopSystem.StartPackageIdx) is { BuyCount: 0 })
        {
            ProjectUtility.ShowPagePackage(
                ShopSystem.InAppPurchaseLocation.hud,
                ShopSystem.StartPackageIdx,
                null,
                ignoreGroup: false
            );
            return true;
        }
        var group = ProjectUtility.GetCurGemPassGroup();
        if (
            !Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.gem_pass)
            || group < 1
            || Game.ShopSystem.InGemPass.Contains(group)
        )
            return false;
        var pass = Tables.Get<ShopSpecial>().Require(ShopSystem.GemPass_PackageIdxs[group - 1]);
        isBuying = true;
        Bought.Add($"pass {group}");
        Game.ShopSystem.InappPurchase(pass.product_id, pass.idx, () => ProjectUtility.SetLvPass(group), null);
        return true;
    }

    /// <summary>A mission's reward, doubled by an advert for the second profile.</summary>
    private bool ClaimMissionPaying()
    {
        if (!AreMissionsShown)
            return false;
        foreach (var chain in MissionSlot.All.Where(chain => chain.IsFinished))
        {
            if (!Pays || !chain.CanDouble)
                return MissionRequests.Claim(chain.Slot) == Companies.Refusal.None;
            var slot = chain.Slot;
            Watch(AdRewardType.DoubleReward, () => MissionRequests.Claim(slot, advertWatched: true));
            return true;
        }
        return false;
    }

    /// <summary>The advert box of the shop, a few times a day.</summary>
    private bool OpenAdvertBox()
    {
        if (!Pays || !IsShopOpen || !Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager))
            return false;
        var box = Tables.Get<ShopGoods>().Require(AdvertBox);
        if (
            Purrloft.Managers.CardBoxPurchase.AdvertsUsed >= box.cost_value
            || Purrloft.Managers.CardBoxPurchase.AdCoolTimeLeft > 0
        )
            return false;
        AdvertsWatched++;
        Purrloft.Managers.CardBoxPurchase.OnClickKey(AdvertBox, () => { });
        return true;
    }

    private const int AdvertBox = 9001;

    private void Watch(AdRewardType type, Action reward)
    {
        AdvertsWatched++;
        Game.PluginSystem.ADProp.ShowRewardAD(
            type,
            watched =>
            {
                if (watched)
                    reward();
            }
        );
    }

    /// <summary>The offline reward pop-up: the second profile takes its advert's multiple.</summary>
    private bool? AnswerOffline(PopupOfflineReward offline)
    {
        if (Pays && offline.Get3XBtn.Active && game.CanTap(offline.Get3XBtn))
        {
            AdvertsWatched++;
            return TapIfReady(offline.Get3XBtn);
        }
        return TapIfReady(offline.GetBtn);
    }
}
