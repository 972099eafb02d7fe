namespace Purrloft.Tests.DataTables;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_obeys_every_rule()
    {
        // WIRE(ContentTests): pass the game's sprite library's Has, once the office art is in.
        var problems = new ContentCheck(new Tables(), _ => true, SoundPlayer.Has).Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
