/*
 * Offers one building for construction and keeps its button in step with the player's money. The
 * caller passes the building to SetBuildingInfo, which fills in the texts, works out the cost and
 * follows changes in the money held. A press checks the money and the building's state again
 * before it sends the request and hides the pop-up. Cost and money are compared in per-mile units
 * throughout.
 */
using Purrloft.Seasons.Art;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>Offers a building of the town that can be built: what it is, how long it takes and what it costs.</summary>
[UIPath("UI/Seasonal/PopupSlotOpen")]
public sealed class PopupBuildingConstruct : UIBase
{
    /// <summary>
    /// Holds the money subscription of the building on show; it is emptied when another building is
    /// set and disposed of with the pop-up.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];

    public Label BuildingNameText { get; } = Theme.Heading();

    /// <summary>The furnished room on a patch of the town's lawn, cropped to its middle so that its furniture reads.</summary>
    public FramedPicture BuildingMainImage { get; } =
        new(null, Tone.Green, IconSize.Feature) { Mode = PictureMode.Cover };

    public Label ProductionDescText { get; } = Theme.Body();

    public Label BuildNeedTimeText { get; } = Theme.Value();

    /// <summary>
    /// The cost has no widgets of its own: this icon and the text below are the button's icon and
    /// caption.
    /// </summary>
    public Picture BuildingCostIconImage => ConstructBtn.Icon;

    public Label BuildingCostValueText => ConstructBtn.Caption;

    public LipButton ConstructBtn { get; } = Theme.Button(null, Tone.Green);

    public int BuildingIdx { get; private set; }

    /// <summary>
    /// The cost as the formula returns it, in per-mile units; both the price shown and the
    /// affordability check use it.
    /// </summary>
    public BigInteger BuildNeedCost_PerMile { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_construct_title",
            Theme.Card(
                Row(
                        BuildingMainImage,
                        Column(
                                BuildingNameText,
                                ProductionDescText,
                                Row(Theme.Icon("Common_Icon_Time", IconSize.Tiny), BuildNeedTimeText).Gap(Space.Tiny)
                            )
                            .Gap(Space.Small)
                            .Left()
                            .Grow()
                    )
                    .Gap(Space.Medium)
            ),
            ConstructBtn.OnClick(OnClickedConstructBtn)
        );

    public void SetBuildingInfo(int buildingIdx)
    {
        BuildingIdx = buildingIdx;
        if (SeasonalTableHelper.GetBuildingTable(buildingIdx) is not { } row)
            return;
        BuildingNameText.Key = row.name;
        BuildingMainImage.Sprite = TownSprites.PictureOf(row.img);
        ProductionDescText.Key = row.desc;
        BuildNeedTimeText.Text = ProjectUtility.GetTimeStringFormattingMinSec(row.building_need_time, ':');
        ConstructBtn.IconSprite = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.Money).icon;
        // The table's cost is in whole units, so it is multiplied by MILE_FACTOR before the
        // formula is applied.
        BuildNeedCost_PerMile = SeasonalFormulaHelper.CalcBuildingCost_PerMile(
            row.building_need_cost * SeasonalHelper.MILE_FACTOR
        );
        BuildingCostValueText.Text = QvUtility.CalculateMoneyToString_PerMile(BuildNeedCost_PerMile);
        // Set directly as well as through the subscription, because without stage data or a money
        // entry no subscription is made. The cost must already be in place, since CanAfford reads
        // it.
        UpdateConstructable();
        // The same pop-up can be given another building, so the earlier subscription is dropped
        // first. Clear is used because a disposed container would dispose of whatever is added to
        // it later.
        Disposables.Clear();
        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        if (SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(money) is { } changes)
            Disposables.Add(changes.Subscribe(_ => UpdateConstructable()));
    }

    /// <summary>
    /// The money is checked again on the press, and a building already under way is not charged again: a second
    /// tap can land while the pop-up is hiding.
    /// </summary>
    public void OnClickedConstructBtn()
    {
        if (!CanAfford || IsUnderWay)
            return;
        Game.SeasonalSystem.ReqConstructBuilding(BuildingIdx);
        Hide();
    }

    /// <summary>
    /// Worked out afresh on each read, so the check made on the press sees the money held at that
    /// moment.
    /// </summary>
    private bool CanAfford => SeasonalHelper.IsEnoughHasCurrency_PerMile(E_CurrencyType.Money, BuildNeedCost_PerMile);

    /// <summary>
    /// A building with no data entry yet counts as not under way; one that is being built or
    /// already open does.
    /// </summary>
    private bool IsUnderWay =>
        SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(BuildingIdx) is { } building
        && (building.IsConstruction.Value || building.IsOpen.Value);

    /// <summary>
    /// Covers the money only; whether the building is under way is checked on the press.
    /// </summary>
    private void UpdateConstructable() => ConstructBtn.Interactable = CanAfford;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }
}
