/*
 * Checks the encoded form of a save through SaveRecord, without starting a game. Two tests pin the
 * schema: one against a stored save and its text listing, one against the defaults that are not
 * zero. The others hand Decode bytes that are cut, damaged or built to unfold, and expect
 * InvalidDataException or a read within bounds. Records.Lines turns a table into lines of text, so
 * that whole records compare field by field.
 */
using Google.FlatBuffers;
using Quorvane.Data;

namespace Purrloft.Tests.Player.Saving;

public sealed class SaveFormatTests
{
    private static readonly string Pinned = Path.Combine(AppContext.BaseDirectory, "Player", "Saving", "every-field");

    /// <summary>If this fails, the change breaks players' saves. Mend the schema, never the two files.</summary>
    [Fact]
    public void A_save_of_the_first_release_still_reads_the_same()
    {
        var read = Records.Lines(SaveRecord.Decode(File.ReadAllBytes(Pinned + ".dat")));

        // Except leaves the stored lines that the decoded record lacks. Lines that only the
        // decoded record has are ignored, so a field added to the schema passes while a lost or
        // changed one fails.
        Assert.Empty(File.ReadAllLines(Pinned + ".txt").Except(read));
    }

    [Fact]
    public void Fields_that_a_save_leaves_out_keep_their_meaning()
    {
        // A field equal to its default is left out of the bytes, so changing a default changes
        // what old saves mean. Fresh instances reveal the defaults; cutting the last letter turns
        // UserDataT into UserData.
        var defaults = typeof(UserDataT)
            .Assembly.GetExportedTypes()
            .Where(type => type.Name.EndsWith('T'))
            .SelectMany(table => Records.Lines(Activator.CreateInstance(table), "." + table.Name[..^1]))
            .Where(line => !line.EndsWith(" = 0") && !line.EndsWith(" = False"));

        Assert.Equal(
            [
                "AuctionData.Enemyidx = -1",
                "AuctionData.Level = -1",
                "AuctionData.Tier = -1",
                "FactoryBuilding.Usebattery = -1",
                "InvestData.Multiplevalue = -1",
                "InvestData.Selectcompany = -1",
                "OptionData.Vibration = True",
                "RegionStageData.Equipcar = -1",
                "RouletteData.Havefreespin = True",
                "SewingEventData.Onemorecount = 1",
                "SewingEventData.Onemorediscount = True",
                "ShopData.Piggylevel = 1",
                "SlotData.Buffvalue = 1",
                "SlotData.Index = -1",
                "SlotData.Level = 1",
                "StaffData.Speed = 1",
                "UserData.Abtestdata = -1",
                "UserData.Activeregion = 1",
                "UserData.Equipcar = -1",
            ],
            defaults.Order()
        );
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        var bytes = SaveRecord.Encode(Records.Full());
        // A cut within the last three bytes may take nothing but padding, so the loop stops short
        // of them.
        const int PaddingAtTheEnd = 3;

        for (var length = 0; length < bytes.Length - PaddingAtTheEnd; length += 3)
            Assert.Throws<InvalidDataException>(() => SaveRecord.Decode(bytes[..length]));
    }

    [Fact]
    public void A_large_record_with_damage_anywhere_is_refused_or_read_within_bounds()
    {
        var record = Records.LateGame();
        var bytes = SaveRecord.Encode(record);
        Assert.InRange(bytes.Length, 80_000, SaveRecord.MaxBytes);
        Assert.Equal(Records.Lines(record), Records.Lines(SaveRecord.Decode(bytes)));

        // The fixed seed repeats the same 400 damaged copies on each run.
        var random = new Random(1);
        var refused = 0;
        for (var attempt = 0; attempt < 400; attempt++)
        {
            var damaged = Damage.To(bytes, random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                SaveRecord.Decode(damaged);
            }
            catch (InvalidDataException)
            {
                refused++;
            }
            // The counter covers this thread alone. The bound grows with the file, so a damaged
            // length field cannot make Decode allocate far beyond it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20 * bytes.Length);
        }
        // At least 100 refusals and at least one successful read are needed, so both outcomes are
        // exercised.
        Assert.InRange(refused, 100, 399);
    }

    [Fact]
    public void A_small_file_that_would_unfold_into_a_billion_items_is_refused()
    {
        const int Copies = 1000;
        var builder = new FlatBufferBuilder(1024);
        var item = Quorvane.Data.OfficeItemData.CreateOfficeItemData(builder, 1, 1, 1);
        // One item is referred to 1000 times, then one office and one region likewise: 1000 x 1000
        // x 1000 items from three vectors of 1000 four-byte offsets, about 12 kB. Children are
        // built first because a FlatBuffers table can only refer to what is already written.
        var items = Quorvane.Data.OfficeData.CreateItemsVector(builder, [.. Enumerable.Repeat(item, Copies)]);
        var office = Quorvane.Data.OfficeData.CreateOfficeData(builder, itemsOffset: items);
        var offices = RegionStageData.CreateOfficesVector(builder, [.. Enumerable.Repeat(office, Copies)]);
        var region = RegionStageData.CreateRegionStageData(builder, officesOffset: offices);
        var regions = UserData.CreateRegionstagedataVector(builder, [.. Enumerable.Repeat(region, Copies)]);
        builder.Finish(UserData.CreateUserData(builder, regionstagedataOffset: regions).Value);

        Assert.Throws<InvalidDataException>(() => SaveRecord.Decode(builder.SizedByteArray()));
    }
}
