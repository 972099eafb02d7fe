using static Purrloft.Core.Config;

namespace Purrloft.Rewards.Screens;

/// <summary>Explains a car that can only be won in an event.</summary>
[UIPath("UI/Popup/PopupRewardInfo")]
public sealed class PopupRewardInfo : UIBase
{
    private const int LastOrdinaryTheme = 100;

    private readonly Picture RewardImg = Theme.Tile(side: IconSize.Hero);
    private readonly Label TitleText = Theme.Title();
    private readonly Label DescText = Theme.Body();

    public void SetOneTimeCar(int idx)
    {
        var car = Tables.Get<CarInfo>().Require(idx);
        (RewardImg.Sprite, TitleText.Key) = (car.car_img, car.car_name);
        var source = Tables
            .Get<OneTimeEventInfo>()
            .DataList.FirstOrDefault(row => row.main_reward_type == (int)RewardType.Car && row.main_reward_idx == idx);
        DescText.Text = source is null ? "" : WhereToWin(source);
    }

    protected override Widget Layout() => Theme.Popup(TitleText, RewardImg, DescText);

    private static string WhereToWin(OneTimeEventInfoData source)
    {
        var contents = Game.ContentsOpenSystem;
        var hasTarot =
            contents.isContentsOpen(ContentsOpenType.tarot_open_1)
            && contents.isContentsOpen(ContentsOpenType.tarot_open_2);
        return Localize.Format(
            hasTarot ? "str_popup_house_specialday_desc_1" : "str_popup_house_specialday_desc",
            Localize.Text(source.theme_index > LastOrdinaryTheme ? source.sub_title : source.main_title)
        );
    }
}
