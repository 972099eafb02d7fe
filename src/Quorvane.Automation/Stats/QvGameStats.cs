using System.Globalization;
using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Stats;

/// <summary>While it runs, measures every frame and appends a row to a CSV file once a second.</summary>
internal sealed class QvGameStats(IHost host)
{
    private const string FolderName = "GameStats";
    private const float StatsListUpdateInterval = 1;
    private const float BytesPerMebibyte = 1 << 20;

    // Connection threads add their requests to the sample that the main thread closes.
    private readonly Lock sampleLock = new();
    private QvStats? stats;
    private string? externalPath;
    private float accDeltaTime;

    public void Start()
    {
        var folder = Directory.CreateDirectory(Path.Combine(host.DataFolder, FolderName));
        var time = host.DeviceTime.ToString(QvStats.TimeFormat, CultureInfo.InvariantCulture);
        externalPath = Path.Combine(folder.FullName, $"stats_{time}.csv");
        AppendCsvFile(externalPath, QvStats.CsvColumns);
        Replace(new QvStats());
        Log.Info("QvGameStats Start");
    }

    public void Stop()
    {
        Replace(null);
        Log.Info("QvGameStats Stop");
    }

    /// <summary>Any thread.</summary>
    public void SetCommandEvent(QvCommandParams request)
    {
        lock (sampleLock)
            stats?.AddCommandEvent(request);
    }

    public void Cycle()
    {
        if (stats is not { } sample || externalPath is null)
            return;
        accDeltaTime += Time.UnscaledDelta;
        UpdateStatus(sample);
        if (accDeltaTime <= StatsListUpdateInterval)
            return;
        Replace(new QvStats());
        AppendCsvFile(externalPath, sample.ConvertToCsv(host.DeviceTime.DateTime));
    }

    /// <summary>The header, which is line 0, and the lines from <paramref name="startIndex"/> on. Empty, and logged, before any start.</summary>
    public string Query(int startIndex)
    {
        Log.Info($"Query startIndex: {startIndex}");
        if (externalPath is null)
        {
            Log.Error("Error reading file: no statistics have been started.");
            return "";
        }
        // A file that was started and cannot be read fails the command: an empty text would say it held no rows.
        var lines = File.ReadLines(externalPath).Where((_, number) => number == 0 || number >= startIndex);
        return string.Concat(lines.Select(line => line + '\n'));
    }

    private static void UpdateStatus(QvStats sample)
    {
        var resident = Environment.WorkingSet;
        var managed = GC.GetTotalMemory(forceFullCollection: false);
        var spareHeap = Math.Max(0, GC.GetGCMemoryInfo().TotalCommittedBytes - managed);
        sample.AllocatedMemory.Add(Math.Max(0, resident - spareHeap) / BytesPerMebibyte);
        sample.ReservedMemory.Add(resident / BytesPerMebibyte);
        sample.ManagedMemory.Add(managed / BytesPerMebibyte);
        sample.FPS.Add(Time.UnscaledDelta > 0 ? Math.Min(MathF.Round(1 / Time.UnscaledDelta), short.MaxValue) : 0);
    }

    private static void AppendCsvFile(string path, string line)
    {
        try
        {
            File.AppendAllText(path, line + '\n');
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Error appending to file: {failure.Message}");
        }
    }

    private void Replace(QvStats? next)
    {
        accDeltaTime = 0;
        lock (sampleLock)
            stats = next;
    }
}
