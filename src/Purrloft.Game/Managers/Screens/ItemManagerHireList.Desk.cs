using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

// The manager desk of the office, whose level sets how high a manager may be and still work at full strength.
public sealed partial class ItemManagerHireList
{
    public FramedPicture ManagerDeskIcon { get; } = Theme.Tile(side: IconSize.Large);
    public Label ManagerDeskNameText { get; } = Theme.Subheading();
    public Label ManagerDeskLevelText { get; } = Theme.Small();
    public PriceButton ManagerDeskPurchaseBtn { get; } = Theme.PriceButton(currency: CurrencyID.Cash).Compact();
    public Label ManagerDeskNullObj { get; } = Theme.Note("str_manager_desk_null");
    public Chip ManagerDeskLevelUpObj { get; } = Theme.Chip(tone: Tone.Sky, icon: "Icon_Arrow_Up");
    public Label ManagerDeskAbilityLevelText { get; } = Theme.Value();

    /// <summary>The player levels that a gem purchase gives, shown on <see cref="ManagerDeskLevelUpObj"/>.</summary>
    public Label ManagerDeskLevelUpText => ManagerDeskLevelUpObj.Label;

    /// <summary>The next desk level is free: the manager lesson runs, and this row has not used it.</summary>
    public bool onTuto { get; private set; }

    public bool doneTuto { get; private set; }

    /// <summary>How high a manager works at full strength; hidden without a desk, which carries none.</summary>
    public LineBox DeskLimit() =>
        deskLimit ??= Row(Theme.Small("str_manager_desk_limit"), ManagerDeskAbilityLevelText).Gap(Space.Tiny);

    private LineBox? deskLimit;

    private void UpdateManagerDesk(OfficeData office)
    {
        var offer = new DeskOffer(curOfficeIdx, onTuto);
        var row = offer.Current;
        isZeroDesk = row is null;
        ManagerDeskNullObj.Active = isZeroDesk;
        // "Full strength up to Lv.0" beside the note that there is no desk yet read as a desk that was there.
        DeskLimit().Active = !isZeroDesk;
        var column = Game.UserData.CurMode.ActiveRegion - 1;
        var shown = row ?? offer.Next;
        if (shown is not null)
        {
            ManagerDeskIcon.Sprite = shown.icon[column];
            ManagerDeskIcon.Grey = isZeroDesk;
            ManagerDeskNameText.Key = shown.name[column];
        }
        ManagerDeskLevelText.Format("str_level", row?.level ?? 0);
        ManagerDeskAbilityLevelText.Text = $"{row?.value ?? 0}";

        var next = offer.Next;
        ManagerDeskPurchaseBtn.Interactable = next is not null;
        if (next is not null)
        {
            ManagerDeskPurchaseBtn.Set(offer.Currency, offer.Price, offer.Refusal == Refusal.None);
            if (offer.Price == 0)
                ManagerDeskPurchaseBtn.Caption.Key = "str_free";
        }
        else
        {
            ManagerDeskPurchaseBtn.IconSprite = null;
            ManagerDeskPurchaseBtn.Caption.Key = "str_popup_office_items_btn_maxlv";
        }
        // A gem-priced level raises the player's level even when the lesson gives it for nothing.
        ManagerDeskLevelUpObj.Active = next is not null && offer.Currency == CurrencyID.Cash;
        ManagerDeskLevelUpText.Text = $"{Define.Value("office_gem_item_increasement_player_lv")}";
    }

    public void OnClickPurchase()
    {
        var offer = new DeskOffer(curOfficeIdx, onTuto);
        if (offer.MissingItem is { } missing)
        {
            Game.UISystem.OpenUI<PopupToastmessage>(toast =>
                toast.Show(
                    "",
                    Localize.Format(
                        "str_toast_popup_require_items",
                        Localize.Text(missing.name[Game.UserData.CurMode.ActiveRegion - 1])
                    )
                )
            );
            return;
        }
        // Taken before the purchase, which moves the offer on to the level after this one.
        var (bought, currency) = (offer.Level + 1, offer.Currency);
        var refusal = ManagerDeskRequests.BuyDesk(curOfficeIdx, onTuto);
        if (refusal is Refusal.NotEnoughGems or Refusal.NotEnoughMoney)
        {
            var desk = bought > 1 ? Game.ShopSystem.AddDeskPackage(bought) : -1;
            ProjectUtility.GotoInsufficientShop(currency, packageMode: true, packageIdx: desk);
            return;
        }
        if (refusal != Refusal.None)
            return;
        if (onTuto)
            (onTuto, doneTuto) = (false, true);
        if (currency == CurrencyID.Cash)
            ProjectUtility.LevelGetEffect(ManagerDeskLevelUpText.WorldPosition);
        UpgradeCb?.Invoke(bought);
        UpdateAll(curOfficeIdx, -1);
    }
}
