/*
 * Suggests up to three purchases that have no photo yet, in a row of cells that the constructor
 * builds once. Set works out what is missing from the posts it is given, refills the cells and
 * hides those left over. It does not hide the widget itself: its result tells the caller whether
 * there is anything to show.
 */
namespace Purrloft.Phone.Screens;

/// <summary>
/// Under a short photo feed, the next houses and cars of the region that would each bring a photo: greyed, with
/// their names and the rich points they give.
/// </summary>
public sealed class PhotoWishes : Widget
{
    private const int Shown = 3;

    private readonly List<(Picture Icon, Picture Bg, Label Name, Chip Points, Widget Root)> cells = [];

    public PhotoWishes()
    {
        var row = Row().Gap(Space.Small);
        for (var i = 0; i < Shown; i++)
        {
            var (icon, bg) = (Theme.Icon(side: IconSize.Large), Theme.Banner(height: IconSize.Huge));
            (icon.Grey, icon.Alpha) = (true, 0.7f);
            bg.Alpha = 0.5f;
            var name = Theme.Small().Wrapping().Centered();
            var points = Theme.Chip(null, Tone.Cream, "Dynamic_Icon_Goods_Point");
            var root = Theme
                .Well(Stack(bg, icon.At(Anchor.Center)), name, points.Hug())
                .Gap(Space.Tiny)
                .Padded(Space.Small)
                .Grow();
            // Kept together so that Set can refill a cell's parts, and hide it as a whole through
            // its root.
            cells.Add((icon, bg, name, points, root));
            row.With(root);
        }
        this.With(Column(Theme.Section("str_phone_photofeed_next"), row).Gap(Space.Small));
    }

    /// <summary>Shows what is still to be bought in the active region; false when nothing is.</summary>
    public bool Set(IReadOnlyCollection<FeedPostData> posts)
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        // Matches on type and number together, so that a posted car does not rule out a house with
        // the same number.
        bool Posted(int type, int idx) => posts.Any(post => post.Type == type && post.Idx == idx);
        var houses = Tables
            .Get<HouseInfo>()
            .DataList.Where(house => ProjectUtility.GetBuildingRegion(house.building_idx) == region)
            .Where(house => !Posted(FeedPostData.HouseType, house.building_idx))
            .Select(house =>
                (
                    house.img,
                    bg: ItemPhotoFeed.HouseThumbnail,
                    name: Tables.Get<BuildingInfo>().GetData(house.building_idx)?.name,
                    points: house.reward_point
                )
            );
        var cars = Tables
            .Get<CarInfo>()
            .DataList.Where(car => ProjectUtility.GetBuildingRegion(car.building_idx) == region)
            .Where(car => !Posted(FeedPostData.CarType, car.idx))
            .Select(car =>
                (img: car.car_img, bg: car.photofeed_bg_thumbnail, name: (string?)car.car_name, points: car.car_point)
            );
        // One house leads, then the cars, then the other houses, each in table order. With 2
        // houses and 1 car left this gives house, car, house; with 2 houses and 3 cars it gives
        // house, car, car; with no house left, cars alone. The queries run lazily, so ToList fixes
        // the result before the cells read it by index.
        var next = houses.Take(1).Concat(cars).Concat(houses.Skip(1)).Take(Shown).ToList();
        foreach (var (i, cell) in cells.Index())
        {
            // Cells past the end are only hidden and keep their old contents, which the next Set
            // overwrites before showing them again.
            cell.Root.Active = i < next.Count;
            if (i >= next.Count)
                continue;
            var wish = next[i];
            (cell.Icon.Sprite, cell.Bg.Sprite) = (wish.img, wish.bg);
            cell.Name.Key = wish.name;
            cell.Points.Label.Text = $"+{ProjectUtility.GetThousandCommaText(wish.points)}";
        }
        return next.Count > 0;
    }
}
