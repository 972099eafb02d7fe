/*
 * Builds the scene of one house and answers the taps in it. The constructor lays out what does not
 * depend on ownership, placing it in cells that At turns into world positions. Init, called once
 * the house has been added to the mode, frames the camera and runs SetOwn, which switches between
 * the for-sale and owned states and runs again after a purchase. Bay taps go through OnClickCar to
 * one shared card, whose closing leads to AfterCard. Realtor taps go through OnClickRealtor to the
 * sale popup and, if the house was bought, to Celebrate.
 */
using Purrloft.Office;
using Purrloft.WorldMap.Screens;

namespace Purrloft.WorldMap.World;

/// <summary>A house with its garden, its drive of parking spots, the cars parked there, the CEO and the realtor.</summary>
public sealed class HouseBuilding : SceneObject
{
    private const float HouseScale = 1.8f;
    private const float CameraSize = 13;
    private const float CameraReach = 16;
    private const float CarScale = 1.25f;

    /// <summary>The view rests a little above the drive, where the house stands.</summary>
    private static readonly Vector2 CameraLift = new(0, 1.5f);

    private static readonly Vector2 HouseCell = new(-1.6f, -0.6f);
    private static readonly Vector2 CeoCell = new(2.6f, -2.6f);
    private static readonly Vector2 RealtorCell = new(2.8f, 2.4f);

    private readonly InGameHouse mode;
    private readonly HouseInfoData house;

    public HouseBuilding(InGameHouse mode, int houseIdx)
        : base($"House_{houseIdx:D3}")
    {
        (this.mode, HouseIdx, house) = (mode, houseIdx, Tables.Get<HouseInfo>().Require(houseIdx));
        Region = ProjectUtility.GetBuildingRegion(houseIdx);
        var row = Tables.Get<BuildingInfo>().Require(houseIdx);
        // Regions count from 1 and lawns from 0, and the clamp keeps an unlisted region in range:
        // region 3 takes the third lawn, and a region 5 would take it too.
        AddChild(
            new HouseGround(house.reward_garage, RegionLawns[Math.Clamp(Region - 1, 0, RegionLawns.Length - 1)], Region)
        );
        AddChild(new SpriteVisual(row.icon) { Position = At(HouseCell), Scale = new(HouseScale) });
        Plant();

        CeoRoot = AddChild(new SceneObject(nameof(CeoRoot)) { Position = At(CeoCell) });
        CeoAni = CeoRoot.AddChild(new CatFigure(CatLooks.Ceo(Game.UserData.CeoData.CeoIdx))).Animator;
        CeoRoot.Children.OfType<CatFigure>().First().Actor.Play(CatMove.Idle, Facing.SouthWest);

        RealtorRoot = AddChild(new SceneObject(nameof(RealtorRoot)) { Position = At(RealtorCell) });
        var realtor = RealtorRoot.AddChild(new CatFigure(CatLooks.Realtor));
        realtor.Actor.Play(CatMove.Wave, Facing.SouthWest);
        Tappable(RealtorRoot, new(0, 1), new(2, 2.4f), OnClickRealtor);

        ParkingTrans =
        [
            .. Enumerable
                .Range(1, house.reward_garage)
                .Select(spot =>
                {
                    // Spots count from 1 and fill rows of four. With six bays, spot 5 opens the
                    // second row, which starts at 4.2 + 4.2 = 8.4, so the middle of its bay is
                    // cell (10.1, -3.6).
                    var bay = AddChild(
                        new SceneObject($"Parking_{spot}")
                        {
                            Position = At(HouseGround.BayCell(spot, house.reward_garage)),
                            Tag = CarTag,
                        }
                    );
                    // The callback gets the same tag as the bay, and each closure keeps its own
                    // spot number.
                    Tappable(bay, new(0, 0.5f), new(3.6f, 2), () => OnClickCar(spot)).targetTagName = CarTag;
                    return bay;
                }),
        ];
        // A negative building_idx picks out the one-time cars. A car's place among those rows
        // decides where its bay stands, while its own index is the key by which the bay is found
        // later.
        SpecialParkingTrans =
        [
            .. Tables
                .Get<CarInfo>()
                .DataList.Where(car => car.building_idx < 0)
                .Select((car, place) => SpecialSpot(car.idx, place, house.reward_garage)),
        ];
    }

