/*
 * Turns a client's JSON text into a command and carries its reply back to the same socket.
 * OnMessage parses at once through Read, where CreateCommand picks the command class, but leaves
 * execution to a delegate in the runner's ResponseQueue. The runner's Update runs one such
 * delegate each frame, and Send logs the result and passes it on. A request that cannot be read
 * becomes a QvInvalidCommand, which takes the same path.
 */
using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;
using Quorvane.Automation.Commands;
using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Server;

/// <summary>Reads each request on its connection thread, and queues its command for the main thread.</summary>
internal sealed class QvCommandHandler(QvRunner runner, LogBook log, Action<string, string> sendMessage)
{
    // Enough to tell what a message is, and too little to put a save or a screenshot into the log.
    private const int LoggedLength = 200;

    /// <summary>
    /// A type is listed once for each CommandAttribute it carries. Names match in their exact case,
    /// unlike the JSON property names.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> ParamsByName = typeof(QvCommandParams)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<CommandAttribute>(), (type, command) => (type, command.Name))
        .ToFrozenDictionary(entry => entry.Name, entry => entry.type);

    public void OnMessage(string socketID, string data)
    {
        log.Write(LogLevel.Info, $"received message: {Shorten(data)}, socketID: {socketID}");
        var command = Read(socketID, data);
        // A full queue drops this delegate, and the client then gets no reply. The call also waits
        // while the main thread is running a command, because the queue holds its lock throughout.
        runner.ResponseQueue.ScheduleResponse(() => Send(socketID, command.ExecuteAndSerialize()));
    }

    /// <summary>
    /// A text of 5000 characters is logged as its first 200 and its length, on a single line.
    /// </summary>
    private static string Shorten(string data) =>
        (
            data.Length <= LoggedLength ? data : $"{data[..LoggedLength]}... ({data.Length} characters)"
        ).ReplaceLineEndings(" ");

    private void Send(string socketID, string data)
    {
        log.Write(LogLevel.Info, $"sent to: {socketID}, data: {Shorten(data)}");
        sendMessage(socketID, data);
    }

    private IQvCommand Read(string socketID, string data)
    {
        // Stays null when the first read fails, so the invalid command then has no request to
        // refer to.
        QvCommandParams? envelope = null;
        try
        {
            envelope = Wire.Read(data, typeof(QvCommandParams));
            // Comes before the name is looked up, so a running sample also receives commands that
            // turn out to be unknown.
            runner.GameStats.SetCommandEvent(envelope);
            // A null key would throw an ArgumentNullException, which the catch below does not
            // take.
            var type =
                ParamsByName.GetValueOrDefault(envelope.CommandName ?? "")
                ?? throw new CommandNotFoundException($"Command `{envelope.CommandName}` not found.");
            // The first read gave only the shared fields; the same text is read again as the type
            // that its name selects.
            return CreateCommand(Wire.Read(data, type), reply => Send(socketID, reply));
        }
        // A bare null or a malformed index is answered too, rather than left without a reply the client waits for.
        catch (Exception failure) when (failure is JsonException or QvAutomationException)
        {
            return new QvInvalidCommand(envelope, failure);
        }
    }

    /// <summary>
    /// A parameter type needs an arm here as well as its attribute, or its requests are answered as
    /// not handled.
    /// </summary>
    private IQvCommand CreateCommand(QvCommandParams request, Action<string> send) =>
        request switch
        {
            QvClickElementParams click => new QvClickElementCommand(click, runner, send),
            QvGetCurrentSceneParams scene => new QvGetCurrentSceneCommand(scene),
            QvGameFindObjectParams find => new QvFindObjectCommand(find, runner),
            QvGameFindObjectsParams findAll => new QvFindObjectsCommand(findAll, runner),
            QvGetPNGScreenshotParams screenshot => new QvGetScreenshotPNGCommand(screenshot, runner, send),
            QvGetHardwareSpecParams hardware => new QvGetHardwareSpecCommand(hardware),
            QvStartStatsParams start => new QvStartStatsCommand(start, runner.GameStats),
            QvStopStatsParams stop => new QvStopStatsCommand(stop, runner.GameStats),
            QvQueryStatsParams query => new QvQueryStatsCommand(query, runner.GameStats),
            QvGetAttributionIDParams attribution => new QvGetAttributionIDCommand(attribution, runner.Game),
            QvReloadUserDataParams reload => new QvReloadUserDataCommand(reload, runner.Game),
            QvIsInteractableParams interactable => new QvIsInteractableCommand(interactable, runner),
            _ => new QvInvalidCommand(
                request,
                new CommandNotFoundException($"Command {request.CommandName} not handled")
            ),
        };
}
