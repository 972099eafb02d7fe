using System.CommandLine;

namespace Purrloft.Tools.Pace;

/// <summary>Shows the balance model's money scale, and writes its tables.</summary>
internal static class PaceVerb
{
    public static Command Create()
    {
        var write = new Option<bool>("--write-tables") { Description = "Rewrites the tables that follow the model." };
        var command = new Command("pace", "The balance model.") { write };
        command.SetAction(given =>
        {
            if (given.GetValue(write))
                WriteTables();
            PrintScale();
        });
        return command;
    }

    private static void WriteTables()
    {
        foreach (var (table, csv) in BalanceModel.Tables())
            File.WriteAllText(ContentFolder.PathOf("tables", $"{table}.csv"), csv);
    }

    private static void PrintScale()
    {
        Console.WriteLine($"{"stage", 5} {"levels", 11} {"rent on arriving", 17} {"on leaving", 11}");
        foreach (var stage in Campaign.Stages)
        {
            var levels = $"{stage.Levels.First}-{stage.Levels.Next}";
            Console.WriteLine($"{stage.Stage, 5} {levels, 11} {stage.Rents.First, 17:N0} {stage.Rents.Last, 11:N0}");
        }
    }
}
