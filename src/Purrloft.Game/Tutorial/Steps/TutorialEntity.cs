using Purrloft.Tutorial.Screens;

namespace Purrloft.Tutorial.Steps;

/// <summary>One step of a tutorial. It sleeps until its turn; its routines and tweens end with it.</summary>
public abstract class TutorialEntity : SceneObject
{
    /// <summary>Game seconds that a step waits for something that should be there at any moment.</summary>
    protected const float Patience = 8;

    protected TutorialEntity() => Active = false;

    public bool Complete { get; private set; }

    /// <summary>The props that are shown while this step runs.</summary>
    public Prop activeList { get; set; }

    /// <summary>The step has opened a pop-up for the player to use, so the tutorial lies behind the pop-ups.</summary>
    public bool StandsBack { get; protected set; }

    /// <summary>Where on the screen a tap would move the step on; none while it is not the player's turn.</summary>
    public virtual Area? ClickAble => null;

    /// <summary>For the content check. An empty one stands for no text.</summary>
    public virtual IEnumerable<string> TextKeys => [];

    public TutorialMap Map
    {
        get => field ?? throw new InvalidOperationException($"{Name} belongs to no tutorial.");
        set;
    }

    protected TutorialProps Props => Map.Props;

    public abstract void StartEntity();

    public void Done() => Complete = true;

    /// <summary>The pointer was released at this point of the screen.</summary>
    public virtual void OnTap(Vector2 point) { }

    protected static SceneObject? Resolve(TutorialIdent id) => Game.TutorialSystem.Resolve(id);

    /// <summary>
    /// Goes on once a condition holds. If it never does, the game has taken a turn that the rest of the tutorial
    /// does not fit, and the tutorial ends as if it were skipped.
    /// </summary>
    protected void Await(Func<bool> condition, Action then, float patience = Patience) =>
        StartRoutine(Watch(condition, then, patience));

    protected void AwaitAnchor(TutorialIdent id, Action<SceneObject> then)
    {
        SceneObject? found = null;
        Await(() => (found = Resolve(id)) is not null, () => then(found ?? this));
    }

    private IEnumerator<Wait> Watch(Func<bool> condition, Action then, float patience)
    {
        while (!condition())
        {
            if (!Map.IsAsking && (patience -= Time.Delta) < 0)
            {
                Log.Warning($"{Map.Name} ends early: {Name} waited in vain.");
                Map.CutShort();
                yield break;
            }
            yield return Wait.NextFrame;
        }
        then();
    }
}
