/*
 * Writes a text log of a player's progress, one line per call to Note. Each call reduces the save
 * record to a Snapshot, prints its totals, then appends what rose, appeared or changed against the
 * snapshot kept from the call before. Calls must therefore come in order of play, with one ledger
 * for each run and path. The first line has nothing to compare with and shows totals only.
 */
using System.Globalization;
using System.Text;
using Quorvane.Data;

namespace Purrloft.Tools.Pace;

/// <summary>
/// A line a minute of what a player holds and what it did with it since the last line: level, stage, money, gems and
/// the rooms' furniture and tenants, read from the save record. The model and the window write the same lines, so that
/// the first place where the two part shows side by side.
/// </summary>
internal sealed class PaceLedger(string path)
{
    /// <summary>
    /// Holds the whole log, because each write replaces the file.
    /// </summary>
    private readonly StringBuilder lines = new();
    private Snapshot? last;

    public void Note(double minute, UserDataT record, string rent)
    {
        var now = Snapshot.Of(record);
        // Fixed widths and the invariant culture make equal states give equal text on any machine,
        // so two logs can be compared line by line.
        var line = new StringBuilder(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{minute, 5:0.0} min  level {now.Level, 3}  stage {now.Stage, 2}  money {now.Money, 12:N0}  rent {rent, 8}  gems {now.Gems, 4}"
            )
        );
        if (last is { } before)
        {
            // An item not seen before counts as level 0, so a new one reads 0>1 after its key and
            // an upgrade 1>2. Items that vanish or drop a level are not reported.
            var bought = now
                .Items.Where(item => item.Value > before.Items.GetValueOrDefault(item.Key))
                .Select(item => $"{item.Key}:{before.Items.GetValueOrDefault(item.Key)}>{item.Value}")
                .ToList();
            var rooms = now.Rooms.Except(before.Rooms).ToList();
            // The text holds both company and level, such as 4L2, so a new tenant and a tenant's
            // new level both show. A room that loses its tenant does not.
            var tenants = now
                .Tenants.Where(tenant => before.Tenants.GetValueOrDefault(tenant.Key) != tenant.Value)
                .Select(tenant => $"{tenant.Key}:{tenant.Value}")
                .ToList();
            var buildings = now.Buildings.Except(before.Buildings).ToList();
            if (bought.Count > 0)
                line.Append(CultureInfo.InvariantCulture, $"  bought {string.Join(' ', bought)}");
            if (rooms.Count > 0)
                line.Append(CultureInfo.InvariantCulture, $"  built {string.Join(' ', rooms)}");
            if (tenants.Count > 0)
                line.Append(CultureInfo.InvariantCulture, $"  tenants {string.Join(' ', tenants)}");
            if (buildings.Count > 0)
                line.Append(CultureInfo.InvariantCulture, $"  buildings {string.Join(' ', buildings)}");
        }
        // Replaced only after the comparison, so that each line tells the change since the one
        // before it.
        last = now;
        lines.AppendLine(line.ToString());
        // Rewriting the file on each call leaves a complete log up to the last note if the run
        // stops early.
        File.WriteAllText(path, lines.ToString());
    }

    /// <summary>What the first region holds, where the first hour is played.</summary>
    private sealed record Snapshot(
        int Level,
        int Stage,
        BigInteger Money,
        int Gems,
        Dictionary<string, int> Items,
        HashSet<int> Rooms,
        Dictionary<int, string> Tenants,
        HashSet<int> Buildings
    )
    {
        public static Snapshot Of(UserDataT record)
        {
            var offices = record.Offices ?? [];
            // Company ids must be unique, or ToDictionary throws. A tenant whose company is
            // missing here is shown at level 0.
            var levels = (record.Companies ?? []).ToDictionary(company => company.Idx, company => company.Level);
            // Money that does not parse counts as 0. Items that share a key are merged at their
            // highest level, so copies at levels 2 and 3 read as 3.
            return new Snapshot(
                record.Level,
                record.Stageidx,
                BigInteger.TryParse(record.Money, CultureInfo.InvariantCulture, out var money) ? money : 0,
                record.Cash,
                offices
                    .SelectMany(office =>
                        (office.Items ?? []).Select(item => ($"{office.Office}/{item.Type}#{item.Idx}", item.Level))
                    )
                    .GroupBy(item => item.Item1)
                    .ToDictionary(group => group.Key, group => group.Max(item => item.Level)),
                [.. offices.Where(office => office.Isopend).Select(office => office.Office)],
                offices
                    .Where(office => office.Company > 0)
                    .ToDictionary(
                        office => office.Office,
                        office => $"{office.Company}L{levels.GetValueOrDefault(office.Company)}"
                    ),
                [.. record.Openbuilding ?? []]
            );
        }
    }
}
