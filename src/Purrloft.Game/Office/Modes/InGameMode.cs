namespace Purrloft.Office;

/// <summary>A mode whose scene replaces all others: the office, or the seasonal stage.</summary>
public abstract class InGameMode() : GameMode(sceneLayer: 0)
{
    private protected override Vector2 BoundsOrigin => Vector2.Zero;

    public override void UnLoadUI()
    {
        Game.UISystem.UnLoadUIAll();
    }

    private protected override void Register() => Game.InGameSystem.RegisteInGame(this);
}
