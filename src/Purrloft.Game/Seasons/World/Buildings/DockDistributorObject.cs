/*
 * Shows one product's state with three van objects that are switched on and off in turn: one
 * waiting at the bay, one driving out and one driving back. Init reads the product and brings the
 * dock to its current state without animation, then requests the gauge and subscribes to later
 * changes. A sale plays the drive out and, after a delay, PlayDistributeEnter, which unlocking the
 * product also uses. UpdateDistributeInfo keeps the gauge and its per-frame routine in step with
 * the product. Init must run after construction, and OnDestroy undoes the subscriptions and
 * routines.
 */
using Purrloft.Seasons.Art;
using static Purrloft.Interface.TweenScriptComponent;
using Type = Purrloft.Interface.TweenScriptComponent.Type;

namespace Purrloft.Seasons.World;

/// <summary>
/// One loading bay of the distributor and the van of its product: closed while the product is locked, the van
/// waiting with its chimney puffing while it sells, and a drive off to the road and back at every sale. The gauge
/// over the bay fills with the selling cool-down.
/// </summary>
public sealed class DockDistributorObject : SceneObject
{
    /// <summary>From the bay's middle at the front wall to where its van waits, and to the road, in cells along y.</summary>
    private const float WaitRow = 1.1f;

    /// <summary>
    /// The drive between the two rows covers 5.4 - 1.1 = 4.3 cells in DriveSeconds.
    /// </summary>
    private const float RoadRow = 5.4f;
    private const float DriveSeconds = 1.2f;
    private const float GateSeconds = 0.6f;
    /// <summary>
    /// Added after TownPlan.At has converted the cells, so this is a height in scene units.
    /// </summary>
    private const float ProgressLift = 3.6f;

    /// <summary>
    /// Routines started by Delay, kept so that OnDestroy can stop those whose callback has not run
    /// yet.
    /// </summary>
    private readonly List<Routine> pending = [];

    /// <summary>
    /// Leaves the dock looking locked: gate shut, vans and effects off. Init or PlayDistributeEnter
    /// opens it.
    /// </summary>
    public DockDistributorObject(TownTheme theme, int lotDepth)
        : base("Dock")
    {
        var wall = TownPlan.At(0, lotDepth - 0.72f);
        var waiting = wall + TownPlan.At(0, WaitRow);
        var road = wall + TownPlan.At(0, RoadRow);

        GateObj = Part(nameof(GateObj), new SpriteVisual(TownSprites.Gate) { DepthBias = 0.02f }, wall);
        // The end value is a local y, so it includes wall.Y and lifts the gate 1.2 above its
        // closed position. AutoPlay is off because the gate must stay shut until
        // PlayDistributeEnter.
        GateObj.Attach(
            new TweenScriptComponent(new TweenInfo(Type.LocalMoveY, GateSeconds) { Value = wall.Y + 1.2f })
            {
                AutoPlay = false,
            }
        );
        // Created on the road, so that resetting its tween to the origin puts it back there before
        // each drive in. StartDistributeObj is the reverse, created at the waiting spot with the
        // road as its goal.
        ReturnDistributeObj = Part(nameof(ReturnDistributeObj), new SpriteVisual(TownSprites.Van(theme.Idx)), road);
        ReturnDistributeObj.Attach(
            new TweenScriptComponent(
                new TweenInfo(Type.LocalPosition, DriveSeconds) { To = waiting, EaseType = Ease.OutSine }
            )
            {
                AutoPlay = false,
            }
        );
        ReadyDistributeObj = Part(nameof(ReadyDistributeObj), new SpriteVisual(TownSprites.Van(theme.Idx)), waiting);
        ReadyChimneyObj = Part(
            nameof(ReadyChimneyObj),
            new SpriteVisual(TownSprites.Chimney),
            wall + new Vector2(0.6f, 1.3f)
        );
        ReadyChimneyObj.Attach(TweenScriptComponent.Breathe());
        var puffs = ReadyChimneyObj.AddChild(new SceneObject("Puffs") { Position = new(0, 0.8f) });
        puffs.AddChild(new ParticleVisual(Sparks.Puffs) { Scale = new(0.5f) });
        ReadyActiveObjects.Add(puffs);
        StartDistributeObj = Part(nameof(StartDistributeObj), new SpriteVisual(TownSprites.Van(theme.Idx)), waiting);
        StartDistributeObj.Attach(
            new TweenScriptComponent(
                new TweenInfo(Type.LocalPosition, DriveSeconds) { To = road, EaseType = Ease.InSine }
            )
            {
                AutoPlay = false,
            }
        );
        var dust = StartDistributeObj.AddChild(new SceneObject("Dust"));
        dust.AddChild(new ParticleVisual(Sparks.Dashes) { Scale = new(0.4f) });
        StartActiveObjects.Add(dust);
        var lamp = AddChild(new SceneObject("Lamp") { Position = wall + new Vector2(0, 1.25f) });
        lamp.AddChild(new ParticleVisual(Sparks.Twinkles) { Scale = new(0.3f) });
        OpenActiveObjects.Add(lamp);
        ProgressTrans = AddChild(
            new SceneObject(nameof(ProgressTrans)) { Position = wall + new Vector2(0, ProgressLift) }
        );

        // The lookups must follow the Attach calls above, and the properties have no setter, so
        // this is the one place to fill them.
        Gate_Tween = GateObj.Find<TweenScriptComponent>();
        ReturnDistribute_Tween = ReturnDistributeObj.Find<TweenScriptComponent>();
        ReadyChimneyObj_Tween = ReadyChimneyObj.Find<TweenScriptComponent>();
        StartDistribute_Tween = StartDistributeObj.Find<TweenScriptComponent>();
        foreach (var effect in OpenActiveObjects.Concat(ReadyActiveObjects).Concat(StartActiveObjects))
            effect.Active = false;
        ReturnDistributeObj.Active = ReadyDistributeObj.Active = StartDistributeObj.Active = false;
    }

