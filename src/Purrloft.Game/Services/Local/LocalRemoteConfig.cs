/*
 * Answers a request for constants with the content of a local JSON file, or with the caller's
 * defaults when there is no such file.
 */
namespace Purrloft.Services.Local;

/// <summary>Reads an optional file in the data folder: one JSON object of constants' names and whole numbers.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    public void Fetch(IReadOnlyDictionary<string, long> defaults, Action<IReadOnlyDictionary<string, long>?> answer)
    {
        var path = Path.Combine(Runtime.Current.Host.DataFolder, FileName);
        // The file replaces the defaults and is not merged with them: a file that names one
        // constant answers with that one alone.
        Later.Answer(answer, File.Exists(path) ? Read(path) : defaults);
    }

    private static Dictionary<string, long>? Read(string path)
    {
        try
        {
            return Json.Read<Dictionary<string, long>>(File.ReadAllText(path), FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The null answer tells an unreadable file from a missing one.
            Log.Warning($"{FileName} cannot be read: {failure.Message}");
            return null;
        }
    }
}
