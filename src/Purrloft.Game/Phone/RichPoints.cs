namespace Purrloft.Phone;

/// <summary>The rich points that the player's house and cars bring, as the phone shows them.</summary>
public static class RichPoints
{
    /// <summary>A house's points, with the bonus of its shop product once that was bought.</summary>
    public static int OfHouse(int house)
    {
        if (Tables.Get<HouseInfo>().GetData(house) is not { } row)
            return 0;
        var bought =
            row.product_idx > 0
            && Tables.Get<ShopSpecial>().GetData(row.product_idx) is { } product
            && Game.UserData.BuyInappIds.Contains(product.product_id);
        return row.reward_point + (bought ? row.add_point : 0);
    }

    /// <summary>The cars of the active region, and those that belong to every region.</summary>
    public static IEnumerable<CarData> RegionCars =>
        Game.UserData.WorldmapData.CarData.Where(car =>
            Tables.Get<CarInfo>().Require(car.Idx).building_idx is var building
            && (
                Tables.Get<BuildingInfo>().GetData(building) is null
                || ProjectUtility.GetBuildingRegion(building) == Game.UserData.CurMode.ActiveRegion
            )
        );

    /// <summary>Whether a photo-feed post belongs to the active region; a car without a dealer is everywhere.</summary>
    public static bool InActiveRegion(FeedPostData post)
    {
        var building =
            post.Type == FeedPostData.CarType ? Tables.Get<CarInfo>().Require(post.Idx).building_idx : post.Idx;
        return building < 0 || ProjectUtility.GetBuildingRegion(building) == Game.UserData.CurMode.ActiveRegion;
    }
}
