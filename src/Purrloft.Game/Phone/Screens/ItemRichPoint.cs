/*
 * Shows one purchase as a card with picture, name and rich points, filled by SetCar or SetHouse.
 * Either call overwrites all three, so one widget can be reused for houses and cars in turn.
 */
namespace Purrloft.Phone.Screens;

/// <summary>A house or a car of the player, with the rich points it brings.</summary>
public sealed class ItemRichPoint : Widget
{
    private readonly Picture Icon = Theme.Icon(side: IconSize.Large);
    private readonly Label NameText = Theme.Body().Left();
    private readonly IconText PointText = Theme.Amount("Dynamic_Icon_Goods_Point");

    public ItemRichPoint() =>
        this.With(
            Theme.Card(Row(Icon, NameText.Grow(), PointText).Gap(Space.Medium)).Padded(new Insets(0, Space.Tiny))
        );

    public string Shown => NameText.Text;

    public void SetCar(CarData car) => SetCar(car.Idx);

    public void SetCar(int idx)
    {
        var row = Tables.Get<CarInfo>().Require(idx);
        Icon.Sprite = row.car_img;
        NameText.Key = row.car_name;
        PointText.Text = ProjectUtility.GetThousandCommaText(row.car_point);
    }

    public void SetHouse(int house)
    {
        // The same number is looked up in two tables, because a house has its picture in HouseInfo
        // and its name in BuildingInfo. Its points come from RichPoints, while a car's are read
        // straight from its row.
        Icon.Sprite = Tables.Get<HouseInfo>().Require(house).img;
        NameText.Key = Tables.Get<BuildingInfo>().Require(house).name;
        PointText.Text = ProjectUtility.GetThousandCommaText(RichPoints.OfHouse(house));
    }
}
