/*
 * Follows a record through loading into the player's state and back into a saved record. Start
 * puts a record on the test's disk and loads it, Save or an import followed by Load writes it
 * again, and the result is compared as lines or as bytes. One group of tests reuses rows, buffers
 * and a running player to show that nothing stale survives. The rest cover records that are
 * refused and the repairs that loading makes to levels, cars, tutorials and the active region.
 */
using System.Collections;
using Purrloft.Player.Saving;
using Quorvane.Data;

namespace Purrloft.Tests.Player.Saving;

public sealed class SaveRoundTripTests : StoreTests
{
    /// <summary>
    /// Each row spoils one thing in a fresh Records.Full, which by itself loads. The text names the
    /// case when the assertion fails. A new rule for refusing records needs a row here.
    /// </summary>
    public static TheoryData<string, Action<UserDataT>> Nonsense =>
        new()
        {
            { "no options", record => record.Optiondata = null },
            { "unknown language", record => record.Optiondata.Language = "2" },
            { "no money", record => record.Money = null },
            { "malformed money", record => record.Regionstagedata[0].Money = "12k" },
            { "a megabyte of money", record => record.Money = new string('9', 1_000_000) },
            { "repeated record", record => record.Recordvalue.Add(record.Recordvalue[0]) },
            { "nameless counter", record => record.Recordcount[0].Idx = null },
            { "region 1 twice", record => record.Regionstagedata[0].Region = 1 },
            { "gap in the regions", record => record.Regionstagedata[1].Region = 4 },
            { "unopened active region", record => record.Activeregion = 4 },
            { "four missions", record => record.Missions.AddRange([.. record.Missions]) },
            { "time out of range", record => record.Auction.Staminaadtime = long.MaxValue },
            { "unknown office", record => record.Offices[0].Office = 99 },
            { "unknown company", record => record.Companies[0].Idx = -5 },
            { "item the room lacks", record => record.Offices[0].Items[0].Type = Config.DESK_IDX + 1 },
            { "desk beyond the room", record => record.Offices[1].Items[1].Idx = Records.Desks + 1 },
            { "level without a row", record => record.Regionstagedata[0].Offices[0].Items[0].Level = 99 },
            { "cat without a desk", record => record.Offices[0].Employees[0].Seat = 0 },
            { "unknown revenue building", record => record.Buildingdatas[0].Idx = Records.House },
            { "revenue building at level 0", record => record.Buildingdatas[0].Lv = 0 },
            { "revenue building beyond its top", record => record.Buildingdatas[1].Lv = Records.RevenueLevels + 1 },
            { "unknown car", record => record.Cardatas[1].Idx = Records.House },
            { "post of an unknown car", record => record.Feedpostdatas[1].Idx = Records.House },
            { "post of an unknown house", record => record.Feedpostdatas[0].Idx = Records.Car },
            { "post of neither", record => record.Feedpostdatas[0].Type = 3 },
            { "unknown factory building", record => record.Factorydata.Buildings[0].Idx = Records.Product },
            { "factory making the unknown", record => record.Factorydata.Buildings[1].Makeproduct = Records.Car },
            { "stock of the unknown", record => record.Factorydata.Items[0].Idx = Records.Car },
            { "unknown order slot", record => record.Factorydata.Orderslots[0].Slot = Records.Product },
            { "order for the unknown", record => record.Factorydata.Orderslots[1].Orderproduct = Records.Car },
        };

    [Fact]
    public void Every_field_survives_loading_and_saving()
    {
        // Flags have only two values: several draws tell each from the others.
        foreach (var flags in Enumerable.Range(1, 12).Select(seed => new Random(seed)).Prepend(null))
        {
            var record = Records.Full(flags);
            var player = Start(record);

            player.Save(true);

            // Compared as lines in order, so a failure shows the name of the field that was lost
            // or changed.
            Assert.Equal(Records.Lines(record), Records.Lines(Saved(SaveFile)));
        }
    }

