/*
 * Carries out a single game action picked by Func and ends the step through Done. StartEntity
 * switches once on Func: most cases act and finish in the same call, while others hand Done to a
 * timer, a camera focus or Await, which checks a condition every frame. An Await that outlasts its
 * patience cuts the whole tutorial short instead of finishing the step. A new case therefore has
 * to reach Done on each of its paths, also when the office, factory or page it needs is absent, or
 * the tutorial stands still.
 */
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Player.Screens;
using static Purrloft.Office.Worker;

namespace Purrloft.Tutorial.Steps;

/// <summary>Does one thing in the game for the tutorial, and goes on when that thing is over.</summary>
public sealed class TutorialEntityFunc : TutorialEntity
{
    /// <summary>
    /// A plain delay in game seconds; nothing checks where the bus is when it runs out.
    /// </summary>
    private const float BusSeconds = 5;

    public enum FuncType
    {
        ShowSecretary,
        StartBus,
        WaitCeo,
        EditCompanyName,
        WorkCeo,
        DeleteSecretary,
        UIHideAll,
        BusWait,
        RepairingWait,
        ShowPopupOfficeUpgrade,
        Vibrate,
        ShowAdsupply,
        GiveTonic,
        WaitFactory,
        FocusFirstFactory,
        GiveFactoryFirstItem,
        FocusOrderBuilding,
        HideFactoryWorkplacePopup,
        GiveKey,
        ShowManagerInfo,
        KillMask,
        CEOGotoRepair,
    }

    /// <summary>
    /// Read once, when the step starts. Left unset it is ShowSecretary, the enum's first value.
    /// </summary>
    public FuncType Func { get; set; }

