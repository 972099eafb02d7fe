/*
 * Copies the shop's state into the record: purchases, coupons, offers, gem pass, ad bank and
 * invitations. The main Write calls WriteShop, which is the counterpart of the reader's ReadShop,
 * so a field added here is lost on loading unless it is read there. Offers go through the Write
 * for ShopData, which uses the one for PackageData on the packages.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveWriter
{
    private static void WriteShop(UserDataSystem player, UserDataT record)
    {
        // Joined into one string, which the reader takes apart again with Split.
        record.Buyinappids = Join(player.BuyInappIds);
        // Kept in a field of its own at the end of the record: unsaved, a used code would pay again after a restart.
        record.Usedcoupons = Vector(player.CouponList, code => code);
        record.Shopdata = Write(player.ShopData);
        record.Gempass = new GemPassDataT
        {
            Normal = [.. player.GemPassData.NormalReward],
            Premium = [.. player.GemPassData.PremiumReward],
        };
        // Written even when the bank is empty, so the reader finds the section in a record made
        // here.
        record.Adsupplypiggy = new AdsupplyPiggyT
        {
            Savecnt = player.AdsSupplyBankData.SaveCnt,
            Collectmoney = Text(player.AdsSupplyBankData.CollectMoney),
        };
        record.Invitedata = new InviteDataT
        {
            Invitereward = [.. player.InviteData.InviteRewards],
            Invitegemreceive = player.InviteData.Invitegemreceive,
            Invitegemtime = player.InviteData.Invitegemtime.Ticks,
        };
    }

    private static ShopDataT Write(ShopData shop) =>
        new()
        {
            Freeitemtimes = Pairs(shop.FreeTimes),
            Shopsalepackagetimes = Pairs(shop.ShopSalePackageTimes),
            Packages = Vector(shop.Packages, Write),
            Expirepackage = [.. shop.ExpirePackage],
            Piggyvalue = shop.PiggyValue,
            Piggylevel = shop.PiggyLevel,
            Piggyreward = [.. shop.ReceivePiggyReward],
            Noadssaleend = shop.NoAdsSaleEndTime.Ticks,
            Playerlvpasssaleend = shop.PlayerLvPassSaleEndTime.Ticks,
        };

    /// <summary>
    /// The end time is stored as ticks, the form in which the reader hands it to PackageData's
    /// constructor.
    /// </summary>
    private static PackageDataT Write(PackageData package) =>
        new()
        {
            Idx = package.PackageIdx,
            Endtime = package.EndTime.Ticks,
            Buycount = package.BuyCount,
        };
}
