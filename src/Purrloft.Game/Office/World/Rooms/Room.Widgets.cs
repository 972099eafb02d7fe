using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Office;

public abstract partial class Room
{
    /// <summary>The status bubble, once loaded. The CEO's room and the technical room have none.</summary>
    public InGameRoomUI? roomUI { get; private set; }

    /// <summary>The opening widget, once loaded. A room that was open from the start has none.</summary>
    public InGameOpenRoom? openRoomUI { get; private set; }

    public void UpdateRoomUI() => openRoomUI?.SetOffice(OfficeIdx);

    /// <summary>Gives the status bubble an anchor.</summary>
    public void AddUITutorialRegister(TutorialIdent ident)
    {
        roomUI?.TutorialObj.Anchored(ident);
        isLevelUpTutorialTarget |= ident == TutorialIdent.TutoLevelUp_RoomUI;
    }

    /// <summary>Sees to what the room's bubble shows.</summary>
    public void Attend()
    {
        switch (CurRoomStatus)
        {
            case RoomStatus.Repair or RoomStatus.Maintenance:
                SendCeo();
                break;
            case RoomStatus.LvUp:
                isLevelUpTutorialTarget = false;
                TenantRequests.LevelUp(OfficeIdx);
                break;
            case RoomStatus.EndCompany:
                Game.UISystem.OpenUI<PopupCompanyRecontract>(popup => popup.Set(OfficeIdx));
                break;
            case RoomStatus.NewCompany:
                PopupCompanyList.Open(OfficeIdx);
                break;
            case RoomStatus.NewRoom:
                OpenOfficePopup();
                break;
            case RoomStatus.MaxLevel:
                if (!Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_RefreshCompanyList))
                    Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_RefreshCompanyList, initCallback: false);
                Game.UISystem.OpenUI<PopupCompanyOut>(popup => popup.Set(OfficeIdx));
                break;
        }
    }

    protected virtual void RefreshWidgets() => roomUI?.UpdateStatus(CurRoomStatus);

    /// <summary>Loads a widget that floats over this room, and goes with it.</summary>
    protected void LoadWidget<T>(Action<T> onLoad)
        where T : InGameFloatingUI, new() =>
        Game.UISystem.LoadFloatingUI<T>(widget =>
        {
            Own(Disposable.Create(widget.Destroy));
            if (IsDestroyed)
                return;
            widget.TrackingPos = false;
            widget.Init(LockUITrans);
            widget.SetFloor(OfficeFloor);
            onLoad(widget);
        });

    private void LoadRoomUI() =>
        LoadWidget<InGameRoomUI>(widget =>
        {
            roomUI = widget;
            widget.Set(OfficeIdx);
            RefreshWidgets();
        });

    private void LoadOpenRoomUI() =>
        LoadWidget<InGameOpenRoom>(widget =>
        {
            openRoomUI = widget;
            widget.StandOn(Plan);
            widget.SetOffice(OfficeIdx);

            if (Stage.StageIdx == 1 && Plan.Type == Config.OfficeType.TechnicalRoom)
                widget.TutorialObj.Anchored(TutorialIdent.TutoMaintenance_EngineerOpenUI);
        });

    private void OpenOfficePopup()
    {
        Screens.PopupOfficeUpgrade.Open(OfficeIdx);
    }

    private void SendCeo()
    {
        if (!Game.DaySystem.isWorkTime())
            PopupToastmessage.Open("str_toast_unrepairable_2");
        // A CEO who has gone home mends nothing, so a repair is refused with the same toast as a maintenance.
        else if (InGameOffice.Current?.Ceo is not { } ceo || ceo.IsState(Worker.E_State.Workoff))
            PopupToastmessage.Open("str_toast_unrepairable_1");
        else if (
            IsState(RoomStatus.Maintenance) && !Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Maintenance)
        )
            TeachMaintenance(ceo);
        else
            ceo.GotoRepairOffice(OfficeIdx);
    }

    private void TeachMaintenance(CEO ceo)
    {
        ceo.TutoRepairOfficeIdx = OfficeIdx;
        Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Maintenance, initCallback: true);
    }
}
