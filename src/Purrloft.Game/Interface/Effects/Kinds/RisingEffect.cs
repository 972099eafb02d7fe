namespace Purrloft.Interface;

/// <summary>
/// A caption on the world canvas that springs up, drifts higher and fades. Like every label of the world, it steps out
/// of sight where it would touch the HUD or a pop-up, or run off the screen.
/// </summary>
public abstract class RisingEffect : Effect
{
    private const float Rise = 90;

    /// <summary>How fast a caption fades out of the HUD's way and back, in opacity a second, as a floating label does.</summary>
    private const float GiveWaySpeed = 8;

    private readonly string state;
    private readonly float startHeight;
    private float fade = 1;
    private float inSight = 1;
    private bool fresh = true;

    /// <param name="startHeight">Canvas units above the place where it is played.</param>
    protected RisingEffect(string state, float seconds, float startHeight)
    {
        (this.state, this.startHeight) = (state, startHeight);
        Caption = Show(new Widget { Name = nameof(Caption) });
        Ani = Attach(new Animator { DefaultState = state });
        Ani.State(state, seconds, Pose);
        SetAutoRemove(true, seconds);
    }

    protected Widget Caption { get; }

    /// <summary>Whether the caption is out of sight because it would touch the HUD or a pop-up, or leave the screen.</summary>
    public bool GivesWay { get; private set; }

    private Animator Ani { get; }

    public override void Play()
    {
        base.Play();
        Reset();
    }

    public void Reset()
    {
        fresh = true;
        Ani.Play(state);
    }

    private void Pose(float time)
    {
        Caption.Position = new(0, startHeight + Rise * Ease.OutCubic.At(time));
        Caption.Scale = new(Ease.OutBack.Between(0, 0.22f, time));
        fade = 1 - Ease.InQuad.Between(0.72f, 1, time);
        Caption.Alpha = fade * inSight;
    }

    protected override void LateUpdate()
    {
        // Only a caption on the world canvas can run under the HUD; one of the world's own layers is drawn below it all.
        if (Caption.RootCanvas is not { IsWorldSpace: true })
            return;
        var own = Caption.ScreenRect;
        var clear =
            UISystem.IsWithinScreen(own)
            && InGameFloatingUI.Reach(Caption, own) is { Width: > 0 } area
            && Game.UISystem.IsClearForWorldLabel(area);
        GivesWay = !clear;
        // A caption that is born over the HUD never flashes there first.
        var step = fresh ? 1 : GiveWaySpeed * Time.UnscaledDelta;
        fresh = false;
        inSight = Math.Clamp(inSight + (clear ? step : -step), 0, 1);
        Caption.Alpha = fade * inSight;
    }
}
