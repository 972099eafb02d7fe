namespace Purrloft.Player;

/// <summary>The regions of the travel mode.</summary>
public sealed class UserDataTravel : UserDataMain;
