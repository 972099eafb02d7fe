/*
 * Copies the roulettes, the one-time events, the special day, the auction and the tarot into the
 * record. The main Write calls WriteLiveEvents, which hands each to the Write overload for its
 * type; both roulettes go through the same one. Times are stored as ticks. The tarot needs more
 * than a copy of its fields, since its regions are a map in the player's state but a list in the
 * record.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveWriter
{
    private static void WriteLiveEvents(UserDataSystem player, UserDataT record)
    {
        record.Roulette = Write(player.RouletteData);
        record.Specialdayroulette = Write(player.SpecialDayRouletteData);
        record.Onetimeeventdata = Write(player.OneTimeEventData);
        record.Onetimeeventhistorydata = Vector(player.OneTimeEventHistoryData, Write);
        record.Specialday = Write(player.SpecialDayData);
        record.Auction = Write(player.AuctionData);
        record.Tarot = Write(player.TarotData);
    }

    private static RouletteDataT Write(RouletteData roulette) =>
        new()
        {
            Nextspintime = roulette.NextSpinTime.Ticks,
            Luckydrawcount = roulette.LuckydrawCount,
            Havefreespin = roulette.Freespin,
        };

    private static OneTimeEventDataT Write(OneTimeEventData running) =>
        new()
        {
            Idx = running.OneTimeIdx.Value,
            Currency = running.OneTimeCurrency.Value,
            Level = running.OneTimeLevel,
            Levelexp = running.OneTimeLevelExp,
            Receivelevel = running.OneTimeReceiveLevel,
            Companyresetcount = running.OneTimeCompanyResetCount,
            Companyresettime = running.OneTimeCompanyResetTime.Ticks,
        };

    /// <summary>
    /// A past event keeps the progress fields of the running one but not the company reset count
    /// and time. Its index and currency are plain here, where the running event's are wrapped and
    /// need Value.
    /// </summary>
    private static OneTimeEventHistoryDataT Write(OneTimeEventHistoryData past) =>
        new()
        {
            Idx = past.OneTimeIdx,
            Currency = past.OneTimeCurrency,
            Level = past.OneTimeLevel,
            Levelexp = past.OneTimeLevelExp,
            Receivelevel = past.OneTimeReceiveLevel,
        };

    private static SpecialDayDataT Write(SpecialDayData day) =>
        new()
        {
            Specialdayidx = day.SpecialDayIdx,
            Specialdayyear = day.SpecialDayYear,
            Specialdaydeco = Stacks(day.SpecialDayDeco),
            Firstguideview = day.FirstGuideView,
        };

    /// <summary>
    /// OrganizeManager and OrganizeCoin are maps from number to number, so Pairs lays them out as
    /// rows: 3 mapped to 20 becomes Idx 3, Value 20.
    /// </summary>
    private static AuctionDataT Write(AuctionData auction) =>
        new()
        {
            Stamina = auction.Stamina,
            Staminachargetime = auction.StaminaChargingTime.Ticks,
            Staminafreetime = auction.FreeStaminaTime.Ticks,
            Staminaadtime = auction.AdStaminaTime.Ticks,
            Staminaadview = auction.StaminaAdViewCount,
            Passactive = auction.AuctionPassActive,
            Passreceivelist = [.. auction.ReceivePassReward],
            Passpremiumreceivelist = [.. auction.ReceivePremiumPassReward],
            Organizemanager = Pairs(auction.OrganizeManager),
            Organizecoin = Pairs(auction.OrganizeCoin),
            Enemyidx = auction.EnemyIdx,
            Enemys = [.. auction.Enemys],
            Level = auction.Level,
            Tier = auction.Tier,
            Score = auction.AuctionScore,
            Usecoin = auction.UseCoin,
            Firstguideview = auction.FirstGuideView,
            Firstguideview2 = auction.FirstGuideView2,
        };

    private static TarotDataT Write(TarotData tarot)
    {
        // A layout's region is its position, so a region without one gets a blank.
        var layouts = tarot.TarotRegionDataList;
        // Counts from 1 to the highest key, so layouts for regions 1 and 3 give three rows, the
        // second of them blank. With no layouts DefaultIfEmpty supplies a 0 and the range is
        // empty, where Max alone would throw. Keys must start at 1, as a lower one gets no row.
        var regions = Enumerable.Range(1, layouts.Keys.DefaultIfEmpty().Max());
        return new TarotDataT
        {
            Tarotbasicticket = tarot.TarotBasicTicket.Value,
            Tarotspecialticket = tarot.TarotSpecialTicket.Value,
            Tarotrewardlist = [.. tarot.TarotRewardList],
            Tarotregiondata = Vector(regions, region => Write(layouts.GetValueOrDefault(region) ?? new())),
        };
    }

    /// <summary>
    /// The row does not name its region, so rows must not be skipped or reordered. Blank layouts
    /// pass through here too, so a new TarotRegionData must come with both card lists set, because
    /// spreading null throws.
    /// </summary>
    private static TarotRegionDataT Write(TarotRegionData layout) =>
        new()
        {
            Tarotstarttype = layout.TarotStartType,
            Tarotresettime = layout.TarotResetTime.Ticks,
            Tarotcardlist = [.. layout.TarotCardList],
            Tarotcardgetlist = [.. layout.TarotCardGetList],
        };
}