    public SceneObject GateObj { get; }

    public SceneObject ReturnDistributeObj { get; }

    public List<SceneObject> OpenActiveObjects { get; } = [];

    public TweenScriptComponent? Gate_Tween { get; }

    public TweenScriptComponent? ReturnDistribute_Tween { get; }

    public SceneObject ReadyDistributeObj { get; }

    public SceneObject ReadyChimneyObj { get; }

    public List<SceneObject> ReadyActiveObjects { get; } = [];

    public TweenScriptComponent? ReadyChimneyObj_Tween { get; }

    public SceneObject StartDistributeObj { get; }

    public TweenScriptComponent? StartDistribute_Tween { get; }

    public List<SceneObject> StartActiveObjects { get; } = [];

    public SceneObject ProgressTrans { get; }

    public int DistributeProductIdx { get; private set; }

    /// <summary>
    /// Zero when there is no stage data; Progress then leaves the gauge value alone and so avoids
    /// dividing by zero.
    /// </summary>
    public int DistributeCoolTimeSec { get; private set; }

    /// <summary>
    /// Start of the running cool-down, copied from the product by UpdateDistributeInfo.
    /// </summary>
    public DateTime LastDistributeTime { get; private set; }

    public InGameSeasonalProgress? DistributeProgressUI { get; private set; }

    public Routine? UpdateCoroutine { get; private set; }

    /// <summary>
    /// True from the request for the gauge until it arrives, so that a second request is not made
    /// meanwhile.
    /// </summary>
    public bool bTryLoadProgressUI { get; private set; }

    /// <summary>
    /// The state last applied by UpdateDistributeInfo, which compares against it to act on changes
    /// alone.
    /// </summary>
    public bool bActiveProgressUI { get; private set; }

    public bool IsSellingProduct { get; private set; }

    public bool IsPauseDistribute { get; private set; }

    public float DistributeNextShowDelay { get; private set; }

    public float ProgressUIScale { get; private set; }

    /// <summary>
    /// Set from a sale until the show delay is over; while it is set, a finishing return drive does
    /// not bring up the waiting van.
    /// </summary>
    public bool bWaitNextDistribute { get; private set; }

    public CompositeDisposable Disposables { get; } = new();

    /// <summary>
    /// Looked up afresh on each access by DistributeProductIdx, so Init must set the index first.
    /// Null without stage data or for an unknown index, and the callers then return early.
    /// </summary>
    private SeasonalDistributorProductData? Product =>
        SeasonalHelper.SeasonalStageData?.DistributorData.SaleProductsMap.GetValueOrDefault(DistributeProductIdx);

    public void Init(int productIdx, float nextShowDelay, float progressScale)
    {
        (DistributeProductIdx, DistributeNextShowDelay, ProgressUIScale) = (productIdx, nextShowDelay, progressScale);
        DistributeCoolTimeSec = SeasonalHelper.SeasonalStageData?.DistributorData.ProductSellingCoolTimeSec.Value ?? 0;
        if (Product is not { } product)
            return;
        if (product.isUpgradeOpen.Value)
        {
            // An already open product skips the gate and drive animations and goes straight to the
            // waiting van.
            GateObj.Active = ReturnDistributeObj.Active = StartDistributeObj.Active = false;
            ReadyDistributeObj.Active = true;
            foreach (var open in OpenActiveObjects)
                open.Active = true;
            OnChangedSellingState(product.isSelling.Value);
            OnChangedPauseState(product.isPauseSelling.Value);
        }
        LoadProgressUI();
        SubscribeEvents();
    }

