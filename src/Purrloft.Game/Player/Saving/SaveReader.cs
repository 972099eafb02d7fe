using System.Globalization;
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

/// <summary>
/// Fills a player's state, in place, from a decoded record, and throws when the record makes no sense. It touches nothing
/// but that state, so a record can be tried out on a throwaway one.
/// </summary>
public static partial class SaveReader
{
    // Players past this level have outgrown a tutorial that was slipped in before an older one.
    private const int OutgrownLevel = 16;
    private const string OutgrownTutorial = "16";
    private const int TutorialAfterOutgrown = 10;

    public static void Read(UserDataT record, UserDataSystem player)
    {
        // First, because whoever observes the values below may look at the active region.
        ReadRegions(record, player.mainData);
        ReadPlayer(record, player);
        ReadOptions(record.Optiondata ?? throw new InvalidDataException("The options are missing."), player);
        ReadWorld(record, player.WorldmapData);
        ReadPhone(record, player);
        ReadQuests(record, player);
        ReadShop(record, player);
        ReadCollections(record, player);
        ReadLiveEvents(record, player);
        ReadFactory(record.Factorydata, player.FactoryData);
        // A save without seasons leaves none, so that it is saved without them until the schedule meets one.
        player.mainData.SeasonalData = record.Seasonaldata is { } seasons
            ? Seasons.SeasonalUserDataConvertFactory.CreateSeasonalGameData(seasons)
            : null;
    }

    private static void ReadPlayer(UserDataT record, UserDataSystem player)
    {
        player.Cash.Value = record.Cash;
        player.Permission.Value = record.Permission;
        player.Level.Value = record.Level;
        player.Tutorial.Refill(FinishedTutorials(record));
        player.GameNotifications.Refill(Split(record.Gamenotifications));
        player.FirstStartTime = Date(record.Firststarttime);
        player.CommonLastLoginTime = Date(
            record.Commonlastlogintime != 0 ? record.Commonlastlogintime : record.Lastlogintime
        );
        player.ABTestValue = record.Abtestdata;
        player.RecordValue.Refill(record.Recordvalue.Select(entry => (entry.Idx, entry.Value)));
        player.RecordCount.Refill(record.Recordcount.Select(entry => (entry.Idx, entry.Count)));
        if (record.Chardata is { } ceo)
        {
            player.CeoData.CeoIdx = ceo.Idx;
            player.CeoData._CeoName = ceo.Name ?? "";
            player.CeoData._CompanyName = ceo.Companyname ?? "";
        }
    }

    private static List<string> FinishedTutorials(UserDataT record)
    {
        var finished = Split(record.Tutorial).ToList();
        var place = finished.FindIndex(piece =>
            int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && id == TutorialAfterOutgrown
        );
        // Looked for in the whole list, not only before the later lesson, so that the list never holds it twice.
        if (record.Level > OutgrownLevel && place >= 0 && !finished.Contains(OutgrownTutorial))
            finished.Insert(place, OutgrownTutorial);
        return finished;
    }

    private static void ReadOptions(OptionDataT options, UserDataSystem player)
    {
        if (!Enum.GetNames<Config.Language>().Contains(options.Language))
            throw new InvalidDataException("The language is not one of the game's.");
        player.Language = Enum.Parse<Config.Language>(options.Language);
        player.Bgm = options.Bgm;
        player.Effect = options.Effect;
        player.SlowGraphic = options.Slowgraphic;
        player.Vib = options.Vibration;
    }

    private static void ReadWorld(UserDataT record, WorldmapData world)
    {
        world.ZoneList.Refill(record.Openzone);
        world.BuildingList.Refill(record.Openbuilding);
        world.ParkingLotData.Refill(record.Parkinglots);
        world.CarData.Refill(record.Cardatas.Select(Read));
        world.BuildingData.Refill(record.Buildingdatas.Select(Read));
    }

    private static CarData Read(CarDataT car)
    {
        // A car that the load retires is let through: the tables need not sell it any more.
        if (!LoadRepairs.IsRetiredCar(car.Idx, car.Parkingidx) && !Tables.Get<CarInfo>().HasKey(car.Idx))
            throw new InvalidDataException($"There is no car {car.Idx}.");
        return new CarData { Idx = car.Idx, ParkingIdx = car.Parkingidx };
    }

