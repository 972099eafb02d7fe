using Purrloft.Core.Screens;
using static Purrloft.Rewards.RewardRows;

namespace Purrloft.Rewards.Screens;

/// <summary>The reward page of the special days. A car won here can go straight into the garage.</summary>
[UIPath("UI/Popup/PageRewardSpecial")]
public sealed class PageRewardSpecial : RewardQueuePage
{
    private const int ActiveRegion = (int)Config.RegionType.Active;

    /// <summary>The special day's ground, with the fair and the tower floating beside the reward in a wide window.</summary>
    private readonly LoadingBackdrop TileBgImg = new()
    {
        Sky = Tone.Plum,
        Beside = [LoadingArt.Fair, LoadingArt.Tower],
    };
    private readonly Chip EquipCompObj = Theme.Chip("str_reward_car_equipped", Tone.Green, "Icon_Check");
    private int CarIdx;

    public LipButton EquipBtn { get; } = Theme.Button("str_reward_car_equip", Tone.Green, "Icon_Car");

    public void ShowSpecialDayReward(int onetimeIdx)
    {
        var row = Tables.Get<OneTimeSpecialReward>().Require(onetimeIdx);
        ShowList(OneTimeRewards(row.reward_type, row.reward_idx, row.reward_value, row.reward_icon, row.reward_region));
    }

    /// <summary>Shows the prize of a special spin, in the picture of the running event's theme.</summary>
    public void ShowSpecialDayRouletteReward(int order, bool replaced)
    {
        var row = Tables.Get<OneTimeSpecialRoulette>().Require(order);
        ShowList([
            replaced
                ? Timed(
                    row.replace_reward_type,
                    row.replace_reward_idx,
                    row.replace_reward_value,
                    row.replace_reward_icon,
                    row.replace_reward_region
                )
                : Timed(
                    row.reward_type,
                    row.reward_idx,
                    row.reward_value,
                    Events.Screens.ItemRoulette.SpecialIcon(row),
                    row.reward_region
                ),
        ]);
    }

    public void ShowSpecialDayLuckyDraw(int plantIdx) =>
        ShowList([new RewardItemData((int)Config.RewardType.Plant, plantIdx, 1, ActiveRegion)]);

    /// <summary>Shows and grants.</summary>
    public void ShowSpecialDayDecoReward(int specialdayIdx)
    {
        var row = Tables.Get<SpecialDayInfo>().Require(specialdayIdx);
        var rewards = Listed(row.reward_type, row.reward_idx, row.reward_value).ToList();
        rewards.ForEach(reward => reward.Grant());
        ShowList(rewards);
    }

    protected override Widget Layout() => Stack(TileBgImg, base.Layout());

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        UpdateSpecialTheme();
    }

    /// <summary>The special day that the player has entered, if any, or the page's own look.</summary>
    public void UpdateSpecialTheme()
    {
        var days = Game.SpecialDaySystem;
        TileBgImg.Tile = days.BgTile ?? LoadingArt.Tile;
        TileBgImg.Ground = days.BgTile is null ? null : days.BgColor;
    }

    protected override Widget Extras() => Row(EquipBtn.OnClick(OnClickEquipCar), EquipCompObj);

    protected override void Show(RewardItemData reward)
    {
        EquipBtn.Active = EquipCompObj.Active = false;
        if (reward.rewardType != (int)Config.RewardType.Car)
        {
            // The ribbon heads every reward, as on the single-reward page, with the usual title over all but a car.
            Title.Key = UsualTitle;
            base.Show(reward);
            return;
        }
        if (Tables.Get<CarInfo>().GetData(reward.rewardIdx) is not { } car)
            return;
        CarIdx = car.idx;
        ShowCar(car);
        ShowGarage();
        // An event car brings its own keys, which join the key progress shown on closing.
        if (car is { building_idx: < 0, reward_type: (int)Config.RewardType.Item, reward_idx: > 0, reward_value: > 0 })
            CountKeys(car.reward_type, car.reward_idx, car.reward_value);
    }

    private void ShowGarage()
    {
        var isEquipped = Game.UserData.CurMode.RegionData.EquipCar == CarIdx;
        EquipBtn.Active = ProjectUtility.HasAnyHouse() && !isEquipped;
        EquipCompObj.Active = ProjectUtility.HasAnyHouse() && isEquipped;
    }

    private void OnClickEquipCar()
    {
        Game.UserData.CurMode.RegionData.EquipCar = CarIdx;
        ShowGarage();
    }
}