    public override void StartEntity()
    {
        var office = InGameOffice.Current;
        switch (Func)
        {
            case FuncType.ShowSecretary:
                office?.LoadSecretary(E_AppearType.Tuto_Start);
                Done();
                break;
            case FuncType.StartBus:
                office?.Stage?.StartWorkOnBus();
                Done();
                break;
            case FuncType.WaitCeo:
                // The office and its CEO are looked up anew on each check, so a CEO who is loaded
                // after the step began still counts.
                Await(() => InGameOffice.Current?.Ceo is { } ceo && ceo.IsState(E_State.Idle), Done, BusPatience);
                break;
            case FuncType.EditCompanyName:
                EditCompanyName();
                break;
            case FuncType.WorkCeo:
                office?.LoadCeo(E_AppearType.Seat);
                Done();
                break;
            case FuncType.DeleteSecretary:
                office?.RemoveSecretary();
                Done();
                break;
            case FuncType.UIHideAll:
                Game.UISystem.ClosePopupAll();
                Done();
                break;
            // Outside work time this guard fails and the step falls to the shared case below,
            // which finishes at once.
            case FuncType.BusWait when Game.DaySystem.isWorkTime():
                After(BusSeconds, Done);
                break;
            // A missing office or CEO makes the comparison with null false, so that too ends in
            // the shared case below, as does an index of 0 or less.
            case FuncType.RepairingWait when Game.DaySystem.isWorkTime() && office?.Ceo?.GetRepairRoomIdx() > 0:
                // Kept in a local so that the wait watches the same office even if the CEO's own
                // index changes meanwhile.
                var repaired = office.Ceo.GetRepairRoomIdx();
                Await(
                    () => !Game.UserData.CurMode.StageData.Offices[repaired].inMaintenance.Value,
                    Done,
                    RepairPatience
                );
                break;
            case FuncType.ShowPopupOfficeUpgrade:
                ShowGradedOffice();
                Done();
                break;
            case FuncType.Vibrate:
                ProjectUtility.Vibrate();
                Done();
                break;
            case FuncType.ShowAdsupply:
                Game.AdSupplySystem.SetDirectMoneySupply();
                Done();
                break;
            case FuncType.CEOGotoRepair:
                SendCeoToRepair(office?.Ceo);
                Done();
                break;
            case FuncType.BusWait or FuncType.RepairingWait:
                Done();
                break;
            case FuncType.WaitFactory:
                Await(() => Game.InGameSystem.CurOutGame is { Type: GameType.Factory }, Done);
                break;
            case FuncType.FocusFirstFactory:
                if (Factory.World.InGameFactory.Current is { } factory)
                    factory.FocusFactory(1, Done);
                else
                    Done();
                break;
            case FuncType.GiveFactoryFirstItem:
                // The count goes up before the notification is refreshed, so the refresh can see
                // the new item.
                Game.UserData.FactoryData.FactoryItems[1].CountProperty.Value += 1;
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOrder);
                Done();
                break;
            case FuncType.FocusOrderBuilding:
                if (Factory.World.InGameFactory.Current is { } dock)
                    dock.FocusOrder(Done);
                else
                    Done();
                break;
            case FuncType.HideFactoryWorkplacePopup:
                Game.UISystem.GetUI<Factory.Screens.PopupFactoryWorkPlace>()?.Hide();
                Done();
                break;
            case FuncType.GiveKey:
                Game.UserData.SetReward(
                    (int)Config.RewardType.Item,
                    (int)Config.ItemIdx.Manager_Key1,
                    Config.RegionType.Active,
                    Define.Value("manager_tuto_item")
                );
                Done();
                break;
            case FuncType.ShowManagerInfo:
                Game.UISystem.OpenUI<Managers.Screens.PageManagerInfo>();
                Done();
                break;
            case FuncType.GiveTonic:
                Game.UserData.SetReward(
                    (int)Config.RewardType.Item,
                    (int)Config.ItemIdx.Plant_Tonic1,
                    Config.RegionType.Active,
                    Define.Value("plant_tuto_item")
                );
                // Comes after the reward so that an existing page can take it in; with no such
                // page there is nothing to refresh.
                Game.UISystem.GetUI<Plants.Screens.PagePlantManage>()?.UpdateSelectItem();
                Done();
                break;
            default:
                Log.Warning($"{Map.Name}: {Func} has nothing to do here.");
                Done();
                break;
        }
    }

    /// <summary>Game seconds that the bus may take to bring the CEO in.</summary>
    private const float BusPatience = 60;

    /// <summary>Game seconds that the player may take to think of a name.</summary>
    private const float NamingPatience = 3600;

    /// <summary>Game seconds that a repair may take.</summary>
    private const float RepairPatience = 120;

    /// <summary>The name pop-up is the player's to use, above the tutorial. A tap on the sign may have opened it.</summary>
    private void EditCompanyName()
    {
        StandsBack = true;
        if (Game.UISystem.GetUI<PopupEditName>() is not { Active: true })
            Game.UISystem.OpenUI<PopupEditName>(popup => popup.Show(PopupEditName.NameType.CompanyName));
        // Remembers that the pop-up has been seen open. Without it, a first check made before the
        // pop-up shows would take it for closed and finish at once. Not yet open gives false, open
        // gives false, and closed after that gives true. Any closing counts, whether or not a name
        // was entered.
        var wasOpen = false;
        Await(
            () => (wasOpen |= Game.UISystem.GetUI<PopupEditName>() is { Active: true, IsHiding: false }) && !IsNameOpen,
            Done,
            NamingPatience
        );
    }

    /// <summary>
    /// A pop-up that is on its way out already counts as closed.
    /// </summary>
    private static bool IsNameOpen => Game.UISystem.GetUI<PopupEditName>() is { Active: true, IsHiding: false };

    private static void ShowGradedOffice()
    {
        if (Game.UISystem.IsOpenUI<PopupOfficeUpgrade>())
            return;
        var stage = Game.UserData.CurMode.StageData;
        // Takes the first office whose company has a grade above 1: with grades 1, 1, 3 it is the
        // third. If none qualifies, Open receives the key type's default value.
        var graded = stage
            .Offices.Where(entry => Tables.Get<CompanyInfo>().GetData(entry.Value.CompanyIdx.Value) is { grade: > 1 })
            .Select(entry => entry.Key)
            .FirstOrDefault();
        PopupOfficeUpgrade.Open(graded);
    }

    private static void SendCeoToRepair(CEO? ceo)
    {
        if (ceo is null)
            return;
        // He is sent only in work time, while not in the Workoff state, and with an index above 0.
        if (Game.DaySystem.isWorkTime() && !ceo.IsState(E_State.Workoff) && ceo.TutoRepairOfficeIdx > 0)
            ceo.GotoRepairOffice(ceo.TutoRepairOfficeIdx);
        // Cleared even when he was not sent, so a request is used up by one run: 3 becomes -1, and
        // a second run sends him nowhere.
        ceo.TutoRepairOfficeIdx = -1;
    }
}
