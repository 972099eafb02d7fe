namespace Purrloft.Interface;

/// <summary>
/// One flight of a reward to its counter, on a layer of its own that covers the screen, over the pop-ups it sets off
/// from and under any that opens after it, whose title it would cross. Its end callback runs exactly once: on arrival,
/// or when it is destroyed on the way. Its pictures let the pointer through to the interface, which stays usable
/// while it flies, but a tap on one of them is the player's tap on the reward, not on the world behind it.
/// </summary>
public abstract class FlyingEffect : Canvas
{
    public const int UnderPopups = 9999;

    private const int OverPopups = 19000;
    private const float LingerSeconds = 1;
    private const string LandingSound = "effect_get_reward";

    private bool hasEnded;

    /// <summary>The pop-ups in sight as the flight set off; one still opening is not where it set off from.</summary>
    private UIBase[] setOffAmong = [];

    protected FlyingEffect()
    {
        SortingOrder = OverPopups;
        IgnoresInput = true;
        Flyer = AddChild(new SceneObject(nameof(Flyer)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        setOffAmong = [.. Game.UISystem.OpenPopups.Where(popup => popup.IsShown)];
        // The landing's sound is made as the flight sets off, so that it rings on time rather than after it is made.
        SoundPlayer.Instance.Prepare(LandingSound);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (SortingOrder == OverPopups && OpensAfterSetOff())
            SortingOrder = UnderPopups;
    }

    // Asked every frame of the flight, so it walks the list rather than making a query for it.
    private bool OpensAfterSetOff()
    {
        var open = Game.UISystem.OpenPopups;
        for (var index = 0; index < open.Count; index++)
        {
            if (Array.IndexOf(setOffAmong, open[index]) < 0)
                return true;
        }
        return false;
    }

    /// <summary>Whether a point of the screen, in pixels, lies on a picture of the flight in sight.</summary>
    public bool Covers(Vector2 screenPoint)
    {
        if (!Flyer.Active || hasEnded)
            return false;
        foreach (var face in Faces)
        {
            if (face.Active && face.ScreenRect.Contains(screenPoint))
                return true;
        }
        return false;
    }

    /// <summary>What the player sees of the reward itself, without its glow.</summary>
    protected virtual IEnumerable<Widget> Faces => Flyer.FindAll<Picture>();

    /// <summary>The part that moves. Its local space is the canvas's, with the origin in the middle of the screen.</summary>
    public SceneObject Flyer { get; }

    protected Action? OnEndAction { get; set; }

    /// <summary>
    /// The flight is a leg that lands short of the counter, such as in a bank on the way: the counters stay as they
    /// are for the later flight that brings the reward in.
    /// </summary>
    public bool LeavesCounters { get; set; }

    protected void Arrive()
    {
        var hitEffect = new ParticleWidget(Sparks.Impact) { Position = Flyer.Position, Scale = new(0.7f) };
        AddChild(hitEffect).MoveToFirst();
        SoundPlayer.Instance.PlaySound(LandingSound);
        this.Sequence().Wait(LingerSeconds).Call(Destroy);
        End();
    }

    /// <summary>Brings whatever counts the reward up to date.</summary>
    protected abstract void SyncCounters();

    // Every kind ends here too, so that a flight cut short by a change of scene never leaves a counter behind.
    protected override void OnDestroy() => End();

    private void End()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        if (!LeavesCounters)
            SyncCounters();
        OnEndAction?.Invoke();
    }
}
