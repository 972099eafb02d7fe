/*
 * Checks that Find gives the value type's default, zero or null, where there is nothing to find.
 */
using System.Numerics;
using Purrloft.Core;

namespace Purrloft.Tests.Core;

public sealed class CollectionExtensionsTests
{
    [Fact]
    public void Find_answers_the_default_for_a_missing_key_or_a_missing_map()
    {
        Dictionary<int, int> counts = new() { [1] = 5 };
        Dictionary<int, BigInteger>? money = null;
        Dictionary<string, string> names = [];

        Assert.Equal((5, 0), (counts.Find(1), counts.Find(2)));
        Assert.Equal(BigInteger.Zero, money.Find(1));
        Assert.Null(names.Find("absent"));
        // A null key gets the default too, where the dictionary's own lookup would throw.
        Assert.Null(names.Find(null!));
    }
}
