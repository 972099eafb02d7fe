/*
 * Turns an exception thrown by a command into the error of its reply, pairing a kind from a fixed
 * set of names with a message and stack trace.
 */
using System.Text.Json;

namespace Quorvane.Automation.Protocol;

/// <summary>The kinds of failure that a reply can name, and which failure is which.</summary>
public static class QvErrors
{
    public const string ErrorNotFound = "notFound";
    public const string ErrorCouldNotParseJsonString = "couldNotParseJsonString";
    public const string ErrorNullReference = "nullReferenceException";
    public const string ErrorUnknownError = "unknownError";
    public const string ErrorCameraNotFound = "cameraNotFound";
    public const string ErrorInvalidCommand = "invalidCommand";
    public const string ErrorInvalidPath = "invalidPath";

    public static CommandError Describe(Exception failure)
    {
        // The two wrappers give way to their inner failure for the message and trace only; the
        // kind still comes from the wrapper. A JsonException inside an InvalidCommandException is
        // thus reported as "invalidCommand" with the JSON error's own message.
        var cause = failure is InvalidCommandException or QvInnerException
            ? failure.InnerException ?? failure
            : failure;
        return new CommandError(KindOf(failure), cause.Message, cause.StackTrace);
    }

    private static string KindOf(Exception failure) =>
        failure switch
        {
            NullReferenceException or MissingValueException => ErrorNullReference,
            JsonException => ErrorCouldNotParseJsonString,
            InvalidPathException => ErrorInvalidPath,
            NotFoundException => ErrorNotFound,
            CameraNotFoundException => ErrorCameraNotFound,
            InvalidCommandException => ErrorInvalidCommand,
            _ => ErrorUnknownError,
        };
}
