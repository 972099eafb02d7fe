/*
 * Draws the chosen gallery entries in each chosen language, many at once, and gathers what is
 * wrong with them. Run picks the entries by name and calls Draw for one language after another;
 * Draw has Photograph take each picture and check it, then lays the pictures out through
 * ContactSheets. Faults from all threads and languages share one bag, which Run prints at the end
 * and turns into the exit code: 0 when it is empty, otherwise 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.IO.Enumeration;
using Purrloft.Testing.Gallery;

namespace Purrloft.Tools.Gallery;

/// <summary>Writes a picture of every screen and scene, filled from a real game, and tells their layout faults.</summary>
internal static class GalleryVerb
{
    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Only the pictures whose names hold one of these; * and ? are wildcards.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => ["*"],
        };
        var languages = new Option<Config.Language[]>("--language")
        {
            Description = "Only these languages.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => Enum.GetValues<Config.Language>(),
        };
        var size = new Option<string>("--size")
        {
            Description = "The window's size.",
            DefaultValueFactory = _ => "540x960",
        };
        var command = new Command("gallery", "Draws screens and scenes to artifacts/gallery/<language>/.")
        {
            only,
            languages,
            size,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(only), given.GetRequiredValue(languages), given.GetRequiredValue(size))
        );
        return command;
    }

    private static int Run(string[] patterns, Config.Language[] languages, string sizeText)
    {
        if (WindowSizes.Parse(sizeText) is not { } size)
            return Fail($"--size takes {WindowSizes.Expectation}.");

        // Stars are put round the pattern, so a plain word matches anywhere in a name, and letter
        // case is ignored.
        bool IsWanted(string name) =>
            patterns.Any(pattern => FileSystemName.MatchesSimpleExpression($"*{pattern}*", name));
        var entries = GallerySet.AllEntries().FindAll(entry => IsWanted(entry.Name));
        // A wanted screen without a chosen entry counts as a fault from the start, so it fails the
        // command even when every picture drawn is in order.
        var faults = new ConcurrentBag<string>(
            GallerySet
                .DeclaredScreens.Where(type => IsWanted(type.Name) && !entries.Exists(entry => entry.Subject == type))
                .Select(type => $"{type.Name} has no gallery entry")
        );
        if (entries.Count == 0 && faults.IsEmpty)
            return Fail("No picture matches.");

        foreach (var language in languages)
            Draw(entries, language, new Vector2(size.Width, size.Height), faults);
        // Sorted because the bag keeps no order and the threads finish in a different one from run
        // to run.
        return faults.IsEmpty ? 0 : Fail(string.Join('\n', faults.Order(StringComparer.Ordinal)));
    }

    private static void Draw(
        List<GalleryEntry> entries,
        Config.Language language,
        Vector2 size,
        ConcurrentBag<string> faults
    )
    {
        var folder = Directory
            .CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts", "gallery", $"{language}"))
            .FullName;
        var suffix = size == GallerySet.Portrait ? "" : $"@{size.X}x{size.Y}";
        string PathOf(GalleryEntry entry) => Path.Combine(folder, $"{entry.Name}{suffix}.png");

        Parallel.ForEach(
            entries,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            entry =>
            {
                foreach (var fault in Photograph(entry, language, size, PathOf(entry)))
                    faults.Add($"{entry} ({language}): {fault}");
            }
        );

        // Follows the order of the entries, not the order of finishing, and drops those whose
        // picture failed and so left no file.
        var pictures = entries.Select(PathOf).Where(File.Exists).ToList();
        foreach (
            var path in pictures.Count > 1
                ? ContactSheets.Write(pictures, size, Path.Combine(folder, $"sheet{suffix}"))
                : pictures
        )
            Console.WriteLine(path);
    }

    private static List<string> Photograph(GalleryEntry entry, Config.Language language, Vector2 size, string path)
    {
        // A picture that cannot be taken must not leave its old self to be looked at.
        File.Delete(path);
        try
        {
            using var game = entry.Reach(language, size);
            game.Screenshot(path);
            using var picture = game.Picture();
            // The checks are run out into a list here, while the game and the picture are still
            // open; a lazy sequence would be read after both were disposed.
            return
            [
                .. entry
                    .Faults(game)
                    .Concat(entry.LanguageFaults(game))
                    .Concat(entry.ContrastFaults(game, picture))
                    .Distinct(),
            ];
        }
        catch (Exception failure)
        {
            // Handed back as a fault, since an exception let out of here would break off the
            // parallel loop and lose the other entries' pictures.
            return [failure.ToString()];
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
