/*
 * Shows a finished place in a coin ranking together with the prizes read from the season's reward
 * table. Layout arranges the widgets, while Set fills them from a rank and hands each prize cell
 * to SetCell. Places from the fourth on share one reward row and one grade icon, though the label
 * keeps the real number.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>The place the player finished a coin ranking in, and what it pays.</summary>
[UIPath("UI/Seasonal/Page/PageSeasonalSlotRankDone")]
public sealed class PageSeasonalSlotRankDone : UIBase
{
    private const int FirstPlaceOfTheRest = 4;

    public Picture imgRankIcon { get; } = Theme.Icon(side: IconSize.Feature);

    public Label textRank { get; } = Theme.Display();

    public List<ItemArticle> listRewards { get; } =
    [.. Enumerable.Range(0, SeasonalCoinRankReward.CellsPerPlace).Select(_ => new ItemArticle(showName: true))];

    public LipButton ConfirmBtn { get; } = Theme.Button("str_seasonal_rank_done_ok", Tone.Green);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_rank_done_title",
            Theme.Rays(imgRankIcon),
            textRank,
            Theme.Note("str_seasonal_rank_done_desc"),
            Row(listRewards).Gap(Space.Medium),
            ConfirmBtn.OnClick(Hide)
        );

    public void Set(int Rank)
    {
        // The shared row is the one whose rank_high is 4, so rank 7 looks up Min(7, 4) = 4 and
        // rank 2 looks up 2. With no stage data or no matching row, the cells are left as they
        // were.
        if (
            SeasonalHelper.SeasonalStageData is { } stage
            && SeasonalTableHelper
                .GetCoinRankRewardRows(stage.SeasonThemeIdx, SeasonalTableHelper.GetCoinRankType(stage.CoinRankData))
                .FirstOrDefault(row => row.rank_high == Math.Min(Rank, FirstPlaceOfTheRest))
                is { } row
        )
            for (var i = 0; i < listRewards.Count; i++)
                SetCell(listRewards[i], row, i);
        textRank.Text = Localize.Format("str_seasonal_rank_number", Rank);
        imgRankIcon.Sprite = SeasonalCoinRankReward.GradeSprite(
            Rank < FirstPlaceOfTheRest ? Rank : FirstPlaceOfTheRest
        );
        imgRankIcon.Tint = SKColors.White;
    }

    private static void SetCell(ItemArticle cell, SeasonalRankRewardData row, int i)
    {
        // The shortest of the four arrays decides how many prizes exist: lengths 3, 3, 2 and 3
        // give 2, so the third cell is hidden and no array is read past its end.
        var count = new[]
        {
            row.reward_type.Length,
            row.reward_idx.Length,
            row.reward_region.Length,
            row.reward_value.Length,
        }.Min();
        cell.Active = i < count;
        if (!cell.Active)
            return;
        var (type, region) = (row.reward_type[i], row.reward_region[i]);
        cell.Set(
            type,
            row.reward_idx[i],
            region,
            row.reward_value[i],
            isTimeRevenue: ProjectUtility.IsSeasonalRegion(region) && SeasonalHelper.IsTimeValue(type)
        );
    }
}
