/*
 * Checks the car, market and house tables against each other: what each market sells and for which
 * region's money, which cars may lack a market, and which garage numbers houses may give.
 */
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>Every car market sells four cars of its region; one-time cars and parking spots keep to their ranges.</summary>
public sealed class CarRule : IContentRule
{
    private const int CarsPerMarket = 4;
    private const int LastOrdinaryCar = 1000;
    private const int FirstRetiredSpot = 100;

    public void Check(ContentCheck check)
    {
        var cars = check.Table<CarInfo>().DataList;
        var buildings = check.Table<BuildingInfo>();
        foreach (var market in buildings.DataList.Where(row => row.Kind == BuildingType.CarStore))
        {
            var sold = cars.Where(car => car.building_idx == market.idx).ToList();
            check.That(sold.Count == CarsPerMarket, $"Car market {market.idx} must sell {CarsPerMarket} cars.");
            // If the market's zone is missing, the region is null and no car matches it. An empty
            // list would pass, but the count above catches that.
            check.That(
                sold.All(car => car.cost_region == check.Table<ZoneInfo>().GetData(market.zone)?.region),
                $"Car market {market.idx} must sell for its own region's money."
            );
        }
        // The comparison works both ways: car 1000 must name a market, and car 1001 must have a
        // negative one.
        foreach (var car in cars)
            check.That(
                (car.building_idx < 0) == (car.idx > LastOrdinaryCar),
                $"Car {car.idx}: only one-time cars, which no market sells, have indexes above {LastOrdinaryCar}."
            );
        // Garage numbers from 1 to 99 are accepted; 0 and 100 are not.
        foreach (var house in check.Table<HouseInfo>().DataList)
            check.That(house.reward_garage is > 0 and < FirstRetiredSpot, $"House {house.building_idx}: bad garage.");
    }
}
