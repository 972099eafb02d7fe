using Purrloft.Adverts.Screens;
using Purrloft.Companies.Screens;
using Purrloft.Missions.Screens;
using Purrloft.Office.Screens;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>Waits until a screen has finished showing, or hiding.</summary>
public sealed class TutorialEntityWaitUIBase : TutorialEntity
{
    /// <summary>Game seconds that a screen may take to be opened by the player.</summary>
    private const float PlayerPatience = 600;

    private bool wasAway;

    /// <summary>The screens a step can wait for.</summary>
    public enum UIBaseType
    {
        PopupOfficeUpgrade,
        PopupCompanyList,
        PopupCompanyInfo,
        PopupMission,
        PageCompanyLevelUp,
        PopupAdsupply,
        PopupCompanyRecontract,
        PopupOfficeOpen,
        PopupFactoryWorkPlace,
        PopupFactoryOrder,
        PageReward,
        PageLoading,
        PageShop,
        PageGacha,
        PageManagerHireList,
        PageManager,
        PopupManagerInfo,
        PageManagerInfo,
        PopupManagerOfficeHire,
        PopupItemProduction,
        PopupDockList,
        PageSeasonalSlotmachine,
        PageMilestone,
        PopupSkills,
        PagePlantManage,
    }

    public UIBaseType uiBaseType { get; set; }

    /// <summary>Waits for the showing; otherwise for the hiding.</summary>
    public bool showWait { get; set; } = true;

    /// <summary>A screen that is already open counts as shown.</summary>
    public bool openskip { get; set; }

    /// <summary>
    /// While it waits for a screen to close, a tap beside it closes it, as a tap beside a pop-up does, and a tap on one of
    /// its buttons presses that button: the lesson covers the screen, and a player who opened it just as the lesson began
    /// could neither close it nor answer it otherwise.
    /// </summary>
    public override Area? ClickAble => !showWait && Closer() is not null ? Map.ScreenRect : null;

    public override void OnTap(Vector2 point)
    {
        if (ClickAble is not { } area || !area.Contains(point))
            return;
        // The screen's topmost button under the tap, so that its "Find a new one" ends the lease rather than close it.
        var pressed = Awaited()
            ?.FindAll<Button>()
            .LastOrDefault(button => button.TakesInput && button.ScreenRect.Contains(point));
        (pressed ?? Closer())?.Click();
    }

    private Button? Closer() =>
        Awaited() is { Active: true, IsHiding: false, CloseBtn: { TakesInput: true } close } ? close : null;

    // Watched rather than hooked, so that no other wait can take its place and leave this one waiting for ever.
    public override void StartEntity()
    {
        var screen = Awaited();
        // A screen still hiding is open until its hide is over.
        if (!showWait && (screen is not { Active: true } || openskip))
            Done();
        else if (showWait && screen is { Active: true, IsHiding: false } && openskip)
            Done();
        else
        {
            // A show under way counts: it ends the wait when it is over.
            wasAway = screen is not { IsShown: true };
            Await(HasHappened, Done, PlayerPatience);
        }
    }

    private bool HasHappened()
    {
        var screen = Awaited();
        if (!showWait)
            return screen is not { Active: true };
        if (screen is not { Active: true } || screen.IsHiding)
            wasAway = true;
        return wasAway && screen is { Active: true, IsShown: true };
    }

    /// <summary>
    /// The screen waited for. A tenant's level-up page that closes on a company at its top level opens the pop-up that
    /// offers a new tenant in its place, whose button opens the list of companies and then a company's contract: a wait
    /// for the page to close waits for those too, the topmost first, so that the office is let again before it goes on.
    /// </summary>
    private UIBase? Awaited() =>
        !showWait && uiBaseType == UIBaseType.PageCompanyLevelUp && Screen() is not { Active: true }
            ? Sequels().FirstOrDefault(sequel => sequel is { Active: true }) ?? Screen()
            : Screen();

    private static IEnumerable<UIBase?> Sequels()
    {
        yield return Game.UISystem.GetUI<PopupCompanyInfo>();
        yield return Game.UISystem.GetUI<PopupCompanyList>();
        yield return Game.UISystem.GetUI<PopupCompanyNewFind>();
    }

    private UIBase? Screen() => ScreenOf(uiBaseType);

    /// <summary>The loaded screen of a kind, open or not; none before it has first been opened.</summary>
    internal static UIBase? ScreenOf(UIBaseType type) =>
        type switch
        {
            UIBaseType.PopupOfficeUpgrade => Game.UISystem.GetUI<PopupOfficeUpgrade>(),
            UIBaseType.PopupCompanyList => Game.UISystem.GetUI<PopupCompanyList>(),
            UIBaseType.PopupCompanyInfo => Game.UISystem.GetUI<PopupCompanyInfo>(),
            UIBaseType.PopupMission => Game.UISystem.GetUI<PopupMission>(),
            UIBaseType.PageCompanyLevelUp => Game.UISystem.GetUI<PageCompanyLevelUp>(),
            UIBaseType.PopupAdsupply => Game.UISystem.GetUI<PopupAdsSupply>(),
            UIBaseType.PopupCompanyRecontract => Game.UISystem.GetUI<PopupCompanyRecontract>(),
            UIBaseType.PopupOfficeOpen => Game.UISystem.GetUI<PopupOfficeOpen>(),
            UIBaseType.PageReward => Game.UISystem.GetUI<PageReward>(),
            UIBaseType.PageLoading => Game.Loading,
            UIBaseType.PageShop => Game.UISystem.GetUI<Shop.Screens.PageShop>(),
            UIBaseType.PopupFactoryWorkPlace => Game.UISystem.GetUI<Factory.Screens.PopupFactoryWorkPlace>(),
            UIBaseType.PopupFactoryOrder => Game.UISystem.GetUI<Factory.Screens.PopupFactoryOrder>(),
            UIBaseType.PageGacha => Game.UISystem.GetUI<Managers.Screens.PageGacha>(),
            UIBaseType.PageManagerHireList => Game.UISystem.GetUI<Managers.Screens.PageManagerHireList>(),
            UIBaseType.PageManager => Game.UISystem.GetUI<Managers.Screens.PageManager>(),
            UIBaseType.PopupManagerInfo => Game.UISystem.GetUI<Managers.Screens.PopupManagerInfo>(),
            UIBaseType.PageManagerInfo => Game.UISystem.GetUI<Managers.Screens.PageManagerInfo>(),
            UIBaseType.PopupManagerOfficeHire => Game.UISystem.GetUI<Managers.Screens.PopupManagerOfficeHire>(),
            UIBaseType.PagePlantManage => Game.UISystem.GetUI<Plants.Screens.PagePlantManage>(),
            UIBaseType.PopupItemProduction => Game.UISystem.GetUI<Seasons.Screens.PopupWorkshopMenu>(),
            UIBaseType.PopupDockList => Game.UISystem.GetUI<Seasons.Screens.PopupDistributorMenu>(),
            UIBaseType.PageMilestone => Game.UISystem.GetUI<Seasons.Screens.PageMilestone>(),
            UIBaseType.PopupSkills => Game.UISystem.GetUI<Seasons.Screens.PopupSkills>(),
            UIBaseType.PageSeasonalSlotmachine => Game.UISystem.GetUI<Seasons.Screens.PageArcadeSlotMachine>(),
            _ => null,
        };
}