    public void SubscribeEvents()
    {
        // Dropping the old handlers first lets this be called again without handling each event
        // twice. Clear leaves Disposables usable, unlike the Dispose in OnDestroy.
        ResetSubscribeEvents();
        Game.SeasonalSystem.OnDistributeProduct += OnDistributeProduct;
        // Skip(1) here and below passes over the current value, which Init has already applied.
        if (SeasonalHelper.SeasonalStageData?.DistributorData is { } data)
            data.ProductSellingCoolTimeSec.Skip(1)
                .Subscribe(seconds => DistributeCoolTimeSec = seconds)
                .AddTo(Disposables);
        if (Product is not { } product)
            return;
        // Needed only while the product is locked, since the opening animation belongs to the
        // change from locked to open.
        if (!product.isUpgradeOpen.Value)
            product
                .isUpgradeOpen.Skip(1)
                .Where(open => open)
                .Subscribe(_ => OnChangedSlotOpenState(true))
                .AddTo(Disposables);
        product.isSelling.Skip(1).Subscribe(OnChangedSellingState).AddTo(Disposables);
        product.isPauseSelling.Skip(1).Subscribe(OnChangedPauseState).AddTo(Disposables);
    }

    public void ResetSubscribeEvents()
    {
        Disposables.Clear();
        Game.SeasonalSystem.OnDistributeProduct -= OnDistributeProduct;
    }

    public void OnChangedSlotOpenState(bool open)
    {
        if (open)
            PlayDistributeEnter();
    }

    public void OnChangedSellingState(bool selling)
    {
        // The flag must be stored before ShowReadyOrPause, which reads it rather than the product.
        // OnChangedPauseState follows the same order.
        IsSellingProduct = selling;
        ShowReadyOrPause();
        UpdateDistributeInfo();
    }

    public void OnChangedPauseState(bool paused)
    {
        IsPauseDistribute = paused;
        ShowReadyOrPause();
        UpdateDistributeInfo();
    }

    public void UpdateDistributeInfo()
    {
        if (Product is not { } product)
            return;
        var active = product.isUpgradeOpen.Value && product.isSelling.Value;
        // Taken before the early return, because a sale usually leaves the active state as it was:
        // true equals true, the method returns, and the gauge still restarts from the new time.
        LastDistributeTime = product.lastSellingDataTime;
        if (active == bActiveProgressUI)
            return;
        bActiveProgressUI = active;
        if (DistributeProgressUI is { } gauge)
        {
            gauge.Active = active;
            gauge.SetProgressState(
                product.isPauseSelling.Value
                    ? InGameSeasonalProgress.E_ProgressState.Pause
                    : InGameSeasonalProgress.E_ProgressState.Progress
            );
        }
        // The pattern matches both a missing routine and one that has ended, so at most one
        // Progress routine runs for the dock.
        if (active && UpdateCoroutine is not { IsRunning: true })
            UpdateCoroutine = Game.StartRoutine(Progress());
        else if (!active && UpdateCoroutine is { } running)
        {
            running.Stop();
            UpdateCoroutine = null;
        }
    }

    /// <summary>
    /// The index decides whether the sale belongs to this dock. With a show delay of 3 seconds the
    /// van leaves at 0, reaches the road at 1.2, turns back at 3 and waits at the bay again at 4.2.
    /// </summary>
    public void OnDistributeProduct(int productIdx, BigInteger revenue_PerMile)
    {
        if (productIdx != DistributeProductIdx)
            return;
        bWaitNextDistribute = true;
        PlayDistributeStart();
        UpdateDistributeInfo();
        Delay(
            DistributeNextShowDelay,
            () =>
            {
                bWaitNextDistribute = false;
                PlayDistributeEnter();
            }
        );
    }

    public void PlayDistributeStart()
    {
        ReadyDistributeObj.Active = false;
        StartDistributeObj.Active = true;
        // The effects are still marked active from the last sale, so they go off first to make
        // switching them on a real change.
        foreach (var effect in StartActiveObjects)
            effect.Active = false;
        foreach (var effect in StartActiveObjects)
            effect.Active = true;
        // The last drive left this van on the road; without the reset it would start from there.
        StartDistribute_Tween?.ResetOriginTransform();
        StartDistribute_Tween?.Play();
    }

