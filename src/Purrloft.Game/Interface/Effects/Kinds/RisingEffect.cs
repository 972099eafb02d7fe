namespace Purrloft.Interface;

/// <summary>A caption on the world canvas that springs up, drifts higher and fades.</summary>
public abstract class RisingEffect : Effect
{
    private const float Rise = 90;

    private readonly string state;
    private readonly float startHeight;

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

    private Animator Ani { get; }

    public override void Play()
    {
        base.Play();
        Reset();
    }

    public void Reset() => Ani.Play(state);

    private void Pose(float time)
    {
        Caption.Position = new(0, startHeight + Rise * Ease.OutCubic.At(time));
        Caption.Scale = new(Ease.OutBack.Between(0, 0.22f, time));
        Caption.Alpha = 1 - Ease.InQuad.Between(0.72f, 1, time);
    }
}
