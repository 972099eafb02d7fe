/*
 * Draws one stage in a look that ShowFrom derives from a stage number, which need not be the
 * player's own: the clearing scenes pass a later one to show the move before it is made. Taps go
 * to the callback with the stage and this widget, so that a marker can be attached to it.
 */
namespace Purrloft.WorldMap.Screens;

/// <summary>One stage on a chapter's sheet: ahead, next, being played, or left behind.</summary>
public sealed class ItemStageWorldSpot : Widget
{
    private const float FarAlpha = 0.55f;

    private readonly Picture building;
    private readonly Picture lockObject = Theme.Icon("Icon_Lock");
    private readonly Picture playingIcon = Theme.Icon("Icon_Pin");
    private readonly Label NameText = Theme.Bright();

    public ItemStageWorldSpot(StageSetData stage, Action<int, Widget> onClick)
    {
        Stage = stage.stage;
        building = Theme.Icon(Chapters.PictureOf(Stage), IconSize.Feature);
        NameText.Format("str_stage_spot_name", Stage, new TextKey(stage.stage_name));
        stageBtn = Theme.Tappable(building, lockObject, playingIcon.At(Anchor.TopRight));
        this.With(stageBtn.OnClick(() => onClick(Stage, this)), NameText.Pin(Anchor.Bottom));
        ShowFrom(Chapters.CurrentStage);
    }

    public int Stage { get; }

    public GameButton stageBtn { get; }

    /// <summary>Takes the look it has for a player at that stage.</summary>
    public void ShowFrom(int playing)
    {
        // For playing 5, stage 4 is plain, 5 wears the pin, 6 is grey, locked and deaf to taps,
        // and 7 is faded to 0.55 as well.
        var isLock = playing < Stage;
        (building.Grey, lockObject.Active, stageBtn.IgnoresInput) = (isLock, isLock, isLock);
        building.Alpha = Stage > playing + 1 ? FarAlpha : 1;
        playingIcon.Active = Stage == playing;
    }

    public void ShowName(bool value) => NameText.Active = value;
}
