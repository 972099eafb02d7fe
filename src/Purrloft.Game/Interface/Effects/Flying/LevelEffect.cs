namespace Purrloft.Interface;

/// <summary>A burst of stars that flies to the player's level.</summary>
public sealed class LevelEffect : IconBurst
{
    private const string Star = "Common_Icon_Star_Enable";

    public void Set(Vector2 worldStartPos, Action? endCb)
    {
        OnEndAction = endCb;
        Fly(Star, FullBurst, worldStartPos, LevelPos() ?? worldStartPos, delay: 0);
    }

    private static Vector2? LevelPos()
    {
        // Only a level-up page in sight, and the display in front, are where the player's eye can follow the stars.
        if (Game.UISystem.GetUI<Companies.Screens.PageCompanyLevelUp>() is { Active: true } page)
            return page.GetLevelPos();

        return ProjectUtility.GetHUDBase()?.GetLevelPos();
    }
}
