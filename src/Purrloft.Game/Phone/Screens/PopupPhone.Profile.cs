/*
 * Builds and fills the player's profile page, which shares the rank app's root with the rich list.
 * ProfileScreen lays the widgets out while the phone is constructed, and UpdateUserInfo later
 * writes the current values into them: when this tab opens, and beside the rich list when the
 * phone is held sideways. Nothing here listens for changes, so a value that moves while the page
 * is open shows only at the next update. The rival, the house and the cars each have a placeholder
 * in the layout too, and the update switches between them by setting Active.
 */
using Purrloft.Missions;

namespace Purrloft.Phone.Screens;

// The player's own page: the CEO, the rank, and the points of the house and the cars.
public sealed partial class PopupPhone
{
    /// <summary>
    /// A pool that grows to the largest number of cars shown so far; spare cells stay in it,
    /// inactive, for later updates.
    /// </summary>
    private readonly List<ItemRichPoint> carCells = [];
    private readonly FramedPicture UserImg = Theme.Avatar(side: IconSize.Huge);
    private readonly Label UserName = Theme.Heading().Left();
    private readonly Label RankText = Theme.Title();
    private readonly IconText PointText = Theme.Amount("Dynamic_Icon_Goods_Point");
    private readonly Label TotalHousePoint = Theme.Value();
    private readonly Label TotalCarPoint = Theme.Value();
    private readonly ItemRichPoint HouseItem = new();
    private readonly LineBox CarList = Column();
    /// <summary>
    /// Missing has to be static, since a field initialiser cannot call an instance method.
    /// </summary>
    private readonly Widget NoHaveHouseObj = Missing(
        "Icon_House",
        "str_phone_profile_no_house",
        "str_phone_profile_no_house_hint"
    );
    private readonly Widget NoHaveCarObj = Missing(
        "Icon_Car",
        "str_phone_profile_no_car",
        "str_phone_profile_no_car_hint"
    );

    private readonly ItemRank NextRival = new();
    private readonly ProgressBar NextRivalBar = Theme.Bar(Tone.Gold);
    private readonly Label NextRivalGap = Theme.Note().Colored(Theme.Muted);
    private readonly Widget TopOfListObj = Theme.Well(
        Row(Theme.Icon("Icon_Rank", IconSize.Large), Theme.Body("str_phone_profile_top").Wrapping().Left().Grow())
            .Gap(Space.Large)
    );
    /// <summary>
    /// Assigned inside ProfileScreen, which the constructor reaches through RankScreen, so it is
    /// set before any update or ShownNextRival reads it.
    /// </summary>
    private Widget NextRivalObj = null!;

    public GameButton EditNameBtn { get; } = Theme.Tappable(Theme.Icon("Icon_Pencil", IconSize.Small)).Hug();
    public GameButton InfoRichPointBtn { get; } = Theme.InfoButton();

    public string ShownName => UserName.Text;

    /// <summary>The rival to pass next, while one is ahead of the player.</summary>
    public ItemRank? ShownNextRival => NextRivalObj.Active ? NextRival : null;

    public string NextRivalGapText => NextRivalGap.Text;

    public bool ShowsTopOfList => TopOfListObj.Active;

    /// <summary>
    /// Leaves out the pooled cells that the last update did not need.
    /// </summary>
    public IEnumerable<ItemRichPoint> CarCells => carCells.Where(cell => cell.Active);

    private Widget ProfileScreen() =>
        Theme
            .Scroll(
                Theme.Card(
                    Row(
                            UserImg,
                            Column(
                                    Row(UserName, EditNameBtn.OnClick(OnClickEditNameInfo)).Gap(Space.Small),
                                    Row(
                                            Theme.Icon("Icon_Rank", IconSize.Small),
                                            RankText,
                                            PointText,
                                            InfoRichPointBtn.OnClick(OnClickRichPointInfo)
                                        )
                                        .Gap(Space.Small)
                                )
                                .Left()
                                .Grow()
                        )
                        .Gap(Space.Medium)
                ),
                Theme.Section("str_phone_profile_next"),
                NextRivalObj = Column(NextRival, NextRivalBar, NextRivalGap).Gap(Space.Small),
                TopOfListObj,
                Theme.Section("str_phone_profile_house"),
                Row(Theme.Icon("Icon_House", IconSize.Small), TotalHousePoint).Right(),
                HouseItem,
                NoHaveHouseObj,
                Theme.Section("str_phone_profile_car"),
                Row(Theme.Icon("Icon_Car", IconSize.Small), TotalCarPoint).Right(),
                CarList,
                NoHaveCarObj
            )
            .Grow();

