namespace Purrloft.Interface;

/// <summary>
/// Where the HUD's pieces are, kept from frame to frame: a HUD that stands still is not gathered again, and one in which
/// only some pieces changed, as a button that breathes, gathers only those.
/// </summary>
public sealed partial class UISystem
{
    private List<Area> hudAreas = [];
    private long hudAreasFrame = -1;

    /// <summary>What <see cref="HudAreas"/> were before the last gathering, a list kept for the next.</summary>
    private List<Area> hudAreasBefore = [];

    /// <summary>The HUDs that <see cref="HudAreas"/> were gathered from, and where each stood on the screen then.</summary>
    private readonly List<(UIBase Screen, Matrix3x2 At)> hudAreasFrom = [];

    /// <summary>The reading since which <see cref="HudAreas"/> hold, and the screen then.</summary>
    private (long Reading, Area Screen) hudAreasGathered;

    /// <summary>
    /// Every widget that the last gathering looked at but not into a piece: the HUDs, their rows, stacks and grounds,
    /// and the children that it passed over as hidden or faint. While none of them changed itself, the same pieces
    /// are found.
    /// </summary>
    private readonly List<Widget> hudWalked = [];

    /// <summary>The pieces found, in order, each with what it adds; kept and reused from one gathering to the next.</summary>
    private readonly List<HudPiece> hudPieces = [];

    private int hudPieceCount;

    /// <summary>
    /// The screen areas, in pixels, of what the HUD draws: its pills, buttons, icons and texts, where it shows them.
    /// A label of the world that would touch one steps out of sight.
    /// </summary>
    public IReadOnlyList<Area> HudAreas
    {
        get
        {
            if (hudAreasFrame == Time.Frame)
                return hudAreas;
            hudAreasFrame = Time.Frame;
            var huds = HudsInSight();
            var same = AreHudsAsGathered(huds);
            if (same && !HasAnyHudChanged(huds))
                return hudAreas;
            var reading = SceneObject.BeginReading();
            if (!same || !GatherChangedPieces())
                GatherHudAnew(huds);
            hudAreasGathered = (reading, ScreenArea);
            (hudAreasBefore, hudAreas) = (hudAreas, hudAreasBefore);
            hudAreas.Clear();
            for (var i = 0; i < hudPieceCount; i++)
                hudAreas.AddRange(hudPieces[i].Areas);
            // A button that breathes changes the HUD in every frame, and seldom what it covers.
            if (!hudAreas.SequenceEqual(hudAreasBefore))
                HudAreasVersion++;
            return hudAreas;
        }
    }

    /// <summary>Counts the changes of <see cref="HudAreas"/>: while it stays, so do they.</summary>
    public long HudAreasVersion { get; private set; }

    /// <summary>
    /// Whether the HUDs in sight are those that the HUD's areas were gathered from, each where it stood then, on the
    /// same screen. Asking where a HUD stands lays it out, so that a change of layout is told before it is asked.
    /// </summary>
    private bool AreHudsAsGathered(List<UIBase> huds)
    {
        if (huds.Count != hudAreasFrom.Count || hudAreasGathered.Screen != ScreenArea)
            return false;
        for (var i = 0; i < huds.Count; i++)
        {
            var (screen, at) = hudAreasFrom[i];
            if (huds[i] != screen || screen.WorldMatrix != at || screen.RootCanvas is not { IsWorldSpace: false })
                return false;
        }
        return true;
    }

    private bool HasAnyHudChanged(List<UIBase> huds)
    {
        foreach (var screen in huds)
        {
            if (screen.HasChangedSince(hudAreasGathered.Reading))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Gathers again only the pieces that changed, while nothing else of the HUD did: false when something else did,
    /// or a piece no longer shows as one, so that the HUD must be gathered anew.
    /// </summary>
    private bool GatherChangedPieces()
    {
        var since = hudAreasGathered.Reading;
        foreach (var walked in hudWalked)
        {
            if (walked.HasChangedItselfSince(since))
                return false;
        }
        for (var i = 0; i < hudPieceCount; i++)
        {
            var piece = hudPieces[i];
            if (!piece.Widget.HasChangedSince(since))
                continue;
            if (
                piece.Widget is not { IsLive: true, Alpha: > FaintestPiece }
                || !IsPiece(piece.Widget, ScreenArea, out var area)
            )
                return false;
            piece.Gather(area);
        }
        return true;
    }

    private void GatherHudAnew(List<UIBase> huds)
    {
        hudAreasFrom.Clear();
        hudWalked.Clear();
        hudPieceCount = 0;
        foreach (var screen in huds)
        {
            hudAreasFrom.Add((screen, screen.WorldMatrix));
            hudWalked.Add(screen);
            GatherHud(screen, ScreenArea);
        }
    }

    /// <summary>As <see cref="GatherPieces"/>, noting what it walks and the pieces that it finds.</summary>
    private void GatherHud(Widget widget, Area screen)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is not Widget child)
                continue;
            if (child is not { IsLive: true, Alpha: > FaintestPiece })
            {
                hudWalked.Add(child);
                continue;
            }
            if (IsPiece(child, screen, out var area))
            {
                if (hudPieceCount == hudPieces.Count)
                    hudPieces.Add(new HudPiece());
                hudPieces[hudPieceCount++].Gather(child, area);
            }
            else
            {
                hudWalked.Add(child);
                GatherHud(child, screen);
            }
        }
    }

    /// <summary>A piece of the HUD, and the areas that it adds: its own, and what stands out of it.</summary>
    private sealed class HudPiece
    {
        public Widget Widget { get; private set; } = null!;

        public List<Area> Areas { get; } = [];

        public void Gather(Widget widget, Area area)
        {
            Widget = widget;
            Gather(area);
        }

        public void Gather(Area area)
        {
            Areas.Clear();
            Areas.Add(area);
            GatherOutside(Widget, area.Inset(-1), Areas);
        }
    }
}
