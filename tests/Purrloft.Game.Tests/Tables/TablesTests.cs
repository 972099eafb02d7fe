/*
 * Checks the lookup and copying rules of Tables and the problems that ContentCheck reports. xUnit
 * builds the class anew for each test, so a test changes its own Tables. The content tests plant a
 * row with SetRows, run the check over the whole tables and look for particular messages, so other
 * problems in the list do not matter. The sprite and sound lookups are passed in as functions that
 * accept any name, except where a missing sprite is the point.
 */
namespace Purrloft.Tests.DataTables;

public class TablesTests
{
    private readonly Tables tables = new();

    [Fact]
    public void Of_a_repeated_key_the_first_row_wins_but_a_repeated_pair_is_refused()
    {
        tables.ReplaceRows<MoodBuffInfoData>(new() { idx = 5, value = 1 }, new() { idx = 5, value = 2 });

        // Both rows stay in DataList, but the key 5 leads to the first, whose value is 1.
        Assert.Equal(1, tables.GetTable<MoodBuffInfo>().Require(5).value);
        Assert.Equal(2, tables.GetTable<MoodBuffInfo>().DataList.Length);
        // Two default rows have the same pair of keys, and a table keyed by a pair throws instead
        // of keeping the first.
        Assert.Throws<InvalidDataException>(() => tables.ReplaceRows<CompanyLevelData>(new(), new()));
    }

    [Fact]
    public void A_missing_row_is_nothing_or_an_error_that_names_it()
    {
        var levels = tables.GetTable<CompanyLevel>();

        // GetData answers null for a missing row, while Require throws and names the table and the
        // key.
        Assert.Null(levels.GetData(9, 2));
        Assert.Contains(
            "CompanyLevel has no row (9, 2)",
            Assert.Throws<KeyNotFoundException>(() => levels.Require(9, 2)).Message
        );
    }

    [Fact]
    public void Games_share_their_tables_but_not_their_changes()
    {
        tables.SetRows(new DefineData { index = "naps", value = 1 });
        tables.SetDefine("naps", 2);
        // A define without a row is passed over: no row is added and nothing is thrown.
        tables.SetDefine("unheard_of", 3);
        var other = new Tables();

        Assert.Equal(2, tables.GetTable<Define>().Require("naps").value);
        Assert.Null(tables.GetTable<Define>().GetData("unheard_of"));
        Assert.Null(other.GetTable<Define>().GetData("naps"));
        // Localize was not changed here, so both games hold the same table object; Define was, and
        // the other game does not see "naps".
        Assert.Same(other.GetTable<Localize>(), tables.GetTable<Localize>());
    }

    [Fact]
    public void The_content_check_names_each_broken_promise()
    {
        // One row breaks three promises: its building, its text key and its sprite do not exist.
        tables.SetRows(
            new CarInfoData
            {
                idx = 77,
                building_idx = 424242,
                car_name = "no_key",
                car_img = "No_Sprite",
            }
        );
        // Korean asks for {1} where English has {0}, Japanese has one closing brace too many, and
        // Spanish is left unset, which counts as empty.
        tables.SetRows(
            new LocalizeData
            {
                idx = "odd",
                en = "{0}",
                ko = "{1}",
                ja = "{0}}",
            }
        );

        var problems = new ContentCheck(tables, name => name != "No_Sprite", _ => true).Run();

        Assert.Contains("CarInfo 77, building_idx: BuildingInfo has no row 424242.", problems);
        Assert.Contains("CarInfo 77, car_name: no text 'no_key'.", problems);
        Assert.Contains("CarInfo 77, car_img: no sprite 'No_Sprite'.", problems);
        Assert.Contains("Text odd, ko: other placeholders than in English.", problems);
        Assert.Contains("Text odd, ja: a stray brace.", problems);
        Assert.Contains("Text odd, es: empty.", problems);
    }

    [Fact]
    public void A_reward_list_shorter_than_the_others_of_its_row_is_named()
    {
        // Row 99 has one reward_idx beside two entries in its other lists; row 98 has one entry in
        // each and must go unnamed. In the message the count of reward_idx stands second, though
        // the row sets it third.
        tables.SetRows(
            new SeasonalRankRewardData
            {
                theme = 10001,
                idx = 99,
                reward_region = [0, 0],
                reward_type = [1, 1],
                reward_idx = [2],
                reward_value = [5, 6],
            },
            new SeasonalRankRewardData
            {
                theme = 10001,
                idx = 98,
                reward_region = [0],
                reward_type = [1],
                reward_idx = [2],
                reward_value = [5],
            }
        );

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        Assert.Contains("SeasonalRankReward (10001, 99): its reward lists hold 2, 1, 2, 2 entries.", problems);
        Assert.DoesNotContain(problems, problem => problem.StartsWith("SeasonalRankReward (10001, 98)"));
    }