    public void UpdateUserInfo()
    {
        (RankTabBtn.Tone, InfoTabBtn.Tone) = (Tone.Cream, Tone.Teal);
        UserImg.Sprite = PhoneLooks.CeoFace;
        UpdateUserName();
        // UserRank is held to at least 1, so the page cannot show a rank of zero or less.
        RankText.Text = $"{UserRank}";
        PointText.Text = ProjectUtility.GetThousandCommaText(Game.UserData.CurMode.StageData.Point.Value);

        UpdateNextRival();

        // Copied to a list because the cars are counted, walked and summed below.
        var cars = RichPoints.RegionCars.ToList();
        // All cells are hidden first, so that those beyond the current count stay hidden: with
        // five cells and three cars, cells 3 and 4 remain inactive.
        foreach (var cell in carCells)
            cell.Active = false;
        // New cells start inactive as well, and the loop below activates exactly one for each car.
        while (carCells.Count < cars.Count)
            carCells.Add(CarList.AddChild(new ItemRichPoint { Active = false }));
        foreach (var (i, car) in cars.Index())
        {
            carCells[i].Active = true;
            carCells[i].SetCar(car);
        }
        // Summed from the car table and not from the cells, so hidden cells cannot add to it; with
        // no cars it is 0.
        TotalCarPoint.Text = ProjectUtility.GetThousandCommaText(
            cars.Sum(car => Tables.Get<CarInfo>().Require(car.Idx).car_point)
        );

        var house = ProjectUtility.GetLastHouse();
        // The item is filled only for an index of 1 or more. Otherwise it keeps its former
        // contents, but is hidden below, and the total reads 0.
        if (house >= 1)
            HouseItem.SetHouse(house);
        TotalHousePoint.Text = ProjectUtility.GetThousandCommaText(house >= 1 ? RichPoints.OfHouse(house) : 0);
        HouseItem.Active = house > 0;
        NoHaveHouseObj.Active = house < 0;
        NoHaveCarObj.Active = cars.Count == 0;
    }

    /// <summary>The rival just above the player on the rich list, and how far the player has to go to pass them.</summary>
    private void UpdateNextRival()
    {
        var point = Game.UserData.CurMode.StageData.Point.Value;
        var ahead = RankingSystem.RivalAhead(point);
        // Exactly one of these two shows: the rival with its bar and gap, or the card for the top
        // of the list.
        NextRivalObj.Active = ahead is not null;
        TopOfListObj.Active = ahead is null;
        if (ahead is null)
            return;
        // The rival ahead stands one rank above the player: a player at rank 4 sees it as rank 3.
        // The index is passed separately, to say which rival it is.
        NextRival.Set(UserRank - 1, ahead.idx);
        // The bar runs from zero to the rival's points, not from the player's last rank. With 300
        // points against 450 it stands at 300 of 450, and the gap below reads 150.
        NextRivalBar.Set(point, ahead.rich_point);
        NextRivalGap.Format(
            "str_phone_profile_next_gap",
            ProjectUtility.GetThousandCommaText(ahead.rich_point - point)
        );
    }

    /// <summary>The faded place of a house or car not bought yet, with the way to fill it.</summary>
    private static Card Missing(string icon, string key, string hintKey)
    {
        var picture = Theme.Tile(icon, IconSize.Large);
        // Only the picture is greyed; the two texts keep their usual look.
        picture.Grey = true;
        return Theme.Well(Row(picture, Column(Theme.Body(key), Theme.Note(hintKey)).Left().Grow()).Gap(Space.Large));
    }

    /// <summary>Shows the CEO's name, as after it was edited.</summary>
    public void UpdateUserName() => ProjectUtility.ShowCeoName(UserName);

    private static void OnClickRichPointInfo() => Game.UISystem.OpenUI<Missions.Screens.PageRichPointInfo>();

    /// <summary>
    /// Opens the editor only; the name on this page changes when UpdateUserName runs again.
    /// </summary>
    private static void OnClickEditNameInfo() =>
        Game.UISystem.OpenUI<Player.Screens.PopupEditName>(popup =>
            popup.Show(Player.Screens.PopupEditName.NameType.CharName)
        );
}
