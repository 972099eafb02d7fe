namespace Purrloft.Core;

/// <summary>The money text, random draws and other small tools that every feature uses.</summary>
public static partial class QvUtility
{
    /// <summary>Shuffles in place by as many random swaps as there are entries, which is not quite uniform.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var (a, b) = (Rng.Range(0, list.Count), Rng.Range(0, list.Count));
            (list[a], list[b]) = (list[b], list[a]);
        }
        return list;
    }

    /// <summary>Up to <paramref name="count"/> distinct values from min to max, both included.</summary>
    public static List<int> GetRandListExceptDuplication(int min, int max, int count) =>
        GetRandListExceptDuplication([.. Enumerable.Range(min, Math.Max(0, max - min + 1))], count);

    /// <summary>Up to <paramref name="count"/> entries drawn without repetition. The list is empty afterwards.</summary>
    public static List<int> GetRandListExceptDuplication(List<int> list, int count)
    {
        var drawn = list.PickRandom(count).ToList();
        list.Clear();
        return drawn;
    }

    public static DateTime ConvertFromUnixTimestamp(double timestamp, bool local)
    {
        var time = DateTime.UnixEpoch.AddSeconds(timestamp);
        return local ? time.ToLocalTime() : time;
    }

    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor((date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
}
