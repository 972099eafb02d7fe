/*
 * Shows a picture, a name and a point value, filled by either SetHouse or SetCar; each overwrites
 * all three, so the last call wins.
 */
using Purrloft.WorldMap;

namespace Purrloft.Missions.Screens;

/// <summary>One line of what makes the player rich: the house or a car, with its points.</summary>
public sealed class ItemRichPoint : Widget
{
    public ItemRichPoint() => this.With(Row(Picture, NameText.Left().Grow(), Point.Hug()).Gap(Space.Small));

    public Picture Picture { get; } = Theme.Icon(side: IconSize.Medium);
    public Label NameText { get; } = Theme.Body();
    public IconText Point { get; } = Theme.Amount("Dynamic_Icon_Goods_Point");

    public void SetHouse(int buildingIdx)
    {
        var building = Tables.Get<BuildingInfo>().Require(buildingIdx);
        (Picture.Sprite, NameText.Key) = (building.icon, building.name);
        // A house's points are worked out by HouseRequests from the building's idx, whereas a
        // car's are read straight from its own table row.
        Point.Text = ProjectUtility.GetThousandCommaText(HouseRequests.PointsOf(buildingIdx));
    }

    public void SetCar(int carIdx)
    {
        var car = Tables.Get<CarInfo>().Require(carIdx);
        (Picture.Sprite, NameText.Key) = (car.car_img, car.car_name);
        Point.Text = ProjectUtility.GetThousandCommaText(car.car_point);
    }
}
