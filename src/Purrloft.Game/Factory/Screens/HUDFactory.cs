/*
 * Lays out the factory's display and connects its buttons to the screens they open. The
 * constructor attaches the slide and the two icon shakes, Layout places the buttons in sliding
 * groups, and OnShowBefore subscribes them to the game's state. Those subscriptions go through
 * OwnWhileEnabled, while the shop's sale countdowns have their own bags, emptied in OnDisable.
 * Visibility follows which contents are open, so a button can appear while the display is up.
 */
using Purrloft.Badges;
using Purrloft.Factory.World;
using Purrloft.Hud.Screens;
using Purrloft.Missions.Screens;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Factory.Screens;

/// <summary>
/// The heads-up display of the factory: the permission counter, the ways to the storage, the orders and the
/// production chains, and the way back to the office. Its side buttons slide away while a pop-up is open.
/// </summary>
[UIPath("UI/Page/HUDFactory", hud: true)]
public sealed partial class HUDFactory : HUDBase, IScreenAction
{
    /// <summary>
    /// Moves the side columns, the package strip and the bottom bar together; Layout wraps each of
    /// them in it.
    /// </summary>
    private readonly HudSlide slide;
    private readonly TweenScriptComponent PhoneTween;
    private readonly Chip PermissionChip = Theme.Chip(tone: Tone.Cream, icon: "Dynamic_Icon_Goods_permission");

    /// <summary>
    /// Property initialisers have run by now, so the buttons exist and their icons can take the
    /// shakes. PiggyTween is a readonly field of the shop buttons' half of the class, so it too
    /// must be set here.
    /// </summary>
    public HUDFactory()
    {
        slide = Attach(new HudSlide());
        PhoneTween = PhoneBtn.Icon.Attach(TweenScriptComponent.Rattle());
        PiggyTween = PiggyBtn.Icon.Attach(TweenScriptComponent.Rattle());
    }

    public HUDType[] HudType { get; } = [HUDType.All, HUDType.OnlyBottom];

    /// <summary>
    /// Reports the position last asked of the slide, which may differ from what is seen while it is
    /// still moving.
    /// </summary>
    public bool IsScreenAction => slide.IsWanted;

    public Label PermissionCount => PermissionChip.Label;

    public IconButton StorageBtn { get; } = Theme.IconButton("Icon_Box", "str_factory_hud_storage").Large();

    public IconButton OrderBtn { get; } = Theme.IconButton("DynamicShop_Icon_Truck", "str_factory_hud_order").Large();

    /// <summary>The order button's dot for a daily reward that waits, picturing the best of them.</summary>
    public GameNotificationIconRegister OrderRewardReddot { get; } = NewOrderRewardReddot();

    /// <summary>
    /// A helper because Init is a separate statement, which a property initialiser has no room for.
    /// </summary>
    private static GameNotificationIconRegister NewOrderRewardReddot()
    {
        var dot = new GameNotificationIconRegister();
        dot.Init(FactoryRewardKey);
        return dot;
    }

    public IconButton ProcessBtn { get; } = Theme.IconButton("Icon_Chart", "str_factory_hud_process").Large();

    /// <summary>
    /// Leads back to the office despite its name: it carries the office caption, and its click
    /// closes the factory through CloseOutGame.
    /// </summary>
    public IconButton WorldmapBtn { get; } = Theme.IconButton("Icon_Desk", "str_world_office").Large();

    public IconButton PhoneBtn { get; } = Theme.IconButton("Icon_Phone", "str_hud_phone").Large();

    public IconButton OptionBtn { get; } = Theme.IconButton("Icon_Gear");

    public IconButton RouletteBtn { get; } = Theme.IconButton(Events.Art.RouletteArt.HudIcon, "str_hud_roulette");

    public IconButton DailyQuestBtn { get; } = Theme.IconButton("Icon_Quest", "str_hud_quest").Large();

    public void ScreenAction(bool value) => slide.Move(value);

    /// <summary>
    /// This display keeps no on-top state, so the answer is fixed and the setter below does
    /// nothing.
    /// </summary>
    public bool IsScreenTopOn() => false;

    public void ScreenTopOn(bool value) { }

    /// <summary>
    /// The top bar stands outside the slide, so the permission counter stays in view when the rest
    /// moves away. The spacer takes the free width and holds the two columns at opposite edges.
    /// </summary>
    protected override Widget Layout() =>
        Theme.Hud(
            Column(
                TopBar(PermissionChip),
                Row(
                        slide.Leftwards(LeftColumn()),
                        slide.Leftwards(PackageComp.Top()),
                        Spacer(),
                        slide.Rightwards(RightColumn())
                    )
                    .Gap(IconButton.ColumnGap)
                    .EqualHeights()
                    .Grow(),
                slide.Downwards(BottomBar())
            )
        );

    // No plate goes behind the top-right buttons when the roulette or piggy bank opens: each tile has a face.
    protected override void OnShowBefore()
    {
        // The base runs first, then each setter subscribes anew, because the display's
        // subscriptions last only while it is enabled.
        base.OnShowBefore();
        SetPhone();
        SetDailyQuest();
        SetPermission();
        SetShopButtons();
        ShowOnceOpen(Config.ContentsOpenType.roulette_open, RouletteBtn);
        UpdatePackage();
        // A pop-up may already be open when the display comes up; the buttons are then moved away
        // at once, as no later opening would do it.
        if (Game.UISystem.GetOpenPopupCount() > 0)
            ScreenAction(false);
    }

