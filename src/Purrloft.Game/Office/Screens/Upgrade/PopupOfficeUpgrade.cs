/*
 * Shows one room's sheet and keeps it current while it is open. Open leads to Set, which picks the
 * room, arranges the parts for its kind and fills the item list, whose first selection triggers
 * Redraw. Redraw draws the parts and then subscribes to the values they show; a change only sets
 * isStale, and LateUpdate redraws once however many values changed. The other members work on the
 * same OfficeIdx, so Set must run before anything that reads Room or RoomType.
 */
using Purrloft.Companies;
using Purrloft.Tutorial;
using OfficeType = Purrloft.Core.Config.OfficeType;

namespace Purrloft.Office.Screens;

/// <summary>The sheet on which the player works on one room, which stays in view above it.</summary>
[UIPath("UI/Popup/PopupOfficeUpgrade")]
public sealed partial class PopupOfficeUpgrade : UIBase, ILocalizeRefresh
{
    /// <summary>Both tabs are this tall, so that the sheet holds still between them.</summary>
    private const float PageHeight = 668;

    private readonly Label OfficeName = Theme.Title();
    private readonly TabBar TabRoot = Theme.Tabs("str_office_tab_upgrade", "str_office_tab_mood");
    private readonly Picture RequireLeakObj = Theme.Mark("Common_Icon_Alarm_Warning");
    private readonly RoomRentCard CeoRentRoot = new();
    private readonly CompositeDisposable disposables = [];
    private readonly PopupFrame frame;
    /// <summary>
    /// Asks LateUpdate for a redraw. Redraw and OnDisable clear it.
    /// </summary>
    private bool isStale;

    public PopupOfficeUpgrade() => frame = Theme.Sheet(OfficeName);

    public enum Tab
    {
        Upgrade,
        Mood,
    }

    public int OfficeIdx { get; private set; } = -1;

    public TenantCard CompanyInfoRoot { get; } = new();
    public PowerGauge PowerInfoRoot { get; } = new();
    public ItemDetailCard Detail { get; } = new();
    public RoomExpBar LevelRoot { get; } = new();
    public MoodPage MoodRoot { get; } = new();
    public Button InfoBtn { get; } = Theme.InfoButton();
    public LipButton moveLeftBtn { get; } = Theme.SignButton("Icon_Chevron_Left", Tone.Cream);
    public LipButton moveRightBtn { get; } = Theme.SignButton("Icon_Chevron_Right", Tone.Cream);
    public Button UpgradeTab => TabRoot[(int)Tab.Upgrade];
    public Button MoodTab => TabRoot[(int)Tab.Mood];
    public PriceButton PurchaseBtn => Detail.PurchaseBtn;
    public LipButton CompanyListBtn => CompanyInfoRoot.CompanyListBtn;

    /// <summary>Whether the mood tab warns that the tenant misses furniture.</summary>
    public bool WarnsOfMissingItems => RequireLeakObj.Active;

    protected override float? Shade => 0.12f;

    private static StageData Stage => Game.UserData.CurMode.StageData;
    private OfficeData Room => Stage.Offices[OfficeIdx];
    private OfficeType RoomType => Stage.Room(OfficeIdx).Kind;

    public static void Open(int officeIdx) => Game.UISystem.OpenUI<PopupOfficeUpgrade>(popup => popup.Set(officeIdx));

    public void Set(int officeIdx)
    {
        // The pointer lets go of the old room's item before OfficeIdx changes.
        pointer.Release();
        OfficeIdx = officeIdx;
        var row = Stage.Room(officeIdx);
        OfficeName.Key = row.office_name;
        // The kind decides which parts are active, and this comes before SetUpdateTab, whose first
        // selection draws them.
        ArrangeFor(row.Kind);
        SetManager();
        InGameOffice.Current?.Stage?.GotoFloor(row.floor);
        SetUpdateTab();
        // The needle swings only for a change seen while the room is open.
        PowerInfoRoot.Settle();
        LevelRoot.Show(row, Room, animate: false);
        // Buying a desk makes this check too; here it catches an office that already had enough
        // desks when it was opened.
        OfferFirstTenant();
    }

    public override void Hide()
    {
        pointer.Release();
        InGameOffice.Current?.IngameCamera.FocusOut();
        // The sheet hides first, because both flights wait for the HUD to appear again.
        base.Hide();
        FlySavedPiggyCoins();
        FlyOneTimeCurrency();
    }

    public void RefreshText() => isStale = IsLive;

    protected override Widget Layout()
    {
        var upgradeRoot = Column(Detail, LevelRoot, Scroll.Grow());
        TabRoot.OnChange(tab => OnClickChangeTab((Tab)tab));
        // A tap on a needed piece of furniture switches to the upgrade tab first, so that the
        // guided card is on the visible page when the list scrolls to it.
        MoodRoot.ItemWanted = (type, level) =>
        {
            TabRoot.Selected = (int)Tab.Upgrade;
            SetGuide(type, level);
        };
        MoodTab.With(RequireLeakObj).Anchored(TutorialIdent.TutoCGrade_MoodTab);
        MoodRoot.Anchored(TutorialIdent.TutoCGrade_MoodInfo);
        CompanyInfoRoot.RentalFeeInfoBtn.Anchored(TutorialIdent.TutoCGrade_RentalIcon);
        PurchaseBtn.OnClick(OnClickBuy).Anchored(TutorialIdent.TutoStart_DeskBuyBtn);
        CompanyListBtn.Anchored(TutorialIdent.TutoStart_CompanyListBtn);
        LevelRoot.Anchored(TutorialIdent.TutoStart_OfflceLevel);
        Detail.GotoPowerRoomBtn.OnClick(OnClickGotoPowerRoom);
        frame.With(TitleButtons()).With(ManagerButton());
        frame
            .Body.With(
                OneTimeComponent,
                CompanyInfoRoot,
                PowerInfoRoot,
                CeoRentRoot,
                TabRoot,
                TabRoot.Pages(upgradeRoot, MoodRoot).Height(PageHeight)
            )
            .Gap(Space.Medium);
        return frame;
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Each opening starts on the upgrade tab, whichever was left open last time.
        TabRoot.Selected = (int)Tab.Upgrade;
    }

