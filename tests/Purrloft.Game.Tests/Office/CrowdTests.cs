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

    /// <summary>World units between two cats' feet below which one mostly hides the other.</summary>
    private const float Apart = 0.45f;

    [Fact]
    public void Cats_off_the_morning_bus_step_out_one_by_one_and_never_walk_in_a_pile()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        StageGallery.Visit(game, BeforeWork);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait, timeout: 300);

        var piled = new HashSet<(Worker, Worker)>();
        var seen = new HashSet<Worker>();
        for (var time = 0.0; time < WalkSeconds; time += SampleSeconds)
        {
            game.Step(SampleSeconds);
            var outside = game
                .Cats.Workers.Where(cat => cat.Active && cat.Floor == Worker.Outside && cat.Figure.Alpha >= 0.5f)
                .ToList();
            seen.UnionWith(outside);
            foreach (var (index, one) in outside.Index())
            {
                foreach (var other in outside.Skip(index + 1))
                {
                    if (Vector2.Distance(Feet(one), Feet(other)) < Apart)
                        piled.Add((one, other));
                }
            }
        }

        output.WriteLine($"{piled.Count} piled pairs of {seen.Count} cats");
        Assert.True(seen.Count > 10, $"only {seen.Count} cats came by bus");
        Assert.Empty(piled);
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
            var walking = staff.Where(cat => cat.Active && !cat.IsAtDesk && cat.Figure.Alpha >= 0.5f).ToList();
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
