using Quorvane.Data;

namespace Purrloft.Player.Saving;

/// <summary>
/// The rows of the save record that come by the hundred, the offices with their furniture and staff, kept from one
/// record to the next and written over: an idle game saves every half minute, and would otherwise make them anew each
/// time. A record built from them is only good until the next is built from the same rows.
/// </summary>
public sealed class SaveRows
{
    internal Kept<OfficeDataT> Offices { get; } = new();
    internal Kept<List<OfficeDataT>> OfficeLists { get; } = new();
    internal Kept<OfficeItemDataT> Items { get; } = new();
    internal Kept<List<OfficeItemDataT>> ItemLists { get; } = new();
    internal Kept<EmployeeDataT> Employees { get; } = new();
    internal Kept<List<EmployeeDataT>> EmployeeLists { get; } = new();
    internal Kept<CompanyDataT> Companies { get; } = new();
    internal Kept<List<CompanyDataT>> CompanyLists { get; } = new();

    /// <summary>Hands every row out again, for the next record.</summary>
    internal void Restart()
    {
        Offices.Restart();
        OfficeLists.Restart();
        Items.Restart();
        ItemLists.Restart();
        Employees.Restart();
        EmployeeLists.Restart();
        Companies.Restart();
        CompanyLists.Restart();
    }
}

/// <summary>Objects of one kind, handed out in turn; each comes back as it was left, to be written over in full.</summary>
internal sealed class Kept<T>
    where T : class, new()
{
    private readonly List<T> made = [];
    private int used;

    public T Next()
    {
        if (used == made.Count)
            made.Add(new T());
        return made[used++];
    }

    public void Restart() => used = 0;
}
