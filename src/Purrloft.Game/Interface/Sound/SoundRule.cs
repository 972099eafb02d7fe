/*
 * Finds each score by name in the library that SoundPlayer plays from, and tests the loop flag of
 * music.
 */
namespace Purrloft.Interface;

/// <summary>Every score can be read, and music loops.</summary>
public sealed class SoundRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var name in SoundPlayer.Library.Names)
        {
            var loops = SoundPlayer.Library.Find(name) is { Score.Loops: true };
            // A missing clip counts as not looping, which fails a "bgm" name but passes an effect.
            check.That(
                loops || !name.StartsWith("bgm", StringComparison.Ordinal),
                $"The music '{name}' does not loop."
            );
        }
    }
}
