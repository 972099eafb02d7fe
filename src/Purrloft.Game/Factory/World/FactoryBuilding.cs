/*
 * Shows one workplace either as a lot or as a finished building and keeps it in step with its
 * FactoryBuildingData. The constructor sets up both looks and the tap box; Init then binds the
 * record, calls SetOpen to choose the look and load the matching floating widget, and subscribes
 * to the record's changes. The product, lack and full handlers read the record afresh and pass the
 * value on once the gauge has loaded. When the level first reaches 1, UpdateLevel starts the
 * effect and calls SetOpen again.
 */
using Purrloft.Factory.Art;
using Purrloft.Factory.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Factory.World;

/// <summary>
/// A workplace of the factory. Until it is built it shows its lot or its building site with the build widget over
/// it; once built, the building itself with its production gauge. A tap on a built one opens its pop-up.
/// </summary>
public abstract class FactoryBuilding : SceneObject
{
    public const float SpriteScale = 1.8f;
    private const float EffectSeconds = 2.5f;
    private const float EffectScale = 0.06f;

    /// <summary>The size of the tap area and where the widgets stand over the ground point, in world units.</summary>
    private static readonly Vector2 TapSize = new(6, 5);

    private static readonly Vector2 GaugeLift = new(0, 4.6f);

    /// <summary>Where the build widget stands: clear above the lot's back corner post, which would hide the plot's name.</summary>
    private static readonly Vector2 OpenLift = new(0, 3.2f);

    private readonly Config.FactoryType kind;
    private readonly SpriteVisual lockVisual = new(FactorySprites.Lot) { Scale = new(SpriteScale) };

    protected FactoryBuilding(Config.FactoryType kind)
        : base(kind.ToString())
    {
        this.kind = kind;
        LockObj = AddChild(new SceneObject(nameof(LockObj)));
        LockObj.AddChild(lockVisual);
        UnLockObj = AddChild(new SceneObject(nameof(UnLockObj)));
        UITrans = AddChild(new SceneObject(nameof(UITrans)) { Position = GaugeLift });
        OpenUITrans = AddChild(new SceneObject(nameof(OpenUITrans)) { Position = OpenLift });
        OpenEffect = AddChild(new SceneObject(nameof(OpenEffect)) { Active = false, Position = OpenLift });
        OpenEffect.AddChild(new ParticleVisual(Sparks.Sunburst, Sparks.Stars) { Scale = new(EffectScale) });
        // The box is raised by half its height, 2.5 of 5 units, so that it stands on the ground
        // point instead of reaching below it.
        Attach(Collider.Box(new(0, TapSize.Y / 2), TapSize));
        Attach(new ClickCallback()).AddCallback(OnClick);
    }

    public Config.FactoryType Kind => kind;

    public SceneObject UnLockObj { get; }

    public SceneObject LockObj { get; }

    public SceneObject UITrans { get; }

    public SceneObject OpenUITrans { get; }

    public SceneObject OpenEffect { get; }

    /// <summary>
    /// Stays -1 until Init, so a lookup by a real building index passes over an unbound building.
    /// </summary>
    public ReactiveProperty<int> FactoryIdx { get; } = new(-1);

    public bool isOpen { get; private set; }

    public InGameOpenFactory? OpenUI { get; private set; }

    public InGameFactoryProductionUI? CooltimeUI { get; private set; }

    public FactoryBuildingData? FactoryData { get; private set; }

    /// <summary>
    /// Call it once for each building: every call adds another sprite and another set of
    /// subscriptions.
    /// </summary>
    public void Init(int idx)
    {
        FactoryIdx.Value = idx;
        var record = FactorySystem.Building(idx);
        FactoryData = record;
        UnLockObj.AddChild(new SpriteVisual($"Factory_Building_{idx}") { Scale = new(SpriteScale) });
        OpenEffect.Active = false;
        // Must come before the level subscription: it sets isOpen for a building that is already
        // built, without which UpdateLevel would take a reported level for a fresh completion and
        // play the effect.
        SetOpen();
        Own(record.LevelProperty.Subscribe(UpdateLevel));
        Own(record.MakeProduct.Subscribe(_ => SelectProduct()));
        Own(record.IsLack.Subscribe(_ => UpdateLack()));
        Own(record.IsFull.Subscribe(_ => UpdateFull()));
        // The remaining time serves only as a signal here; ShowSite decides by OpenEndTime.
        Own(record.OpenRemainTime.Subscribe(_ => ShowSite()));
        if (idx == 1)
            this.Anchored(TutorialIdent.TutoFactory_FirstFactory);
    }

