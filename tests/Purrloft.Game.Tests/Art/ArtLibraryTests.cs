/*
 * Looks up each name the shared art library lists, requiring distinct names and a size length from
 * 1 to 12,000.
 */
namespace Purrloft.Tests.Art;

public class ArtLibraryTests
{
    [Fact]
    public void Every_sprite_has_one_source_paints_and_has_a_size()
    {
        var names = ArtLibrary.Names.ToList();

        Assert.Distinct(names);
        Assert.All(names, name => Assert.InRange(ArtLibrary.Shared.Find(name)!.Size.Length(), 1, 12_000));
    }
}
