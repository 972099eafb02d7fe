namespace Purrloft.Plants.Screens;

/// <summary>Where the plant screens find their pictures.</summary>
public static class PlantPictures
{
    /// <summary>The office's picture of a plant at a level, as the garden shows it.</summary>
    public static string Garden(PlantLevelData level) => World.OfficePlant.ImagePrefix + level.img;

    /// <summary>The icon of what the plant gives, in the active region's colours.</summary>
    public static string? AbilityIcon(PlantInfoData plant) =>
        Tables.Get<AbilityInfo>().GetData(plant.ability_idx) is { icon: { Length: > 0 } icons }
            ? icons[Math.Clamp(Game.UserData.CurMode.ActiveRegion - 1, 0, icons.Length - 1)]
            : null;

    public static string AbilityName(PlantInfoData plant) =>
        Tables.Get<AbilityInfo>().GetData(plant.ability_idx)?.name ?? "";
}
