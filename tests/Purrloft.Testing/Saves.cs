namespace Purrloft.Testing;

/// <summary>Named starting states. Features add theirs in further parts, as properties that build on these.</summary>
public static partial class Saves
{
    private const int LastTutorial = 40;

    /// <summary>The season's lessons: its page, its town's first visit, and its skills.</summary>
    private static readonly int[] SeasonLessons = [1001, 1002, 1003];

    /// <summary>A save kept under tests/saves/, such as "early".</summary>
    public static StartingState Kept(string name) =>
        StartingState.Kept(Path.Combine(ContentFolder.Root, "..", "tests", "saves", $"{name}.dat"));

    /// <summary>A first start: no files at all.</summary>
    public static StartingState NewGame => StartingState.Nothing;

    /// <summary>The first morning of stage 1 with the starting money: a CEO is chosen and no tutorial will interrupt.</summary>
    public static StartingState EmptyOffice =>
        NewGame.Then(game =>
        {
            game.Player.CeoData.CeoIdx = 1;
            game.Root.DaySystem.SetDayFirstStart();
            var tutorials = Enumerable.Range(1, LastTutorial).Concat(SeasonLessons).Select(id => $"{id}");
            game.Player.Tutorial.AddRange([.. tutorials.Except(game.Player.Tutorial)]);
        });
}
