/*
 * Builds and fills the head of the menu. CollectCells runs once from Layout and makes the cells
 * and the two header cards, of which SetBuildingInfo shows one. FillWorkshopHeader,
 * FillUpgradeBlock and DrawDormitoryWorkers then draw the chosen building, and the subscription
 * handlers call the smaller writers, such as UpdateInputs, WriteOutputs and UpdateUpgradeGauge,
 * for later changes. Currency amounts are handled per mile until they are turned into text, so a
 * whole number is multiplied by MILE_FACTOR before it is compared with one.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

// The head of the menu: the building's level and upgrade, its manager, what it takes and makes, or a dormitory's beds.
public sealed partial class PopupWorkshopMenu
{
    /// <summary>A bed's worker, large enough to read as a cat who lives there: a dormitory has few beds.</summary>
    private const float BedSide = IconSize.Medium;

    /// <summary>The dormitory's picture is all its header shows, so it takes the room a workshop's figures would.</summary>
    private const float DormitoryPictureHeight = IconSize.Hero * 1.3f;

    /// <summary>
    /// Null until CollectCells has run from Layout, and SetBuildingInfo uses it without a check, so
    /// the layout must be built first.
    /// </summary>
    public Widget WorkshopHeaderObj { get; private set; } = null!;

    public Widget DormitoryHeaderObj { get; private set; } = null!;

    public GridBox DormitoryWorkerIconListObj { get; } = Grid(8).Gap(Space.Small);

    /// <summary>The dormitory's rooms as they stand furnished, over its beds.</summary>
    public Picture DormitoryPicture { get; } = Theme.Banner(height: DormitoryPictureHeight);

    /// <summary>
    /// The same pictures as in DormitoryWorkerIconListObj, in the same order, kept here so that bed
    /// k can be reached by its index.
    /// </summary>
    public List<Picture> DormitoryWorkerSlots { get; } = [];

    public Label DormitoryWorkerCountText { get; } = Theme.Value();

    public LineBox ProductionCostBox { get; } = Row().Gap(Space.Tiny);

    public LineBox ProductionOutputBox { get; } = Row().Gap(Space.Tiny);

    /// <summary>
    /// Cell k stands for entry k of the building's need_currency_idx; ResourceCells fixes how many
    /// there are.
    /// </summary>
    public List<ItemWorkshopResource> ProductionCostResources { get; } = [];

    public List<ItemWorkshopResource> ProductionOutputResources { get; } = [];

    public ItemWorkshopResource ProductionNeedTime { get; } = new();

    public Widget ManagerObj { get; private set; } = null!;

    public GameButton ManagerLevelUpBtn { get; } = Theme.Tappable();

    public Picture ManagerIconImage { get; } = Theme.Icon(side: IconSize.Medium);

    public Label ManagerLevelText { get; } = Theme.Subheading();

    public Picture ManagerAbilityIconImage { get; } = Theme.Icon(side: IconSize.Tiny);

    public Label ManagerAbilityText { get; } = Theme.Gain();

    public Box ManagerRedDot { get; } = Theme.Badge().Hidden();

    public LipButton BuildingUpgradeMenuOpenBtn { get; } =
        Theme.Button("str_seasonal_building_upgrade", Tone.Sky, "Icon_Upgrade").Compact();

    public Box BuildingUpgradeReddot { get; } = Theme.Badge().Hidden();

    public Widget BuildingUpgradeHighLight { get; } =
        new Box(Palette.Gold.Faded(0.5f)) { CornerRadius = Space.Medium }
            .Cover()
            .Hidden();

    public ProgressBar BuildingUpgradeGauge { get; } = Theme.ThinBar(Tone.Sky);

    private Widget HeaderChip() => levelChip;

    private Widget UpgradeBlock()
    {
        BuildingUpgradeGauge.Caption.Active = false;
        BuildingUpgradeMenuOpenBtn.With(BuildingUpgradeReddot, BuildingUpgradeHighLight);
        return Column(BuildingUpgradeMenuOpenBtn, BuildingUpgradeGauge).Gap(Space.Tiny).Hug();
    }

    /// <summary>
    /// Must run once, before Layout places the header cards: a second call would append another set
    /// of cells to both lists.
    /// </summary>
    private void CollectCells()
    {
        for (var i = 0; i < ResourceCells; i++)
        {
            ProductionCostResources.Add(new ItemWorkshopResource());
            ProductionOutputResources.Add(new ItemWorkshopResource());
        }
        // The arrows say which cells are taken in and which are made; each box hides with its cells.
        ProductionCostBox.With([Theme.Icon("Icon_Arrow_Down", IconSize.Tiny), .. ProductionCostResources]);
        ProductionOutputBox.With([Theme.Icon("Icon_Arrow_Up", IconSize.Tiny), .. ProductionOutputResources]);
        ManagerLevelUpBtn.With(
            Row(
                    ManagerIconImage,
                    Column(ManagerLevelText, Row(ManagerAbilityIconImage, ManagerAbilityText).Gap(Space.Tiny)).Left()
                )
                .Gap(Space.Small),
            ManagerRedDot.At(Anchor.TopRight)
        );
        ManagerObj = Theme.Tag(ManagerLevelUpBtn).Hug();
        WorkshopHeaderObj = Theme.Card(
            Row(
                    ManagerObj,
                    Column(ProductionCostBox, ProductionOutputBox).Gap(Space.Tiny).Left().Grow(),
                    ProductionNeedTime
                )
                .Gap(Space.Small)
        );
        DormitoryHeaderObj = Theme
            .Card(
                Column(
                        DormitoryPicture,
                        Row(Theme.Subheading("str_seasonal_dormitory_beds").Grow(), DormitoryWorkerCountText),
                        DormitoryWorkerIconListObj
                    )
                    .Gap(Space.Small)
            )
            .Hidden();
        ProductionNeedTime.SetResourceIcon("Common_Icon_Time");
    }

    /// <summary>
    /// Must come before Subscribe, since UpdateUpgradeGauge returns early when the open button is
    /// inactive. At the top level the button, gauge and menu go away together. Otherwise the
    /// upgrade menu starts open just when construction is already under way.
    /// </summary>
    private void FillUpgradeBlock(SeasonalBuildingData building)
    {
        if (building.IsMaxLevel)
        {
            BuildingUpgradeMenuOpenBtn.Active = BuildingUpgradeGauge.Active = BuildingUpgradeMenu.Active = false;
            return;
        }
        BuildingUpgradeMenuOpenBtn.Active = BuildingUpgradeGauge.Active = true;
        BuildingUpgradeMenu.Init(BuildingIdx);
        BuildingUpgradeMenu.Active = building.IsConstruction.Value;
    }

    private void FillWorkshopHeader(SeasonalBuildingData building, Quorvane.SeasonalBuildingData row)
    {
        if (building is SeasonalWorkshopData workshop && workshop.ManagerData.IsValid())
        {
            ManagerLevel = workshop.ManagerData.Level.Value;
            ManagerObj.Active = true;
            if (SeasonalTableHelper.GetFacilityTable(MainFacilityIdx) is { } main)
                DrawManager(workshop.ManagerData, main.inc_icon.FirstOrDefault());
        }
        else
            ManagerObj.Active = false;
        // The cells need their product and visibility before UpdateInputs runs, because it goes
        // through the active cells and matches them by ProductIdx.
        FillProducts(row.need_currency_idx, ProductionCostBox, ProductionCostResources, isCost: true);
        FillProducts(row.get_currency_idx, ProductionOutputBox, ProductionOutputResources, isCost: false);
        if (building is SeasonalWorkshopData shop)
        {
            UpdateInputs(shop);
            WriteOutputs(shop, shop.WorkerData.HiredWorkerCount.Value, onlyFirst: false);
            ProductionNeedTime.SetResourceValue(
                ProjectUtility.GetTimeStringFormattingShort3((int)shop.ProductionCoolTimeMs)
            );
        }
    }

    /// <summary>
    /// Shows as many cells as there are positive ids, which relies on those coming first in the
    /// list. With two cells, [7, -1] gives a count of 1: the first cell shows 7, the second is
    /// hidden and the -1 is skipped. With [7, 8, 9] both cells show and the 9 is dropped at the
    /// break. A list without a positive id hides the whole box, arrow included.
    /// </summary>
    private static void FillProducts(
        IReadOnlyList<int> products,
        LineBox box,
        List<ItemWorkshopResource> cells,
        bool isCost
    )
    {
        var count = products.Count(product => product > 0);
        box.Active = count > 0;
        if (count == 0)
            return;
        for (var k = 0; k < cells.Count; k++)
            cells[k].Active = k < count;
        for (var k = 0; k < products.Count; k++)
        {
            if (products[k] < 0)
                continue;
            if (k >= cells.Count)
                break;
            cells[k].SetWorkshopProductInfo(products[k], isCost);
        }
    }

    private void DrawManager(SeasonalWorkshopManagerData manager, string? abilityIcon)
    {
        ManagerIconImage.Sprite = Tables.Get<SeasonalManagerInfo>().GetData(manager.ManagerIdx)?.img;
        ManagerAbilityIconImage.Sprite = abilityIcon;
        DrawManagerLevel(manager);
        ManagerAbilityText.Text =
            "x"
            + QvUtility.CalculateMoneyToString_PerMile(
                manager.GetManagerAbility_PerMile(E_WorkshopManagerAbilityType.IncProductionValue)
            );
        UpdateManagerRedDot(manager);
    }

    private void DrawManagerLevel(SeasonalWorkshopManagerData manager)
    {
        if (manager.IsMaxLevel)
            ManagerLevelText.Key = "str_manager_level_max";
        else
            ManagerLevelText.Text = $"{manager.Level.Value}";
    }

    /// <summary>
    /// The stock is per mile and LevelUpNeedCost is in whole units, so the cost is scaled up: a
    /// cost of 5 needs a stock of at least 5 * MILE_FACTOR, and exactly that is enough.
    /// </summary>
    private static bool ManagerCanLevelUp(SeasonalWorkshopManagerData manager) =>
        !manager.IsMaxLevel
        && SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp)
            >= manager.LevelUpNeedCost * SeasonalHelper.MILE_FACTOR;

    private void UpdateManagerRedDot(SeasonalWorkshopManagerData manager) =>
        ManagerRedDot.Active = ManagerCanLevelUp(manager);

    /// <summary>What the hired workers take from the stock in one cycle, each input red while it is short.</summary>
    private void UpdateInputs(SeasonalWorkshopData workshop)
    {
        if (workshop.ProductionNeedInfoMap.Count == 0)
            return;
        var costs = SeasonalHelper.CalcWorkshopProductionCostInfo(workshop);
        foreach (var cell in ProductionCostResources.Where(cell => cell.Active))
        {
            // A cell whose product has no cost entry keeps its former text and colour.
            if (
                costs.ProductionCostInfos.FirstOrDefault(cost => cost.NeedProductIdx == cell.ProductIdx) is not { } cost
            )
                continue;
            // The cost of one worker's cycle times the hired workers: 3000 per mile with 2 hired
            // gives 6000. With none hired it is 0, which counts as enough below, so a workshop
            // without workers shows no shortage.
            var amount =
                SeasonalFormulaHelper.CalcWorkShopProductionOnceCost_PerMile(
                    workshop,
                    workshop.ProductionNeedInfoMap[cost.NeedProductIdx]
                ) * workshop.WorkerData.HiredWorkerCount.Value;
            cell.SetResourceValue(QvUtility.CalculateMoneyToString_PerMile(amount));
            cell.SetIsEnoughResource(
                amount <= 0 || SeasonalHelper.IsEnoughHasCurrency_PerMile(cell.ProductIdx, amount)
            );
        }
    }

    /// <summary>The first output cell is the product, the second the manager's experience.</summary>
    private void WriteOutputs(SeasonalWorkshopData workshop, int workers, bool onlyFirst)
    {
        // The order must match the output cells, as outputs[k] is written to cell k. The worker
        // count is a parameter so that a subscriber can pass the value it has just received.
        BigInteger[] outputs =
        [
            SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(workshop, workers),
            SeasonalFormulaHelper.CalcWorkshopManagerExpProductionValue_PerMile(workshop, workers),
        ];
        for (var k = 0; k < outputs.Length && k < ProductionOutputResources.Count; k++)
        {
            if (onlyFirst && k > 0)
                break;
            // Zero is written, while a negative result leaves the cell's former text.
            if (outputs[k] >= 0)
                ProductionOutputResources[k].SetResourceValue(QvUtility.CalculateMoneyToString_PerMile(outputs[k]));
        }
    }

    /// <summary>One bed a worker can have; the beds still empty are grey. Icons are added, never taken away.</summary>
    private void DrawDormitoryWorkers(int max, int active)
    {
        DormitoryWorkerCountText.Text = $"{active}/{max}";
        while (DormitoryWorkerSlots.Count < max)
        {
            var bed = Theme.Icon("Seasonal_Icon_Worker", BedSide);
            DormitoryWorkerIconListObj.With(bed);
            DormitoryWorkerSlots.Add(bed);
        }
        // With max 3 and active 2, the text reads 2/3, beds 0 and 1 are coloured and bed 2 is
        // grey. Moving on to a dormitory with max 2 keeps the third icon in the list but hides it.
        for (var k = 0; k < DormitoryWorkerSlots.Count; k++)
        {
            DormitoryWorkerSlots[k].Active = k < max;
            DormitoryWorkerSlots[k].Grey = k >= active;
        }
    }

    private void UpdateUpgradeGauge(int facilityLevel)
    {
        var (lower, upper) = UpgradeConditionFacilityLvRange;
        // No gauge is drawn at the building's top level, where the button is inactive, and an
        // empty range would divide by zero.
        if (!BuildingUpgradeMenuOpenBtn.Active || upper - lower <= 0)
            return;
        // The cast keeps the fraction, which integer division would cut to 0. For a range of 10 to
        // 20, level 15 gives 0.5 and a grey button; level 23 gives 1.3, which the bar caps at 1
        // and which clears the grey.
        var ratio = (float)(facilityLevel - lower) / (upper - lower);
        BuildingUpgradeGauge.Value = Math.Min(ratio, 1);
        // Grey but still tappable below the level that the building waits for, so that a tap can name it.
        BuildingUpgradeMenuOpenBtn.LooksDisabled = ratio < 1;
        UpdateUpgradeRedDot();
    }

    /// <summary>
    /// Reads LooksDisabled, so UpdateUpgradeGauge sets that first. The dot means that the upgrade
    /// is unlocked and affordable and its menu is not open yet; money changes and gauge updates
    /// both lead here.
    /// </summary>
    private void UpdateUpgradeRedDot() =>
        BuildingUpgradeReddot.Active =
            !BuildingUpgradeMenuOpenBtn.LooksDisabled
            && !BuildingUpgradeMenu.Active
            && BuildingUpgradeMenu.CheckUpgradeCost();
}
