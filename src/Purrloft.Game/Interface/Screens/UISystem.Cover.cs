namespace Purrloft.Interface;

/// <summary>What the world may not draw over: the HUD's pills and buttons, and the screen's edges.</summary>
public sealed partial class UISystem
{
    /// <summary>A widget that covers more of the screen than this is a ground or a frame, not a pill.</summary>
    private const float LargestPiece = 0.4f;

    private const float FaintestPiece = 0.05f;

    private readonly List<Area> hudAreas = [];
    private long hudAreasFrame = -1;
    private readonly List<Area> hudButtons = [];
    private long hudButtonsFrame = -1;

    /// <summary>
    /// The screen areas, in pixels, of what the HUD draws: its pills, buttons, icons and texts, where it shows them.
    /// A label of the world that would touch one steps out of sight.
    /// </summary>
    public IReadOnlyList<Area> HudAreas
    {
        get
        {
            if (hudAreasFrame != Time.Frame)
            {
                hudAreasFrame = Time.Frame;
                hudAreas.Clear();
                foreach (var page in screenActionList)
                {
                    if (page is UIBase { IsLive: true, Alpha: > FaintestPiece } screen)
                        GatherPieces(screen, ScreenArea);
                }
            }
            return hudAreas;
        }
    }

    /// <summary>Whether a label of the world at this screen area would show whole and touch nothing of the HUD.</summary>
    public bool IsClearForWorldLabel(Area area)
    {
        var screen = ScreenArea;
        if (
            area.Left < screen.Left
            || area.Right > screen.Right
            || area.Bottom < screen.Bottom
            || area.Top > screen.Top
        )
            return false;
        // By index: every label asks each frame, and an enumerator of the read-only list would be boxed.
        var pieces = HudAreas;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Overlaps(area))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The screen areas, in pixels, of the HUD's buttons where it shows them, whether or not they take a tap just now:
    /// a lesson may lock the HUD, and what the lesson shows over a button must still leave it in sight.
    /// </summary>
    public IReadOnlyList<Area> HudButtonAreas
    {
        get
        {
            if (hudButtonsFrame != Time.Frame)
            {
                hudButtonsFrame = Time.Frame;
                hudButtons.Clear();
                foreach (var page in screenActionList)
                {
                    if (page is UIBase { IsLive: true, Alpha: > FaintestPiece } screen)
                        GatherButtons(screen, hudButtons);
                }
            }
            return hudButtons;
        }
    }

    private static void GatherButtons(Widget widget, List<Area> found)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } child)
                continue;
            if (child is Button && child.ScreenRect is { Width: > 0, Height: > 0 } area)
                found.Add(area);
            else
                GatherButtons(child, found);
        }
    }

    private static Area ScreenArea => new(Vector2.Zero, Runtime.Current.Host.ScreenSize);

    private void GatherPieces(Widget widget, Area screen)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } child)
                continue;
            if (IsPiece(child, screen, out var area))
                hudAreas.Add(area);
            else
                GatherPieces(child, screen);
        }
    }

    /// <summary>A button, a pill or a picture is taken whole; rows, stacks and grounds are looked into.</summary>
    private static bool IsPiece(Widget widget, Area screen, out Area area)
    {
        area = widget.ScreenRect;
        return widget is Button or Card or Picture or Label or Box
            && area.Width * area.Height < LargestPiece * screen.Width * screen.Height;
    }
}
