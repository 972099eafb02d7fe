using Purrloft.Tutorial.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>Finds what is drawn over what it must leave in sight: a label of the world over the HUD, a paw over a pop-up.</summary>
public static class CoverCheck
{
    private const float FaintestAlpha = 0.05f;
    private const float SliverPixels = 1.5f;

    public static IEnumerable<string> Faults(TestGame game)
    {
        game.Runtime.MakeCurrent();
        var everything = game.Runtime.Scenes.All.SelectMany(scene => scene.Tree()).ToList();
        var hud = game.Root.UISystem.HudAreas;
        var panels = everything
            .OfType<UIBase>()
            .Where(screen => screen.UIType == UIBaseType.Popup && Shows(screen))
            .SelectMany(screen => screen.Tree().OfType<Widget>())
            .Where(part => part is PopupFrame or PageFrame or CloseButton && Shows(part))
            .ToList();
        // A panel opened over the world, such as a building's card, stands for a pop-up.
        var worldPanels = everything.OfType<InGameFloatingUI>().Where(label => label.IsPanel && Shows(label)).ToList();
        foreach (var label in everything.OfType<InGameFloatingUI>().Where(Shows))
        {
            if (Drawn(label) is var area && hud.Any(piece => piece.Overlaps(area)))
                yield return $"{label.Name} of the world is over the HUD at {area.Min}-{area.Max}";
            else if (HugsTheEdge(game, area))
                yield return $"{label.Name} of the world comes within the HUD's margin of the screen's side at {area.Min}-{area.Max}";
            else if (panels.Find(panel => panel.ScreenRect.Overlaps(area)) is { } panel)
                yield return $"{label.Name} of the world shows by {panel.Name} of {panel.FindAbove<UIBase>()?.Name}";
            else if (!label.IsPanel && worldPanels.Find(panel => Covers(Drawn(panel), area)) is { } card)
                yield return $"{label.Name} of the world shows by {card.Name}, which stands for a pop-up";
        }
        // The captions that rise from rooms and cats are labels of the world as well.
        foreach (var rising in everything.OfType<RisingEffect>().Where(effect => effect.IsLive && !effect.GivesWay))
        {
            if (rising.Children.OfType<Widget>().FirstOrDefault() is not { } caption || !Shows(caption))
                continue;
            if (Drawn(caption) is var area && hud.Any(piece => piece.Overlaps(area)))
                yield return $"{rising.GetType().Name} of the world is over the HUD at {area.Min}-{area.Max}";
        }
        foreach (var hand in everything.OfType<TutorialHand>().Where(Shows))
        {
            if (hand.Target is { } target && Covers(game, hand, target) is { } cover)
                yield return $"the guide paw is drawn over {cover.Name}, which hides {target.Name}";
            else if (hand.SpokenOf.Any(words => Covers(hand.PawArea, words)))
                yield return $"the guide paw is drawn over the words that go with {hand.Target?.Name}";
            else if (hand.Target is { } pointed && DrawnUnder(game, everything, hand, pointed) is { } under)
                yield return $"the guide paw is drawn over {under.Name} of {under.FindAbove<UIBase>()?.Name}";
        }
        foreach (var mask in everything.OfType<TutorialMask>().Where(Shows))
        {
            if (HoleCuts(mask) is { } cut)
                yield return $"the lesson's hole cuts through {cut.Name} of {cut.FindAbove<UIBase>()?.Name}";
        }
        foreach (var fault in Headers(everything))
            yield return fault;
        var buttons = game.Root.UISystem.HudButtonAreas;
        foreach (var props in everything.OfType<TutorialProps>())
        {
            if (props.skipBtn is var skip && Shows(skip) && buttons.Any(area => Covers(skip.ScreenRect, area)))
                yield return $"the lesson's skip button lies over a button of the HUD at {skip.ScreenRect.Min}";
            else if (Shows(skip) && worldPanels.Find(panel => Covers(skip.ScreenRect, Drawn(panel))) is { } card)
                yield return $"the lesson's skip button lies over {card.Name}, which stands for a pop-up";
            else if (
                Shows(skip)
                && panels.Find(panel =>
                    panel is PopupFrame or PageFrame
                    && Covers(skip.ScreenRect, panel.ScreenRect)
                    && !Inside(panel.ScreenRect, skip.ScreenRect)
                )
                    is { } rim
            )
                yield return $"the lesson's skip button crosses the rim of {rim.Name} of {rim.FindAbove<UIBase>()?.Name}";
        }
    }

    /// <summary>
    /// A line of the pop-up or the sign of the world that holds the lesson's target, run through by the gold rim around
    /// its hole.
    /// </summary>
    private static Label? HoleCuts(TutorialMask mask)
    {
        if (
            mask.Hole is not { Target: Widget target } hole
            || (target.FindAbove<PopupFrame>() ?? (Widget?)target.FindAbove<InGameFloatingUI>()) is not { } frame
        )
            return null;
        var (lit, own) = (hole.Lit, target.ScreenRect);
        var rim = TutorialMask.RimWidth * Canvas.PixelsPerUnit;
        var (outer, inner) = (new Area(lit.Min - new Vector2(rim), lit.Size + new Vector2(2 * rim)), lit.Inset(rim));
        return frame
            .FindAll<Label>()
            .Where(label => Shows(label) && !string.IsNullOrWhiteSpace(label.Text) && !Within(target, label))
            .FirstOrDefault(label =>
                label.ToScreen(label.TextRect) is var words
                && !words.Overlaps(own)
                && Covers(outer, words)
                && !Inside(inner, words)
            );
    }

