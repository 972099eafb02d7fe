using System.Globalization;

namespace Purrloft.Events.Screens;

/// <summary>
/// The guide of one special day: its picture on its tile, the six decorations that dress it, and how they are won,
/// set and rewarded.
/// </summary>
public sealed class ItemSpecialDayGuide : Widget
{
    public ItemSpecialDayGuide(int day)
    {
        Day = day;
        Name = string.Format(CultureInfo.InvariantCulture, "ItemSpecialDay{0}_Guide", day);
        var row = Tables.Get<SpecialDayInfo>().GetData(day);
        var tile = Theme.Backdrop(Tone.Coral);
        if (row is not null)
            tile.Dress(row.loding_tile, Config.GetImageColor(row.loading_color));
        var picture = Theme.Banner(row?.title_img, IconSize.Feature * 1.2f);
        picture.Mode = PictureMode.Fit;
        var decorations = Tables
            .Get<SpecialDayDeco>()
            .DataList.Where(deco => deco.deco_idx / 100 == day)
            .Select(deco => Theme.Icon(deco.icon, IconSize.Medium));
        this.With(
            Column(
                    Stack(tile.Cover(), picture.Padded(Space.Small)),
                    Theme.Card(
                        Theme.Body(string.Format(CultureInfo.InvariantCulture, DayLine, day)).Wrapping(),
                        Row(decorations).Gap(Space.Small)
                    ),
                    Theme.GuideStep("Icon_Hammer", "str_special_day_how"),
                    Theme.GuideStep("Icon_Gift", "str_special_day_guide_desc_2"),
                    Theme.GuideStep("Icon_Calendar", "str_special_day_guide_desc_3")
                )
                .Gap(Space.Small)
        );
    }

    /// <summary>The text key of the line that tells what a day's decorations dress.</summary>
    private const string DayLine = "str_special_day_guide_{0}";

    /// <summary>The special day this guide is about.</summary>
    public int Day { get; }
}
