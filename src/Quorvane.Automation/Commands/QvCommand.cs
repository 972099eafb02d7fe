using System.Text.Json;
using Quorvane.Automation.Protocol;

namespace Quorvane.Automation.Commands;

/// <summary>A request that has been read. It is made on a connection thread and executed on the main one.</summary>
internal interface IQvCommand
{
    /// <summary>The reply; a failure of the command is told in it.</summary>
    string ExecuteAndSerialize();
}

/// <summary>A command with its typed parameters and result.</summary>
internal abstract class QvCommand<TParam, TResult>(TParam request) : IQvCommand
    where TParam : QvCommandParams
{
    protected const string Ok = "Ok";

    protected TParam CommandParams => request;

    public string ExecuteAndSerialize() => ExecuteAndSerialize(Execute);

    protected abstract TResult Execute();

    protected string ExecuteAndSerialize<T>(Func<T> action) => Wire.Write(ExecuteHandleErrors(action));

    private CommandResponse ExecuteHandleErrors<T>(Func<T> action)
    {
        T? result = default;
        CommandError? error = null;
        try
        {
            result = action();
        }
        catch (Exception failure)
        {
            error = QvErrors.Describe(failure);
        }

        try
        {
            return new CommandResponse(request.MessageId, request.CommandName, error, Wire.Write(result));
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            // JSON has no way to write an infinite position, for one.
            error = new CommandError(QvErrors.ErrorUnknownError, failure.Message, failure.StackTrace);
            return new CommandResponse(request.MessageId, request.CommandName, error, null);
        }
    }
}

/// <summary>Answers a request that could not be used with the reason why.</summary>
internal sealed class QvInvalidCommand(QvCommandParams? request, Exception failure)
    : QvCommand<QvCommandParams, string>(request ?? new QvCommandParams { CommandName = QvErrors.ErrorInvalidCommand })
{
    protected override string Execute() => throw new InvalidCommandException(failure);
}