    private static bool Inside(Area outer, Area inner) =>
        inner.Left >= outer.Left
        && inner.Right <= outer.Right
        && inner.Bottom >= outer.Bottom
        && inner.Top <= outer.Top;

    /// <summary>
    /// One pop-up in sight: of pop-ups and pages opened one over another, only the top one's title and close button
    /// show, so that they never stand in a staircase.
    /// </summary>
    private static IEnumerable<string> Headers(List<SceneObject> everything)
    {
        var screens = everything.OfType<UIBase>().Where(screen => screen.UIType == UIBaseType.Popup && Shows(screen));
        var parts = screens
            .SelectMany(screen => screen.Tree().OfType<Widget>().Select(part => (Screen: screen, Part: part)))
            .Where(each => Shows(each.Part))
            .ToList();
        var titles = parts.Where(each => each.Part is Label label && IsTitle(label)).ToList();
        if (titles.Select(each => each.Screen).Distinct().Count() > 1)
            yield return $"the titles of {string.Join(" and ", titles.Select(each => each.Screen.Name))} are in sight at once";
        var closes = parts.Where(each => each.Part is CloseButton).ToList();
        if (closes.Select(each => each.Screen).Distinct().Count() > 1)
            yield return $"the close buttons of {string.Join(" and ", closes.Select(each => each.Screen.Name))} are in sight at once";
    }

    private static bool IsTitle(Label label) =>
        label.FindAbove<PopupFrame>()?.Title == label || label.FindAbove<PageFrame>()?.Title == label;

    /// <summary>
    /// What the paw's picture lies over, of a HUD, a pop-up or a page that does not hold its target. Grounds and dimmers
    /// that span the screen are not pieces.
    /// </summary>
    private static Widget? DrawnUnder(
        TestGame game,
        List<SceneObject> everything,
        TutorialHand hand,
        SceneObject target
    )
    {
        var (own, home) = (hand.FindAbove<UIBase>(), target.FindAbove<UIBase>());
        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);
        var panelHome = target.FindAbove<InGameFloatingUI>();
        var pieces = everything
            .OfType<UIBase>()
            .Where(other => other != own && other != home && other.UIType is UIBaseType.Page or UIBaseType.Popup)
            .Where(Shows)
            .Cast<Widget>()
            .Concat(
                everything
                    .OfType<InGameFloatingUI>()
                    .Where(panel => panel.IsPanel && panel != panelHome && Shows(panel))
            )
            .SelectMany(other => other.Tree().OfType<Widget>())
            .Where(piece => piece is Box or Card or Picture or Label or Button && Shows(piece));
        return pieces.FirstOrDefault(piece =>
            piece.ScreenRect is var area
            && area.Width * area.Height < LargestPiece * screen.Width * screen.Height
            && Covers(hand.PawArea, area)
        );
    }

    /// <summary>A widget that covers more of the screen than this is a ground or a dimmer, not a piece.</summary>
    private const float LargestPiece = 0.4f;

    /// <summary>More than a sliver of one area over the other.</summary>
    private static bool Covers(Area over, Area under)
    {
        var (min, max) = (Vector2.Max(over.Min, under.Min), Vector2.Min(over.Max, under.Max));
        return max.X - min.X > SliverPixels && max.Y - min.Y > SliverPixels;
    }

    /// <summary>
    /// Closer to the left or right side of the screen than the HUD's own buttons stand, beyond a pixel's rounding; the
    /// top and the bottom are the HUD's.
    /// </summary>
    private static bool HugsTheEdge(TestGame game, Area area)
    {
        var screen = game.Host.ScreenSize;
        var margin = Theme.HudEdge * Canvas.PixelsPerUnit - 1;
        return area.Left < margin || area.Right > screen.X - margin;
    }

    private static bool Shows(Widget widget)
    {
        if (!widget.IsLive)
            return false;
        for (SceneObject? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { Alpha: <= FaintestAlpha })
                return false;
        }
        // A label that gives way is on its way out of sight.
        return widget is not InGameFloatingUI { GivesWay: true };
    }

    /// <summary>The screen area of what the label draws.</summary>
    private static Area Drawn(Widget label) =>
        label
            .Tree()
            .OfType<Widget>()
            .Where(part => part.IsLive && part is Box or Label or Picture or Button)
            .Select(part => part.ScreenRect)
            .DefaultIfEmpty(label.ScreenRect)
            .Aggregate((a, b) => Area.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>A screen widget, not the lesson's own, that takes the tap where the paw would give it.</summary>
    private static Widget? Covers(TestGame game, TutorialHand hand, SceneObject target)
    {
        var hit = game.Runtime.Input.HitTest(hand.Spot, except: hand.FindAbove<Canvas>());
        if (hit is not { RootCanvas.IsWorldSpace: false })
            return null;
        return target is Widget widget && (Within(widget, hit) || Within(hit, widget)) ? null : hit;
    }

    private static bool Within(SceneObject outer, SceneObject inner)
    {
        for (SceneObject? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }
        return false;
    }
}
