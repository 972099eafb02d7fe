/*
 * Offers one house for game currency and, if it has a package, through the store as well. Set
 * fills the popup from the building and house tables and has to run before a tap, because both
 * ways of buying use HouseIdx. Each way ends in Stamp, which locks the buttons, shows the sold
 * ribbon and hides the popup after a pause. Set also starts the HUD's money effect, which Hide
 * ends.
 */
using Purrloft.Companies;
using Purrloft.Hud.Screens;
using Purrloft.Interface;

namespace Purrloft.WorldMap.Screens;

/// <summary>The realtor's offer: the house, its garage and rich points, and the price.</summary>
[UIPath("UI/Popup/PopupHouseSale")]
public sealed class PopupHouseSale : UIBase
{
    /// <summary>
    /// How long the stamped popup stays before it hides itself.
    /// </summary>
    private const float ClosingSeconds = 1.5f;

    private readonly Label HouseName = Theme.Title();
    private readonly Picture HouseImg = Theme.Icon(side: IconSize.Hero);
    private readonly Label HouseDesc = Theme.Body();
    private readonly Label PriceText = Theme.Note();
    private readonly Chip ParkingLotCount = Theme.Chip(tone: Tone.Sky, icon: "Icon_Car");
    private readonly Chip PointRewardCount = Theme.Chip(tone: Tone.Gold, icon: "Dynamic_Icon_Goods_Point");
    private readonly Chip ManagerKeyObj = Theme.Chip(tone: Tone.Plum);

    public int HouseIdx { get; private set; } = -1;

    public PriceButton PurchaseBtn { get; } = Theme.PriceButton();

    /// <summary>Buys the house through the store, with more rich points.</summary>
    public LipButton IAPBuyBtn { get; } = Theme.Button(null, Tone.Gold).Compact();

    private readonly Chip IAPAddPoint = Theme.Chip(tone: Tone.Gold, icon: "Dynamic_Icon_Goods_Point");
    private readonly Chip ManagerKeyCashObj = Theme.Chip(tone: Tone.Plum);
    private readonly Widget IAPRoot = new();

    private Label IAPPriceText => IAPBuyBtn.Caption;

    public Ribbon PurchaseCompleteObj { get; } = Theme.Ribbon("str_popup_house_sold", Tone.Green);

    /// <summary>
    /// The ribbon lies in the purchase button's place and starts hidden; Stamp swaps the two.
    /// </summary>
    protected override Widget Layout() =>
        Theme.Popup(
            HouseName,
            Theme.Card(Tone.Sky, Theme.Glow(HouseImg)),
            HouseDesc,
            Row(ParkingLotCount, PointRewardCount, ManagerKeyObj).Gap(Space.Small),
            PriceText,
            Stack(PurchaseBtn.OnClick(OnClickPurchase), PurchaseCompleteObj.Hidden()),
            IAPRoot.With(
                Theme.Card(
                    Tone.Gold,
                    Row(
                            Column(
                                    Theme.Heading("str_house_package_title"),
                                    Row(IAPAddPoint, ManagerKeyCashObj).Gap(Space.Small)
                                )
                                .Gap(Space.Tiny)
                                .Left()
                                .Grow(),
                            IAPBuyBtn.OnClick(OnClickBuy)
                        )
                        .Gap(Space.Medium)
                )
            )
        );

