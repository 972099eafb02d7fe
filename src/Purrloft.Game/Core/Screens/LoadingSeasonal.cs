using Purrloft.Seasons;
using Purrloft.Seasons.Art;

namespace Purrloft.Core.Screens;

/// <summary>The loading screen of the seasonal stage: the town of the season being entered, under its own sky.</summary>
[UIEventPath("UI/Seasonal/PageLoadingSeasonal")]
public sealed class LoadingSeasonal : LoadingBasic
{
    private const int FirstTheme = 1;

    protected override IReadOnlyList<(string Sprite, Tone Sky)> Scenes
    {
        get
        {
            var theme = TownTheme.Of(SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? FirstTheme).Idx;
            var sky = theme switch
            {
                1 => Tone.Pink,
                2 => Tone.Sky,
                _ => Tone.Plum,
            };
            return [(LoadingArt.Season(theme), sky)];
        }
    }
}
