namespace Purrloft.Seasons.Screens;

/// <summary>
/// The slot machine's prizes and their odds at its present level, listed beside the machine in a wide window,
/// where a phone keeps them behind the info button.
/// </summary>
public sealed class SlotPrizeList : Card
{
    /// <summary>
    /// Canvas units of the list in sight: two rows and the fade into the third, so that the column beside the
    /// machine ends where the machine's does.
    /// </summary>
    private const float ListHeight = 330;

    private readonly LineBox rows = Column().Gap(Space.Small);
    private readonly List<ItemArcadeMachineRewardInfo> items = [];
    private readonly Label level = Theme.Small().Colored(Theme.Muted);

    public SlotPrizeList()
        : base(Palette.White, Palette.Sand)
    {
        Name = nameof(SlotPrizeList);
        this.With(
            Row(Theme.Subheading("str_seasonal_ratio_title").Left().Grow(), level).Gap(Space.Small),
            Theme.Scroll(rows).Height(ListHeight)
        );
    }

    /// <summary>The season's results in their order, with what each pays at this level of the machine.</summary>
    public void Show(int theme, int machineLevel)
    {
        var results = Tables
            .Get<SeasonalRouletteReward>()
            .DataList.Where(row => row.theme == theme)
            .OrderBy(row => row.order)
            .ToList();
        while (items.Count < results.Count)
        {
            var item = new ItemArcadeMachineRewardInfo();
            items.Add(item);
            rows.With(item);
        }
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Active = i < results.Count;
            if (items[i].Active)
                items[i].Init(results[i], machineLevel);
        }
        level.Format("str_seasonal_ratio_level", machineLevel);
    }
}