    [Fact]
    public void An_empty_state_writes_empty_lists_of_numbers_and_texts_and_leaves_out_empty_lists_of_tables()
    {
        var player = new UserDataSystem();
        // The writer needs region 1 and throws KeyNotFoundException without it. That region is
        // written into the record's own top-level fields, which is why Regionstagedata is still
        // expected to be null below.
        player.mainData.RegionDatas[1] = new RegionData();

        var record = SaveWriter.Write(player);

        Assert.Equal(("0", "", "", ""), (record.Money, record.Buyinappids, record.Tutorial, record.Gamenotifications));
        Assert.All(
            [record.Companylist, record.Unlockcompany, record.Openzone, record.Openbuilding, record.Parkinglots],
            Assert.Empty
        );
        // Lists of tables are left out as null, whereas the lists of numbers above are present and
        // empty.
        Assert.All(
            (object?[])
                [
                    record.Recordvalue,
                    record.Recordcount,
                    record.Companies,
                    record.Offices,
                    record.Missions,
                    record.Chatdatas,
                    record.Items,
                    record.Plants,
                    record.Buildingdatas,
                    record.Cardatas,
                    record.Feedpostdatas,
                    record.Buffobjects,
                    record.Abilityinvestdata,
                    record.Onetimeeventhistorydata,
                    record.Managerdata,
                    record.Superstaff,
                    record.Regionstagedata,
                    record.Seasonaldata,
                ],
            Assert.Null
        );
        // Single tables are written even when the state behind them is untouched, because a
        // missing table and an empty one load differently.
        Assert.All(
            (object?[])
                [
                    record.Optiondata,
                    record.Roulette,
                    record.Specialdayroulette,
                    record.Chardata,
                    record.Bankdata,
                    record.Offlinedata,
                    record.Gempass,
                    record.Shopdata,
                    record.Dailyquestdata,
                    record.Onetimeeventdata,
                    record.Factorydata,
                    record.Moneysafedata,
                    record.Investdata,
                    record.Invitedata,
                    record.Managerkeyadddata,
                    record.Tarot,
                    record.Auction,
                    record.Specialday,
                    record.Adsupplypiggy,
                    record.Richachieve,
                ],
            Assert.NotNull
        );
        // The state's own starting values must reach the record: region 1 is active, and -1 stands
        // in the two fields that hold no choice yet.
        Assert.Equal((1, -1, -1), (record.Activeregion, record.Equipcar, record.Abtestdata));
        Assert.Equal((1, null), (record.Bankdata.Moneybanklevel, record.Bankdata.Moneybanklevels));
    }

    [Fact]
    public void A_record_encoded_after_a_larger_one_has_the_bytes_of_one_encoded_alone()
    {
        // Dropping the offices and regions makes this record much smaller than the one encoded
        // before it, so leftover bytes in a shared buffer would show.
        var small = Records.Full();
        (small.Offices, small.Regionstagedata) = (null, null);

        SaveRecord.Encode(Records.Full(new Random(3)));

        // SerializeToBinary comes from the generated code and builds in a buffer of its own, which
        // makes it an independent reference for Encode.
        Assert.Equal(small.SerializeToBinary(), SaveRecord.Encode(small));
    }

    [Fact]
    public void Saves_written_over_the_rows_and_buffer_of_others_have_the_bytes_of_a_save_written_afresh()
    {
        // The largest record goes first, so that the player's rows and buffer are already filled
        // when smaller ones follow.
        var player = Start(Records.LateGame());
        player.Save(true);
        var small = Records.Full(new Random(2), first: 9000);
        // The lists are shortened at different depths: a region, an item within an office, and a
        // whole list of employees set to null.
        small.Regionstagedata.RemoveAt(1);
        small.Offices[1].Items.RemoveAt(0);
        small.Offices[0].Employees = null;

        // The sizes shrink and then grow again, so both surplus rows and newly needed ones are
        // met.
        foreach (var record in (UserDataT[])[Records.Full(new Random(1), first: 5000), small, Records.LateGame()])
        {
            player.WriteImport(SaveRecord.Encode(record));
            player.Load();
            player.Save(true);

            // Write without rows builds the record from nothing, so it is the reference for the
            // bytes that the reused rows produced.
            Assert.Equal(SaveRecord.Encode(SaveWriter.Write(player)), Disk.Files[SaveFile]);
            // The bytes that the player remembers as saved must match the disk, not a buffer that
            // a later save has overwritten.
            Assert.Equal(Disk.Files[SaveFile], player.SavedBytes);
        }
    }

