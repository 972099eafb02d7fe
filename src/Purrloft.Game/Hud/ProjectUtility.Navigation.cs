using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Hud;

// Takes the player to a place.
public static partial class ProjectUtility
{
    /// <summary>How much closer than its resting size the camera comes.</summary>
    private const float VisitZoom = 5;

    /// <summary>Aims below a room, so that the room stays in view above its pop-up.</summary>
    private static readonly Vector2 RoomViewOffset = new(0, -3);

    /// <summary>Long enough to read why a room cannot be built while the camera moves to it.</summary>
    private const float RefusalSeconds = 3.5f;

    /// <summary>The heads-up display of what is in front, once it is loaded.</summary>
    public static HUDBase? GetHUDBase() =>
        Game.InGameSystem.CurOutGame?.Type switch
        {
            null => Game.UISystem.GetUI<HUDTotal>(),
            GameType.WorldMap => Game.UISystem.GetUI<HUDWorldmap>(),
            GameType.Factory => Game.UISystem.GetUI<Factory.Screens.HUDFactory>(),
            GameType.House => Game.UISystem.GetUI<HUDOutGame>(),
            _ => null,
        };

    /// <summary>Moves the view to a room of the current stage, and opens its pop-up or says why it cannot be built.</summary>
    /// <param name="Cb">Runs once the pop-up has loaded, or at once after a refusal.</param>
    public static void GotoRoom(int officeIdx, Action? Cb = null)
    {
        var refusal = WhyNotBuildable(officeIdx);
        if (refusal is not null)
        {
            // A room that waits for a level names that level above the reason, as its lock does.
            var heading = NeededLevel(officeIdx) is { } level ? Localize.Format("str_office_need_level", level) : "";
            Game.UISystem.OpenUI<PopupToastmessage>(toast =>
            {
                toast.Show(heading, refusal);
                toast.StayFor(RefusalSeconds);
            });
            Cb?.Invoke();
        }

        if (InGameOffice.Current?.Stage is not { } building)
            return;
        building.GotoFloor(GetOfficeFloor(officeIdx));
        var room = building.Plan.Room(officeIdx).Centre;
        Visit(room + RoomViewOffset, refusal is null ? () => OpenRoomPopup(officeIdx, Cb) : null);
    }

    /// <summary>Moves the camera to someone in the office, opens their pop-up, and zooms out again when it closes.</summary>
    public static void VisitThenOpen<T>(SceneObject host, Action<T>? fill = null)
        where T : UIBase, new() =>
        Visit(
            host.WorldPosition,
            () => Game.UISystem.OpenUI(fill, onClose: () => Game.InGameSystem.CurInGame?.IngameCamera.FocusOut())
        );

    /// <summary>Opens the world map and, given a zone, leads the player to it.</summary>
    public static void GotoWorldmap(int zone) =>
        Game.InGameSystem.GotoOutGame(
            GameType.WorldMap,
            () =>
            {
                if (zone > 0)
                    InGameWorldmap.Current?.SetGuideStage(zone);
            },
            "popup"
        );

    /// <summary>On the world map, points at a building or at the zone that must be opened for it.</summary>
    public static void ShowBuildingArrowNoti(int buildingIdx) => InGameWorldmap.Current?.Region?.PointAt(buildingIdx);

    /// <summary>On the world map, points at everything in a region that sells rich points.</summary>
    public static void ShowGetRichPointArrowNoti(int regionIdx)
    {
        if (InGameWorldmap.Current?.Region is not { } region)
            return;
        var sellers = Tables
            .Get<BuildingInfo>()
            .DataList.Where(row =>
                row.Kind is Config.BuildingType.House or Config.BuildingType.CarStore
                && GetBuildingRegion(row.idx) == regionIdx
                && region.GetBuilding(row.idx)?.Sign is not null
            )
            .ToList();
        sellers.ForEach(row => region.GetBuilding(row.idx)!.Sign!.SetArrowNoti());

        // The view goes to the next house to buy, or else to a car market.
        if (sellers.OrderBy(row => row.IsOwned).ThenBy(row => row.Kind).FirstOrDefault() is { } first)
            region.PointAt(first.idx);
    }

    public static void ShowPhoneCompany(int companyIdx)
    {
        Game.UISystem.ClosePopupAll();
        Game.UISystem.OpenUI<Phone.Screens.PopupPhone>(phone =>
            phone.After(
                0.5f,
                () =>
                {
                    phone.OnClickGotoCompanyBook();
                    phone.SetCompanyInfo(companyIdx);
                }
            )
        );
    }

    private static void Visit(Vector2 place, Action? onArrival)
    {
        if (Game.InGameSystem.CurInGame?.IngameCamera is not { } camera)
            return;
        camera.OnFoucusEnd = onArrival;
        camera.FocusPosition(place, camera.zoomOutSize - VisitZoom, isbackup: true);
    }

    /// <summary>The player level that a closed room of the current stage still waits for, if any.</summary>
    private static int? NeededLevel(int officeIdx)
    {
        var stage = Game.UserData.CurMode.StageData;
        var row = Tables.Get<StageOffice>().Require(stage.StageIdx, officeIdx);
        return !stage.Offices[officeIdx].IsOpen.Value && Game.UserData.Level.Value < row.buildlevel
            ? row.buildlevel
            : null;
    }

    /// <summary>Null for a room that is open or ready to be built.</summary>
    private static string? WhyNotBuildable(int officeIdx)
    {
        var stage = Game.UserData.CurMode.StageData;
        var rooms = Tables.Get<StageOffice>();
        var (office, row) = (stage.Offices[officeIdx], rooms.Require(stage.StageIdx, officeIdx));
        if (office.IsOpen.Value)
            return null;
        if (Game.UserData.Level.Value < row.buildlevel)
            return Localize.Text("str_toast_popup_require_playerlv");
        if (row.need_office > 0 && !stage.Offices[row.need_office].IsOpen.Value)
        {
            var needed = rooms.Require(stage.StageIdx, row.need_office);
            return Localize.Format("str_need_office_toast_1", Localize.Text(needed.office_name));
        }
        return office.OpenCompleteTime == default ? null : Localize.Text("str_toast_popup_building");
    }

    private static void OpenRoomPopup(int officeIdx, Action? Cb)
    {
        if (Game.UserData.CurMode.StageData.Offices[officeIdx].IsOpen.Value)
        {
            Game.UISystem.OpenUI<Office.Screens.PopupOfficeUpgrade>(popup =>
            {
                popup.Set(officeIdx);
                Cb?.Invoke();
            });
            return;
        }
        Game.UISystem.OpenUI<PopupOfficeOpen>(
            popup =>
            {
                popup.Set(officeIdx);
                Cb?.Invoke();
            },
            onClose: () => InGameOffice.Current?.Stage?.GetOfficeRoom(officeIdx)?.UpdateRoomUI()
        );
    }
}