    public void SetOpen()
    {
        if (FactoryData is not { } record)
            return;
        isOpen = record.Level >= 1;
        LockObj.Active = !isOpen;
        UnLockObj.Active = isOpen;
        ShowSite();
        if (isOpen && CooltimeUI is null)
            Game.UISystem.LoadFloatingUI<InGameFactoryProductionUI>(gauge =>
            {
                // The gauge arrives in a callback, and the building may be gone by then; a gauge
                // with nothing left to stand over is destroyed.
                if (IsDestroyed)
                {
                    gauge.Destroy();
                    return;
                }
                CooltimeUI = gauge;
                gauge.clickAction = OnClick;
                gauge.Init(UITrans, GameType.Factory);
                // The handlers drop changes while there is no gauge, so the current product and
                // lack are read from the record here.
                gauge.SetMakeProduct(record.MakeProduct.Value);
                gauge.SetLack(record.IsLack.Value);
                gauge.SetFull(Game.FactorySystem.IsStorageFull.Value);
            });
        else if (!isOpen && OpenUI is null)
            Game.UISystem.LoadFloatingUI<InGameOpenFactory>(widget =>
            {
                if (IsDestroyed)
                {
                    widget.Destroy();
                    return;
                }
                OpenUI = widget;
                widget.Init(OpenUITrans, GameType.Factory);
                widget.SetFactory(FactoryIdx.Value);
            });
    }

    protected override void Update()
    {
        // The gauge advances only while a product is chosen, which a MakeProduct above 0 marks.
        if (FactoryData is { } record && record.MakeProduct.Value > 0 && CooltimeUI is { } gauge)
            gauge.UpdateValue(record.d_time / record.production_time);
    }

    private void UpdateLevel(int level)
    {
        // Only the step from unbuilt to built passes: 0 to 1 plays the effect, while 1 to 2
        // returns here because isOpen is already true.
        if (level <= 0 || isOpen)
            return;
        OpenEffect.Active = true;
        After(EffectSeconds, () => OpenEffect.Active = false);
        SoundPlayer.Instance.PlaySound("effect_factory_completion");
        SetOpen();
    }

    /// <summary>An unbuilt building shows its bare lot, and its building site while the build runs.</summary>
    private void ShowSite()
    {
        if (FactoryData is { } record)
            lockVisual.Sprite = record.OpenEndTime != default ? FactorySprites.Site : FactorySprites.Lot;
    }

    private void SelectProduct()
    {
        // Before the gauge has loaded there is nothing to set; SetOpen's callback reads the
        // product when it arrives.
        if (isOpen && CooltimeUI is { } gauge && FactoryData is { } record)
            gauge.SetMakeProduct(record.MakeProduct.Value);
    }

    private void UpdateLack()
    {
        if (isOpen && CooltimeUI is { } gauge && FactoryData is { } record)
            gauge.SetLack(record.IsLack.Value);
    }

    private void UpdateFull()
    {
        if (isOpen && CooltimeUI is { } gauge && FactoryData is { } record)
            gauge.SetFull(record.IsFull.Value);
    }

    public void OnClick()
    {
        if (!isOpen)
            return;
        var idx = FactoryIdx.Value;
        // The sound and the pop-up are handed to Focus as the action for the end of the camera's
        // move. With no factory view current, the tap does nothing.
        InGameFactory.Current?.Focus(
            this,
            () =>
            {
                SoundPlayer.Instance.PlaySound(
                    kind switch
                    {
                        Config.FactoryType.Material => "effect_factory_material",
                        Config.FactoryType.Make => "effect_factory_combination",
                        _ => "effect_factory_baking",
                    }
                );
                Game.UISystem.OpenUI<PopupFactoryWorkPlace>(popup => popup.Set(idx));
            }
        );
    }
}
