/*
 * Checks the dots themselves: how one bound to a badge entry lights, rebinds, reverses and lets
 * go, and how a dot over two entries combines them. Set changes an entry in the registry, and
 * IsLit is then read from the dot.
 */
using Purrloft.Badges;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Tests.Badges;

public sealed class RedDotTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dot_follows_its_entry_across_a_rebuild_until_it_is_bound_to_another()
    {
        var dot = new GameNotificationRegister();
        dot.Init(OpenSuperStaff);
        game.Root.GameNotification.Create();

        Set(OpenSuperStaff, true);
        Assert.True(dot.IsLit);

        dot.Init(HavePost);
        // Switched off and on again so that the old entry really changes; the dot, now bound to
        // another, must not follow.
        Set(OpenSuperStaff, false);
        Set(OpenSuperStaff, true);
        Assert.False(dot.IsLit);

        dot.Init(HavePost, reverse: true);
        Assert.True(dot.IsLit);

        dot.Destroy();
        // A reversed dot would go dark here if it still listened.
        Set(HavePost, true);
        Assert.True(dot.IsLit);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, false)]
    public void Two_entries_share_a_dot_or_one_gives_way(bool first, bool second, bool either, bool firstAlone)
    {
        // The shared dot lights if either entry is on; the yielding one shows the first only while
        // the second is off.
        var shared = new Widget().Badged(HavePost, OpenSuperStaff).FindAll<RedDot>(includeInactive: true).Single();
        var yielding = new GameNotificationIgnoreRegister();
        yielding.Init(HavePost, ignore: OpenSuperStaff);

        Set(HavePost, first);
        Set(OpenSuperStaff, second);

        Assert.Equal((either, firstAlone), (shared.IsLit, yielding.IsLit));
    }

    [Fact]
    public void A_reversed_dot_stays_dark_for_an_entry_that_the_registry_lacks()
    {
        game.Root.GameNotification.Create();
        var (single, shared) = (new GameNotificationRegister(), new GameNotificationMultiRegister());
        const int Nobody = 999_999;

        single.Init(CompanyMaxReward, Nobody, reverse: true);
        shared.Add(CompanyMaxReward, Nobody, reverse: true);
        // A missing entry is not taken for one that is off, which a reversed dot would light for.
        Assert.False(single.IsLit || shared.IsLit);

        single.Init(HavePost, reverse: true);
        shared.Add(HavePost, reverse: true);
        Assert.True(single.IsLit && shared.IsLit);
    }

    private void Set(NotificationCategory category, bool on) =>
        game.Root.GameNotification.ChangeOnceNotification(category, on);
}
