/*
 * Lists the shop goods that count as boxes, one row each, and lets the player open them from
 * there. Show picks the goods, adds rows when there are too few, and fills or hides each row. A
 * row's button calls Show again through its Opened callback, so the list is rebuilt with the same
 * shop index after an opening.
 */
using Purrloft.Tutorial;

namespace Purrloft.Managers.Screens;

/// <summary>The manager suitcases that can be opened now: one for an advert a few times a day, and two for keys.</summary>
[UIPath("UI/Popup/PopupBoxOpen")]
public sealed class PopupBoxOpen : UIBase
{
    private readonly LineBox rows = Column().Gap(Space.Small);

    public List<BoxRow> Boxes { get; } = [];
    public int ShopIdx { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup("str_card_box_popup_title", Theme.Note("str_card_box_popup_desc"), rows);

    public void Show(int shopBoxIdx)
    {
        // Kept so that a row's Opened callback can repeat this call with the same index; it plays
        // no part in choosing the goods.
        ShopIdx = shopBoxIdx;
        var goods = Tables
            .Get<ShopGoods>()
            .DataList.Where(row => row.idx < 20000 && CardBoxPurchase.IsBox(row))
            .ToList();
        // Rows are reused and never removed. With three rows and two goods, the third is only made
        // inactive below.
        while (Boxes.Count < goods.Count)
            Boxes.Add(rows.AddChild(new BoxRow(this)));
        foreach (var (place, row) in Boxes.Index())
        {
            row.Active = place < goods.Count;
            if (row.Active)
                row.Set(goods[place]);
            // Active is tested first because a surplus row has no entry in goods, and indexing
            // there would throw.
            if (row.Active && goods[place].cost_type == CardBoxPurchase.NormalKeyBox)
                TutorialRegister.Move(row.OpenBtn, TutorialIdent.TutoManager_NormalBoxBtn);
        }
    }

    /// <summary>One suitcase: its picture and name, what opens it, and the button that does.</summary>
    public sealed class BoxRow : Widget
    {
        private readonly Label BoxName = Theme.Subheading();
        private readonly Label Desc = Theme.Small();

        public BoxRow(PopupBoxOpen owner)
        {
            // The index is read when the callback runs, so it is the one from the latest Show.
            OpenBtn.Opened = () => owner.Show(owner.ShopIdx);
            this.With(
                Theme.Card(
                    Row(Box, Column(BoxName.Left(), Desc.Left()).Gap(Space.Tiny).Left().Grow(), OpenBtn)
                        .Gap(Space.Small)
                )
            );
        }

        public CardBoxComponent Box { get; } = new(IconSize.Large);
        public CardBoxKeyButton OpenBtn { get; } = new();
        public int GoodsIdx => OpenBtn.GoodsIdx;

        public void Set(ShopGoodsData goods)
        {
            Box.Set(goods.cost_type);
            BoxName.Key = goods.name;
            if (goods.cost_type == CardBoxPurchase.AdBox)
                Desc.Key = "str_card_box_ad_desc";
            else
                Desc.Format("str_card_box_key_desc", goods.cost_value);
            OpenBtn.Set(goods);
        }
    }
}
