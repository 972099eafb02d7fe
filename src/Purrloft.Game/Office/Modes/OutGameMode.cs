namespace Purrloft.Office;

/// <summary>A view that is loaded in front of the running office: the world map, the factory or the house.</summary>
public abstract class OutGameMode(GameType type) : GameMode(sceneLayer: 1)
{
    public GameType Type => type;

    private protected override Vector2 BoundsOrigin => IngameCamera.DefaltCenter;

    private protected override void Register() => Game.InGameSystem.RegistOutGame(this);
}
