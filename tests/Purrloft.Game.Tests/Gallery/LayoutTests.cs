/*
 * Opens each screen that the gallery knows in a game of its own and gathers its faults into one
 * report, so that a single run names them together. The first test compares the entries with the
 * declared screens. The others go through AssertSound, which runs several games side by side and
 * has Inspect walk each one through languages and window shapes. Inspect yields its faults lazily,
 * so they must be read before the game is disposed.
 */
using System.Collections.Concurrent;
using Purrloft.Testing;
using Purrloft.Testing.Gallery;

namespace Purrloft.Tests.Gallery;

public sealed class LayoutTests
{
    private const int GamesAtOnce = 4;

    /// <summary>Enough for lists to bind their rows anew, and too short for a toast to leave.</summary>
    private const int RelayoutFrames = 2;

    private const double RelayoutFrameSeconds = 0.001;

    [Fact]
    public void Every_screen_has_a_gallery_entry_and_every_entry_its_own_name()
    {
        var entries = GallerySet.AllEntries();

        // Except compares types as a set, so a screen with several entries counts as covered by
        // any one of them.
        var forgotten = GallerySet
            .DeclaredScreens.Except(entries.Select(entry => entry.Subject))
            .Select(type => type?.Name)
            .ToList();

        Assert.True(
            forgotten.Count == 0,
            $"Add these to a GallerySet in tests/Purrloft.Testing/Gallery: {string.Join(", ", forgotten)}"
        );
        Assert.Distinct(entries.Select(entry => entry.Name));
    }

    /// <summary>Every screen in sight while the language changes follows it: its own texts, the HUD's and the world's.</summary>
    [Fact]
    public void Every_screen_stays_sound_as_the_language_and_the_window_change() =>
        AssertSound(Config.Language.en, Enum.GetValues<Config.Language>());

    /// <summary>Opened in a language written in another script, a screen shows no English word.</summary>
    [Theory]
    [Trait("Speed", "Slow")]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.ja)]
    [InlineData(Config.Language.es)]
    public void Every_screen_is_sound_when_opened_in(Config.Language language) => AssertSound(language, [language]);

    private static void AssertSound(Config.Language openedIn, Config.Language[] languages)
    {
        // The entries finish on several threads at once, so the report needs a collection that
        // takes concurrent additions.
        var report = new ConcurrentBag<string>();
        Parallel.ForEach(
            GallerySet.AllEntries(),
            new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce },
            entry =>
            {
                // An entry that throws becomes a line of the report; otherwise its exception would
                // end the loop and hide what the remaining entries have to tell.
                try
                {
                    using var game = entry.Reach(openedIn, GallerySet.Portrait);
                    // Grouping by fault writes a fault seen in several languages or shapes once,
                    // followed by the places where it was seen.
                    foreach (
                        var fault in Inspect(entry, game, openedIn, languages)
                            .GroupBy(found => found.Fault, found => found.Where)
                    )
                        report.Add($"{entry}: {fault.Key} ({string.Join(", ", fault.Distinct())})");
                }
                catch (Exception failure)
                {
                    report.Add($"{entry}: {failure}");
                }
            }
        );
        // The bag keeps no dependable order, so ordinal sorting makes the message the same from
        // run to run.
        Assert.True(report.IsEmpty, string.Join('\n', report.Order(StringComparer.Ordinal)));
    }

    private static IEnumerable<(string Fault, string Where)> Inspect(
        GalleryEntry entry,
        TestGame game,
        Config.Language openedIn,
        Config.Language[] languages
    )
    {
        foreach (var language in languages)
        {
            game.Root.SetLanguage(language);
            foreach (var size in new[] { GallerySet.Portrait, GallerySet.Landscape })
            {
                game.Host.ScreenSize = size;
                for (var frame = 0; frame < RelayoutFrames; frame++)
                    game.Step(RelayoutFrameSeconds);
                var faults = entry.Faults(game).Concat(entry.LanguageFaults(game, openedIn));
                // The colours are the same in every language and shape, and drawing the whole screen is slow.
                if (language == Config.Language.en && size == GallerySet.Portrait)
                {
                    // The picture lives only inside this block. The spread below reads the
                    // contrast faults into a list at once, where a lazy Concat would read them
                    // after the picture is disposed.
                    using var picture = game.Picture();
                    faults = [.. faults, .. entry.ContrastFaults(game, picture)];
                }
                foreach (var fault in faults)
                    yield return (fault, $"{language} {size.X}x{size.Y}");
            }
        }
    }
}
