namespace Purrloft.Seasons.World;

/// <summary>
/// A build button that floats over a lot, with a time beside it; its owner decides what a tap does. The town's lots
/// open their build pop-up instead, so no lot loads it.
/// </summary>
// On the world canvas, so that it zooms with what it stands on and stays under the HUD and every pop-up.
[FloatUIPath("UI/InGame/Seasonal/BuildingConstructUI")]
[FloatingDepth(11)]
public sealed class InGameBuildingConstructUI : InGameFloatingUI
{
    public LipButton ConstructBtn { get; } =
        Theme.Button("str_seasonal_construct_title", Tone.Green, "Icon_Hammer").Compact();

    public Label RemainTimeText { get; } = Theme.Bright();

    /// <summary>What a tap on the button does; nothing until the owner sets it.</summary>
    public Action? OnClickedConstructBtnAction { get; set; }

    /// <summary>The button carries nothing of a building's own.</summary>
    public void SetBuildingConstructInfo() { }

    public void OnClickedConstructBtn() => OnClickedConstructBtnAction?.Invoke();

    protected override Widget Layout()
    {
        ConstructBtn.OnClick(OnClickedConstructBtn);
        return Theme.Bubble(Column(RemainTimeText, ConstructBtn).Gap(Space.Tiny));
    }
}
