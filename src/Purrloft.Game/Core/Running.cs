namespace Purrloft.Core;

/// <summary>Imported everywhere, so that <c>Game</c> names the root of the game running on this thread.</summary>
public static class Running
{
    public static GameRoot Game => Runtime.Current.Get<GameRoot>();
}