    public void Set(int buildingIdx)
    {
        HouseIdx = buildingIdx;
        var building = Tables.Get<BuildingInfo>().Require(buildingIdx);
        var house = Tables.Get<HouseInfo>().Require(buildingIdx);
        // Undoes what Stamp left behind, so that the same popup can offer another house after a
        // sale.
        PurchaseCompleteObj.Active = false;
        PurchaseBtn.Active = PurchaseBtn.Interactable = IAPBuyBtn.Interactable = true;
        HouseName.Format("str_popup_house_purchase", new TextKey(building.name));
        HouseImg.Sprite = building.icon;
        HouseDesc.Key = building.description;
        HouseDesc.Active = building.description.Length > 0;
        var price = HouseRequests.PriceOf(building);
        PurchaseBtn.Set(
            (Config.CurrencyID)building.cost_idx,
            price,
            HouseRequests.CheckHouse(buildingIdx) == Refusal.None
        );
        // The price asked is written in every digit, as the list price beside it, not in the button's short figure.
        PurchaseBtn.Caption.Text = ProjectUtility.GetThousandCommaText(price);
        PurchaseBtn.Reduced = HouseRequests.IsDiscounted;
        // This is the table's price, not the result of PriceOf, so during a discount the player
        // sees both figures.
        PriceText.Format("str_popup_house_trading_price", ProjectUtility.GetThousandCommaText(building.cost_value));
        ParkingLotCount.Label.Format("str_popup_house_trading_garage", house.reward_garage);
        PointRewardCount.Label.Format("str_popup_house_trading_point", house.reward_point);
        // The bonus needs a type, an index and an amount: a row with type 1, index 1 and value 0
        // shows no chip.
        ManagerKeyObj.Active = house is { reward_type: >= 1, reward_idx: >= 1, reward_value: > 0 };
        ManagerKeyObj.Sprite = ProjectUtility.GetRewardIconImg(house.reward_type, house.reward_idx, 0);
        ManagerKeyObj.Text = $"+{house.reward_value}";
        // Has to come after the bonus chip is filled, because SetPackage copies that chip.
        SetPackage(house);
        // Skipped when the HUD is not there. It is given the region whose money pays for the
        // house.
        Game.UISystem.GetUI<HUDOutGame>()?.StartMoneyEffect(building.cost_region);
    }

    /// <summary>The house's package, when it has one: its price, its extra points and the bonus that comes with it.</summary>
    private void SetPackage(HouseInfoData house)
    {
        // Without a package the whole block is hidden and its widgets are left as they were.
        var package = HouseRequests.PackageOf(house.building_idx);
        IAPRoot.Active = package is not null;
        if (package is null)
            return;
        IAPPriceText.Text = Shop.ShopSystem.GetPriceText(package.product_id);
        IAPAddPoint.Text = $"+{ProjectUtility.GetThousandCommaText(house.add_point)}";
        // The package brings the same bonus as the ordinary purchase, so its chip repeats the
        // state, icon and amount of the other.
        ManagerKeyCashObj.Active = ManagerKeyObj.Active;
        (ManagerKeyCashObj.Sprite, ManagerKeyCashObj.Text) = (ManagerKeyObj.Sprite, ManagerKeyObj.Text);
    }

    /// <summary>
    /// The timed closing after a sale comes through here as well, so the money effect ends with it.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        Game.UISystem.GetUI<HUDOutGame>()?.EndMoneyEffect(-1);
    }

    public void OnClickPurchase()
    {
        // A house already in the player's list is not bought again; the popup just closes.
        if (Game.UserData.WorldmapData.BuildingList.Contains(HouseIdx))
        {
            Hide();
            return;
        }
        // Explain returns true for a refusal, and the popup then stays open so that the player can
        // try again or leave.
        if (HouseRequests.BuyHouse(HouseIdx).Explain())
            return;

        Stamp();
    }

    /// <summary>Buys the house's package through the store.</summary>
    public void OnClickBuy()
    {
        if (Game.UserData.WorldmapData.BuildingList.Contains(HouseIdx))
        {
            Hide();
            return;
        }
        // The store may answer late, when the popup is gone or offers another house, so the index
        // is kept for comparison. If house 4 was paid for and the popup now shows house 7, it is
        // not stamped.
        var house = HouseIdx;
        HouseRequests.BuyHousePackage(
            house,
            () =>
            {
                if (!IsDestroyed && HouseIdx == house)
                    Stamp();
            }
        );
    }

    private void Stamp()
    {
        // Both buttons are locked at once, so that neither way of buying can be tapped during the
        // closing pause.
        PurchaseBtn.Interactable = IAPBuyBtn.Interactable = false;
        PurchaseBtn.Active = false;
        PurchaseCompleteObj.Active = true;
        // The ribbon shrinks from 2.2 times its size to 1 in 0.35 seconds, dipping slightly below
        // 1 before it settles, which leaves about 1.15 seconds to read it.
        PurchaseCompleteObj.TweenScale(1, 0.35f).From(new Vector2(2.2f)).Ease(Ease.OutBack);
        SoundPlayer.Instance.PlaySound("effect_stamp");
        After(ClosingSeconds, Hide);
    }
}
