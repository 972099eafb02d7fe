/*
 * Floats over a parked car and offers to equip or sell it. One card serves the whole house: Set
 * fills it for a car and stores the callback that Hide will run. A sale goes through PopupSaleCar,
 * which hides this card when it succeeds, and that callback then lets the house remove the car.
 */
using Purrloft.WorldMap.Screens;

namespace Purrloft.WorldMap.World;

/// <summary>The card over a parked car: what it is, its rich points, and the buttons to drive or sell it.</summary>
[FloatUIPath("UI/OutGame/HouseCarInfo")]
[FloatingDepth(14)]
public sealed class InGameHouseCarInfo : InGameFloatingUI
{
    private const float Lift = 1.4f;

    public Picture CarLogo { get; } = Theme.Icon(side: IconSize.Small);
    public Label CarName { get; } = Theme.Heading();
    public Label CarDesc { get; } = Theme.Note();
    public Chip CarPoint { get; } = Theme.Chip(tone: Tone.Gold, icon: "Dynamic_Icon_Goods_Point");
    public LipButton EquipBtn { get; } = Theme.Button("str_car_equip", Tone.Teal, "Icon_Car").Compact();
    public Chip EquipCompObj { get; } = Theme.Chip("str_car_equipped", Tone.Green, "Icon_Check");
    public LipButton SaleBtn { get; } = Theme.Button("str_car_sell", Tone.Coral, "Icon_Coins").Compact();

    public int CarIdx { get; private set; } = -1;

    private Action? HideAction;

    protected override Widget Layout()
    {
        TrackingOffset = new(0, Lift);
        return Theme
            .Card(
                Row(CarLogo, Column(CarName.Left(), CarDesc.Left()).Grow()).Gap(Space.Small),
                CarPoint.Hug().Left(),
                Row(EquipBtn.OnClick(OnClickEquip), EquipCompObj.Hug(), SaleBtn.OnClick(OnClickSale)).Gap(Space.Small)
            )
            .Width(IconSize.Feature * 2.2f);
    }

    /// <summary>
    /// Replaces any callback still waiting without running it, so only the latest caller hears of
    /// the closing.
    /// </summary>
    public void Set(int carIdx, Action onHide)
    {
        (CarIdx, HideAction) = (carIdx, onHide);
        var car = Tables.Get<CarInfo>().Require(carIdx);
        CarName.Key = car.car_name;
        CarDesc.Key = car.car_desc;
        CarLogo.Sprite = car.car_brand_icon;
        CarPoint.Label.Format("str_get_car_point", car.car_point);
        var isEquipped = Game.UserData.CurMode.RegionData.EquipCar == carIdx;
        EquipBtn.Active = !isEquipped;
        EquipCompObj.Active = isEquipped;
        // One-time cars have a negative building_idx and get no sale button.
        SaleBtn.Active = car.building_idx >= 0;
    }

    public void OnClickEquip()
    {
        HouseRequests.Equip(CarIdx);
        EquipBtn.Active = false;
        EquipCompObj.Active = true;
    }

    public void OnClickSale() =>
        Game.UISystem.OpenUI<PopupSaleCar>(popup =>
        {
            popup.SetCar(CarIdx);
            popup.SaleAction = Hide;
        });

    public override void Hide()
    {
        base.Hide();
        // The field is emptied before the call, so each Set is answered at most once, even if Hide
        // runs again. Hiding a card that was never set runs nothing.
        var action = HideAction;
        HideAction = null;
        action?.Invoke();
    }
}
