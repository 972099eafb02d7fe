/*
 * Confirms the sale of one car. SetCar has to run first: it stores the index that OnClickSale will
 * sell, -1 until then, and fills the picture and labels from the car's table row. OnClickSale asks
 * HouseRequests to sell the car and, if nothing refuses, runs SaleAction, plays the money effect
 * on the HUD and hides the popup.
 */
using Purrloft.Hud.Screens;

namespace Purrloft.WorldMap.Screens;

/// <summary>Asks before a car is sold: what it pays back, and the rich points that leave with it.</summary>
[UIPath("UI/Popup/PopupSaleCar")]
public sealed class PopupSaleCar : UIBase
{
    private readonly CompositeDisposable disposables = [];
    private readonly Label Desc = Theme.Body();
    private readonly IconText SalePrice = Theme.Amount();
    private readonly IconText SaleRichPoint = Theme.Amount("Dynamic_Icon_Goods_Point");
    private readonly Chip RichPointText = Theme.Chip(tone: Tone.Cream, icon: "Dynamic_Icon_Goods_Point");
    private readonly Label MoneyLimitObj = Theme.Note("str_popup_car_sell_limit").Colored(Theme.Bad);
    private readonly FramedPicture CarImg = Theme.Tile();

    public int CarIdx { get; private set; } = -1;

    /// <summary>Runs once the car is sold.</summary>
    public Action? SaleAction { get; set; }

    public GameButton RichPointInfoBtn { get; } = Theme.Tappable();

    public LipButton SaleBtn { get; } = Theme.Button("str_car_sell", Tone.Coral, "Icon_Coins");
    public LipButton CancelBtn { get; } = Theme.Button("str_cancel", Tone.Cream);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_car_sell_title",
            RichPointInfoBtn
                .With(RichPointText.With(Theme.Icon("Icon_Info", IconSize.Tiny)))
                .OnClick(() => Game.UISystem.OpenUI<Missions.Screens.PageRichPointInfo>())
                .At(Anchor.Right),
            Theme.Card(Row(CarImg, Column(Desc.Left(), SalePrice.Hug(), SaleRichPoint.Hug()).Gap(Space.Small).Grow())),
            MoneyLimitObj,
            Theme.Buttons(CancelBtn.OnClick(Hide), SaleBtn.OnClick(OnClickSale))
        );

    public void SetCar(int carIdx)
    {
        CarIdx = carIdx;
        var car = Tables.Get<CarInfo>().Require(carIdx);
        CarImg.Sprite = car.car_img;
        Desc.Format("str_popup_desc_info_carsell_3", new TextKey(car.car_name));
        SalePrice.Sprite = ProjectUtility.GetRewardIconImg(
            (int)Config.RewardType.Currency,
            car.cost_idx,
            car.cost_region
        );
        SalePrice.Label.Format(
            "str_popup_desc_info_carsell_1",
            ProjectUtility.GetThousandCommaText(car.cost_sale_value)
        );
        SaleRichPoint.Label.Format("str_popup_desc_info_carsell_2", ProjectUtility.GetThousandCommaText(car.car_point));
        // The note shows when the sale would bring the balance up to the region's limit or past
        // it: with 900 held and a limit of 1,000, a car paying 100 already shows it. It does not
        // disable the sale button.
        MoneyLimitObj.Active =
            Game.UserData.CurMode.StageOf(car.cost_region).Money.Value + car.cost_sale_value
            >= Game.UserData.PhoneData.GetLimitMoneyByRegion(car.cost_region);
        // Dropping the earlier subscription first means that a second SetCar leaves one writer to
        // the chip, not two.
        disposables.Clear();
        disposables.Add(
            Game.UserData.CurMode.StageData.Point.Subscribe(points =>
                RichPointText.Text = ProjectUtility.GetThousandCommaText(points)
            )
        );
    }

    public void OnClickSale()
    {
        var car = Tables.Get<CarInfo>().Require(CarIdx);
        // A refused sale leaves the popup open and runs neither the callback nor the effect.
        if (HouseRequests.SellCar(CarIdx) != Companies.Refusal.None)
            return;
        // Must follow the sale: the car card passes its own Hide here, and its closing step checks
        // whether the car is still owned.
        SaleAction?.Invoke();
        var hudOut = Game.UISystem.GetUI<HUDOutGame>();
        hudOut?.StartMoneyEffect(car.cost_region);
        hudOut?.After(1, () => hudOut.EndMoneyEffect(car.cost_region));
        Hide();
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }
}
