namespace Purrloft.Factory.Screens;

// The day's track of delivered orders, shown while managers are open.
public sealed partial class PopupFactoryOrder
{
    private const float TrackWidth = 760;
    private const float TrackHeight = 150;

    /// <summary>
    /// The bar runs through the steps' counts, under their reward bubbles, so that its fill shows how far the day has
    /// come; its foot stands this far below the track's, where the counts' tags hang.
    /// </summary>
    private const float BarDrop = 20;

    private readonly Label RemainResetTimeText = Theme.Small();
    private readonly Label CurOrderCountText = Theme.Subheading();
    private readonly Widget ItemFactoryDailyRewardContent = new();

    public LineBox ManagerKeyRootObj { get; } = Column();

    public ProgressBar ManagerKeyProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public List<ItemFactoryDailyReward> ItemFactoryDailyRewards { get; } = [];

    /// <summary>The orders of the track's last step; -1 until the track is built.</summary>
    public float MaxOrder { get; private set; } = -1;

    public void InitDailiyReward()
    {
        var rows = Tables.Get<FactoryDailyOrder>().DataList;
        MaxOrder = rows[^1].order_count;
        while (ItemFactoryDailyRewards.Count < rows.Length)
        {
            var cell = new ItemFactoryDailyReward();
            ItemFactoryDailyRewards.Add(cell);
            ItemFactoryDailyRewardContent.With(cell);
        }
        foreach (var cell in ItemFactoryDailyRewards)
            cell.Active = false;
        foreach (var (i, row) in rows.Index())
        {
            var cell = ItemFactoryDailyRewards[i];
            cell.Active = true;
            cell.Set(row.order);
            // Each step stands along the bar as far as its count is of the last one.
            cell.Pin(Anchor.Left, new Vector2(TrackWidth * (row.order_count / MaxOrder) - TrackHeight / 2, 0));
        }
        UpdateDailyRewards();
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryRewardKey);
    }

    public void UpdateDailyRewards()
    {
        var count = Game.UserData.ManagerKeyAddData.FactoryOrder;
        CurOrderCountText.Text = $"{count}";
        ManagerKeyProgressSlider.Value = MaxOrder > 0 ? Math.Clamp(count / MaxOrder, 0, 1) : 0;
        foreach (var cell in ItemFactoryDailyRewards.Where(cell => cell.Active))
            cell.UpdateItem(false);
    }

    private Widget DailyLayout()
    {
        ItemFactoryDailyRewardContent.Width(TrackWidth).Height(TrackHeight);
        ManagerKeyProgressSlider.Pivot = Anchor.BottomLeft;
        return ManagerKeyRootObj
            .With(
                Theme.Section("str_factory_daily_title"),
                Row(
                        Theme.Icon("DynamicShop_Icon_Truck", IconSize.Small),
                        CurOrderCountText,
                        Spacer(),
                        Theme.Timer().With(RemainResetTimeText)
                    )
                    .Gap(Space.Small),
                Stack(
                    ManagerKeyProgressSlider.Width(TrackWidth).Pin(Anchor.BottomLeft, new Vector2(0, -BarDrop)),
                    ItemFactoryDailyRewardContent
                )
            )
            .Gap(Space.Small)
            .Hidden();
    }

    private void ShowDailyTrack()
    {
        var open = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager);
        ManagerKeyRootObj.Active = open;
        if (!open)
            return;
        permission_disposabble.Add(
            Game.FactorySystem.RemainManagerKeyAddResetTime.Subscribe(left =>
                RemainResetTimeText.Text = ProjectUtility.GetAddDayTimeStringFormattingLong(Math.Max(0, left), ':')
            )
        );
        if (MaxOrder < 0)
            InitDailiyReward();
        else
            UpdateDailyRewards();
    }
}
