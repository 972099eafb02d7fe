using Purrloft.Art;

namespace Purrloft.Office;

/// <summary>A piece that stands in for another while it is used stands in the same room, and a cat can be posed at it.</summary>
public sealed class ReplacementFurnitureRule : IContentRule
{
    private const int ItemTypesPerRoom = 100;

    public void Check(ContentCheck check)
    {
        foreach (var row in check.Table<OfficeItemInfo>().DataList.Where(row => row.replaceani_item_idx > 0))
        {
            var (item, stand) = (row.idx, row.replaceani_item_idx);
            check.That(
                stand / ItemTypesPerRoom == item / ItemTypesPerRoom,
                $"Item {item} is replaced in use by {stand}, which stands in another room."
            );
            check.That(
                Furniture.Find(stand)?.Use is not null,
                $"Item {item} is replaced in use by {stand}, at which no cat can be posed."
            );
        }
    }
}
