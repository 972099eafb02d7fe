using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrloft.Services;

/// <summary>Reads and writes what services exchange. Numbers may come as texts.</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Null, after a warning, when the text is not a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string text, string what)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            Log.Warning($"{what} is malformed: {failure.Message}");
            return null;
        }
    }
}
