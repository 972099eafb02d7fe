namespace Purrloft.Interface;

/// <summary>A mote of light that glides across the screen.</summary>
[EffectPath("Effect/Dust", ui: true)]
public sealed class DustEffect : Effect
{
    private const float Duration = 0.5f;

    public DustEffect()
    {
        Emit(
            1,
            Sparks.Trail with
            {
                Rate = 70,
                EmitSeconds = Duration,
            },
            Sparks.Flash with
            {
                Life = Duration,
                Size = 1,
            }
        );
        SetAutoRemove(false, 0);
    }

    /// <summary>Runs once, on arrival.</summary>
    public Action? OnEnd { get; set; }

    public void StartAni(Vector2 targetScreenPos)
    {
        Active = true;
        Play();
        this.KillTweens();
        this.Sequence()
            .Then(this.TweenWorldPosition(targetScreenPos, Duration).Ease(Ease.Linear).OnComplete(Arrive))
            .Wait(Sparks.Trail.Life.Max)
            // Back to its pool once its trail has faded, so that the pool never grows past the motes seen at once.
            .Call(OnForceCollect);
    }

    private void Arrive()
    {
        var onEnd = OnEnd;
        OnEnd = null;
        onEnd?.Invoke();
    }
}
