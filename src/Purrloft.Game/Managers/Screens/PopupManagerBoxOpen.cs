/*
 * Offers two ways to open a box and hands the chosen number to a callback, which does the opening.
 * Set must come first: it stores the callback, counts the player's keys, and works out openCount,
 * which both the second button's caption and its click use. Either button closes the popup
 * afterwards.
 */
namespace Purrloft.Managers.Screens;

/// <summary>Asks whether to open one box or as many as the keys held will open.</summary>
[UIPath("UI/Popup/PopupManagerBoxOpen")]
public sealed class PopupManagerBoxOpen : UIBase
{
    private readonly Label TitleText = Theme.Title();
    private Action<int>? OpenCb;

    public CardBoxComponent CardBoxObj { get; } = new(IconSize.Hero);
    public Picture KeyIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Picture OwnedKeyIcon { get; } = Theme.Icon(null, IconSize.Small);
    public Label KeyCostText { get; } = Theme.Value();
    public Label BoxCountText { get; } = Theme.Value();
    public Label OwnedText { get; } = Theme.Value();
    public LipButton OneOpenBtn { get; } = Theme.Button(null, Tone.Teal);
    public LipButton ManyOpenBtn { get; } = Theme.Button(null, Tone.Gold);
    public int openCount { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Theme.Rays(CardBoxObj),
            Theme.Card(
                Row(
                        Theme.Small("str_box_open_cost").Left().Grow(),
                        KeyIcon,
                        KeyCostText,
                        Theme.Small().Showing("×"),
                        BoxCountText
                    )
                    .Gap(Space.Tiny),
                Row(Theme.Small("str_box_open_owned").Left().Grow(), OwnedKeyIcon, OwnedText).Gap(Space.Tiny)
            ),
            Theme.Buttons(OneOpenBtn.OnClick(OnClickOpenBtn), ManyOpenBtn.OnClick(OnClickManyOpenBtn))
        );

    public void Set(int goodsIdx, int itemIdx, Action<int> callback)
    {
        OpenCb = callback;
        var goods = Tables.Get<ShopGoods>().Require(goodsIdx);
        CardBoxObj.Set(goods.cost_type);
        KeyIcon.Sprite = OwnedKeyIcon.Sprite = ProjectUtility.GetItemImg(itemIdx);
        // A player with no entry for this key item counts as owning 0.
        var owned = Game.UserData.ItemData.FirstOrDefault(item => item.ItemIdx == itemIdx)?.ItemCount ?? 0;
        // Whole-number division drops the keys left over: 7 keys at 3 a box give 2 boxes. A cost
        // of zero or less gives 0 and avoids dividing by zero.
        openCount = goods.cost_value > 0 ? owned / goods.cost_value : 0;
        TitleText.Key = goods.name;
        KeyCostText.Text = ProjectUtility.GetThousandCommaText(goods.cost_value);
        // The cost line stays at the price of a single box, whatever openCount is.
        BoxCountText.Text = "1";
        OwnedText.Text = ProjectUtility.GetThousandCommaText(owned);
        OneOpenBtn.Caption.Format("str_opens", 1);
        ManyOpenBtn.Caption.Format("str_opens", openCount);
    }

    private void OnClickOpenBtn()
    {
        OpenCb?.Invoke(1);
        Hide();
    }

    private void OnClickManyOpenBtn()
    {
        // With too few keys for one box openCount is 0, so the click closes the popup without
        // asking the callback to open nothing.
        if (openCount > 0)
            OpenCb?.Invoke(openCount);
        Hide();
    }
}
