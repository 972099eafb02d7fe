/*
 * Turns the player's state into a UserDataT, the record that SaveReader loads back. Write restarts
 * the kept rows, makes an empty record and lets one method per area fill its fields, while the
 * factory and the seasons are set directly. Stacks and Pairs turn item stacks and maps into record
 * lists for several of these areas. What is written must stay in step with the reader, which
 * throws on missing options and on a language, car, building or post it cannot place.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

/// <summary>Builds the save record from the player's state, which it only reads.</summary>
public static partial class SaveWriter
{
    /// <summary>
    /// Takes rows of its own, so no later call writes over this record. The price is a new set of
    /// office, furniture and staff rows each time.
    /// </summary>
    public static UserDataT Write(UserDataSystem player) => Write(player, new SaveRows());

    /// <summary>The record, with its offices written over the rows of the record built before from the same rows.</summary>
    public static UserDataT Write(UserDataSystem player, SaveRows rows)
    {
        // Must come before the regions are written: without it Next would go on past the rows
        // already used, and 50 offices saved twice would leave 100 rows. From here on the record
        // built earlier from the same rows no longer holds.
        rows.Restart();
        var record = new UserDataT();
        WritePlayer(player, record);
        WriteRegions(player.mainData, record, rows);
        WriteWorld(player.WorldmapData, record);
        WritePhone(player, record);
        WriteQuests(player, record);
        WriteShop(player, record);
        WriteCollections(player, record);
        WriteLiveEvents(player, record);
        record.Factorydata = Write(player.FactoryData);
        // The main mode's seasons, in every mode: the event mode holds none, and a save made in it would drop them.
        record.Seasonaldata = Seasons.SeasonalUserDataConvertFactory.CreateSeasonalFlatBufferData(player);
        return record;
    }

    private static void WritePlayer(UserDataSystem player, UserDataT record)
    {
        record.Cash = player.Cash.Value;
        record.Permission = player.Permission.Value;
        record.Level = player.Level.Value;
        // This list and the next become one string each, which the reader takes apart with Split.
        record.Tutorial = Join(player.Tutorial);
        record.Gamenotifications = Join(player.GameNotifications);
        record.Firststarttime = player.FirstStartTime.Ticks;
        // At 0 ticks, those of a default DateTime, the reader falls back on Lastlogintime.
        record.Commonlastlogintime = player.CommonLastLoginTime.Ticks;
        record.Abtestdata = player.ABTestValue;
        record.Recordvalue = Vector(
            player.RecordValue,
            entry => new RecordValueT { Idx = entry.Key, Value = entry.Value }
        );
        record.Recordcount = Vector(
            player.RecordCount,
            entry => new RecordCountT { Idx = entry.Key, Count = entry.Value }
        );
        // The reader throws without this table. The language is stored by its name in
        // Config.Language and checked against the enum's names on loading, so renaming a member
        // makes records that hold the old name unreadable.
        record.Optiondata = new OptionDataT
        {
            Language = player.Language.ToString(),
            Bgm = player.Bgm,
            Effect = player.Effect,
            Slowgraphic = player.SlowGraphic,
            Vibration = player.Vib,
        };
        record.Chardata = new UserCharDataT
        {
            Idx = player.CeoData.CeoIdx,
            Name = player.CeoData._CeoName,
            Companyname = player.CeoData._CompanyName,
        };
    }

    private static void WriteWorld(WorldmapData world, UserDataT record)
    {
        record.Openzone = [.. world.ZoneList];
        record.Openbuilding = [.. world.BuildingList];
        record.Parkinglots = [.. world.ParkingLotData];
        record.Cardatas = Vector(world.CarData, car => new CarDataT { Idx = car.Idx, Parkingidx = car.ParkingIdx });
        // The reader accepts a building only when its level lies between 1 and the length of its
        // row in InfraInfo. The value goes in as text and comes back through Big.
        record.Buildingdatas = Vector(
            world.BuildingData,
            building => new BuildingDataT
            {
                Idx = building.Idx,
                Lv = building.Level,
                Value = Text(building.Value.Value),
                Time = building.Time,
            }
        );
    }

    private static void WritePhone(UserDataSystem player, UserDataT record)
    {
        var banks = player.PhoneData.MoneyBankLevel;
        // Bank 1 has a field of its own and the rest go into pairs: bank 1 at level 4 and bank 2
        // at level 3 give Moneybanklevel 4 and the pair 2, 3. A missing bank 1 is written as level
        // 1. It must stay out of the pairs, because the reader puts it in front of them and would
        // otherwise have it twice.
        record.Bankdata = new BankDataT
        {
            Moneybanklevel = banks.GetValueOrDefault(1, 1),
            Moneybanklevels = Pairs(banks.Where(bank => bank.Key != 1)),
        };
        // The group comes from the map's key, and the reader pairs it with its chat again.
        record.Chatdatas = Vector(
            player.PhoneData.ChatDatas,
            chat => new ChatDataT
            {
                Group = chat.Key,
                Curchat = chat.Value.CurChat,
                Curchatorder = chat.Value.CurChatOrder,
                Completechat = [.. chat.Value.CompleteChat],
                Isnew = chat.Value.isNew,
                Nextgrouporder = chat.Value.NextGroupOrder,
                Waitchat = [.. chat.Value.WaitChatOrder],
            }
        );
        record.Feedpostdatas = Vector(
            player.FeedPostData,
            post => new FeedPostDataT
            {
                Order = post.Order,
                Type = post.Type,
                Idx = post.Idx,
                Like = post.Like,
                Reward = post.GetReward,
            }
        );
    }

    private static void WriteQuests(UserDataSystem player, UserDataT record)
    {
        var daily = player.DailyQuestData;
        // Quest values go in as long numbers and the reader casts them back to int, so they must
        // stay within its range.
        record.Dailyquestdata = new DailyQuestDataT
        {
            Daypoint = daily.DayPoint,
            Weekpoint = daily.WeekPoint,
            Dayresettime = daily.QuestResetTime.Ticks,
            Weekresettime = daily.NextWeekResetTime.Ticks,
            Completequest = [.. daily.CompleteQuests],
            Getrewards = [.. daily.GetDailyRewards],
            Getweekrewards = [.. daily.GetWeekRewards],
            Getweekreplaces = [.. daily.GetWeekReplaces],
            Quests = Vector(daily.Quests, quest => new KeyValueLongT { Key = quest.Idx, Value = quest.Value.Value }),
        };
        // The keys of the count map are not stored, since each entry carries its region. The
        // reader passes region and count to SetAchieveCountData, row by row.
        var rich = player.RichAchieveData;
        record.Richachieve = new RichAchieveT
        {
            Missionreceivedidxs = [.. rich.missionReceivedIdxs],
            Achievereceivedidxs = [.. rich.achieveReceivedIdxs],
            Isguideshow = rich.isGuideShow,
            Ispageinfoshow = rich.isPageInfoShow,
            Achievecounts = Vector(
                rich.dic_achieveCountDatas.Values,
                points => new RichAchieveCountT { Regionidx = points.regionIdx, Count = points.count }
            ),
        };
    }

    /// <summary>
    /// A stack is reduced to its index and count, the two values from which the reader builds an
    /// ItemData.
    /// </summary>
    private static List<ItemDataT>? Stacks(IEnumerable<ItemData> items) =>
        Vector(items, item => new ItemDataT { Idx = item.ItemIdx, Count = item.ItemCount });

    /// <summary>
    /// The value type of the map picks the overload: numbers come here, times go to the one below.
    /// </summary>
    private static List<KeyValueT>? Pairs(IEnumerable<KeyValuePair<int, int>> map) =>
        Vector(map, entry => new KeyValueT { Idx = entry.Key, Value = entry.Value });

    /// <summary>
    /// Times become ticks, which DatePairs in the reader turns back into dates.
    /// </summary>
    private static List<KeyValueLongT>? Pairs(IEnumerable<KeyValuePair<int, DateTime>> map) =>
        Vector(map, entry => new KeyValueLongT { Key = entry.Key, Value = entry.Value.Ticks });
}
