using Quorvane.Data;

namespace Purrloft.Tests.Core;

/// <summary>
/// Random input on saves kept from play, one of each mode: no error, no debt, no trap, no reward paid twice, and a
/// save that reads back the same.
/// </summary>
public sealed class MonkeyTests
{
    private const int Inputs = 300;

    /// <summary>The input at which seed 1 on the factory's save greets a special day as it ends, and a little beyond.</summary>
    private const int SpecialDayEndsAsGreeted = 1_080;

    /// <summary>The input at which seed 130 on the season's last minutes completes the statue's purchase, and a little beyond.</summary>
    private const int StatueBoughtAfterItsSeason = 800;

    /// <summary>The input at which seed 155 on the tarot's save restarts across the tarot's end, and a little beyond.</summary>
    private const int TarotEndPassedInStartUp = 1_120;

    /// <summary>The input at which seed 407 on the world map's play taps the map's button as a toast shows, and a little beyond.</summary>
    private const int MapTappedAsAToastShows = 760;

    /// <summary>The input at which seed 11 in a wide window on the middle save meets the sale over the skip question, and a little beyond.</summary>
    private const int SaleOverTheSkipQuestion = 90;

    /// <summary>The input at which seed 417 in the town taps a workshop just after its season has ended, and a little beyond.</summary>
    private const int WorkshopTappedAsItsSeasonEnds = 450;

    /// <summary>The input at which seed 453 on the auction's save leaves a game of the auction under way, and a little beyond.</summary>
    private const int AuctionGameLeftUnderWay = 180;

    /// <summary>The input at which seed 731 in Spanish on the factory's save meets the managers' lesson after a restart, and a little beyond.</summary>
    private const int LessonAfterARestart = 60;

    /// <summary>Long enough for a spell of disk trouble to begin at a check and to meet a restart.</summary>
    private const int DiskTroubleInputs = 600;

    public static TheoryData<string> Plays => [.. MonkeyPlays.All.Select(play => play.Name)];

    public static TheoryData<string> KeptSaves =>
        [.. MonkeyPlays.All.Select(play => play.Save).Where(save => save != MonkeyPlay.NoSave).Distinct()];

    [Theory]
    [MemberData(nameof(Plays))]
    public void Random_input_on_a_kept_save_breaks_nothing(string name)
    {
        var play = MonkeyPlays.Named(name);
        new Monkey(seed: 7).Play(play.Start, Inputs, play.Visit, play.Stays);
    }

    /// <summary>
    /// The wheel zooms the world and scrolls the lists, and keys and typed text reach a name's field or nothing: from a
    /// first start through its lessons, in the office and in the town, none of them breaks anything.
    /// </summary>
    [Theory]
    [InlineData("new")]
    [InlineData("late")]
    [InlineData("town")]
    public void Random_input_with_the_wheel_and_keys_breaks_nothing(string name)
    {
        var play = MonkeyPlays.Named(name);
        new Monkey(seed: 7) { AllInputs = true }.Play(play.Start, Inputs, play.Visit, play.Stays);
    }

    /// <summary>A wide window lays the office, the factory and the town out otherwise: each still leads home.</summary>
    [Theory]
    [InlineData("late")]
    [InlineData("factory")]
    [InlineData("town")]
    public void Random_input_in_a_wide_window_breaks_nothing(string name)
    {
        var play = MonkeyPlays.Named(name);
        new Monkey(seed: 7) { ScreenSize = new Vector2(1600, 900) }.Play(play.Start, Inputs, play.Visit, play.Stays);
    }

    /// <summary>
    /// Drawn frame by frame as the window draws on the processor, in bands and only where the frame changed, the
    /// picture that the monkey's input leaves is the screen drawn whole, in every mode and through restarts.
    /// </summary>
    [Theory]
    [InlineData("late", 540, 960)]
    [InlineData("factory", 540, 960)]
    [InlineData("town", 540, 960)]
    [InlineData("worldmap", 1600, 900)]
    public void Random_input_drawn_as_the_window_draws_it_keeps_the_picture_drawn_whole(
        string name,
        int width,
        int height
    )
    {
        var play = MonkeyPlays.Named(name);
        new Monkey(seed: 7) { ScreenSize = new Vector2(width, height), Draws = true }.Play(
            play.Start,
            Inputs,
            play.Visit,
            play.Stays
        );
    }

