/*
 * Lays the ground for tests of UserDataSystem: a running game supplies the clock and the tables, a
 * disk in memory stands where saves go, and the constructor adds the table rows that test records
 * point at. A derived test puts a save on the disk, starts a store that loads it, plays some
 * seconds and decodes what was written. The disk belongs to the test and not to a store, so a
 * second start on it acts as a restart of the process.
 */
using Quorvane.Data;

namespace Purrloft.Tests.Player.Saving;

/// <summary>
/// Tests of the store alone, on a disk in memory. A running game lends its clock and tables, but its systems never see
/// these records, which need not be playable.
/// </summary>
public abstract class StoreTests : IDisposable
{
    protected const string SaveFile = "Master.dat";
    protected const string BackupFile = "Master.dat.savebackup";
    protected const string ImportFile = "Master.dat.backup";

    private const double FrameSeconds = 0.25;

    /// <summary>
    /// Host and Disk are filled by their initialisers before this body runs, so the disk and the
    /// rows are in place before a derived test can start a store.
    /// </summary>
    protected StoreTests()
    {
        Host.Root.Outside.SaveDisk = Disk;
        // Rows built on this pair come in twos, at a base index and the one after it. The money
        // limits use it as bank levels 0 and 1 instead, which over three regions makes six rows.
        int[] pair = [0, 1];
        Host.Tables.SetRows(
            pair.Select(i => new StageOfficeData
            {
                stage = Records.Stage,
                office = i + 1,
                type = (int)Config.OfficeType.Office,
                items = [Records.Desks],
            })
        );

        Host.Tables.SetRows(pair.Select(i => new CompanyInfoData { idx = Records.Company + i, grade = 1 }));
        Host.Tables.SetRows(new ParkingTowerData { idx = Records.Tower });
        Host.Tables.SetRows(
            pair.Select(i => new InfraInfoData
            {
                building_idx = Records.Revenue + i,
                value = [.. Enumerable.Range(1, Records.RevenueLevels)],
            })
        );
        Host.Tables.SetRows(pair.Select(i => new HouseInfoData { building_idx = Records.House + i }));
        Host.Tables.SetRows(pair.Select(i => new CarInfoData { idx = Records.Car + i }));
        Host.Tables.SetRows(pair.Select(i => new FactoryBuildingInfoData { idx = Records.Workplace + i }));
        Host.Tables.SetRows(pair.Select(i => new FactoryProductInfoData { idx = Records.Product + i }));
        Host.Tables.SetRows(pair.Select(i => new FactoryOrderSlotInfoData { idx = Records.OrderSlot + i }));
        Host.Tables.SetRows(
            from region in Enumerable.Range(1, 3)
            from level in pair
            select new MoneyLimitInfoData
            {
                region_idx = region,
                bank_lv = level,
                limit_money = 1000,
            }
        );
    }

    protected TestGame Host { get; } = TestGame.Start();

    protected MemoryDisk Disk { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The store of a newly started process.</summary>
    protected static UserDataSystem Start()
    {
        var player = new UserDataSystem();
        player.Load();
        return player;
    }

    protected UserDataSystem Start(UserDataT save)
    {
        // The save has to be on the disk before the store starts, because Load runs at once.
        Disk.Files[SaveFile] = SaveRecord.Encode(save);
        return Start();
    }

    protected UserDataT Saved(string file) => SaveRecord.Decode(Disk.Files[file]);

    protected void Play(UserDataSystem player, int seconds)
    {
        // A quarter is exact in binary, so the sum does not drift: 2 seconds make 8 steps, and 0
        // seconds make none.
        for (var played = 0.0; played < seconds; played += FrameSeconds)
        {
            // The game steps first, so that the store's update already sees the time of this
            // frame.
            Host.Step(FrameSeconds);
            player.Update();
        }
    }
}
