/*
 * Shows a plant's levels as a scrolling row of cards, from its current level upward. Set can be
 * called again for another plant: it filters the level table, grows the pool to the number of
 * rows, then refills the cards in use and hides the others. Cards are never removed, so the pool
 * keeps the size of the longest list shown.
 */
namespace Purrloft.Plants.Screens;

/// <summary>
/// The plant's level and those still to come, in a row: how it looks and what it gives at each, the level it
/// stands at marked.
/// </summary>
public sealed class PlantLevelTrack : Widget
{
    private const float CellWidth = 170;

    private readonly ScrollView scroll = Theme.ScrollRow();
    private readonly List<(Card Card, Picture Picture, Label Level, Label Value)> pool = [];

    public PlantLevelTrack() => this.With(Column(Theme.Section("str_plant_levels"), scroll).Gap(Space.Small));

    public void Set(PlantData plant, PlantInfoData info)
    {
        // At level 3 of a plant whose rows run to 5, this keeps 3, 4 and 5.
        var levels = Tables
            .Get<PlantLevel>()
            .DataList.Where(row => row.plant_idx == info.idx && row.level >= plant.Level)
            .ToList();
        while (pool.Count < levels.Count)
        {
            var (picture, level, value) = (Theme.Icon(side: IconSize.Medium), Theme.Small(), Theme.Small());
            var card = Theme.Card(picture, level, value.Colored(Theme.Good)).Gap(0).Padded(Space.Tiny);
            card.Width = CellWidth;
            pool.Add((card, picture, level, value));
            scroll.Content.With(card);
        }
        foreach (var (i, cell) in pool.Index())
        {
            // Cards left over from a longer list are hidden and skipped, since levels has no row
            // at their index.
            cell.Card.Active = i < levels.Count;
            if (i >= levels.Count)
                continue;
            var row = levels[i];
            cell.Picture.Sprite = PlantPictures.Garden(row);
            cell.Level.Format("str_plant_level", row.level);
            cell.Value.Text = ProjectUtility.GetAbilityValueString(info.ability_idx, row.ability_value);
            cell.Card.Toned(row.level == plant.Level ? Tone.Gold : Tone.Cream);
        }
        scroll.Offset = 0;
    }
}