    /// <summary>A spot beside the drive where the one-time car of the same index parks, locked until it is won.</summary>
    public sealed record SpecialParkingTranData(int idx, SceneObject transform, SceneObject lockObj)
    {
        /// <summary>
        /// Null until this spot first needs a hint and one has loaded; after that the same hint is
        /// shown and hidden.
        /// </summary>
        public InGameTouchInfoUI? TouchInfoUI { get; set; }
    }

    public ImmutableArray<SpecialParkingTranData> SpecialParkingTrans { get; }

    private SpecialParkingTranData SpecialSpot(int carIdx, int place, int bays)
    {
        var bay = AddChild(
            new SceneObject($"SpecialParking_{carIdx}")
            {
                Position = At(HouseGround.SpecialBayCell(place, bays)),
                Tag = CarTag,
            }
        );
        // One step above the ground's order of -20, so the bay is drawn over the lawn and still
        // under sprites of a higher order.
        bay.AddChild(new SpriteVisual(HouseGround.SpecialBaySprite) { SortingOrder = HouseGround.Order + 1 });
        var lockObj = bay.AddChild(
            new SpriteVisual(HouseGround.SpecialBayLockSprite) { Position = new(0, 0.9f), Scale = new(LockScale) }
        );
        Tappable(bay, new(0, 0.5f), new(3.6f, 2), () => OnClickCar(carIdx, isSpecial: true)).targetTagName = CarTag;
        return new(carIdx, bay, lockObj);
    }

    private const float LockScale = 1.4f;

    private static readonly SKColor[] RegionLawns = [Palette.Grass, Palette.Rgb(0xb5dd8c), Palette.Rgb(0xd4ecd9)];

    public int HouseIdx { get; }

    public int Region { get; }

    public SceneObject CeoRoot { get; }

    public Animator CeoAni { get; }

    public SceneObject RealtorRoot { get; }

    public ImmutableArray<SceneObject> ParkingTrans { get; }

    /// <summary>The car standing on each ordinary spot, from 1; null where none stands.</summary>
    public Dictionary<int, SpriteVisual?> Cars { get; } = [];

    public InGameRealtorUI? RealtorUI { get; private set; }

    public InGameHouseCarInfo? CarInfoUI { get; private set; }

    /// <summary>
    /// Read from the player's data at each use, so code that runs after a purchase sees the new
    /// owner without any flag to update.
    /// </summary>
    private bool IsOwned => Game.UserData.WorldmapData.BuildingList.Contains(HouseIdx);

    public void Init()
    {
        mode.SetCameraBound(-CameraReach, -CameraReach, CameraReach, CameraReach);
        mode.SetCameraZoom(CameraSize);
        mode.IngameCamera.FocusPositionImmediately(At(new(1.2f, -1.2f)) + CameraLift, CameraSize);
        SetOwn();
    }

    /// <summary>Shows the house as owned, with its cars, or as for sale, with its realtor.</summary>
    public void SetOwn()
    {
        RealtorRoot.Active = !IsOwned;
        if (!IsOwned)
        {
            // The sign is loaded only while the house is not owned, and the field stays null until
            // the callback runs.
            if (RealtorUI is null)
                Game.UISystem.LoadFloatingUI<InGameRealtorUI>(ui =>
                {
                    RealtorUI = ui;
                    ui.Init(RealtorRoot, GameType.House);
                    ui.OnTap = OnClickRealtor;
                });
            return;
        }

        RealtorUI?.Hide();
        // LoadCars leaves an entry for each ordinary spot, even an empty one, so a later SetOwn
        // finds the count above zero and does not put a second sprite on each car.
        if (Cars.Count == 0)
            LoadCars();
        foreach (var special in SpecialParkingTrans)
            UpdateTouchInfoUI(special.idx);
        if (CarInfoUI is null)
            Game.UISystem.LoadFloatingUI<InGameHouseCarInfo>(card =>
            {
                CarInfoUI = card;
                // A house without bays has no first spot, so the card is tied to the house itself.
                // Either anchor is provisional, as OnClickCar ties the card to the tapped bay.
                card.Init(ParkingTrans.FirstOrDefault() ?? this, GameType.House);
                card.Hide();
            });
    }

