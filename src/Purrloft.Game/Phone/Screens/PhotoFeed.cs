/*
 * Shows the photo app as two layers in one stack, the list of posts and the detail view of a
 * single post. SelectFeedPost decides which layer is visible, and SetDetailPopup applies it, so
 * code that changes the number has to call that method afterwards. Init must run before the feed
 * is shown: it takes the active region's posts, fills the counts and the list, and returns to the
 * list layer. A tap on a cell leads through OnClickItem to the detail view, and OnClickBack leads
 * back to the list and from there to the home screen.
 */
namespace Purrloft.Phone.Screens;

/// <summary>The phone's photo app: the CEO's posts of houses and cars, newest first, each with likes.</summary>
public sealed class PhotoFeed : Widget
{
    private readonly FramedPicture CeoImg = Theme.Avatar(side: IconSize.Large);
    private readonly Label CeoName = Theme.Heading().Left();
    private readonly Label ListCountText = Theme.Value();
    private readonly Label PointText = Theme.Value();
    private readonly Widget NoFeedPostObj = Theme.Card(
        Theme.Icon("Icon_Camera", IconSize.Huge),
        Theme.Body("str_phone_photofeed_empty")
    );
    private readonly Picture FeedPostBg = Theme.Banner(height: IconSize.Feature * 2);
    private readonly Picture FeedPostTargetImg = Theme.Icon(side: IconSize.Huge);
    private readonly Picture FeedPostCeoImg = Theme.Icon(side: IconSize.Huge);
    private readonly Picture HeartOnObj = Theme.Icon("Icon_Heart", IconSize.Medium);
    private readonly Picture HeartOffObj = Theme.Icon("Icon_Heart", IconSize.Medium);
    private readonly ParticleWidget HeartFx = new(Sparks.Hearts);
    private readonly Label TagText = Theme.Body().Left().Colored(Theme.Accent);
    private readonly Label LikeText = Theme.Value();
    private readonly Widget ListRoot;

    /// <summary>Up to this many posts, the feed has room to show what the next photos will be.</summary>
    private const int FewPosts = 4;

    private readonly PhotoWishes Wishes = new();

    private readonly FramedPicture AuthorImg = Theme.Avatar(side: IconSize.Medium);
    private readonly Label AuthorName = Theme.Subheading().Left();
    /// <summary>
    /// Shares its figures with BasePoints, so the points on this card equal the likes of the open
    /// post without the player's own.
    /// </summary>
    private readonly ItemRichPoint Bought = new();

    public PhotoFeed()
    {
        // Both hearts use the same icon. The grey one stays in place, and a like is shown by
        // switching HeartOnObj alone.
        HeartOffObj.Grey = true;
        // The list makes its cells as the view asks for them, so each takes its action as it is filled.
        ListScroll.AddListener(
            (index, cell) =>
            {
                // Posts runs from oldest to newest and the list is shown the other way round: with
                // 5 posts, index 0 takes Posts[4] and index 4 takes Posts[0].
                cell.Set(Posts[Posts.Count - 1 - index].Order);
                cell.ClickAction = OnClickItem;
            }
        );
        // The empty card, the wishes and the footnote belong to this layer too, so they all
        // disappear while a post is open.
        ListRoot = Column(
            Theme.Card(
                Row(
                    CeoImg,
                    CeoName.Grow(),
                    Column(Theme.Small("str_phone_photofeed_posts"), ListCountText),
                    Column(Theme.Small("str_phone_photofeed_rich"), PointText)
                )
            ),
            ListScroll,
            NoFeedPostObj,
            Spacer().Grow(),
            Wishes,
            Footnote(CatMove.Cheer, "str_phone_photofeed_more")
        );
        // A post as its readers see it: who posted it, the photo, its likes and tags; then what the purchase that
        // it shows brought.
        DetailRoot = Theme.Scroll(
            Theme.Card(
                Row(AuthorImg, AuthorName.Grow()).Gap(Space.Medium),
                Stack(FeedPostBg, Row(FeedPostCeoImg, FeedPostTargetImg).At(Anchor.Bottom).Padded(Space.Medium)),
                Row(
                        LikeBtn.With(HeartOffObj, HeartOnObj, HeartFx.Cover()).OnClick(OnClickHeart),
                        LikeText,
                        CommentBtn.OnClick(OnClickComment)
                    )
                    .Left()
                    .Gap(Space.Medium),
                TagText
            ),
            Theme.Section("str_phone_photofeed_rich"),
            Bought
        );
        this.With(
            Column(
                Row(BackBtn.OnClick(OnClickBack), Theme.Heading("str_phone_app_photofeed").Left().Grow())
                    .Gap(Space.Medium),
                Stack(ListRoot, DetailRoot).Grow()
            )
        );
    }

