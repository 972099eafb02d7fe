using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.Testing;
using Purrloft.Testing.Gallery;

namespace Purrloft.Tests.Office;

/// <summary>Cats that come together, off the bus or on foot, are each seen on their own.</summary>
public sealed class CrowdTests(ITestOutputHelper output)
{
    private const int BeforeWork = 759;
    private const int MidMorning = 1100;
    private const double SampleSeconds = 0.05;
    private const double WalkSeconds = 12;

    /// <summary>Long enough for the last of a late stage's staff to be off the bus and on their way.</summary>
    private const double CrowdWalkSeconds = 50;

    /// <summary>World units between two cats' feet below which one mostly hides the other.</summary>
    private const float Apart = 0.45f;

    /// <summary>Samples in a row that two cats stay within <see cref="Apart"/> to count as a pile.</summary>
    private const int PileSamples = 3;

    /// <summary>
    /// A late stage brings more cats than the bus door lets out in their turns, so that a queue forms there; a frame
    /// that comes late lets several turns come round at once.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(12, 1.5)]
    public void Cats_off_the_morning_bus_step_out_one_by_one_and_never_walk_in_a_pile(int stage, double hitch)
    {
        using var game = TestGame.Start(Saves.FullStage(stage));
        StageGallery.Visit(game, BeforeWork);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait, timeout: 300);
        if (hitch > 0)
            game.Step(hitch);

        var piled = new HashSet<(Worker, Worker)>();
        var together = new Dictionary<(Worker, Worker), int>();
        var seen = new HashSet<Worker>();
        for (var time = 0.0; time < CrowdWalkSeconds; time += SampleSeconds)
        {
            game.Step(SampleSeconds);
            var close = new HashSet<(Worker, Worker)>();
            var walking = game
                .Cats.Workers.Where(cat =>
                    cat.Active && cat is not Employee { IsAtDesk: true } && cat.Figure.Alpha >= 0.5f
                )
                .ToList();
            seen.UnionWith(walking.Where(cat => cat.Floor == Worker.Outside));
            foreach (var (index, one) in walking.Index())
            {
                foreach (var other in walking.Skip(index + 1))
                {
                    // The street, and the gate: there one cat may be in while the next is still out.
                    var street =
                        Math.Min(one.Floor, other.Floor) == Worker.Outside && Math.Max(one.Floor, other.Floor) <= 1;
                    if (street && Vector2.Distance(Feet(one), Feet(other)) < Apart)
                        close.Add((one, other));
                }
            }
            // One cat may brush past another that waits: a pile is two that stay together.
            foreach (var pair in close)
            {
                together[pair] = together.GetValueOrDefault(pair) + 1;
                if (together[pair] >= PileSamples)
                    piled.Add(pair);
            }
            foreach (var pair in together.Keys.Except(close).ToList())
                together.Remove(pair);
        }

        output.WriteLine($"{piled.Count} piled pairs of {seen.Count} cats");
        Assert.True(seen.Count > 10, $"only {seen.Count} cats came by bus");
        Assert.Empty(piled);
    }

    /// <summary>
    /// On a late stage the file through the bus door takes longer than the stop's wait: the bus stays until its last
    /// cat has stepped out in sight, and on a small stage it leaves after its wait as before.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void The_morning_bus_leaves_only_once_its_last_cat_has_stepped_out_in_sight(int stage)
    {
        using var game = TestGame.Start(Saves.FullStage(stage));
        StageGallery.Visit(game, BeforeWork);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait, timeout: 300);
        var wait = 3 + 0.1 * ProjectUtility.GetAllCatCount();

        var firstSeen = new Dictionary<Worker, double>();
        var (time, left) = (0.0, (double?)null);
        for (; time < CrowdWalkSeconds * 2 && (left is null || time < left + WalkSeconds); time += SampleSeconds)
        {
            game.Step(SampleSeconds);
            if (left is null && game.Bus.CurStatus != OfficeBus.Status.Wait)
                left = time;
            foreach (var cat in game.Cats.Workers)
            {
                if (cat is { Active: true, Floor: Worker.Outside } && cat.Figure.Alpha >= 0.5f)
                    firstSeen.TryAdd(cat, time);
            }
        }

        output.WriteLine(
            $"{firstSeen.Count} cats, the last seen at {firstSeen.Values.Max():0.00} s, the bus left at {left:0.00} s after a wait of {wait:0.0} s"
        );
        Assert.True(firstSeen.Count > 10, $"only {firstSeen.Count} cats came by bus");
        Assert.NotNull(left);
        Assert.InRange(firstSeen.Values.Max(), 0, left.Value);
        Assert.InRange(left.Value, wait - SampleSeconds, Math.Max(wait, firstSeen.Values.Max()) + 1);
    }

    [Fact]
    public void A_new_tenants_cats_walk_in_one_by_one_and_never_in_a_pile()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        StageGallery.Visit(game, MidMorning);
        var company = game.Tenant(1).Idx;
        game.Root.CompanySystem.OutCompany(1);
        game.WaitUntil(() => game.Staff(1).Count == 0, timeout: 60);

        Assert.Equal(Refusal.None, TenantRequests.Sign(office: 1, company));
        var staff = game.Staff(1).ToList();

        var piled = new HashSet<(Worker, Worker)>();
        for (var time = 0.0; time < WalkSeconds; time += SampleSeconds)
        {
            game.Step(SampleSeconds);
            var walking = staff
                .Where(cat => cat.Active && cat is not Employee { IsAtDesk: true } && cat.Figure.Alpha >= 0.5f)
                .ToList();
            foreach (var (index, one) in walking.Index())
            {
                foreach (var other in walking.Skip(index + 1))
                {
                    if (one.Floor == other.Floor && Vector2.Distance(Feet(one), Feet(other)) < Apart)
                        piled.Add((one, other));
                }
            }
        }

        output.WriteLine($"{piled.Count} piled pairs of {staff.Count} cats");
        Assert.True(staff.Count > 2, $"only {staff.Count} cats came");
        Assert.Empty(piled);
    }

    private static Vector2 Feet(Worker cat) => cat.WorldPosition + cat.Figure.Position;
}
