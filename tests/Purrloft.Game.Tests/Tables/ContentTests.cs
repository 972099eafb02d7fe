/*
 * Runs ContentCheck over newly built tables with the shared art and sound lookups, and fails with
 * the list of problems found.
 */
namespace Purrloft.Tests.DataTables;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_obeys_every_rule()
    {
        var problems = new ContentCheck(new Tables(), ArtLibrary.Shared.Has, SoundPlayer.Library.Has).Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
