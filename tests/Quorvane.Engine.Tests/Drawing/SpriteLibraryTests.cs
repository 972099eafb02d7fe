/*
 * Two libraries over separate sources answer the same name in turn on one thread, so an answer
 * remembered by name alone, without its library, would fail here.
 */
namespace Quorvane.Engine.Tests.Drawing;

public class SpriteLibraryTests
{
    [Fact]
    public void Libraries_asked_for_one_name_on_one_thread_each_answer_their_own_sprite()
    {
        const string name = "Desk";
        var (small, large) = (new Art(10), new Art(20));
        var (first, second) = (new SpriteLibrary(small), new SpriteLibrary(large));

        // From the second round on, lookups follow earlier hits and a miss for "Chair".
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Same(small.Desk, first.Find(name));
            Assert.Same(large.Desk, second.Find(name));
            // A name made anew, equal to the other, finds the same sprite.
            Assert.Same(small.Desk, first.Find(new string(name.AsSpan())));
            Assert.Null(first.Find("Chair"));
        }
    }

    private sealed class Art(float side) : ISpriteSource
    {
        /// <summary>
        /// Built once per source, because Assert.Same compares references: an equal sprite made on
        /// each call would fail.
        /// </summary>
        public SpriteArt Desk { get; } = new(new SKRect(0, 0, side, side), _ => { });

        public IEnumerable<string> Names => ["Desk"];

        public SpriteArt? Find(string name) => name == "Desk" ? Desk : null;
    }
}
