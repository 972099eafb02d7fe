using Purrloft.Badges;
using Purrloft.Companies.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Phone.Screens;

/// <summary>The phone: a home screen with the money bank, and its apps for chats, ranking, companies and photos.</summary>
[UIPath("UI/Popup/PopupPhone")]
public sealed partial class PopupPhone : UIBase
{
    private const string LockedRankAndFeed = "str_toast_popup_lock_rank_n_photofeed";
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    private readonly Label HudTimeText = Theme.Small();

    /// <summary>The clock of the phone's top bar, on every app but the home screen, which shows its own large.</summary>
    private readonly Widget StatusBar;
    private readonly Label TimeText = Theme.Display();
    private readonly Picture SelfieImg = Theme.Banner(height: IconSize.Feature * 1.25f);
    private readonly Widget MainRoot;
    private readonly Widget ChatRoot;
    private readonly Widget RankRoot;
    private readonly Widget CompanyBookRoot;
    private readonly PhotoFeed PhotoFeedRoot = new();

    public PopupPhone()
    {
        StatusBar = Row(Theme.Icon("Common_Icon_Time", IconSize.Tiny), HudTimeText.Left().Grow()).Gap(Space.Tiny);
        MainRoot = MainScreen();
        ChatRoot = ChatScreen();
        RankRoot = RankScreen();
        CompanyBookRoot = CompanyBookScreen();
        PhotoFeedRoot.GotoMainAction = OnClickGotoMain;
        ChatBtn.OnClick(OnClickGotoChat);
        RankBtn.OnClick(OnClickGotoRank);
        CompanyBookBtn.OnClick(OnClickGotoCompanyBook);
        FeedPostBtn.OnClick(OnClickGotoFeedPost);
        ItemBookBtn.OnClick(OnClickGotoOfficeBook);
        PlantBtn.OnClick(OnClickGotoPlant);
        HomeBtn.OnClick(OnClickGotoMain);
    }

    public enum Tab
    {
        Main = 0,
        Chat = 1,
        Rank = 2,
        CompanyBook = 3,
        MyInfo = 4,
        PhotoFeed = 5,
    }

    public Tab CurTab { get; private set; }

    /// <summary>
    /// Whether the phone is held sideways: in a wide window, the rich list and the player's page stand side by side,
    /// and the company book and the photos run twice as many across, where upright they would be a phone's column
    /// down the window. The home screen and the chats stay upright, as a phone is held for them.
    /// </summary>
    public bool HeldSideways => Frame.Sideways;

    /// <summary>The dots of the phone's apps; a button that opens the phone lights while one of them is lit.</summary>
    public static readonly ImmutableArray<NotificationCategory> AppDots =
    [
        NotificationCategory.NewChat,
        NotificationCategory.EnableBankLevelup,
        NotificationCategory.CompanyMaxReward,
        NotificationCategory.RichRankReward,
        NotificationCategory.PhotoFeedReward,
        NotificationCategory.FirstPlantPhone,
        NotificationCategory.PlantFullZero,
        NotificationCategory.PlantEnableLevelup,
        NotificationCategory.PlantEnableGetReward,
    ];

    public LipButton HomeBtn { get; } = Theme.SignButton("Icon_House", Tone.Cream);
    public IconButton ChatBtn { get; } =
        Theme.IconButton("Icon_Chat", "str_phone_app_chat").Large().Badged(NotificationCategory.NewChat);
    public IconButton RankBtn { get; } =
        Theme.IconButton("Icon_Rank", "str_phone_app_rank").Large().Badged(NotificationCategory.RichRankReward);
    public IconButton CompanyBookBtn { get; } =
        Theme.IconButton("Icon_Book", "str_phone_app_company").Large().Badged(NotificationCategory.CompanyMaxReward);
    public IconButton FeedPostBtn { get; } =
        Theme.IconButton("Icon_Photo", "str_phone_app_photofeed").Large().Badged(NotificationCategory.PhotoFeedReward);
    public IconButton ItemBookBtn { get; } = Theme.IconButton("Icon_Desk", "str_phone_app_itembook").Large();
    public IconButton PlantBtn { get; } =
        Theme
            .IconButton("Icon_Plant_1", "str_phone_app_plant")
            .Large()
            .Badged(
                NotificationCategory.FirstPlantPhone,
                NotificationCategory.PlantFullZero,
                NotificationCategory.PlantEnableLevelup,
                NotificationCategory.PlantEnableGetReward
            );

    public PhotoFeed PhotoFeed => PhotoFeedRoot;

    /// <summary>The phone's own frame, upright or held sideways.</summary>
    public PopupFrame Frame { get; private set; } = null!;

