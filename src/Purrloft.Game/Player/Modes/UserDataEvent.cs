namespace Purrloft.Player;

/// <summary>The regions of the event mode.</summary>
public sealed class UserDataEvent : UserDataMain;
