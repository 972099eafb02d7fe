using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.WorldMap;

namespace Purrloft.Hud.Screens;

// The factory's three shortcuts, which slide in while the factory has something to say. The factory is region 1's.
public sealed partial class HUDTotal
{
    private const int FactoryRegion = 1;

    public SlidingButton FactoryOrderRoot { get; } =
        new(Theme.IconButton("DynamicShop_Icon_Truck", "str_factory_hud_order"), fromLeft: true);

    public SlidingButton FactoryStorageRoot { get; } =
        new(Theme.IconButton("Icon_Box", "str_factory_hud_storage"), fromLeft: true);

    public SlidingButton FactoryBuyRoot { get; } =
        new(Theme.IconButton("Icon_Wrench", "str_factory_hud_factory"), fromLeft: true);

    public IconButton FactoryOrderBtn => FactoryOrderRoot.Button;

    public IconButton FactoryStorageBtn => FactoryStorageRoot.Button;

    public IconButton FactoryBuyBtn => FactoryBuyRoot.Button;

    /// <summary>The order shortcut is showing; the storage shortcut then gives way to it.</summary>
    public bool isOnOrder { get; private set; }

    private bool isStorageFull;

    private void SetFactory()
    {
        if (Game.UserData.CurMode.ActiveRegion > FactoryRegion)
        {
            SetOpenTween(false, true);
            SetOrderTween(false, true);
            SetStorageTween(false, true);
            return;
        }
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOrder);
        var open = false;
        if (!FactorySystem.Plot.IsOwned)
        {
            var offer = Game.GameNotification.Entry(NotificationCategory.EnableFactoryOpen).on;
            OwnWhileEnabled(offer.Skip(1).Subscribe(on => SetOpenTween(on, false)));
            open = offer.Value;
        }
        SetOpenTween(open, true);
        Follow(Game.GameNotification.Entry(NotificationCategory.EnableFactoryOrder).on, SetOrderTween);
        OwnWhileEnabled(Game.FactorySystem.IsStorageFull.Subscribe(full => SetStorageTween(full, false)));
    }

    public void SetOpenTween(bool show, bool direct) => FactoryBuyRoot.Set(show, direct);

    public void SetOrderTween(bool show, bool direct)
    {
        isOnOrder = show;
        FactoryOrderRoot.Set(show, direct);
        SetStorageTween(isStorageFull, direct);
    }

    public void SetStorageTween(bool show, bool direct)
    {
        isStorageFull = show;
        FactoryStorageRoot.Set(show && !isOnOrder, direct);
    }

    /// <summary>
    /// One place for the three: the purchase is offered only before the factory is owned, orders and a full
    /// warehouse only after, and the warehouse gives way to the orders.
    /// </summary>
    private Widget FactoryShortcuts()
    {
        FactoryOrderBtn.OnClick(OnClickFactoryOrder);
        FactoryStorageBtn.OnClick(OnClickFactoryStorage);
        FactoryBuyBtn.OnClick(OnClickFactoryBuy);
        return Stack(FactoryOrderRoot, FactoryStorageRoot, FactoryBuyRoot);
    }

    private static void OnClickFactoryOrder() =>
        Game.UISystem.OpenUI<PopupFactoryShortcut>(popup => popup.SetOrderShortcut());

    private static void OnClickFactoryStorage() =>
        Game.UISystem.OpenUI<PopupFactoryShortcut>(popup => popup.SetStorageShortcut());

    private static void OnClickFactoryBuy() =>
        Game.UISystem.OpenUI<PopupFactoryShortcut>(popup => popup.SetFactoryOpen());
}
