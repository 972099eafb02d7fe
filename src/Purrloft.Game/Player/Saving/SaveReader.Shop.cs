/*
 * Loads the shop side of a decoded record into the player's state: purchases, coupons, offers, gem
 * pass, ad bank and invitations. Read calls ReadShop, which hands the offers and the piggy bank to
 * ReadOffers. A section that the record lacks leaves the player's values as they were, except for
 * the ad bank, which starts empty.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveReader
{
    private static void ReadShop(UserDataT record, UserDataSystem player)
    {
        player.BuyInappIds.Refill(Split(record.Buyinappids));
        player.CouponList.Refill(record.Usedcoupons);
        if (record.Shopdata is { } shop)
            ReadOffers(shop, player.ShopData);
        if (record.Gempass is { } pass)
        {
            player.GemPassData.NormalReward.Refill(pass.Normal);
            player.GemPassData.PremiumReward.Refill(pass.Premium);
        }
        // An empty bank where the record has none, rather than what the game before a reload had put in.
        player.AdsSupplyBankData = record.Adsupplypiggy is { } bank
            ? new() { SaveCnt = bank.Savecnt, CollectMoney = Big(bank.Collectmoney) }
            : new();
        if (record.Invitedata is { } invites)
        {
            // Distinct drops a reward listed twice, so 3, 5, 3 gives 3 and 5 once each.
            player.InviteData.InviteRewards.Refill(invites.Invitereward.Distinct());
            player.InviteData.Invitegemreceive = invites.Invitegemreceive;
            player.InviteData.Invitegemtime = Date(invites.Invitegemtime);
        }
    }

    private static void ReadOffers(ShopDataT saved, ShopData shop)
    {
        shop.FreeTimes.Refill(DatePairs(saved.Freeitemtimes));
        shop.ShopSalePackageTimes.Refill(DatePairs(saved.Shopsalepackagetimes));
        // The end time goes in as the stored ticks, unlike the sale times around it, which pass
        // through Date first.
        shop.Packages.Refill(saved.Packages.Select(offer => new PackageData(offer.Idx, offer.Endtime, offer.Buycount)));
        shop.ExpirePackage.Refill(saved.Expirepackage);
        shop.PiggyValue = saved.Piggyvalue;
        shop.PiggyLevel = saved.Piggylevel;
        shop.ReceivePiggyReward.Refill(saved.Piggyreward);
        shop.NoAdsSaleEndTime = Date(saved.Noadssaleend);
        shop.PlayerLvPassSaleEndTime = Date(saved.Playerlvpasssaleend);
    }
}
