using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>Darkens all but an anchored object. It can keep the hole on the object until the object is gone.</summary>
public sealed class TutorialEntityFocus : TutorialEntity
{
    private TutorialRegister? followed;

    public TutorialEntityFocus() => activeList = Prop.Mask;

    public TutorialIdent id { get; set; }

    public float paddingValue { get; set; } = 1.5f;

    /// <summary>For an object of the world with an outline: the box framed around the outline's centre, in its own units.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Keeps following the object, and goes on only once it is gone.</summary>
    public bool IsPadding { get; set; }

    public override void StartEntity()
    {
        var target = Resolve(id);
        if (target is null)
        {
            Done();
            return;
        }
        target.Active = true;
        Props.Mask.Hole =
            target is Widget
                ? new Spotlight(target, paddingValue)
                : new Spotlight(target, paddingValue) { Frame = Padding };
        followed = TutorialSystem.IsDynamaicTarget(id) ? null : Game.TutorialSystem.GetRegister(id);
        if (!IsPadding)
            Done();
    }

    protected override void Update()
    {
        if (IsPadding && !Complete && followed is not null && Game.TutorialSystem.GetRegister(id) != followed)
            Done();
    }
}
