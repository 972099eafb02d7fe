using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Tutorial;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;

namespace Purrloft.Tests.Campaign;

/// <summary>A new game played by taps alone, as a sensible player would, until the second stage.</summary>
public sealed class TapWalkTests
{
    private const int Turns = 400;
    private const double TurnSeconds = 5;

    [Fact]
    public void A_new_game_reaches_the_second_stage_by_taps_alone()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorial(TutorialSystem.Tutorial_Start2);
        var last = "the opening";
        for (var turn = 0; turn < Turns && game.Stage.StageIdx < 2; turn++)
        {
            try
            {
                last = Turn(game, last);
            }
            catch (TestFailure failure)
            {
                throw new TestFailure($"Turn {turn}, level {game.Player.Level.Value}, after {last}: {failure.Message}");
            }
        }
        Assert.True(
            game.Stage.StageIdx >= 2,
            $"Still on stage {game.Stage.StageIdx} after {Turns} turns, at level {game.Player.Level.Value} with {game.Money} money, after {last}."
        );
    }

    /// <summary>Answers what is on screen, then does the first useful thing, and lets a few seconds pass.</summary>
    private static string Turn(TestGame game, string last)
    {
        {
            // A tenant's level-up takes the screen until it is tapped away.
            if (
                game.Root.UISystem.GetUI<PageCompanyLevelUp>() is { Active: true, CloseBtn: { } close }
                && game.CanTap(close)
            )
            {
                game.Tap(close);
                game.Wait(1);
            }
            if (game.Root.TutorialSystem.IsTuto)
            {
                last = $"lesson {game.Root.TutorialSystem.ActiveTutorialKey}";
                game.PlayTutorial(game.Root.TutorialSystem.ActiveTutorialKey);
                return last;
            }
            // Some lessons end on the world map.
            if (game.Root.UISystem.GetUI<HUDWorldmap>() is { Active: true })
                BackToOffice(game);
            if (AnswerOffers(game))
                last = "a fresh tenant";
            CloseAll(game);
            game.Wait(0.5);
            if (ClaimMissions(game))
                last = "missions";
            else if (TapBubbles(game) is { } bubble)
                last = bubble;
            else if (AdvanceOnMap(game) is { } step)
                last = step;
            else if (BuildRoom(game))
                last = "building a room";
            else if (FurnishCheapest(game))
                last = "furnishing";
            else
                last = "waiting";
            game.FastForward(TurnSeconds);
            return last;
        }
    }

    private static bool ClaimMissions(TestGame game)
    {
        if (!game.CanTap(game.Hud.MissionBtn))
            return false;
        game.Tap(game.Hud.MissionBtn);
        var popup = game.WaitForScreen<PopupMission>();
        game.Wait(0.5);
        var before = Chains();
        foreach (var item in popup.MissionItems)
        {
            if (game.CanTap(item.RewardBtn))
            {
                game.Tap(item.RewardBtn);
                game.Wait(0.5);
            }
        }
        var claimed = !before.SequenceEqual(Chains());
        CloseAll(game);
        game.Wait(0.5);
        return claimed;
    }

    /// <summary>Answers the offer of a fresh tenant for an office whose tenant has no level left to give.</summary>
    private static bool AnswerOffers(TestGame game)
    {
        if (game.Root.UISystem.GetUI<PopupCompanyNewFind>() is not { Active: true, IsShown: true } offer)
            return false;
        ReplaceTenant(game, offer.OutBtn);
        return true;
    }

    private static void ReplaceTenant(TestGame game, Widget button)
    {
        game.TapWhenReady(button);
        SignFromList(game);
    }

    /// <summary>Signs the grandest company on the list whose contract the player can take.</summary>
    private static void SignFromList(TestGame game)
    {
        var list = game.WaitForScreen<PopupCompanyList>();
        game.Wait(0.5);
        var cell = list
            .Cells.Where(cell => game.CanTap(cell.ContractsBtn))
            .OrderByDescending(cell => Tables.Get<CompanyInfo>().Require(cell.CompanyIdx).grade)
            .FirstOrDefault();
        if (cell is null)
            return;
        game.Tap(cell.ContractsBtn);
        game.TapWhenReady(game.WaitForScreen<PopupCompanyInfo>().ContractBtn);
        game.Wait(1);
        CloseAll(game);
        game.Wait(0.5);
    }

    private static List<object?> Chains() => [.. MissionSlot.All.Select(chain => (object?)chain.Mission)];

    /// <summary>Opens the next zone, buys its stage and moves there, on the world map, as soon as each is allowed.</summary>
    private static string? AdvanceOnMap(TestGame game)
    {
        if (Tables.Get<ZoneInfo>().GetData(game.Stage.StageIdx + 1) is not { } next)
            return null;
        var building = next.IsOpen ? next.StageBuilding : null;
        if (!next.IsOpen && WorldRequests.CheckZone(next.idx) != Refusal.None)
            return null;
        if (building is { IsOwned: false } && new BuildingOffer(building.idx).Refusal != Refusal.None)
            return null;
        game.OpenWorldMap();
        game.Wait(1);
        if (game.Root.TutorialSystem.IsTuto)
            return "the map's lesson";
        if (building is null)
        {
            game.Map.FocusCamera(next.idx);
            game.Wait(0.5);
            var open =
                game.Map.GetZone(next.idx)?.ZoneUI?.OpenBtn ?? throw new TestFailure($"Zone {next.idx} has no button.");
            game.TapWhenReady(open);
            game.Wait(3);
            BackToOffice(game);
            return $"opening zone {next.idx}";
        }
        var panel = game.TapBuilding(building.idx);
        if (!building.IsOwned)
        {
            game.TapWhenReady(panel.BuyBtn);
            game.Wait(3);
            BackToOffice(game);
            return $"buying stage {next.idx}";
        }
        game.TapWhenReady(panel.StageMoveBtn);
        game.WaitUntil(() => game.Stage.StageIdx == next.idx && !game.Root.IsLoadingShown, timeout: 30);
        return $"moving to stage {next.idx}";
    }

    /// <summary>Taps the close button of each open pop-up, the topmost first.</summary>
    private static void CloseAll(TestGame game)
    {
        for (var press = 0; press < 5; press++)
        {
            if (game.Root.UISystem.GetOpenPopupLastUI() is not { CloseBtn: { } close } || !game.CanTap(close))
                break;
            game.Tap(close);
            game.Wait(0.5);
        }
        game.Root.UISystem.ClosePopupAll();
    }

    private static void BackToOffice(TestGame game)
    {
        if (game.Root.TutorialSystem.IsTuto)
            return;
        game.TapWhenReady(game.MapHud.OfficeBtn);
        game.WaitUntil(() => InGameOffice.Current is not null && !game.Root.IsLoadingShown);
        game.Wait(1);
    }

    /// <summary>Taps the first room bubble that asks for something, and answers the screen it opens.</summary>
    private static string? TapBubbles(TestGame game)
    {
        foreach (var room in game.Stage.Rooms())
        {
            if (!game.Stage.Offices[room.office].IsOpen.Value)
                continue;
            var status = game.Room(room.office).CurRoomStatus;
            if (
                status
                is not (
                    Room.RoomStatus.Repair
                    or Room.RoomStatus.Maintenance
                    or Room.RoomStatus.LvUp
                    or Room.RoomStatus.EndCompany
                    or Room.RoomStatus.NewCompany
                    or Room.RoomStatus.MaxLevel
                )
            )
                continue;
            var bubble = game.LookAtRoom(room.office).roomUI?.Btn;
            if (bubble is null || !game.CanTap(bubble))
                continue;
            game.Tap(bubble);
            game.Wait(1);
            switch (status)
            {
                case Room.RoomStatus.NewCompany:
                    SignFromList(game);
                    break;
                case Room.RoomStatus.MaxLevel:
                    if (!game.Root.TutorialSystem.IsTuto)
                        ReplaceTenant(game, game.WaitForScreen<PopupCompanyOut>().MaxOutBtn);
                    break;
                case Room.RoomStatus.EndCompany:
                    game.TapWhenReady(game.WaitForScreen<PopupCompanyRecontract>().RecontractBtn);
                    break;
            }
            CloseAll(game);
            game.Wait(0.5);
            return $"{status} of room {room.office}";
        }
        return null;
    }

    /// <summary>Opens the next room by its sign, once the level and money allow.</summary>
    private static bool BuildRoom(TestGame game)
    {
        foreach (var room in game.Stage.Rooms())
        {
            if (new RoomOffer(room.office).Refusal != Refusal.None)
                continue;
            if (game.LookAtRoom(room.office).openRoomUI is not { } sign || !game.CanTap(sign.OpenBtn))
                continue;
            game.Tap(sign.OpenBtn);
            game.TapWhenReady(game.WaitForScreen<PopupOfficeOpen>().OpenBtn);
            game.Wait(0.5);
            CloseAll(game);
            return true;
        }
        return false;
    }

    private static bool FurnishCheapest(TestGame game)
    {
        foreach (var room in game.Stage.Rooms())
        {
            if (!game.Room(room.office).IsOpened)
                continue;
            if (AnswerOffers(game))
                return true;
            // The camera swings back from the room it focused on last before the next room can be looked at.
            game.WaitUntil(() => InGameOffice.Current?.IngameCamera?.focusing != true, timeout: 10);
            var seen = game.LookAtRoom(room.office);
            // A room that lacks furniture wears a bubble over its middle, which opens the same pop-up.
            if (seen is { CurRoomStatus: Room.RoomStatus.NewRoom, roomUI.Btn: var bubble } && game.CanTap(bubble))
                game.Tap(bubble);
            // At night a visitor waits by the door, in front of the nearest room: furnish another one meanwhile.
            else if (game.CanTapInWorld(seen))
                game.TapInWorld(seen);
            else
                continue;
            var popup = game.WaitForScreen<PopupOfficeUpgrade>();
            game.Wait(0.5);
            var row = popup
                .Rows.Where(row => row.Offer.Refusal == Refusal.None && row.Offer.Currency == Config.CurrencyID.Money)
                .OrderBy(row => row.Offer.Price)
                .FirstOrDefault();
            if (row is not null)
            {
                game.Tap(row);
                game.Tap(popup.PurchaseBtn);
                game.Wait(0.5);
                CloseAll(game);
                return true;
            }
            CloseAll(game);
            // The camera swings back from the room it focused on before the next room can be tapped.
            game.Wait(1.5);
        }
        return false;
    }
}