    /// <summary>
    /// Seed 1 on the factory's save comes back from a minimised spell that outlasted a special day, greets the day
    /// that the game has not yet seen end, and the end comes between the greeting and the flight of the day's icon.
    /// </summary>
    [Fact]
    public void A_special_day_that_ends_as_it_is_greeted_flies_in_no_icon_without_a_picture() =>
        new Monkey(seed: 1).Play(Saves.Kept("factory"), SpecialDayEndsAsGreeted, game => game.EnterFactory());

    /// <summary>
    /// The monkey goes back to the auction by the special day's page, where seed 108 meets the winter special day
    /// ending with the year as the page's guides are read, and the page closing with it; and seed 103, in a wide window
    /// in Japanese, a room tapped just before whose pop-up comes over the page before its button is tapped. The way in
    /// stops there, as a player's would.
    /// </summary>
    [Theory]
    [InlineData(108, 540, 960, null, 110)]
    [InlineData(103, 1600, 900, Config.Language.ja, 85)]
    public void The_way_into_the_auction_stops_where_the_page_goes_or_is_covered(
        int seed,
        int width,
        int height,
        Config.Language? language,
        int inputs
    )
    {
        var play = MonkeyPlays.Named("auction");
        new Monkey(seed) { ScreenSize = new Vector2(width, height), Language = language }.Play(
            play.Start,
            inputs,
            play.Visit,
            play.Stays
        );
    }

    /// <summary>
    /// Seed 130 in the season's last minutes buys the season's statue, and answers the store's sheet only after the
    /// season has ended: the store refuses it unpaid, and nothing is granted, to that season or another.
    /// </summary>
    [Fact]
    public void A_statue_whose_season_ends_before_its_sheet_is_answered_is_refused_unpaid()
    {
        var play = MonkeyPlays.Named("season-end");
        new Monkey(seed: 130).Play(play.Start, StatueBoughtAfterItsSeason, play.Visit, play.Stays);
    }

    /// <summary>
    /// Seed 155 on the tarot's save closes the window to land 3 s before the tarot's cooldown ends, and the start-up
    /// plays past the end: the tarot shows, as it should where the clock now stands.
    /// </summary>
    [Fact]
    public void A_restart_that_starts_up_past_the_tarots_end_finds_the_tarot_showing()
    {
        var play = MonkeyPlays.Named("tarot");
        new Monkey(seed: 155).Play(play.Start, TarotEndPassedInStartUp, play.Visit, play.Stays);
    }

    /// <summary>
    /// Seed 407 restarts and taps the world map's button in the very frame that a toast begins to show: the screen's
    /// lock takes the press, as it would a player's, and the way onto the map taps again rather than wait in vain.
    /// </summary>
    [Fact]
    public void A_tap_on_the_world_maps_button_lost_to_a_showing_toast_is_tapped_again()
    {
        var play = MonkeyPlays.Named("worldmap");
        new Monkey(seed: 407).Play(play.Start, MapTappedAsAToastShows, play.Visit, play.Stays);
    }

    /// <summary>
    /// Seed 11 in a wide window goes home in a lesson whose skip question it has opened, and the multi-revenue sale's
    /// page, whose time has come, opens over the question and the lesson: a tap on the lesson lands on the page, and the
    /// way home still leads back to the office.
    /// </summary>
    [Fact]
    public void A_page_that_opens_over_a_lessons_skip_question_still_leaves_a_way_home()
    {
        var play = MonkeyPlays.Named("middle");
        new Monkey(seed: 11) { ScreenSize = new Vector2(1600, 900) }.Play(
            play.Start,
            SaleOverTheSkipQuestion,
            play.Visit,
            play.Stays
        );
    }

    /// <summary>
    /// Seed 417 taps a workshop of the town in the moment after its season has ended, the town still in sight but its
    /// stage gone: the workshop plays its own theme's sound, where it asked for a theme that has none.
    /// </summary>
    [Fact]
    public void A_workshop_tapped_as_its_season_ends_plays_its_own_themes_sound()
    {
        var play = MonkeyPlays.Named("town");
        new Monkey(seed: 417).Play(play.Start, WorkshopTappedAsItsSeasonEnds, play.Visit, play.Stays);
    }

