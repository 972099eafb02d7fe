/*
 * Loads each picture in the art folder by name and requires bounds that are not empty.
 */
namespace Purrloft.Tests.Art;

public class SvgContentTests
{
    [Fact]
    public void Every_picture_parses_and_has_a_size()
    {
        var folder = new SvgFolder(ContentFolder.PathOf("art"));

        Assert.All(folder.Names, name => Assert.False(folder.Find(name)!.Bounds.IsEmpty));
    }
}
