namespace Purrloft.Interface;

/// <summary>An effect whose first particle style is coins, shown as the money that is being earned.</summary>
public abstract class CashEffect : Effect
{
    private readonly ParticleSystem changeRenderer;

    protected CashEffect(float scale, params ParticleStyle[] styles) => changeRenderer = Emit(scale, styles);

    public override void Play(Vector2 worldPos, SceneObject? followTrans)
    {
        base.Play(worldPos, followTrans);
        changeRenderer.Sprite = MoneyIcon;
    }
}
