using Purrloft.Companies;

namespace Purrloft.Office;

public sealed partial class InGameSystem
{
    /// <summary>Builds the state of a region that the player enters for the first time. The caller stores it.</summary>
    public RegionData InitNewRegionData(int stage)
    {
        var region = Tables.Get<ZoneInfo>().Require(stage).region;
        var bank = Game.UserData.PhoneData;
        bank.MoneyBankLevel.TryAdd(region, 1);
        bank.CalcLimitMoney(region);

        var data = new RegionData();
        var building = data.StageData;
        building.StageIdx = stage;
        building.Money.Value = Define.Value("beginning_money_value");
        building.Power.Value = Define.Value("beginning_power_value") + ProjectUtility.GetPlantPower();
        foreach (var row in building.Rooms())
        {
            var room = building.Offices[row.office] = NewRoom(row);
            foreach (var (type, slot) in row.StartingItems())
            {
                var item = new OfficeItemData(type, slot, level: 1);
                room.Items.Add(item);
                PlayerLevels.CreditItem(room, row, item, region);
            }
        }
        return data;
    }

    /// <summary>Moves the active region to a stage: its rooms carry over, and what the stage adds is created.</summary>
    public void InitStageData(int stage)
    {
        var building = Game.UserData.CurMode.StageData;
        building.StageIdx = stage;
        foreach (var row in building.Rooms())
        {
            if (!building.Offices.TryGetValue(row.office, out var room))
                building.Offices.Add(row.office, room = NewRoom(row));
            foreach (var (type, slot) in row.StartingItems())
                if (room.LevelOf(type, slot) < 1)
                    Game.CompanySystem.LevelUpItem(row.office, type, slot);
        }
    }

    /// <summary>The rich points of the cars of a stage's region, and of the best house.</summary>
    public int CalculatePoint(int stage)
    {
        var region = Tables.Get<ZoneInfo>().Require(stage).region;
        var cars = Game
            .UserData.WorldmapData.CarData.Select(car => Tables.Get<CarInfo>().Require(car.Idx))
            .Where(car =>
                Tables.Get<BuildingInfo>().GetData(car.building_idx) == null
                || ProjectUtility.GetBuildingRegion(car.building_idx) == region
            );
        return cars.Sum(car => car.car_point) + HousePoints();
    }

    private static int HousePoints() => Phone.RichPoints.OfHouse(ProjectUtility.GetLastHouse());

    private static OfficeData NewRoom(StageOfficeData row) => new() { IsOpen = { Value = row.buildtime < 1 } };
}
