using System.Reflection;

namespace Purrloft.Interface;

/// <summary>A short flourish played by <see cref="EffectSystem"/>. A subclass builds its look in its constructor.</summary>
public abstract class Effect : SceneObject
{
    private const int AboveEveryScreen = 32000;

    private readonly List<ParticleSystem> particles = [];
    private readonly bool isInWorld;
    private readonly SceneObject stage;
    private bool autoRemove;
    private float deltaTime;
    private float targetTime;

    protected Effect()
    {
        var declared = GetType().GetCustomAttribute<EffectPathAttribute>();
        isInWorld = declared is not ({ InUI: true } or { InWorldUI: true });
        stage = declared is { InUI: true }
            ? AddChild(new Canvas { SortingOrder = AboveEveryScreen, IgnoresInput = true }).AddChild(new SceneObject())
            : this;
    }

    public SceneObject? FollowTrans { get; private set; }

    /// <summary>The coin of the region or the event that is being played.</summary>
    protected static string? MoneyIcon =>
        ProjectUtility.GetRewardIconImg(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Money,
            Game.UserData.CurMode.ActiveRegion
        );

    public virtual void Play(Vector2 worldPos, SceneObject? followTrans)
    {
        WorldPosition = worldPos;
        FollowTrans = followTrans;
        deltaTime = 0;

        // Each mode's camera sees only its own layer, and a pooled effect may serve several modes.
        if (isInWorld && Camera.Main is { } camera)
            Layer = BitOperations.TrailingZeroCount(camera.LayerMask);

        particles.ForEach(static system => system.Clear());
        Play();
        TweenScriptComponent[] scripts = [.. FindAll<TweenScriptComponent>()];
        foreach (var script in scripts)
            script.Play();
        scripts.LastOrDefault()?.AddCallback(OnForceCollect);
    }

    public virtual void Play() => particles.ForEach(static system => system.Play());

    public virtual void Stop() => particles.ForEach(static system => system.Stop());

    public void SetAutoRemove(bool value, float time) => (autoRemove, targetTime) = (value, time);

    public void OnForceCollect() => Game.EffectSystem.ReturnMultiEffect(this);

    /// <summary>Adds particles, the first style in front; the effect removes itself when the last one has gone.</summary>
    protected ParticleSystem Emit(float scale, params ParticleStyle[] styles)
    {
        var holder = Show<SceneObject>(isInWorld ? new ParticleVisual(styles) : new ParticleWidget(styles));
        holder.Scale = new(scale);
        var system = holder.FindAll<ParticleSystem>().Single();
        particles.Add(system);
        SetAutoRemove(true, MathF.Max(targetTime, styles.Max(style => style.Seconds)));
        return system;
    }

    /// <summary>Adds a part of the look, centred on the effect and in front of the parts before it.</summary>
    protected T Show<T>(T part)
        where T : SceneObject => stage.AddChild(part);

    protected override void Update()
    {
        if (FollowTrans is { IsDestroyed: false })
            WorldPosition = FollowTrans.WorldPosition;
        if (!autoRemove)
            return;
        if (deltaTime >= targetTime)
            OnForceCollect();
        else
            deltaTime += Time.Delta;
    }
}
