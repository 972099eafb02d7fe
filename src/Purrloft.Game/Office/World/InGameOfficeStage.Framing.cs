using Purrloft.Hud.Screens;

namespace Purrloft.Office;

/// <summary>Views of the building that leave its back wall clear of the top bar.</summary>
public sealed partial class InGameOfficeStage
{
    /// <summary>World units that a floor's back wall and its coping stand above the floor's back corner.</summary>
    private const float BackWallReach = (BuildingSprites.WindowTop + 8) / SpriteArt.PixelsPerUnit;

    /// <summary>The rise of the back walls, in world units up for each unit across: a cell is twice as wide as high.</summary>
    private const float WallSlope = 0.5f;

    /// <summary>Canvas units between the top bar and the back wall's top below it.</summary>
    private const float WallClearance = Space.Medium;

    /// <summary>Canvas units that the HUD's top bar takes down from the screen's top, while the HUD is not there to ask.</summary>
    private const float TopBarReach = 210;

    /// <summary>
    /// How far under the middle of the view a framed point may come, as a share of the view's height: well clear of
    /// what the screen's foot holds, the bottom bar or a lesson's words.
    /// </summary>
    private const float MostLowering = 0.2f;

    /// <summary>
    /// Where the camera stands to look at a point at a size: on the point, unless that leaves the floor in view with its
    /// back wall under the top bar. The view then stands higher, as far as the wall needs, while the point stays well
    /// in sight: a player looks at a building from its top down, and expects it whole.
    /// </summary>
    public Vector2 Framed(Vector2 point, float size)
    {
        var screen = Runtime.Current.Host.ScreenSize;
        var half = new Vector2(size * screen.X / screen.Y, size);
        var unitsPerPixel = 2 * size / screen.Y;
        var top = WallTopWithin(point.X - half.X, point.X + half.X);
        var covered = (TopBarBand(screen) + WallClearance * Canvas.PixelsPerUnit) * unitsPerPixel;
        var needed = top + covered - half.Y;
        return point with { Y = Math.Clamp(needed, point.Y, point.Y + MostLowering * 2 * size) };
    }

    /// <summary>The highest point of the floor's back walls between two world x, where they run across the view.</summary>
    private float WallTopWithin(float left, float right)
    {
        var floor = GetFloor(CurFloor).Plan;
        var corner = Storeys.ToWorld(floor.Number, floor.Area.X, floor.Area.Y);
        var aside = Math.Abs(corner.X - Math.Clamp(corner.X, left, right));
        return corner.Y + BackWallReach - aside * WallSlope;
    }

    /// <summary>Screen pixels from the top down to the foot of the HUD's top bar; none while the HUD has slid away.</summary>
    private static float TopBarBand(Vector2 screen)
    {
        if (Game.UISystem.GetUI<HUDTotal>() is not { IsLive: true } hud)
            return TopBarReach * Canvas.PixelsPerUnit;
        var bar = hud.CurrencyHud.ScreenRect;
        return bar.Height > 0 ? Math.Clamp(screen.Y - bar.Bottom, 0, screen.Y) : 0;
    }
}
