using RewardInfo = Purrloft.Events.Screens.PopupRatioInfo.RewardInfo;

namespace Purrloft.Events.Screens;

/// <summary>
/// A wheel's prizes and their chances, listed beside the wheel in a wide window, where a phone keeps them behind the
/// info button.
/// </summary>
public sealed class WheelOdds : Card
{
    /// <summary>
    /// Canvas units of the list in sight: some four rows, fading into the next, so that the list stands as tall as the
    /// wheel beside it rather than a glimpse of two rows under the buttons.
    /// </summary>
    private const float ListHeight = 480;

    private readonly LineBox rows = Column().Gap(Space.Small);

    public WheelOdds()
        : base(Palette.White, Palette.Sand)
    {
        Name = nameof(WheelOdds);
        this.With(Theme.Subheading("str_roulette_ratio_title").Left(), Theme.Scroll(rows).Height(ListHeight));
    }

    public void Show(List<RewardInfo> odds)
    {
        var cells = rows.Children.OfType<ItemRatioInfo>().ToList();
        while (cells.Count < odds.Count)
            cells.Add(rows.AddChild(new ItemRatioInfo()));
        foreach (var (i, cell) in cells.Index())
        {
            cell.Active = i < odds.Count;
            if (cell.Active)
                cell.Set(odds[i].img, odds[i].nameKey, odds[i].ratio);
        }
    }
}
