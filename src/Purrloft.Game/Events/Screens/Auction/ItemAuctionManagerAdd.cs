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
        if (!placed)
            StandAsTallAsACard();
        EquipAuctionManager.Active = placed;
        // The info button keeps its room on an empty round, so that the line-up and its start button stay put as
        // cards come and go.
        (InfoBtn.Alpha, InfoBtn.IgnoresInput) = placed ? (1f, false) : (0f, true);
        Btn.Active = !placed;
        if (!placed)
            return;
        EquipAuctionManager.Set(Game.UserData.AuctionData.OrganizeManager[RoundIndex], -1, false);
        EquipAuctionManager.HideEquipObj();
    }

    /// <summary>Makes the empty place as tall as a card of the player's would stand on it.</summary>
    private void StandAsTallAsACard()
    {
        if (Game.UserData.ManagerData.FirstOrDefault() is not { ManagerIdx: > 0 } held)
            return;
        EquipAuctionManager.Active = true;
        EquipAuctionManager.Set(held.ManagerIdx, -1, false);
        EquipAuctionManager.HideEquipObj();
        Btn.MinHeight = EquipAuctionManager.MeasureHeight(ItemAuctionManager.CardWidth).Natural;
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
