namespace Quorvane.Automation.Protocol;

/// <summary>A failure of a command, which the client is told about in the reply.</summary>
public abstract class QvAutomationException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>No object has that path or id.</summary>
public sealed class NotFoundException() : QvAutomationException("Object not found");

/// <summary>The camera path leads to no enabled camera.</summary>
public sealed class CameraNotFoundException() : QvAutomationException("Camera not found");

/// <summary>A path or one of its selectors is malformed.</summary>
public sealed class InvalidPathException(string message) : QvAutomationException(message);

/// <summary>The request leaves out a member that its command needs.</summary>
public sealed class MissingValueException(string member) : QvAutomationException($"The request has no `{member}`.");

/// <summary>Nothing executes a command of that name.</summary>
public sealed class CommandNotFoundException(string message) : QvAutomationException(message);

/// <summary>The request could not be turned into a command; the client is told the inner failure.</summary>
public sealed class InvalidCommandException(Exception inner)
    : QvAutomationException(QvErrors.ErrorInvalidCommand, inner);

/// <summary>The work that a command waited for failed; the client is told the inner failure.</summary>
public sealed class QvInnerException(Exception inner) : QvAutomationException(QvErrors.ErrorUnknownError, inner);
