/*
 * Lays out one row of the slot machine's prize table and fills it from the table's data. Init
 * stores the amounts for all levels and draws the symbols, the chance and the prize icon, then
 * shows the amount for the given level. SetRewardLevelValue can later switch the level alone,
 * since it reads the stored list and IsTimeReward.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>One result of the slot machine: its three symbols, its chance, and what it pays at the level shown.</summary>
public sealed class ItemArcadeMachineRewardInfo : Card
{
    private const float Symbol = IconSize.Medium;
    private const string AnySymbol = "Seasonal_Icon_Random";

    public ItemArcadeMachineRewardInfo()
        : base(Palette.White, Palette.Sand)
    {
        // The pictures must exist before the row below takes them in, one for each reel.
        SlotImageList = [.. Enumerable.Range(0, SlotMachineReels.ReelCount).Select(_ => Theme.Icon(null, Symbol))];
        Padding = new Insets(Space.Medium, Space.Small);
        this.With(
            Row(
                    Theme.Well(Row(SlotImageList).Gap(Space.Tiny)).Hug(),
                    RewardGetProbabilityText.Width(ChanceWidth),
                    Spacer().Grow(),
                    RewardIconImage,
                    Row(RewardTypeIconImage, RewardValueText).Gap(Space.Tiny).Hug()
                )
                .Gap(Space.Medium)
        );
    }

    private const float ChanceWidth = 150;

    public List<Picture> SlotImageList { get; }
    public Picture RewardIconImage { get; } = Theme.Icon(null, IconSize.Medium);
    public Label RewardValueText { get; } = Theme.Value();

    /// <summary>Marks a prize of so many seconds of the town's output.</summary>
    public Picture RewardTypeIconImage { get; } = Theme.Icon("Common_Icon_Time", IconSize.Tiny);
    public Label RewardGetProbabilityText { get; } = Theme.Subheading();

    public bool IsTimeReward { get; private set; }
    public List<int> LevelRewardValueList { get; private set; } = [];

    /// <summary>
    /// A null row changes nothing. With an unknown prize currency the symbols and the chance are
    /// already new, while the icon and the amount stay as they were.
    /// </summary>
    public void Init(SeasonalRouletteRewardData? row, int level)
    {
        if (row is null)
            return;
        LevelRewardValueList = [.. row.reward_value];
        SetSlotImageList([.. row.match_currency_idx]);
        // The ratio counts tenths of a percent: 125 gives 12.5 and reads "12.5%". Dividing by a
        // float keeps the decimal that whole-number division would drop.
        SetRewardGetProbabilityText(row.ratio / 10f);
        if (SeasonalTableHelper.GetSeasonalCurrencyData(row.seasonal_currency_idx) is not { } currency)
            return;
        // Must be set before SetRewardLevelValue below, which uses it to choose between a duration
        // and a count.
        IsTimeReward = (E_CurrencyType)currency.type is E_CurrencyType.Money or E_CurrencyType.ManagerExp;
        SetRewardIconImage(currency.icon);
        RewardTypeIconImage.Active = IsTimeReward;
        SetRewardLevelValue(level);
    }

    /// <summary>A reel that may show anything shows the question mark.</summary>
    public void SetSlotImageList(List<int> currencyIdxList)
    {
        for (var i = 0; i < SlotImageList.Count; i++)
        {
            // A reel past the end of the list counts as -1, the same as a negative entry: with
            // three reels, [4, -1] shows currency 4 and then two question marks.
            var idx = i < currencyIdxList.Count ? currencyIdxList[i] : -1;
            SlotImageList[i].Sprite =
                idx >= 0 ? SeasonalSprites.Named(SeasonalTableHelper.GetCurrencyResourceInfo(idx).icon) : AnySymbol;
        }
    }

    public void SetRewardGetProbabilityText(float probability) =>
        RewardGetProbabilityText.Compose(() => probability.ToString("F1", NumberForms.Current) + "%");

    public void SetRewardIconImage(string iconKey) => RewardIconImage.Sprite = SeasonalSprites.Named(iconKey);

    /// <summary>A level beyond the row's list keeps the amount shown.</summary>
    public void SetRewardLevelValue(int level)
    {
        // Levels count from 1 and the list from 0, so level 1 reads entry 0. With five amounts,
        // levels 0 and 6 both fall outside.
        if (level - 1 >= 0 && level - 1 < LevelRewardValueList.Count)
            SetRewardValueText(LevelRewardValueList[level - 1], IsTimeReward);
    }

    public void SetRewardValueText(int value, bool isTimeValue) =>
        RewardValueText.Compose(() =>
            isTimeValue
                ? ProjectUtility.GetTimeStringFormattingTwoDigitLong(value)
                : Localize.Format("str_count", value)
        );
}
