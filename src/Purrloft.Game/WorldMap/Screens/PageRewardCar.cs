/*
 * Presents a car just bought and offers to equip it. ShowCarPurchase keeps the index and passes
 * the car's row to ShowCar; a tap on the button sends the index to HouseRequests, after which
 * ShowEquipped chooses between button and chip.
 */
using Purrloft.Rewards.Screens;

namespace Purrloft.WorldMap.Screens;

/// <summary>A new car on its stand, with its rich points and the button to drive it at once.</summary>
[UIPath("UI/Popup/PageRewardCar")]
public sealed class PageRewardCar : RewardQueuePage
{
    private readonly Chip EquipCompObj = Theme.Chip("str_reward_car_equipped", Tone.Green, "Icon_Check");

    public LipButton EquipBtn { get; } = Theme.Button("str_reward_car_equip", Tone.Green, "Icon_Car");

    public int CarIdx { get; private set; } = -1;

    public void ShowCarPurchase(int carIdx)
    {
        CarIdx = carIdx;
        SoundPlayer.Instance.PlaySound("effect_reward_popup");
        // A car without a row is not drawn, but the equip state below is still set.
        if (Tables.Get<CarInfo>().GetData(carIdx) is { } car)
            ShowCar(car);
        ShowEquipped();
    }

    public void OnClickEquipCar()
    {
        HouseRequests.Equip(CarIdx);
        ShowEquipped();
    }

    protected override Widget Extras() => Row(EquipBtn.OnClick(OnClickEquipCar), EquipCompObj);

    private void ShowEquipped()
    {
        // Read from the region's data, not assumed from the tap, so the chip appears only when
        // this car really is the equipped one.
        var isEquipped = Game.UserData.CurMode.RegionData.EquipCar == CarIdx;
        EquipBtn.Active = !isEquipped;
        EquipCompObj.Active = isEquipped;
    }
}
