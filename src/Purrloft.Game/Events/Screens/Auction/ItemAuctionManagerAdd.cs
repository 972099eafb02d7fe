namespace Purrloft.Events.Screens;

/// <summary>A round of the coming game: the card placed on it, or a place to put one.</summary>
public sealed class ItemAuctionManagerAdd : Widget
{
    public ItemAuctionManagerAdd()
    {
        Btn = Theme.CardButton(AddObj, Theme.Small("str_auctionhouse_setting_popup_add"));
        Btn.Width(ItemAuctionManager.CardWidth).OnClick(OnClickAdd);
        InfoBtn.OnClick(OnClickInfo);
        EquipAuctionManager.clickAction = _ => OnClickAdd();
        this.With(Column(RoundText, Stack(Btn, EquipAuctionManager), InfoBtn.Hug()).Gap(Space.Tiny).Top());
        FieldNames.Apply(this);
    }

    /// <summary>The empty place, shown while no card stands on the round; a placed card takes its taps.</summary>
    public CardButton Btn { get; }

    public Label RoundText { get; } = Theme.Subheading();

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    /// <summary>The empty place's plus.</summary>
    public Picture AddObj { get; } = Theme.Icon("Icon_Plus", IconSize.Large);

    public ItemAuctionManager EquipAuctionManager { get; } = new();

    /// <summary>The round, from 1.</summary>
    public int RoundIndex { get; private set; }

    public void Set(int round)
    {
        RoundIndex = round;
        RoundText.Format("str_auctionhouse_setting_popup_desc_4", round);
        UpdateManager();
    }

    public void UpdateManager()
    {
        var placed = Game.AuctionSystem.isOrganizeManager(RoundIndex);
        EquipAuctionManager.Active = InfoBtn.Active = placed;
        Btn.Active = !placed;
        if (!placed)
            return;
        EquipAuctionManager.Set(Game.UserData.AuctionData.OrganizeManager[RoundIndex], -1, false);
        EquipAuctionManager.HideEquipObj();
    }

    public void OnClickAdd()
    {
        if (Game.UserData.ManagerData.Count == 0)
        {
            Shop.ShopPages.ShowManagers();
            PopupToastmessage.Open("str_auctionhouse_setting_popup_toast_1");
            return;
        }
        Game.UISystem.OpenUI<PopupAuctionOrganizeMyCEO>(
            popup => popup.SetRound(RoundIndex),
            () => Game.UISystem.GetUI<PageAuctionOrganize>()?.UpdateRoundSlot()
        );
    }

    public void OnClickInfo()
    {
        if (!Game.AuctionSystem.isOrganizeManager(RoundIndex))
            return;
        var manager = Game.UserData.AuctionData.OrganizeManager[RoundIndex];
        Game.UISystem.OpenUI<PopupAuctionManagerInfo>(
            popup => popup.Set(manager),
            () =>
            {
                EquipAuctionManager.Set(manager, -1, false);
                EquipAuctionManager.HideEquipObj();
            }
        );
    }
}
