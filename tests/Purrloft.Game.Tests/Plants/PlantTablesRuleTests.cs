/*
 * Spoils a few plant rows in tables of its own and expects the content check to name each by index
 * and fault. The check first runs on the untouched rows, so whatever it reports about PlantInfo
 * afterwards comes from the edits.
 */
namespace Purrloft.Tests.Plants;

public sealed class PlantTablesRuleTests
{
    private readonly Tables tables = new();

    private List<string> Problems() => [.. new ContentCheck(tables, _ => true, _ => true).Run()];

    [Fact]
    public void Plants_that_cannot_grow_the_way_they_say_or_skip_a_level_are_named()
    {
        Assert.DoesNotContain(Problems(), problem => problem.StartsWith("PlantInfo"));
        var fern = tables.GetTable<PlantInfo>().Require(1);
        var gemTree = tables.GetTable<PlantInfo>().Require(6);
        // Index 9 copies the fern but gets no level rows here, so it is reported for its levels as
        // well as for way 3.
        tables.SetRows(
            fern with
            {
                max_satiation = 0,
                speech_bubble = [0, 1, 2, 3],
            },
            gemTree with
            {
                need_plant_count = 0,
            },
            fern with
            {
                idx = 9,
                grow_type = 3,
            }
        );
        // Without row (2, 3) the levels of plant 2 no longer run on, while plant 3 keeps its rows
        // and must stay unnamed.
        var third = tables.GetTable<PlantLevel>().Require(2, 3);
        tables.ReplaceRows(tables.GetTable<PlantLevel>().DataList.Where(row => row != third));

        var problems = Problems();

        Assert.Contains("PlantInfo 1: no room for tonic.", problems);
        Assert.Contains("PlantInfo 1, speech_bubble: no text 'str_plant_text_3'.", problems);
        Assert.Contains("PlantInfo 6: no count of plants to spend on a level.", problems);
        Assert.Contains("PlantInfo 9: no way 3 to grow.", problems);
        Assert.Contains("PlantInfo 9: levels that do not run from 1 without a gap.", problems);
        Assert.Contains("PlantInfo 2: levels that do not run from 1 without a gap.", problems);
        Assert.DoesNotContain(problems, problem => problem.StartsWith("PlantInfo 3"));
    }
}