    /// <summary>The map pays by the building's row at its level, so both must be there.</summary>
    private static BuildingData Read(BuildingDataT building)
    {
        if (
            Tables.Get<InfraInfo>().GetData(building.Idx) is not { } row
            || building.Lv < 1
            || building.Lv > row.value.Length
        )
            throw new InvalidDataException($"There is no revenue building {building.Idx} of level {building.Lv}.");
        return new(building.Idx, building.Lv, building.Time, Big(building.Value ?? "0"));
    }

    private static void ReadPhone(UserDataT record, UserDataSystem player)
    {
        var phone = player.PhoneData;
        phone.ChatDatas.Refill(record.Chatdatas.Select(chat => (chat.Group, Read(chat))));
        phone.MoneyBankLevel.Refill(
            record.Bankdata is { } bank ? WholePairs(bank.Moneybanklevels).Prepend((1, bank.Moneybanklevel)) : []
        );
        phone.Init();
        player.FeedPostData.Refill(record.Feedpostdatas.Select(Read));
    }

    private static ChatData Read(ChatDataT saved)
    {
        var chat = new ChatData
        {
            CurChat = saved.Curchat,
            CurChatOrder = saved.Curchatorder,
            isNew = saved.Isnew,
            NextGroupOrder = saved.Nextgrouporder,
        };
        chat.CompleteChat.AddRange(saved.Completechat);
        chat.WaitChatOrder.AddRange(saved.Waitchat);
        return chat;
    }

    /// <summary>The feed draws each post from its house's row or its car's.</summary>
    private static FeedPostData Read(FeedPostDataT post)
    {
        var shown = post.Type switch
        {
            FeedPostData.HouseType => Tables.Get<HouseInfo>().HasKey(post.Idx),
            FeedPostData.CarType => Tables.Get<CarInfo>().HasKey(post.Idx),
            _ => false,
        };
        if (!shown)
            throw new InvalidDataException($"Post {post.Order} shows no house or car that the tables hold.");
        return new()
        {
            Order = post.Order,
            Type = post.Type,
            Idx = post.Idx,
            Like = post.Like,
            GetReward = post.Reward,
        };
    }

    private static void ReadQuests(UserDataT record, UserDataSystem player)
    {
        ReadDailyQuests(record.Dailyquestdata, player.DailyQuestData);
        // Begun anew, with the record or without it: the claims of the game that ran before a reload are not this one's.
        var rich = player.RichAchieveData = new RichAchieveData();
        if (record.Richachieve is not { } saved)
            return;

        rich.SetRichAchieveData(
            [.. saved.Missionreceivedidxs],
            [.. saved.Achievereceivedidxs],
            saved.Isguideshow,
            saved.Ispageinfoshow
        );
        foreach (var points in saved.Achievecounts)
            rich.SetAchieveCountData(points.Regionidx, points.Count);
    }

    private static void ReadDailyQuests(DailyQuestDataT? saved, DailyQuestData daily)
    {
        daily.CompleteQuests.Refill(saved?.Completequest ?? []);
        daily.GetDailyRewards.Refill(saved?.Getrewards ?? []);
        daily.GetWeekRewards.Refill(saved?.Getweekrewards ?? []);
        daily.GetWeekReplaces.Refill(saved?.Getweekreplaces ?? []);
        daily.Quests.Refill(saved?.Quests.Select(quest => new QuestData(quest.Key, (int)quest.Value)) ?? []);
        if (saved == null)
            return;

        daily.DayPoint = saved.Daypoint;
        daily.WeekPoint = saved.Weekpoint;
        daily.QuestResetTime = Date(saved.Dayresettime);
        daily.NextWeekResetTime = Date(saved.Weekresettime);
    }

    private static ItemData Read(ItemDataT stack) => new(stack.Idx, stack.Count);

    private static IEnumerable<(int, int)> WholePairs(List<KeyValueT> pairs) =>
        pairs.Select(pair => (pair.Idx, (int)pair.Value));

    private static IEnumerable<(int, DateTime)> DatePairs(List<KeyValueLongT> pairs) =>
        pairs.Select(pair => (pair.Key, Date(pair.Value)));
}
