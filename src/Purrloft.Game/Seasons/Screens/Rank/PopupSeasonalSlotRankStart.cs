/*
 * Announces a started coin ranking and leads to its standings. Before each showing the prize
 * widget is refilled, and the ranking type it finds then picks the description.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>Announces a coin ranking that has just begun, with its prizes and the way to the standings.</summary>
[UIPath("UI/Seasonal/Popup/PopupSeasonalSlotRankStart")]
public sealed class PopupSeasonalSlotRankStart : UIBase
{
    public SeasonalCoinRankReward RankReward { get; } = new();

    public LipButton btnMove { get; } = Theme.Button("str_seasonal_rank_start_move", Tone.Green, "Icon_Rank");

    public Label DescText { get; } = Theme.Body().Wrapping();

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_rank_start_title",
            Theme.Remark(DescText, CatMove.Cheer),
            Theme.Section("str_seasonal_rank_rewards"),
            RankReward,
            btnMove.OnClick(OnClickMove)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Fill must run before RankType is read, because it is what sets it; in the other order
        // the text would follow the type of the previous showing. Without stage data Fill changes
        // nothing, and a type still at None gives the ordinary description.
        RankReward.Fill();
        DescText.Key =
            RankReward.RankType == SeasonalDef.E_RankType.SlotRetry
                ? "str_seasonal_rank_start_desc_retry"
                : "str_seasonal_rank_start_desc";
    }

    public void OnClickMove()
    {
        Hide();
        Game.UISystem.OpenUI<PageSeasonalSlotRank>();
    }
}
