namespace Purrloft.Player;

/// <summary>Shows its object while a content is unlocked, or a tutorial is cleared. It looks once, when created.</summary>
public sealed class ContentsOpenActive : Component
{
    private readonly Func<bool> isMet;

    public ContentsOpenActive(Config.ContentsOpenType openType) =>
        isMet = () => Game.ContentsOpenSystem.isContentsOpen(openType);

    public ContentsOpenActive(int tutorialIdx) => isMet = () => Game.TutorialSystem.IsClearTuto(tutorialIdx);

    /// <summary>Shows the object while the condition does not hold.</summary>
    public bool reverse { get; init; }

    /// <summary>Shows the object in the office only.</summary>
    public bool onlyMain { get; init; }

    /// <summary>Looks again whenever the object is enabled.</summary>
    public bool enableCheck { get; init; }

    /// <summary>A region in which the object always shows.</summary>
    public int? ForceActiveRegion { get; init; }

    public void Refresh() =>
        Owner.Active =
            (isMet() != reverse && (!onlyMain || Game.CurGameType == GameType.Main))
            || Game.UserData.CurMode.ActiveRegion == ForceActiveRegion;

    protected override void OnCreate() => Refresh();

    protected override void OnEnable()
    {
        if (enableCheck)
            Refresh();
    }
}
