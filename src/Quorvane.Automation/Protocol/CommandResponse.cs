namespace Quorvane.Automation.Protocol;

/// <summary>One reply. <paramref name="Data"/> is the command's result, itself written as JSON text.</summary>
public sealed record CommandResponse(string? MessageId, string? CommandName, CommandError? Error, string? Data);

/// <summary>Why a command failed; <paramref name="Type"/> is one of <see cref="QvErrors"/>.</summary>
public sealed record CommandError(string Type, string Message, string? Trace);
