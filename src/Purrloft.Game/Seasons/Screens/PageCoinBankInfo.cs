using Purrloft.Seasons.Art;

namespace Purrloft.Seasons.Screens;

/// <summary>How the coin bank fills from the slot machine, when it can be bought and what buying it gives.</summary>
[UIPath("UI/Page/PageCoinBankInfo")]
public sealed class PageCoinBankInfo : UIBase
{
    private const float PictureHeight = 230;

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_seasonal_coinbank_info_title",
                Theme.FrameColumns(
                    Step(SeasonalCoinBankArt.GuideSpin, "str_seasonal_coinbank_info_desc_1"),
                    Step(SeasonalCoinBankArt.GuideFull, "str_seasonal_coinbank_info_desc_2"),
                    Step(SeasonalCoinBankArt.GuideBuy, "str_seasonal_coinbank_info_desc_3")
                )
            )
            .Spread();

    private static Widget Step(string picture, string key) =>
        Theme.Card(
            Column(new Picture(picture) { Height = PictureHeight }, Theme.Body(key).Wrapping().Left()).Gap(Space.Small)
        );
}