    /// <summary>
    /// Fills Cars with an entry for each ordinary spot, then adds the owned one-time cars under
    /// their own car index. Both kinds of key share the dictionary, so a one-time car's index must
    /// not fall among the spot numbers. Earlier sprites are forgotten here but not destroyed, so
    /// call this only when no cars are standing.
    /// </summary>
    public void LoadCars()
    {
        Cars.Clear();
        for (var spot = 1; spot <= ParkingTrans.Length; spot++)
        {
            var car = Game.UserData.WorldmapData.CarData.Find(owned =>
                owned.ParkingIdx == spot && owned.GetRegion() == Region
            );
            Cars[spot] = car is null
                ? null
                : ParkingTrans[spot - 1].AddChild(new SpriteVisual($"Car_{car.Idx:D3}") { Scale = new(CarScale) });
        }
        foreach (var special in SpecialParkingTrans)
        {
            var car = SpecialCar(special.idx);
            // The lock and the car exclude each other: the lock shows just while the one-time car
            // is not owned.
            special.lockObj.Active = car is null;
            if (car is not null)
                Cars[special.idx] = special.transform.AddChild(
                    new SpriteVisual($"Car_{car.Idx:D3}") { Scale = new(CarScale) }
                );
        }
    }

    /// <summary>
    /// Opens the card of the car on that spot, once the house is owned; an empty special spot tells where its car is
    /// won instead.
    /// </summary>
    public void OnClickCar(int spot, bool isSpecial = false)
    {
        if (!IsOwned)
            return;
        SoundPlayer.Instance.PlaySound("ui_button");
        var car = isSpecial ? SpecialCar(spot) : SpotCar(spot);
        if (car is null)
        {
            if (isSpecial)
                ExplainSpecialCar(spot);
            return;
        }
        // The card arrives through a load callback, so a tap on a parked car before then opens
        // nothing.
        if (CarInfoUI is not { } card)
            return;

        // For a one-time car the spot is its table index and has to be searched for; an ordinary
        // spot counts from 1, hence the minus one.
        var bay = car.IsSpecial()
            ? SpecialParkingTrans.First(special => special.idx == spot).transform
            : ParkingTrans[spot - 1];
        card.Init(bay, GameType.House);
        // The card runs this when it hides, whether or not a sale took place, so AfterCard has to
        // work out which it was.
        card.Set(car.Idx, () => AfterCard(spot, car.Idx, isSpecial));
        card.Show();
    }

    /// <summary>The first look at an empty special spot is remembered, and its hint goes for good.</summary>
    private void ExplainSpecialCar(int spot)
    {
        // Recorded before the refresh, which reads this value back to decide that the hand should
        // go.
        Game.UserData.SetRecordValue(Config.RecordKeys.FirstSpecialDayCarInfo, 1, spot);
        UpdateTouchInfoUI(spot);
        Game.UISystem.OpenUI<Rewards.Screens.PopupRewardInfo>(popup => popup.SetOneTimeCar(spot));
    }

    /// <summary>A hand beckons at an empty special spot of an owned house until the player has looked at it once.</summary>
    public void UpdateTouchInfoUI(int spot)
    {
        var special = SpecialParkingTrans.First(data => data.idx == spot);
        var beckons =
            IsOwned
            && SpecialCar(spot) is null
            && Game.UserData.GetRecordValue(Config.RecordKeys.FirstSpecialDayCarInfo, spot) < 1;
        if (!beckons)
        {
            special.TouchInfoUI?.Hide();
            return;
        }
        if (special.TouchInfoUI is { } shown)
        {
            shown.Show();
            return;
        }
        Game.UISystem.LoadFloatingUI<InGameTouchInfoUI>(hint =>
        {
            // Set before the method calls itself, so the second pass finds the hint and shows or
            // hides it instead of loading another. Testing again also catches a change made during
            // the load, such as the car having been won.
            special.TouchInfoUI = hint;
            hint.Init(special.transform, GameType.House);
            hint.BtnCb = () => ExplainSpecialCar(spot);
            UpdateTouchInfoUI(spot);
        });
    }

    /// <summary>A car that has gone from its spot was sold: it drives off in a shower of coins.</summary>
    private void AfterCard(int spot, int carIdx, bool isSpecial)
    {
        // A one-time car, which cannot be sold, is looked for on its own spot: it is never among the spot's cars.
        if (
            (isSpecial ? SpecialCar(spot) : SpotCar(spot)) is not null
            || Cars.GetValueOrDefault(spot) is not { } parked
        )
            return;
        SoundPlayer.Instance.PlaySound("effect_house_car_sale");
        var car = Tables.Get<CarInfo>().Require(carIdx);
        // Both effects start from the sprite's position, so they are placed before it is
        // destroyed.
        Game.EffectSystem.MultiPlay<CarSaleEffect>(parked.WorldPosition);
        ProjectUtility.PlayGoodsEffect(
            mode.MainCamera.WorldToScreen(parked.WorldPosition),
            (int)Config.RewardType.Currency,
            car.cost_idx,
            car.cost_region,
            car.cost_sale_value
        );
        parked.Destroy();
        // The key stays with a null value: a later closing finds no sprite to send off, and Cars
        // does not become empty, which would make SetOwn load the cars again.
        Cars[spot] = null;
    }

