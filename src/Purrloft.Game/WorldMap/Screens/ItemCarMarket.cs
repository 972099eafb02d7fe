/*
 * Draws one car of a market and lets the player buy it or go to the house. The owner calls Set
 * with a car index, which fills the widgets from the car table and the player's data. A tap on the
 * price runs OnClickPurchase, which asks HouseRequests to buy, calls Set again to redraw the card,
 * opens the reward page and raises Bought. CarIdx is the state these steps share, so Set has to
 * run before a purchase.
 */
using Purrloft.Companies;
using Purrloft.Interface;
using Purrloft.WorldMap.World;

namespace Purrloft.WorldMap.Screens;

/// <summary>One car of a market: its picture, maker and rich points, and its price or the way to see it at home.</summary>
public sealed class ItemCarMarket : Widget
{
    private readonly Chip PointRewardCount = Theme.Chip(tone: Tone.Gold, icon: "Dynamic_Icon_Goods_Point");
    private readonly Chip ManagerKeyObj = Theme.Chip(tone: Tone.Plum);

    public ItemCarMarket()
    {
        // Both buttons lie in the same place; Set activates exactly one of them, by whether the
        // car is owned.
        var price = Stack(BuyBtn.OnClick(OnClickPurchase), OwnBtn.OnClick(OnClickGotoHouse));
        this.With(
            Theme.Card(
                Row(
                    Stack(CarImg, CarLogo.At(Anchor.TopLeft)),
                    Column(
                            CarName.Left(),
                            CarDesc.Left(),
                            Row(PointRewardCount.Hug(), ManagerKeyObj.Hug()).Gap(Space.Small).Left(),
                            price
                        )
                        .Gap(Space.Small)
                        .Grow()
                )
            )
        );
    }

    /// <summary>
    /// Stays -1 until Set first runs.
    /// </summary>
    public int CarIdx { get; private set; } = -1;

    public FramedPicture CarImg { get; } = Theme.Tile();
    public Picture CarLogo { get; } = Theme.Icon(side: IconSize.Small);
    public Label CarName { get; } = Theme.Heading();
    public Label CarDesc { get; } = Theme.Note();
    public PriceButton BuyBtn { get; } = Theme.PriceButton();
    public LipButton OwnBtn { get; } = Theme.Button("str_car_go_house", Tone.Teal, "Icon_House");

    /// <summary>Asked after a purchase, so that the page can follow.</summary>
    public Action<int>? Bought { get; set; }

    /// <summary>
    /// May be called again, with the same car to read money and ownership afresh, or with another
    /// car when the cell is reused.
    /// </summary>
    public void Set(int carIdx)
    {
        CarIdx = carIdx;
        var car = Tables.Get<CarInfo>().Require(carIdx);
        CarImg.Sprite = car.car_img;
        CarLogo.Sprite = car.car_brand_icon;
        CarName.Key = car.car_name;
        CarDesc.Key = car.car_desc;
        PointRewardCount.Label.Format("str_get_car_point", car.car_point);
        var owned = Game.UserData.WorldmapData.CarData.Exists(owned => owned.Idx == carIdx);
        OwnBtn.Active = owned;
        BuyBtn.Active = !owned;
        // The last argument is true only when CheckCar finds nothing against buying the car now.
        BuyBtn.Set(
            (Config.CurrencyID)car.cost_idx,
            HouseRequests.PriceOf(car),
            HouseRequests.CheckCar(carIdx) == Refusal.None
        );
        // In every digit, as the house sale writes its price, not in the button's short figure.
        BuyBtn.Caption.Text = ProjectUtility.GetThousandCommaText(BuyBtn.Price);
        BuyBtn.Reduced = HouseRequests.IsDiscounted;
        // The bonus belongs to the first purchase, so a car that was bought before shows no bonus
        // chip even if its row has one.
        ManagerKeyObj.Active = car.HasBonus && !HouseRequests.HasEverBought(carIdx);
        ManagerKeyObj.Sprite = ProjectUtility.GetRewardIconImg(car.reward_type, car.reward_idx, 0);
        ManagerKeyObj.Text = $"+{car.reward_value}";
    }

    public void OnClickPurchase()
    {
        var car = Tables.Get<CarInfo>().Require(CarIdx);
        // Read before BuyCar: once the purchase is recorded the car may count as bought, and the
        // bonus would arrive without its effect.
        var isFirst = car.HasBonus && !HouseRequests.HasEverBought(CarIdx);
        // A lack of parking has its own toast and is matched first. Other results go to Explain,
        // which returns true when the purchase must stop; a false answer leaves the switch and
        // goes on below.
        switch (HouseRequests.BuyCar(CarIdx))
        {
            case Refusal.NoParking:
                PopupToastmessage.Open("str_car_toast_1");
                return;
            case var refusal when refusal.Explain():
                return;
        }

        Set(CarIdx);
        // Kept in a local for onClose, which runs only when the reward page is closed.
        var from = BuyBtn.WorldPosition;
        Game.UISystem.OpenUI<PageRewardCar>(
            page => page.ShowCarPurchase(CarIdx),
            onClose: () =>
            {
                // The bonus was granted with the car; this only shows it arriving.
                if (isFirst)
                    ProjectUtility.PlayGoodsEffect(
                        from,
                        car.reward_type,
                        car.reward_idx,
                        (int)Config.RegionType.Active,
                        car.reward_value
                    );
                PageConversation.Open(Situation.BoughtCar, CarIdx);
            }
        );
        // Called without waiting for the reward page to close, so the owner's other cards are
        // brought up to date behind it.
        Bought?.Invoke(CarIdx);
    }

    /// <summary>Takes the player to the house where the cars stand.</summary>
    public void OnClickGotoHouse()
    {
        // The pattern tests and names the index at once; with 0 or less there is no house to visit
        // and the tap does nothing.
        if (ProjectUtility.GetLastHouse() is > 0 and var house)
            InGameHouse.Visit(house);
    }
}
