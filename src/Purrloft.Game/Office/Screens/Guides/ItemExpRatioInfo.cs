/*
 * Builds one row of icon, name and gain for a single source of experience. An ornament's name,
 * ability and value come from its one table row, while a plant takes its name and ability from the
 * plant and its value from the level row, so both have to describe the same plant.
 */
namespace Purrloft.Office.Screens;

/// <summary>One thing that adds to every tenant's experience.</summary>
public sealed class ItemExpRatioInfo : LineBox
{
    public ItemExpRatioInfo(OfficeAbilityItemInfoData buffObject)
        : base(vertical: false) =>
        this.With(
            Theme.Icon(buffObject.icon),
            Theme.Small(buffObject.name).Left().Grow(),
            Theme.Gain().Showing(ProjectUtility.GetAbilityValueString(buffObject.ability_idx, buffObject.ability_value))
        );

    /// <summary>A plant at its level.</summary>
    public ItemExpRatioInfo(PlantInfoData plant, PlantLevelData level)
        : base(vertical: false) =>
        this.With(
            Theme.Icon(plant.icon),
            Theme
                .Small()
                .Composing(() => Localize.Format("str_plant_name_level", new TextKey(plant.name), level.level))
                .Left()
                .Grow(),
            Theme.Gain().Showing(ProjectUtility.GetAbilityValueString(plant.ability_idx, level.ability_value))
        );
}
