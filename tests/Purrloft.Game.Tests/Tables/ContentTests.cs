namespace Purrloft.Tests.DataTables;

public class ContentTests
{
    // WIRE(ContentTests): drop each prefix once its sprites are painted, and this list with the last one.
    private static readonly string[] Unpainted = ["Region_", "Building_"];

    [Fact]
    public void The_shipped_content_obeys_every_rule()
    {
        static bool HasSprite(string name) => ArtLibrary.Shared.Has(name) || Unpainted.Any(name.StartsWith);

        var problems = new ContentCheck(new Tables(), HasSprite, SoundPlayer.Library.Has).Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
