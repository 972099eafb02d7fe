namespace Purrloft.Interface;

/// <summary>Switches its object off when that is created outside one mode or, reversed, inside it.</summary>
public sealed class EnableByGameMode(GameType targetType, bool reverse = false) : Component
{
    protected override void OnCreate() => Owner.Active = Game.CurGameType == targetType != reverse;
}