    /// <summary>
    /// The no-ads, gem pass and multi revenue buttons keep their place in the column here, and
    /// their setters switch each on or off. The closing spacer takes the height left over, so the
    /// buttons gather at the top.
    /// </summary>
    private LineBox LeftColumn() =>
        Column(
                OptionBtn.OnClick(OnClickOption).Badged(HavePost, CheckLogin, ReservationReward),
                NoAdsButton(),
                GemPassButton(),
                MultiRevenueButton(),
                Spacer()
            )
            .Gap(Space.Large)
            .Padded(new Insets(0, Space.Medium, 0, Space.Huge));

    /// <summary>
    /// The order button carries two separate marks: a badge for orders, driven by
    /// EnableFactoryOrder, and the reward dot, driven by FactoryRewardKey.
    /// </summary>
    private LineBox RightColumn() =>
        Column(
                PiggyButton(),
                RouletteBtn.OnClick(HUDTotal.OnClickRoulette).Badged(FreeRoulette, RouletteCooltime),
                StorageBtn.OnClick(OnClickStorage).Badged(FactoryStorageFull),
                OrderBtn.OnClick(OnClickOrder).Badged(EnableFactoryOrder).With(OrderRewardReddot),
                ProcessBtn.OnClick(OnClickProcess),
                Spacer()
            )
            .Gap(Space.Large)
            .Padded(new Insets(0, 0, Space.Tiny, 0));

    /// <summary>
    /// The phone's badge takes its categories from the phone pop-up's own list, so a category added
    /// there reaches this button too.
    /// </summary>
    private LineBox BottomBar() =>
        Row(
                ShopBtn.OnClick(OnClickShop).Badged(FreeTonicItem, FreeGemItem),
                DailyQuestBtn.OnClick(OnClickDailyQuest).Badged(NotificationCategory.DailyQuestReward),
                PhoneBtn.OnClick(OnClickPhone).Badged(Phone.Screens.PopupPhone.AppDots.AsSpan()),
                WorldmapBtn.OnClick(OnClickWorldmap)
            )
            .Gap(Space.Large)
            .Padded(new Insets(0, 0, 0, Space.Tiny));

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearShopButtons();
    }

    /// <summary>
    /// Subscribing also delivers the current amount, so the counter is filled on show and then
    /// follows each change.
    /// </summary>
    private void SetPermission() =>
        OwnWhileEnabled(
            Game.UserData.HUDPermission.Subscribe(count =>
                PermissionCount.Text = ProjectUtility.GetThousandCommaText(count)
            )
        );

    /// <summary>
    /// The button's visibility and its ringing are independent: one follows the phone content, the
    /// other the new-chat notification.
    /// </summary>
    private void SetPhone()
    {
        ShowOnceOpen(Config.ContentsOpenType.phone, PhoneBtn);
        OwnWhileEnabled(Game.GameNotification.Entry(NewChat).on.Subscribe(RingPhone));
    }

    private void RingPhone(bool ringing)
    {
        if (ringing)
            PhoneTween.Play();
        else
            PhoneTween.Pause();
    }

    private void SetDailyQuest() => ShowOnceOpen(Config.ContentsOpenType.dailyquest, DailyQuestBtn);

    /// <summary>
    /// Unlike SetShopButtons this does not skip the first value: the current state must set the
    /// button on show, and later changes update it in place.
    /// </summary>
    private void ShowOnceOpen(Config.ContentsOpenType content, IconButton button) =>
        OwnWhileEnabled(Game.ContentsOpenSystem.Observe(content).Subscribe(open => button.Active = open));

    private static void OnClickWorldmap() => Game.InGameSystem.CloseOutGame();

    /// <summary>
    /// The pop-up is opened by the callback given to the scene's focus call, not directly. Without
    /// a current factory scene the tap does nothing.
    /// </summary>
    private static void OnClickStorage() =>
        InGameFactory.Current?.FocusStorage(() => Game.UISystem.OpenUI<PopupFactoryStorage>());

    /// <summary>
    /// Goes through the scene as the storage does, with the order pop-up in the callback.
    /// </summary>
    private static void OnClickOrder() =>
        InGameFactory.Current?.FocusOrder(() => Game.UISystem.OpenUI<PopupFactoryOrder>());

    /// <summary>
    /// Opens directly, without a focus in the scene, so it does not depend on
    /// InGameFactory.Current.
    /// </summary>
    private static void OnClickProcess() => Game.UISystem.OpenUI<PageFactoryProcess>();

    private static void OnClickPhone() => Game.UISystem.OpenUI<Phone.Screens.PopupPhone>();

    private static void OnClickDailyQuest() => Game.UISystem.OpenUI<PageDailyQuestList>();

    private static void OnClickOption() => Game.UISystem.OpenUI<Options.Screens.PopupOption>();
}
