/*
 * Draws one workshop's card and lets its workforce be raised or lowered by one. SetInfo binds the
 * card to a building and its popup, and RedrawInfo then copies the building's live numbers into
 * private fields, from which the labels, buttons and slots are drawn. The buttons judge by those
 * copies, send their request to Game.SeasonalSystem and call RedrawInfo again, which also has the
 * popup redraw its worker count. Between redraws, a subscription to the production count redraws
 * the slots alone. SetInfo must come first, as it supplies the building index that the rest looks
 * up.
 */
using Purrloft.Seasons.Art;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>One workshop in the workers' overview: its workers and the places its manager allows, one more or one less.</summary>
public sealed class ItemWorkShop : Widget
{
    /// <summary>
    /// Weak, so that the card does not keep the popup alive; RedrawInfo skips the popup once it is
    /// gone.
    /// </summary>
    private WeakReference<PopupSeasonalWorker>? popupCash;
    private IDisposable? ProductionWorkerEventDisposable;

    public ItemWorkShop()
    {
        btn_plus.OnClick(OnClickPlus);
        btn_minus.OnClick(OnClickMinus);
        // The first slot goes into both list_slot and area_slot, which RedrawSlots then extends
        // together, so a slot's index is also its place in the grid.
        list_slot.Add(new ItemWorkshopWorkerFacilitySlot());
        area_slot.With(list_slot[0]);
        this.With(
            Theme.Card(
                Row(
                        Stack(img_workshop, img_currency_icon.Pin(Anchor.BottomRight)).Hug(),
                        Column(Row(text_workshop_name.Grow(), text_worker_count).Gap(Space.Small), area_slot)
                            .Gap(Space.Tiny)
                            .Left()
                            .Grow(),
                        Column(btn_plus, btn_minus).Gap(Space.Tiny).Hug()
                    )
                    .Gap(Space.Small)
            )
        );
    }

    /// <summary>The middle of the furnished room on a patch of the town's lawn, near enough that its furniture reads.</summary>
    public FramedPicture img_workshop { get; } = new(null, Tone.Green, IconSize.Large) { Mode = PictureMode.Cover };

    public Picture img_currency_icon { get; } = Theme.Icon(side: IconSize.Small);

    public Label text_workshop_name { get; } = Theme.Heading();

    public Label text_worker_count { get; } = Theme.Value();

    public LipButton btn_plus { get; } = Theme.SignButton("Icon_Plus", Tone.Green);

    public LipButton btn_minus { get; } = Theme.SignButton("Icon_Minus", Tone.Coral);

    public GridBox area_slot { get; } = Grid(5).Gap(Space.Tiny);

    public List<ItemWorkshopWorkerFacilitySlot> list_slot { get; } = [];

    /// <summary>
    /// Manager levels that open the places, one entry a place; a redraw that finds no table row
    /// keeps the earlier list.
    /// </summary>
    public List<int> NeedManagerLevelInfos { get; private set; } = [];

    private int _buildingIdx;
    private int _maxWorkerCount;
    private int _hiredWorkerCount;
    private int _productionWorkerCount;
    private int _facilityIdx;

    public void SetInfo(PopupSeasonalWorker owner, int buildingIdx)
    {
        // Setting the field to null lets the ??= in RedrawInfo subscribe to the new building;
        // otherwise the slots would go on following the old one.
        ProductionWorkerEventDisposable?.Dispose();
        ProductionWorkerEventDisposable = null;
        _buildingIdx = buildingIdx;
        popupCash = new(owner);
        RedrawInfo();
    }