    [Fact]
    public void A_text_about_gems_calls_them_by_the_currency_name_of_its_language()
    {
        tables.SetRows(
            new LocalizeData
            {
                idx = "gem_jar",
                en = "A jar of gems",
                ko = "젬 한 병",
                ja = "ジェムのびん",
                es = "Un tarro de joyas",
            }
        );

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        // The names are compared with those in the table's own 'str_currency_gem' row, so a new
        // wording there changes which of these texts pass.
        Assert.Contains("Text gem_jar, ko: names gems otherwise than 'str_currency_gem' does.", problems);
        Assert.Contains("Text gem_jar, es: names gems otherwise than 'str_currency_gem' does.", problems);
        Assert.DoesNotContain("Text gem_jar, ja: names gems otherwise than 'str_currency_gem' does.", problems);
    }

    /// <summary>
    /// Which particle fits depends on whether the inserted word ends in a consonant, which is
    /// unknown until the placeholder is filled. Forms such as 을(를), (으)로 and 이에요(예요) cover both
    /// endings and pass; a bare particle is faulted, and so is (이)가.
    /// </summary>
    [Theory]
    [InlineData("{1}레벨 {0}를 원해요.", true)]
    [InlineData("{1}레벨 {0}가 필요해요.", true)]
    [InlineData("{0}로 해 줘요!", true)]
    [InlineData("{1}레벨 {0}을(를) 원해요.", false)]
    [InlineData("{0}(으)로 해 줘요!", false)]
    [InlineData("{1}레벨 {0}(이)가 필요해요!", true)]
    [InlineData("임대료는 {1}초마다 {0}이에요.", true)]
    [InlineData("임대료는 {1}초마다 {0}이에요(예요).", false)]
    public void A_Korean_particle_after_a_placeholder_is_written_in_both_forms(string korean, bool faulted)
    {
        tables.SetRows(
            new LocalizeData
            {
                idx = "desk_wish",
                en = "A level {1} {0}.",
                ko = korean,
                ja = "レベル{1}の{0}。",
                es = "Un {0} de nivel {1}.",
            }
        );

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        // Looks for the particle message alone, because the cases without {1} also differ from the
        // English in their placeholders.
        Assert.Equal(
            faulted,
            problems.Any(problem => problem.StartsWith("Text desk_wish, ko: a particle", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The 10-character sentence passes unmarked and the 16-character one is faulted. The same long
    /// sentence passes with zero-width spaces (U+200B) between its phrases, and an item name passes
    /// without them.
    /// </summary>
    [Theory]
    [InlineData("str_chat_1", "まだ家がありません。", false)]
    [InlineData("str_chat_1", "この地方にはまだ家がありません。", true)]
    [InlineData("str_chat_1", "この\u200B地方には\u200Bまだ\u200B家が\u200Bありません。", false)]
    [InlineData("str_chat_1", "{0}さんの地方には家がありません", true)]
    [InlineData("str_chat_1", "ニャニャニャ〜♪ 発声練習中。", false)]
    [InlineData("str_item_name_302_3", "漆塗りの会議テーブル三点セット", false)]
    public void A_long_Japanese_text_other_than_a_name_marks_its_phrases(string key, string japanese, bool faulted)
    {
        // The other languages repeat {0} when the Japanese has it; a mismatch would be reported
        // under the same "ja: " prefix and be taken for the fault under test.
        var other = japanese.Contains("{0}", StringComparison.Ordinal) ? "{0}: nothing here." : "Nothing here.";
        tables.SetRows(
            new LocalizeData
            {
                idx = key,
                en = other,
                ko = other,
                ja = japanese,
                es = other,
            }
        );

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        Assert.Equal(
            faulted,
            problems.Any(problem => problem.StartsWith($"Text {key}, ja: ", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_stage_may_not_hold_two_of_a_room_that_the_building_has_one_place_for()
    {
        var ceoRoom = tables.GetTable<StageOffice>().DataList.First(row => row is { stage: 1, type: 5 });
        // The copy differs from the stage's CeoRoom row in its office number alone, so the check
        // meets two such rooms in stage 1.
        tables.SetRows(ceoRoom with { office = ceoRoom.office + 1 });

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        Assert.Contains("Stage 1 has more than one CeoRoom.", problems);
    }
}
