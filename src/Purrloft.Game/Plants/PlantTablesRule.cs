namespace Purrloft.Plants;

/// <summary>
/// A plant grows one of two ways: fed, with room for tonic and experience to gain below its top level, or by its
/// own kind, with a count to spend. Its levels run from 1 without a gap, and each of its speech bubbles has a text.
/// </summary>
public sealed class PlantTablesRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var plant in check.Table<PlantInfo>().DataList)
        {
            var place = $"PlantInfo {plant.idx}";
            var levels = check
                .Table<PlantLevel>()
                .DataList.Where(row => row.plant_idx == plant.idx)
                .OrderBy(row => row.level)
                .ToList();
            check.That(
                levels.Count > 0 && levels.Select((row, i) => row.level == i + 1).All(held => held),
                $"{place}: levels that do not run from 1 without a gap."
            );
            switch ((PlantSystem.GrowType)plant.grow_type)
            {
                case PlantSystem.GrowType.TonicUse:
                    check.That(plant.max_satiation > 0, $"{place}: no room for tonic.");
                    check.That(
                        levels.SkipLast(1).All(row => row.need_level_exp > 0 && row.reduces_satiation_sec > 0),
                        $"{place}: a level below the top with no experience to gain or no tonic to use."
                    );
                    break;
                case PlantSystem.GrowType.SelfUse:
                    check.That(plant.need_plant_count > 0, $"{place}: no count of plants to spend on a level.");
                    break;
                default:
                    check.That(false, $"{place}: no way {plant.grow_type} to grow.");
                    break;
            }
            // The page speaks the first text even for a plant with no bubbles listed.
            foreach (var number in plant.speech_bubble.IsEmpty ? [0] : plant.speech_bubble)
                check.Text($"str_plant_text_{number}", $"{place}, speech_bubble");
        }
    }
}