    protected override Widget Layout()
    {
        Frame = Theme
            .Popup(
                "str_phone_title",
                StatusBar,
                Stack(MainRoot, ChatRoot, RankRoot, CompanyBookRoot, PhotoFeedRoot).Grow(),
                HomeBtn
            )
            .Tall();
        CompanyDetailPopup.Covered = Frame;
        return Stack(Frame, CompanyDetailPopup);
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        SelfieImg.Sprite = PhoneLooks.Ceo.bg_img;
        PlantBtn.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.plant);
        CurTab = Tab.Main;
        UpdateTab();
    }

    protected override void Update()
    {
        base.Update();
        var seconds = Game.DaySystem.DayTime;
        var clock = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}:{1:D2}",
            seconds / SecondsPerHour,
            seconds % SecondsPerHour / SecondsPerMinute
        );
        TimeText.Text = clock;
        HudTimeText.Text = clock;
        // A window made wider or narrower while an app is open turns the phone as opening the app would have.
        if (WantsSideways != HeldSideways)
        {
            Hold();
            if (HeldSideways && CurTab is Tab.Rank or Tab.MyInfo)
            {
                UpdateRank();
                UpdateUserInfo();
            }
        }
    }

    private bool WantsSideways =>
        PageFrame.IsWideWindow && CurTab is Tab.Rank or Tab.MyInfo or Tab.CompanyBook or Tab.PhotoFeed;

    /// <summary>Turns the phone on its side or upright as the window and the app ask, and lays the app's parts so.</summary>
    private void Hold()
    {
        Frame.HoldSideways(WantsSideways);
        PhotoFeedRoot.HoldSideways(HeldSideways);
        RankTabRoot.Active = CurTab == Tab.Rank || HeldSideways;
        UserTabRoot.Active = CurTab == Tab.MyInfo || HeldSideways;
        RankTabs.Active = !HeldSideways;
        SidewaysRankTitle.Active = HeldSideways;
        CompanyBookScroll.DIV = HeldSideways ? CompaniesAcrossSideways : CompaniesAcross;
    }

    /// <summary>Shows the roots of the current tab and fills it.</summary>
    public void UpdateTab()
    {
        Hold();
        MainRoot.Active = CurTab == Tab.Main;
        ChatRoot.Active = CurTab == Tab.Chat;
        RankRoot.Active = CurTab is Tab.Rank or Tab.MyInfo;
        CompanyBookRoot.Active = CurTab == Tab.CompanyBook;
        PhotoFeedRoot.Active = CurTab == Tab.PhotoFeed;
        HomeBtn.Active = StatusBar.Active = CurTab != Tab.Main;

        money_disposables.Clear();
        StopChat();

        switch (CurTab)
        {
            case Tab.Main:
                UpdateBank();
                break;
            case Tab.Chat:
                ShowChatTab();
                break;
            case Tab.Rank:
                UpdateRank();
                if (HeldSideways)
                    UpdateUserInfo();
                break;
            case Tab.CompanyBook:
                CurCompanySort = CompanySortType.Basic;
                UpdateCompanyBook();
                break;
            case Tab.MyInfo:
                UpdateUserInfo();
                if (HeldSideways)
                    UpdateRank();
                break;
            case Tab.PhotoFeed:
                PhotoFeedRoot.Init();
                break;
        }
    }

    protected override void OnDisable()
    {
        money_disposables.Clear();
        base.OnDisable();
    }

    private void OnClickGotoMain() => GoTo(Tab.Main);

    private void OnClickGotoChat() => GoTo(Tab.Chat);

    private void OnClickGotoRank()
    {
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.phoneranking))
            GoTo(Tab.Rank);
        else
            PopupToastmessage.Open(LockedRankAndFeed);
    }

    private void OnClickGotoInfo() => GoTo(Tab.MyInfo);

    public void OnClickGotoCompanyBook() => GoTo(Tab.CompanyBook);

    private void OnClickGotoFeedPost()
    {
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.photofeed))
            GoTo(Tab.PhotoFeed);
        else
            PopupToastmessage.Open(LockedRankAndFeed);
    }

    private static void OnClickGotoOfficeBook() => PopupToastmessage.Open("str_toast_popup_lock_update");

    public static void OnClickGotoPlant()
    {
        if (Game.UserData.GetRecordValue(RecordKeys.FirstPlantInPhone) < 1)
        {
            Game.UserData.SetRecordValue(RecordKeys.FirstPlantInPhone, 1);
            Game.GameNotification.UpdateNotification(NotificationCategory.FirstPlantPhone);
        }
        Game.UISystem.OpenUI<Plants.Screens.PagePlantList>();
    }

    /// <summary>Re-reads the photo feed; nothing needs it while the tab is closed.</summary>
    public void UpdatePhotoFeed() => PhotoFeedRoot.Init();

    private void GoTo(Tab tab)
    {
        CurTab = tab;
        SelectChat = -1;
        UpdateTab();
    }

    /// <summary>A back button and the name of the view, over each app.</summary>
    private static LineBox Header(Button back, Label title) => Row(back, title.Left().Grow()).Gap(Space.Medium);

    private static LipButton BackButton() => Theme.SignButton("Icon_Chevron_Left", Tone.Cream, IconSize.Small);
}
