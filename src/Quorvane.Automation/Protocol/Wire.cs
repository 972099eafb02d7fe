using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Automation.Protocol;

/// <summary>The JSON form of requests and replies: compact, with camel-case names that are read in any case.</summary>
internal static class Wire
{
    // The default encoder would write every "+" of a Base64 picture as six characters; replies are never put in HTML.
    private static readonly JsonSerializerOptions Settings = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // JSON has no figures for a number that is not finite: a widget out of bounds is written as "NaN", "Infinity" or
    // "-Infinity", where it would fail the whole reply. Requests are still read with figures only.
    private static readonly JsonSerializerOptions ReplySettings = new(Settings)
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, ReplySettings);

    public static QvCommandParams Read(string request, Type type) =>
        JsonSerializer.Deserialize(request, type, Settings) as QvCommandParams
        ?? throw new JsonException("The request is not a JSON object.");
}