    [Fact]
    public void A_record_written_over_rows_left_in_any_state_keeps_nothing_of_them()
    {
        var player = Start(Records.LateGame());
        var rows = new SaveRows();

        // The first write fills the rows, and spoiling the record it returns spoils whatever the
        // rows share with it. The second write must then overwrite each field and trim each list,
        // or the bytes differ from those of a write without rows.
        Spoil(SaveWriter.Write(player, rows));

        Assert.Equal(SaveRecord.Encode(SaveWriter.Write(player)), SaveRecord.Encode(SaveWriter.Write(player, rows)));

        // Every field of every row takes a value that no writer gives, and every list one row more.
        static void Spoil(object? table)
        {
            // Ends the descent at null and at values outside the schema's namespace, such as the
            // numbers and texts within lists.
            if (table is null || table.GetType().Namespace != typeof(UserDataT).Namespace)
                return;
            foreach (var field in table.GetType().GetProperties())
            {
                var value = field.GetValue(table);
                // Lists come before the other cases because they need both their rows spoilt and
                // their length changed. In a list of numbers the old values stay and a 0 is added.
                if (value is IList list)
                {
                    foreach (var row in list)
                        Spoil(row);
                    // A string has no parameterless constructor, so CreateInstance would throw for
                    // it; lists of texts keep their length.
                    if (list.GetType().GenericTypeArguments[0] is var type && type != typeof(string))
                        list.Add(Activator.CreateInstance(type));
                }
                else if (Spoilt(field.PropertyType, value) is { } spoilt)
                    field.SetValue(table, spoilt);
                else
                    Spoil(value);
            }
        }

        // Null means that the property is not a plain value, and the caller then descends into it.
        // A flag has no impossible value, so it is flipped instead: true gives false, and false or
        // null gives true.
        static object? Spoilt(Type type, object? value) =>
            Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => value is not true,
                TypeCode.Int32 => -77,
                TypeCode.Single => -77f,
                TypeCode.Int64 => -77L,
                TypeCode.String => "spoilt",
                _ => null,
            };
    }

    [Fact]
    public void A_reload_leaves_nothing_of_the_state_before_it()
    {
        var player = Start(Records.Full());
        var other = Records.Full(new Random(1));
        // The changed count and the four lists set to null give the reload something to replace
        // and something to clear. A loader that skipped missing lists would keep the rows of the
        // first record.
        other.Richachieve.Achievecounts[0].Count = 7;
        (other.Items, other.Usedcoupons, other.Tarot.Tarotregiondata, other.Seasonaldata) = (null, null, null, null);

        player.WriteImport(SaveRecord.Encode(other));
        // Load takes up the import and writes it as the save itself, so the file can be compared
        // without a call to Save.
        player.Load();

        Assert.Equal(Records.Lines(other), Records.Lines(Saved(SaveFile)));
    }

    [Fact]
    public void A_reload_from_a_record_without_world_missions_or_advert_bank_starts_both_empty()
    {
        var player = Start(Records.Full());
        // Both tables are missing here, so the loader has no values to copy over the old ones and
        // must reset the state by itself.
        var other = Records.Full(new Random(1));
        (other.Richachieve, other.Adsupplypiggy) = (null, null);

        player.WriteImport(SaveRecord.Encode(other));
        player.Load();

        var rich = player.RichAchieveData;
        // Joining the two lists of received rewards and the keys of the counters checks that all
        // three are empty at once.
        Assert.Empty(rich.missionReceivedIdxs.Concat(rich.achieveReceivedIdxs).Concat(rich.dic_achieveCountDatas.Keys));
        Assert.Equal((false, false), (rich.isGuideShow, rich.isPageInfoShow));
        Assert.Equal((0, 0), (player.AdsSupplyBankData.SaveCnt, (int)player.AdsSupplyBankData.CollectMoney));
    }

    [Fact]
    public void An_absent_table_leaves_the_states_defaults_and_an_empty_one_brings_the_schemas()
    {
        // A small record that still loads. Money and options have to be present, since the cases
        // in Nonsense show that a record without either is refused.
        var record = new UserDataT
        {
            Money = "5",
            Stageidx = 1,
            Lastlogintime = 99,
            Optiondata = new() { Language = "es" },
        };
        // Loaded before the three tables are added to the same record, so this player sees them as
        // missing.
        var absent = Start(record);
        (record.Auction, record.Chardata, record.Bankdata) = (new(), new(), new());
        var empty = Start(record);

        Assert.Equal(
            (-1, -1, 1),
            (absent.AuctionData.UseCoin, absent.CeoData.CeoIdx, absent.PhoneData.MoneyBankLevel[1])
        );
        // An empty table is read like any other: its fields hold the schema's default of 0, which
        // replaces the state's -1, -1 and 1.
        Assert.Equal((0, 0, 0), (empty.AuctionData.UseCoin, empty.CeoData.CeoIdx, empty.PhoneData.MoneyBankLevel[1]));
        // Shows that the record itself was loaded, and that the defaults above are not those of a
        // new game.
        Assert.Equal((5, 99), (absent.HUDMoney.Value, absent.CommonLastLoginTime.Ticks));
    }

    [Theory]
    [MemberData(nameof(Nonsense), DisableDiscoveryEnumeration = true)]
    public void A_well_formed_record_that_makes_no_sense_is_not_loaded(string fault, Action<UserDataT> spoil)
    {
        var record = Records.Full();
        spoil(record);

        var player = Start(record);

        // There is no backup to fall back on, so a refused record leaves the player to choose.
        Assert.True(player.IsAwaitingChoice, fault);
        // The refusal must come before anything is applied: neither gems nor regions may have
        // reached the state.
        Assert.Equal((0, 0), (player.Cash.Value, player.mainData.MaxRegion));
    }

    [Fact]
    public void Offices_catch_up_on_the_levels_they_have_earned_and_no_more()
    {
        // Experience of 45 at level 0 pays 10 for level 1, leaving 35, and 20 for level 2, leaving
        // 15. The 0 in third place ends the climb, so the 5 after it is not reached.
        var office = Tables.Get<StageOffice>().Require(Records.Stage, 1) with { playerlv_value_max = [10, 20, 0, 5] };
        // Office 2 has the same thresholds but is a power room, so it must stay at level 0 with
        // its 45 points.
        Tables.Instance.SetRows(office, office with { office = 2, type = (int)Config.OfficeType.EletricPowerRoom });
        var record = Records.Full();
        foreach (var room in record.Offices.Concat(record.Regionstagedata[0].Offices))
            (room.Level, room.Exp) = (0, 45);
        var offices = record.Offices.Concat(record.Regionstagedata.SelectMany(region => region.Offices));
        // The power rooms are emptied in each region, including those whose levels are not reset
        // above.
        foreach (var powerRoom in offices.Where(room => room.Office == 2))
            (powerRoom.Items, powerRoom.Employees) = ([], []);

        var player = Start(record);

        // One office climbs two levels in each of regions 1 and 2, which raises the player by
        // four.
        Assert.Equal(record.Level + 4, player.Level.Value);
        Assert.Equal(
            Enumerable.Range(record.Level + 1, 4).Select(level => $"lv:{level}"),
            Host.Events("m_lv").Select(sent => sent.Split(' ').Single(cell => cell.StartsWith("lv:")))
        );
        Assert.All(
            [player.mainData.RegionDatas[1], player.mainData.RegionDatas[2]],
            region =>
                Assert.Equal(
                    [(2, 15), (0, 45)],
                    region.StageData.Offices.Values.Select(room => (room.Level.Value, room.Exp.Value))
                )
        );
    }

    [Fact]
    public void Retired_cars_and_towers_are_dropped_and_noted_for_compensation()
    {
        Tables.Instance.SetRows(new ParkingTowerData { idx = 92, cost_type = 3 });
        Tables.Instance.SetRows(new CarInfoData { idx = 1001 });
        var record = Records.Full();
        (int Car, int Space)[] cars = [(12, 150), (1001, 150), (1000, 100), (8, 99)];
        record.Cardatas = [.. cars.Select(car => new CarDataT { Idx = car.Car, Parkingidx = car.Space })];
        (record.Equipcar, record.Parkinglots) = (1000, [92, Records.Tower, 93]);
        (record.Regionstagedata[0].Equipcar, record.Regionstagedata[1].Equipcar) = (12, 8);

        var player = Start(record);

        Assert.Equal([1001, 8], player.WorldmapData.CarData.Select(car => car.Idx));
        Assert.Equal([Records.Tower], player.WorldmapData.ParkingLotData);
        // Regions 1 and 2 had dropped cars equipped and fall back to -1, which means none. Region
        // 3 keeps car 8.
        Assert.Equal([-1, -1, 8], player.mainData.RegionDatas.Values.Select(region => region.EquipCar));
        // The notes list the dropped cars in the order of the record. Tower 92, which has a row,
        // is noted; 93 is dropped without a note.
        Assert.Equal(
            ("12;1000", "92"),
            (Prefs.GetString(Config.CarRemoveKeys), Prefs.GetString(Config.ParkingRemoveKeys))
        );
    }

    /// <summary>
    /// At level 20 a missing 16 is put right after 3, not at the end. Level 16 is not enough, a
    /// list that already has 16 stays as it is, and 010 keeps its spelling.
    /// </summary>
    [Theory]
    [InlineData(20, "3;10;12", "3;16;10;12")]
    [InlineData(16, "3;10;12", "3;10;12")]
    [InlineData(20, "10;16", "10;16")]
    [InlineData(20, "3;010;12", "3;16;010;12")]
    public void An_outgrown_tutorial_counts_as_done(int level, string saved, string loaded)
    {
        var record = Records.Full();
        (record.Level, record.Tutorial) = (level, saved);

        Assert.Equal(loaded.Split(';'), Start(record).Tutorial);
    }

    /// <summary>
    /// The themes are neighbours on either side of the rule: 101 opens region 3, the last of the
    /// record's three, while 100 opens region 2.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(101, 3)]
    public void A_regional_event_opens_the_game_in_the_newest_region(int theme, int region)
    {
        var record = Records.Full();
        // The row takes the index of the record's own event, so that loading finds this theme for
        // it.
        Tables.Instance.SetRows(new OneTimeEventInfoData { idx = record.Onetimeeventdata.Idx, theme_index = theme });

        Assert.Equal(region, Start(record).mainData.ActiveRegion);
    }
}
