using Purrloft.Events.Screens;

namespace Purrloft.Events.World;

/// <summary>The wheel of fortune that stands by the office's gate once the roulette is unlocked; a tap opens it.</summary>
public sealed class Roulette : SceneObject
{
    public const string Sprite = "Office_Roulette";

    private static readonly Vector2 TapArea = new(1.6f, 2.2f);

    private readonly SpriteVisual stand = new(Sprite);

    public Roulette()
        : base(nameof(Roulette))
    {
        AddChild(stand);
        stand.Attach(Collider.Box(new Vector2(0, TapArea.Y / 2), TapArea)).Priority = 1;
        stand.Attach(new ClickCallback()).AddCallback(OnClickRoulette);
    }

    /// <summary>The roulette was unlocked when the object was last set.</summary>
    public bool isOpen { get; private set; }

    protected override void OnCreate() => SetRoulette();

    protected override void OnDestroy()
    {
        if (!isOpen)
            Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.roulette_open, SetRoulette);
        base.OnDestroy();
    }

    public void SetRoulette()
    {
        isOpen = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.roulette_open);
        if (!isOpen)
            Game.ContentsOpenSystem.Subscribe(Config.ContentsOpenType.roulette_open, SetRoulette);
        stand.Active = isOpen;
    }

    public void OnClickRoulette()
    {
        if (isOpen)
            Game.UISystem.OpenUI<PageRoulette>();
    }
}
