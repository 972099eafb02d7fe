using Purrloft.Tutorial;

namespace Purrloft.Managers.Screens;

/// <summary>The manager suitcases that can be opened now: one for an advert a few times a day, and two for keys.</summary>
[UIPath("UI/Popup/PopupBoxOpen")]
public sealed class PopupBoxOpen : UIBase
{
    private readonly LineBox rows = Column().Gap(Space.Small);
    private readonly CompositeDisposable disposables = [];

    public List<BoxRow> Boxes { get; } = [];
    public int ShopIdx { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup("str_card_box_popup_title", Theme.Note("str_card_box_popup_desc"), rows);

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        disposables.Clear();
    }

    public void Show(int shopBoxIdx)
    {
        ShopIdx = shopBoxIdx;
        disposables.Clear();
        var goods = Tables
            .Get<ShopGoods>()
            .DataList.Where(row => row.idx < 20000 && CardBoxPurchase.IsBox(row))
            .ToList();
        while (Boxes.Count < goods.Count)
            Boxes.Add(rows.AddChild(new BoxRow(this)));
        foreach (var (place, row) in Boxes.Index())
        {
            row.Active = place < goods.Count;
            if (row.Active)
                row.Set(goods[place], disposables);
            if (row.Active && goods[place].cost_type == CardBoxPurchase.NormalKeyBox)
                TutorialRegister.Move(row.OpenBtn, TutorialIdent.TutoManager_NormalBoxBtn);
        }
    }

    /// <summary>One suitcase: what it costs, what the player holds of that, and the button that opens it.</summary>
    public sealed class BoxRow : Widget
    {
        private readonly PopupBoxOpen owner;
        private readonly Label BoxName = Theme.Subheading();
        private readonly Label Desc = Theme.Small();
        private readonly IconText Held = Theme.Amount();
        private int goodsIdx;

        public BoxRow(PopupBoxOpen owner)
        {
            this.owner = owner;
            this.With(
                Theme.Card(
                    Row(
                            Box,
                            Column(BoxName.Left(), Desc.Left(), Held.Hug()).Gap(Space.Tiny).Left().Grow(),
                            OpenBtn.OnClick(OnClickOpen)
                        )
                        .Gap(Space.Small)
                )
            );
        }

        public CardBoxComponent Box { get; } = new(IconSize.Large);
        public LipButton OpenBtn { get; } = Theme.Button("str_gacha_open", Tone.Gold).Compact();
        public int GoodsIdx => goodsIdx;

        public void Set(ShopGoodsData goods, CompositeDisposable disposables)
        {
            goodsIdx = goods.idx;
            Box.Set(goods.cost_type);
            BoxName.Key = goods.name;
            if (goods.cost_type == CardBoxPurchase.AdBox)
            {
                Held.Sprite = "HUD_Icon_Ads";
                OpenBtn.IconSprite = "HUD_Icon_Ads";
                disposables.Add(
                    Game.ShopSystem.RemainADManagerBoxCoolTime.Subscribe(seconds =>
                    {
                        var left = goods.cost_value - CardBoxPurchase.AdvertsUsed;
                        Held.Text = $"{Math.Max(0, left)}/{goods.cost_value}";
                        OpenBtn.Interactable = left > 0 && seconds <= 0;
                        Desc.Text =
                            seconds > 0 ? ProjectUtility.GetTimeStringFormattingShort(seconds)
                            : left > 0 ? Localize.Text("str_card_box_ad_desc")
                            : Localize.Text("str_card_box_ad_done");
                    })
                );
                return;
            }
            var key = CardBoxPurchase.KeyOf(goods);
            Held.Sprite = OpenBtn.IconSprite = ProjectUtility.GetItemImg(key);
            OpenBtn.Interactable = true;
            Desc.Format("str_card_box_key_desc", goods.cost_value);
            void ShowHeld() => Held.Text = $"{CardBoxPurchase.KeysHeld(key)}/{goods.cost_value}";
            ShowHeld();
            disposables.Add(
                Game.UserData.ItemData.ObserveEach().SelectMany(item => item.CountProperty).Subscribe(_ => ShowHeld())
            );
        }

        private void OnClickOpen()
        {
            OpenBtn.Interactable = false;
            CardBoxPurchase.OnClickKey(goodsIdx, () => owner.Show(owner.ShopIdx));
        }
    }
}
