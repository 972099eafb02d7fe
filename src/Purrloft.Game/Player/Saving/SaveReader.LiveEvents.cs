/*
 * Restores the roulettes, the one-time event with its history, the special day, the auction and
 * the tarot. ReadLiveEvents hands each part of the record to its own reader. The roulettes are
 * filled in place, while the event, special day, auction and tarot are built as new objects and
 * then assigned, with a fresh one where the record has none. No table is consulted on the way: the
 * numbers are taken over as saved.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveReader
{
    private static void ReadLiveEvents(UserDataT record, UserDataSystem player)
    {
        ReadRoulette(record.Roulette, player.RouletteData);
        ReadRoulette(record.Specialdayroulette, player.SpecialDayRouletteData);
        // The player gets a new object here, so a reference taken earlier to OneTimeEventData no
        // longer follows the player's event. ActiveRegion reads the running event from the record
        // and not from this object, so it does not matter which of the two runs first.
        player.OneTimeEventData = record.Onetimeeventdata is { } running ? Read(running) : new();
        player.OneTimeEventHistoryData.Refill(record.Onetimeeventhistorydata.Select(Read));
        player.SpecialDayData = record.Specialday is { } day ? Read(day) : new();
        player.AuctionData = record.Auction is { } auction ? Read(auction) : new();
        player.TarotData = record.Tarot is { } tarot ? Read(tarot) : new();
    }

    private static void ReadRoulette(RouletteDataT? saved, RouletteData roulette)
    {
        // Without saved data the roulette keeps whatever it holds, whereas the parts that are
        // assigned anew start over.
        if (saved == null)
            return;
        roulette.NextSpinTime = Date(saved.Nextspintime);
        roulette.LuckydrawCount = saved.Luckydrawcount;
        roulette.Freespin = saved.Havefreespin;
    }

    private static OneTimeEventData Read(OneTimeEventDataT running) =>
        new()
        {
            OneTimeIdx = { Value = running.Idx },
            OneTimeCurrency = { Value = running.Currency },
            OneTimeLevel = running.Level,
            OneTimeLevelExp = running.Levelexp,
            OneTimeReceiveLevel = running.Receivelevel,
            OneTimeCompanyResetCount = running.Companyresetcount,
            OneTimeCompanyResetTime = Date(running.Companyresettime),
        };

    /// <summary>
    /// The history takes plain values where the running event sets the Value of its properties, and
    /// the company reset count and time are not carried into it.
    /// </summary>
    private static OneTimeEventHistoryData Read(OneTimeEventHistoryDataT past) =>
        new()
        {
            OneTimeIdx = past.Idx,
            OneTimeCurrency = past.Currency,
            OneTimeLevel = past.Level,
            OneTimeLevelExp = past.Levelexp,
            OneTimeReceiveLevel = past.Receivelevel,
        };

    private static SpecialDayData Read(SpecialDayDataT saved)
    {
        var day = new SpecialDayData
        {
            SpecialDayIdx = saved.Specialdayidx,
            SpecialDayYear = saved.Specialdayyear,
            FirstGuideView = saved.Firstguideview,
        };
        // AddRange only appends, so it relies on the object having just been created; on a reused
        // one the decorations would pile up.
        day.SpecialDayDeco.AddRange(saved.Specialdaydeco.Select(Read));
        return day;
    }

    private static AuctionData Read(AuctionDataT saved)
    {
        var auction = new AuctionData
        {
            Stamina = saved.Stamina,
            StaminaChargingTime = Date(saved.Staminachargetime),
            FreeStaminaTime = Date(saved.Staminafreetime),
            AdStaminaTime = Date(saved.Staminaadtime),
            StaminaAdViewCount = saved.Staminaadview,
            AuctionPassActive = saved.Passactive,
            EnemyIdx = saved.Enemyidx,
            Level = saved.Level,
            Tier = saved.Tier,
            AuctionScore = saved.Score,
            UseCoin = saved.Usecoin,
            FirstGuideView = saved.Firstguideview,
            FirstGuideView2 = saved.Firstguideview2,
        };
        auction.ReceivePassReward.AddRange(saved.Passreceivelist);
        auction.ReceivePremiumPassReward.AddRange(saved.Passpremiumreceivelist);
        auction.OrganizeManager.Refill(WholePairs(saved.Organizemanager));
        auction.OrganizeCoin.Refill(WholePairs(saved.Organizecoin));
        auction.Enemys.AddRange(saved.Enemys);
        return auction;
    }

    private static TarotData Read(TarotDataT saved)
    {
        var tarot = new TarotData
        {
            TarotBasicTicket = { Value = saved.Tarotbasicticket },
            TarotSpecialTicket = { Value = saved.Tarotspecialticket },
        };
        tarot.TarotRewardList.AddRange(saved.Tarotrewardlist);
        // The key comes from the layout's position and not from anything inside it. Select counts
        // from 0, so three layouts get the keys 1, 2 and 3; whoever writes the list must keep its
        // order and leave no place out.
        tarot.TarotRegionDataList.Refill(saved.Tarotregiondata.Select((layout, place) => (place + 1, Read(layout))));
        return tarot;
    }

    private static TarotRegionData Read(TarotRegionDataT saved)
    {
        var layout = new TarotRegionData
        {
            TarotStartType = saved.Tarotstarttype,
            TarotResetTime = Date(saved.Tarotresettime),
        };
        layout.TarotCardList.AddRange(saved.Tarotcardlist);
        layout.TarotCardGetList.AddRange(saved.Tarotcardgetlist);
        return layout;
    }
}
