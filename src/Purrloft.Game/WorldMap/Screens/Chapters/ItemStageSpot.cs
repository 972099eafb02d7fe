namespace Purrloft.WorldMap.Screens;

/// <summary>One stage in the list of chapters.</summary>
public sealed class ItemStageSpot : Widget
{
    public ItemStageSpot(StageSetData stage, Action<int, Widget> onClick)
    {
        var isLock = Chapters.CurrentStage < stage.stage;
        var picture = Theme.Icon(isLock ? "Icon_Lock" : Chapters.PictureOf(stage.stage), IconSize.Huge);
        var name = Theme.Note(stage.stage_name);
        name.Active = !isLock;
        stageBtn = Theme.CardButton(Theme.Value().Showing($"{stage.stage}"), picture, name);
        stageBtn.Interactable = !isLock;
        // A locked stage has no name, and keeps its number level with its neighbours' all the same.
        stageBtn.Card.Top();
        this.With(stageBtn.OnClick(() => onClick(stage.stage, this)));
    }

    public CardButton stageBtn { get; }
}
