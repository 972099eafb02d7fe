using System.Buffers;
using System.Globalization;
using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Stats;

/// <summary>One second of measurements with the requests that arrived in it: a row of the statistics file.</summary>
internal sealed class QvStats
{
    public const string CsvColumns = "Time,Cmd,Msg,AllocatedMemory,ReservedMemory,ManagedMemory,FPS";
    public const string TimeFormat = "yyyy-MM-dd_HH-mm-ss";

    // What would end a row, a column or an entry, or make a spreadsheet run the cell as a formula.
    private static readonly SearchValues<char> Special = SearchValues.Create("%,;\"=+-@");

    private readonly List<(string CommandName, string MessageId)> commandParams = [];

    public Measure AllocatedMemory { get; } = new();
    public Measure ReservedMemory { get; } = new();
    public Measure ManagedMemory { get; } = new();
    public Measure FPS { get; } = new();

    public void AddCommandEvent(QvCommandParams request) =>
        commandParams.Add((request.CommandName ?? "", request.MessageId?.Split('-', 2)[0] ?? ""));

    public string ConvertToCsv(DateTime now) =>
        string.Join(
            ',',
            now.ToString(TimeFormat, CultureInfo.InvariantCulture),
            string.Join(';', commandParams.Select(request => Escape(request.CommandName))),
            string.Join(';', commandParams.Select(request => Escape(request.MessageId))),
            AllocatedMemory,
            ReservedMemory,
            ManagedMemory,
            FPS
        );

    // Percent signs rather than quotes, so that a row stays one line and can be asked for by its line number.
    private static string Escape(string text) =>
        string.Concat(text.Select(c => Special.Contains(c) || char.IsControl(c) ? $"%{(int)c:X2}" : c.ToString()));
}
