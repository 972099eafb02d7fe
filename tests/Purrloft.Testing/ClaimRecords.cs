using System.Collections;
using System.Reflection;
using Quorvane.Data;

namespace Purrloft.Testing;

/// <summary>
/// The save's records of one-off claims: the steps of the passes and ladders, the milestones, missions, daily and
/// weekly rewards, and the like that were taken, each list by its path in the record. A reward paid twice shows in
/// them as a key taken twice, or as a key that a restart gives back to be taken again.
/// </summary>
public sealed class ClaimRecords
{
    /// <summary>The lists of keys that are taken once each, by their names in the record.</summary>
    private static readonly HashSet<string> ClaimLists =
    [
        nameof(DailyQuestDataT.Getrewards),
        nameof(DailyQuestDataT.Getweekrewards),
        nameof(AuctionDataT.Passreceivelist),
        nameof(AuctionDataT.Passpremiumreceivelist),
        nameof(GemPassDataT.Normal),
        nameof(GemPassDataT.Premium),
        nameof(InviteDataT.Invitereward),
        nameof(ManagerKeyAddDataT.Factoryrewards),
        nameof(ManagerKeyAddDataT.Feedpostkeyreward),
        nameof(RichAchieveT.Missionreceivedidxs),
        nameof(RichAchieveT.Achievereceivedidxs),
        nameof(SeasonalMilestoneDataT.Receivedrewardidxlist),
        nameof(SeasonalStageDataT.Completerewardlist),
        nameof(ShopDataT.Piggyreward),
        nameof(TarotDataT.Tarotrewardlist),
    ];

    /// <summary>Levels up to which a ladder's rewards were taken; they only rise.</summary>
    private const string ReceivedLevel = "Receivelevel";

    private readonly Dictionary<string, List<int>> lists = [];

    private ClaimRecords() { }

    public static ClaimRecords Of(UserDataT record)
    {
        var claims = new ClaimRecords();
        claims.Walk(record, "");
        return claims;
    }

    /// <summary>A key that one list holds twice, or null.</summary>
    public string? TakenTwice() =>
        lists
            .SelectMany(list =>
                list.Value.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => (list.Key, group.Key))
            )
            .Select(twice => $"{twice.Item1} holds {twice.Item2} twice")
            .FirstOrDefault();

    /// <summary>
    /// A key that was taken here and is no longer in <paramref name="later"/>, where that list still holds others: a
    /// period that ends empties a list or drops it whole, but never hands back a part of it.
    /// </summary>
    public string? GivenBack(ClaimRecords later)
    {
        foreach (var (path, keys) in lists)
            if (
                later.lists.TryGetValue(path, out var now)
                && now.Count > 0
                && keys.Except(now).ToList() is [var lost, ..]
            )
                return $"{path} lost {lost} of [{string.Join(", ", keys)}], holding [{string.Join(", ", now)}]";
        return null;
    }

    private void Walk(object node, string path)
    {
        foreach (var property in node.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = property.GetValue(node);
            var at = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            if (value is List<int> keys && ClaimLists.Contains(property.Name))
                lists[at] = [.. keys];
            else if (value is int level && property.Name == ReceivedLevel)
                lists[at] = [.. Enumerable.Range(1, Math.Max(0, level))];
            else if (value is IList items and not List<int>)
            {
                // Records that share an index are told apart by their order among themselves.
                var seen = new Dictionary<object, int>();
                for (var i = 0; i < items.Count; i++)
                {
                    if (items[i] is not { } item || !IsRecord(item))
                        continue;
                    var key = Key(item, i);
                    var twin = seen[key] = seen.GetValueOrDefault(key) + 1;
                    Walk(item, twin == 1 ? $"{at}[{key}]" : $"{at}[{key}#{twin}]");
                }
            }
            else if (value is not null && IsRecord(value))
                Walk(value, at);
        }
    }

    /// <summary>
    /// A record's own index where it has one (its season, region or row), so that a list that drops or reorders
    /// records keeps their paths.
    /// </summary>
    private static object Key(object item, int position) =>
        item.GetType()
            .GetProperties()
            .FirstOrDefault(property =>
                property.PropertyType == typeof(int)
                && (
                    property.Name is "Region" or "Key"
                    || property.Name.EndsWith("idx", StringComparison.OrdinalIgnoreCase)
                )
            )
            ?.GetValue(item)
        ?? position;

    private static bool IsRecord(object value) =>
        value.GetType().Namespace == typeof(UserDataT).Namespace && value.GetType().IsClass && value is not string;
}