    protected override void LateUpdate()
    {
        // A sheet on its way out is neither redrawn nor allowed to move the room's pointer.
        if (IsHiding)
            return;
        if (isStale)
            Redraw();
        // The share of the height that the sheet covers from below: a frame of 900 with a bottom
        // margin of 60 on a height of 1920 gives 0.5.
        pointer.KeepAbove((frame.Size.Y + frame.Margin.Bottom) / Size.Y);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this a closed pop-up would go on hearing changes; the next Redraw subscribes
        // afresh.
        disposables.Clear();
        isStale = false;
    }

    private void ArrangeFor(OfficeType type)
    {
        var isOffice = type == OfficeType.Office;
        TabRoot.Active = CompanyInfoRoot.Active = moveLeftBtn.Active = moveRightBtn.Active = isOffice;
        PowerInfoRoot.Active = type == OfficeType.EletricPowerRoom;
        LevelRoot.Active = type != OfficeType.EletricPowerRoom;
        CeoRentRoot.Active = type == OfficeType.CeoRoom;
        InfoBtn.Active = type is OfficeType.Office or OfficeType.MeetingRoom or OfficeType.EletricPowerRoom;
        // The tab bar is hidden for these rooms, so a mood page left open could not be tapped
        // away.
        if (!isOffice)
            TabRoot.Selected = (int)Tab.Upgrade;
    }

    private void Redraw()
    {
        // The item list is drawn for every kind of room, and the switch adds what only that kind
        // has. WatchRoom comes last and renews the subscriptions, since the tenant or the
        // employees may have changed since the last draw.
        isStale = false;
        DrawItems();
        switch (RoomType)
        {
            case OfficeType.Office:
                DrawOffice();
                SetManager();
                break;
            case OfficeType.EletricPowerRoom:
                // The power that a region starts with comes from no generator, but is spent like any other.
                PowerInfoRoot.Show(
                    Stage.Power.Value,
                    ProjectUtility.GetTotalPower() + Define.Value("beginning_power_value")
                );
                break;
            case OfficeType.CeoRoom:
                CeoRentRoot.Show(OfficeIdx);
                break;
        }
        WatchRoom();
    }

    private void DrawOffice()
    {
        CompanyInfoRoot.Show(OfficeIdx);
        MoodRoot.Show(OfficeIdx);
        RequireLeakObj.Active = TenantCard.LacksItems(OfficeIdx);
        // An index of 0 means no neighbour. With offices 1, 2 and 4 open, office 2 leads to 1 and
        // 4, while office 4 has nothing after it and its right arrow is disabled.
        moveLeftBtn.Interactable = beforeOfficeIdx > 0;
        moveRightBtn.Interactable = afterOfficeIdx > 0;
    }

    /// <summary>A change is drawn at the end of its frame, when the rule that made it has finished.</summary>
    private void WatchRoom()
    {
        // The old subscriptions go first, or each redraw would add another set.
        disposables.Clear();
        Watch(Stage.Money);
        Watch(Stage.Power);
        Watch(Game.UserData.Cash);
        Watch(Game.UserData.Level);
        Watch(Game.DaySystem.CurTimeStatus);
        Watch(Room.CompanyIdx);
        Watch(Room.Manager);
        Watch(Room.inMaintenance);
        Watch(Room.inRepair);
        foreach (var employee in Room.Employees)
            Watch(employee.MoodStatus);
        // An empty office stops here. When a company moves in, the watch on CompanyIdx causes a
        // redraw, and this method then adds the tenant's own values.
        if (Stage.TenantOf(Room) is not { } tenant)
            return;
        Watch(tenant.LevelProperty);
        Watch(tenant.ExpProperty);
        Watch(tenant.IncreaseExp);
    }

    /// <summary>
    /// A reactive property sends its present value on subscribing. Skip(1) drops that one;
    /// otherwise each redraw would mark the sheet stale again and it would redraw every frame.
    /// </summary>
    private void Watch<T>(Observable<T> value) => disposables.Add(value.Skip(1).Subscribe(_ => isStale = true));

    private void OnClickChangeTab(Tab tab)
    {
        // The same test lights the tab's warning mark, so the toast explains the mark by giving
        // the rent decrement for missing furniture.
        if (tab == Tab.Mood && TenantCard.LacksItems(OfficeIdx))
            Game.UISystem.OpenUI<PopupToastmessage>(toast =>
                toast.Show(
                    Localize.Text("str_popup_profit_desc_4"),
                    Localize.Format("str_popup_profit_desc_5", Game.RentalFeeSystem.require_item_decrement)
                )
            );
    }
}
