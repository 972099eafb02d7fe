using Purrloft.Events.Art;

namespace Purrloft.Events.Screens;

/// <summary>One storey of an event's tower: dark until its level is reached, then lit, with a burst of stars.</summary>
public sealed class ItemOnetimeFloor : Widget
{
    private const float LightUpSeconds = 0.6f;
    private const float StarDelay = 1;
    private const float IdleGlow = 0.55f;
    private const float TouchScale = 1.04f;
    private const float TouchSeconds = 0.12f;

    private readonly Picture lit;
    private readonly Picture dark;

    public ItemOnetimeFloor(int theme, float width)
    {
        lit = new Picture(OneTimeArt.Storey(theme, lit: true));
        dark = new Picture(OneTimeArt.Storey(theme, lit: false));
        var height = width * OneTimeArt.StoreyHeight / OneTimeArt.StoreyWidth;
        StarParticle.Active = false;
        this.With(Stack(lit, dark, Perch.AlongBottom(), StarParticle).Width(width).Height(height));
    }

    /// <summary>Where the climbers stand while this storey is being built.</summary>
    public Widget Perch { get; } = Stack();

    public ParticleWidget StarParticle { get; } = new(Sparks.Stars, Sparks.Twinkles);

    public bool IsDone { get; private set; }

    /// <summary>Done floors are lit; the others wait dark, glowing softly.</summary>
    public void SetLight(bool isDone)
    {
        IsDone = isDone;
        StarParticle.Active = false;
        dark.Active = !isDone;
        dark.Alpha = 1;
        if (!isDone)
            lit.TweenAlpha(IdleGlow, 1).From(0).Loop(LoopMode.Yoyo);
        else
        {
            lit.KillTweens();
            lit.Alpha = 1;
        }
    }

    /// <summary>The floor of a new level lights up, and a moment later sparkles.</summary>
    public void PlayLight()
    {
        IsDone = true;
        lit.KillTweens();
        lit.Alpha = 1;
        dark.TweenAlpha(0, LightUpSeconds).OnComplete(() => dark.Active = false);
        this.After(StarDelay, () => StarParticle.Active = true);
    }

    /// <summary>The little bump of a floor being worked on.</summary>
    public void Touch() =>
        this.Sequence().Then(this.TweenScale(TouchScale, TouchSeconds)).Then(this.TweenScale(1, TouchSeconds));
}
