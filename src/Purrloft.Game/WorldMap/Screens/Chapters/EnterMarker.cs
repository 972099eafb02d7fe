namespace Purrloft.WorldMap.Screens;

/// <summary>Marks the stage that is picked on a chapter page. Earlier stages cannot be entered again.</summary>
public sealed class EnterMarker : Widget
{
    public const int NoStage = -1;

    public EnterMarker() => this.With(EnterBtn).Pin(Anchor.Center).Hidden();

    public LipButton EnterBtn { get; } = Theme.Button("str_chapter_enter").Compact();

    public int targetStage { get; private set; } = NoStage;

    public void Clear() => (targetStage, Active) = (NoStage, false);

    /// <summary>Picks a stage; picking it again, or picking the current one, lets go.</summary>
    public void Toggle(int stage, Widget spot)
    {
        if (stage == targetStage || stage == Chapters.CurrentStage)
        {
            Clear();
            return;
        }

        (targetStage, Active) = (stage, true);
        spot.AddChild(this);
    }
}
