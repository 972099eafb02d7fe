/*
 * Builds the phone's home screen and keeps its money bank card up to date. The bank's level is
 * stored per region, and CurBank and NextBank turn it into table rows each time they are read.
 * UpdateBank fills the card and subscribes to the player's money and level, so it has to run again
 * whenever the region or the bank level changes. OnClickBankLevelUp does so itself after raising
 * the level.
 */
using Purrloft.Badges;

namespace Purrloft.Phone.Screens;

// The home screen: the CEO's selfie under the clock, the money bank of the active region and the apps.
public sealed partial class PopupPhone
{
    /// <summary>
    /// Holds the subscriptions of the last UpdateBank, which drops them before making new ones, so
    /// repeated calls do not stack up handlers.
    /// </summary>
    private readonly CompositeDisposable money_disposables = [];
    private readonly Label MoneyCount = Theme.Value();
    private readonly Label LimitMoneyCount = Theme.Small().Colored(Theme.Muted);
    private readonly Label NextLimitMoney = Theme.Note();
    private readonly Label BankUpNeedLevel = Theme.Small().Colored(Theme.Accent);

    public LipButton BankUpBtn { get; } =
        Theme
            .Button("str_phone_bank_levelup", Tone.Green, "Icon_Upgrade")
            .Badged(NotificationCategory.EnableBankLevelup);
    public Chip BankMaxObj { get; } = Theme.Chip("str_phone_bank_max", Tone.Gold, "Icon_Trophy");
    public GameButton BankInfoBtn { get; } = Theme.InfoButton();
    public Chip MoneyLimitMaxObj { get; } = Theme.Chip("str_phone_bank_full", Tone.Coral, "Icon_Exclamation");

    private readonly Picture MoneyIcon = Theme.Icon(side: IconSize.Small);

    public string MoneyText => MoneyCount.Text;

    public string LimitText => LimitMoneyCount.Text;

    private Widget MainScreen() =>
        Column(
                Stack(SelfieImg, Column(TimeText).Pin(Anchor.Top, new Vector2(0, -Space.Huge))),
                Theme.Card(
                    Row(
                        Theme.Icon("Icon_Bank", IconSize.Large),
                        Column(
                                Theme.Small("str_phone_bank_title").Colored(Theme.Muted),
                                Row(MoneyIcon, MoneyCount, LimitMoneyCount).Gap(Space.Tiny),
                                MoneyLimitMaxObj
                            )
                            .Left()
                            .Grow(),
                        BankInfoBtn.OnClick(OnClickBankInfo).Top()
                    ),
                    Theme.Divider(),
                    Row(
                        Column(NextLimitMoney, BankUpNeedLevel).Left().Grow(),
                        BankUpBtn.Compact().OnClick(OnClickBankLevelUp),
                        BankMaxObj
                    )
                ),
                // The home screen: the apps on the phone's wallpaper, which takes the rest of the phone.
                HomeScreen().Grow()
            )
            .Gap(Space.Medium);

    private Card HomeScreen()
    {
        var wallpaper = new Picture(Art.PhotoFeedArt.Wallpaper) { Mode = PictureMode.Cover }.Cover();
        var home = Theme.Well(Stack(wallpaper, Apps().Padded(Space.Large).At(Anchor.Center)).Grow());
        (home.Padding, home.Clips) = (new Insets(0), true);
        return home;
    }

    private GridBox Apps()
    {
        var apps = Grid(3, ChatBtn, RankBtn, CompanyBookBtn, FeedPostBtn, ItemBookBtn, PlantBtn).Gap(Space.Huge);
        // Six apps fill two rows of three; centring shows once the number is no multiple of three,
        // as with a seventh app alone in its row.
        apps.CentersLastRow = true;
        return apps;
    }

    private static int Region => Game.UserData.CurMode.ActiveRegion;

    /// <summary>
    /// A region with no stored level counts as level 1.
    /// </summary>
    private static int BankLevel => Game.UserData.PhoneData.MoneyBankLevel.GetValueOrDefault(Region, 1);

    private static MoneyLimitInfoData CurBank => PhoneData.BankRow(Region, BankLevel);

    /// <summary>
    /// Null when the table has no row above the current level, which is how the code knows that the
    /// bank is at its top level.
    /// </summary>
    private static MoneyLimitInfoData? NextBank => Tables.Get<MoneyLimitInfo>().GetData(Region, BankLevel + 1);

    /// <summary>Fills the bank and follows the money and the player's level.</summary>
    public void UpdateBank()
    {
        money_disposables.Clear();
        MoneyIcon.Sprite = Companies.Screens.CompanyLooks.Coin;
        // Read once and captured by the level handler below. That holds because a level-up calls
        // UpdateBank, which replaces the handler along with the row.
        var next = NextBank;
        money_disposables.Add(
            Game.UserData.CurMode.StageData.Money.Subscribe(money =>
            {
                MoneyCount.Text = ProjectUtility.GetThousandCommaText(money);
                // Reaching the limit already counts as full: with a limit of 1,000 the chip is off
                // at 999 and on at 1,000.
                MoneyLimitMaxObj.Active = money >= CurBank.limit_money;
            })
        );
        money_disposables.Add(
            Game.UserData.Level.Subscribe(level =>
                BankUpBtn.Interactable = next is { } row && level >= row.need_playerlv
            )
        );
        LimitMoneyCount.Text = "/" + ProjectUtility.GetThousandCommaText(CurBank.limit_money);

        // The upgrade button with its two texts and the top-level chip share one row of the card,
        // and exactly one of the two sets is active.
        NextLimitMoney.Active = BankUpBtn.Active = BankUpNeedLevel.Active = next is not null;
        BankMaxObj.Active = next is null;
        if (next is null)
            return;
        NextLimitMoney.Format("str_phone_bank_desc_1", ProjectUtility.GetThousandCommaText(next.limit_money));
        BankUpNeedLevel.Format("str_phone_bank_need_lv", next.need_playerlv);
    }

    /// <summary>Raises the active region's limit. It costs nothing: only the player's level gates it.</summary>
    public void OnClickBankLevelUp()
    {
        // Tested here as well as on the button, since the method is public and can be called
        // without it. Meeting the level is enough: if 10 is needed, 9 is turned back and 10 goes
        // through.
        if (NextBank is not { } next || Game.UserData.Level.Value < next.need_playerlv)
            return;
        Game.UserData.PhoneData.MoneyBankLevelUp();
        Game.EffectSystem.Play<UpgradeEffect>(BankUpBtn.WorldPosition);
        SoundPlayer.Instance.PlaySound("effect_cash_register");
        // Has to follow the level-up, because the limit, the next row and the button are all
        // derived from the stored level.
        UpdateBank();
        Game.UserData.Save(false);
    }

    private static void OnClickBankInfo() => Game.UISystem.OpenUI<PopupBankingInfo>();
}