    public void PlayDistributeEnter()
    {
        // The gate plays once: after its lift it is made inactive, and later returns after a sale
        // skip this block.
        if (GateObj.Active && Gate_Tween is { } gate)
        {
            gate.Play();
            Delay(gate.GetTweensMaxDuration(), () => GateObj.Active = false);
        }
        // The van that left waits on the road where its drive ended; it is the one that comes back, so it goes.
        StartDistributeObj.Active = false;
        ReturnDistributeObj.Active = true;
        // Stays zero if there is no tween, so the callback below still swaps the vans.
        var wait = 0f;
        if (ReturnDistribute_Tween is { } drive)
        {
            drive.ResetOriginTransform();
            drive.Play();
            wait = drive.GetTweensMaxDuration();
        }
        Delay(
            wait,
            () =>
            {
                if (!bWaitNextDistribute)
                    ReadyDistributeObj.Active = true;
                ReturnDistributeObj.Active = false;
                foreach (var open in OpenActiveObjects)
                    open.Active = true;
                // Unlocking calls nothing else that refreshes the gauge, so a product already
                // selling when it opens gets its gauge and routine here.
                UpdateDistributeInfo();
            }
        );
    }

    public void PlayDistributeReady()
    {
        ReadyChimneyObj_Tween?.Play();
        foreach (var effect in ReadyActiveObjects)
            effect.Active = true;
    }

    public void PlayDistributePause()
    {
        ReadyChimneyObj_Tween?.Pause();
        foreach (var effect in ReadyActiveObjects)
            effect.Active = false;
    }

    /// <summary>The dock's routines run on the game root, so that a screen cannot cut them short; it stops them itself.</summary>
    protected override void OnDestroy()
    {
        // The season system's event would otherwise keep a reference to the dock and go on calling
        // it after its end.
        ResetSubscribeEvents();
        UpdateCoroutine?.Stop();
        UpdateCoroutine = null;
        foreach (var routine in pending)
            routine.Stop();
        pending.Clear();
        Disposables.Dispose();
        base.OnDestroy();
    }

    private void ShowReadyOrPause()
    {
        // Smoke needs both conditions: a product that is selling but paused, or not selling at
        // all, shows a still chimney.
        if (!IsSellingProduct || IsPauseDistribute)
            PlayDistributePause();
        else
            PlayDistributeReady();
    }

    private void LoadProgressUI()
    {
        if (DistributeProgressUI is not null || bTryLoadProgressUI)
            return;
        bTryLoadProgressUI = true;
        Game.UISystem.LoadFloatingUI<InGameSeasonalProgress>(gauge =>
        {
            // The gauge arrives through a callback, and the dock may be gone by then; nobody else
            // would own the gauge, so it is destroyed here.
            if (IsDestroyed)
            {
                gauge.Destroy();
                return;
            }
            (DistributeProgressUI, bTryLoadProgressUI) = (gauge, false);
            gauge.Init(ProgressTrans, GameType.Main);
            gauge.Scale = new Vector2(ProgressUIScale);
            gauge.TrackingPos = false;
            // UpdateDistributeInfo skips a gauge that has not arrived, so the state settled
            // meanwhile is applied now.
            gauge.Active = bActiveProgressUI;
            gauge.SetProgressState(
                IsPauseDistribute
                    ? InGameSeasonalProgress.E_ProgressState.Pause
                    : InGameSeasonalProgress.E_ProgressState.Progress
            );
        });
    }

    /// <summary>
    /// Runs until UpdateDistributeInfo or OnDestroy stops it, and idles while the gauge is still
    /// loading.
    /// </summary>
    private IEnumerator<Wait> Progress()
    {
        while (true)
        {
            if (DistributeProgressUI is { } gauge)
            {
                gauge.SetProgressState(
                    IsPauseDistribute
                        ? InGameSeasonalProgress.E_ProgressState.Pause
                        : InGameSeasonalProgress.E_ProgressState.Progress
                );
                // The value is the elapsed share of the cool-down: 5 seconds after a sale with a
                // cool-down of 20 gives 0.25.
                if (bActiveProgressUI && DistributeCoolTimeSec > 0)
                    gauge.UpdateValue(
                        (float)((TimeSystem.GetCurTime() - LastDistributeTime).TotalSeconds / DistributeCoolTimeSec)
                    );
            }
            yield return Wait.NextFrame;
        }
    }

    private void Delay(float seconds, Action action)
    {
        // Finished routines are dropped on each call, so the list does not grow with the number of
        // sales.
        pending.RemoveAll(routine => !routine.IsRunning);
        pending.Add(Game.WaitTimeAndCallback(seconds, action));
    }

    /// <summary>
    /// The picture hangs under a plain object, so moving or hiding that object takes its effects
    /// along.
    /// </summary>
    private SceneObject Part(string name, Visual visual, Vector2 at)
    {
        var part = AddChild(new SceneObject(name) { Position = at });
        part.AddChild(visual);
        return part;
    }
}
