using System.Globalization;

namespace Purrloft.Seasons.World;

/// <summary>
/// The furniture of one place in a room: its layers are sprites named after its facility's art stems and the
/// display range of the facility's level. A layer marked reverse takes the mirrored art.
/// </summary>
public sealed class BuildingFacility : SceneObject
{
    public BuildingFacility(E_WorkshopFacilityType type, params (Vector2 At, float Depth, bool Reverse)[] layers)
        : base(type.ToString())
    {
        FacilityType = type;
        foreach (var (at, depth, reverse) in layers)
        {
            FacilityResources.Add(AddChild(new SpriteVisual { Position = at, DepthBias = depth }));
            FacilityResources_IsReverse.Add(reverse);
        }
    }

    public enum E_WorkshopFacilityType
    {
        WorkerFacility = 0,
        SubFacility = 1,
    }

    public List<SpriteVisual> FacilityResources { get; } = [];

    public List<bool> FacilityResources_IsReverse { get; } = [];

    public E_WorkshopFacilityType FacilityType { get; }

    public void UpdateFacilityResources(int facilityIdx, int index)
    {
        if (SeasonalTableHelper.GetFacilityTable(facilityIdx) is not { } row)
            return;
        UpdateFacilityResources([
            .. row.bg_img.Select(
                (stem, i) =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        FacilityResources_IsReverse.ElementAtOrDefault(i) ? "{0}Back_{1:D2}" : "{0}_{1:D2}",
                        stem,
                        index
                    )
            ),
        ]);
    }

    public void UpdateFacilityResources(IReadOnlyList<string> names)
    {
        for (var i = 0; i < FacilityResources.Count && i < names.Count; i++)
        {
            var exists = Sprites.Has(names[i]);
            FacilityResources[i].Active = exists;
            if (exists)
                FacilityResources[i].Sprite = names[i];
        }
    }
}
