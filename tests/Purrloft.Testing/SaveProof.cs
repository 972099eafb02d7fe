using System.Text.Json;
using System.Text.Json.Nodes;
using Purrloft.Player.Saving;
using Purrloft.Seasons;
using Quorvane.Data;

namespace Purrloft.Testing;

/// <summary>Proves that a save record reads back into itself, but for what reading it changes by rule.</summary>
public static class SaveProof
{
    /// <summary>One-time events of a theme above this are special ones.</summary>
    private const int SpecialEventThemes = 100;

    /// <summary>Where the record and what reading it gives differ, or null. Needs the game's tables current.</summary>
    public static string? Difference(UserDataT record)
    {
        var written = SaveRecord.Encode(record);
        var copy = new UserDataSystem();
        SaveReader.Read(SaveRecord.Decode(written), copy);
        var reread = SaveWriter.Write(copy);
        if (AsReadBack(record, reread))
            written = SaveRecord.Encode(record);
        var again = SaveRecord.Encode(reread);
        // An absent list and an empty one read the same, so bytes that differ may still hold the same record.
        return written.AsSpan().SequenceEqual(again) ? null : RecordDifference(written, again);
    }

    /// <summary>
    /// Makes the changes to a written record that reading it makes by rule: while a special one-time event runs the
    /// newest region is the active one, the town is left, and no more than five seasons are held.
    /// </summary>
    /// <returns>Whether anything changed.</returns>
    private static bool AsReadBack(UserDataT written, UserDataT reread)
    {
        var changed = false;
        if (IsSpecialEventRunning(written) && written.Activeregion != reread.Activeregion)
            (written.Activeregion, changed) = (reread.Activeregion, true);
        if (written.Seasonaldata is not { } seasons || reread.Seasonaldata is not { } again)
            return changed;
        if (seasons.Activeseasonidx != again.Activeseasonidx)
            (seasons.Activeseasonidx, changed) = (again.Activeseasonidx, true);
        if (seasons.Seasonalstagedata.Count > InGameSeasonalData.MaxHeldSeasons)
        {
            var held = again.Seasonalstagedata.Select(stage => stage.Seasoninfoidx).ToHashSet();
            seasons.Seasonalstagedata.RemoveAll(stage => !held.Contains(stage.Seasoninfoidx));
            seasons.Seasonalshopdata.RemoveAll(shop => !held.Contains(shop.Seasoninfoidx));
            changed = true;
        }
        return changed;
    }

    private static bool IsSpecialEventRunning(UserDataT record) =>
        record.Onetimeeventdata is { } running
        && Tables.Get<OneTimeEventInfo>().GetData(running.Idx) is { theme_index: > SpecialEventThemes };

    /// <summary>The first place where two records differ, as a path and the two values, or null where they do not.</summary>
    internal static string? RecordDifference(byte[] written, byte[] again)
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        var (before, after) = (
            JsonSerializer.SerializeToNode(SaveRecord.Decode(written), options),
            JsonSerializer.SerializeToNode(SaveRecord.Decode(again), options)
        );
        return FirstDifference(before, after, "");
    }

    private static string? FirstDifference(JsonNode? before, JsonNode? after, string path)
    {
        switch (before, after)
        {
            case (JsonObject one, JsonObject other):
                foreach (var (key, value) in one)
                    if (FirstDifference(value, other[key], $"{path}.{key}") is { } found)
                        return found;
                return null;
            case (JsonArray one, JsonArray other):
                for (var i = 0; i < Math.Min(one.Count, other.Count); i++)
                    if (FirstDifference(one[i], other[i], $"{path}[{i}]") is { } found)
                        return found;
                return one.Count == other.Count ? null : $"{path} held {one.Count} items, reads back {other.Count}";
            default:
                return JsonNode.DeepEquals(before, after)
                    ? null
                    : $"{path} was {Shortly(before)}, reads back {Shortly(after)}";
        }
    }

    private static string Shortly(JsonNode? value) =>
        value?.ToJsonString() is { Length: > 200 } text ? $"{text[..200]}..." : value?.ToJsonString() ?? "null";
}
