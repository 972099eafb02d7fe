using Purrloft.Core;
using Purrloft.Seasons.Art;
using Purrloft.Seasons.Screens;
using Purrloft.Shop;

namespace Purrloft.Seasons.World;

/// <summary>The season's statue on the square: under its cover until the player owns it, then gleaming in gold.</summary>
public sealed class SeasonalStatue : SceneObject
{
    /// <summary>Where its bubble floats, over the figure's head, in world units.</summary>
    private static readonly Vector2 BubbleLift = new(0, 2.5f);

    /// <summary>The plinth and the figure on it, in world units.</summary>
    private static readonly Vector2 TapCentre = new(0, 1.1f);
    private static readonly Vector2 TapSize = new(3.2f, 2.6f);

    public SeasonalStatue(int theme)
        : base(nameof(SeasonalStatue))
    {
        LockObj = AddChild(new SceneObject(nameof(LockObj)));
        LockObj.AddChild(new SpriteVisual(TownSprites.StatueLocked));
        UnlockObj = AddChild(new SceneObject(nameof(UnlockObj)) { Active = false });
        UnlockObj.AddChild(new SpriteVisual(TownSprites.Statue(theme)));
        var shine = UnlockObj.AddChild(new SceneObject("Shine") { Position = new(0, 2.2f) });
        shine.AddChild(new ParticleVisual(Sparks.Twinkles) { Scale = new(0.5f) });
        Attach(Collider.Box(TapCentre, TapSize));
        Attach(new ClickCallback()).AddCallback(OnClickStatue);
    }

    public SceneObject LockObj { get; }

    public SceneObject UnlockObj { get; }

    public CompositeDisposable Disposables { get; } = new();

    public InGameStatueUI? statueUI { get; private set; }

    /// <summary>Follows whether the statue is owned, so that a purchase shows at once.</summary>
    public void Init()
    {
        Disposables.Clear();
        if (SeasonalHelper.SeasonalShopData is { } shop)
            shop.IsStatueActive.Subscribe(owned => (UnlockObj.Active, LockObj.Active) = (owned, !owned))
                .AddTo(Disposables);
        if (statueUI is not null)
            return;
        Game.UISystem.LoadFloatingUI<InGameStatueUI>(bubble =>
        {
            if (IsDestroyed || statueUI is not null)
            {
                bubble.Destroy();
                return;
            }
            statueUI = bubble;
            bubble.TrackingOffset = BubbleLift;
            bubble.Init(this, GameType.Main);
        });
    }

    /// <summary>The camera goes to the statue, and its page brings it back when it closes.</summary>
    public void OnClickStatue()
    {
        SoundPlayer.Instance.PlaySound("ui_button");
        InGameSeasonal.Current?.FocusToObject(this, new CamOffset(0, 0, 0));
        Game.UISystem.OpenUI<PageSeasonalStatue>(_ =>
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.popup
        );
    }

    protected override void OnDisable()
    {
        Disposables.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Disposables.Dispose();
        base.OnDestroy();
    }
}
