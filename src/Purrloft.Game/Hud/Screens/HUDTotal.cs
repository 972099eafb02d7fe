using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Hud.Screens;

/// <summary>The heads-up display of the office. Its buttons slide off the screen while a pop-up is open.</summary>
[UIPath("UI/Page/HUDTotal", hud: true)]
public sealed partial class HUDTotal : HUDBase, IScreenAction
{
    private readonly HudSlide slide;

    public HUDTotal()
    {
        slide = Attach(new HudSlide());
        LvTween = CurrencyHud.LevelBtn.Attach(TweenScriptComponent.Breathe());
        PhoneTween = PhoneBtn.Icon.Attach(TweenScriptComponent.Rattle());
        SetAnchors();
    }

    public HUDType[] HudType { get; } = [HUDType.All, HUDType.OnlyBottom];

    /// <summary>The second column of buttons on the left, which the player may fold away.</summary>
    public FoldingTray ButtonTray { get; } = new();

    /// <summary>Whether the buttons are in place; it follows <see cref="IsScreenAction"/> once they have moved.</summary>
    public bool IsAppear => slide.IsAppear;

    public bool IsScreenAction => slide.IsWanted;

    /// <summary>For effects that fly to a button.</summary>
    public Wait WaitHUDAppear => Wait.Until(() => IsAppear);

    public void ScreenAction(bool value) => slide.Move(value);

    public bool IsScreenTopOn() => false;

    public void ScreenTopOn(bool value) { }

    protected override Widget Layout() =>
        Theme.Hud(
            Column(
                TopBar(Rent),
                Row(
                        slide.Leftwards(LeftColumn()),
                        slide.Leftwards(
                            // The managers stand here, so that a full left column still leaves the window its top and
                            // bottom bars; a column that fills goes on in another beside it, and the player may fold
                            // them away to see the office behind.
                            ButtonTray.Holding(
                                new ButtonColumns(
                                    leftwards: false,
                                    PackageComp,
                                    OneTimeButton(),
                                    SpecialDayButton(),
                                    SeasonalEnterButton,
                                    ManagerBtn
                                        .OnClick(OnClickManager)
                                        .Badged(EnableManagerLevelUp, NewManager, OpenSuperStaff, SuperStaffUpgrade),
                                    CardBoxBtn.With(CardBoxReddot),
                                    FactoryShortcuts()
                                )
                                {
                                    Gap = Space.Large,
                                }
                                // The suitcases of the managers stand beside their button in whichever column.
                                .KeepTogether(ManagerBtn, CardBoxBtn)
                            )
                        ),
                        Spacer(),
                        slide.Rightwards(RightColumn())
                    )
                    .Gap(IconButton.ColumnGap)
                    .EqualHeights()
                    .Grow(),
                slide.Downwards(BottomBar())
            ),
            specialDaySurprise
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Game.GameNotification.UpdateNotification(OfferWall);
        SetRentalFee();
        SetLevel();
        SetFloor();
        SetOffers();
        SetTarot();
        SetWorldmap();
        SetPhone();
        SetMission();
        SetDailyQuest();
        SetManager();
        SetInvest();
        SetInvite();
        SetOfferwall();
        SetShopButtons();
        SetOneTime();
        SetFactory();
        UpdatePackage();
        SetRoulette();
        SetSpecialDay();

        // A present still drifting from before waits for the special day to send it again.
        specialDaySurprise.Active = false;
        if (Game.UISystem.GetOpenPopupCount() > 0)
            ScreenAction(false);
    }

    // The offers' sale tags keep clear of the captions above them, as every side column of buttons keeps its tags.
    private LineBox LeftColumn() =>
        Column(
                new ButtonColumns(
                    leftwards: false,
                    OptionBtn.OnClick(OnClickOption).Badged(HavePost, CheckLogin, ReservationReward),
                    RecommendBtn.OnClick(OnClickInvite).Badged(Invite),
                    OfferwallBtn.OnClick(OnClickOfferwall).Badged(OfferWall, HUDOfferwall),
                    NoAdsButton(),
                    GemPassButton(),
                    MultiRevenueButton()
                )
                {
                    Gap = Space.Large,
                },
                Spacer(),
                FloorSelector()
            )
            .Gap(Space.Large)
            .Padded(new Insets(0, Space.Medium, 0, Space.Huge));

    private Widget RightColumn() =>
        new ButtonColumns(
            leftwards: true,
            PiggyButton(),
            ShopSaleButton(),
            RouletteBtn.OnClick(OnClickRoulette).Badged(FreeRoulette, RouletteCooltime),
            InvestBtn.OnClick(OnClickInvest).Badged(Invest),
            Offer(AdsupplyRoot, OnClickAdSupply),
            Offer(ExpsupplyRoot, OnClickExpAdsupply),
            Offer(NightskipRoot, OnClickNightSkip),
            Offer(OfflineRoot, OnClickOffline),
            Offer(TarotRoot, OnClickTarot)
        )
        {
            Gap = Space.Large,
        }.Padded(new Insets(0, 0, Space.Tiny, 0));

    private LineBox BottomBar() =>
        Row(
                ShopBtn.OnClick(OnClickShop).Badged(FreeTonicItem, FreeGemItem),
                MissionBtn.OnClick(OnClickMission).Badged(MissionReward, EnableMoneySafeOpen),
                DailyQuestBtn.OnClick(OnClickDailyQuest).Badged(NotificationCategory.DailyQuestReward),
                PhoneBtn.OnClick(OnClickPhone).Badged(Phone.Screens.PopupPhone.AppDots.AsSpan()),
                WorldmapBtn.OnClick(OnClickWorldmap).With(WorldmapReddot())
            )
            .Gap(Space.Large)
            .Padded(new Insets(0, 0, 0, Space.Tiny));
}