    public ScrollView DetailRoot { get; }

    /// <summary>A cat under a short list, saying how it will grow.</summary>
    internal static LineBox Footnote(CatMove move, string key) =>
        Theme.Remark(Theme.Body(key).Wrapping(), move).Padded(Space.Small);

    public LipButton BackBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream, IconSize.Small);
    public RecycleScrollRect<ItemPhotoFeed> ListScroll { get; } =
        Theme.List(() => new ItemPhotoFeed(), perLine: PhotosAcross).Grow();

    /// <summary>Photos across the feed on a phone held upright, and held sideways.</summary>
    private const int PhotosAcross = 2;
    private const int PhotosAcrossSideways = 4;

    /// <summary>Runs twice as many photos across a phone held sideways, before the feed is filled.</summary>
    public void HoldSideways(bool sideways) => ListScroll.DIV = sideways ? PhotosAcrossSideways : PhotosAcross;

    public GameButton LikeBtn { get; } = Theme.Tappable().Hug();
    public GameButton CommentBtn { get; } = Theme.Tappable(Theme.Icon("Icon_Chat", IconSize.Medium)).Hug();

    /// <summary>The order of the post in the detail view; -1 for none.</summary>
    public int SelectFeedPost { get; private set; } = -1;

    public Action? GotoMainAction { get; set; }

    public string LikeCount => LikeText.Text;

    public string Tags => TagText.Text;

    /// <summary>The posts of the active region, oldest first.</summary>
    public List<FeedPostData> Posts { get; private set; } = [];

    public void Init()
    {
        SelectFeedPost = -1;
        ProjectUtility.ShowCeoName(CeoName);
        CeoImg.Sprite = PhoneLooks.CeoFace;
        // A copy of the list, so a post added later appears only after the next Init.
        Posts = [.. Game.UserData.FeedPostData.Where(RichPoints.InActiveRegion)];
        PointText.Text = ProjectUtility.GetThousandCommaText(Game.UserData.CurMode.StageData.Point.Value);
        ListCountText.Text = ProjectUtility.GetThousandCommaText(Posts.Count);
        NoFeedPostObj.Active = Posts.Count == 0;
        ListScroll.Active = Posts.Count > 0;
        // Posts must already be replaced here, since the cell listener reads it by index and
        // counts back from its length.
        ListScroll.SetSlotObject(Posts.Count);
        // The count is tested first, so with 5 posts or more Wishes is hidden without being
        // filled. With 0 to 4, Set fills it and its result hides it when there is nothing left to
        // buy.
        Wishes.Active = Posts.Count <= FewPosts && Wishes.Set(Posts);
        SetDetailPopup();
    }

    /// <summary>
    /// A cell calls this only when its post's reward has been taken; the tap that takes the reward
    /// ends in the cell.
    /// </summary>
    public void OnClickItem(int order)
    {
        SelectFeedPost = order;
        SetDetailPopup();
    }

    public void OnClickBack()
    {
        // Back goes one level at a time: an open post closes to the list, and only from the list
        // does it leave the app.
        if (DetailRoot.Active)
        {
            SelectFeedPost = -1;
            SetDetailPopup();
            return;
        }
        GotoMainAction?.Invoke();
    }

    public void OnClickHeart()
    {
        if (Selected is not { } post)
            return;
        post.Like = !post.Like;
        // The hearts burst only from a tap that sets the like. SetDetailPopup switches them off,
        // so opening a post that was liked earlier does not play them.
        HeartOnObj.Active = HeartFx.Active = post.Like;
        if (post.Like)
            HeartOnObj.TweenScale(1, 0.3f).From(new Vector2(1.5f)).Ease(Ease.OutBack);
        // The count is worked out and not stored: a post worth 1,200 points reads 1,201 once liked
        // and 1,200 again after a second tap.
        LikeText.Text = ProjectUtility.GetThousandCommaText(BasePoints(post) + (post.Like ? 1 : 0));
        Game.UserData.Save(false);
    }

    private static void OnClickComment() => PopupToastmessage.Open("str_phone_photofeed_toast_reply");

    /// <summary>
    /// Orders below 1 count as no selection and are not searched for. The search runs over the user
    /// data, not over Posts.
    /// </summary>
    private FeedPostData? Selected =>
        SelectFeedPost > 0 ? Game.UserData.FeedPostData.Find(post => post.Order == SelectFeedPost) : null;

    private void SetDetailPopup()
    {
        // Both layers are set from one condition, so exactly one of them is active; 0 and -1 both
        // give the list.
        DetailRoot.Active = SelectFeedPost > 0;
        ListRoot.Active = !DetailRoot.Active;
        // The scroll view is reused for every post, so without this the next one would open as far
        // down as the last was left.
        DetailRoot.Offset = 0;
        if (Selected is not { } post)
            return;

        HeartOnObj.Active = post.Like;
        HeartFx.Active = false;
        // A car is drawn as a picture of its own beside the CEO. For a house the background shows
        // the purchase, so this picture is hidden.
        FeedPostTargetImg.Active = post.Type == FeedPostData.CarType;
        var ceo = PhoneLooks.Ceo;
        AuthorImg.Sprite = ceo.icon;
        ProjectUtility.ShowCeoName(AuthorName);
        if (post.Type == FeedPostData.HouseType)
        {
            var house = Tables.Get<HouseInfo>().Require(post.Idx);
            var name = Tables.Get<BuildingInfo>().Require(post.Idx).name;
            // The text is two hashtags, one to a line: the building's name and then the house's
            // own tag, both passed through Localize as keys.
            TagText.Compose(() => $"#{Localize.Text(name)}\n#{Localize.Text(house.photofeed_tag)}");
            FeedPostBg.Sprite = house.photofeed_bg_img;
            FeedPostCeoImg.Sprite = ceo.photofeed_house_img;
            Bought.SetHouse(post.Idx);
        }
        else
        {
            var car = Tables.Get<CarInfo>().Require(post.Idx);
            TagText.Compose(() => $"#{Localize.Text(car.car_name)}\n#{Localize.Text(car.photofeed_tag)}");
            FeedPostBg.Sprite = car.photofeed_bg_img;
            FeedPostTargetImg.Sprite = car.car_img;
            FeedPostCeoImg.Sprite = ceo.photofeed_car_img;
            Bought.SetCar(post.Idx);
        }
        LikeText.Text = ProjectUtility.GetThousandCommaText(BasePoints(post) + (post.Like ? 1 : 0));
    }

    /// <summary>
    /// The likes of a post before the player's own, equal to the rich points of the purchase. Every
    /// type other than HouseType is looked up as a car here, as it is in SetDetailPopup.
    /// </summary>
    private static int BasePoints(FeedPostData post) =>
        post.Type == FeedPostData.HouseType
            ? RichPoints.OfHouse(post.Idx)
            : Tables.Get<CarInfo>().Require(post.Idx).car_point;
}
