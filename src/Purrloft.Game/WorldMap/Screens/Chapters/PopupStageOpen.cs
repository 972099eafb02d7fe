/*
 * Refreshes its picture and name from the current stage on each show, so the stage has to be
 * advanced before the popup opens; the OK button only hides it.
 */
namespace Purrloft.WorldMap.Screens;

/// <summary>Announces the current stage with its picture and name.</summary>
[UIPath("UI/Popup/PopupStageOpen")]
public sealed class PopupStageOpen : UIBase
{
    private readonly Picture newStageIcon = Theme.Icon(side: IconSize.Hero);
    private readonly Label newStageName = Theme.Heading();

    public LipButton okBtn { get; } = Theme.Button("str_stage_open_ok", Tone.Green);

    protected override Widget Layout() =>
        Theme.Popup("str_stage_open_title", Theme.Rays(newStageIcon), newStageName, okBtn.OnClick(Hide));

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Takes away the white page, if GetUI finds one, so that it does not stay up with the
        // popup.
        Game.UISystem.GetUI<PageWhite>()?.Hide();
        newStageIcon.Sprite = Chapters.PictureOf(Chapters.CurrentStage);
        newStageName.Key = Tables.Get<StageSet>().Require(Chapters.CurrentStage).stage_name;
    }
}
