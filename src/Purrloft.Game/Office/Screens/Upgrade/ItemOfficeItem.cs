/*
 * Draws one slot of the room's item list as a tappable card. The card keeps the offer it was built
 * with, and the pop-up calls Show on each redraw to bring level, picture, selection and guide hand
 * up to date.
 */
using Purrloft.Companies;

namespace Purrloft.Office.Screens;

/// <summary>One item slot in the office pop-up's list.</summary>
public sealed class ItemOfficeItem : CardButton
{
    private const float CardWidth = 192;
    private const float UnboughtAlpha = 0.6f;

    private readonly Picture Icon = Theme.Icon(side: IconSize.Large);
    private readonly Label Level = Theme.Small();
    private readonly Picture AffordableObj = Theme.Mark("Icon_Upgrade");

    public ItemOfficeItem(ItemOffer offer)
        : base([])
    {
        (Offer, Name) = (offer, $"Item_{offer.Type}_{offer.Slot}");
        Card.With(Icon, Level).Gap(Space.Tiny).Padded(Space.Small).Width(CardWidth);
        GuideArrow.Attach(TweenScriptComponent.Breathe(autoPlay: true));
        this.With(AffordableObj, GuideArrow.Pin(Anchor.BottomRight, new Vector2(-Space.Huge, IconSize.Medium)));
    }

    public ItemOffer Offer { get; }
    public int ItemType => Offer.Type;

    /// <summary>The slot, from 1.</summary>
    public int ItemIdx => Offer.Slot;

    public Picture GuideArrow { get; } = Theme.Icon("Icon_Hand");

    public void Show(bool isSelected, bool isGuided)
    {
        var isBought = Offer.Level > 0;
        // An unbought item stands at level 0 and borrows level 1's row, so that it has a picture
        // to show faded; level 3 reads row 3.
        var row = Tables.Get<OfficeItemInfo>().Require(ItemType, Math.Max(1, Offer.Level));
        // Regions count from 1 and the array from 0, so region 2 reads icon[1].
        Icon.Sprite = row.icon[Game.UserData.CurMode.ActiveRegion - 1];
        Icon.Alpha = isBought ? 1 : UnboughtAlpha;
        Level.Format("str_popup_require_item_desc_4", Offer.Level);
        Level.Colored(Config.GetTextColor(isBought ? "Default_Black" : "Default_Gray"));
        // The mark shows only while nothing, price or other condition, would refuse the purchase.
        AffordableObj.Active = Offer.Refusal == Refusal.None;
        (Selected, GuideArrow.Active) = (isSelected, isGuided);
    }
}
