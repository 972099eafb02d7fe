/*
 * Keeps a label of stock against capacity up to date for one building. Init finds the food
 * currency, sets its picture and subscribes to two sources, the building's capacity and the
 * currency's stock; either one redraws the whole label through OnChangedFoodValue. Both arrive in
 * per-mile units and are divided by MILE_FACTOR before they are shown.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>The restaurant's food in store against what its kitchen holds, red once it has run out.</summary>
[FloatUIPath("UI/InGame/Seasonal/ItemSeasonalFood")]
[FloatingDepth(11)]
public sealed class InGameSeasonalRestaurantFoodUI : InGameFloatingUI
{
    private const float Enlargement = 1.3f;

    /// <summary>What stands for the food when its currency names no picture of its own.</summary>
    public const string MealIcon = "Seasonal_Icon_Activity_Food";

    private readonly CompositeDisposable Disposables = [];

    public InGameSeasonalRestaurantFoodUI()
    {
        Own(Disposables);
        Scale = new Vector2(Enlargement);
    }

    public Picture FoodIconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Label FoodHasValueText { get; } = Theme.Value();

    public int FoodProductIdx { get; private set; }

    public int MaxHasValue { get; private set; }

    /// <summary>
    /// Does nothing for a building that is not a workshop or that has no production output; in that
    /// case earlier subscriptions stay in place too.
    /// </summary>
    public void Init(int buildingIdx)
    {
        if (
            SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(buildingIdx)
            is not SeasonalWorkshopData { ProductionOutputIdxList.Count: > 0 } building
        )
            return;
        FoodProductIdx = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Food);
        SetFoodIconImage(SeasonalTableHelper.GetSeasonalCurrencyData(FoodProductIdx)?.icon ?? "");
        // A missing currency row leaves the sprite null, and the meal icon fills in.
        FoodIconImage.Sprite ??= MealIcon;
        Disposables.Clear();
        building
            .MaxProductionValue_PerMile.Subscribe(value =>
            {
                // Kept in a property because a stock update brings only the stock and needs the
                // last capacity beside it.
                MaxHasValue = value / SeasonalHelper.MILE_FACTOR;
                OnChangedFoodValue(Stock(SeasonalHelper.GetHasCurrencyValue_PerMile(FoodProductIdx)), MaxHasValue);
            })
            .AddTo(Disposables);
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(FoodProductIdx) is { } food)
            food.Subscribe(update => OnChangedFoodValue(Stock(update.Item2), MaxHasValue)).AddTo(Disposables);
    }

    public void SetFoodIconImage(string imageKey) => FoodIconImage.Sprite = imageKey == "" ? null : imageKey;

    public void OnChangedFoodValue(int hasValue, int maxValue)
    {
        var colour = Config.GetTextColor(SeasonalHelper.GetHasCurrencyTextColorKey(hasValue > 0));
        // The mask drops the top byte and X6 pads to six digits, so 0xFF00AA10 is written as
        // 00AA10.
        FoodHasValueText.Text = $"<color=#{(uint)colour & 0xffffff:X6}>{hasValue}</color>/{maxValue}";
    }

    protected override Widget Layout()
    {
        IgnoresInput = true;
        return Theme.Bubble(Row(FoodIconImage, FoodHasValueText).Gap(Space.Tiny));
    }

    /// <summary>
    /// Whole-number division drops the rest, so less than one full unit reads as 0 and takes the
    /// colour for no stock.
    /// </summary>
    private static int Stock(BigInteger perMile) => (int)(perMile / SeasonalHelper.MILE_FACTOR);
}
