/*
 * Sets up gallery pictures of the pop-ups that open or hurry a room, and of the office itself with
 * rooms in various states. The pop-up entries start mostly from bare stages and pass a room's id.
 * The scenes change rooms through the game's systems or write to their records, and all but the
 * markers end in Survey, which takes over the camera to show a whole floor.
 */
using Purrloft.Companies;
using Purrloft.Interface;
using Purrloft.Office;
using Purrloft.Office.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>Rooms in each of their states, and the pop-ups that build them.</summary>
public sealed class RoomGallery : GallerySet
{
    private const int MeetingRoom = 301;

    /// <summary>The first stage that has a room of every type.</summary>
    private const int GrandStage = 6;

    public RoomGallery()
    {
        Screen<PopupOfficeOpen>().From(Saves.BareStage(1)).Open(popup => popup.Set(2));
        Screen<PopupOfficeOpen>("Short")
            .From(Saves.BareStage(1))
            .Do(game =>
            {
                // Half the price always leaves the player short: a room at 1000 is met with 500.
                // The counters at the top are then synced so that they show the same sum.
                game.Stage.Money.Value = new RoomOffer(2).Price / 2;
                game.Player.SyncHUDCurrency();
            })
            .Open(popup => popup.Set(2));
        Screen<PopupOfficeOpen>("NoPower")
            .From(Saves.BareStage(1))
            .Do(game => game.Stage.Power.Value = 0)
            .Open(popup => popup.Set(MeetingRoom));
        // The name's number comes from whole division: stage 8 gives 10 / 3 - 1 = 2 and stage 11
        // gives 13 / 3 - 1 = 3.
        foreach (var (stage, room) in ((int, int)[])[(8, 10102), (11, 20301)])
            Screen<PopupOfficeOpen>($"Region{(stage + 2) / 3 - 1}")
                .From(Saves.BareStage(stage))
                .Open(popup => popup.Set(room));
        // The opening of room 302 is started first, because this pop-up is about a room already
        // being built.
        Screen<PopupBuildFast>()
            .From(Saves.BareStage(3))
            .Do(game => game.Root.CompanySystem.StartOpen(302))
            .Open(popup => popup.Set(302));

        Scene("Rooms-Unbuilt").From(Saves.FirstTenant).Do(BuildAndPreview);
        Scene("Rooms-Statuses").From(Saves.FullStage(2)).Do(CauseEveryStatus);
        Scene("Rooms-Markers").Do(ShowMarkers);
        // Two floors by three shares make six scenes, such as Rooms-Humble-1. Each step keeps the
        // floor and share of its own round.
        foreach (var floor in (int[])[1, 2])
        foreach (var (name, share) in ((string, float)[])[("Humble", 0), ("Decent", 0.6f), ("Luxurious", 1)])
            Scene($"Rooms-{name}-{floor}").From(Saves.FullStage(GrandStage)).Do(game => Furnish(game, floor, share));
    }

    /// <summary>
    /// Shows one room opened outright, another whose opening has only been started, and a previewed
    /// desk with an arrow over it. Survey comes last, since LookAtRoom moves the camera too.
    /// </summary>
    private static void BuildAndPreview(TestGame game)
    {
        game.Player.Level.Value = 10;
        game.Root.CompanySystem.OpenCompany(2);
        game.Root.CompanySystem.StartOpen(MeetingRoom);
        game.Wait(seconds: 4);
        var room = game.LookAtRoom(1);
        room.ShowItemPreview(Config.DESK_IDX, 3, true);
        InGameOffice.Current?.Stage?.ShowArrow(room.GetItemTrans(Config.DESK_IDX, 3));
        Survey(game, floor: 1);
    }

    /// <summary>
    /// Gives each room a different state, so that one picture of the first floor holds them
    /// together. Some states go through the game's systems and others are set on the room's record.
    /// </summary>
    private static void CauseEveryStatus(TestGame game)
    {
        game.ReadyForLevelUp(office: 1);
        game.EndContract(office: 2);
        game.Root.CompanySystem.OutCompany(office: 3);
        game.Room(MeetingRoom).Record.inMaintenance.Value = true;
        game.Room(700).Record.inRepair.Value = true;
        game.Room(800).WaitRepairing();
        Survey(game, floor: 1);
    }

    /// <summary>
    /// Lays ten floating markers in a grid around room 1, in the order of the calls below.
    /// </summary>
    private static void ShowMarkers(TestGame game)
    {
        const int Columns = 3;
        var (origin, count) = (game.LookAtRoom(1), 0);
        Put<InGameOpenDesk>(widget => widget.SetPrice(0));
        Put<InGameFacilityEffectUI>(widget => widget.SetAbility("Icon_Coins", 1200));
        Put<InGameTipValue>(widget => widget.UpdateValue(350));
        Put<InGameFacilityTimeUI>(widget => widget.SetTime(3.5f));
        Put<InGameFacilityAddUI>();
        Put<InGameFacilityClickUI>();
        Put<InGameFocusArrow>();
        Put<InGamePriceUp>();
        Put<InGameSlotCondition>(widget => widget.SetLvCnt(12));
        Put<InGameStoreMoney>(widget => widget.UpdateValue(2400));

        void Put<T>(Action<T>? fill = null)
            where T : InGameFloatingUI, new()
        {
            // Both parts use the count from before it is raised. The first marker lands at (-4,
            // 8), the fifth at (0, 4) and the tenth at (-4, -4). The offset is worked out before
            // loading, so the callback keeps its own even if it runs later.
            var offset = new Vector2(count % Columns - 1, 2 - count++ / Columns) * 4;
            game.Root.UISystem.LoadFloatingUI<T>(widget =>
            {
                widget.TrackingOffset = offset;
                widget.Init(origin);
                fill?.Invoke(widget);
            });
        }
    }

    /// <summary>Sets every item to a share of its top level.</summary>
    private static void Furnish(TestGame game, int floor, float share)
    {
        // Levels are cut down to whole numbers and kept at 1 or above: with 12 levels, shares of
        // 0, 0.6 and 1 give 1, 7 and 12.
        var rooms = game.Stage.Rooms().Select(row => game.Room(row.office));
        foreach (var item in rooms.SelectMany(room => room.ItemGroups).SelectMany(group => group.Items))
            item.Data.LevelProperty.Value = Math.Max(1, (int)(item.Furniture.Plan.Levels * share));
        // In working hours, with the staff at their desks.
        StageGallery.Visit(game, StageGallery.Morning);
        game.Wait(seconds: 2);
        Survey(game, floor);
    }

    /// <summary>
    /// Frames a floor from the plan's size. The in-game camera is switched off before the main
    /// camera is placed, so that it does not move the view again. A width of 20 and a depth of 14
    /// give a size of 10.
    /// </summary>
    private static void Survey(TestGame game, int floor)
    {
        if (InGameOffice.Current is not { Stage: { } stage } office)
            throw new TestFailure("The office is not loaded.");
        var area = stage.Plan.Area;
        stage.GotoFloor(floor);
        office.IngameCamera.Enabled = false;
        office.MainCamera.Position = Storeys.ToWorld(floor, area.Middle.X, area.Middle.Y);
        office.MainCamera.Size = (area.Width + area.Depth) / 3.4f;
    }
}
