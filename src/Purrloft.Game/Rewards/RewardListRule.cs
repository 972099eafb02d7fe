using System.Collections;
using System.Reflection;

namespace Purrloft.Rewards;

/// <summary>
/// A row's rewards are read across its reward lists by position, so each list names as many rewards as the others: a
/// shorter one would leave a reward without its index, value or region.
/// </summary>
public sealed class RewardListRule : IContentRule
{
    private static readonly string[] Lists = ["reward_type", "reward_idx", "reward_value", "reward_region"];

    public void Check(ContentCheck check)
    {
        foreach (var table in check.Tables.All)
        {
            var columns = Lists
                .Select(name => table.RowType.GetProperty(name))
                .OfType<PropertyInfo>()
                .Where(column => column.PropertyType.IsAssignableTo(typeof(IList)))
                .ToList();
            if (columns.Count < 2)
                continue;
            foreach (var row in table.Rows)
            {
                var lengths = columns.Select(column => ((IList)column.GetValue(row)!).Count).ToList();
                check.That(
                    lengths.Distinct().Count() == 1,
                    $"{table.Name} {table.KeyOfRow(row)}: its reward lists hold {string.Join(", ", lengths)} entries."
                );
            }
        }
    }
}
