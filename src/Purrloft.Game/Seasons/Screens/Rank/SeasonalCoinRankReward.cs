using static Purrloft.Core.Config;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The prizes of the running coin ranking: a card for each of the first three places, one for the rest.</summary>
public sealed class SeasonalCoinRankReward : Widget
{
    /// <summary>The most rewards that one place's line shows.</summary>
    public const int CellsPerPlace = 3;

    private const int Places = 4;

    public SeasonalCoinRankReward()
    {
        var places = Enumerable
            .Range(0, Places)
            .Select(place =>
                Theme.Card(
                    place == 0 ? Tone.Gold : Tone.Cream,
                    Column(
                            Row(Theme.Icon(GradeSprite(place + 1), IconSize.Small), Theme.Subheading(PlaceKey(place)))
                                .Gap(Space.Small),
                            Row(Cells(place)).Gap(Space.Small)
                        )
                        .Gap(Space.Tiny)
                )
            );
        grid = Grid(2, places).Gap(Space.Small);
        this.With(grid);
        Fill();
    }

    private readonly GridBox grid;

    /// <summary>Two places a line, or one beneath the other where the standings stand beside them.</summary>
    public int Columns
    {
        get => grid.Columns;
        set => grid.Columns = value;
    }

    public List<ItemArticle> Reward1st { get; } = NewCells();
    public List<ItemArticle> Reward2nd { get; } = NewCells();
    public List<ItemArticle> Reward3rd { get; } = NewCells();
    public List<ItemArticle> Reward4thEtc { get; } = NewCells();

    /// <summary>The kind of ranking whose prizes are shown.</summary>
    public E_RankType RankType { get; private set; } = E_RankType.None;

    private List<ItemArticle> Cells(int place) =>
        place switch
        {
            0 => Reward1st,
            1 => Reward2nd,
            2 => Reward3rd,
            _ => Reward4thEtc,
        };

    private static List<ItemArticle> NewCells() =>
        [.. Enumerable.Range(0, CellsPerPlace).Select(_ => new ItemArticle(side: RewardCell.UsualSide * 0.7f))];

    public static string GradeSprite(int rank) => $"Seasonal_Icon_Rank_Grade_{Math.Clamp(rank, 1, Places)}";

    private static string PlaceKey(int place) => $"str_seasonal_rank_place_{place + 1}";

    /// <summary>
    /// Reads the prizes of the ranking that runs now. Its holders call it at every showing, so that a screen kept
    /// from the first ranking shows the retry's prizes once that has started.
    /// </summary>
    public void Fill()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        RankType = SeasonalTableHelper.GetCoinRankType(stage.CoinRankData);
        var rows = SeasonalTableHelper
            .GetCoinRankRewardRows(stage.SeasonThemeIdx, RankType)
            .OrderBy(row => row.rank_high)
            .ToList();
        for (var place = 0; place < Places; place++)
        {
            var cells = Cells(place);
            var row = place < rows.Count ? rows[place] : null;
            for (var k = 0; k < cells.Count; k++)
                SetCell(cells[k], row, k, place);
        }
    }

    private static void SetCell(ItemArticle cell, SeasonalRankRewardData? row, int k, int place)
    {
        if (
            row is null
            || k >= row.reward_type.Length
            || k >= row.reward_idx.Length
            || k >= row.reward_region.Length
            || k >= row.reward_value.Length
        )
        {
            cell.Active = false;
            return;
        }
        var (type, idx, region, value) = (
            row.reward_type[k],
            row.reward_idx[k],
            row.reward_region[k],
            row.reward_value[k]
        );
        var seasonal = ProjectUtility.IsSeasonalRegion(region);
        cell.Active = true;
        cell.Set(
            type,
            idx,
            region,
            value,
            IconOverride(type, idx, region, place),
            showInfoBtn: false,
            isCountChar: false,
            isTimeRevenue: seasonal && SeasonalHelper.IsTimeValue(type)
        );
    }

    /// <summary>The bigger pictures of the best places: a chest of gems or coins for the first, and so on down.</summary>
    public static string IconOverride(int type, int idx, int region, int place)
    {
        if (type == (int)RewardType.Currency && idx == (int)CurrencyID.Cash)
            return place switch
            {
                0 => "DynamicShop_Icon_package_gem04",
                1 => "DynamicShop_Icon_package_gem02",
                2 => "DynamicShop_Icon_package_gem01",
                _ => "",
            };
        if (region < Rewards.RewardItemData_Seasonal.SeasonalRegion)
            return "";
        return ((E_CurrencyType)type, place) switch
        {
            (E_CurrencyType.ArcadeRouletteCoin, < 3) => $"DynamicShop_Icon_Seasonal_Coin_0{3 - place}",
            (E_CurrencyType.SkillBook_Random, 0) => "DynamicShop_Icon_Seasonal_Skill_01",
            _ => "",
        };
    }
}
