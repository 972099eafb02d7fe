using Purrloft.Office;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    private const int WorkDayStart = (int)DaySystem.DayStatus.GotoWork;
    private const int WorkDayEnd = (int)DaySystem.DayStatus.GetOffWorkTime;

    /// <summary>The office mode, for its cats.</summary>
    public InGameOffice Cats => InGameOffice.Current ?? throw new TestFailure("The office is not loaded.");

    public OfficeBus Bus => Cats.Stage?.Bus ?? throw new TestFailure("The building is not loaded.");

    /// <summary>The cats of an office that have not gone home.</summary>
    public IReadOnlyList<Employee> Staff(int office = 1) => Cats.GetEmployees(office);

    /// <summary>Starts the game again with the office clock at this hour; no other time passes.</summary>
    /// <param name="hour">From 8 for the start of the work day to 32 for the end of the night.</param>
    public void StartAgainAtHour(double hour)
    {
        var seconds =
            (Math.Min(hour, WorkDayEnd) - WorkDayStart) * DaySystem.work_one_hour_second
            + Math.Max(0, hour - WorkDayEnd) * DaySystem.workoff_one_hour_second;
        Player.FirstStartTime = Now.AddSeconds(-seconds);
        CloseWindowAndStartAgain();
    }

    /// <summary>Puts the camera on a point of a floor.</summary>
    public void LookAt(Vector2 point, float size, int floor = 1)
    {
        Cats.Stage?.GotoFloor(floor);
        (Cats.MainCamera.Position, Cats.MainCamera.Size) = (point, size);
    }
}
