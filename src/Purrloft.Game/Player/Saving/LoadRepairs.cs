namespace Purrloft.Player.Saving;

/// <summary>Brings a freshly loaded state in line with the tables, which may have changed since it was saved.</summary>
internal static class LoadRepairs
{
    private const int FirstRetiredParkingSpace = 100;
    private const int LastOrdinaryCar = 1000;
    private const int RetiredTowerCostType = 3;

    public static void Apply(UserDataSystem player)
    {
        RetireCars(player.WorldmapData.CarData, player.mainData.RegionDatas.Values);
        RetireParkingTowers(player.WorldmapData.ParkingLotData);
        foreach (var region in player.mainData.RegionDatas.Values)
        foreach (var (number, office) in region.StageData.Offices)
            CatchUpLevels(player, region.StageData, number, office);
    }

    private static void RetireCars(List<CarData> cars, IEnumerable<RegionData> regions)
    {
        var retired = cars.FindAll(IsRetired).ConvertAll(car => car.Idx);
        cars.RemoveAll(IsRetired);
        // In every region, not only the first: a region would go on driving a car that it was paid back for.
        foreach (var region in regions.Where(region => retired.Contains(region.EquipCar)))
            region.EquipCar = -1;
        OweCompensation(Config.CarRemoveKeys, retired);

        static bool IsRetired(CarData car) => IsRetiredCar(car.Idx, car.ParkingIdx);
    }

    /// <summary>An ordinary car on a parking space that is no longer sold.</summary>
    public static bool IsRetiredCar(int car, int space) => space >= FirstRetiredParkingSpace && car <= LastOrdinaryCar;

    private static void RetireParkingTowers(List<int> owned)
    {
        var towers = Tables.Get<ParkingTower>();
        owned.RemoveAll(id => towers.GetData(id) == null);
        OweCompensation(Config.ParkingRemoveKeys, owned.FindAll(IsRetired));
        owned.RemoveAll(IsRetired);

        bool IsRetired(int id) => towers.Require(id).cost_type == RetiredTowerCostType;
    }

    private static void OweCompensation(string preference, List<int> ids)
    {
        if (ids.Count > 0)
            Prefs.SetString(preference, Stored.Join(ids));
    }

    /// <summary>Grants the levels that an office's experience already covers.</summary>
    private static void CatchUpLevels(UserDataSystem player, StageData stage, int number, OfficeData office)
    {
        var row = Tables.Get<StageOffice>().Require(stage.StageIdx, number);
        if (row.type == (int)Config.OfficeType.EletricPowerRoom)
            return;

        foreach (var threshold in row.playerlv_value_max.Skip(office.Level.Value))
        {
            // A threshold below 1 ends the climb in every region: taking it would grant a level for nothing.
            if (threshold < 1 || office.Exp.Value < threshold)
                return;
            office.Exp.Value -= threshold;
            office.Level.Value++;
            player.Level.Value++;
            Companies.OfficeEvents.PlayerLevel(
                player.Level.Value,
                new("stage", stage.StageIdx),
                new("main_stage", 0),
                new("rich", stage.Point.Value)
            );
            Game.GameNotification.UpdateNotification(NotificationCategory.EnableBankLevelup);
        }
    }
}
