using Purrloft.Tutorial;

namespace Purrloft.Office;

/// <summary>The player's own cat, who mends a room when its bubble is tapped.</summary>
public sealed class CEO : Worker
{
    public CEO(InGameOfficeStage stage)
        : base(stage, E_WorkerType.Ceo, ChosenLook) => LoadRepairProgress();

    /// <summary>The room whose tap started the maintenance tutorial, which then sends the CEO there; -1 for none.</summary>
    public int TutoRepairOfficeIdx { get; set; } = -1;

    private static string ChosenLook => CatLooks.Ceo(Game.UserData.CeoData.CeoIdx);

    public void Init(E_AppearType appearType, int order)
    {
        WorkerInit(Stage.CeoRoom.CeoTrans, Stage.CeoRoom.OfficeIdx);
        Figure.Actor.Look = ChosenLook;
        RepairTime = Game.ElectricWorkSystem.ceo_repair_runtime;
        if (appearType != E_AppearType.Tuto_Start)
        {
            // The CEO never comes in from the street on foot.
            Arrive(appearType == E_AppearType.Walk ? E_AppearType.Seat : appearType, order, SitDown);
            return;
        }

        // The opening scene has the boss step off the bus to the spot, and turn to the player there.
        if (Game.TutorialSystem.Resolve(TutorialIdent.TutoStart_CeoTrans) is { } spot)
            StepOffBusTo(spot, E_Direction.Front_Left);
    }

    public override void GotoRepairOffice(int officeIdx)
    {
        if (!IsOnDuty)
            PopupToastmessage.Open("str_toast_unrepairable_1");
        else if (TargetRepairRoom is { } job && job.OfficeIdx != officeIdx)
            // "Not in" would be untrue of a CEO who is plainly at work in another room, so a busy CEO says so.
            PopupToastmessage.Open("str_toast_ceo_repairing");
        else
            base.GotoRepairOffice(officeIdx);
    }
}
