/*
 * Builds the room's item cards, keeps track of the selected one and buys its next level.
 * SetUpdateTab fills the list for a new room and selects the first card; a tap or a guide selects
 * another through OnClickItem. The selection is held as a type and a slot, from which Selected
 * makes a fresh offer on each read. Every selection runs through UpdateSelectItem, which redraws
 * the pop-up and then moves the pointer in the room.
 */
using Purrloft.Companies;
using Purrloft.Tutorial;

namespace Purrloft.Office.Screens;

// The list of the room's items, the selection and the purchase.
public sealed partial class PopupOfficeUpgrade
{
    private const int Aquarium = 503;
    private const int StarterRepopup = 501;
    private const int StarterMissionSlot = 2;

    /// <summary>The main missions that ask for the aquarium.</summary>
    private static readonly int[] AquariumMissions = [26, 58];

    private readonly ScrollView Scroll = Theme.ScrollRow();
    private readonly List<ItemOfficeItem> rows = [];
    private readonly RoomPointer pointer = new();
    private ItemOfficeItem? GuideItem;
    private int GuideLevel;

    /// <summary>The slot of the selected item, from 1.</summary>
    public int selectItem { get; private set; }

    public int selectItemType { get; private set; }

    private ItemOffer Selected => new(OfficeIdx, selectItemType, selectItem);

    /// <summary>The items of the room, in the order of the list.</summary>
    public IReadOnlyList<ItemOfficeItem> Rows => rows;

    /// <param name="idx">From 1.</param>
    public ItemOfficeItem? GetScrollItem(int idx) => rows.ElementAtOrDefault(idx - 1);

    /// <summary>Selects the first item of a type that is below a level, and points at it until it gets there.</summary>
    public void SetGuide(int type, int level)
    {
        // Level and card are both set before OnClickItem, because the redraw it causes decides
        // from them whether the hand shows.
        GuideLevel = level;
        GuideItem = rows.Find(row => row.ItemType == type && row.Offer.Level < level);
        if (GuideItem is not { } target)
        {
            // No item of the type is short of the level: the selection stays, and the redraw takes
            // down the hand of an earlier guide.
            Redraw();
            return;
        }
        OnClickItem(target);
        StartRoutine(ScrollTo(target));
    }

    private IEnumerator<Wait> ScrollTo(ItemOfficeItem row)
    {
        // Scrolling needs the card's laid-out place, so this waits for a width. The destroyed
        // check ends the wait when the list is refilled first.
        yield return Wait.Until(() => row.IsDestroyed || row.Size.X > 0);
        if (!row.IsDestroyed)
            Scroll.FocusOnItem(row);
    }

    private void SetUpdateTab()
    {
        // The guided card belongs to the list about to be replaced, so the guide does not carry
        // over to another room.
        GuideItem = null;
        rows.Clear();
        foreach (var (type, slot) in Stage.Room(OfficeIdx).Slots().Where(item => item.Type != Config.MANAGERDESK_IDX))
        {
            // A slot with no data yet gets an item at level 0, so showing a room can add to its
            // saved items.
            if (Room.FindItem(type, slot) is null)
                Room.Items.Add(new OfficeItemData(type, slot, 0));
            var row = new ItemOfficeItem(new ItemOffer(OfficeIdx, type, slot));
            rows.Add(row.OnClick(() => OnClickItem(row)));
        }
        Scroll.Content.Refill(rows);
        // The tutorial's anchor goes to the first desk not yet bought; with each desk bought it is
        // not moved.
        if (rows.Find(row => row.ItemType == Config.DESK_IDX && row.Offer.Level == 0) is { } desk)
            TutorialRegister.Move(desk, TutorialIdent.TutoStart_DeskItem);
        Scroll.Offset = 0;
        // Selecting the first card also draws the rest of the pop-up for the new room, so the list
        // must hold at least one item.
        OnClickItem(rows[0]);
    }

    private void OnClickItem(ItemOfficeItem row)
    {
        (selectItemType, selectItem) = (row.ItemType, row.ItemIdx);
        UpdateSelectItem();
    }

    private void UpdateSelectItem()
    {
        Redraw();
        pointer.PointAt(Selected);
    }

    private void DrawItems()
    {
        foreach (var row in rows)
            row.Show(isSelected: row.Offer == Selected, isGuided: row == GuideItem && row.Offer.Level < GuideLevel);
        Detail.Show(Selected);
        LevelRoot.ShowGain(Selected);
    }

    /// <summary>
    /// The aquarium during the two missions that ask for it, with the starter offer still open: the gem shop is
    /// followed by that offer.
    /// </summary>
    private bool IsStarterMoment =>
        selectItemType == Aquarium
        && Shop.ShopSystem.IsOffered(StarterRepopup)
        && Stage.Missions[StarterMissionSlot] is { } mission
        && AquariumMissions.Contains(mission.Idx);

    private void OnClickBuy()
    {
        // The player's level and the next level's experience are read before the purchase, which
        // moves both on. With no next level the comparison with null is false.
        var levelBefore = Game.UserData.Level.Value;
        var bringsExp = Selected.Next?.playerlv_exp[Game.UserData.CurMode.ActiveRegion - 1] > 0;
        var refusal = OfficeRequests.BuyItem(OfficeIdx, selectItemType, selectItem);
        // The toast names the missing item and its level; the refusal still goes on to Explain
        // below.
        if (refusal == Refusal.NeedsOtherItem && Selected.MissingItem is { } missing)
            AskFor(missing);
        // This case returns before Explain, so the gem shop opens with the starter offer as its
        // follow-up.
        if (refusal == Refusal.NotEnoughGems && IsStarterMoment)
        {
            ProjectUtility.GotoInsufficientShop(
                Config.CurrencyID.Cash,
                Cb: () =>
                    ProjectUtility.ShowPagePackage(
                        Shop.ShopSystem.InAppPurchaseLocation.repopup,
                        StarterRepopup,
                        null,
                        ignoreGroup: false
                    )
            );
            return;
        }
        // A true result ends the purchase here, so the celebration and the tutorial check below
        // follow only a refusal that needed no explaining.
        if (refusal.Explain())
            return;

        UpdateSelectItem();
        Detail.Celebrate();
        LevelRoot.Show(Stage.Room(OfficeIdx), Room, animate: bringsExp);
        if (Game.UserData.Level.Value > levelBefore)
            FlyLevelToHud(levelBefore);
        // A new desk may be the one that completes the count a tenant needs.
        if (selectItemType == Config.DESK_IDX)
            OfferFirstTenant();
    }

    private static void AskFor(OfficeItemInfoData missing)
    {
        var name = Localize.Text(missing.name[Game.UserData.CurMode.ActiveRegion - 1]);
        var wanted = $"{name} {Localize.Format("str_level", missing.level)}";
        Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            toast.Show("", Localize.Format("str_toast_popup_require_items", wanted))
        );
    }

    /// <summary>The HUD keeps the old level until the new one lands on it.</summary>
    private void FlyLevelToHud(int levelBefore)
    {
        var hud = Game.UISystem.GetUI<Hud.Screens.HUDTotal>();
        hud?.SetTempLevel(levelBefore);
        ProjectUtility.LevelGetEffect(LevelRoot.WorldPosition, () => hud?.SetTempLevel(-1));
    }
}
