/*
 * Keeps the roster of the stage's cats and calls them in. Each Load method looks for a cat that it
 * can use again, makes one under CharacterRoot if there is none, and then starts it with Init. The
 * lists and the two single properties serve for finding cats, while Workers reads the children of
 * CharacterRoot, so whatever destroys a cat must also drop it from its list or property.
 */
using static Purrloft.Office.Worker;

namespace Purrloft.Office;

// The cats. Each is made once and called in again every morning; an order is a place among those who come together.
public sealed partial class InGameOffice
{
    /// <summary>
    /// GetEmployees and WorkOffEmployee compare with this value before they look up any office.
    /// </summary>
    public const int EveryOffice = -1;

    private readonly List<Employee> EmployeeList = [];
    private readonly List<Engineer> EngineerList = [];
    private readonly List<Managers.Manager> ManagerList = [];

    public CEO? Ceo { get; private set; }

    public Secretary? Secretary { get; private set; }

    /// <summary>Every cat there is, at work or at home.</summary>
    public IEnumerable<Worker> Workers => CharacterRoot.Children.OfType<Worker>();

    private static StageData StageData => Game.UserData.CurMode.StageData;

    /// <summary>
    /// The Load methods go through this when they make a cat, so calling them before Build has run
    /// throws instead of making a cat without a building.
    /// </summary>
    private InGameOfficeStage Building =>
        Stage ?? throw new InvalidOperationException("Staff were called before the building had loaded.");

    /// <summary>
    /// Only a cat of the same office and seat that has gone home is used again; if that seat's cat
    /// is still about, another is made. The record goes to a new cat alone, and for one used again
    /// it only supplies the seat.
    /// </summary>
    public Employee LoadEmployee(int office, EmployeeData record, E_AppearType appearType, int order)
    {
        ReleaseFormerEmployees();
        var employee = EmployeeList.Find(cat =>
            cat.OfficeIdx == office && cat.SeatIdx == record.Seat && cat.IsState(E_State.Workoff)
        );
        if (employee is null)
            EmployeeList.Add(employee = CharacterRoot.AddChild(new Employee(Building, office, record)));
        employee.Init(appearType, order);
        return employee;
    }

    public CEO LoadCeo(E_AppearType appearType, int order = 0)
    {
        Ceo ??= CharacterRoot.AddChild(new CEO(Building));
        Ceo.Init(appearType, order);
        return Ceo;
    }

    public Secretary LoadSecretary(E_AppearType appearType, int order = 0)
    {
        Secretary ??= CharacterRoot.AddChild(new Secretary(Building));
        Secretary.Init(appearType, order);
        return Secretary;
    }

    public Engineer LoadEngineer(int seat, E_AppearType appearType, int order)
    {
        // Unlike an employee, an engineer is used again whatever state it is in, so a seat never
        // gets a second one from here.
        var engineer = GetEngineer(seat);
        if (engineer is null)
            EngineerList.Add(engineer = CharacterRoot.AddChild(new Engineer(Building, seat)));
        engineer.Init(appearType, order);
        return engineer;
    }

    /// <summary>
    /// The office goes to Init and not to the constructor, so the same manager can be called in to
    /// a different office next time.
    /// </summary>
    public Managers.Manager LoadManager(int managerIdx, int officeIdx, int order, E_AppearType appearType)
    {
        var manager = ManagerList.Find(cat => cat.ManagerIdx == managerIdx);
        if (manager is null)
            ManagerList.Add(manager = CharacterRoot.AddChild(new Managers.Manager(Building, managerIdx)));
        manager.Init(appearType, officeIdx, order);
        return manager;
    }

    /// <summary>A fired manager walks out at once.</summary>
    public void WorkOffManager(int managerIdx) =>
        ManagerList.Find(cat => cat.ManagerIdx == managerIdx)?.WorkOut(0, outcompany: true);

    public Managers.Manager? GetManager(int managerIdx) => ManagerList.Find(cat => cat.ManagerIdx == managerIdx);

    /// <summary>
    /// This is the live list, not a copy: walking it with foreach while LoadManager adds a manager
    /// would throw.
    /// </summary>
    public IReadOnlyList<Managers.Manager> GetManagers() => ManagerList;

    /// <summary>The cats of one office that have not gone home; for <see cref="EveryOffice"/>, all there are.</summary>
    public IReadOnlyList<Employee> GetEmployees(int office) =>
        office == EveryOffice
            ? EmployeeList
            : EmployeeList.FindAll(cat => cat.OfficeIdx == office && !cat.IsState(E_State.Workoff));

    public Engineer? GetEngineer(int seat) => EngineerList.Find(engineer => engineer.SeatIdx == seat);

    public IReadOnlyList<Engineer> GetEngineers() => EngineerList;

    /// <summary>The employees of a rented office who have not been called in today.</summary>
    public IEnumerable<EmployeeData> Absentees(int office) =>
        StageData.Offices.GetValueOrDefault(office) is { HasTenant: true } data
            ? data.Employees.ExceptBy(
                GetEmployees(office).Where(cat => !cat.IsLeaving).Select(cat => cat.SeatIdx),
                record => record.Seat
            )
            : [];

    /// <summary>
    /// Offices without a tenant have no absentees and so never count.
    /// </summary>
    public bool HaveToLoadChar() => StageData.Offices.Keys.Any(HaveToLoadChar);

    /// <summary>
    /// A cat on its way out counts as absent: with records for seats 0, 1 and 2, cats at 0 and 2,
    /// and the one at 2 leaving, seats 1 and 2 are still to be called in.
    /// </summary>
    public bool HaveToLoadChar(int office) => Absentees(office).Any();

    /// <summary>Takes everybody out of the building at once.</summary>
    public void ReturnAllEmployee()
    {
        foreach (var worker in Workers)
            worker.Return();
    }

    /// <summary>Puts the cats back in step with the day, after the game was away.</summary>
    public void CatchUpStaff()
    {
        EmployeeList.ForEach(cat => cat.CalcCriticalCooltime());
        Secretary?.UpdateExclamation();
    }

    public void RemoveSecretary()
    {
        Secretary?.Destroy();
        // Clearing the property lets LoadSecretary make a new one, and the calls through ?. skip
        // her until then.
        Secretary = null;
    }

    /// <summary>
    /// Lets go of cats that belong to no office any more, but only once they are home; one still
    /// walking out waits for a later call. FindAll returns a separate list, so destroying cats
    /// doesn't disturb the loop.
    /// </summary>
    private void ReleaseFormerEmployees()
    {
        foreach (var former in EmployeeList.FindAll(cat => cat.OfficeIdx < 0 && cat.IsState(E_State.Workoff)))
            former.Destroy();
        EmployeeList.RemoveAll(cat => cat.IsDestroyed);
    }

    /// <summary>
    /// Empties the scene and every reference together, so that no lookup returns a destroyed cat.
    /// UnLoad calls it before it destroys the stage in which the cats were made.
    /// </summary>
    private void ReleaseCharacters()
    {
        CharacterRoot.DestroyChildren();
        EmployeeList.Clear();
        EngineerList.Clear();
        ManagerList.Clear();
        (Ceo, Secretary) = (null, null);
    }
}