    /// <summary>
    /// Seed 453 goes home from a game of the auction under way, whose page never closes mid-game: the way home plays
    /// each round out, and meets the special day's end shown in place of the result, as the day ends during the game.
    /// </summary>
    [Fact]
    public void The_way_home_from_an_auction_under_way_plays_its_rounds_out()
    {
        var play = MonkeyPlays.Named("auction");
        new Monkey(seed: 453).Play(play.Start, AuctionGameLeftUnderWay, play.Visit, play.Stays);
    }

    /// <summary>
    /// Seed 731 in Spanish on the factory's save restarts into the managers' lesson in the office: the monkey goes back
    /// into the factory only once no lesson holds the office, as a player would, where it walked in mid-lesson and left
    /// the lesson pointing at the office's suitcases, gone with the office's HUD, and the way home found no way out.
    /// </summary>
    [Fact]
    public void The_way_back_into_a_view_waits_for_a_lesson_under_way()
    {
        var play = MonkeyPlays.Named("factory");
        new Monkey(seed: 731) { AllInputs = true, Language = Config.Language.es }.Play(
            play.Start,
            LessonAfterARestart,
            play.Visit,
            play.Stays
        );
    }

    /// <summary>
    /// Seed 603 on the early save, in a wide window in Japanese, comes back from a minimised spell to the level badge
    /// breathing: a widget held where it was drawn is drawn again where its parent now holds it, not repeated as the
    /// measure before drew it.
    /// </summary>
    [Fact]
    public void A_breathing_badge_back_from_a_minimised_spell_is_drawn_where_it_is_held()
    {
        var play = MonkeyPlays.Named("early");
        new Monkey(seed: 603)
        {
            ScreenSize = new Vector2(1600, 900),
            Draws = true,
            Language = Config.Language.ja,
        }.Play(play.Start, 10, play.Visit, play.Stays);
    }

    /// <summary>
    /// With every input the monkey plays spells in which the disk is full or the data folder read-only: on the late save
    /// seed 2 meets a full disk and seed 17 a read-only folder, and each restarts while the spell lasts. The save on
    /// disk always reads, and no claim that had reached it comes back.
    /// </summary>
    [Theory]
    [InlineData(2, "spells of a full disk")]
    [InlineData(17, "spells of a read-only folder")]
    public void A_disk_that_fills_up_or_turns_read_only_mid_play_loses_nothing_that_reached_it(int seed, string spell)
    {
        var play = MonkeyPlays.Named("late");
        var monkey = new Monkey(seed) { AllInputs = true };
        monkey.Play(play.Start, DiskTroubleInputs, play.Visit, play.Stays);
        Assert.Contains(spell, monkey.Tally.Keys);
        Assert.Contains("restarts on a disk that refuses writes", monkey.Tally.Keys);
    }

    [Theory]
    [MemberData(nameof(KeptSaves))]
    public void A_kept_save_reads_back_into_the_record_it_was_kept_as(string save)
    {
        using var game = TestGame.Start(Saves.Kept(save));
        var kept = File.ReadAllBytes(Path.Combine(ContentFolder.Root, "..", "tests", "saves", $"{save}.dat"));

        game.Runtime.MakeCurrent();
        Assert.Null(SaveProof.Difference(SaveRecord.Decode(kept)));
    }

    [Fact]
    public void A_claim_taken_twice_or_handed_back_is_caught_but_a_list_that_a_period_empties_is_not()
    {
        var taken = Claims(1, 2, 3);

        Assert.Null(taken.TakenTwice());
        Assert.Contains("Getrewards holds 2 twice", Claims(1, 2, 2).TakenTwice());
        Assert.Contains("lost 2", taken.GivenBack(Claims(1, 3)));
        Assert.Null(taken.GivenBack(Claims()));
        Assert.Null(taken.GivenBack(Claims(1, 2, 3, 4)));
    }

    /// <summary>A record whose daily rewards taken are these.</summary>
    private static ClaimRecords Claims(params int[] taken) =>
        ClaimRecords.Of(new UserDataT { Dailyquestdata = new DailyQuestDataT { Getrewards = [.. taken] } });
}
