using static Purrloft.Core.Config;

namespace Purrloft.Rewards.Screens;

/// <summary>Explains a car that can only be won, in an event or at the tarot.</summary>
[UIPath("UI/Popup/PopupRewardInfo")]
public sealed class PopupRewardInfo : UIBase
{
    private const int LastOrdinaryTheme = 100;

    private readonly Picture RewardImg = Theme.Icon(side: IconSize.Hero);
    private readonly Label TitleText = Theme.Title();
    private readonly Label DescText = Theme.Body();
    private readonly Label CarDescText = Theme.Note();
    private readonly Chip PointChip = Theme.Chip(icon: Config.GetCurrencyImg(CurrencyID.Point));

    public string Shown => TitleText.Text;

    /// <summary>Shows a car and the event that offers it; a car without a row leaves the pop-up as it stood.</summary>
    public void SetOneTimeCar(int idx)
    {
        if (Tables.Get<CarInfo>().GetData(idx) is not { } car)
            return;
        (RewardImg.Sprite, TitleText.Key, CarDescText.Key) = (car.car_img, car.car_name, car.car_desc);
        CarDescText.Active = car.car_desc.Length > 0;
        PointChip.Label.Format("str_get_car_point", ProjectUtility.GetThousandCommaText(car.car_point));
        var source = Tables
            .Get<OneTimeEventInfo>()
            .DataList.FirstOrDefault(row => row.main_reward_type == (int)RewardType.Car && row.main_reward_idx == idx);
        // A car that no event offers may still come from the tarot, which is then where the pop-up sends the player.
        var isTarotPrize = Tables
            .Get<TarotRewardInfo>()
            .DataList.Any(row => row.reward_type == (int)RewardType.Car && row.reward_idx == idx);
        DescText.Compose(() =>
            source is not null ? WhereToWin(source)
            : isTarotPrize ? Localize.Text("str_popup_house_tarot_desc")
            : ""
        );
        DescText.Active = source is not null || isTarotPrize;
    }

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Theme.Card(Tone.Sky, Stack(Theme.Glow(RewardImg), PointChip.At(Anchor.BottomRight))),
            Column(DescText, CarDescText).Gap(Space.Small)
        );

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
