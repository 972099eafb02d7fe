using Purrloft.Seasons.Art;

namespace Purrloft.Seasons.World;

/// <summary>The season's statue on the square: under its cover until the player owns it, then gleaming in gold.</summary>
public sealed class SeasonalStatue : SceneObject
{
    public SeasonalStatue(int theme)
        : base(nameof(SeasonalStatue))
    {
        LockObj = AddChild(new SceneObject(nameof(LockObj)));
        LockObj.AddChild(new SpriteVisual(TownSprites.StatueLocked));
        UnlockObj = AddChild(new SceneObject(nameof(UnlockObj)) { Active = false });
        UnlockObj.AddChild(new SpriteVisual(TownSprites.Statue(theme)));
        var shine = UnlockObj.AddChild(new SceneObject("Shine") { Position = new(0, 2.2f) });
        shine.AddChild(new ParticleVisual(Sparks.Twinkles) { Scale = new(0.5f) });
    }

    public SceneObject LockObj { get; }

    public SceneObject UnlockObj { get; }

    public CompositeDisposable Disposables { get; } = new();

    /// <summary>Follows whether the statue is owned, so that a purchase shows at once.</summary>
    public void Init()
    {
        Disposables.Clear();
        if (SeasonalHelper.SeasonalShopData is { } shop)
            shop.IsStatueActive.Subscribe(owned => (UnlockObj.Active, LockObj.Active) = (owned, !owned))
                .AddTo(Disposables);
        // TODO(seasons): the statue's bubble, InGameStatueUI, and a tap area that opens PageSeasonalStatue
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