    public void RedrawInfo()
    {
        if (SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(_buildingIdx) is not SeasonalWorkshopData workshop)
            return;
        _facilityIdx = workshop.WorkerData.FacilityIdx;
        if (SeasonalTableHelper.GetFacilityLevelTable(_buildingIdx, _facilityIdx) is { } levels)
            NeedManagerLevelInfos = [.. levels.need_manager_level];
        // Counts the places that the manager's level opens: with needed levels 1, 1, 5 and 10 and
        // a manager at level 5, three entries count, so a building with four places allows three.
        // A restaurant's places do not depend on a manager.
        var allowed =
            workshop.BuildingType == E_BuildingType.Restaurant
                ? workshop.WorkerData.MaxWorkerCount.Value
                : NeedManagerLevelInfos.Count(level => level <= workshop.ManagerData.Level.Value);
        _maxWorkerCount = Math.Min(workshop.WorkerData.MaxWorkerCount.Value, allowed);
        _hiredWorkerCount = workshop.WorkerData.HiredWorkerCount.Value;
        // At full production nobody counts as producing, so the hired workers are drawn as paused.
        _productionWorkerCount = workshop.IsMaxProduction ? 0 : workshop.ProductionWorkerCount.Value;
        // Subscribes once per SetInfo, however often the card redraws. Skip(1) passes over the
        // first value, as the count has just been read.
        ProductionWorkerEventDisposable ??= workshop
            .ProductionWorkerCount.Skip(1)
            .Subscribe(count =>
            {
                _productionWorkerCount = count;
                RedrawSlots();
            });
        // Grey but still tappable, so that a tap can say why.
        btn_plus.LooksDisabled = _hiredWorkerCount >= _maxWorkerCount;
        btn_minus.LooksDisabled = _hiredWorkerCount <= 0;
        var row = SeasonalTableHelper.GetBuildingTable(_buildingIdx);
        text_workshop_name.Key = row?.name;
        text_worker_count.Text = $"{_hiredWorkerCount}/{_maxWorkerCount}";
        img_workshop.Sprite = TownSprites.PictureOf(row?.img);
        if (row is { get_currency_idx.Length: > 0 })
            img_currency_icon.Sprite = SeasonalTableHelper.GetSeasonalCurrencyData(row.get_currency_idx[0])?.icon;
        RedrawSlots();
        if (popupCash?.TryGetTarget(out var owner) == true)
            owner.RedrawWorkerCount();
    }

    private void RedrawSlots()
    {
        // Slots are added but not removed; the loop below hides the surplus, so a card bound to a
        // smaller building can reuse them later.
        while (list_slot.Count < _maxWorkerCount)
        {
            var slot = new ItemWorkshopWorkerFacilitySlot();
            area_slot.With(slot);
            list_slot.Add(slot);
        }
        for (var i = 0; i < list_slot.Count; i++)
        {
            list_slot[i].Active = i < _maxWorkerCount;
            // With four places, three hired and two producing, slots 0 and 1 show Hired, slot 2
            // PauseProduction and slot 3 CanBeHired.
            if (list_slot[i].Active)
                list_slot[i]
                    .SetIconState(
                        i < _hiredWorkerCount && i < _productionWorkerCount
                            ? ItemWorkshopWorkerFacilitySlot.E_SlotState.Hired
                        : i < _hiredWorkerCount ? ItemWorkshopWorkerFacilitySlot.E_SlotState.PauseProduction
                        : ItemWorkshopWorkerFacilitySlot.E_SlotState.CanBeHired
                    );
        }
    }

    private void OnClickPlus()
    {
        if (_hiredWorkerCount >= _maxWorkerCount)
        {
            // The manager's level holds back places that the building has; past them every place is taken.
            var places = SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(_buildingIdx)?.WorkerData.MaxWorkerCount;
            // Four places in the building against three allowed means the manager is the limit. A
            // missing building makes the comparison false and so takes the other branch.
            if (places?.Value > _maxWorkerCount)
                PopupToastmessage.Open("str_seasonal_building_toast_1");
            else
                ItemWorkshopWorkerFacility.SayEveryPlaceIsTaken(_buildingIdx);
            return;
        }
        if (SeasonalHelper.SeasonalStageData?.FreeWorkerCount.Value > 0)
        {
            Game.SeasonalSystem.ReqBuildingHiredWorker(_buildingIdx);
            RedrawInfo();
        }
        else if (SeasonalHelper.IsAllDormitoryMaxLevel())
            PopupToastmessage.Open("str_seasonal_worker_toast");
    }

    private void OnClickMinus()
    {
        if (_hiredWorkerCount <= 0)
        {
            PopupToastmessage.Open("str_seasonal_worker_none");
            return;
        }
        Game.SeasonalSystem.ReqBuildingFiredWorker(_buildingIdx);
        RedrawInfo();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The subscription's callback refers to this card, so it has to end with it.
        ProductionWorkerEventDisposable?.Dispose();
    }
}
