using Purrloft.Companies;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>Houses and cars: buying, equipping and selling. Each request checks, charges, acts and reports.</summary>
public static class HouseRequests
{
    private static UserDataSystem Player => Game.UserData;

    private static WorldmapData Map => Player.WorldmapData;

    public static BigInteger PriceOf(BuildingInfoData house) =>
        ProjectUtility.GetWorldMapCarHouseSaleValue(house.cost_value);

    public static BigInteger PriceOf(CarInfoData car) => ProjectUtility.GetWorldMapCarHouseSaleValue(car.cost_value);

    /// <summary>Whether houses and cars sell below their full price, which their prices then show in red.</summary>
    public static bool IsDiscounted =>
        Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.WorldMapCarHouseExpenseDec) >= 1;

    public static Refusal CheckHouse(int house) =>
        Tables.Get<BuildingInfo>().GetData(house) is not { Kind: BuildingType.House } row || row.IsOwned
            ? Refusal.Unavailable
            : Payment.Check((CurrencyID)row.cost_idx, PriceOf(row), row.cost_region);

    /// <summary>Buys a house with money. A better house replaces the points of the one before, package and all.</summary>
    public static Refusal BuyHouse(int house)
    {
        if (CheckHouse(house) is not Refusal.None and var refusal)
            return refusal;

        var row = Tables.Get<BuildingInfo>().Require(house);
        Player.SetReward((int)RewardType.Currency, row.cost_idx, row.cost_region, -PriceOf(row));
        GrantHouse(house, byPackage: false);
        return Refusal.None;
    }

    /// <summary>The store's product that sells a house with extra rich points; null for a house without one.</summary>
    public static ShopSpecialData? PackageOf(int house) =>
        Tables.Get<HouseInfo>().GetData(house) is { product_idx: > 0 } row
            ? Tables.Get<ShopSpecial>().GetData(row.product_idx)
            : null;

    /// <summary>
    /// Buys a house through the store, with its package's extra rich points and nothing charged besides.
    /// <paramref name="done"/> follows the grant.
    /// </summary>
    public static void BuyHousePackage(int house, Action? done)
    {
        if (PackageOf(house) is not { } package || Map.BuildingList.Contains(house))
            return;
        Game.ShopSystem.curLocation = Shop.ShopSystem.InAppPurchaseLocation.other;
        Game.ShopSystem.InappPurchase(
            package.product_id,
            package.idx,
            () =>
            {
                // Bought meanwhile with money: the package's points count while it is the region's last house.
                if (Map.BuildingList.Contains(house) && ProjectUtility.GetLastHouse() == house)
                    Player.SetReward(
                        (int)RewardType.Currency,
                        (int)CurrencyID.Point,
                        (int)RegionType.Active,
                        Tables.Get<HouseInfo>().Require(house).add_point
                    );
                else if (!Map.BuildingList.Contains(house))
                    GrantHouse(house, byPackage: true);
                done?.Invoke();
            },
            null
        );
    }

    /// <summary>All that buying a house does but the payment.</summary>
    private static void GrantHouse(int house, bool byPackage)
    {
        var before = Phone.RichPoints.OfHouse(ProjectUtility.GetLastHouse());
        Map.BuildingList.Add(house);
        Player.FeedPostData.Add(
            new()
            {
                Order = Player.FeedPostData.Count + 1,
                Type = FeedPostData.HouseType,
                Idx = house,
            }
        );
        Player.SetReward(
            (int)RewardType.Currency,
            (int)CurrencyID.Point,
            (int)RegionType.Active,
            Phone.RichPoints.OfHouse(house) - before
        );
        Analytics.Send(
            "m_house_buy",
            new("stage", Player.CurMode.StageData.StageIdx + 1),
            Analytics.MainStage,
            Analytics.Level,
            Analytics.Rich,
            new("idx", house),
            new("buy", byPackage ? 1 : 0)
        );
        foreach (var company in Tables.Get<CompanyInfo>().DataList.Where(company => company.need_house_idx == house))
            Player.CurMode.StageData.UnlockCompany(company.idx);
        if (Tables.Get<HouseInfo>().Require(house) is { reward_type: >= 1, reward_idx: >= 1, reward_value: > 0 } bonus)
            Player.SetReward(bonus.reward_type, bonus.reward_idx, (int)RegionType.Active, bonus.reward_value);

        Game.GameNotification.UpdateNotification(NotificationCategory.EnableBuildingOpen);
        Game.GameNotification.UpdateNotification(NotificationCategory.PhotoFeedReward);
        Game.GameNotification.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);
        Player.Save(false);
    }

    public static bool HasEverBought(int car) =>
        Player.FeedPostData.Exists(post => post.Type == FeedPostData.CarType && post.Idx == car);

    public static Refusal CheckCar(int car)
    {
        if (Tables.Get<CarInfo>().GetData(car) is not { } row)
            return Refusal.Unavailable;
        if (!ProjectUtility.GetEnableParking(out _))
            return Refusal.NoParking;
        return Payment.Check((CurrencyID)row.cost_idx, PriceOf(row), row.cost_region);
    }

    /// <summary>
    /// Buys a car, parks it and equips it when the region has none. A first purchase's bonus is granted here, with
    /// the car, so that it is never lost to a page left unfinished.
    /// </summary>
    public static Refusal BuyCar(int car)
    {
        if (CheckCar(car) is not Refusal.None and var refusal)
            return refusal;

        var row = Tables.Get<CarInfo>().Require(car);
        var isFirst = !HasEverBought(car);
        Player.SetReward((int)RewardType.Currency, row.cost_idx, row.cost_region, -PriceOf(row));
        Player.SetReward((int)RewardType.Car, car, (int)RegionType.Active, 1);
        if (Player.CurMode.RegionData.EquipCar < 0)
            Player.CurMode.RegionData.EquipCar = car;
        if (isFirst && row.HasBonus)
            Player.SetReward(row.reward_type, row.reward_idx, (int)RegionType.Active, row.reward_value);
        Player.Save(false);
        return Refusal.None;
    }

    public static void Equip(int car) => Player.CurMode.RegionData.EquipCar = car;

    /// <summary>The owned car of that index that stands in the active region.</summary>
    public static CarData? OwnedCar(int car) =>
        Map.CarData.Find(owned => owned.Idx == car && owned.GetRegion() == Player.CurMode.ActiveRegion);

    /// <summary>Sells an ordinary car of the active region for its sale value; its rich points go with it.</summary>
    public static Refusal SellCar(int car)
    {
        if (OwnedCar(car) is not { } owned || owned.IsSpecial())
            return Refusal.Unavailable;

        var row = Tables.Get<CarInfo>().Require(car);
        if (Player.CurMode.RegionData.EquipCar == car)
            Player.CurMode.RegionData.EquipCar = -1;
        Player.SetReward((int)RewardType.Currency, (int)CurrencyID.Point, (int)RegionType.Active, -row.car_point);
        Player.SetReward((int)RewardType.Currency, row.cost_idx, row.cost_region, row.cost_sale_value);
        Map.CarData.Remove(owned);
        Analytics.Send(
            "m_car_sell",
            new("stage", Player.CurMode.StageData.StageIdx + 1),
            Analytics.MainStage,
            Analytics.Level,
            Analytics.Rich,
            new("idx", car)
        );
        Game.GameNotification.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);
        Player.Save(false);
        return Refusal.None;
    }
}
