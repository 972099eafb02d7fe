using static Purrloft.Core.Config;

namespace Purrloft.Managers.Screens;

/// <summary>The open offices of the stage, each with its desk and its manager: where managers are put to work.</summary>
[UIPath("UI/Page/PageManagerHireList")]
public sealed class PageManagerHireList : UIBase
{
    private readonly GridBox listRoot = Theme.Columns();
    private readonly ScrollView ItemScroll;
    private ItemManagerHireList? focusCardT;

    public PageManagerHireList() => ItemScroll = Theme.Scroll(listRoot).Grow();

    /// <summary>The one-time event's badge, whose currency the desk upgrades here earn.</summary>
    public Events.OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(Events.OnetimeCurrencyComponent.OneTimeEventCurrencyType.office, withTime: false);

    /// <summary>Event currency paid by the upgrades since the page opened; it flies to the HUD as the page goes.</summary>
    private int savedOneTimeCount;
    private int savedPiggyCount;

    public List<ItemManagerHireList> ItemList { get; } = [];
    public IEnumerable<ItemManagerHireList> ShownRows => ItemList.Where(row => row.Active);
    public int TargetOfficeIdx { get; set; } = -1;
    public int TargetManagerIdx { get; set; } = -1;

    protected override Widget Layout() =>
        Theme.Page(
            "str_manager_hire_list_title",
            Row(Theme.Note("str_manager_hire_list_desc").Left().Grow(), OneTimeComponent),
            ItemScroll
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        UpdateList();
        Game.WaitEndFrameCallback(Focus);
    }

    /// <summary>
    /// The gathered gems and event currency fly once the HUD is in sight: after the manager page, when that page stands
    /// in front of this one, else at once.
    /// </summary>
    protected override void OnHideBefore()
    {
        base.OnHideBefore();
        if (Game.UISystem.GetUI<PageManager>() is { Active: true } managers)
        {
            managers.OnUIHideAfter -= ShowPiggyOnetime;
            managers.OnUIHideAfter += ShowPiggyOnetime;
        }
        else
            ShowPiggyOnetime();
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        (TargetOfficeIdx, TargetManagerIdx) = (-1, -1);
    }

    public void UpdateList()
    {
        foreach (var row in ItemList)
            row.Active = false;
        focusCardT = null;
        var region = Game.UserData.CurMode.ActiveRegion;
        var offices = Game
            .UserData.CurMode.StageData.Offices.Where(pair =>
                ProjectUtility.GetRoomType(region, pair.Key) == OfficeType.Office && pair.Value.IsOpen.Value
            )
            .Select(pair => pair.Key)
            .ToList();
        while (ItemList.Count < offices.Count)
            ItemList.Add(listRoot.AddChild(new ItemManagerHireList { Active = false }));
        foreach (var (place, office) in offices.Index())
        {
            var row = ItemList[place];
            row.Active = true;
            row.UpdateAll(office, -1);
            row.UpgradeCb = UpgradeCallBack;
            if (office == TargetOfficeIdx)
                focusCardT = row;
            row.UpdateSelected(office == TargetOfficeIdx);
        }
    }

    public void ShowUpgradeArrow(int officeIdx) =>
        ItemList.Find(row => row.Active && row.CurOfficeIdx == officeIdx)?.ShowUpgradeArrow();

    private void UpgradeCallBack(int level)
    {
        if (Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.piggybank))
            savedPiggyCount += Game.UserData.AddPiggyCash(Config.E_PiggyGetType.Normal);
        if (!Game.OneTimeEventSystem.ShowOneTimeUI.Value || Game.OneTimeEventSystem.CheckMaxLevel())
            return;
        var count = OneTimeComponent.GetOneTimeOfficeCount(level);
        Game.OneTimeEventSystem.AddOneTimeEventCurrency(count);
        savedOneTimeCount += count;
    }

    /// <summary>
    /// The piggy-bank gems and the event currency that the desk upgrades earned fly from the middle of the screen to
    /// the HUD's buttons, side by side when both fly. Both were paid with the upgrades; a HUD not loaded keeps them.
    /// </summary>
    public void ShowPiggyOnetime()
    {
        if (
            (savedPiggyCount == 0 && savedOneTimeCount == 0)
            || Game.UISystem.GetUI<Hud.Screens.HUDTotal>() is not { } hud
        )
            return;
        Game.WaitCustomYieldInstruction(
            hud.WaitHUDAppear,
            () =>
            {
                var (piggy, oneTime) = (savedPiggyCount, savedOneTimeCount);
                (savedPiggyCount, savedOneTimeCount) = (0, 0);
                var start = ProjectUtility.GetScreenCenterPos();
                var apart = piggy > 0 && oneTime > 0 ? new Vector2(BothApart * Canvas.PixelsPerUnit, 0) : Vector2.Zero;
                if (piggy > 0)
                    ProjectUtility.PiggyGetEffect(start - apart, hud.GetPiggyPos(), piggy);
                if (oneTime > 0)
                    OneTimeComponent.ShowOneTimeGetEffectTargetOffice(oneTime, start + apart, hud.GetOneTimePos());
            }
        );
    }

    /// <summary>Canvas units between the middle of the screen and each of two flights that start together.</summary>
    private const float BothApart = 40;

    private void Focus()
    {
        if (focusCardT is { } row)
            ItemScroll.FocusOnItem(row);
        else
            ItemScroll.Offset = 0;
    }
}
