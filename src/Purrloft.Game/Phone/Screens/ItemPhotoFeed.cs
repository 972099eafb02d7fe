/*
 * Shows one post of the feed as a tappable thumbnail and pays out its gem reward. Set ties the
 * cell to a post by its order number and fills the pictures from the house or car tables. The post
 * itself is not kept: Set and the tap both look it up again in the user data through PostOf. A tap
 * either takes the reward, which is marked on the post and saved, or passes the order on to
 * ClickAction, which the list that owns the cell supplies.
 */
using Purrloft.Services;

namespace Purrloft.Phone.Screens;

/// <summary>One post of the photo feed: a thumbnail, with a gem badge until its reward is taken.</summary>
public sealed class ItemPhotoFeed : GameButton
{
    public const string HouseThumbnail = "PhotoFeed_BG_Thumbnail_House";

    private readonly Picture Icon = Theme.Icon(side: IconSize.Huge);
    private readonly Picture FeedPostBg = Theme.Banner(height: IconSize.Feature);

    public ItemPhotoFeed()
    {
        RewardGemRoot = Theme
            .Chip(null, Tone.Sky, "Dynamic_Icon_Goods_Gem")
            .Pin(Anchor.TopRight, new Vector2(-Space.Tiny));
        this.With(Theme.Card(Stack(FeedPostBg, Icon.At(Anchor.Center))).Padded(Space.Tiny), RewardGemRoot);
        Clicked = OnClickBtn;
    }

    public Chip RewardGemRoot { get; }

    public int FeedPostOrder { get; private set; }

    public Action<int>? ClickAction { get; set; }

    /// <summary>
    /// Searches the posts of the whole user data, not just one region, and gives null when no post
    /// has this order.
    /// </summary>
    private static FeedPostData? PostOf(int order) => Game.UserData.FeedPostData.Find(post => post.Order == order);

    public void Set(int order)
    {
        FeedPostOrder = order;
        // With no such post the cell keeps its former pictures and badge, though FeedPostOrder has
        // already changed.
        if (PostOf(order) is not { } post)
            return;
        if (post.Type == FeedPostData.HouseType)
        {
            Icon.Sprite = Tables.Get<HouseInfo>().Require(post.Idx).img;
            FeedPostBg.Sprite = HouseThumbnail;
        }
        else
        {
            var car = Tables.Get<CarInfo>().Require(post.Idx);
            Icon.Sprite = car.car_img;
            FeedPostBg.Sprite = car.photofeed_bg_thumbnail;
        }
        RewardGemRoot.Label.Text = $"+{Define.Value("phone_photofeed_reward_gem_count")}";
        RewardGemRoot.Active = !post.GetReward;
        // Taking a reward shrinks the badge to scale 0, so a cell that is filled again needs its
        // full size back or an active badge would stay invisible.
        RewardGemRoot.Scale = Vector2.One;
    }

    /// <summary>The first tap takes the gems; later ones open the post.</summary>
    public void OnClickBtn()
    {
        if (PostOf(FeedPostOrder) is not { } post)
            return;
        if (post.GetReward)
        {
            ClickAction?.Invoke(FeedPostOrder);
            return;
        }

        // Marked before the badge has finished shrinking, so a second tap within that quarter
        // second opens the post and does not pay again.
        post.GetReward = true;
        RewardGemRoot.TweenScale(0, 0.25f).Ease(Ease.InBack).OnComplete(() => RewardGemRoot.Active = false);
        ProjectUtility.PlayGoodsEffect(
            WorldPosition,
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Cash,
            0,
            Define.Value("phone_photofeed_reward_gem_count"),
            reward: true
        );
        Analytics.Send(
            "m_photofeed",
            [
                new("stage", Game.UserData.CurMode.StageData.StageIdx + 1),
                Analytics.MainStage,
                Analytics.Level,
                Analytics.Rich,
                new("type", post.Type == FeedPostData.CarType ? "car" : "house"),
                new("idx", post.Idx),
                new("cnt", post.Order),
            ]
        );
        Game.GameNotification.UpdateNotification(NotificationCategory.PhotoFeedReward);
        Game.UserData.Save(false);
    }

    /// <summary>Fills the cell again from its post.</summary>
    public void Refresh() => Set(FeedPostOrder);
}
