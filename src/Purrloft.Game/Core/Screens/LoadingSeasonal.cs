namespace Purrloft.Core.Screens;

/// <summary>The loading screen of the seasonal stage.</summary>
[UIEventPath("UI/Seasonal/PageLoadingSeasonal")]
public sealed class LoadingSeasonal : LoadingBasic
{
    protected override IReadOnlyList<(string Sprite, Tone Sky)> Scenes { get; } = [(LoadingArt.Fair, Tone.Plum)];
}
