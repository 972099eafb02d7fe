using Quorvane.Automation.Protocol;
using Quorvane.Automation.Stats;

namespace Quorvane.Automation.Commands;

/// <summary>Begins a new statistics file.</summary>
internal sealed class QvStartStatsCommand(QvStartStatsParams request, QvGameStats stats)
    : QvCommand<QvStartStatsParams, string>(request)
{
    protected override string Execute()
    {
        stats.Start();
        return Ok;
    }
}

/// <summary>Ends the sampling and answers the whole file.</summary>
internal sealed class QvStopStatsCommand(QvStopStatsParams request, QvGameStats stats)
    : QvCommand<QvStopStatsParams, string>(request)
{
    protected override string Execute()
    {
        stats.Stop();
        return stats.Query(0);
    }
}

/// <summary>Answers the latest statistics file from a line on.</summary>
internal sealed class QvQueryStatsCommand(QvQueryStatsParams request, QvGameStats stats)
    : QvCommand<QvQueryStatsParams, string>(request)
{
    protected override string Execute() => stats.Query(CommandParams.StartIndex);
}
