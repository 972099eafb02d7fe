namespace Purrloft.Rewards.Screens;

/// <summary>The player's own cat, for the screens on which it celebrates.</summary>
internal static class CeoLook
{
    /// <summary>The first CEO stands in until one is chosen.</summary>
    public static string Current => Tables.Get<CeoInfo>().Require(Math.Max(1, Game.UserData.CeoData.CeoIdx)).img;
}
