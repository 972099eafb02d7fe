using Purrloft.Testing;

namespace Purrloft.Tests.Art;

public class CatTests
{
    [Theory]
    [InlineData("Idle_Front_Left", CatMove.Idle, Facing.SouthWest)]
    [InlineData("Move_Back_Right", CatMove.Walk, Facing.NorthEast)]
    [InlineData("Run_Back_Left", CatMove.Run, Facing.NorthWest)]
    [InlineData("Repairing_Front_Right", CatMove.Repair, Facing.SouthEast)]
    [InlineData("Work_Front_Left", CatMove.Type, Facing.SouthWest)]
    [InlineData("Sleeping_1001_Front_Right", CatMove.Sleep, Facing.SouthEast)]
    [InlineData("MusicRoom_1405_Front_Left", CatMove.Strum, Facing.SouthWest)]
    public void A_state_name_gives_a_move_and_a_facing(string state, CatMove move, Facing facing)
    {
        using var game = TestGame.Start();
        var cat = AddCat(game);

        cat.Animator.Play(state);

        Assert.Equal((move, facing), (cat.Actor.Move, cat.Actor.Facing));
    }

    [Fact]
    public void A_pause_from_work_plays_once_and_unknown_states_stay_unknown()
    {
        using var game = TestGame.Start();
        var cat = AddCat(game);

        cat.Animator.Play("Work_03_Front_Right");
        game.Wait(seconds: 3);

        Assert.Equal("Work_Front_Right", cat.Animator.StateName);
        Assert.All(
            ["Work_06_Front_Left", "Lounge_705_Front_Left", "Dance", "7"],
            name => Assert.False(cat.Animator.Has(name))
        );
    }

    [Fact]
    public void Posing_allocates_nothing_once_the_parts_of_the_look_are_known()
    {
        const string Guitar = "BG_Office_Guitar1";
        var look = CatLooks.Staff(2, 7);
        var moves = Enum.GetValues<CatMove>();
        var rig = new CatRig(look) { Carried = Guitar };
        PoseEverything(rig, moves);

        // Garbage that posing makes lands in every round. The runtime's own work on the thread, such as a method
        // compiled again while other tests keep the machine busy, lands in one round at most, so a clean round shows
        // that posing itself made none.
        Assert.Contains(0L, AllocatedInRounds(() => rig, moves));
        // Cats come and go by the busload: each round a new rig of the same look, which knows its parts already.
        Assert.Contains(0L, AllocatedInRounds(() => new CatRig(look) { Carried = Guitar }, moves));
    }

    /// <summary>The bytes that each round of posing took on this thread, until one takes none.</summary>
    private static List<long> AllocatedInRounds(Func<CatRig> rigOfRound, CatMove[] moves)
    {
        const int Rounds = 3;
        var allocated = new List<long>(Rounds);
        while (allocated.Count < Rounds && !allocated.Contains(0))
        {
            var rig = rigOfRound();
            var before = GC.GetAllocatedBytesForCurrentThread();
            PoseEverything(rig, moves);
            var after = GC.GetAllocatedBytesForCurrentThread();
            allocated.Add(after - before);
        }
        return allocated;
    }

    private static void PoseEverything(CatRig rig, CatMove[] moves)
    {
        foreach (var move in moves)
        {
            for (var step = 0; step < 40; step++)
                rig.Arrange(move.At(step / 40f), (Facing)(step % 4));
        }
    }

    [Fact]
    public void A_cat_that_turns_from_one_known_pose_to_another_makes_no_garbage()
    {
        using var game = TestGame.Start();
        var cat = AddCat(game);
        (string Stem, Facing Facing)[] turns =
        [
            ("Move", Facing.SouthWest),
            ("Move", Facing.NorthEast),
            ("Work_03", Facing.SouthEast),
            ("Idle", Facing.NorthWest),
        ];
        foreach (var (stem, facing) in turns)
            cat.Actor.Play(stem, facing);

        Assert.Equal(
            0,
            Garbage.LeastOf(() =>
            {
                foreach (var (stem, facing) in turns)
                    cat.Actor.Play(stem, facing);
            })
        );
        Assert.Equal("Idle_Back_Left", cat.Animator.StateName);
    }

    [Fact]
    public void No_two_cats_of_the_cast_look_alike()
    {
        Assert.Distinct(CatLooks.Names.Select(CatLooks.Find));
        Assert.True(ArtLibrary.Shared.Has(CatLooks.Face(CatLooks.Rival(-123456))));
    }

    private static CatFigure AddCat(TestGame game) =>
        game.Runtime.Scenes.Persistent.AddChild(new CatFigure(CatLooks.Ceo(1)));
}
