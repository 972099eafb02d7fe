namespace Purrloft.Tutorial.Steps;

/// <summary>Shows or hides an anchored object. What it would show, a skip shows too.</summary>
public sealed class TutorialEntityObjActive : TutorialEntity
{
    public TutorialIdent id { get; set; }

    public bool active { get; set; }

    public override void StartEntity() =>
        AwaitAnchor(
            id,
            target =>
            {
                target.Active = active;
                Done();
            }
        );
}
