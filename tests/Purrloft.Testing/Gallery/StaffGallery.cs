/*
 * Stages moments of the office staff, one scene per moment, each built from a save and a chain of
 * steps. Some scenes first restart the day at a chosen hour; then the steps wait until the game's
 * own state shows the moment, and end by aiming the camera. The camera goes last because its
 * target is read from where the cat, bus or lift stands at that point.
 */
using Purrloft.Office;

namespace Purrloft.Testing.Gallery;

/// <summary>Moments of the cats' day.</summary>
public sealed class StaffGallery : GallerySet
{
    private const int Lounge = 700;
    private const float CloseUp = 12;
    private const int UpperStage = 4;

    public StaffGallery()
    {
        Scene("Staff-Bus")
            .From(Saves.FullStage(1))
            .Do(game => game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait))
            .Do(game => game.LookAt(game.Bus.Body.WorldPosition, CloseUp));
        Scene("Staff-Queue").From(Saves.FullStage(1)).Do(game => game.StartAgainAtHour(9)).Do(Queue);
        Scene("Staff-Mending").From(Saves.FirstTenant).Do(Mend);
        Scene("Staff-Critical").From(Saves.FullStage(1)).Do(game => game.StartAgainAtHour(13.4)).Do(WorkOnFire);
        Scene("Staff-Lift").From(Saves.FullStage(UpperStage)).Do(game => game.StartAgainAtHour(8)).Do(LeaveLift);
    }

    /// <summary>The first cats of the morning step out of the lift upstairs.</summary>
    private static void LeaveLift(TestGame game)
    {
        game.WaitUntil(() => game.Cats.Workers.Any(cat => cat.Active && cat.Floor == 2), timeout: 60);
        game.Wait(0.6);
        game.LookAt(game.Cats.Stage!.GetElavatorTrans(2).WorldPosition, CloseUp, floor: 2);
    }

    /// <summary>A happy cat has had its say and works on fire, shouting for joy.</summary>
    private static void WorkOnFire(TestGame game)
    {
        // First throws when no cat of Staff(1) sits at a desk, so the hour set before this step
        // must be a working one.
        var cat = game.Staff(1).First(cat => cat.IsAtDesk);
        // The condition does work of its own: one CheckCritical may leave CriticalEndTime unset,
        // so each poll asks again and lets 1 pass before it looks at the result.
        game.WaitUntil(
            () =>
            {
                if (cat.IsAtDesk && cat.CriticalEndTime == default)
                    cat.CheckCritical();
                game.Wait(1);
                return cat.CriticalEndTime != default;
            },
            timeout: 120
        );
        game.Wait(0.8);
        game.LookAt(cat.WorldPosition, CloseUp);
    }

    private static void Queue(TestGame game)
    {
        // The list is fixed once, so the same cats are sent, waited for and looked at. Were it
        // empty, All would pass at once and cats[0] would throw.
        var cats = game.Staff(2).Concat(game.Staff(3)).ToList();
        cats.ForEach(cat => cat.GotoWaitingRoom(Lounge));
        game.WaitUntil(() => cats.All(cat => cat.State is Worker.E_State.WaitLine or Worker.E_State.InWaitingRoom));
        game.Wait(2);
        game.LookAt(cats[0].WorldPosition, CloseUp);
    }

    private static void Mend(TestGame game)
    {
        var ceo = game.Cats.LoadCeo(Worker.E_AppearType.Seat);
        game.Stage.Offices[1].inMaintenance.Value = true;
        ceo.GotoRepairOffice(1);
        // The pattern is also false while RepairProgress is null, so this wait covers the time
        // before the repair begins as well as its first 0.3.
        game.WaitUntil(() => ceo.RepairProgress is { Value: > 0.3f });
        game.LookAt(ceo.WorldPosition, CloseUp);
    }
}
