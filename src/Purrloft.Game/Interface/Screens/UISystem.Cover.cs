namespace Purrloft.Interface;

/// <summary>
/// What the world may not draw over: the HUD's pills and buttons, the panels of open pop-ups and pages, and the
/// screen's edges.
/// </summary>
public sealed partial class UISystem
{
    /// <summary>A widget that covers more of the screen than this is a ground or a frame, not a pill.</summary>
    private const float LargestPiece = 0.4f;

    private const float FaintestPiece = 0.05f;

    /// <summary>
    /// Canvas units that a label of the world keeps from the HUD: one that merely touched a button's edge read as
    /// stuck to it.
    /// </summary>
    private const float HudClearance = Space.Small;

    private readonly List<Area> popupAreas = [];
    private long popupAreasFrame = -1;
    private readonly List<Area> hudButtons = [];
    private long hudButtonsFrame = -1;

    /// <summary>
    /// Whether a label of the world at this screen area would show whole and touch nothing of the HUD, of a pop-up
    /// or of a panel opened over the world.
    /// </summary>
    /// <param name="asking">The label itself; a panel keeps off the HUD and the pop-ups, but not off other panels.</param>
    public bool IsClearForWorldLabel(Area area, InGameFloatingUI? asking = null) =>
        IsWithinScreen(area)
        && IsClearOfHud(area.Inset(-HudClearance * Canvas.PixelsPerUnit), asking)
        && !Touches(PopupAreas, area)
        && (asking is { IsPanel: true } || !Touches(WorldPanelAreas, area))
        && !(asking is not null && LitHole is { } hole && hole.Cuts(area, asking));

    /// <summary>
    /// Whether a screen area touches none of the HUD's pieces: for a label that asks again for the same area, while
    /// the pieces stay, as it answered before.
    /// </summary>
    private bool IsClearOfHud(Area area, InGameFloatingUI? asking)
    {
        var hud = HudAreas;
        if (asking?.HudCheck is { } before && before.Area == area && before.Version == HudAreasVersion)
            return before.Clear;
        var clear = !Touches(hud, area);
        asking?.HudCheck = (area, HudAreasVersion, clear);
        return clear;
    }

    /// <summary>
    /// The hole lit in the darkness over the screen, while one is: a label of the world that its rim would cut in half
    /// steps out of sight, so that the hole shows another room's sign whole or not at all.
    /// </summary>
    public ILitHole? LitHole { get; set; }

    /// <summary>Whether a screen area, in pixels, lies whole within the screen's edges.</summary>
    public static bool IsWithinScreen(Area area)
    {
        var screen = ScreenArea;
        return !(
            area.Left < screen.Left || area.Right > screen.Right || area.Bottom < screen.Bottom || area.Top > screen.Top
        );
    }

    private readonly List<Area> worldPanelAreas = [];
    private readonly List<InGameFloatingUI> worldPanels = [];
    private long worldPanelsFrame = -1;

    /// <summary>
    /// The screen areas, in pixels, of the panels opened over the world (<see cref="InGameFloatingUI.IsPanel"/>) that
    /// are in sight: they stand for pop-ups, so nothing else of the world draws over them.
    /// </summary>
    public IReadOnlyList<Area> WorldPanelAreas
    {
        get
        {
            GatherWorldPanels();
            return worldPanelAreas;
        }
    }

    private void GatherWorldPanels()
    {
        if (worldPanelsFrame == Time.Frame)
            return;
        worldPanelsFrame = Time.Frame;
        worldPanels.Clear();
        worldPanelAreas.Clear();
        foreach (var group in cachedIngameUITrans.Values)
        {
            if (group is not { IsLive: true })
                continue;
            for (var i = 0; i < group.Children.Count; i++)
            {
                if (
                    group.Children[i] is InGameFloatingUI
                    {
                        IsPanel: true,
                        IsLive: true,
                        IsHide: false,
                        GivesWay: false
                    } panel
                )
                {
                    worldPanels.Add(panel);
                    worldPanelAreas.Add(panel.Drawn);
                }
            }
        }
    }

    /// <summary>
    /// The screen areas, in pixels, of the panels and close buttons of the pop-ups and pages in sight, for the world's
    /// labels that a pop-up which leaves the world in sight would otherwise show around its edges.
    /// </summary>
    public IReadOnlyList<Area> PopupAreas
    {
        get
        {
            if (popupAreasFrame != Time.Frame)
            {
                popupAreasFrame = Time.Frame;
                popupAreas.Clear();
                // Every pop-up under the canvas, also one that is still hiding or that sells outside the stack.
                for (var i = 0; i < UIRootT.Children.Count; i++)
                {
                    if (
                        UIRootT.Children[i] is UIBase
                        {
                            UIType: UIBaseType.Popup,
                            IsLive: true,
                            Alpha: > FaintestPiece
                        } popup
                    )
                        GatherPanels(popup, popupAreas);
                }
            }
            return popupAreas;
        }
    }