    /// <summary>
    /// A one-time car is parked under its own table index, so that index finds it without regard to
    /// region.
    /// </summary>
    private static CarData? SpecialCar(int spot) =>
        Game.UserData.WorldmapData.CarData.Find(owned => owned.ParkingIdx == spot && owned.IsSpecial());

    /// <summary>
    /// The spot number alone does not settle which car is meant: one-time cars are left out, and
    /// the car must belong to the active region.
    /// </summary>
    private CarData? SpotCar(int spot) =>
        Game.UserData.WorldmapData.CarData.Find(owned =>
            owned.ParkingIdx == spot && !owned.IsSpecial() && owned.GetRegion() == Game.UserData.CurMode.ActiveRegion
        );

    /// <summary>Opens the sale, and celebrates when the house was bought.</summary>
    public void OnClickRealtor()
    {
        SoundPlayer.Instance.PlaySound("ui_button");
        if (IsOwned)
            return;
        // Taken before the popup opens, so that the answer reflects the houses held before this
        // purchase.
        var isMoving = ProjectUtility.GetLastHouse() > 0;
        Game.UISystem.OpenUI<PopupHouseSale>(
            popup => popup.Set(HouseIdx),
            onClose: () =>
            {
                // The popup also closes when nothing was bought, and ownership tells the two cases
                // apart.
                if (IsOwned)
                    Celebrate(isMoving);
            }
        );
    }

    private void Celebrate(bool isMoving)
    {
        SetOwn();
        SoundPlayer.Instance.PlaySound("effect_house_purchase");
        mode.IngameCamera.FocusPosition(CeoRoot.Position, mode.MainCamera.Size);
        CeoRoot.Children.OfType<CatFigure>().First().Actor.Play(CatMove.Cheer, Facing.SouthWest);
        // Stays up for the two seconds of cheering. Only the callback below lowers it, so that
        // callback has to run, and it does so before the reward page opens.
        Game.UISystem.LockScreen.Active = true;
        After(
            CelebrationSeconds,
            () =>
            {
                Game.UISystem.LockScreen.Active = false;
                Game.UISystem.OpenUI<Rewards.Screens.PageReward>(
                    page => page.ShowHousePurchase(HouseIdx),
                    onClose: () =>
                    {
                        // The CEO goes on cheering behind the reward page and settles only when it
                        // closes, just before the conversation starts.
                        CeoRoot.Children.OfType<CatFigure>().First().Actor.Play(CatMove.Idle, Facing.SouthWest);
                        PageConversation.Open(isMoving ? Situation.MovedHouse : Situation.BoughtHouse, HouseIdx);
                    }
                );
            }
        );
    }

    private const float CelebrationSeconds = 2;

    /// <summary>A tap on a parking bay opens its car's card, and the camera leaves the card open.</summary>
    private const string CarTag = "Car";

    private static Vector2 At(Vector2 cell) => IsoGrid.ToWorld(cell.X, cell.Y);

    /// <summary>
    /// Attaches the collider along with the callback, and returns the callback so that the bays can
    /// set its tag.
    /// </summary>
    private static ClickCallback Tappable(SceneObject target, Vector2 centre, Vector2 size, Action onTap)
    {
        target.Attach(Collider.Box(centre, size));
        var callback = target.Attach(new ClickCallback());
        callback.AddCallback(onTap);
        return callback;
    }

    /// <summary>Nothing grows this many cells about a special bay.</summary>
    private const float SpecialBayClearance = 2.4f;

    private void Plant()
    {
        // Uses the same filter as the special spots, so the places agree, and works out the cells
        // itself because those bays are not built yet. With four bays, the first special bay lies
        // at (5.9, 6.8); the blossom at (6, 7.5) is about 0.7 cells away and is left out.
        var specialBays = Enumerable
            .Range(0, Tables.Get<CarInfo>().DataList.Count(car => car.building_idx < 0))
            .Select(place => HouseGround.SpecialBayCell(place, house.reward_garage))
            .ToList();
        foreach (var (cell, sprite) in HouseGarden.Props(Region))
        {
            if (specialBays.All(bay => Vector2.Distance(bay, cell) > SpecialBayClearance))
                AddChild(new PropVisual(sprite) { Position = At(cell) });
        }
    }
}