    /// <summary>
    /// Whether a paw that points at this target may be drawn over this screen area: never over a piece of the HUD, a
    /// pop-up or a page, unless that screen holds the target itself.
    /// </summary>
    /// <param name="paw">The paw itself, whose own screen it may draw over.</param>
    public bool IsClearForPaw(Area area, SceneObject target, SceneObject paw)
    {
        var (home, own) = (target.FindAbove<UIBase>(), paw.FindAbove<UIBase>());
        pawWay.Clear();
        foreach (var screen in HudsInSight())
        {
            if (screen != home && screen != own)
                GatherPieces(screen, ScreenArea, pawWay);
        }
        foreach (var popup in openPopupList)
        {
            if (popup is { IsLive: true, Alpha: > FaintestPiece } && popup != home && popup != own)
                GatherPanels(popup, pawWay);
        }
        GatherWorldPanels();
        var panelHome = target.FindAbove<InGameFloatingUI>();
        for (var i = 0; i < worldPanels.Count; i++)
        {
            if (worldPanels[i] != panelHome)
                pawWay.Add(worldPanelAreas[i]);
        }
        return !Touches(pawWay, area);
    }

    /// <summary>What a paw must keep clear of, gathered anew at each question.</summary>
    private readonly List<Area> pawWay = [];

    // By index: every label asks each frame, and an enumerator of the read-only list would be boxed.
    private static bool Touches(IReadOnlyList<Area> pieces, Area area)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Overlaps(area))
                return true;
        }
        return false;
    }

    /// <summary>The frames that a pop-up or a page draws, and its close buttons, which stand out of them.</summary>
    private static void GatherPanels(Widget widget, List<Area> found)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } child)
                continue;
            if (child is PopupFrame or PageFrame or CloseButton && child.ScreenRect is { Width: > 0, Height: > 0 } area)
                found.Add(area);
            if (child is not CloseButton)
                GatherPanels(child, found);
        }
    }

    /// <summary>
    /// The screen areas, in pixels, of the HUD's buttons where it shows them, whether or not they take a tap just now:
    /// a lesson may lock the HUD, and what the lesson shows over a button must still leave it in sight.
    /// </summary>
    public IReadOnlyList<Area> HudButtonAreas
    {
        get
        {
            GatherHudButtons();
            return hudButtons;
        }
    }

    /// <summary>
    /// The screen areas, in pixels, of the red dots lit on the HUD's buttons in sight, which stand out of their
    /// corners: a box that rises clear of the buttons rises clear of these too, rather than sitting on them.
    /// </summary>
    public IReadOnlyList<Area> HudDotAreas
    {
        get
        {
            GatherHudButtons();
            return hudDots;
        }
    }

    private readonly List<Area> hudDots = [];

    private void GatherHudButtons()
    {
        if (hudButtonsFrame == Time.Frame)
            return;
        hudButtonsFrame = Time.Frame;
        hudButtons.Clear();
        hudDots.Clear();
        foreach (var screen in HudsInSight())
            GatherButtons(screen, hudButtons, hudDots);
    }

    private static void GatherButtons(Widget widget, List<Area> found, List<Area> dots)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } child)
                continue;
            if (child is Button && child.ScreenRect is { Width: > 0, Height: > 0 } area)
            {
                found.Add(area);
                GatherDots(child, dots);
            }
            else
                GatherButtons(child, found, dots);
        }
    }

    private static void GatherDots(Widget widget, List<Area> found)
    {
        // By index, as every frame asks.
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } part)
                continue;
            if (part is BadgeDot)
                found.Add(part.ScreenRect);
            else
                GatherDots(part, found);
        }
    }

    private readonly List<UIBase> hudsInSight = [];

    /// <summary>
    /// The HUDs in sight: every page on the HUD's canvas, of whatever mode, and the side pages that make way for
    /// pop-ups. Gathered anew at each question, into one list that is kept.
    /// </summary>
    private List<UIBase> HudsInSight()
    {
        hudsInSight.Clear();
        if (HUDUIRootT is { IsLive: true, Alpha: > FaintestPiece })
        {
            for (var i = 0; i < HUDUIRootT.Children.Count; i++)
            {
                if (HUDUIRootT.Children[i] is UIBase { IsLive: true, Alpha: > FaintestPiece } hud)
                    hudsInSight.Add(hud);
            }
        }
        foreach (var page in screenActionList)
        {
            if (page is UIBase { IsLive: true, Alpha: > FaintestPiece } screen && !hudsInSight.Contains(screen))
                hudsInSight.Add(screen);
        }
        return hudsInSight;
    }

    private static Area ScreenArea => new(Vector2.Zero, Runtime.Current.Host.ScreenSize);

    private static void GatherPieces(Widget widget, Area screen, List<Area> found)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } child)
                continue;
            if (IsPiece(child, screen, out var area))
            {
                found.Add(area);
                GatherOutside(child, area.Inset(-1), found);
            }
            else
                GatherPieces(child, screen, found);
        }
    }

    /// <summary>What stands out of a piece, such as a counter beside a button's picture.</summary>
    private static void GatherOutside(Widget piece, Area inside, List<Area> found)
    {
        for (var i = 0; i < piece.Children.Count; i++)
        {
            if (piece.Children[i] is not Widget { IsLive: true, Alpha: > FaintestPiece } child)
                continue;
            var area = child.ScreenRect;
            if (area is { Width: > 0, Height: > 0 } && !(inside.Contains(area.Min) && inside.Contains(area.Max)))
                found.Add(area);
            else
                GatherOutside(child, inside, found);
        }
    }

    /// <summary>A button, a pill or a picture is taken whole; rows, stacks and grounds are looked into.</summary>
    private static bool IsPiece(Widget widget, Area screen, out Area area)
    {
        // Rows and stacks are many, and the kind is told before the place is worked out.
        if (widget is not (Button or Card or Picture or Label or Box))
        {
            area = default;
            return false;
        }
        area = widget.ScreenRect;
        return area.Width * area.Height < LargestPiece * screen.Width * screen.Height;
    }
}
